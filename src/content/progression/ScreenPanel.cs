using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Content.Progression;

/// <summary>Makes a kit window a menu screen that the panel manager shows and hides by its id.</summary>
static class ScreenPanel
{
    /// <summary>A full screen (no kit window) made a menu screen.</summary>
    public static SceneObject AsPanelScreen(SceneObject screen, PanelID id)
    {
        var fade = screen.AddComponent<PanelFade>();
        fade.popFromScale = 1;
        fade.slideFrom = new System.Numerics.Vector3(120, 0, 0);
        var panel = screen.AddComponent<Panel>();
        panel.id = id;
        panel.anim = fade;
        panel.canvasGroup = fade;
        return screen;
    }

    public static SceneObject AsPanel(SceneObject window, PanelID id)
    {
        // The panel's own transition fades and pops the window, so the kit's pop is not needed.
        window.GetComponent<PopIn>()?.Destroy();
        var fade = window.AddComponent<PanelFade>();
        fade.body = window.FindChild("Panel")?.Transform;
        var panel = window.AddComponent<Panel>();
        panel.id = id;
        panel.anim = fade;
        panel.canvasGroup = fade;
        return window;
    }
}
