/*
 * Looks up how many seconds a slot needs to recharge, for AbilityComponent's per-frame refill. The
 * endless mode has one row for the local player and one for everyone else and ignores the level;
 * otherwise each kind's own table answers by level.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Match;

namespace Vantor.Ability;

/// <summary>The cooldown of an ability kind at an ability level, from its table or the endless table.</summary>
public static class AbilityStats
{
    public static float GetCooldown(EAbilityType a_type, int a_level, bool isLocalPlayer)
    {
        if (MatchState.inInfiniti)
        {
            var row = InfinitiModeStats.GetDataForKey(
                isLocalPlayer ? InfinitiModeStats.Row.Player : InfinitiModeStats.Row.AI
            );
            // Zero, here and for unknown kinds, makes UpdateSlot finish the cooldown in the same
            // frame.
            if (row is null)
                return 0;
            return a_type switch
            {
                EAbilityType.Dash => row.dashCooling,
                EAbilityType.Fireball => row.fireballCooling,
                EAbilityType.Hook => row.hookCooling,
                EAbilityType.Slam => row.slamCooling,
                EAbilityType.SpinAttack => row.spinCooling,
                EAbilityType.JumpAttack => row.jumpCooling,
                _ => 0,
            };
        }
        // The spin and jump tables are asked with one less than the level: level 1 reads entry 1
        // for Dash but entry 0 for SpinAttack.
        return a_type switch
        {
            EAbilityType.Dash => DashAbilityStats.GetCooldown(a_level),
            EAbilityType.Fireball => FireballAbilityStats.GetCooldown(a_level),
            EAbilityType.Hook => HookAbilityStats.GetCooldown(a_level),
            EAbilityType.Slam => SlamAbilityStats.GetCooldown(a_level),
            EAbilityType.SpinAttack => SpinAttackAbilityStats.GetCooldown(a_level - 1),
            EAbilityType.JumpAttack => JumpAttackAbilityStats.GetCooldown(a_level - 1),
            _ => 0,
        };
    }
}
