/*
 * Runs the cooldown between video chests from two saved stats, an expiry time and a count of
 * chests taken. Init compares the expiry with Global.LoginTime and either starts CountDown or
 * calls Reset, which makes the button clickable again. ClickTimeReward starts the video, and once
 * the report is accepted VideoCallback opens the chest, stores a new expiry and goes back through
 * Init.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The video chest's button: each watched video opens a special chest, a few times a day with a cooldown.</summary>
public sealed class TimeRewardBtn : Component
{
    public Label? title;
    public Label? timeSpan;
    public bool m_ClickEnable = true;
    Routine? countDown;

    protected override void OnWake() => Global.getNetTimeComplete += Init;

    protected override void OnDestroy() => Global.getNetTimeComplete -= Init;

    protected override void OnEnable()
    {
        if (QuenloOnlineManager.GetRewardCount > 0 && VideoReady)
            Init();
        else
            Owner.SetActive(false);
    }

    static bool VideoReady => QuenloSdkManager.Instance?.VideoIsReady() ?? false;

    public static int CanGetRewardCount() =>
        QuenloOnlineManager.GetRewardCount
        - PlayerProfile.GetStatInt(PlayerProfileStats.TimeRewardCount, 0);

    public void Init()
    {
        // Before the clock is known every expiry would be measured from year 1.
        if (!Global.IsAlreadyGetTime || IsDestroyed)
            return;
        Global.TryParseTimeText(ExpireTime(false).Trim(), out var expiry);
        // An expiry in the past clamps to 0 and fractions are cut, so 0.9 seconds left already
        // counts as over.
        int t = (int)Math.Max(0, Math.Truncate((expiry - Global.LoginTime).TotalSeconds));
        if (t == 0)
        {
            Reset();
            return;
        }
        // Init can run again while a countdown is going; without this stop, two routines would
        // write the label and each call Reset.
        if (countDown is not null)
            StopRoutine(countDown);
        if (Owner.ActiveInHierarchy)
            countDown = StartRoutine(CountDown(t));
    }

    IEnumerator CountDown(int t)
    {
        m_ClickEnable = false;
        while (t > 0)
        {
            // Subtracts before showing: a wait of 3 shows 2, 1 and 0 for a second each, then Reset
            // runs.
            t -= 1;
            if (timeSpan is not null)
                timeSpan.Text = Global.GetformatTime(t);
            yield return Wait.Seconds(1);
        }
        Reset();
    }

    public void Reset()
    {
        m_ClickEnable = true;
        timeSpan?.SetTerm("OuhuangChest");
        if (Global.IsPassDay(ExpireTime(false)))
            PlayerProfile.SetStat(PlayerProfileStats.TimeRewardCount, 0);
    }

    /// <summary>
    /// Reads the expiry, or with save set also starts a new cooldown and counts one chest. Once the
    /// day's allowance is used up it returns the stored time and changes nothing, even with save
    /// set.
    /// </summary>
    public static string ExpireTime(bool save)
    {
        var stored = PlayerProfile.GetStatString(
            PlayerProfileStats.TimeRewardExpireTime,
            Global.StartTime.ToString(
                Global.DateTimeTextFormat,
                System.Globalization.CultureInfo.InvariantCulture
            )
        );
        if (!save || CanGetRewardCount() <= 0)
            return stored;
        var next = Global
            .LoginTime.AddSeconds(QuenloOnlineManager.GetRewardTime)
            .ToString(Global.DateTimeTextFormat, System.Globalization.CultureInfo.InvariantCulture);
        PlayerProfile.SetStat(PlayerProfileStats.TimeRewardExpireTime, next);
        PlayerProfile.AddStat(PlayerProfileStats.TimeRewardCount, 1);
        return next;
    }

    public void ClickTimeReward()
    {
        if (!m_ClickEnable || !Global.IsAlreadyGetTime)
            return;
        if (CanGetRewardCount() <= 0)
        {
            RewardPopups.Single("NETWORK_TITLE", "TimeRewardMaxTips", "YES");
            return;
        }
        RewardedVideo.Click(VideoOffer.FreeGems, VideoCallback);
    }

    public void VideoCallback(QuenloAdvertState state)
    {
        if (!RewardedVideo.Report(VideoOffer.FreeGems, state))
            return;
        RewardLinks.OpenSpecialChest();
        // Must come before Init, which reads the stored expiry to find the length of the new
        // countdown.
        ExpireTime(true);
        Init();
    }
}
