using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The task screen's receive button: one part per state, and a one-second countdown to the next day.</summary>
public sealed class RewardReceiveRewardBtnCtrl : Component
{
    public enum RewardTaskReceiveButtonState
    {
        Receive = 0,
        Incompleted = 1,
        Received = 2,
        CountDown = 3,
        Lock = 4,
        Video = 5,
    }

    public const int DebugCountDownSeconds = 6;

    public SceneObject? receivePart;
    public SceneObject? incompletedPart;
    public SceneObject? receivedPart;
    public SceneObject? countDownPart;
    public Label? countDownText;
    public SceneObject? videoPart;
    public Button? button;
    public TimeSpan t_countDown;
    public static readonly TimeSpan t_subTime = TimeSpan.FromSeconds(1);
    public RewardTaskReceiveButtonState state;

    public void SetState(RewardTaskReceiveButtonState next, TimeSpan? args = null)
    {
        state = next;
        CancelInvoke(TimeCountDown);
        if (button is not null)
            button.Interactable = false;
        foreach (
            var part in new[]
            {
                receivePart,
                incompletedPart,
                receivedPart,
                countDownPart,
                videoPart,
            }
        )
            part?.SetActive(false);
        switch (next)
        {
            case RewardTaskReceiveButtonState.Receive:
                receivePart?.SetActive(true);
                if (button is not null)
                    button.Interactable = true;
                break;
            case RewardTaskReceiveButtonState.Incompleted:
                incompletedPart?.SetActive(true);
                break;
            case RewardTaskReceiveButtonState.Received:
                receivedPart?.SetActive(true);
                break;
            case RewardTaskReceiveButtonState.Video:
                videoPart?.SetActive(true);
                if (button is not null)
                    button.Interactable = true;
                break;
            case RewardTaskReceiveButtonState.CountDown:
                countDownPart?.SetActive(true);
                t_countDown = CountdownFrom(t_countDown, args, DebugCountDownSeconds);
                InvokeRepeating(TimeCountDown, 0, 1);
                break;
        }
    }

    /// <summary>The clock's time to the start of the next calendar day.</summary>
    public static TimeSpan ToNextDay() =>
        (Global.LoginTime.Date.AddDays(1) - Global.LoginTime).Duration();

    /// <summary>
    /// The time a countdown starts from: the one given, or with the debug switch on a short one of
    /// <paramref name="debugSeconds"/> unless one is still running.
    /// </summary>
    public static TimeSpan CountdownFrom(TimeSpan running, TimeSpan? given, int debugSeconds) =>
        !QuenloOnlineManager.RewardTaskDebugSwitch ? given ?? TimeSpan.Zero
        : running <= TimeSpan.Zero ? TimeSpan.FromSeconds(debugSeconds)
        : running;

    /// <summary>Hours, minutes and seconds, two digits each.</summary>
    public static string Format(TimeSpan t) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}:{2:00}",
            (int)t.TotalHours,
            t.Minutes,
            t.Seconds
        );

    public void TimeCountDown()
    {
        t_countDown -= t_subTime;
        if (countDownText is not null)
            countDownText.Text = Format(t_countDown < TimeSpan.Zero ? TimeSpan.Zero : t_countDown);
        if (t_countDown > TimeSpan.Zero)
            return;
        if (QuenloOnlineManager.RewardTaskDebugSwitch)
            RewardTaskSaveGameData.RewardTaskRefreshTimeStamp = "";
        CancelInvoke(TimeCountDown);
        if (RewardTaskManager.Instance is { } ladder)
        {
            ladder.Init();
            RewardTaskPanel.Instance?.SelectRewardTaskType(
                (RewardTaskLevel.RewardTaskLevelType)ladder.m_currentLevel.m_currentTaskLevel
            );
            ladder.CurrentTaskChangeDelegate?.Invoke(true);
        }
    }

    public void OnButtonDelegate()
    {
        switch (state)
        {
            case RewardTaskReceiveButtonState.Video:
                RewardedVideo.Click(VideoOffer.RewardTaskVideoFinish, VideoCallback);
                break;
            case RewardTaskReceiveButtonState.Receive:
                RewardTaskPanel.Instance?.OnReceiveRewardButtonDelegate();
                break;
        }
    }

    public void VideoCallback(QuenloAdvertState result)
    {
        if (!RewardedVideo.Report(VideoOffer.RewardTaskVideoFinish, result))
            return;
        if (RewardTaskManager.Instance?.m_currentLevel.FirstTask is { } task)
            task.QuantityCompleted = task.taskValue1;
        RewardTaskPanel.Instance?.OnCurrentTaskComplete();
    }
}
