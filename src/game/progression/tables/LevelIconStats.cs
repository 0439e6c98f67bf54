using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Progression;

/// <summary>The rank table: the rank of an Elo, or the unranked row before the provisional matches are played.</summary>
public sealed class LevelIconStats : SheetTable<LevelIconStats>
{
    public enum Column
    {
        Elo = 0,
        RomanLevel = 1,
        ArabicLevel = 2,
        Path = 3,
        RewardTier = 4,
        TextColour = 5,
        RankName = 6,
        MAX = 7,
    }

    /// <summary>One rank: its lowest Elo, level, icon template, colour, tier name and season reward tier.</summary>
    public sealed record LevelIcon(
        int elo,
        string romanLevel,
        string arabiclevel,
        string icon,
        Colour textColour,
        string rankName,
        int? rewardTier
    );

    /// <summary>Callers that always want the ranked form pass this many matches.</summary>
    public const int AlwaysRanked = 1000;

    public List<LevelIcon> levelIcons = [];
    public LevelIcon? unrankedLevelIcon;

    public override void InitValues()
    {
        var rows = new List<LevelIcon>();
        unrankedLevelIcon = null;
        for (int r = 1; r < m_config.RowCount; r++)
        {
            var row = new LevelIcon(
                m_config.GetInt(r, Column.Elo, 0),
                m_config.GetString(r, Column.RomanLevel) ?? "",
                m_config.GetString(r, Column.ArabicLevel) ?? "",
                m_config.GetString(r, Column.Path) ?? "",
                ParseColour(m_config.GetString(r, Column.TextColour)),
                m_config.GetString(r, Column.RankName) ?? "",
                m_config.GetInt(r, Column.RewardTier, 0)
            );
            if (row.elo < 0)
                unrankedLevelIcon = row;
            else
                rows.Add(row);
        }
        // A stable sort keeps rows of one threshold in sheet order.
        levelIcons = [.. rows.OrderBy(r => r.elo)];
    }

    /// <summary>An HTML colour with or without its "#"; a text that does not parse shows white.</summary>
    public static Colour ParseColour(string? text)
    {
        var s = (text ?? "").Trim().TrimStart('#');
        bool hex = (s.Length == 6 || s.Length == 8) && s.All(Uri.IsHexDigit);
        return hex ? Colour.Hex("#" + s) : Colour.White;
    }

    public LevelIcon? GetLevelIconStatsForElo(
        int elo,
        int matchesPlayed,
        PlayerProfileStats modeStat
    ) => GetLevelIconStatsForElo(elo, matchesPlayed, out _, modeStat);

    public LevelIcon? GetLevelIconStatsForElo(
        int elo,
        int matchesPlayed,
        out int index,
        PlayerProfileStats modeStat
    )
    {
        index = -1;
        int provisional = DefaultVariables.Instance.GetInt(
            StaticStrings.VariablesKeys.noOfProvisionalGames
        );
        if (
            matchesPlayed < provisional
            || levelIcons.Count == 0
            || (
                modeStat == PlayerProfileStats.None
                && CoreLinks.CurrentGameMode() == GameMode.INFINITI
            )
        )
            return unrankedLevelIcon;
        index = 0;
        for (int i = 1; i < levelIcons.Count; i++)
            if (levelIcons[i].elo <= elo)
                index = i;
        return levelIcons[index];
    }

    /// <summary>The fill of a rank bar: the way from the row's threshold to the next one, full at the top rank.</summary>
    public float RankBarFill(
        LevelIcon row,
        int elo,
        int matchesPlayed,
        PlayerProfileStats modeStat,
        float maxFill
    )
    {
        GetLevelIconStatsForElo(row.elo, matchesPlayed, out int index, modeStat);
        if (index < 0)
            return 0;
        if (index >= levelIcons.Count - 1)
            return 1;
        float lo = levelIcons[index].elo;
        float hi = levelIcons[index + 1].elo;
        return (elo - lo) / (hi - lo) * maxFill;
    }

    /// <summary>The term of a rank's tier name.</summary>
    public static string GradeTerm(string rankName) =>
        "PROFILE_GRADE_" + rankName.ToUpper(CultureInfo.InvariantCulture);
}
