using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>Shows one set of objects in battle royale and another in every other mode, each time it is shown.</summary>
public sealed class ModeSwitch : Component
{
    public List<SceneObject> battleRoyaleOnly = [];
    public List<SceneObject> otherModesOnly = [];

    protected override void OnEnable()
    {
        bool br = Modes.InBattleRoyale;
        foreach (var o in battleRoyaleOnly)
            o.OrNone()?.SetActive(br);
        foreach (var o in otherModesOnly)
            o.OrNone()?.SetActive(!br);
    }
}
