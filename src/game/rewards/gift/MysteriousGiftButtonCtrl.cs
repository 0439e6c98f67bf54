/*
 * Decides when the gift button is visible and when its opens are refilled. Refresh is the one
 * entry point: it runs on wake, on disable and through the delegate given to RewardTaskManager.
 * Below the first match threshold the button is hidden, and with opens left it is shown. With none
 * left, a new day must pass and then enough matches be finished before OtherRefreshData refills
 * them. That progress lives in the saved timestamp, open count, CanRefreshMysteriousGift and a
 * match counter in the profile; when the net time is not known yet, the step waits for its event.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The menu button of the mysterious gift: shown once enough matches are finished and while opens are left.</summary>
public sealed class MysteriousGiftButtonCtrl : Component
{
    public const float DelayShowSeconds = 0.1f;

    static MysteriousGiftButtonCtrl? s_instance;

    public static MysteriousGiftButtonCtrl? Instance => s_instance.OrNone();

    /// <summary>
    /// This flag and the next keep repeated refreshes from subscribing twice to the net-time event
    /// while it is pending.
    /// </summary>
    bool waitingFirst;
    bool waitingDay;
    bool refreshing;

    protected override void OnWake()
    {
        if (Instance is null)
            s_instance = this;
        Refresh();
        if (RewardTaskManager.Instance is { } ladder)
            ladder.MysteriousGiftDelegate = Refresh;
    }

    protected override void OnDisable() => Refresh();

    protected override void OnDestroy()
    {
        // Removing a handler that was never added has no effect, so neither removal needs to look
        // at the waiting flags.
        Global.getNetTimeComplete -= GetCurrentTime;
        Global.getNetTimeComplete -= IsPassDayDelegate;
        if (RewardTaskManager.Instance is { } ladder && ladder.MysteriousGiftDelegate == Refresh)
            ladder.MysteriousGiftDelegate = null;
        if (s_instance == this)
            s_instance = null;
    }

    void Show(bool show)
    {
        // Acts only on a real change. Turning the button off runs OnDisable and so Refresh, which
        // means Hide from the panel also starts the check for the next refill.
        if (Owner.ActiveSelf != show)
            Owner.SetActive(show);
    }

    public void Hide() => Show(false);

    public void Refresh()
    {
        // Hiding runs the disable handler, which refreshes again; one pass at a time.
        if (refreshing || IsDestroyed)
            return;
        // Reset in the finally block, since an exception that left it true would block later
        // refreshes.
        refreshing = true;
        try
        {
            RefreshOnce();
        }
        finally
        {
            refreshing = false;
        }
    }

    void RefreshOnce()
    {
        if (
            PlayerProfile.GetStatInt(PlayerProfileStats.TotalGames, 0)
            < QuenloOnlineManager.MysteriousGiftFirstShowRound
        )
        {
            Show(false);
            return;
        }
        // An empty timestamp marks a player who never had the gift. With the time known, the first
        // fill happens here and the code below then finds opens left and shows the button. Without
        // it the fill waits, and the button stays hidden if the count is 0 or less.
        if (MysteriousGiftSaveGameData.MysteriousGiftTimeStamp.Length == 0)
        {
            if (Global.IsAlreadyGetTime)
                FirstRefreshData();
            else if (!waitingFirst)
            {
                waitingFirst = true;
                Global.getNetTimeComplete += GetCurrentTime;
            }
        }
        if (MysteriousGiftSaveGameData.MysteriousGiftReceiveCound <= 0)
        {
            if (Global.IsAlreadyGetTime)
                CheckAndRefreshData();
            else
            {
                if (!waitingDay)
                {
                    waitingDay = true;
                    Global.getNetTimeComplete += IsPassDayDelegate;
                }
                Show(false);
            }
            return;
        }
        // While opens are left no refill can be due, so the permission and the match counter are
        // reset; matches finished now do not count toward the next one.
        MysteriousGiftSaveGameData.CanRefreshMysteriousGift = false;
        PlayerProfile.SetStat(PlayerProfileStats.MysteriousGiftRefreshTotalGames, 0);
        Show(true);
    }

    void GetCurrentTime()
    {
        // Unsubscribes before working, so the handler runs once per wait.
        Global.getNetTimeComplete -= GetCurrentTime;
        waitingFirst = false;
        FirstRefreshData();
    }

    void IsPassDayDelegate()
    {
        Global.getNetTimeComplete -= IsPassDayDelegate;
        waitingDay = false;
        CheckAndRefreshData();
    }

    public static void FirstRefreshData()
    {
        SendGiftShow();
        MysteriousGiftSaveGameData.MysteriousGiftTimeStamp = Global.LoginTimeText;
        MysteriousGiftSaveGameData.MysteriousGiftReceiveCound =
            MysteriousGiftSaveGameData.GetMysteriousGiftReceiveMaxCount();
    }

    /// <summary>
    /// The remote switch makes each check count as a new day, leaving the match count as the only
    /// condition.
    /// </summary>
    public static bool MysteriousGiftCheckPassDay() =>
        QuenloOnlineManager.MysteriousGiftSkipPassDaySwitch
        || Global.IsPassDay(MysteriousGiftSaveGameData.MysteriousGiftTimeStamp);

    public void CheckAndRefreshData()
    {
        // Refilling takes a new day and enough matches, which may come in separate calls. With a
        // threshold of 2 and no matches, the new day only stores the timestamp and the permission,
        // and the button hides. CountFinishedMatch then brings the counter to 2, and the next
        // check, still on the same day, refills through the lower branch.
        bool enough =
            PlayerProfile.GetStatInt(PlayerProfileStats.MysteriousGiftRefreshTotalGames, 0)
            >= QuenloOnlineManager.MysteriousGiftOtherShowRound;
        if (MysteriousGiftCheckPassDay())
        {
            Log.Error("CheckAndRefreshData");
            MysteriousGiftSaveGameData.MysteriousGiftTimeStamp = Global.LoginTimeText;
            MysteriousGiftSaveGameData.CanRefreshMysteriousGift = true;
            if (enough)
            {
                OtherRefreshData();
                Invoke(OnDelayShow, DelayShowSeconds);
            }
            else
                Show(false);
            return;
        }
        if (enough && MysteriousGiftSaveGameData.CanRefreshMysteriousGift)
        {
            OtherRefreshData();
            Show(true);
        }
        else
            Show(false);
    }

    /// <summary>
    /// Spends the permission and zeroes the match counter with the refill, so the next one has to
    /// be earned afresh. The panel is refreshed last, to show the new count.
    /// </summary>
    public static void OtherRefreshData()
    {
        SendGiftShow();
        MysteriousGiftSaveGameData.CanRefreshMysteriousGift = false;
        PlayerProfile.SetStat(PlayerProfileStats.MysteriousGiftRefreshTotalGames, 0);
        MysteriousGiftSaveGameData.MysteriousGiftReceiveCound =
            MysteriousGiftSaveGameData.GetMysteriousGiftReceiveMaxCount();
        MysteriousGiftPanel.Instance?.RefreshShow();
    }

    public void OnDelayShow() => Show(true);

    /// <summary>The results screen, for each finished match: counts toward a due refill.</summary>
    public static void CountFinishedMatch()
    {
        // Counts only after a new day has granted the permission, so matches played before that
        // bring no refill closer.
        if (MysteriousGiftSaveGameData.CanRefreshMysteriousGift)
            PlayerProfile.AddStat(PlayerProfileStats.MysteriousGiftRefreshTotalGames, 1);
    }

    static void SendGiftShow() =>
        QuenloSdkManager.ToutiaoAnalyticsData(
            "gift_pack",
            ["gift_type", "mysterious_gift", "gift_state", "gift_show"]
        );
}
