namespace Vantor.Game.Economy;

/// <summary>One catalog row: an item that can be owned, with its rarity class, price and kind tags.</summary>
public sealed record ShopItemInfo(
    string itemID,
    string displayName,
    string itemClass,
    string consumable,
    string currency,
    int currencyAmount,
    string description,
    string tags,
    string customData
);
