using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The settings button that shows the release notes whenever it is pressed.</summary>
public sealed class ReleaseNotesButton : Component
{
    public void ShowReleaseNotes() => PanelManager.Instance?.EnableScreen(PanelID.ReleaseNotes);
}
