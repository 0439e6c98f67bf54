using Vantor.Game.Core;

namespace Vantor.Game.Rewards;

/// <summary>
/// The calls other areas make into the reward features, in the order their steps need: the main menu's start-up,
/// the results screen, and the local fighter's match events.
/// </summary>
public static class RewardHooks
{
    static bool activityClockHooked;

    /// <summary>The main menu's start-up steps of the reward features, first (compensation, activities, sign-in).</summary>
    public static void MenuStartEarly()
    {
        MenuStartCompensation.AffordAward();
        RegisterActivityTask();
        DailySignIn.IsOldPlayerStep();
    }

    /// <summary>The later step of the menu's start-up: the daily reset of the equipment trials.</summary>
    public static void MenuStartLate() => TrialInDay.DailyReset();

    /// <summary><c>MenuManager.RegisterActivityTask</c>: the windows, again whenever the clock is set, and the menu entry.</summary>
    public static void RegisterActivityTask()
    {
        ActivityTaskManager.RegisterActivities();
        ActivityTaskButton.Instance?.Init();
        if (activityClockHooked)
            return;
        activityClockHooked = true;
        Global.getNetTimeComplete += () =>
        {
            ActivityTaskManager.RegisterActivities();
            ActivityTaskButton.Instance?.Init();
        };
    }

    /// <summary>Whether the menu's sign-in badge shows.</summary>
    public static bool ShowDailyTips() => Global.IsAlreadyGetTime && DailySignIn.ShowBadge();

    /// <summary>
    /// <c>MenuManager.ShowDailyPanel</c> one second after the menu starts (unless <c>isRefresh</c> is set): true when
    /// the sign-in screen opens by itself (it sets <c>isRefresh</c>, so this happens once per account).
    /// </summary>
    public static bool ShowDailyPanel(bool popupsShown)
    {
        if (DailyReward.FirstDay != 1)
            return false;
        SaveGameManager.isRefresh = 1;
        return DailySignIn.MayOpenByItself() && !popupsShown;
    }

    /// <summary><c>PlayButtonCtrl.GameAnalytic</c>: the first press of the main play button.</summary>
    public static void PlayPressed()
    {
        if (DailyReward.FirstDay != 1)
            DailyReward.FirstDay = 1;
    }

    /// <summary>The results screen is filled: powers and rounds counted, the place reported, the ladder saved.</summary>
    public static void ResultsFilled(int localPosition)
    {
        RewardTaskManager.CountFinishedMatch();
        MysteriousGiftButtonCtrl.CountFinishedMatch();
        RewardTaskManager.ReportPlace(localPosition);
        RewardTaskManager.Instance?.Save();
    }

    /// <summary>The results screen is left.</summary>
    public static void ResultsLeft() => RewardTaskManager.Instance?.Save();

    /// <summary>The local player knocked a fighter out (with a bomb or not).</summary>
    public static void LocalKill(int killerLevel, string victim, bool byBomb)
    {
        if (RewardTaskManager.Instance is not { } ladder)
            return;
        ladder.OnRewardTaskComplete(RewardTaskDetails.TaskType.Kill, killerLevel, victim);
        if (byBomb)
            ladder.OnRewardTaskComplete(RewardTaskDetails.TaskType.BombKill, victim, "Bomb");
    }

    /// <summary>A non-bot fighter reached the maximum in-match level.</summary>
    public static void ReachedMaxLevel() =>
        RewardTaskManager.Instance?.OnRewardTaskComplete(RewardTaskDetails.TaskType.BattleMaxLevel);
}
