/*
 * Turns the rows of a config sheet into bundle records keyed by item ID. InitValues fills the
 * dictionary from m_config, and ShopManager then looks a purchase up here before it tries the item
 * catalog. Until InitValues has run the dictionary is empty, so no ID is found.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The bundle table: offers that give an amount of one currency (gem packs, chests, coin packs).</summary>
public sealed class ShopBundles : SheetTable<ShopBundles>
{
    public enum Column
    {
        ItemID = 0,
        DisplayName = 1,
        ItemClass = 2,
        Consumable = 3,
        Currency = 4,
        CurrencyAmount = 5,
        Description = 6,
        Tags = 7,
        BundleContentType = 8,
        BundleContentAmount = 9,
        MAX = 10,
    }

    public Dictionary<string, ShopBundleInfo> bunldesDic { get; private set; } = [];

    public override void InitValues()
    {
        bunldesDic = [];
        // Row 0 is skipped, so a sheet with RowCount 1 gives an empty table.
        for (int r = 1; r < m_config.RowCount; r++)
        {
            var row = new ShopBundleInfo(
                m_config.GetString(r, Column.ItemID) ?? "",
                m_config.GetString(r, Column.DisplayName) ?? "",
                m_config.GetString(r, Column.ItemClass) ?? "",
                m_config.GetString(r, Column.Consumable) ?? "",
                m_config.GetString(r, Column.Currency) ?? "",
                m_config.GetInt(r, Column.CurrencyAmount, 0),
                m_config.GetString(r, Column.Description) ?? "",
                m_config.GetString(r, Column.Tags) ?? "",
                m_config.GetString(r, Column.BundleContentType) ?? "",
                m_config.GetInt(r, Column.BundleContentAmount, 0)
            );
            // Add throws on a repeated ID, and two rows without an ID collide too, because both
            // get "" as their key.
            bunldesDic.Add(row.itemID, row);
        }
    }
}
