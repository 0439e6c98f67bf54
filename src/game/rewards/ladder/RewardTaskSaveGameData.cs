using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>The ladder's saved keys, and the unsaved special-power state of the running match.</summary>
public static class RewardTaskSaveGameData
{
    public const string DicSaveKey_CurrentTaskType = "CurrentTaskType";
    public const string DicSaveKey_CurrentTaskLevel = "CurrentTaskLevel";
    public const string DicSaveKey_FinishTaskArray = "FinishTaskArray";
    public const string DicSaveKey_IncompleteTaskArray = "IncompleteTaskArray";
    public const string DicSaveKey_QuantityCompleted = "QuantityCompleted";

    public static string RewardTaskCurrentLevel
    {
        get => PlayfabPrefs.GetString("RewardTaskCurrentLevel", "");
        set => PlayfabPrefs.SetString("RewardTaskCurrentLevel", value, true);
    }

    public static string RewardTaskRefreshTimeStamp
    {
        get => PlayfabPrefs.GetString("RewardTaskRefreshTimeStamp", "");
        set => PlayfabPrefs.SetString("RewardTaskRefreshTimeStamp", value, true);
    }

    public static string RewardTaskDailyRewardTimeStamp
    {
        get => PlayfabPrefs.GetString("RewardTaskDailyRewardTimeStamp", "");
        set => PlayfabPrefs.SetString("RewardTaskDailyRewardTimeStamp", value, true);
    }

    public static int HealthBonusFromRewardTask
    {
        get => PlayfabPrefs.GetInt("HealthBonusFromRewardTask", 0);
        set => PlayfabPrefs.SetInt("HealthBonusFromRewardTask", value, true);
    }

    public static int DamageBonusFromRewardTask
    {
        get => PlayfabPrefs.GetInt("DamageBonusFromRewardTask", 0);
        set => PlayfabPrefs.SetInt("DamageBonusFromRewardTask", value, true);
    }

    public static int SpeedBonusFromRewardTask
    {
        get => PlayfabPrefs.GetInt("SpeedBonusFromRewardTask", 0);
        set => PlayfabPrefs.SetInt("SpeedBonusFromRewardTask", value, true);
    }

    public static bool DoubleSteriousChestAndSettleGold
    {
        get => Flag("RewardTask_DoubleSteriousChestAndSettleGold");
        set => SetFlag("RewardTask_DoubleSteriousChestAndSettleGold", value);
    }

    public static bool AngelsPower
    {
        get => Flag("RewardTask_AngelsPower");
        set => SetFlag("RewardTask_AngelsPower", value);
    }

    public static bool DevilsPower
    {
        get => Flag("RewardTask_DevilsPower");
        set => SetFlag("RewardTask_DevilsPower", value);
    }

    public static bool SettleChestUpgrade
    {
        get => Flag("RewardTask_SettleChestUpgrade");
        set => SetFlag("RewardTask_SettleChestUpgrade", value);
    }

    public static bool DailyLegendChest
    {
        get => Flag("RewardTask_DailyLegendChest");
        set => SetFlag("RewardTask_DailyLegendChest", value);
    }

    public static int RewardTaskAngelsPowerCount
    {
        get => PlayfabPrefs.GetInt("RewardTaskAngelsPowerCount", 0);
        set => PlayfabPrefs.SetInt("RewardTaskAngelsPowerCount", value, true);
    }

    public static int RewardTaskDevilsPowerCount
    {
        get => PlayfabPrefs.GetInt("RewardTaskDevilsPowerCount", 0);
        set => PlayfabPrefs.SetInt("RewardTaskDevilsPowerCount", value, true);
    }

    public static int RewardTaskCompleteImmediatelyCount
    {
        get => PlayfabPrefs.GetInt("RewardTaskCompleteImmediatelyCount", 0);
        set => PlayfabPrefs.SetInt("RewardTaskCompleteImmediatelyCount", value, true);
    }

    /// <summary>A special power runs in this match; the local fighter's cooldown reads the same flag.</summary>
    public static bool IsStartSpecialPower
    {
        get => Vantor.Ability.AbilityComponent.IsStartSpecialPower;
        set => Vantor.Ability.AbilityComponent.IsStartSpecialPower = value;
    }

    // The running match's special power loadout; never saved.
    public static string SpecialPowerPack = "";
    public static string SpecialPowerColour = "";
    public static string SpecialPowerWeapon = "";
    public static string SpecialPowerHat = "";
    public static string SpecialPowerFace = "";
    public static string SpecialPowerTail = "";
    public static byte SelectAbility1;
    public static byte SelectAbility2;

    static bool Flag(string key) => PlayfabPrefs.GetInt(key, 0) == 1;

    static void SetFlag(string key, bool value) => PlayfabPrefs.SetInt(key, value ? 1 : 0, true);
}
