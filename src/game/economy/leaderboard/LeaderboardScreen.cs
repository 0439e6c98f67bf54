using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The leaderboard screen: laid out for a ranked list, the player's own row and a details panel.</summary>
/// <remarks>
/// The account lives on this device and there is no shared list, so nothing fills it; it only switches between its
/// waiting, unavailable and failure views when told.
/// </remarks>
public sealed class LeaderboardScreen : Component
{
    public const int LEADERBOARD_LENGTH = 100;

    static LeaderboardScreen? current;

    public SceneObject? waitingHierarchy;
    public SceneObject? notYetAvailableHierarchy;
    public int updateFailedPopupIndex;
    public string entryTemplate = "";
    public Transform? entryParent;
    public LeaderboardEntry? ownEntry;
    public LeaderboardDetailsEntry? detailsPanel;

    public static LeaderboardScreen? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    public void OnLeaderboardCheckComplete(bool ready)
    {
        if (ready)
            return;
        waitingHierarchy?.SetActive(false);
        notYetAvailableHierarchy?.SetActive(true);
    }

    public void GetLeaderboardFailure()
    {
        waitingHierarchy?.SetActive(false);
        GenericPopupTextStats.DisplayPopupFromIndex(
            updateFailedPopupIndex,
            PopupIDs.Default,
            CheckPlayfabLeaderboard,
            () => PanelManager.Instance?.DisableScreen(PanelID.Leaderboard)
        );
    }

    public void CloseDetailsPanel() => detailsPanel?.Owner.SetActive(false);

    /// <summary>No shared list exists, so there are no details, readiness or rows to fetch.</summary>
    public void DisplayDetailsPanel(int rankNumber) { }

    public void CheckIfLeaderboardIsReady() { }

    public void CheckPlayfabLeaderboard() { }

    public void GetLeaderboardSuccess() { }
}
