namespace Vantor.Game.Economy;

/// <summary>The currencies of the inventory; chests are counted as currencies.</summary>
public enum CurrencyTypes
{
    Gems = 0,
    PowerBlobs = 1,
    CommonChests = 2,
    RareChests = 3,
    EpicChests = 4,
    LegendaryChests = 5,
    FreeChests = 6,
    Coins = 7,
}
