/*
 * Registers the five reward tables under their class names, each with a loader that hands its
 * argument to the table's singleton, looked up when the loader runs.
 */
using Vantor.Game.Rewards;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    static partial void RegisterRewardTables()
    {
        Register(nameof(AchievementStats), f => AchievementStats.Instance.Load(f));
        Register(nameof(DailyReward), f => DailyReward.Instance.Load(f));
        Register(nameof(RewardChest), f => RewardChest.Instance.Load(f));
        Register(nameof(RewardTaskLevel), f => RewardTaskLevel.Instance.Load(f));
        Register(nameof(RewardTaskDetails), f => RewardTaskDetails.Instance.Load(f));
    }
}
