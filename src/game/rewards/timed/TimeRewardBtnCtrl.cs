/*
 * Shows the state of the TimeRewardDataManager bank on a menu button and passes it on to
 * TimeRewardPanel when one exists. Init registers two callbacks with the manager: ResetTimeText
 * gets the seconds left in the current step, and ResetIcnState runs when the gem count is
 * reloaded.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The time reward's menu button: the bank's icon, the countdown to the next step and the way to the claim panel.</summary>
public sealed class TimeRewardBtnCtrl : Component
{
    public enum RewardState
    {
        Empty = 0,
        Half = 1,
        Full = 2,
    }

    public Label? timeText;
    public Label? titleText;
    public Image? icon;
    public SceneObject? notificationObj;
    public string icnState_empty = "";
    public string icnState_half = "";
    public string icnState_full = "";
    public string showCountDown = "";
    public bool rewardIsFull;
    public RewardState state;

    /// <summary>Plays the button's configured transitions (the way to the claim panel).</summary>
    public Action? transitions;

    protected override void OnWake() => Global.getNetTimeComplete += Init;

    protected override void OnDestroy() => Global.getNetTimeComplete -= Init;

    protected override void OnStart() => Init();

    /// <summary>
    /// Runs at start and again when the network time arrives, because the manager keeps the
    /// callbacks but computes nothing before the clock is known.
    /// </summary>
    public void Init() => TimeRewardDataManager.Instance?.Init(ResetTimeText, ResetIcnState, true);

    public void ResetTimeText(int seconds)
    {
        // A full bank has no next step, so the label keeps the empty text set by
        // CheckRewardIsFull. The manager calls the icon callback before this one, so the flag is
        // up to date here.
        if (rewardIsFull)
            return;
        int hours = seconds / 3600;
        // Takes the full hours out of the total minutes: 3725 seconds give 1 hour, 62 - 60 = 2
        // minutes and 5 seconds, shown as 01:02:05.
        int minutes = seconds / 60 - hours * 60;
        showCountDown = string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            hours,
            minutes,
            seconds % 60
        );
        if (timeText is not null)
            timeText.Text = showCountDown;
        TimeRewardPanel.Instance?.SetNextTimeCountDown(showCountDown);
    }

    public void ResetIcnState(bool refreshButton)
    {
        int c = TimeRewardDataManager.ReceiveRewardCount;
        CheckRewardIsFull(refreshButton);
        state =
            c <= 0 ? RewardState.Empty
            : c < TimeRewardDataManager.MaxRewardCount ? RewardState.Half
            : RewardState.Full;
        if (icon is not null)
            icon.Sprite = state switch
            {
                RewardState.Empty => icnState_empty,
                RewardState.Half => icnState_half,
                _ => icnState_full,
            };
        if (TimeRewardPanel.Instance is { } panel)
        {
            panel.ResetShowCount();
            // With refreshButton false only the panel's count changes; its buttons and layout stay
            // as they are.
            if (refreshButton)
                panel.SetButtonState();
        }
        notificationObj?.SetActive(c != 0);
    }

    public void CheckRewardIsFull(bool refreshButton)
    {
        bool full = TimeRewardDataManager.CheckRewardIsFull;
        if (refreshButton)
            TimeRewardPanel.Instance?.SetShowLayout(full);
        rewardIsFull = full;
        if (full && timeText is not null)
            timeText.Text = "";
        titleText?.SetTerm(full ? "RewardFull" : "TIME_REWARD");
    }

    public void OnTimeRewardBtnDelegate() => transitions?.Invoke();

    public static bool CheckCanReceive() => true;
}
