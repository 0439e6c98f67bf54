/*
 * Points two progression delegates at the activity and achievement managers, so progression code
 * calls them through ProgressionLinks alone.
 */
using Vantor.Game.Rewards;

namespace Vantor.Game.Progression;

public static partial class ProgressionLinks
{
    static partial void ConnectRewards()
    {
        ActivityTaskRunning = static () =>
            ActivityTaskManager.OnprogressingActivityTaskData().onProgressing;
        EquipmentItemPurchased = AchievementManager.OnEquipmentItemPurchased;
    }
}
