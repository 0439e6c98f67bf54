namespace Vantor.Game.Fighters;

/// <summary>Loads every fighter table in the start-up order.</summary>
public static class FighterTables
{
    public static void LoadAll(bool force = false)
    {
        PlayerStats.Instance.Load(force);
        DashAbilityStats.Instance.Load(force);
        JumpAttackAbilityStats.Instance.Load(force);
        HookAbilityStats.Instance.Load(force);
        FireballAbilityStats.Instance.Load(force);
        SlamAbilityStats.Instance.Load(force);
        SpinAttackAbilityStats.Instance.Load(force);
        InfinitiModeStats.Instance.Load(force);
        BotTables.LoadAll(force);
    }
}
