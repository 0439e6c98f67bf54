namespace Vantor.Game.Economy;

/// <summary>One bundle row: an offer that gives an amount of one currency.</summary>
public sealed record ShopBundleInfo(
    string itemID,
    string displayName,
    string itemClass,
    string consumable,
    string currency,
    int currencyAmount,
    string description,
    string tags,
    string bundleContentType,
    int bundleContentAmount
);
