/*
 * Stores jump-attack rows by the value in their Level cell and answers lookups from the shared
 * Instance. InitValues builds a new dictionary from m_config each time it runs. The static getters
 * go through Row and give 0 for a key that is absent or not yet loaded.
 */
namespace Vantor.Game.Fighters;

/// <summary>One row of the jump-attack sheet.</summary>
public sealed record JumpAttackStat(
    int level,
    int cooldown,
    float stunDuration,
    float damage,
    float radius,
    float angle
);

/// <summary>The jump attack's cooldown, stun, damage, reach and cone, keyed by fighter level - 1.</summary>
public sealed class JumpAttackAbilityStats() : ParsedSheet(nameof(JumpAttackAbilityStats))
{
    public enum Column
    {
        Level,
        Cooldown,
        StunDuration,
        Damage,
        Radius,
        Angle,
        MAX,
    }

    public static readonly JumpAttackAbilityStats Instance = new();

    public Dictionary<int, JumpAttackStat> infosDic = [];

    public override void InitValues()
    {
        infosDic = [];
        for (var r = 1; r < m_config.RowCount; r++)
        {
            var row = new JumpAttackStat(
                m_config.GetInt(r, (int)Column.Level, 0),
                m_config.GetInt(r, (int)Column.Cooldown, 0),
                m_config.GetFloat(r, (int)Column.StunDuration, 0),
                m_config.GetFloat(r, (int)Column.Damage, 0),
                m_config.GetFloat(r, (int)Column.Radius, 0),
                m_config.GetFloat(r, (int)Column.Angle, 0)
            );
            // Add throws on a repeated key, so Level values must be unique in the sheet.
            infosDic.Add(row.level, row);
        }
    }

    /// <summary>
    /// The key is matched to the Level cell as it stands. Nothing is subtracted here, so the caller
    /// makes any shift from fighter level.
    /// </summary>
    static JumpAttackStat? Row(int key) => Instance.infosDic.GetValueOrDefault(key);

    public static int GetCooldown(int key) => Row(key)?.cooldown ?? 0;

    public static float StunDuration(int key) => Row(key)?.stunDuration ?? 0;

    public static float Damage(int key) => Row(key)?.damage ?? 0;

    public static float Radius(int key) => Row(key)?.radius ?? 0;

    public static float Angle(int key) => Row(key)?.angle ?? 0;
}
