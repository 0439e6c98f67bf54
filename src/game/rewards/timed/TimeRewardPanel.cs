/*
 * Shows the claimable gems and pays them out through TimeRewardDataManager.Claim, once for the
 * plain button or VideoFactor times after an accepted video report. OnEnable fills the panel from
 * the current bank, and while it exists TimeRewardBtnCtrl refreshes it through Instance. Both
 * buttons finish by invoking transitions.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The time reward's claim panel: take the bank, or six times the bank for a watched video.</summary>
public sealed class TimeRewardPanel : Component
{
    public const int VideoFactor = 6;

    static TimeRewardPanel? s_instance;

    public static TimeRewardPanel? Instance => s_instance.OrNone();

    public Label? countLabel;
    public Label? nextRewardLabel;
    public Label? nextTimeLabel;
    public SceneObject? nextStepGroup;
    public Label? claimLabel;
    public Label? videoLabel;
    public SceneObject? videoButton;
    public Widget? claimButton;

    /// <summary>Plays the panel's configured transitions (the way back).</summary>
    public Action? transitions;

    /// <summary>
    /// Blocks a second click while a video is under way; VideoCallback and OnEnable clear it.
    /// </summary>
    public bool pendingVideo;

    /// <summary>Horizontal place of the claim button beside the video button, in canvas units.</summary>
    public float claimAsideX = -170;

    protected override void OnWake()
    {
        if (Instance is null)
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    protected override void OnEnable()
    {
        pendingVideo = false;
        ResetShowCount();
        SetButtonState();
        if (nextRewardLabel is not null)
            nextRewardLabel.Text = QuenloOnlineManager.TimeRewardSingleRewardCount.ToString(
                CultureInfo.InvariantCulture
            );
        SetShowLayout(TimeRewardDataManager.CheckRewardIsFull);
        // The number shown comes from VideoFactor, so the label follows the factor that is paid
        // even though the term is called TripleReceive.
        videoLabel?.SetTerm("TripleReceive", VideoFactor);
    }

    public void ResetShowCount()
    {
        if (countLabel is not null)
            countLabel.Text = TimeRewardDataManager.ReceiveRewardCount.ToString(
                CultureInfo.InvariantCulture
            );
    }

    public void SetNextTimeCountDown(string text) => nextTimeLabel?.SetTerm("TimeRewardTips", text);

    public void SetShowLayout(bool full) => nextStepGroup?.SetActive(!full);

    public void SetButtonState()
    {
        int c = TimeRewardDataManager.ReceiveRewardCount;
        // With nothing to claim the same button serves as a close button, and
        // OnCommonReceiveDelegate then goes straight to the transitions.
        claimLabel?.SetTerm(c <= 0 ? "BTN_CLOSE" : "DAILYBLOCKBTN_RECEIVEING");
        bool video =
            c > 0
            && QuenloOnlineManager.TimeRewardVideoButtonSwitch
            && (QuenloSdkManager.Instance?.VideoIsReady() ?? false);
        videoButton?.SetActive(video);
        // Without the video button the claim button moves to the centre at x = 0; its height is
        // kept.
        if (claimButton is not null)
            claimButton.AnchoredPosition = new System.Numerics.Vector2(
                video ? claimAsideX : 0,
                claimButton.AnchoredPosition.Y
            );
    }

    public void OnCommonReceiveDelegate()
    {
        int c = TimeRewardDataManager.ReceiveRewardCount;
        // Claim returns early while the clock is unknown, so checking here keeps the analytics
        // event from being sent for a claim that does not happen.
        if (c > 0 && Global.IsAlreadyGetTime)
        {
            QuenloSdkManager.ToutiaoAnalyticsData("cancel_reward", ["cancel_type", "time_reward"]);
            TimeRewardDataManager.Instance?.Claim(1);
        }
        transitions?.Invoke();
    }

    public void OnTripleReceiveDelegate()
    {
        if (pendingVideo)
            return;
        pendingVideo = true;
        RewardedVideo.Click(VideoOffer.TripleTimeReward, VideoCallback);
    }

    void VideoCallback(QuenloAdvertState state)
    {
        // Cleared before the report is judged, so that a failed video can be tried again.
        pendingVideo = false;
        if (!RewardedVideo.Report(VideoOffer.TripleTimeReward, state))
            return;
        // Claim reads the bank at this moment rather than at the click, so 20 gems banked by now
        // pay 120.
        TimeRewardDataManager.Instance?.Claim(VideoFactor);
        transitions?.Invoke();
    }
}
