using System.Globalization;
using System.Text;
using System.Text.Json;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Rewards;

/// <summary>The reward-task ladder: rebuilds the level state from its saved text, counts match events and grants task and level rewards.</summary>
public sealed partial class RewardTaskManager : Component
{
    static RewardTaskManager? s_instance;

    public static RewardTaskManager? Instance => s_instance.OrNone();

    public Dictionary<int, RewardTaskData> m_allLevel = [];
    public RewardTaskData m_currentLevel = new();
    public bool DataChanged;
    public bool Initialized;
    public int t_cacheData;

    public bool IsShowInitTips;
    public bool IsShowFirstTaskTips;
    public bool IsDailyRewardTips;
    public bool IsShowInitTipsForMainButton;
    public bool IsDailyRewardTipsForMainButton;
    public bool IsShowTipsForIncompletedRound;

    /// <summary>One listener; true asks for the ladder button's dot.</summary>
    public Action<bool>? CurrentTaskChangeDelegate;

    /// <summary>One listener, raised when a level reward adds gift opens.</summary>
    public Action? MysteriousGiftDelegate;

    /// <summary>Raised after a focus or clock rebuild, so a shown task screen can show the level again.</summary>
    public static event Action? Rebuilt;

    /// <summary>Raised when a task reward changes the permanent bonuses (the bonus display refreshes).</summary>
    public static event Action? BonusesChanged;

    static int UnlockLevel => QuenloOnlineManager.RewardTaskUnlockLevel;

