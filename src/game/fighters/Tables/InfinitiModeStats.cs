/*
 * Turns two rows of a parsed sheet into InfinitiModeData records, one for the player and one for
 * the bots. InitValues reads m_config, which must be set by then, and stores the records by Row;
 * GetDataForKey looks them up in the shared Instance. Until the sheet has been loaded, every
 * lookup gives null.
 */
namespace Vantor.Game.Fighters;

/// <summary>The fixed level, health, cooldowns and reaches of the endless mode, for the player or the bots.</summary>
public sealed record InfinitiModeData(
    string role,
    float lockHealth,
    int lockLevel,
    float dashCooling,
    float hookCooling,
    float fireballCooling,
    float spinCooling,
    float slamCooling,
    float jumpCooling,
    float autoFaceRadius,
    float lockMaxRangeToUseDash,
    float lockMaxRangeToUseFireball,
    float lockMaxRangeToUseHook,
    float autoFaceRadiusForHealth
);

/// <summary>The endless-mode fighter table: one row for the local player, one for every bot.</summary>
public sealed class InfinitiModeStats() : ParsedSheet(nameof(InfinitiModeStats))
{
    /// <summary>
    /// Values are row positions in the grid, so row 0 is never read.
    /// </summary>
    public enum Row
    {
        Player = 1,
        AI = 2,
    }

    public enum Column
    {
        Role,
        /// <summary>
        /// The two LockAbility columns are not read, but they take positions 1 and 2 and so keep
        /// LockHealth at 3.
        /// </summary>
        LockAbility1,
        LockAbility2,
        LockHealth,
        LockLevel,
        DashCooling,
        HookCooling,
        FireballCooling,
        SpinCooling,
        SlamCooling,
        JumpCooling,
        AutpFaceRadius,
        LockMaxRangeToUseDash,
        LockMaxRangeToUseFireball,
        LockMaxRangeToUseHook,
        AutoFaceRadiusForHealth,
        MAX,
    }

    public static readonly InfinitiModeStats Instance = new();

    public readonly Dictionary<Row, InfinitiModeData> allData = [];

    public override void InitValues()
    {
        allData.Clear();
        foreach (var row in new[] { Row.Player, Row.AI })
        {
            var r = (int)row;
            // A short sheet loses rows rather than failing: with a RowCount of 2 only Player is
            // stored, and AI lookups give null.
            if (r >= m_config.RowCount)
                continue;
            float F(Column c) => m_config.GetFloat(r, (int)c, 0);
            // Arguments go by position and nearly all are floats, so a swapped pair would still
            // compile; keep this order equal to the record's.
            allData[row] = new InfinitiModeData(
                m_config.GetString(r, (int)Column.Role) ?? "",
                F(Column.LockHealth),
                m_config.GetInt(r, (int)Column.LockLevel, 0),
                F(Column.DashCooling),
                F(Column.HookCooling),
                F(Column.FireballCooling),
                F(Column.SpinCooling),
                F(Column.SlamCooling),
                F(Column.JumpCooling),
                F(Column.AutpFaceRadius),
                F(Column.LockMaxRangeToUseDash),
                F(Column.LockMaxRangeToUseFireball),
                F(Column.LockMaxRangeToUseHook),
                F(Column.AutoFaceRadiusForHealth)
            );
        }
    }

    public static InfinitiModeData? GetDataForKey(Row row) =>
        Instance.allData.GetValueOrDefault(row);
}
