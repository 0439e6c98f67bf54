using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>The mysterious gift's saved keys and its daily maximum of opens.</summary>
public static class MysteriousGiftSaveGameData
{
    public const string MysteriousGiftTimeStampKey = "MysteriousGiftTimeStamp";
    public const string MysteriousGiftReceiveCoundKey = "MysteriousGiftReceiveCound";
    public const string CanRefreshMysteriousGiftKey = "CanRefreshMysteriousGift";

    public static string MysteriousGiftTimeStamp
    {
        get => PlayfabPrefs.GetString(MysteriousGiftTimeStampKey, "");
        set => PlayfabPrefs.SetString(MysteriousGiftTimeStampKey, value, true);
    }

    public static int MysteriousGiftReceiveCound
    {
        get => PlayfabPrefs.GetInt(MysteriousGiftReceiveCoundKey, -1);
        set => PlayfabPrefs.SetInt(MysteriousGiftReceiveCoundKey, value, true);
    }

    /// <summary>Stored inverted: 0 means a refill is due.</summary>
    public static bool CanRefreshMysteriousGift
    {
        get => PlayfabPrefs.GetInt(CanRefreshMysteriousGiftKey, 0) == 0;
        set => PlayfabPrefs.SetInt(CanRefreshMysteriousGiftKey, value ? 0 : 1, true);
    }

    public static int GetMysteriousGiftReceiveMaxCount() =>
        QuenloOnlineManager.MysteriousGiftReceiveMaxCound
        * (RewardTaskSaveGameData.DoubleSteriousChestAndSettleGold ? 2 : 1);
}
