using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>
/// The main menu's daily-store button: the countdown to the midnight refresh, and a restocking look once a refresh
/// has passed (the update it asks for never answers, so the look stays until the menu starts again).
/// </summary>
public sealed class DailyStoreButton : Component
{
    /// <summary>Seconds after a refresh during which a starting button still counts it as just passed.</summary>
    public const float SECONDS_TO_WAIT_AFTER_RESET = 30;

    static DailyStoreButton? current;

    public Label? timeUntilItemsText;
    public SceneObject? activeHierarchy;
    public SceneObject? restockingHierarchy;
    public TimeSpan lastRefreshTime = TimeSpan.MaxValue;

    public static DailyStoreButton? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }

    protected override void OnStart()
    {
        var left = DailyStore.GetTimeUntilNextStoreRefresh(Clock.UtcNow);
        if (left > TimeSpan.FromDays(1) - TimeSpan.FromSeconds(SECONDS_TO_WAIT_AFTER_RESET))
        {
            Restocking(true);
            AskForUpdate();
            DailyStore.CheckAdsWatchedReset(Clock.UtcNow);
        }
    }

    protected override void OnUpdate()
    {
        var left = DailyStore.GetTimeUntilNextStoreRefresh(Clock.UtcNow);
        if (timeUntilItemsText is not null)
            timeUntilItemsText.Text = DailyStore.Countdown(left);
        if (left > lastRefreshTime)
        {
            AskForUpdate();
            DailyStore.CheckAdsWatchedReset(Clock.UtcNow);
            if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.DailyStore))
                panels.DisableScreen(PanelID.DailyStore);
            Restocking(true);
        }
        lastRefreshTime = left;
    }

    void AskForUpdate() =>
        PlayfabManager.instance?.UpdateDailyStore(
            OnStoreRefreshComplete,
            Clock.Time + SECONDS_TO_WAIT_AFTER_RESET
        );

    public void OnStoreRefreshComplete() => Restocking(false);

    void Restocking(bool on)
    {
        activeHierarchy?.SetActive(!on);
        restockingHierarchy?.SetActive(on);
    }
}
