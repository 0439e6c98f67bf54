/*
 * Loads the pack sheet and answers lookups by id and by rarity. InitValues turns each row below
 * the header into one PackStat, puts it in the full list and also in the chest, shop or trial list
 * for each matching part of its PackType cell. The results live in static arrays, so the static
 * lookups need no instance, but they find nothing until a load has filled the arrays.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The pack table: every pack with the pieces it stands for, split into shop, chest and trial lists.</summary>
public sealed class PackItemStats : SheetTable<PackItemStats>
{
    public enum Column
    {
        PackID = 0,
        PackName = 1,
        PackDescription = 2,
        Hat = 3,
        Face = 4,
        Tail = 5,
        Rarity = 6,
        Weapon = 7,
        Color = 8,
        PackType = 9,
        SuggesWeapon = 10,
        MAX = 11,
    }

    /// <summary>The availability names of the PackType cell.</summary>
    public enum PACKTYPE
    {
        SHOP = 0,
        CHEST = 1,
        TRIAL = 2,
    }

    /// <summary>One pack row, every cell kept as text.</summary>
    public sealed record PackStat(
        string packID,
        string packName,
        string packDescription,
        string hat,
        string face,
        string tail,
        string rarity,
        string weapon,
        string color,
        string[] packTypes,
        string suggesWeapon
    );

    /// <summary>
    /// The full table in sheet order, which GetIndexByID positions refer to. The three arrays below
    /// hold the same PackStat objects, not copies, and have their own positions.
    /// </summary>
    public static PackStat[] packItemStats = [];
    public static PackStat[] packStatsChest = [];
    public static PackStat[] packStatsShop = [];
    public static PackStat[] packStatsTrial = [];

    string Cell(int row, Column column) => m_config.GetString(row, column) ?? "";

    public override void InitValues()
    {
        var all = new List<PackStat>();
        var chest = new List<PackStat>();
        var shop = new List<PackStat>();
        var trial = new List<PackStat>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            // A cell of "CHEST,SHOP" puts the pack in both lists, and a part named twice adds it
            // twice. An empty cell splits into one empty part, so that pack appears only in the
            // full table.
            var types = Cell(r, Column.PackType).Split(',');
            var row = new PackStat(
                Cell(r, Column.PackID),
                Cell(r, Column.PackName),
                Cell(r, Column.PackDescription),
                Cell(r, Column.Hat),
                Cell(r, Column.Face),
                Cell(r, Column.Tail),
                Cell(r, Column.Rarity),
                Cell(r, Column.Weapon),
                Cell(r, Column.Color),
                types,
                Cell(r, Column.SuggesWeapon)
            );
            // Exact, case-sensitive parts: "Shop" or " CHEST" match nothing.
            foreach (var part in types)
            {
                if (part == nameof(PACKTYPE.CHEST))
                    chest.Add(row);
                else if (part == nameof(PACKTYPE.SHOP))
                    shop.Add(row);
                else if (part == nameof(PACKTYPE.TRIAL))
                    trial.Add(row);
            }
            all.Add(row);
        }
        // The static arrays are replaced only after the whole sheet has been read, so an exception
        // in the loop leaves the previous ones standing.
        packStatsChest = [.. chest];
        packStatsShop = [.. shop];
        packStatsTrial = [.. trial];
        packItemStats = [.. all];
    }

    /// <summary>
    /// Compares ids exactly, case included. Ids are not checked for duplicates on load, so the
    /// first row in sheet order wins; an unknown or null id gives null.
    /// </summary>
    public static PackStat? GetStatByID(string? packId)
    {
        foreach (var row in packItemStats)
            if (row.packID == packId)
                return row;
        return null;
    }

    /// <summary>The row's position in the whole table; 0 for an id the table lacks.</summary>
    public static int GetIndexByID(string? packId)
    {
        for (int i = 0; i < packItemStats.Length; i++)
            if (packItemStats[i].packID == packId)
                return i;
        // The same value as a match on the first row, so a caller that must tell the two apart has
        // to ask GetStatByID, which gives null for an unknown id.
        return 0;
    }

    /// <summary>
    /// Keeps table order, not the order of the rarities passed in, and matches the rarity text
    /// exactly; an empty array gives an empty list.
    /// </summary>
    public static List<PackStat> GetStatsByRarity(string[] rarities) =>
        [.. packItemStats.Where(r => rarities.Contains(r.rarity))];
}
