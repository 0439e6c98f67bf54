/*
 * Supplies constant key texts only; the string, not the constant's name, identifies an entry, so
 * changing a string would leave data already stored under the old one unfound.
 */
namespace Vantor.Game.Core;

/// <summary>Names of the entries that features keep in the player-data record.</summary>
public static class PlayerDataKeys
{
    public const string achievements = "Achievements";
    public const string achievementProgress = "AchievementProgress";
    public const string medals = "Medals";
    public const string DailyAnalyticsData = "DailyAnalyticsData";
    public const string RegistrationTime = "RegistrationTime";
    public const string activityTaskState = "activityTaskState";
    public const string activityTaskProgress = "activityTaskProgress";
    public const string FreeOpenChestTime = "FreeOpenChestTime";
}
