/*
 * Draws the task page of one rank or the page of bonus totals, whichever currentShowType asks for.
 * SelectRewardTaskType marks the tabs, stores the type and calls RefreshPanel, which reads the
 * ladder in RewardTaskManager and the saved bonuses; the panel keeps no task progress itself. The
 * receive button leads to OnCurrentTaskComplete, which takes the task on the ladder, redraws and
 * saves. If that finishes the rank, it also opens RewardTaskRewardPanel, which calls back into
 * OnRewardCallback after closing so that the fighter appears on the podium.
 */
using System.Globalization;
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;
using LevelType = Vantor.Game.Rewards.RewardTaskLevel.RewardTaskLevelType;
using ReceiveState = Vantor.Game.Rewards.RewardReceiveRewardBtnCtrl.RewardTaskReceiveButtonState;

namespace Vantor.Game.Rewards;

/// <summary>The task screen: a tab per rank with its task, progress and receive button, and the rewards page with the bonus totals.</summary>
public sealed class RewardTaskPanel : Component
{
    /// <summary>One rank's tab.</summary>
    public sealed class TaskTabButton
    {
        /// <summary>
        /// Ties the tab to its rank: its integer value is also the key into the ladder's
        /// m_allLevel, and Basic stands for the rewards page.
        /// </summary>
        public LevelType buttonType;
        public Toggle? toggle;
        public Image? img_back;
        public string s_finishBack = "";
        public string s_incompletedBack = "";
        public string s_title = "";
    }

    /// <summary>The icon and description term of one task type.</summary>
    public sealed record TaskDetails(
        RewardTaskDetails.TaskType taskType,
        string img_task,
        string t_desKey
    );

    /// <summary>The icon and bonus term of one task reward type.</summary>
    public sealed record TaskRewardDetails(
        RewardTaskDetails.RewardType rewardType,
        string img_reward,
        string t_desKey
    );

    /// <summary>
    /// Set on wake and cleared on destroy, so RewardTaskRewardPanel can reach this panel without
    /// holding a reference to it.
    /// </summary>
    static RewardTaskPanel? s_instance;

    public static RewardTaskPanel? Instance => s_instance.OrNone();

    public List<TaskTabButton> taskTabButtons = [];
    public List<TaskDetails> taskDetails = [];
    public List<TaskRewardDetails> rewardDetails = [];
    /// <summary>
    /// Replaces the icon of BattleMaxLevel tasks when the language is not "zh"; see ShowTask.
    /// </summary>
    public string img_leftTask_Max = "";

    /// <summary>
    /// Decides which page RefreshPanel draws, so it has to be set before that call.
    /// </summary>
    public LevelType currentShowType;
    /// <summary>
    /// True only while the shown rank counts as promoted. RefreshPanel clears it first and sets it
    /// again in the finished branches; OnRewardCallback does nothing without it.
    /// </summary>
    public bool isShowPlayer;
    /// <summary>
    /// Anchored positions of the preview area: vec1 for a rank's task page, vec2 for the rewards
    /// page, which puts it 46.07 units further left.
    /// </summary>
    public static readonly Vector2 vec1 = new(-636.63f, -361.1f);
    public static readonly Vector2 vec2 = new(-682.7f, -361.1f);

    public Widget? previewArea;
    public SceneObject? taskPart;
    public SceneObject? rewardsPart;
    public SceneObject? finishMark;
    public SceneObject? lockMark;
    public SceneObject? taskRewardArea;
    public SceneObject? dailyArea;
    public SceneObject? ultimateLine;
    public SceneObject? taskDetailsGroup;
    public SceneObject? fighterPreview;
    public Image? taskIcon;
    public Label? taskText;
    public Label? progressText;
    public Widget? progressFill;
    public Label? bottomText;
    public Image? rewardIcon;
    public Label? rewardText;
    public Label? rewardAnimText;
    public Label? ultimateText;
    public Label? titleText;
    public Image? titleImage;
    public Label? healthTotal;
    public Label? attackTotal;
    public Label? speedTotal;
    public RewardReceiveRewardBtnCtrl? receiveButton;
    public RewardTaskDailyRewardBtnCtrl? dailyButton;

