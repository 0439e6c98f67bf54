using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The finished ladder's daily legendary chest button, with its countdown to the next day.</summary>
public sealed class RewardTaskDailyRewardBtnCtrl : Component
{
    public enum RewardTaskDailyRewardButtonState
    {
        Receive = 0,
        CountDown = 1,
    }

    public const int DebugCountDownSeconds = 20;

    public SceneObject? receivePart;
    public SceneObject? countDownPart;
    public Label? countDownText;
    public Button? button;
    public TimeSpan t_countDown;

    public void SetState(RewardTaskDailyRewardButtonState state, TimeSpan? args = null)
    {
        CancelInvoke(DailyRewardCountDown);
        if (button is not null)
            button.Interactable = false;
        receivePart?.SetActive(false);
        countDownPart?.SetActive(false);
        if (state == RewardTaskDailyRewardButtonState.Receive)
        {
            receivePart?.SetActive(true);
            if (button is not null)
                button.Interactable = true;
            return;
        }
        countDownPart?.SetActive(true);
        t_countDown = RewardReceiveRewardBtnCtrl.CountdownFrom(
            t_countDown,
            args,
            DebugCountDownSeconds
        );
        InvokeRepeating(DailyRewardCountDown, 0, 1);
    }

    public void DailyRewardCountDown()
    {
        t_countDown -= RewardReceiveRewardBtnCtrl.t_subTime;
        if (countDownText is not null)
            countDownText.Text = RewardReceiveRewardBtnCtrl.Format(
                t_countDown < TimeSpan.Zero ? TimeSpan.Zero : t_countDown
            );
        if (t_countDown > TimeSpan.Zero)
            return;
        CancelInvoke(DailyRewardCountDown);
        if (QuenloOnlineManager.RewardTaskDebugSwitch)
            RewardTaskSaveGameData.RewardTaskDailyRewardTimeStamp = "";
        if (RewardTaskManager.Instance is { } ladder)
        {
            RewardTaskPanel.Instance?.SelectRewardTaskType(
                (RewardTaskLevel.RewardTaskLevelType)ladder.m_currentLevel.m_currentTaskLevel
            );
            ladder.CurrentTaskChangeDelegate?.Invoke(true);
        }
    }
}
