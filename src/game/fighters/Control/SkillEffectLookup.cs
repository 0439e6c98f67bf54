/*
 * Puts guards in front of three replaceable delegates: a call with an unusable argument, an unset
 * delegate or a null answer gives an empty string or 0, so callers need no null checks of their
 * own.
 */
using Vantor.Ability;

namespace Vantor.Game.Fighters;

/// <summary>Where the controller asks which skill-effect look an item gives; the profile side fills the lookups.</summary>
public static class SkillEffectLookup
{
    public static Func<EAbilityType, string, int, string>? skill;
    public static Func<string, int, string>? attack;
    public static Func<string, int>? obtainedCount;

    /// <summary>
    /// Levels count from 1, so level 0 does not reach the delegate.
    /// </summary>
    public static string Skill(EAbilityType type, string itemId, int level) =>
        type == EAbilityType.NONE || level < 1 || string.IsNullOrEmpty(itemId)
            ? ""
            : skill?.Invoke(type, itemId, level) ?? "";

    public static string Attack(string itemId, int level) =>
        level < 1 || string.IsNullOrEmpty(itemId) ? "" : attack?.Invoke(itemId, level) ?? "";

    public static int ObtainedCount(string itemId) =>
        string.IsNullOrEmpty(itemId) ? 0 : obtainedCount?.Invoke(itemId) ?? 0;
}
