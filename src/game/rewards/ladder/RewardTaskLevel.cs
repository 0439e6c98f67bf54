using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>The ladder's level table: each level's rank, its task numbers in order and its one-time level reward.</summary>
public sealed class RewardTaskLevel : SheetTable<RewardTaskLevel>
{
    public enum RewardTaskLevelType
    {
        Basic = 0,
        Brave = 1,
        Knight = 2,
        General = 3,
        Marquis = 4,
        King = 5,
    }

    public enum RewardType
    {
        Null = 0,
        DoubleSteriousChestAndSettleGold = 1,
        AngelsPower = 2,
        DevilsPower = 3,
        SettleChestUpgrade = 4,
        DailyLegendChest = 5,
    }

    public enum Column
    {
        Level = 0,
        LevelType = 1,
        Tasks = 2,
        RewardType = 3,
    }

    public readonly Dictionary<int, RewardTaskLevelData> allData = [];

    public override void InitValues() => Fill(m_config);

    /// <summary>Replaces the rows; a duplicate level or a cell that names nothing raises.</summary>
    public void Fill(Config config)
    {
        allData.Clear();
        for (int row = 1; row < config.RowCount; row++)
        {
            int level = config.GetInt(row, Column.Level, 0);
            var type = Enum.Parse<RewardTaskLevelType>(
                config.GetString(row, Column.LevelType) ?? ""
            );
            var tasks = (config.GetString(row, Column.Tasks) ?? "")
                .Split(',')
                .Select(t => int.Parse(t, System.Globalization.CultureInfo.InvariantCulture))
                .ToList();
            var reward = Enum.Parse<RewardType>(config.GetString(row, Column.RewardType) ?? "");
            allData.Add(level, new RewardTaskLevelData(level, type, tasks, reward));
        }
    }

    public RewardTaskLevelType GetTypeForLevel(int level) =>
        allData.TryGetValue(level, out var d) ? d.levelType : RewardTaskLevelType.Basic;

    public RewardType GetRewardTypeForLevel(int level) =>
        allData.TryGetValue(level, out var d) ? d.rewardType : RewardType.Null;

    public IReadOnlyList<int>? GetTaskArrayForLevel(int level) =>
        allData.TryGetValue(level, out var d) ? d.taskArray : null;

    public RewardTaskLevelData? GetLevelDataForType(RewardTaskLevelType type) =>
        allData.TryGetValue((int)type, out var d) ? d : null;
}

/// <summary>One row of the level table.</summary>
public sealed record RewardTaskLevelData(
    int level,
    RewardTaskLevel.RewardTaskLevelType levelType,
    IReadOnlyList<int> taskArray,
    RewardTaskLevel.RewardType rewardType
);
