/*
 * Reads the dash numbers for a level from one shared table; each Column value is passed as a
 * column position, so the enum must keep the sheet's order, and Instance must be loaded before the
 * getters are used.
 */
namespace Vantor.Game.Fighters;

/// <summary>The dash's cooldown, speed multiplier and time by ability level.</summary>
public sealed class DashAbilityStats() : RowTable("DashAbilityStats")
{
    public enum Column
    {
        Level,
        Cooldown,
        DashSpeedMultiplier,
        DashTime,
        MAX,
    }

    public static readonly DashAbilityStats Instance = new();

    public static float GetCooldown(int level) => Instance.Cell(level, (int)Column.Cooldown);

    public static float GetDashSpeedMultiplier(int level) =>
        Instance.Cell(level, (int)Column.DashSpeedMultiplier);

    public static float GetDashTime(int level) => Instance.Cell(level, (int)Column.DashTime);
}
