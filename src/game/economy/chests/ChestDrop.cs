using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The reward-chest drop table: chest currencies by weight.</summary>
public sealed class ChestDrop : SheetTable<ChestDrop>
{
    public enum Column
    {
        Name = 0,
        Weight = 1,
        MAX = 2,
    }

    /// <summary>One drop row: a chest currency's name and its weight.</summary>
    public sealed record ChestDropData(string Name, int Weight);

    public List<ChestDropData> AllData { get; private set; } = [];
    public int WeightSum { get; private set; }

    public override void InitValues()
    {
        var list = new List<ChestDropData>();
        int sum = 0;
        for (int r = 1; r < m_config.RowCount; r++)
        {
            var row = new ChestDropData(
                m_config.GetString(r, Column.Name) ?? "",
                m_config.GetInt(r, Column.Weight, 0)
            );
            list.Add(row);
            sum += row.Weight;
        }
        (AllData, WeightSum) = (list, sum);
    }

    /// <summary>A chest currency drawn by weight from 1 .. the weight sum; RareChests when no row is chosen.</summary>
    public CurrencyTypes RandomChestForWeight() =>
        ChestForDraw(WeightSum > 0 ? GameRandom.Shared.Range(1, WeightSum + 1) : 1);

    /// <summary>The row a draw a picks: the first whose weight covers what is left of a.</summary>
    public CurrencyTypes ChestForDraw(int a)
    {
        foreach (var row in AllData)
        {
            if (a <= row.Weight && Enum.TryParse<CurrencyTypes>(row.Name, out var c))
                return c;
            a -= row.Weight;
        }
        return CurrencyTypes.RareChests;
    }
}
