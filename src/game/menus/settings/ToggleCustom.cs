using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A switch's look: the mark when on, the circle when off.</summary>
public sealed class ToggleCustom : Component
{
    public SceneObject? circle;
    public SceneObject? mark;

    public void OnToggle(bool on)
    {
        mark?.SetActive(on);
        circle?.SetActive(!on);
    }
}
