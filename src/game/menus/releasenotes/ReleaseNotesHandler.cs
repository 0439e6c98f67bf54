using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Offers the release notes once per build, after the first-time flow is over.</summary>
public sealed class ReleaseNotesHandler : Component
{
    public const string Key = "ReleaseNotesShown";

    /// <summary>The highest first-time state at which the notes are not shown but marked seen.</summary>
    const int FirstTimeFlowUnfinished = 3;

    public void ShowReleaseNotesIfNecessary()
    {
        if (
            PlayerProfile.GetStatInt(PlayerProfileStats.HasPlayedTutorial, 0)
            <= FirstTimeFlowUnfinished
        )
        {
            SetReleaseNotesShown();
            return;
        }
        if (PanelManager.Instance is not { } screens)
            return;
        foreach (var blocking in new[] { PanelID.DialoguePopup, PanelID.Popups, PanelID.SeasonEnd })
            if (screens.IsScreenEnabled(blocking))
                return;
        if (
            PlayfabPrefs.GetString(Key, "") != CurrentBundleVersion.BuildDate
            && screens.HasScreen(PanelID.ReleaseNotes)
        )
            screens.EnableScreen(PanelID.ReleaseNotes);
    }

    public void SetReleaseNotesShown()
    {
        PlayfabPrefs.SetString(Key, CurrentBundleVersion.BuildDate, true);
        PlayfabPrefs.SaveToPlayfab();
    }
}
