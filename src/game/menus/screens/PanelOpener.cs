using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>A menu button's way to a screen; a screen this scene does not have is reported and skipped.</summary>
public sealed class PanelOpener : Component
{
    public PanelID id;

    public void Open()
    {
        if (PanelManager.Instance is not { } manager)
            return;
        if (manager.HasScreen(id))
            manager.EnableScreen(id);
        else
            Log.Warning($"No screen {id} in this scene");
    }
}