    static int ProfileLevel => PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);

    protected override void OnWake()
    {
        if (Instance is null)
            s_instance = this;
        Global.getNetTimeComplete += OnClockSet;
    }

    protected override void OnDestroy()
    {
        Global.getNetTimeComplete -= OnClockSet;
        if (s_instance == this)
            s_instance = null;
    }

    // The clock's arrival rebuilds too: an Init before it read every stored date as today.
    void OnClockSet()
    {
        if (Instance != this)
            return;
        Save();
        Init();
        Rebuilt?.Invoke();
    }

    protected override void OnFocus(bool focused)
    {
        if (!focused || !Initialized || Instance != this)
            return;
        // Counted events are written first, so the rebuild keeps them.
        Save();
        Init();
        Rebuilt?.Invoke();
    }

    public void Init()
    {
        t_cacheData = 0;
        DataChanged = false;
        m_allLevel = [];
        m_currentLevel = new RewardTaskData();
        var saved = ReadSaved(RewardTaskSaveGameData.RewardTaskCurrentLevel);
        if (saved is null)
        {
            m_currentLevel = LoadRewardTaskDataForLevel(1, false);
            m_currentLevel.m_isTimeOut = true;
            if (ProfileLevel > UnlockLevel && !IsShowFirstTaskTips)
            {
                IsShowFirstTaskTips = true;
                CurrentTaskChangeDelegate?.Invoke(true);
            }
        }
        else
            RestoreSaved(saved.Value);
        m_allLevel[m_currentLevel.m_currentTaskLevel] = m_currentLevel;
        int levels = RewardTaskLevel.Instance.allData.Count;
        for (int k = 1; k <= levels; k++)
        {
            if (k < m_currentLevel.m_currentTaskLevel)
                m_allLevel[k] = LoadRewardTaskDataForLevel(k, true);
            else if (k > m_currentLevel.m_currentTaskLevel)
                m_allLevel[k] = LoadRewardTaskDataForLevel(k, false);
        }
        Initialized = true;
        for (int k = m_currentLevel.m_currentTaskLevel; k >= 1; k--)
            if (m_allLevel.TryGetValue(k, out var state) && state.CheckTaskIsFinish)
                RewardTaskExtraReward(state.m_rewardType);
    }

    void RestoreSaved(SavedLevel saved)
    {
        var table = RewardTaskLevel.Instance;
        m_currentLevel.m_currentTaskType = saved.type;
        m_currentLevel.m_currentTaskLevel = saved.level;
        m_currentLevel.m_rewardType = table.GetRewardTypeForLevel(saved.level);
        m_currentLevel.m_isTimeOut = IsPassDay();
        foreach (int n in saved.finished)
        {
            var task = RewardTaskDetails.Instance.GetRewardDetailsForNumbers(n);
            if (task.IsKnownType)
                task.QuantityCompleted = task.taskValue1;
            m_currentLevel.m_finishTask.Add(task);
        }
        if (saved.incomplete.Count == 0)
        {
            if (RewardTaskSaveGameData.RewardTaskRefreshTimeStamp.Length == 0)
                RewardTaskSaveGameData.RewardTaskRefreshTimeStamp = Global.LoginTimeText;
            if (NextLevel())
            {
                m_currentLevel = LoadRewardTaskDataForLevel(saved.level + 1, false);
                if (IsPassDay())
                {
                    m_currentLevel.m_isTimeOut = true;
                    CurrentTaskChangeDelegate?.Invoke(true);
                }
                DataChanged = true;
                Save();
            }
            else if (DailyRewardIsPassDay() && !IsDailyRewardTips)
            {
                IsDailyRewardTips = true;
                CurrentTaskChangeDelegate?.Invoke(true);
            }
            return;
        }
        foreach (int n in saved.incomplete)
            m_currentLevel.m_incompleteTask.Add(
                RewardTaskDetails.Instance.GetRewardDetailsForNumbers(n)
            );
        m_currentLevel.m_incompleteTask[0].QuantityCompleted = saved.progress;
        if (ShowCurrentTaskTips() && !IsShowInitTips)
        {
            IsShowInitTips = true;
            CurrentTaskChangeDelegate?.Invoke(true);
        }
    }

    public void Save()
    {
        if (!DataChanged)
            return;
        if (t_cacheData > 0 && m_currentLevel.FirstTask is { } first)
            first.QuantityCompleted = Math.Min(
                first.QuantityCompleted + t_cacheData,
                first.taskValue1
            );
        t_cacheData = 0;
        var text = BuildJson(m_currentLevel);
        if (m_currentLevel.CheckTaskIsFinish)
            RewardTaskSaveGameData.RewardTaskRefreshTimeStamp = Global.LoginTimeText;
        RewardTaskSaveGameData.RewardTaskCurrentLevel = text;
        DataChanged = false;
    }

    public void OnRewardTaskComplete(RewardTaskDetails.TaskType type, params object[] args)
    {
        if (ProfileLevel < UnlockLevel || !m_currentLevel.m_isTimeOut)
            return;
        if (m_currentLevel.FirstTask is not { } task)
            return;
        if (!IsCurrentMode(task.taskFinishMode) || task.IsComplete || task.taskType != type)
            return;
        switch (type)
        {
            case RewardTaskDetails.TaskType.Kill:
            case RewardTaskDetails.TaskType.BombKill:
            case RewardTaskDetails.TaskType.BattleMaxLevel:
                t_cacheData += 1;
                break;
            case RewardTaskDetails.TaskType.Rank:
                if (args.Length > 0 && args[0] is int position && task.taskValue2 >= position)
                    t_cacheData += 1;
                break;
            case RewardTaskDetails.TaskType.GetCoins:
                int coins = args.Length > 0 && args[0] is int c ? c : 0;
                Log.Info("悬赏任  获得金币：" + coins);
                t_cacheData += coins;
                DataChanged = true;
                Save();
                break;
        }
        DataChanged = true;
        CurrentTaskChangeDelegate?.Invoke(CheckCurrentTaskIsFinish());
    }

    public void ReceiveCurrentFinishTask()
    {
        if (m_currentLevel.FirstTask is not { } task)
        {
            Log.Info("当前等级悬赏任务已全部完成！");
            return;
        }
        if (!task.IsComplete)
            return;
        switch (task.rewardType)
        {
            case RewardTaskDetails.RewardType.HealthBonus:
                RewardTaskSaveGameData.HealthBonusFromRewardTask += task.rewardValue;
                SaveGameManager.HealthBonus += task.rewardValue;
                break;
            case RewardTaskDetails.RewardType.DamageBonus:
                RewardTaskSaveGameData.DamageBonusFromRewardTask += task.rewardValue;
                SaveGameManager.DamageBonus += task.rewardValue;
                break;
            case RewardTaskDetails.RewardType.SpeedBonus:
                RewardTaskSaveGameData.SpeedBonusFromRewardTask += task.rewardValue;
                SaveGameManager.SpeedBonus += task.rewardValue;
                break;
        }
        BonusesChanged?.Invoke();
        m_currentLevel.m_incompleteTask.RemoveAt(0);
        m_currentLevel.m_finishTask.Add(task);
        DataChanged = true;
        Save();
        CurrentTaskChangeDelegate?.Invoke(CheckCurrentTaskIsFinish());
    }

    public void RewardTaskExtraReward(RewardTaskLevel.RewardType rewardType)
    {
        switch (rewardType)
        {
            case RewardTaskLevel.RewardType.DoubleSteriousChestAndSettleGold
                when !RewardTaskSaveGameData.DoubleSteriousChestAndSettleGold:
                RewardTaskSaveGameData.DoubleSteriousChestAndSettleGold = true;
                MysteriousGiftSaveGameData.MysteriousGiftReceiveCound +=
                    QuenloOnlineManager.MysteriousGiftReceiveMaxCound;
                MysteriousGiftDelegate?.Invoke();
                break;
            case RewardTaskLevel.RewardType.AngelsPower when !RewardTaskSaveGameData.AngelsPower:
                RewardTaskSaveGameData.AngelsPower = true;
                RewardTaskSaveGameData.RewardTaskAngelsPowerCount =
                    QuenloOnlineManager.AngelsPowerShowRound;
                break;
            case RewardTaskLevel.RewardType.DevilsPower when !RewardTaskSaveGameData.DevilsPower:
                RewardTaskSaveGameData.DevilsPower = true;
                RewardTaskSaveGameData.RewardTaskDevilsPowerCount =
                    QuenloOnlineManager.DevilsPowerShowRound;
                break;
            case RewardTaskLevel.RewardType.SettleChestUpgrade
                when !RewardTaskSaveGameData.SettleChestUpgrade:
                RewardTaskSaveGameData.SettleChestUpgrade = true;
                break;
            case RewardTaskLevel.RewardType.DailyLegendChest
                when !RewardTaskSaveGameData.DailyLegendChest:
                RewardTaskSaveGameData.DailyLegendChest = true;
                break;
        }
    }

    public void ResetCurrentTaskData()
    {
        m_currentLevel = LoadRewardTaskDataForLevel(1, false);
        m_currentLevel.m_isTimeOut = true;
        m_allLevel[1] = m_currentLevel;
        RewardTaskSaveGameData.RewardTaskCurrentLevel = BuildJson(m_currentLevel);
        DataChanged = false;
    }

    public bool CheckCurrentTaskIsFinish() => m_currentLevel.FirstTask is { IsComplete: true };

    public bool ShowCurrentTaskTips() =>
        IsPassDay()
        && m_currentLevel.m_finishTask.Count == 0
        && m_currentLevel.FirstTask is { QuantityCompleted: 0 };

    public static bool IsPassDay() =>
        Global.IsPassDay(RewardTaskSaveGameData.RewardTaskRefreshTimeStamp);

    public static bool DailyRewardIsPassDay() =>
        Global.IsPassDay(RewardTaskSaveGameData.RewardTaskDailyRewardTimeStamp);

    public bool NextLevel() =>
        RewardTaskLevel.Instance.allData.ContainsKey(m_currentLevel.m_currentTaskLevel + 1);

    public static bool IsCurrentMode(string mode) =>
        mode switch
        {
            "" => true,
            "LadderTournament" => CoreLinks.CurrentGameMode() == GameMode.FREE_FOR_ALL,
            "Infiniti" => CoreLinks.CurrentGameMode() == GameMode.INFINITI,
            _ => false,
        };

    public static RewardTaskData LoadRewardTaskDataForLevel(int level, bool isComplete)
    {
        var table = RewardTaskLevel.Instance;
        var data = new RewardTaskData
        {
            m_currentTaskLevel = level,
            m_currentTaskType = table.GetTypeForLevel(level),
            m_rewardType = table.GetRewardTypeForLevel(level),
            m_isTimeOut = isComplete,
        };
        foreach (int n in table.GetTaskArrayForLevel(level) ?? [])
        {
            var task = RewardTaskDetails.Instance.GetRewardDetailsForNumbers(n);
            (isComplete ? data.m_finishTask : data.m_incompleteTask).Add(task);
        }
        return data;
    }

    /// <summary>The compact JSON text of a level.</summary>
    public static string BuildJson(RewardTaskData level)
    {
        var sb = new StringBuilder("{");
        sb.Append('"').Append(RewardTaskSaveGameData.DicSaveKey_CurrentTaskType).Append("\":\"");
        sb.Append(level.m_currentTaskType).Append("\",\"");
        sb.Append(RewardTaskSaveGameData.DicSaveKey_CurrentTaskLevel).Append("\":");
        sb.Append(level.m_currentTaskLevel.ToString(CultureInfo.InvariantCulture)).Append(",\"");
        sb.Append(RewardTaskSaveGameData.DicSaveKey_FinishTaskArray).Append("\":\"");
        sb.Append(string.Join(",", level.m_finishTask.Select(t => t.numbers))).Append("\",\"");
        sb.Append(RewardTaskSaveGameData.DicSaveKey_IncompleteTaskArray).Append("\":\"");
        sb.Append(string.Join(",", level.m_incompleteTask.Select(t => t.numbers))).Append("\",\"");
        sb.Append(RewardTaskSaveGameData.DicSaveKey_QuantityCompleted).Append("\":");
        sb.Append((level.FirstTask?.QuantityCompleted ?? 0).ToString(CultureInfo.InvariantCulture));
        return sb.Append('}').ToString();
    }

    readonly record struct SavedLevel(
        RewardTaskLevel.RewardTaskLevelType type,
        int level,
        List<int> finished,
        List<int> incomplete,
        int progress
    );

    static SavedLevel? ReadSaved(string text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            if (
                root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(
                    RewardTaskSaveGameData.DicSaveKey_CurrentTaskType,
                    out var t
                )
            )
                return null;
            var typeText = Scalar(t);
            var type = int.TryParse(
                typeText,
                NumberStyles.Integer,
                CultureInfo.InvariantCulture,
                out int tv
            )
                ? (RewardTaskLevel.RewardTaskLevelType)tv
                : Enum.Parse<RewardTaskLevel.RewardTaskLevelType>(typeText);
            return new SavedLevel(
                type,
                Int(root, RewardTaskSaveGameData.DicSaveKey_CurrentTaskLevel),
                Numbers(root, RewardTaskSaveGameData.DicSaveKey_FinishTaskArray),
                Numbers(root, RewardTaskSaveGameData.DicSaveKey_IncompleteTaskArray),
                Int(root, RewardTaskSaveGameData.DicSaveKey_QuantityCompleted)
            );
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException)
        {
            return null;
        }
    }

    static string Scalar(JsonElement e) =>
        e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : e.GetRawText();

    static int Int(JsonElement root, string key) =>
        root.TryGetProperty(key, out var e)
        && int.TryParse(Scalar(e), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v)
            ? v
            : 0;

    static List<int> Numbers(JsonElement root, string key)
    {
        var text = root.TryGetProperty(key, out var e) ? Scalar(e) : "";
        return text.Length == 0
            ? []
            : [.. text.Split(',').Select(p => int.Parse(p, CultureInfo.InvariantCulture))];
    }
}
