using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Progression;

/// <summary>The rune table: one row per rune kind, named, described and graded by its catalog item.</summary>
public sealed class RuneStats : SheetTable<RuneStats>
{
    public enum Column
    {
        ItemId = 0,
        RuneColour = 1,
        DamagePercent = 2,
        HealthPercent = 3,
        MoveSpeedPercent = 4,
        AttackSpeedPercent = 5,
        MagnetPercent = 6,
        SellPrice = 7,
        MAX = 8,
    }

    /// <summary>Every kind by its item id, in row order.</summary>
    public Dictionary<string, Rune> allRunes = [];

    /// <summary>
    /// Reads the rows; a kind missing from the catalog, a class that is no rarity or a repeated id stops the load.
    /// </summary>
    public override void InitValues()
    {
        var runes = new Dictionary<string, Rune>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            string id = m_config.GetString(r, Column.ItemId) ?? "";
            var item =
                ShopItems.Instance.GetShopItemInfo(id)
                ?? throw new KeyNotFoundException($"The rune {id} is not in the shop catalog");
            var rune = new Rune
            {
                itemId = id,
                colourType = m_config.GetString(r, Column.RuneColour) ?? "",
                damageMult = Rune.Multiplier(m_config.GetFloat(r, Column.DamagePercent, 0)),
                healthMult = Rune.Multiplier(m_config.GetFloat(r, Column.HealthPercent, 0)),
                moveSpeedMult = Rune.Multiplier(m_config.GetFloat(r, Column.MoveSpeedPercent, 0)),
                attackSpeedMult = Rune.Multiplier(
                    m_config.GetFloat(r, Column.AttackSpeedPercent, 0)
                ),
                magnetMult = Rune.Multiplier(m_config.GetFloat(r, Column.MagnetPercent, 0)),
                sellPrice = m_config.GetInt(r, Column.SellPrice, 0),
                name = item.displayName,
                description = item.description,
                rarity = Enum.Parse<ItemRarities>(item.itemClass, ignoreCase: true),
                runeListIndex = r - 1,
            };
            runes.Add(id, rune);
        }
        allRunes = runes;
    }
}
