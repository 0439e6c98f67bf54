/*
 * Turns the catalog sheet into item records, held as a list in sheet order and as a dictionary by
 * item ID. InitValues fills both with the same row objects. ShopManager looks up single items by
 * ID, while the tag searches here and in SaveGameInventory scan the list.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The item catalog: every equipment piece, pack, rune, ability upgrade and gem or power-gel pack.</summary>
public sealed class ShopItems : SheetTable<ShopItems>
{
    public enum Column
    {
        ItemID = 0,
        DisplayName = 1,
        Itemclass = 2,
        Consumable = 3,
        Currency = 4,
        CurrencyAmount = 5,
        Description = 6,
        Tags = 7,
        CustomData = 8,
        MAX = 9,
    }

    public List<ShopItemInfo> itemsInfoList { get; private set; } = [];
    public Dictionary<string, ShopItemInfo> itemsInfoDic { get; private set; } = [];

    public override void InitValues()
    {
        itemsInfoList = [];
        itemsInfoDic = [];
        for (int r = 1; r < m_config.RowCount; r++)
        {
            // Text cells without a value become "" and the amount falls back to 0, so searches
            // need no null checks. Tags are lowercased because the searches compare them
            // ordinally; callers must pass lowercase tags.
            var row = new ShopItemInfo(
                m_config.GetString(r, Column.ItemID) ?? "",
                m_config.GetString(r, Column.DisplayName) ?? "",
                m_config.GetString(r, Column.Itemclass) ?? "",
                m_config.GetString(r, Column.Consumable) ?? "",
                m_config.GetString(r, Column.Currency) ?? "",
                m_config.GetInt(r, Column.CurrencyAmount, 0),
                m_config.GetString(r, Column.Description) ?? "",
                (m_config.GetString(r, Column.Tags) ?? "").ToLowerInvariant(),
                m_config.GetString(r, Column.CustomData) ?? ""
            );
            itemsInfoList.Add(row);
            itemsInfoDic.Add(row.itemID, row);
        }
    }

    /// <summary>
    /// Gives null for an unknown ID, which ShopManager reports as a failed purchase.
    /// </summary>
    public ShopItemInfo? GetShopItemInfo(string itemId) => itemsInfoDic.GetValueOrDefault(itemId);

    /// <summary>
    /// Each tag is matched as a substring, so "run" also finds a row tagged "rune". An empty tag
    /// array matches the whole catalog.
    /// </summary>
    public List<ShopItemInfo> GetMatchingCatalogItems(string[] tags) =>
        [.. itemsInfoList.Where(r => tags.All(t => r.tags.Contains(t, StringComparison.Ordinal)))];

    public List<ShopItemInfo> GetMatchingCatalogItems(string[] tags, string itemClass) =>
        [
            .. GetMatchingCatalogItems(tags)
                .Where(r => r.itemClass.ToLowerInvariant() == itemClass.ToLowerInvariant()),
        ];
}
