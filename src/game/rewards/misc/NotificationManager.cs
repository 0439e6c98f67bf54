namespace Vantor.Game.Rewards;

/// <summary>The device's local notifications: nothing is registered, scheduled or shown.</summary>
public static class NotificationManager
{
    public const string TimeRewardPage = "push_timereward_page";
    public const string MysteriousPage = "push_mysterious_page";
    public const string RetroactiveDayFour = "push_dr_retroactivedayfour";
    public const string RetroactiveDaySix = "push_dr_retroactivedaysix";
    public const string RewardDayFour = "push_dr_rwarddayfour";
    public const string RewardDayTwo = "push_dr_rwarddaytwo";
    public const string RewardDayFive = "push_dr_rwarddayfive";
    public const string RewardDaySix = "push_dr_rwarddaysix";
    public const string RewardDaySeven = "push_dr_rwarddayseven";

    /// <summary>Registers nothing: the game schedules no device notification.</summary>
    public static void RegisterForNotification() { }

    /// <summary>Cancels nothing: none was scheduled.</summary>
    public static void CleanNotification() { }

    /// <summary>Schedules nothing.</summary>
    public static void ScheduleNotificationMsg(
        string key,
        int id,
        string title,
        string content,
        DateTime fireDate,
        bool isRepeatDay
    ) { }

    /// <summary>The reminder pass; it has no caller and reaches no scheduling.</summary>
    public static void Push() { }
}
