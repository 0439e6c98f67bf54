using Vantor.Game.Match.Neighbours;

namespace Vantor.Game.Match;

/// <summary>Clears the per-scene statics of the arena classes when the fight scene starts.</summary>
public static class StaticResetter
{
    public static void ResetStaticReferences()
    {
        Player.instances = [];
        NPC.instances = null;
        Controller.instances.Clear();
        NPCSpawner.isCreateBlob = false;
        NPCSpawner.m_respawnedBlobSaving.Clear();
        MedalsManager.ClearAllData();
        BotManager.randBotNames.Clear();
        SmallBlobPool.instance?.ClearAll();
        GameModeManager.instance?.ClearAll();
        ArtContainer.ResetRecyclePools();
        NPCArtContainer.ResetRecyclePools();
        StatPipCrate.ForgetShared();
    }
}
