/*
 * Loads the achievement sheet into a list that keeps sheet order and a dictionary for lookup by
 * id, both holding the same row objects. InitValues rebuilds the two together, so callers may use
 * either. GetSprite checks icon paths on request and remembers those that exist.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The achievement table: one row per achievement, in sheet order, with its kind, numbers and reward.</summary>
public sealed class AchievementStats : SheetTable<AchievementStats>
{
    /// <summary>
    /// IconPath stands between the gem and coin columns here, while the record takes it after both,
    /// so match arguments by name and not by position.
    /// </summary>
    public enum Column
    {
        AchievementId = 0,
        AchievementName = 1,
        RequirementText = 2,
        RequirementType = 3,
        Value1 = 4,
        Value2 = 5,
        Value3 = 6,
        RewardGem = 7,
        IconPath = 8,
        RewardCoins = 9,
        RewardChest = 10,
        MAX = 11,
    }

    public readonly Dictionary<string, AchievementStat> achievementDic = [];
    public readonly List<AchievementStat> achievementArray = [];
    public readonly Dictionary<string, string> allSprites = [];

    public override void InitValues()
    {
        // Both must be emptied before a reload, since Add throws on an id that is already present.
        achievementDic.Clear();
        achievementArray.Clear();
        // Reading starts at row 1; row 0 is not taken as an achievement.
        for (int row = 1; row < m_config.RowCount; row++)
        {
            string Text(Column c) => m_config.GetString(row, c) ?? "";
            int Num(Column c) => m_config.GetInt(row, c, 0);
            // A negative number means no chest, while 0, also the fallback, is cast to a chest
            // type.
            int chest = Num(Column.RewardChest);
            // Enum.Parse ignores case but throws on an unknown kind, which ends the load at that
            // row.
            var stat = new AchievementStat(
                Text(Column.AchievementId),
                Text(Column.AchievementName),
                Text(Column.RequirementText),
                Enum.Parse<AchievementType>(Text(Column.RequirementType), ignoreCase: true),
                Num(Column.Value1),
                Num(Column.Value2),
                Num(Column.Value3),
                Num(Column.RewardGem),
                Num(Column.RewardCoins),
                Text(Column.IconPath),
                chest < 0 ? null : (ChestTypes)chest
            );
            achievementDic.Add(stat.achievementID, stat);
            achievementArray.Add(stat);
        }
    }

    /// <summary>The icon sprite at a path; a missing sprite raises.</summary>
    public string GetSprite(string path)
    {
        if (allSprites.TryGetValue(path, out var sprite))
            return sprite;
        if (!Sprites.Exists(path))
            throw new InvalidOperationException(
                "Could not find Achievement Sprite '"
                    + path
                    + "' anywhere under a 'Resources/' folder in the project"
            );
        // Only paths that were found are remembered, so a missing one is looked up again on each
        // call.
        allSprites[path] = path;
        return path;
    }
}

/// <summary>One achievement row.</summary>
public sealed record AchievementStat(
    string achievementID,
    string name,
    string requirements,
    AchievementType type,
    int value1,
    int value2,
    int value3,
    int rewardGems,
    int rewardCoins,
    string iconPath,
    ChestTypes? rewardChest
);
