using Vantor.Ability;

namespace Vantor.Game.Fighters;

/// <summary>The percent bonuses of bought ability upgrades, by ability and upgrade level (filled by the profile side).</summary>
public static class AbilityUpgrades
{
    public static readonly Dictionary<EAbilityType, float[]> upgrades = [];

    public static float Value(EAbilityType type, int meta) =>
        upgrades.TryGetValue(type, out var u) && meta - 1 < u.Length ? u[meta - 1] : 0;
}
