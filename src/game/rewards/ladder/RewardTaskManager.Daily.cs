using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Rewards;

/// <summary>The daily legendary chest of a finished ladder.</summary>
public sealed partial class RewardTaskManager
{
    /// <summary>Takes today's legendary chest once a day by the clock; answers whether it was taken.</summary>
    public static bool TakeDailyChest()
    {
        if (!Global.IsAlreadyGetTime || !DailyRewardIsPassDay())
            return false;
        QuenloSdkManager.SwrveAnalyticsData("RewardTask.ReceiveDailyRewardChest", null);
        SaveGameBase<SaveGameInventory>.Instance.AddCurrency(
            CurrencyTypes.LegendaryChests,
            1,
            false
        );
        RewardTaskSaveGameData.RewardTaskDailyRewardTimeStamp = Global.LoginTimeText;
        // The chest was written with the file before the stamp; one more save keeps them together.
        SaveGameManager.Save();
        return true;
    }
}
