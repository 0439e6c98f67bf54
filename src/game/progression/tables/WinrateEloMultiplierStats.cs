using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The free-for-all Elo multiplier by win rate, rows sorted by win rate.</summary>
public sealed class WinrateEloMultiplierStats : SheetTable<WinrateEloMultiplierStats>
{
    public enum Column
    {
        Winrate = 0,
        Multiplier = 1,
        MAX = 2,
    }

    /// <summary>One row: a win rate in percent and its multiplier.</summary>
    public sealed record WinrateEloMultiplierStat(float Winrate, float Multiplier);

    public WinrateEloMultiplierStat[] stats = [];

    public override void InitValues()
    {
        var rows = new List<WinrateEloMultiplierStat>();
        for (int r = 1; r < m_config.RowCount; r++)
            rows.Add(
                new(
                    m_config.GetFloat(r, Column.Winrate, 0),
                    m_config.GetFloat(r, Column.Multiplier, 0)
                )
            );
        stats = [.. rows.OrderBy(s => s.Winrate)];
    }

    /// <summary>The multiplier of the row nearest the win rate (of two equally near, the lower); ends clamp.</summary>
    public float GetEloMultiplier(float winrate)
    {
        if (stats.Length == 0)
            return 1;
        if (winrate < stats[0].Winrate)
            return stats[0].Multiplier;
        if (winrate > stats[^1].Winrate)
            return stats[^1].Multiplier;
        float best = float.MaxValue;
        float result = stats[0].Multiplier;
        foreach (var row in stats)
        {
            float d = MathF.Abs(row.Winrate - winrate);
            if (d >= best)
                break;
            result = row.Multiplier;
            best = d;
        }
        return result;
    }
}
