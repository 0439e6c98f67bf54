/*
 * Reads the chest sheet into a list of ChestInfo, one per data row and in sheet order. InitValues
 * fills the list from the loaded config, using the Column values as cell positions. The chances
 * are stored as read, with no check of their range or sum.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Economy;

/// <summary>The chest table: for each reward kind and rarity, its chance in each chest kind and slot.</summary>
public sealed class ChestStats : SheetTable<ChestStats>
{
    /// <summary>
    /// Each value is the column's position in the sheet, so a column inserted there shifts the
    /// numbers after it here too.
    /// </summary>
    public enum Column
    {
        Item = 0,
        ItemRarity = 1,
        CommonChestProbability1 = 2,
        CommonChestProbability2 = 3,
        CommonChestProbability3 = 4,
        RareChestProbability1 = 5,
        RareChestProbability2 = 6,
        RareChestProbability3 = 7,
        EpicChestProbability1 = 8,
        EpicChestProbability2 = 9,
        EpicChestProbability3 = 10,
        LegendaryChestProbability1 = 11,
        LegendaryChestProbability2 = 12,
        LegendaryChestProbability3 = 13,
        OuHuangChestProbability1 = 14,
        OuHuangChestProbability2 = 15,
        OuHuangChestProbability3 = 16,
        MAX = 17,
    }

    public List<ChestInfo> chestInfos { get; private set; } = [];

    public override void InitValues()
    {
        var list = new List<ChestInfo>();
        // Row 0 is the header, so a sheet of 5 rows gives 4 entries and one with a header alone
        // gives an empty list.
        for (int r = 1; r < m_config.RowCount; r++)
        {
            float P(Column c) => m_config.GetFloat(r, c, 0);
            // The arguments go by position and fifteen of them are floats, so two swapped lines
            // would still compile and silently exchange chances. Keep the order of ChestInfo's
            // parameters.
            list.Add(
                new ChestInfo(
                    m_config.GetString(r, Column.Item) ?? "",
                    m_config.GetString(r, Column.ItemRarity) ?? "",
                    P(Column.CommonChestProbability1),
                    P(Column.CommonChestProbability2),
                    P(Column.CommonChestProbability3),
                    P(Column.RareChestProbability1),
                    P(Column.RareChestProbability2),
                    P(Column.RareChestProbability3),
                    P(Column.EpicChestProbability1),
                    P(Column.EpicChestProbability2),
                    P(Column.EpicChestProbability3),
                    P(Column.LegendaryChestProbability1),
                    P(Column.LegendaryChestProbability2),
                    P(Column.LegendaryChestProbability3),
                    P(Column.OuHuangChestProbability1),
                    P(Column.OuHuangChestProbability2),
                    P(Column.OuHuangChestProbability3)
                )
            );
        }
        chestInfos = list;
    }
}
