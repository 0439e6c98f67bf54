using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;

namespace Vantor.Game.Rewards;

/// <summary>
/// The main menu's first start-up step (<c>MenuManager.AffordAward</c>): the one-time conversion of ladder progress
/// beyond level 1 into gems, and the one-time reset of the permanent bonuses.
/// </summary>
public static class MenuStartCompensation
{
    /// <summary>Gems for ladder levels 2 to 6.</summary>
    public static readonly int[] GemsByLevel = [1000, 4000, 10000, 20000, 35000];

    public static void AffordAward()
    {
        // The conversion is one-time: it runs only while the one-time reset is still due, so a player who
        // climbs the ladder afterwards keeps every level and its rewards.
        if (!SaveGameManager.isUpdateProperty)
            return;
        int level = RewardTaskManager.Instance?.m_currentLevel.m_currentTaskLevel ?? 1;
        if (level >= 2)
        {
            int? amount = level <= 6 ? GemsByLevel[level - 2] : null;
            if (level == 5 && RewardTaskSaveGameData.DailyLegendChest)
                amount = GemsByLevel[4];
            if (amount is { } gems)
            {
                SaveGameBase<SaveGameInventory>.Instance.AddCurrency(
                    CurrencyTypes.Gems,
                    gems,
                    false
                );
                RewardPopups.Queue(
                    PopupInfo.Notice(
                        GUIUtils.GetTermTranslation("Tip_updateTitle"),
                        GUIUtils.GetTermTranslation(
                            "Tip_updateContent",
                            gems.ToString(CultureInfo.InvariantCulture)
                        ),
                        GUIUtils.GetTermTranslation("YES")
                    )
                );
                RewardTaskManager.Instance?.ResetCurrentTaskData();
            }
            WithdrawLevelRewards();
        }
        SaveGameManager.isUpdateProperty = false;
        SaveGameManager.HealthBonus = 0;
        SaveGameManager.DamageBonus = 0;
        SaveGameManager.SpeedBonus = 0;
        PropertyUI.Instance?.Refresh();
        foreach (var promote in Platform.Engine.FindAll<PromoteAttributeUI>(true))
            promote.RefreshUI();
    }

    static void WithdrawLevelRewards()
    {
        if (RewardTaskSaveGameData.DoubleSteriousChestAndSettleGold)
        {
            RewardTaskSaveGameData.DoubleSteriousChestAndSettleGold = false;
            MysteriousGiftSaveGameData.MysteriousGiftReceiveCound =
                MysteriousGiftSaveGameData.GetMysteriousGiftReceiveMaxCount();
            MysteriousGiftPanel.Instance?.RefreshShow();
        }
        if (RewardTaskSaveGameData.AngelsPower)
        {
            RewardTaskSaveGameData.AngelsPower = false;
            RewardTaskSaveGameData.RewardTaskAngelsPowerCount = 0;
        }
        if (RewardTaskSaveGameData.DevilsPower)
        {
            RewardTaskSaveGameData.DevilsPower = false;
            RewardTaskSaveGameData.RewardTaskDevilsPowerCount = 0;
        }
        if (RewardTaskSaveGameData.SettleChestUpgrade)
            RewardTaskSaveGameData.SettleChestUpgrade = false;
        if (RewardTaskSaveGameData.DailyLegendChest)
            RewardTaskSaveGameData.DailyLegendChest = false;
    }
}
