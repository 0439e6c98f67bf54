/*
 * Parses the spin-attack sheet into records held in a dictionary, which the static getters read
 * through the shared Instance. The base class's Load and LoadFrom set m_config and then call
 * InitValues, so lookups find nothing until one of them has run.
 */
namespace Vantor.Game.Fighters;

/// <summary>One row of the spin-attack sheet.</summary>
public sealed record SpinAttackStats(
    int level,
    int cooldown,
    float damagePerUnit,
    float unit,
    float duration,
    float radius,
    float defence
);

/// <summary>The spin attack's ticks, duration, radius and defence, keyed by fighter level - 1.</summary>
public sealed class SpinAttackAbilityStats() : ParsedSheet(nameof(SpinAttackAbilityStats))
{
    public enum Column
    {
        Level,
        Cooldown,
        DamagePerUnit,
        Unit,
        Duration,
        Radius,
        Defence,
        MAX,
    }

    public static readonly SpinAttackAbilityStats Instance = new();

    public Dictionary<int, SpinAttackStats> m_infosDic = [];

    public override void InitValues()
    {
        // Starting from a new dictionary lets the sheet be loaded again, as Add throws on a key
        // that is already there.
        m_infosDic = [];
        for (var r = 1; r < m_config.RowCount; r++)
        {
            var row = new SpinAttackStats(
                m_config.GetInt(r, (int)Column.Level, 0),
                m_config.GetInt(r, (int)Column.Cooldown, 0),
                m_config.GetFloat(r, (int)Column.DamagePerUnit, 0),
                m_config.GetFloat(r, (int)Column.Unit, 0),
                m_config.GetFloat(r, (int)Column.Duration, 0),
                m_config.GetFloat(r, (int)Column.Radius, 0),
                m_config.GetFloat(r, (int)Column.Defence, 0)
            );
            // The key is the Level cell as written, so row order does not matter, but two rows
            // with the same Level make the load throw.
            m_infosDic.Add(row.level, row);
        }
    }

    /// <summary>
    /// Gives null for a level with no row; GetCooldown turns that into 0.
    /// </summary>
    public static SpinAttackStats? GetSpinStat(int level) =>
        Instance.m_infosDic.GetValueOrDefault(level);

    public static int GetCooldown(int level) => GetSpinStat(level)?.cooldown ?? 0;
}
