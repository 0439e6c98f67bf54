/*
 * Points the core area's reward delegates at the managers of this area, so core code can call
 * achievements, activities, reward tasks and notifications through CoreLinks alone. The lambdas
 * look up Instance at each call, not when they are connected.
 */
using Vantor.Game.Rewards;

namespace Vantor.Game.Core;

public static partial class CoreLinks
{
    static partial void ConnectRewards()
    {
        DailyRewardRecord = static () => SaveDailyRwardInfo.Instance;
        ResetAchievements = AchievementManager.ResetAchievements;
        SetAchievementStates = AchievementManager.SetAchievementStatesFromPlayfab;
        SyncAchievements = AchievementManager.SyncToPlayfab;
        // A known id gives a list of exactly one entry, even if its gems and coins are zero; an
        // unknown id gives an empty list.
        AchievementRewards = static id =>
            AchievementStats.Instance.achievementDic.TryGetValue(id, out var row)
                ? [new AchievementReward(row.rewardGems, row.rewardCoins, row.rewardChest)]
                : [];
        LoadActivityTasks = ActivityTaskManager.Load;
        InitRewardTasks = static () => RewardTaskManager.Instance?.Init();
        ReportCoinsGained = static amount =>
            RewardTaskManager.Instance?.OnRewardTaskComplete(
                RewardTaskDetails.TaskType.GetCoins,
                amount
            );
        HasDoubleGoldPerk = static () => RewardTaskSaveGameData.DoubleSteriousChestAndSettleGold;
        RegisterForNotification = NotificationManager.RegisterForNotification;
        CleanNotification = NotificationManager.CleanNotification;
    }
}
