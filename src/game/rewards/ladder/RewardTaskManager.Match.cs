using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>What the results screen tells the ladder at every match end.</summary>
public sealed partial class RewardTaskManager
{
    /// <summary>Early in filling the results: each owned power counts one more match, and an open free-for-all task one more round.</summary>
    public static void CountFinishedMatch()
    {
        if (RewardTaskSaveGameData.AngelsPower)
            RewardTaskSaveGameData.RewardTaskAngelsPowerCount++;
        if (RewardTaskSaveGameData.DevilsPower)
            RewardTaskSaveGameData.RewardTaskDevilsPowerCount++;
        if (
            Instance is { } ladder
            && ladder.m_currentLevel is { CheckTaskIsFinish: false, m_isTimeOut: true }
            && CoreLinks.CurrentGameMode() == GameMode.FREE_FOR_ALL
        )
            RewardTaskSaveGameData.RewardTaskCompleteImmediatelyCount++;
    }

    /// <summary>The local player's 1-based place in the results, once per match.</summary>
    public static void ReportPlace(int position) =>
        Instance?.OnRewardTaskComplete(RewardTaskDetails.TaskType.Rank, position);
}
