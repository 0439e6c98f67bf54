namespace Vantor.Game.Economy;

/// <summary>The chest kinds; a kind's chest currency is its value plus 2.</summary>
/// <remarks>
/// MAX counts the kinds.
/// </remarks>
public enum ChestTypes
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
    Free = 4,
    MAX = 5,
}
