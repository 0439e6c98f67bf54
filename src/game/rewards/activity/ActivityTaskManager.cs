/*
 * Keeps the activities in static tables keyed by kind, while the component instance only supplies
 * the descriptions. RegisterActivities builds the windows, and Load replaces the states and
 * counters with stored ones. OnComplete then raises a counter and moves the state from
 * NOT_COMPLETE to COMPLETE, and ClaimAchievement moves it on to CLAIMED and grants the reward;
 * both end in Save. The button and the screen read the result through the lookup methods, which
 * return an idle placeholder instead of null when nothing fits.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using State = Vantor.Game.Rewards.AchievementManager.AchievementState;

namespace Vantor.Game.Rewards;

/// <summary>The time-limited activity tasks: their windows from the remote text, their states and counters, and the claim.</summary>
public sealed class ActivityTaskManager : Component
{
    public enum AcitivityType
    {
        /// <summary>
        /// These numbers are the keys written by Save and read back by Load, so changing one would
        /// attach stored progress to another activity.
        /// </summary>
        LonelyDog_1 = 0,
        LonelyDog_2 = 1,
    }

    /// <summary>An activity's reward: its kind and catalog item id.</summary>
    public sealed record ActivityTaskReward(ChestItemTypes rewardType, string rewardValue);

    /// <summary>One activity as set on the keeper's object.</summary>
    public sealed record ActivityTaskDesciption(
        GameMode mode,
        AcitivityType type,
        string icon,
        string title,
        string des,
        string onprogressTask,
        int requirementValue,
        ActivityTaskReward? reward
    );

    /// <summary>One activity's window.</summary>
    public sealed class ActivityTaskData
    {
        public DateTime StartTime;
        public DateTime EndTime;
        public bool isStarted;
        public bool isExpired = true;
        public AcitivityType type;
        public ActivityTaskDesciption activityTaskDesciption = Empty;

        /// <summary>
        /// The two flags are set once, in the constructor, so an activity does not start or end by
        /// itself during a session; RegisterActivities has to build it anew.
        /// </summary>
        public bool onProgressing => isStarted && !isExpired;

        public static readonly ActivityTaskDesciption Empty = new(
            GameMode.Max,
            AcitivityType.LonelyDog_1,
            "",
            "",
            "",
            "",
            0,
            null
        );

        /// <summary>
        /// Makes the idle placeholder: not started, expired, with the Empty description. Its type
        /// is still LonelyDog_1, the enum's zero value, so check onProgressing before relying on
        /// the type.
        /// </summary>
        public ActivityTaskData() { }

        /// <summary>
        /// Expects "start,end". With any other number of parts, or a time that does not parse, the
        /// defaults stay and the activity counts as not running; no exception is thrown for a
        /// malformed window.
        /// </summary>
        public ActivityTaskData(string window, AcitivityType type)
        {
            this.type = type;
            // The description is copied from the live instance at this moment, so the component
            // must be awake with its list filled before RegisterActivities runs; otherwise Empty
            // is used.
            activityTaskDesciption =
                Instance?.activityTaskDesciptions.FirstOrDefault(d => d.type == type) ?? Empty;
            var parts = window.Split(',');
            if (
                parts.Length == 2
                && TryParseTime(parts[0], out var start)
                && TryParseTime(parts[1], out var end)
            )
            {
                StartTime = start;
                EndTime = end;
                // Both comparisons are strict: a login exactly at the start is not yet started,
                // and one exactly at the end is not yet expired.
                isStarted = Global.LoginTime > StartTime;
                isExpired = Global.LoginTime > EndTime;
            }
        }
    }

    static readonly string[] WindowForms =
    [
        "yyyy/M/d H:mm:ss",
        "yyyy-MM-dd HH:mm:ss",
        "yyyy/M/d HH:mm:ss",
    ];

    /// <summary>One fixed reading of a window time, whatever the device's culture.</summary>
    public static bool TryParseTime(string text, out DateTime value) =>
        DateTime.TryParseExact(
            text.Trim(),
            WindowForms,
            CultureInfo.InvariantCulture,
            DateTimeStyles.None,
            out value
        );

    static ActivityTaskManager? s_instance;

    public static ActivityTaskManager? Instance => s_instance.OrNone();

    public List<ActivityTaskDesciption> activityTaskDesciptions = [];

    /// <summary>
    /// The order of insertion matters: the lookups below walk this table from the front, so an
    /// earlier activity is offered before a later one.
    /// </summary>
    public static readonly OrderedDictionary<AcitivityType, ActivityTaskData> dicActivityTimeDatas =
        new(ActivityTypeComparer.Instance);
    public static readonly OrderedDictionary<AcitivityType, State> dicActivityTaskState = new(
        ActivityTypeComparer.Instance
    );
    public static readonly OrderedDictionary<AcitivityType, int> dicActivityTaskProgress = new(
        ActivityTypeComparer.Instance
    );
    public static readonly Dictionary<string, string> playFabData = [];

    /// <summary>Raised after a reward was granted (the activity screen shows it), with the item id.</summary>
    public static event Action<string>? RewardGranted;

    protected override void OnWake()
    {
        // The first live instance keeps the slot; a second one waking beside it does not replace
        // its descriptions.
        if (Instance is null)
            s_instance = this;
    }

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>
    /// Both activities share one window, so they run at the same time and their order here makes
    /// them successive stages. Clearing first lets the method run again with new remote text;
    /// states and counters are left alone.
    /// </summary>
    public static void RegisterActivities()
    {
        dicActivityTimeDatas.Clear();
        var window = QuenloOnlineManager.LonelyDog;
        dicActivityTimeDatas[AcitivityType.LonelyDog_1] = new ActivityTaskData(
            window,
            AcitivityType.LonelyDog_1
        );
        dicActivityTimeDatas[AcitivityType.LonelyDog_2] = new ActivityTaskData(
            window,
            AcitivityType.LonelyDog_2
        );
    }

    public static ActivityTaskData OnprogressingActivityTaskData()
    {
        foreach (var (type, data) in dicActivityTimeDatas)
        {
            // Called for its side effect: it enters NOT_COMPLETE for a kind that has no state yet.
            // It writes to a different table from the one being walked, so the loop stays valid.
            GetAchievementState(type, State.NOT_COMPLETE);
            if (data.onProgressing)
                return data;
        }
        return new ActivityTaskData();
    }

    /// <summary>
    /// Returns the first running activity whose reward is unclaimed. If all running ones are
    /// claimed it returns the last of them, so the screen can still show a finished stage. With
    /// LonelyDog_1 CLAIMED and LonelyDog_2 NOT_COMPLETE the result is LonelyDog_2, and it remains
    /// so after that one is claimed too.
    /// </summary>
    public static ActivityTaskData StageActivityTaskData()
    {
        ActivityTaskData? last = null;
        foreach (var (type, data) in dicActivityTimeDatas)
        {
            var state = GetAchievementState(type, State.NOT_COMPLETE);
            if (!data.onProgressing)
                continue;
            if (state != State.CLAIMED)
                return data;
            last = data;
        }
        return last ?? new ActivityTaskData();
    }

    /// <summary>
    /// Differs from StageActivityTaskData in the end case: when each running activity is claimed it
    /// returns the idle placeholder, not the last one.
    /// </summary>
    public static ActivityTaskData CompleteIfNotCLAIMEDActivityTaskData()
    {
        foreach (var (type, data) in dicActivityTimeDatas)
        {
            var state = GetAchievementState(type, State.NOT_COMPLETE);
            if (data.onProgressing && state != State.CLAIMED)
                return data;
        }
        return new ActivityTaskData();
    }

    /// <summary>
    /// A miss stores the default as well as returning it, so the first caller's default becomes the
    /// state for later callers and goes out with the next Save.
    /// </summary>
    public static State GetAchievementState(AcitivityType type, State defaultValue)
    {
        if (!dicActivityTaskState.TryGetValue(type, out var s))
            dicActivityTaskState[type] = s = defaultValue;
        return s;
    }

    public static State GetActivityTaskState(AcitivityType type, State defaultValue) =>
        GetAchievementState(type, defaultValue);

    public static void SetActivityTaskState(AcitivityType type, State state) =>
        dicActivityTaskState[type] = state;

    public static int GetAchievementProgress(AcitivityType type) =>
        dicActivityTaskProgress.GetValueOrDefault(type);

    public static void OnComplete(AcitivityType type)
    {
        if (!dicActivityTimeDatas.TryGetValue(type, out var data))
            return;
        // The counter goes on rising past the requirement, but the state changes only from
        // NOT_COMPLETE. With a requirement of 3, the third call sets COMPLETE; a fourth makes the
        // counter 4 and leaves COMPLETE or CLAIMED as it is.
        dicActivityTaskProgress[type] = dicActivityTaskProgress.GetValueOrDefault(type) + 1;
        if (
            dicActivityTaskProgress[type] >= data.activityTaskDesciption.requirementValue
            && GetAchievementState(type, State.NOT_COMPLETE) == State.NOT_COMPLETE
        )
            SetActivityTaskState(type, State.COMPLETE);
        Save();
    }

    public static void ClaimAchievement(AcitivityType type, Action<bool, string>? callback)
    {
        if (GetAchievementState(type, State.NOT_COMPLETE) != State.COMPLETE)
        {
            callback?.Invoke(false, "ActivityTask not commplete!");
            return;
        }
        // The state changes before the reward is given, so a handler of RewardGranted that reads
        // it sees CLAIMED, and a repeated claim is refused by the test above.
        SetActivityTaskState(type, State.CLAIMED);
        GiveReward(type);
        callback?.Invoke(true, "ActivityTask climed!");
        // Saving comes after the callback, so default states entered while the callback redraws
        // the screen are written too.
        Save();
    }

    public static void GiveReward(AcitivityType type)
    {
        var reward = dicActivityTimeDatas.TryGetValue(type, out var data)
            ? data.activityTaskDesciption.reward
            : null;
        // The pattern also fails for null, so an unknown kind, a missing reward and a reward other
        // than Equipment all end here, with no event raised.
        if (reward is not { rewardType: ChestItemTypes.Equipment })
            return;
        QuenloSdkManager.SwrveAnalyticsData(
            string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}",
                "ActivityTask.SingleDog.Receive.",
                reward.rewardValue
            ),
            null
        );
        if (ShopItems.Instance.GetShopItemInfo(reward.rewardValue) is { } item)
            SaveGameBase<SaveGameInventory>.Instance.AddItem(item);
        // Raised after the item is added, so listeners find the inventory already updated.
        RewardGranted?.Invoke(reward.rewardValue);
        RewardLinks.MarkItemNew(reward.rewardValue);
        RewardLinks.RefreshLoadoutBadges();
    }

    public static void Save()
    {
        // The buffer is shared and reused; clearing it limits the write to the two keys set below.
        // Each holds its whole table, not just the changed entry.
        playFabData.Clear();
        playFabData[PlayerDataKeys.activityTaskState] = TabbedLines.Write(
            dicActivityTaskState,
            Key,
            s => (int)s
        );
        playFabData[PlayerDataKeys.activityTaskProgress] = TabbedLines.Write(
            dicActivityTaskProgress,
            Key,
            v => v
        );
        AchievementManager.WritePlayerData(playFabData);
    }

    /// <summary>
    /// Replaces both tables rather than merging. A null progress text leaves the counters empty,
    /// which reads as 0, and if a key occurs twice its last line wins.
    /// </summary>
    public static void Load(string states, string? progress)
    {
        dicActivityTaskState.Clear();
        dicActivityTaskProgress.Clear();
        foreach (var (t, v) in Lines(states))
            dicActivityTaskState[(AcitivityType)t] = (State)v;
        if (progress is not null)
            foreach (var (t, v) in Lines(progress))
                dicActivityTaskProgress[(AcitivityType)t] = v;
    }

    static string Key(AcitivityType type) => ((int)type).ToString(CultureInfo.InvariantCulture);

    /// <summary>The stored lines whose key is a kind's number.</summary>
    static IEnumerable<(int, int)> Lines(string text)
    {
        // Lines whose key is not an integer are skipped, so one bad key does not stop the rest
        // from loading.
        foreach (var (key, v) in TabbedLines.Read(text))
            if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int t))
                yield return (t, v);
    }

    /// <summary>
    /// The placeholder returned for an unregistered kind is not stored, so changes made to it are
    /// lost.
    /// </summary>
    public static ActivityTaskData GetDataByType(AcitivityType type) =>
        dicActivityTimeDatas.TryGetValue(type, out var d) ? d : new ActivityTaskData();
}
