namespace Vantor.Game.Economy;

/// <summary>Item rarities; ids and catalog classes carry the rarity as its name.</summary>
public enum ItemRarities
{
    Common = 0,
    Rare = 1,
    Legendary = 2,
    Mythic = 3,
    Special = 4,
}
