/*
 * Serves the slam's numbers straight from the sheet cells, using the ability level as the row
 * number. The getters pass through the inherited Cell, which gives 0 for a level outside the
 * sheet, so nothing is parsed or cached here. Only GetRadius has a second source, the default
 * variables used in battle royale.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;

namespace Vantor.Game.Fighters;

/// <summary>The slam's warm-up, slow, radius and stun by ability level.</summary>
public sealed class SlamAbilityStats() : RowTable("SlamAbilityStats")
{
    public enum Column
    {
        Level,
        Cooldown,
        WarmupTime,
        MoveSpeedMult,
        Radius,
        StunTime,
        ScreenshakeRadius,
        ArtRadiusMultiplier,
        MAX,
    }

    public static readonly SlamAbilityStats Instance = new();

    public static float GetCooldown(int level) => Instance.Cell(level, (int)Column.Cooldown);

    public static float GetWarmupTime(int level) => Instance.Cell(level, (int)Column.WarmupTime);

    public static float GetMoveSpeedMult(int level) =>
        Instance.Cell(level, (int)Column.MoveSpeedMult);

    public static float GetStunTime(int level) => Instance.Cell(level, (int)Column.StunTime);

    public static float GetScreenshakeRadius(int level) =>
        Instance.Cell(level, (int)Column.ScreenshakeRadius);

    public static float GetArtRadiusMultiplier(int level) =>
        Instance.Cell(level, (int)Column.ArtRadiusMultiplier);

    /// <summary>
    /// Battle royale ignores the level and grows the radius by collected pips: a base of 4 and an
    /// increase of 0.5 give 5.5 at three pips. A null player counts as zero pips.
    /// </summary>
    public static float GetRadius(int level, Controller? player) =>
        MatchState.inBattleRoyale
            ? DefaultVariables.Instance.GetFloat("SlamRadiusBROverride")
                + DefaultVariables.Instance.GetFloat("SlamRadiusStatPipIncrease")
                    * (player?.statPipsCollected ?? 0)
            : Instance.Cell(level, (int)Column.Radius);
}
