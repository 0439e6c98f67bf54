/*
 * Records the number of root objects, the sizes of five instance lists and the save file, runs the
 * match warm-up, and checks that all of them are unchanged. A second save then has to produce a
 * file of the same length.
 */
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Tests.Content;

/// <summary>The match warm-up builds the fight's pieces unseen: nothing wakes, nothing stays, no save is written.</summary>
[Collection("Engine")]
public sealed class MatchWarmupTests : IDisposable
{
    readonly string dataDir = ContentBoot.NewDataDir("warmup");

    public MatchWarmupTests() => ContentBoot.Start(dataDir, ContentBoot.Morning);

    public void Dispose()
    {
        ContentBoot.ClearWorld();
        ContentBoot.DeleteDataDir(dataDir);
    }

    [Fact]
    public void The_warm_up_leaves_no_piece_no_registration_and_no_save_behind()
    {
        ContentBoot.Run(2);
        // Saving first gives a file on disk to compare with.
        Assert.True(SaveGameManager.Save());
        var save = SaveGameManager.SaveGameFilePath;
        var bytes = File.ReadAllBytes(save);
        var stamp = File.GetLastWriteTimeUtc(save);
        int roots = Engine.AllRoots().Count();
        var registered = (
            Pickup.instances.Count,
            Spike.instances.Count,
            SpawnedAbility.instances.Count,
            Fireball.instances.Count,
            Player.instances.Count
        );

        MatchWarmup.ResetForTests();
        MatchWarmup.Run();
        // A few frames pass so that a late wake-up or a delayed save would show in the checks
        // below.
        ContentBoot.Run(3);

        Assert.Equal(roots, Engine.AllRoots().Count());
        Assert.Equal(
            registered,
            (
                Pickup.instances.Count,
                Spike.instances.Count,
                SpawnedAbility.instances.Count,
                Fireball.instances.Count,
                Player.instances.Count
            )
        );
        Assert.Equal(bytes, File.ReadAllBytes(save));
        // The write time catches a rewrite with identical content, which comparing bytes would
        // miss.
        Assert.Equal(stamp, File.GetLastWriteTimeUtc(save));
        // The rehearsal kept nothing: the next real save still writes the same records.
        Assert.True(SaveGameManager.Save());
        // Only the length is compared here, so a value of equal width may differ between the
        // saves.
        Assert.Equal(bytes.Length, File.ReadAllBytes(save).Length);
    }
}
