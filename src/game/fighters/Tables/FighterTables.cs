/*
 * Fills the shared Instance of the fighter tables, either through their own Load or from grids a
 * caller supplies. Both methods list the tables by hand, so a new table must be added to both;
 * LoadAll leaves the bot tables to BotTables, while LoadFrom names them itself. Loading must come
 * before the tables' getters are used.
 */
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

    /// <summary>Builds every fighter table from grids already in hand (a tool or a test supplies them by sheet name).</summary>
    public static void LoadFrom(Func<string, Game.Core.Config> sheet)
    {
        // Position n in the list holds the sheet "BotStats" + n, so a count of 3 would ask for
        // BotStats0, BotStats1 and BotStats2 in that order.
        var bots = new List<Game.Core.Config>();
        for (var n = 0; n < PlayerStats.BotStatSets; n++)
            bots.Add(sheet("BotStats" + n));
        PlayerStats.Instance.LoadFrom(sheet("PlayerStats"), bots);
        DashAbilityStats.Instance.LoadFrom(sheet("DashAbilityStats"));
        JumpAttackAbilityStats.Instance.LoadFrom(sheet("JumpAttackAbilityStats"));
        HookAbilityStats.Instance.LoadFrom(sheet("HookAbilityStats"));
        FireballAbilityStats.Instance.LoadFrom(sheet("FireballAbilityStats"));
        SlamAbilityStats.Instance.LoadFrom(sheet("SlamAbilityStats"));
        SpinAttackAbilityStats.Instance.LoadFrom(sheet("SpinAttackAbilityStats"));
        InfinitiModeStats.Instance.LoadFrom(sheet("InfinitiModeStats"));
        BotControllerStats.Instance.LoadFrom(sheet("BotControllerStats"));
        BotEquipmentStats.Instance.LoadFrom(sheet("BotEquipmentStats"));
    }
}
