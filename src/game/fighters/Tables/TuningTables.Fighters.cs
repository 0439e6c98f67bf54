using Vantor.Game.Fighters;

namespace Vantor.Game.Core;

public static partial class TuningTables
{
    /// <summary>The fighter tables load in the start-up order under their own sheet names.</summary>
    static partial void RegisterFighterTables()
    {
        // PlayerStats reads the seven bot stat sheets with its own.
        Register("PlayerStats", f => PlayerStats.Instance.Load(f));
        Register("DashAbilityStats", f => DashAbilityStats.Instance.Load(f));
        Register("JumpAttackAbilityStats", f => JumpAttackAbilityStats.Instance.Load(f));
        Register("HookAbilityStats", f => HookAbilityStats.Instance.Load(f));
        Register("FireballAbilityStats", f => FireballAbilityStats.Instance.Load(f));
        Register("SlamAbilityStats", f => SlamAbilityStats.Instance.Load(f));
        Register("SpinAttackAbilityStats", f => SpinAttackAbilityStats.Instance.Load(f));
        Register("InfinitiModeStats", f => InfinitiModeStats.Instance.Load(f));
        Register("BotControllerStats", f => BotControllerStats.Instance.Load(f));
        Register("BotEquipmentStats", f => BotEquipmentStats.Instance.Load(f));
    }
}
