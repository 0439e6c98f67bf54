/*
 * Reads the fireball's numbers for a level from one shared table, which must be loaded first.
 * Column values are passed as column positions counted from Level as 0, so Speed is read at 3.
 * Inserting a member in the middle would shift the later ones.
 */
namespace Vantor.Game.Fighters;

/// <summary>The fireball's cooldown, lifetime, speed, damage and radius by ability level.</summary>
public sealed class FireballAbilityStats() : RowTable("FireballAbilityStats")
{
    public enum Column
    {
        Level,
        Cooldown,
        Lifetime,
        Speed,
        Damage,
        Radius,
        MAX,
    }

    public static readonly FireballAbilityStats Instance = new();

    public static float GetCooldown(int level) => Instance.Cell(level, (int)Column.Cooldown);

    public static float GetLifeTime(int level) => Instance.Cell(level, (int)Column.Lifetime);

    public static float GetSpeed(int level) => Instance.Cell(level, (int)Column.Speed);

    public static float GetDamage(int level) => Instance.Cell(level, (int)Column.Damage);

    public static float GetRadius(int level) => Instance.Cell(level, (int)Column.Radius);
}
