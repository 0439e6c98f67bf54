/*
 * Reads a sheet of outfit rarities into a dictionary keyed by the number in each row's level cell.
 * BotOutfits.PickPack looks a row up through GetDataForLevel and hands its rarities to the pack
 * table.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The pack rarities a bot stat set draws its outfit from.</summary>
public sealed record BotEquipmentData(string level, string[] packRaritys);

/// <summary>The outfit table of the bots, by stat set.</summary>
public sealed class BotEquipmentStats() : ParsedSheet(nameof(BotEquipmentStats))
{
    public enum Column
    {
        Level,
        PackRarity,
        MAX,
    }

    public static readonly BotEquipmentStats Instance = new();

    /// <summary>
    /// Refilled in place, so references to the dictionary see the new rows after a reload.
    /// </summary>
    public readonly Dictionary<int, BotEquipmentData> allData = [];

    public override void InitValues()
    {
        allData.Clear();
        for (var r = 1; r < m_config.RowCount; r++)
        {
            var text = m_config.GetString(r, (int)Column.Level) ?? "";
            // "BotStats3" becomes key 3, and a bare "3" gives the same key. An empty cell fails to
            // parse and the row is skipped.
            if (!int.TryParse(text.Replace("BotStats", ""), out var key))
            {
                Log.Error($"BotEquipmentStats row {r}: '{text}' names no stat set");
                continue;
            }
            if (allData.ContainsKey(key))
                Log.Warning(
                    $"BotEquipmentStats row {r}: '{text}' repeats a stat set; the later row holds"
                );
            // Splitting an empty rarity cell gives an array with one empty string, not an empty
            // array. Spaces around commas are kept.
            allData[key] = new BotEquipmentData(
                text,
                (m_config.GetString(r, (int)Column.PackRarity) ?? "").Split(',')
            );
        }
    }

    /// <summary>
    /// Callers must handle null, as PickPack does by choosing no pack.
    /// </summary>
    public static BotEquipmentData? GetDataForLevel(int level)
    {
        if (Instance.allData.TryGetValue(level, out var d))
            return d;
        Log.Error("not found data by key: " + level);
        return null;
    }
}
