using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The menu's way to the achievements screen, with a badge while a completed achievement waits to be claimed.</summary>
public sealed class AchievementsButton : Component
{
    public SceneObject? notificationObj;

    protected override void OnEnable()
    {
        AchievementManager.Completed += UpdateAchievementNotification;
        UpdateAchievementNotification();
    }

    protected override void OnDisable() =>
        AchievementManager.Completed -= UpdateAchievementNotification;

    /// <summary>The badge follows the unclaimed achievements.</summary>
    public void UpdateAchievementNotification()
    {
        bool show = AchievementManager.GetIfThereAreUnclaimedAchievements();
        if (notificationObj is { } badge && badge.ActiveSelf != show)
            badge.SetActive(show);
    }

    public void Open() => PanelManager.Instance?.EnableScreen(PanelID.Achievements);
}
