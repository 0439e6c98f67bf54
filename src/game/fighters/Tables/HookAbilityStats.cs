/*
 * Reads the hook's numbers for a level from one shared table, which FighterTables loads and which
 * must be filled before the getters are used.
 */
namespace Vantor.Game.Fighters;

/// <summary>The hook's flight, catch and stun numbers by ability level.</summary>
public sealed class HookAbilityStats() : RowTable("HookAbilityStats")
{
    /// <summary>
    /// Values are column positions with Level as 0, so the order must match the sheet.
    /// OnReturnSlowAmount has to stay in place: it takes position 7, which keeps
    /// OnReturnSlowDuration at 8.
    /// </summary>
    public enum Column
    {
        Level,
        Cooldown,
        Duration,
        CatchRadius,
        StopReturningRadius,
        ThrowDistance,
        OnHitDamage,
        OnReturnSlowAmount,
        OnReturnSlowDuration,
        MAX,
    }

    public static readonly HookAbilityStats Instance = new();

    public static float GetCooldown(int level) => Instance.Cell(level, (int)Column.Cooldown);

    public static float GetDuration(int level) => Instance.Cell(level, (int)Column.Duration);

    public static float GetCatchRadius(int level) => Instance.Cell(level, (int)Column.CatchRadius);

    public static float GetStopReturningRadius(int level) =>
        Instance.Cell(level, (int)Column.StopReturningRadius);

    public static float GetThrowDistance(int level) =>
        Instance.Cell(level, (int)Column.ThrowDistance);

    public static float GetOnHitDamage(int level) => Instance.Cell(level, (int)Column.OnHitDamage);

    public static float GetOnReturnSlowDuration(int level) =>
        Instance.Cell(level, (int)Column.OnReturnSlowDuration);
}
