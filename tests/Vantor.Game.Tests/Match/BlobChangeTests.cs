/*
 * Checks how food blobs are placed, eaten, walked and replaced as the match clock runs down. Field
 * builds a small match with hand-written maps, a spawner and a pool; its At method sets the time
 * left, asks the spawner to act and runs one frame. The maps, the record of changes and the tuning
 * are static, so Field resets them before it creates the spawner.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class BlobChangeTests
{
    /// <summary>Free-for-all with two maps of one road each, its pool and spawner, at a chosen time left.</summary>
    sealed class Field
    {
        public readonly MatchWorld world = new(Mode.FREE_FOR_ALL);
        public readonly NPCSpawner spawner;
        public readonly SmallBlobPool pool;

        public Field()
        {
            Templates.Register("TestBlob", () => new SceneObject("TestBlob").WithComponent<NPC>());
            BlobMapLibrary.MapArrayList.Clear();
            // A zero separates roads, so this map has one road of three cells and one of a single
            // cell. The next map also holds four cells, which makes Live 4 whichever of the two is
            // placed; the third would give 2.
            BlobMapLibrary.MapArrayList.Add([0, 81, 82, 83, 0, 161]);
            BlobMapLibrary.MapArrayList.Add([0, 90, 91, 92, 0, 300]);
            BlobMapLibrary.MapArrayList.Add([0, 200, 201]);
            NPCSpawner.m_respawnedBlobSaving.Clear();
            NPCSpawner.isCreateBlob = false;
            NPC.ForgetTuning();
            DefaultVariables.Instance.variables["PipScore"] = 1;
            var match = world.game.Owner;
            spawner = match.AddComponent(new NPCSpawner { npcTemplate = "TestBlob" });
            pool = match.AddComponent<SmallBlobPool>();
            pool.InitSmallBlob(4);
            world.game.gameTimeLeft = 200;
            world.game.gameState = PhotonGameController.GameStates.Gameplay;
            world.Seconds(1.1f);
        }

        public void At(int secondsLeft)
        {
            world.game.gameTimeLeft = secondsLeft;
            spawner.RespawnBlob(false);
            world.Frames(1);
        }

        public int Live => NPC.instances?.Count ?? 0;
    }

    [Fact]
    public void Maps_change_once_at_each_multiple_of_the_change_time_and_not_before_the_match_clock()
    {
        var f = new Field();
        f.At(160);
        Assert.Equal(0, f.Live);
        f.At(149);
        Assert.Equal(4, f.Live);
        f.At(149);
        f.At(121);
        Assert.Equal(4, f.Live);
        var before = NPC.instances!.ToArray();
        f.At(120);
        // One entry exists after the change at 120, and the repeated call at 120 below must not
        // add another.
        Assert.Single(NPCSpawner.m_respawnedBlobSaving);
        Assert.InRange(SmallBlob.CurrentMap, 0, 1);
        Assert.Equal(4, f.Live);
        // The change reuses the same blob objects and moves them, so none of the earlier four may
        // be missing.
        Assert.All(before, b => Assert.Contains(b, NPC.instances!));
        f.At(120);
        Assert.Single(NPCSpawner.m_respawnedBlobSaving);
    }

    [Fact]
    public void An_eaten_blob_goes_back_to_the_pool_and_cannot_be_eaten_again()
    {
        var f = new Field();
        f.At(149);
        var blob = NPC.instances![0];
        Assert.Equal(1, blob.scoreGain);
        var eater = MatchWorld.AddFighter(1);
        blob.KillOnMasterClient(1);
        // The second kill must score nothing: the first has already taken the blob out of play.
        blob.KillOnMasterClient(1);
        Assert.Equal(1, eater.score);
        Assert.DoesNotContain(blob, NPC.instances);
        Assert.False(blob.isDead);
        Assert.False(blob.isLive);
        Assert.Equal(new System.Numerics.Vector3(-140, 0, 0), blob.Transform.Position);
        Assert.Equal(3, f.Live);
        var queued = f.pool.QueuedCount;
        // Recycling a blob that is already queued must not queue it twice, or the pool could hand
        // the same object out for two cells.
        f.pool.Recycle(blob.Owner);
        Assert.Equal(queued, f.pool.QueuedCount);
        Assert.False(blob.Owner.ActiveSelf);
    }

    [Fact]
    public void Blobs_walk_their_road_at_one_unit_a_second_and_wrap_to_its_start()
    {
        var f = new Field();
        f.At(149);
        SmallBlob.CurrentMap = 0;
        f.spawner.SpawnMapBlob("", false, System.Numerics.Vector3.Zero, 1);
        // Array index 2 is cell 82, the middle of the road at indices 1 to 3. After 3.2 seconds
        // the blob must have wrapped to index 1 and not run on into the zero at index 4.
        var first = NPC.instances!.First(b => b.m_mapIndex == 0 && b.m_mapArrayIndex == 2);
        var start = first.Transform.Position;
        f.world.Seconds(1);
        Assert.Equal(1, System.Numerics.Vector3.Distance(start, first.Transform.Position), 1);
        f.world.Seconds(2.2f);
        Assert.Equal(1, first.m_beginIndex);
        Assert.InRange(first.m_mapArrayIndex, 1, 3);
    }

    [Fact]
    public void A_change_time_of_zero_places_no_timed_maps()
    {
        var f = new Field();
        DefaultVariables.Instance.variables["BlobChangeTime"] = 0;
        // The spawner keeps its own change time and has already run for 1.1 seconds in Field, so
        // both it and the table are set before the clock moves.
        f.spawner.blobChangeTime = -1;
        f.At(150);
        f.At(149);
        Assert.Equal(0, f.Live);
    }
}

static class SceneObjectTestExtensions
{
    public static SceneObject WithComponent<T>(this SceneObject o)
        where T : Component, new()
    {
        // Returns the object and not the new component, so a template factory can stay a single
        // expression.
        o.AddComponent<T>();
        return o;
    }
}
