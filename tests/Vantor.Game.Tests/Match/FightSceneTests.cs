/*
 * Loads a whole free-for-all fight and follows it from the filled blob pool to the end of the
 * match. Load swaps the match objects of MatchWorld for those of the real fight scene and waits
 * until both the game controller and the level map exist. The test then starts the spawner and the
 * game, and checks blobs, pickups and map changes as the clock runs down.
 */
using Vantor.Content;
using Vantor.Content.Arenas;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class FightSceneTests
{
    /// <summary>A fight scene of the match objects alone, loaded the way the start-up load does.</summary>
    static MatchWorld Load(Mode mode)
    {
        var w = new MatchWorld(mode);
        w.game.Owner.Destroy();
        w.modes.Owner.Destroy();
        // Lets the destroyed objects go before the scene loads, so the wait below finds the new
        // scene's controller and not the old one.
        w.Frames(1);
        ContentRegistry.RegisterAll();
        BlobMapLibrary.InitPipRiverConfig();
        foreach (
            var (key, value) in new[]
            {
                ("FFAMaxNPCs", 260f),
                ("PipXP", 1),
                ("PipScore", 1),
                ("PickupRespawnTime", 6),
            }
        )
            DefaultVariables.Instance.variables[key] = value;
        // The scene has to be registered before AsyncLoadScene asks for it.
        Scenes.Register(MatchContent.FightScene, () => MatchContent.BuildFightSceneObjects());
        var services = MatchContent.BuildPersistentObjects();
        var modes = services.GetComponent<GameModeManager>()!;
        modes.gameMode = mode;
        modes.StartRoutine(modes.AsyncLoadScene(0.1f, null, mode));
        w.Until(
            () => PhotonGameController.instance is not null && modes.spawnedLevelMap is not null,
            2
        );
        return w;
    }

    [Fact]
    public void A_free_for_all_places_its_arena_and_food_changes_maps_on_the_clock_and_ends_on_time()
    {
        var w = Load(Mode.FREE_FOR_ALL);
        var game = PhotonGameController.instance!;
        Assert.Equal("Level_Map_02", GameModeManager.instance!.spawnedLevelMap!.Name);
        w.Seconds(1.1f);
        // The pool is filled before the fight to the largest map, so that placing food builds nothing.
        var pooled = Math.Max(150, BlobMapLibrary.LargestMapBlobCount());
        Assert.Equal(pooled, SmallBlobPool.instance!.QueuedCount);
        NPCSpawner.instance!.Init();
        game.Init();
        w.Until(() => game.isGamePlaying, 2);
        // The bots' grid was built as the fight was called, not by the first bot step inside it.
        Assert.NotEmpty(Vantor.Platform.Navigation.NavMesh.Surfaces);
        Assert.All(Vantor.Platform.Navigation.NavMesh.Surfaces, s => Assert.True(s.IsBuilt));
        w.Seconds(0.5f);
        var firstField = NPC.instances!.Count;
        Assert.InRange(firstField, 300, 400);
        // Blobs are only moved between pool and field: those placed and those still queued must
        // add up to the number pooled.
        Assert.Equal(pooled, firstField + SmallBlobPool.instance.QueuedCount);
        Assert.All(NPC.instances!, b => Assert.NotNull(b.artContainer));
        Assert.Equal(7, PickupSpawner.instances.Count);
        // Stops one second after 120, so the change due at that multiple of 30 has already
        // happened.
        w.Until(() => game.gameTimeLeft == 119, 40);
        Assert.Contains(120, NPCSpawner.m_respawnedBlobSaving.Keys);
        Assert.All(NPCSpawner.m_respawnedBlobSaving.Keys, t => Assert.Equal(0, t % 30));
        Assert.All(NPC.instances!, b => Assert.True(b.isLive));
        // The limit of 130 leaves some room over the 119 still on the clock.
        w.Until(() => game.isGameEnded, 130);
    }
}
