using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;

namespace Vantor.Game.Rewards;

/// <summary>The two cyclic chest sequences: the ladder's end-of-match chest and the mysterious gift's.</summary>
public sealed class RewardChest : SheetTable<RewardChest>
{
    public enum Column
    {
        Index = 0,
        MysteriousgiftChest = 1,
        TaskChest = 2,
    }

    public readonly List<RewardChestData> AllData = [];

    public override void InitValues()
    {
        AllData.Clear();
        for (int row = 1; row < m_config.RowCount; row++)
            AllData.Add(
                new RewardChestData(
                    m_config.GetInt(row, Column.Index, 0),
                    m_config.GetString(row, Column.MysteriousgiftChest) ?? "",
                    m_config.GetString(row, Column.TaskChest) ?? ""
                )
            );
    }

    public static CurrencyTypes NextTaskgift() =>
        Next(PlayerProfileStats.TaskChestIndex, d => d.TaskChest, CurrencyTypes.EpicChests);

    public static CurrencyTypes NextMysteriousgift() =>
        Next(
            PlayerProfileStats.MysteriousGiftIndex,
            d => d.MysteriousgiftChest,
            CurrencyTypes.RareChests
        );

    static CurrencyTypes Next(
        PlayerProfileStats stat,
        Func<RewardChestData, string> column,
        CurrencyTypes fallback
    )
    {
        var rows = Instance.AllData;
        int p = PlayerProfile.GetStatInt(stat, 0);
        if (p < 0 || p >= rows.Count)
            return fallback;
        PlayerProfile.SetStat(stat, p == rows.Count - 1 ? 0 : p + 1);
        return Enum.TryParse<CurrencyTypes>(column(rows[p]), out var c) ? c : fallback;
    }
}

/// <summary>One row of the chest sequences.</summary>
public sealed record RewardChestData(int Index, string MysteriousgiftChest, string TaskChest);
