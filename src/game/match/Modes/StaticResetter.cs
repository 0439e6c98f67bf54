using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>
/// Clears the per-scene statics of the arena classes when the fight scene starts, and what they keep of a scene's
/// objects as it is torn down.
/// </summary>
public static class StaticResetter
{
    public static void ResetStaticReferences()
    {
        ForgetSceneObjects();
        NPC.instances = null;
        NPCSpawner.isCreateBlob = false;
        NPCSpawner.m_respawnedBlobSaving.Clear();
        MedalsManager.ClearAllData();
        BotManager.randBotNames.Clear();
        SmallBlobPool.instance?.ClearAll();
        GameModeManager.instance?.ClearAll();
        StatPipCrate.ForgetShared();
    }

    /// <summary>
    /// Lets go of what the statics keep of a scene's objects: the fighters' lists, the pools of spent hooks,
    /// fireballs, pips and effects, and the last hits.
    /// </summary>
    static void ForgetSceneObjects()
    {
        Player.instances.Clear();
        Controller.instances.Clear();
        NPCArtContainer.ResetRecyclePools();
        ArtContainer.ResetRecyclePools();
        EffectPool.Clear();
        Fireball.ClearPool();
        NpcPip.ClearPool();
        StatPip.ClearPool();
        Hook.ClearPool();
        MovementManager.ForgetHits();
        Hook.ForgetHits();
    }

    /// <summary>
    /// As a scene is torn down, before the load's tidy (<see cref="Scenes.TornDown"/>): what the statics and the
    /// mode manager, which outlives the scene, keep of its objects goes, or the tidy finds the whole scene alive
    /// through them (a parked hook keeps its thrower, the manager its arena). The holders of the flag and the magic
    /// bomb are forgotten only here: as a fight starts, a fighter of the new one may already hold one.
    /// </summary>
    public static void ForgetTornDownScene()
    {
        ForgetSceneObjects();
        Flag.playerHoldingFlag = null;
        MagicBomb.playerHoldingMagicBomb = null;
        ArenaLinks.ForgetTornDownScene();
        GameModeManager.instance?.ForgetTornDownArena();
    }
}
