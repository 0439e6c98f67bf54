using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>The ladder's task table, read row by row: the task number is the row index.</summary>
public sealed class RewardTaskDetails : Singleton<RewardTaskDetails>
{
    public enum TaskType
    {
        Kill = 0,
        Rank = 1,
        GetCoins = 2,
        BombKill = 3,
        BattleMaxLevel = 4,
    }

    public enum RewardType
    {
        HealthBonus = 0,
        DamageBonus = 1,
        SpeedBonus = 2,
    }

    public enum Column
    {
        Numbers = 0,
        TaskType = 1,
        TaskFinishMode = 2,
        TaskValue1 = 3,
        TaskValue2 = 4,
        RewardType = 5,
        RewardValue = 6,
    }

    public Config m_config;

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = TuningTables.ConfigFor(nameof(RewardTaskDetails));
        m_config.Load(forceUpdateFromGoogle);
    }

    /// <summary>A new task record from sheet row n; a row outside the sheet raises.</summary>
    public RewardTaskDetailsData GetRewardDetailsForNumbers(int n)
    {
        if (n < 1 || n >= m_config.RowCount)
            throw new ArgumentOutOfRangeException(nameof(n), $"No reward task numbered {n}");
        return new RewardTaskDetailsData
        {
            numbers = m_config.GetInt(n, Column.Numbers, 0),
            taskType = Enum.Parse<TaskType>(m_config.GetString(n, Column.TaskType) ?? ""),
            taskFinishMode = m_config.GetString(n, Column.TaskFinishMode) ?? "",
            taskValue1 = m_config.GetInt(n, Column.TaskValue1, 0),
            taskValue2 = m_config.GetInt(n, Column.TaskValue2, 0),
            rewardType = Enum.Parse<RewardType>(m_config.GetString(n, Column.RewardType) ?? ""),
            rewardValue = m_config.GetInt(n, Column.RewardValue, 0),
        };
    }
}

/// <summary>One ladder task with its progress.</summary>
public sealed class RewardTaskDetailsData
{
    public int numbers;
    public RewardTaskDetails.TaskType taskType;
    public string taskFinishMode = "";
    public int taskValue1;
    public int taskValue2;
    public RewardTaskDetails.RewardType rewardType;
    public int rewardValue;
    public int QuantityCompleted;

    public bool IsKnownType => Enum.IsDefined(taskType);

    public bool IsComplete => IsKnownType && QuantityCompleted >= taskValue1;
}
