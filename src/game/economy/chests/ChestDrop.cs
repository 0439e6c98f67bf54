using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>The reward-chest drop table: chest currencies by weight.</summary>
public sealed class ChestDrop : Singleton<ChestDrop>
{
    public enum Column
    {
        Name = 0,
        Weight = 1,
        MAX = 2,
    }

    /// <summary>One drop entry: a chest currency name and its weight.</summary>
    public sealed record Entry(string name, int weight);

    public Config m_config;
    public List<Entry> entries { get; private set; } = [];

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = TuningTables.ConfigFor(nameof(ChestDrop));
        m_config.Load(forceUpdateFromGoogle);
        InitValues();
    }

    public void InitValues()
    {
        var list = new List<Entry>();
        for (int r = 1; r < m_config.RowCount; r++)
            list.Add(
                new Entry(
                    m_config.GetString(r, Column.Name) ?? "",
                    m_config.GetInt(r, Column.Weight, 0)
                )
            );
        entries = list;
    }

    /// <summary>Draws one chest currency by weight; null when no entry has weight or names a currency.</summary>
    public CurrencyTypes? Draw()
    {
        int total = 0;
        foreach (var e in entries)
            if (e.weight > 0 && Enum.TryParse<CurrencyTypes>(e.name, out _))
                total += e.weight;
        if (total <= 0)
            return null;
        int pick = GameRandom.Shared.Range(0, total);
        foreach (var e in entries)
        {
            if (e.weight <= 0 || !Enum.TryParse<CurrencyTypes>(e.name, out var c))
                continue;
            if (pick < e.weight)
                return c;
            pick -= e.weight;
        }
        return null;
    }
}
