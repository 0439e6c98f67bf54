namespace Vantor.Game.Rewards;

/// <summary>The state of one ladder level: its rank, its reward, whether it is open, and its received and waiting tasks.</summary>
public sealed class RewardTaskData
{
    public int m_currentTaskLevel;
    public RewardTaskLevel.RewardTaskLevelType m_currentTaskType;
    public RewardTaskLevel.RewardType m_rewardType;
    public bool m_isTimeOut;
    public readonly List<RewardTaskDetailsData> m_finishTask = [];
    public readonly List<RewardTaskDetailsData> m_incompleteTask = [];

    public bool CheckTaskIsFinish => m_incompleteTask.Count == 0;

    public RewardTaskDetailsData? FirstTask =>
        m_incompleteTask.Count > 0 ? m_incompleteTask[0] : null;

    public int TaskTotal => m_finishTask.Count + m_incompleteTask.Count;
}
