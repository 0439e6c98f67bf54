/*
 * Runs shop purchases against the player's inventory record. A purchase by ID tries the bundle
 * table first and then the item catalog, checks the price with Covers, grants the goods and
 * finally charges through AddCurrency. The callback, if given, gets the outcome before the method
 * returns.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>Purchases with gems or coins: grants the bundle's currency or the catalog item, then charges the price.</summary>
public sealed class ShopManager : Singleton<ShopManager>
{
    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    /// <summary>Grants the bundle or catalog item and charges its price; a price the balance does not cover grants nothing and fails.</summary>
    public void PurchaseShopBunldes(string id, Action<bool, string>? callback)
    {
        string currency;
        int price;
        if (ShopBundles.Instance.bunldesDic.TryGetValue(id, out var bundle))
        {
            // The balance is checked before the grant because AddCurrency silently ignores a spend
            // it cannot cover, which would leave the goods unpaid. Currency the bundle itself
            // gives does not count towards its price.
            if (!Covers(bundle.currency, bundle.currencyAmount))
            {
                callback?.Invoke(false, "errorMsg");
                return;
            }
            Inventory.AddCurrency(
                Enum.Parse<CurrencyTypes>(bundle.bundleContentType),
                bundle.bundleContentAmount
            );
            (currency, price) = (bundle.currency, bundle.currencyAmount);
        }
        else
        {
            Log.Info("bundle ID not exist in SHOP_BUNDLE: " + id);
            var item = ShopItems.Instance.GetShopItemInfo(id);
            if (item is null)
            {
                Log.Info("bundle ID not exist in SHOP_ITEMS: " + id);
                callback?.Invoke(false, "errorMsg");
                return;
            }
            if (!Covers(item.currency, item.currencyAmount))
            {
                callback?.Invoke(false, "errorMsg");
                return;
            }
            Inventory.AddItem(item);
            (currency, price) = (item.currency, item.currencyAmount);
        }
        // A row without a currency is free and skips the charge. Otherwise the price goes in as a
        // negative amount: 200 gems and a price of 80 leave 120.
        if (!string.IsNullOrEmpty(currency))
            Inventory.AddCurrency(Enum.Parse<CurrencyTypes>(currency), -price);
        callback?.Invoke(true, "");
    }

    /// <summary>
    /// True for a free row or when the balance is at least the price, so an exact match passes. A
    /// currency never held counts as 0, and with a positive price an unknown currency name fails.
    /// </summary>
    static bool Covers(string currency, int price) =>
        string.IsNullOrEmpty(currency)
        || price <= 0
        || (
            Enum.TryParse<CurrencyTypes>(currency, out var c)
            && Inventory.GetCurrencyCount(c) >= price
        );

    /// <summary>Adds the catalog item without charging.</summary>
    public void PurchaseItem(string itemId, Action<bool, string>? callback)
    {
        var item = ShopItems.Instance.GetShopItemInfo(itemId);
        if (item is null)
        {
            callback?.Invoke(false, "errorMsg");
            return;
        }
        Inventory.AddItem(item);
        callback?.Invoke(true, "");
    }
}