    /// <summary>Where the preview's rank podium stands.</summary>
    public Transform? podiumParent;

    /// <summary>The preview fighter on the podium.</summary>
    public SceneObject? playerPreview;

    /// <summary>
    /// Read anew on each use and possibly null, so each method that depends on it tests it first
    /// and leaves early.
    /// </summary>
    static RewardTaskManager? Ladder => RewardTaskManager.Instance;

    /// <summary>
    /// The title's position before any offset, captured on the first SetTitle call. Offsets are
    /// added to this value and not to the current position, which would let them pile up.
    /// </summary>
    Vector2? titleBase;

    protected override void OnWake()
    {
        s_instance = this;
        RewardTaskManager.Rebuilt += OnRebuilt;
    }

    /// <summary>
    /// Rebuilt is a static event and would keep calling a destroyed panel if the handler stayed
    /// subscribed. The instance is cleared only if it is still this one, so a panel that woke later
    /// keeps its place.
    /// </summary>
    protected override void OnDestroy()
    {
        RewardTaskManager.Rebuilt -= OnRebuilt;
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>
    /// Jumps to the ladder's current rank after a rebuild. An inactive panel skips this, because
    /// OnEnable picks the tab again when it is next shown.
    /// </summary>
    void OnRebuilt()
    {
        if (Owner.ActiveInHierarchy && Ladder is { } ladder)
            SelectRewardTaskType((LevelType)ladder.m_currentLevel.m_currentTaskLevel);
    }

    // The tabs' own group picks its first tab when it is enabled; the screen's choice comes after it.
    protected override void OnEnable() => Invoke(ShowCurrent, 0);

    void ShowCurrent()
    {
        if (Ladder is not { } ladder)
            return;
        // NextLevel comes first and so runs on each pass; the other two tests run only when it
        // returns false. The current rank's tab opens if the ladder moved on, if the rank still
        // has tasks, or if the daily reward can be taken. Otherwise the rewards page opens.
        if (
            ladder.NextLevel()
            || !ladder.m_currentLevel.CheckTaskIsFinish
            || RewardTaskManager.DailyRewardIsPassDay()
        )
            SelectRewardTaskType((LevelType)ladder.m_currentLevel.m_currentTaskLevel);
        else
        {
            // The Basic branch of RefreshPanel leaves the daily area and its button alone, so they
            // are refreshed separately, after the page is drawn.
            SelectRewardTaskType(LevelType.Basic);
            RefreshDailyReward();
        }
    }

    public TaskTabButton? GetTaskButtonForType(LevelType type) =>
        taskTabButtons.FirstOrDefault(t => t.buttonType == type);

    /// <summary>
    /// Falls back to a record with empty strings for a type that is not in the list, so callers can
    /// use the result without a null check.
    /// </summary>
    public TaskDetails GetTaskDetailsForType(RewardTaskDetails.TaskType type) =>
        taskDetails.FirstOrDefault(t => t.taskType == type) ?? new TaskDetails(0, "", "");

    public TaskRewardDetails GetRewardDetailsForType(RewardTaskDetails.RewardType type) =>
        rewardDetails.FirstOrDefault(t => t.rewardType == type) ?? new TaskRewardDetails(0, "", "");

    public void SelectRewardTaskType(LevelType type)
    {
        foreach (var tab in taskTabButtons)
        {
            // Sets the toggle without raising its change event, so marking the tabs here does not
            // trigger another selection.
            tab.toggle?.SetIsOnWithoutNotify(tab.buttonType == type);
            // A tab whose type has no level in the ladder keeps the background it has.
            if (
                Ladder?.m_allLevel.TryGetValue((int)tab.buttonType, out var level) == true
                && tab.img_back is not null
            )
                tab.img_back.Sprite = level.CheckTaskIsFinish
                    ? tab.s_finishBack
                    : tab.s_incompletedBack;
        }
        currentShowType = type;
        RefreshPanel();
        // Hides the bonus animation left from a task received earlier. Code that wants it to stay
        // visible must call RefreshPanel directly, as OnCurrentTaskComplete does.
        rewardAnimText?.Owner.SetActive(false);
    }

    static string Tr(string term) => GUIUtils.GetTermTranslation(term);

    /// <summary>A bonus in hundredths of a percent, shown as percent.</summary>
    public static string Percent(int hundredths) =>
        (hundredths * 0.01f).ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Redraws the page for currentShowType. A rank falls into one of four cases: current and
    /// finished, current with tasks left, not current with nothing finished (locked), or not
    /// current with finished tasks (promoted). Each case chooses the task to show, the bar's fill,
    /// the bottom text and the button state; the shared steps after them draw the result.
    /// </summary>
    public void RefreshPanel()
    {
        isShowPlayer = false;
        if (Ladder is not { } ladder)
            return;
        var tab = GetTaskButtonForType(currentShowType);
        if (currentShowType != LevelType.Basic)
        {
            if (previewArea is not null)
                previewArea.AnchoredPosition = vec1;
            rewardsPart?.SetActive(false);
            taskPart?.SetActive(true);
            finishMark?.SetActive(false);
            lockMark?.SetActive(false);
            taskRewardArea?.SetActive(true);
            dailyArea?.SetActive(false);
            ultimateLine?.SetActive(true);
            // Without a level for this rank the page switches above stay in force, but no task,
            // fill or title is drawn.
            if (!ladder.m_allLevel.TryGetValue((int)currentShowType, out var level))
                return;
            RewardTaskDetailsData? shown;
            bool current = level == ladder.m_currentLevel;
            float fill;
            if (current && level.CheckTaskIsFinish)
            {
                fighterPreview?.SetActive(false);
                finishMark?.SetActive(true);
                // A finished rank has no open task to show, so its last finished one stands in,
                // with a full bar.
                shown = level.m_finishTask.LastOrDefault();
                fill = 1;
                bottomText?.SetTerm("Promoted");
                isShowPlayer = true;
                // While the promotion screen is open the podium is left alone here; closing that
                // screen calls OnRewardCallback instead. isShowPlayer has to be true before either
                // call.
                if (
                    !(
                        PanelManager.Instance?.IsScreenEnabled(PanelID.RewardTaskRewardPanel)
                        ?? false
                    )
                )
                    OnRewardCallback();
                receiveButton?.SetState(ReceiveState.Received);
                // Swaps the task reward area, switched on above, for the daily reward area.
                RefreshDailyReward();
            }
            else if (current)
            {
                fighterPreview?.SetActive(false);
                taskDetailsGroup?.SetActive(true);
                shown = level.FirstTask;
                // The cast avoids integer division: 2 finished of 5 gives 0.4, where whole numbers
                // would give 0.
                fill = level.m_finishTask.Count / (float)level.TaskTotal;
                bottomText?.SetTerm("Unpromoted", level.m_finishTask.Count, level.TaskTotal);
                // The order sets the priority. Until m_isTimeOut is true the button counts down to
                // the next day, even for a complete task. After that a complete task can be
                // received; an incomplete one offers the video only if the online switch is on and
                // the saved count has reached the online threshold, and otherwise shows as
                // incomplete.
                if (!level.m_isTimeOut)
                    receiveButton?.SetState(
                        ReceiveState.CountDown,
                        RewardReceiveRewardBtnCtrl.ToNextDay()
                    );
                else if (shown is { IsComplete: true })
                    receiveButton?.SetState(ReceiveState.Receive);
                else if (
                    QuenloOnlineManager.RewardTaskCompleteImmediatelySwitch
                    && RewardTaskSaveGameData.RewardTaskCompleteImmediatelyCount
                        >= QuenloOnlineManager.RewardTaskCompleteImmediatelyShowRound
                )
                    receiveButton?.SetState(ReceiveState.Video);
                else
                    receiveButton?.SetState(ReceiveState.Incompleted);
            }
            else if (level.m_finishTask.Count == 0)
            {
                // A rank that is not current and has no finished task is locked: its first task is
                // previewed with an empty bar.
                lockMark?.SetActive(true);
                taskDetailsGroup?.SetActive(true);
                fighterPreview?.SetActive(false);
                shown = level.FirstTask;
                fill = 0;
                bottomText?.SetTerm("Unpromoted", 0, level.TaskTotal);
                receiveButton?.SetState(ReceiveState.Lock);
            }
            else
            {
                // Set before OnRewardCallback, which returns at once when the flag is false. The
                // callback then hides the task details and shows the fighter.
                isShowPlayer = true;
                OnRewardCallback();
                finishMark?.SetActive(true);
                shown = level.m_finishTask.LastOrDefault();
                fill = 1;
                bottomText?.SetTerm("Promoted");
                receiveButton?.SetState(ReceiveState.Received);
            }
            SetFill(fill);
            if (shown is not null)
                ShowTask(shown);
            var row = RewardTaskLevel.Instance.allData.GetValueOrDefault((int)currentShowType);
            // The term is built from the reward type's name plus "_Prerogative"; a rank without a
            // row in allData uses the name Null.
            if (ultimateText is not null)
                ultimateText.Text = string.Format(
                    CultureInfo.InvariantCulture,
                    "{0}: {1}",
                    Tr("UltimateReward"),
                    Tr((row?.rewardType ?? RewardTaskLevel.RewardType.Null) + "_Prerogative")
                );
            SetTitle(tab, Tr("RewardTaskOrder"), new Vector3(0, 22, 0));
            return;
        }
        if (previewArea is not null)
            previewArea.AnchoredPosition = vec2;
        rewardsPart?.SetActive(true);
        taskPart?.SetActive(false);
        finishMark?.SetActive(false);
        lockMark?.SetActive(false);
        // The saved rank is text; if it does not parse as a LevelType, the player is shown as
        // Basic.
        var rank = Enum.TryParse<LevelType>(SaveGameManager.PlayerFeatType, out var r)
            ? r
            : LevelType.Basic;
        SetTotal(healthTotal, "Property_Health", RewardTaskSaveGameData.HealthBonusFromRewardTask);
        SetTotal(attackTotal, "Property_Attack", RewardTaskSaveGameData.DamageBonusFromRewardTask);
        SetTotal(speedTotal, "Property_Speed", RewardTaskSaveGameData.SpeedBonusFromRewardTask);
        fighterPreview?.SetActive(true);
        ShowPodium(rank.ToString());
        ultimateLine?.SetActive(false);
        // Title and podium show the player's own rank here, not the selected Basic tab. The rank
        // is passed explicitly because SetTitle would otherwise use currentShowType.
        SetTitle(GetTaskButtonForType(rank) ?? tab, Tr("RewardTaskMedal"), Vector3.Zero, rank);
    }

    /// <summary>
    /// Bonus values are stored in hundredths of a percent, so 150 is shown as "+1.5%".
    /// </summary>
    static void SetTotal(Label? label, string term, int value)
    {
        if (label is not null)
            label.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0} +{1}%",
                Tr(term),
                Percent(value)
            );
    }

    /// <summary>
    /// Writes the translated rank name followed by the suffix and moves the title by the given
    /// offset. Without a rank argument it uses currentShowType; a null tab leaves the title image
    /// unchanged.
    /// </summary>
    void SetTitle(TaskTabButton? tab, string suffix, Vector3 position, LevelType? rank = null)
    {
        if (titleText is not null)
        {
            // Captured only once: with a base Y of 100 and an offset of 22, each refresh gives 122
            // rather than 122, 144 and so on.
            titleBase ??= titleText.Widget.AnchoredPosition;
            titleText.Widget.AnchoredPosition =
                titleBase.Value + new Vector2(position.X, position.Y);
            titleText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}",
                Tr((rank ?? currentShowType).ToString()),
                suffix
            );
        }
        if (titleImage is not null && tab is not null)
            titleImage.Sprite = tab.s_title;
    }

    /// <summary>
    /// Expects a fraction from 0 to 1 and does not clamp it. For a plain image in a parent 400
    /// wide, 0.4 gives a width of 160 and keeps the height.
    /// </summary>
    void SetFill(float fraction)
    {
        // A filled image shows the fraction itself; a plain one takes that share of its parent's width.
        if (progressFill?.GetComponent<Image>() is { Type: ImageType.Filled } filled)
            filled.FillAmount = fraction;
        else if (progressFill?.ParentWidget is { } parent)
            progressFill.SizeDelta = new Vector2(
                parent.Rect.Width * fraction,
                progressFill.SizeDelta.Y
            );
    }

    void ShowTask(RewardTaskDetailsData task)
    {
        var details = GetTaskDetailsForType(task.taskType);
        if (taskIcon is not null)
            taskIcon.Sprite =
                task.taskType == RewardTaskDetails.TaskType.BattleMaxLevel
                && Localisation.Language != "zh"
                    ? img_leftTask_Max
                    : details.img_task;
        if (taskText is not null)
            taskText.Text = string.Format(
                CultureInfo.InvariantCulture,
                "{0}{1}",
                ModePrefix(task.taskFinishMode),
                GUIUtils.GetTermTranslation(details.t_desKey, task.taskValue1, task.taskValue2)
            );
        // taskValue1 is the target that the completed quantity is counted against, and it also
        // fills the first slot of the description above.
        progressText?.SetTerm("RewardTaskProgress", task.QuantityCompleted, task.taskValue1);
        var reward = GetRewardDetailsForType(task.rewardType);
        if (rewardIcon is not null)
            rewardIcon.Sprite = reward.img_reward;
        // Built once for both labels, so the static reward text and the animated one always agree.
        var text = string.Format(
            CultureInfo.InvariantCulture,
            "{0} +{1}%",
            Tr(reward.t_desKey),
            Percent(task.rewardValue)
        );
        if (rewardText is not null)
            rewardText.Text = text;
        if (rewardAnimText is not null)
            rewardAnimText.Text = text;
    }

    // The mode's name reads as a prefix of the description, set apart when its text does not end in a separator.
    static string ModePrefix(string mode)
    {
        if (mode.Length == 0)
            return "";
        var text = Tr(mode);
        // A translation "Solo" becomes "Solo: ", while "Solo:" stays as it is. An empty
        // translation gets no colon, so the description does not start with a stray separator.
        return text.Length == 0 || text.EndsWith(' ') || text.EndsWith(':') || text.EndsWith('：')
            ? text
            : text + ": ";
    }

    /// <summary>
    /// Called from RefreshPanel and, after the promotion screen closes, from RewardTaskRewardPanel.
    /// By then another tab may be selected, so isShowPlayer is checked before the podium is drawn.
    /// </summary>
    public void OnRewardCallback()
    {
        if (!isShowPlayer)
            return;
        taskDetailsGroup?.SetActive(false);
        fighterPreview?.SetActive(true);
        ShowPodium(currentShowType.ToString());
    }

    void ShowPodium(string rank)
    {
        if (podiumParent is not null && playerPreview is not null)
            RewardTaskRewardPanel.getPlayerAndPodium(rank, podiumParent, playerPreview);
    }

    /// <summary>
    /// Shows the daily area in place of the task reward area; the button either offers the reward
    /// or counts down to the next day.
    /// </summary>
    public void RefreshDailyReward()
    {
        taskRewardArea?.SetActive(false);
        dailyArea?.SetActive(true);
        if (RewardTaskManager.DailyRewardIsPassDay())
            dailyButton?.SetState(
                RewardTaskDailyRewardBtnCtrl.RewardTaskDailyRewardButtonState.Receive
            );
        else
            dailyButton?.SetState(
                RewardTaskDailyRewardBtnCtrl.RewardTaskDailyRewardButtonState.CountDown,
                RewardReceiveRewardBtnCtrl.ToNextDay()
            );
    }

    public void OnReceiveRewardButtonDelegate()
    {
        if (Ladder is not { } ladder)
            return;
        // Picks the message as well: an unfinished task on the current rank gives Tips1, any other
        // rank's tab gives Tips2.
        bool current = (int)currentShowType == ladder.m_currentLevel.m_currentTaskLevel;
        if (current && ladder.CheckCurrentTaskIsFinish())
            OnCurrentTaskComplete();
        else
            RewardPopups.Single(
                "NETWORK_TITLE",
                current ? "RewardTaskIncompletedTips1" : "RewardTaskIncompletedTips2",
                "YES"
            );
    }

    /// <summary>
    /// The task is read before ReceiveCurrentFinishTask changes the ladder, so the analytics event
    /// names the task being received.
    /// </summary>
    public void OnCurrentTaskComplete()
    {
        if (Ladder is not { } ladder || ladder.m_currentLevel.FirstTask is not { } task)
            return;
        QuenloSdkManager.SwrveAnalyticsData("RewardTask.Finish.Subtasks." + task.numbers, null);
        // Restarts the count that RefreshPanel compares with the threshold for the video button.
        RewardTaskSaveGameData.RewardTaskCompleteImmediatelyCount = 0;
        ladder.IsShowTipsForIncompletedRound = false;
        ladder.ReceiveCurrentFinishTask();
        rewardAnimText?.Owner.SetActive(true);
        if (!ladder.m_currentLevel.CheckTaskIsFinish)
        {
            // Goes straight to RefreshPanel, since SelectRewardTaskType would hide the animated
            // text switched on just above.
            RefreshPanel();
            // The bonus and the received task live in the preferences: write them now, not at the next save.
            SaveGameManager.Save();
            return;
        }
        var level = ladder.m_currentLevel;
        QuenloSdkManager.SwrveAnalyticsData("RewardTask.Finish." + level.m_currentTaskType, null);
        ladder.RewardTaskExtraReward(level.m_rewardType);
        // Stored before the promotion screen opens, because that screen reads it for its title and
        // again for the podium when the ball lands.
        SaveGameManager.PlayerFeatType = level.m_currentTaskType.ToString();
        RewardLinks.EnableScreen((int)PanelID.RewardTaskRewardPanel);
        // Starts the promotion screen on the podium one rank below: for task level 3 it shows the
        // rank with value 2 until the ball lands and brings in the new one.
        RewardTaskRewardPanel.Instance?.InitPodium(
            ((LevelType)(level.m_currentTaskLevel - 1)).ToString()
        );
        ladder.Init();
        SelectRewardTaskType((LevelType)ladder.m_currentLevel.m_currentTaskLevel);
        SaveGameManager.Save();
    }

    /// <summary>
    /// A refused chest changes nothing. Otherwise the fighter is hidden for the reward popup until
    /// OnDailyRewardClose shows it again, and the refresh rereads whether the button should now
    /// count down.
    /// </summary>
    public void OnDailyRewardButtonDelegate()
    {
        if (!RewardTaskManager.TakeDailyChest())
            return;
        fighterPreview?.SetActive(false);
        RewardLinks.ShowObtained(RewardPopupMode.RewardTask, 0, 0, Economy.ChestTypes.Legendary);
        RefreshDailyReward();
    }

    public void OnDailyRewardClose() => fighterPreview?.SetActive(true);
}
