/*
 * Fills four offer panels from today's store and keeps the countdown running. Enabling the screen
 * refreshes the panels, and each update rewrites the time left; buying is left to the
 * DailyStoreElement panels.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The daily store screen: its four offers and the countdown to their refresh at midnight UTC.</summary>
public sealed class DailyStoreScreen : Component
{
    static DailyStoreScreen? current;

    public static DailyStoreScreen? instance => current.OrNone();

    public Label? timeUntilItemsText;
    public DailyStoreElement? packPanel;
    public DailyStoreElement? adPanel;
    public DailyStoreElement? coinPanel;
    public DailyStoreElement? gemPanel;

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this screen, so a newer one that has already
        // woken stays registered.
        if (current == this)
            current = null;
    }

    protected override void OnEnable()
    {
        // Must come before UpdateStore, because the video panel subtracts today's watched count
        // from its price.
        DailyStore.CheckAdsWatchedReset(Clock.UtcNow);
        UpdateStore();
    }

    public void UpdateStore()
    {
        // Without a store for today the panels keep what they showed before.
        if (DailyStoreStats.Instance.todaysStore is not { } store)
            return;
        packPanel?.Populate(store.pack);
        adPanel?.Populate(store.ad);
        coinPanel?.Populate(store.coin);
        gemPanel?.Populate(store.gem);
    }

    protected override void OnUpdate()
    {
        if (timeUntilItemsText is not null)
            timeUntilItemsText.Text = DailyStore.Countdown(
                DailyStore.GetTimeUntilNextStoreRefresh(Clock.UtcNow)
            );
    }
}
