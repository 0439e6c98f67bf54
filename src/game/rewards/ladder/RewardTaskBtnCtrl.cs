using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Rewards;

/// <summary>The main menu's ladder button: locked below the unlock level, a one-time unlock popup and a notification dot.</summary>
public sealed class RewardTaskBtnCtrl : Component
{
    public Label? title;
    public SceneObject? lockGroup;
    public SceneObject? unlockedGroup;
    public SceneObject? dot;

    /// <summary>The button's panel notifier (opens the task screen).</summary>
    public Action? openScreen;

    public static bool OpenRewardTaskTips
    {
        get => PlayfabPrefs.GetInt("OpenRewardTaskTips", 0) == 0;
        set => PlayfabPrefs.SetInt("OpenRewardTaskTips", value ? 0 : 1, true);
    }

    /// <summary><c>MoreModeButtonCtrl.OpenInfinitiModeTips</c>: the endless-mode unlock tip is still pending.</summary>
    public static Func<bool> EndlessTipPending = static () =>
        PlayfabPrefs.GetInt("OpenInfinitiModeTips", 0) == 0;

    static int UnlockLevel => QuenloOnlineManager.RewardTaskUnlockLevel;

    static bool Unlocked => PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0) >= UnlockLevel;

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        if (!SaveGameManager.showTutorial && OpenRewardTaskTips && !EndlessTipPending() && Unlocked)
        {
            if (QuenloOnlineManager.RewardTaskPopSwitch)
                RewardPopups.Queue(
                    new PopupInfo(
                        GUIUtils.GetTermTranslation("FunctionUnlock"),
                        null,
                        GUIUtils.GetTermTranslation("FunctionUnlockTips").Replace("\\n", "\n"),
                        GUIUtils.GetTermTranslation("FunctionUnlockBtn"),
                        PopupIDs.SingleOptionGreenButton,
                        OnButtonDownDelegate,
                        null,
                        null
                    )
                );
            OpenRewardTaskTips = false;
        }
        if (RewardTaskManager.Instance is { } ladder)
            ladder.CurrentTaskChangeDelegate = ChangeNotificationTipsState;
        Localisation.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        Localisation.LanguageChanged -= Refresh;
        if (
            RewardTaskManager.Instance is { } ladder
            && ladder.CurrentTaskChangeDelegate == ChangeNotificationTipsState
        )
            ladder.CurrentTaskChangeDelegate = null;
    }

    public void Refresh()
    {
        if (IsDestroyed)
            return;
        bool unlocked = Unlocked;
        lockGroup?.SetActive(!unlocked);
        unlockedGroup?.SetActive(unlocked);
        if (!unlocked)
        {
            title?.SetTerm("LevelUnlocking", UnlockLevel);
            ChangeNotificationTipsState(false);
            return;
        }
        title?.SetTerm("RewardTask");
        if (RewardTaskManager.Instance is not { } ladder)
            return;
        ChangeNotificationTipsState(ladder.CheckCurrentTaskIsFinish());
        if (ladder.ShowCurrentTaskTips() && !ladder.IsShowInitTipsForMainButton)
        {
            ladder.IsShowInitTipsForMainButton = true;
            ChangeNotificationTipsState(true);
        }
        if (
            QuenloOnlineManager.RewardTaskCompleteImmediatelySwitch
            && RewardTaskSaveGameData.RewardTaskCompleteImmediatelyCount
                >= QuenloOnlineManager.RewardTaskCompleteImmediatelyShowRound
            && !ladder.IsShowTipsForIncompletedRound
        )
        {
            ladder.IsShowTipsForIncompletedRound = true;
            ChangeNotificationTipsState(true);
        }
        if (RewardTaskManager.DailyRewardIsPassDay() && !ladder.IsDailyRewardTipsForMainButton)
        {
            ladder.IsDailyRewardTipsForMainButton = true;
            ChangeNotificationTipsState(true);
        }
    }

    public void ChangeNotificationTipsState(bool state)
    {
        if (dot is not null && dot.ActiveSelf != state)
            dot.SetActive(state);
    }

    public void OnButtonDownDelegate()
    {
        QuenloSdkManager.SwrveAnalyticsData("RewardTask.ClickOpenButton", null);
        if (Unlocked)
            openScreen?.Invoke();
    }
}
