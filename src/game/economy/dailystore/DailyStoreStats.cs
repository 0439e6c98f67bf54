/*
 * Reads the daily store sheet into four offers and hands them to the purchase code. InitValues
 * walks the data rows, resolves their item ids against the shop catalog and keeps the last row it
 * built in todaysStore. It then points CoreLinks.DailyStoreOffer at Offer, which picks one offer
 * by purchase type and turns it into a DailyStoreOffer. The shop catalog has to be filled before
 * InitValues runs, because ids are looked up there and not at purchase time.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The daily store's four offers, from the sheet's last row; the same every day.</summary>
public sealed class DailyStoreStats : SheetTable<DailyStoreStats>
{
    /// <summary>
    /// The values are column positions in the sheet, so they must follow its order; MAX is one past
    /// the last.
    /// </summary>
    public enum Column
    {
        PackID = 0,
        PackPrice = 1,
        AdItems = 2,
        AdName = 3,
        AdPrice = 4,
        CoinItems = 5,
        CoinName = 6,
        CoinPrice = 7,
        GemItems = 8,
        GemName = 9,
        GemPrice = 10,
        MAX = 11,
    }

    /// <summary>One offer: what it gives, its title and its price (gems, coins, or videos to watch).</summary>
    public sealed record DailyStoreElementStat(
        ShopItemInfo?[] items,
        string name,
        string description,
        int price
    );

    /// <summary>The four offers of a day.</summary>
    public sealed record DailyStoreStat(
        DailyStoreElementStat pack,
        DailyStoreElementStat ad,
        DailyStoreElementStat coin,
        DailyStoreElementStat gem
    )
    {
        public DailyStoreElementStat? GetStatByType(DailyStorePurchaseType type) =>
            type switch
            {
                DailyStorePurchaseType.PACK => pack,
                DailyStorePurchaseType.AD => ad,
                DailyStorePurchaseType.COIN => coin,
                DailyStorePurchaseType.GEM => gem,
                _ => null,
            };
    }

    public DailyStoreStat? todaysStore { get; private set; }

    public override void InitValues()
    {
        // Each row replaces the one before, so of rows 1 to 3 row 3 stays. A sheet with only its
        // header row leaves null, and Offer then returns null.
        DailyStoreStat? store = null;
        // Row 0 holds the column names.
        for (int r = 1; r < m_config.RowCount; r++)
        {
            string S(Column c) => m_config.GetString(r, c) ?? "";
            int I(Column c)
            {
                if (Config.ParseInt(S(c), out int v))
                    return v;
                Log.Info(
                    $"Could not parse '{S(c)}' into Column '{c}' (int value), CSV row was: '{r}'"
                );
                return 0;
            }
            string packId = S(Column.PackID);
            // The pack's id cell serves twice, as its item list and as its name.
            store = new DailyStoreStat(
                new DailyStoreElementStat(Items(packId), packId, "", I(Column.PackPrice)),
                new DailyStoreElementStat(
                    Items(S(Column.AdItems)),
                    S(Column.AdName),
                    "",
                    I(Column.AdPrice)
                ),
                new DailyStoreElementStat(
                    Items(S(Column.CoinItems)),
                    S(Column.CoinName),
                    "",
                    I(Column.CoinPrice)
                ),
                new DailyStoreElementStat(
                    Items(S(Column.GemItems)),
                    S(Column.GemName),
                    "",
                    I(Column.GemPrice)
                )
            );
        }
        todaysStore = store;
        // Offer reads todaysStore when it is called, so a later InitValues also changes what the
        // purchase gets.
        CoreLinks.DailyStoreOffer = Offer;
    }

    /// <summary>
    /// A cell "a, b" gives the entries for a and b; an id the catalog lacks stays in the array as
    /// null.
    /// </summary>
    static ShopItemInfo?[] Items(string cell) =>
        [.. cell.Split(',').Select(id => ShopItems.Instance.GetShopItemInfo(id.Trim()))];

    /// <summary>The offer as the purchase needs it; entries the catalog lacks are left out.</summary>
    DailyStoreOffer? Offer(DailyStorePurchaseType type) =>
        todaysStore?.GetStatByType(type) is { } o
            ? new DailyStoreOffer(o.name, o.price, [.. o.items.OfType<ShopItemInfo>()])
            : null;
}
