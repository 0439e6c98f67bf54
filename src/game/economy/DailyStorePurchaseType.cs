namespace Vantor.Game.Economy;

/// <summary>The four offers of the daily store.</summary>
public enum DailyStorePurchaseType
{
    PACK = 0,
    AD = 1,
    COIN = 2,
    GEM = 3,
}
