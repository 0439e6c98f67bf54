namespace Vantor.Game.Economy;

/// <summary>The kind of one chest reward as the chest screens classify it.</summary>
public enum ChestItemTypes
{
    PowerGel = 0,
    Equipment = 1,
    Rune = 2,
    Gems = 3,
    Coins = 4,
}
