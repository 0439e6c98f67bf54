using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The four podium reward tiers of every season; data row k belongs to season k.</summary>
public sealed class SeasonRewardsStats : SheetTable<SeasonRewardsStats>
{
    public enum Column
    {
        RewardTier1 = 0,
        RewardTier2 = 1,
        RewardTier3 = 2,
        RewardTier4 = 3,
        MAX = 4,
    }

    /// <summary>One season's podium ids, tier 1 first.</summary>
    public sealed record SeasonRewardsStat(string[] rewardTiers);

    public List<SeasonRewardsStat> stats = [];

    public override void InitValues()
    {
        var rows = new List<SeasonRewardsStat>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            var tiers = new string[(int)Column.MAX];
            for (int c = 0; c < tiers.Length; c++)
                tiers[c] = m_config.GetString(r, c) ?? "";
            rows.Add(new SeasonRewardsStat(tiers));
        }
        stats = rows;
    }

    /// <summary>The row of a season from 1 to the number of rows; none outside.</summary>
    public SeasonRewardsStat? GetStatForSeason(int season) =>
        season >= 1 && season <= stats.Count ? stats[season - 1] : null;
}
