namespace Vantor.Game.Presentation;

/// <summary>The kill-chain callouts: how many kills in one life name which callout, in which layout.</summary>
public sealed class KillChainPopupsStats
{
    /// <summary>One callout.</summary>
    public sealed record KillChainPopupsStat(string KillChainName, int Kills, string DisplayStyle);

    public enum Column
    {
        KillChainName = 0,
        Kills = 1,
        DisplayStyle = 2,
        MAX = 3,
    }

    static KillChainPopupsStats? shared;

    public KillChainPopupsStat[] stats = [];
    public Dictionary<int, KillChainPopupsStat> statsById = [];

    public static KillChainPopupsStats Instance => shared ??= new KillChainPopupsStats();

    public void InitValues(IEnumerable<KillChainPopupsStat> rows)
    {
        stats = [.. rows];
        statsById = [];
        foreach (var row in stats)
            statsById[row.Kills] = row;
    }
}
