using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;

namespace Vantor.Game.Match;

/// <summary>Clears the per-scene statics of the arena classes when the fight scene starts.</summary>
public static class StaticResetter
{
    public static void ResetStaticReferences()
    {
        Player.instances.Clear();
        NPC.instances = null;
        Controller.instances.Clear();
        NPCSpawner.isCreateBlob = false;
        NPCSpawner.m_respawnedBlobSaving.Clear();
        MedalsManager.ClearAllData();
        BotManager.randBotNames.Clear();
        SmallBlobPool.instance?.ClearAll();
        GameModeManager.instance?.ClearAll();
        NPCArtContainer.ResetRecyclePools();
        ArtContainer.ResetRecyclePools();
        StatPipCrate.ForgetShared();
        EffectPool.Clear();
        Fireball.ClearPool();
        NpcPip.ClearPool();
        Hook.ClearPool();
        MovementManager.ForgetHits();
        Hook.ForgetHits();
    }
}
