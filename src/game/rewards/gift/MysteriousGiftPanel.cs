/*
 * Runs the panel where a watched video opens a chest, and its looping highlight of three chest
 * marks. OnOpenButtonDelegate requests the video, and VideoCallback draws the chest, adds it to
 * the inventory and takes one from the saved open count that MysteriousGiftButtonCtrl refills. The
 * free chest of a new player takes its own path and leaves that count alone. The highlight is
 * driven by OnUpdate, with activeMark, m_speed, holding and the Hold routine as its state, all but
 * the routine reset on each enable.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The mysterious-gift panel: each watched video opens the next chest of the gift sequence; a new player's free epic chest.</summary>
public sealed class MysteriousGiftPanel : Component
{
    public const float FadeStep = 0.02f;
    public const float HoldSeconds = 1;
    public const float StartDelaySeconds = 0.4f;

    static MysteriousGiftPanel? s_instance;

    public static MysteriousGiftPanel? Instance => s_instance.OrNone();

    public CanvasGroup? m_rareChestsMark;
    public CanvasGroup? m_epicChestsMark;
    public CanvasGroup? m_legendaryChestsMark;
    public SceneObject? m_getChestPanel;
    public Label? m_cuttentCount;
    public SceneObject? m_freeButton;
    public SceneObject? m_OpenButton;
    public CurrencyTypes m_currentGetChest;

    /// <summary>
    /// The sign is the direction: positive fades the active mark out, negative brings it back.
    /// </summary>
    float m_speed = FadeStep;
    float m_delayTime = HoldSeconds;
    /// <summary>
    /// An index into Marks; -1 means the highlight is not running.
    /// </summary>
    int activeMark = -1;
    bool holding;
    Routine? hold;

    protected override void OnWake()
    {
        s_instance = this;
        // Here -1 means the count was never set, so it becomes the maximum. A count of 0 is a
        // used-up gift and must stay 0.
        if (MysteriousGiftSaveGameData.MysteriousGiftReceiveCound == -1)
            MysteriousGiftSaveGameData.MysteriousGiftReceiveCound =
                MysteriousGiftSaveGameData.GetMysteriousGiftReceiveMaxCount();
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnEnable()
    {
        // All three flags must agree for the free chest; the free and the open button are never on
        // together.
        bool free =
            !DailyReward.isOldPlayer
            && SaveGameManager.isNewUser
            && SaveGameManager.isShowFreeInMysteriousGift;
        m_freeButton?.SetActive(free);
        m_OpenButton?.SetActive(!free);
        foreach (var mark in Marks)
            if (mark is not null)
                mark.Alpha = 1;
        activeMark = -1;
        holding = false;
        m_speed = FadeStep;
        m_delayTime = HoldSeconds;
        RefreshShow();
        Invoke(DelayStart, StartDelaySeconds);
    }

    protected override void OnDisable()
    {
        // Without this, a panel closed within the start delay would have its highlight started
        // while hidden.
        CancelInvoke(DelayStart);
        activeMark = -1;
    }

    CanvasGroup?[] Marks => [m_rareChestsMark, m_epicChestsMark, m_legendaryChestsMark];

    void DelayStart() => activeMark = 0;

    protected override void OnUpdate()
    {
        // The index moves on only from inside the loop below, so the three marks must all be set
        // for the highlight to go round.
        if (activeMark < 0 || Marks[activeMark] is not { } mark)
            return;
        // The step is per update, not per second: at 0.02 a mark needs about 50 updates to fade
        // from 1 to 0, so the pace follows the frame rate.
        mark.Alpha -= m_speed;
        if (mark.Alpha <= 0 && !holding)
        {
            mark.Alpha = 0;
            // Stays true until the mark is fully visible again, so just one Hold routine starts
            // per fade, even though alpha is still near 0 in the first updates after the hold.
            holding = true;
            hold = StartRoutine(Hold());
        }
        else if (mark.Alpha >= 1 && m_speed < 0)
        {
            mark.Alpha = 1;
            // Goes on to the next mark, with 2 followed by 0, and turns the speed positive so that
            // this mark fades out in turn.
            activeMark = (activeMark + 1) % 3;
            m_speed = -m_speed;
            holding = false;
        }
    }

    IEnumerator Hold()
    {
        // The direction flips only after the wait, which is what keeps the mark dark for that
        // time.
        yield return Wait.Seconds(m_delayTime);
        m_speed = -m_speed;
    }

    public void RefreshShow()
    {
        if (m_cuttentCount is not null)
            m_cuttentCount.Text = string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0} {1}/{2}",
                GUIUtils.GetTermTranslation("Count"),
                MysteriousGiftSaveGameData.MysteriousGiftReceiveCound,
                MysteriousGiftSaveGameData.GetMysteriousGiftReceiveMaxCount()
            );
    }

    public void OnOpenButtonDelegate()
    {
        RewardedVideo.SendClickEvents(VideoOffer.MysteriousGift);
        // The click is reported before this test, so clicks with no opens left are counted too;
        // they get a popup and no video.
        if (MysteriousGiftSaveGameData.MysteriousGiftReceiveCound <= 0)
        {
            RewardPopups.Single("NETWORK_TITLE", "TimeRewardMaxTips", "YES");
            return;
        }
        RewardedVideo.Request(VideoCallback);
    }

    void VideoCallback(QuenloAdvertState state)
    {
        // A failed or cancelled video is just reported: no chest is drawn and no open is used.
        if (state != QuenloAdvertState.SUCCESSFUL)
        {
            RewardedVideo.Report(VideoOffer.MysteriousGift, state);
            return;
        }
        // The chest is drawn once the video has succeeded, and the same value feeds the analytics,
        // the popup and the inventory, so the three agree.
        m_currentGetChest = RewardChest.NextMysteriousgift();
        var kind = Global.GetChestTypes(m_currentGetChest);
        // The analytics know three kinds here: whatever is neither Legendary nor Epic is sent as
        // Rare, while the popup gets the real kind.
        RewardedVideo.Report(
            VideoOffer.MysteriousGift,
            state,
            beforeFinish: () =>
                ChestAnalytics.Got(
                    kind is ChestTypes.Legendary or ChestTypes.Epic ? kind : ChestTypes.Rare,
                    "mysterious_gift"
                )
        );
        m_getChestPanel?.SetActive(true);
        RewardLinks.ShowObtained(RewardPopupMode.MysteriousGift, 0, 0, kind);
        // Lowered before RefreshShow and the test below, which both read it. Going from 1 to 0
        // sends the completed event and hides the menu button.
        MysteriousGiftSaveGameData.MysteriousGiftReceiveCound -= 1;
        SaveGameBase<SaveGameInventory>.Instance.AddCurrency(m_currentGetChest, 1, false);
        RefreshShow();
        if (MysteriousGiftSaveGameData.MysteriousGiftReceiveCound <= 0)
        {
            QuenloSdkManager.ToutiaoAnalyticsData(
                "gift_pack",
                ["gift_type", "mysterious_gift", "gift_state", "gift_completed"]
            );
            MysteriousGiftButtonCtrl.Instance?.Hide();
        }
    }

    public void OnFreeButtonDelegate()
    {
        // Both flags are cleared before the chest is given, so the next enable shows the normal
        // open button.
        SaveGameManager.isShowFreeInMysteriousGift = false;
        SaveGameManager.isNewUser = false;
        m_getChestPanel?.SetActive(true);
        RewardLinks.ShowObtained(RewardPopupMode.MysteriousGift, 0, 0, ChestTypes.Epic);
        SaveGameBase<SaveGameInventory>.Instance.AddCurrency(CurrencyTypes.EpicChests, 1, false);
        m_freeButton?.SetActive(false);
        m_OpenButton?.SetActive(true);
    }

    public void OnRewardButtonDelegate() => m_getChestPanel?.SetActive(false);
}
