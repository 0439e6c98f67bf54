using Vantor.Platform.Audio;

namespace Vantor.Platform.Tests.Scene;

public sealed class MemoryTidyTests
{
    [Fact]
    public void The_sound_bank_asks_for_its_tidy_and_leaves_the_collection_to_the_host()
    {
        Assert.False(MemoryTidy.Request());
        MemoryTidy.Enabled = true;
        try
        {
            int before = MemoryTidy.Count;
            // A recipe that borrows synthesis scratch, so that finishing the bank has something to let go of.
            SoundBank.Register(
                "T_TidyBlip",
                () => new SoundBuilder(0.05f).Noise(Envelope.Perc(0.001f, 0.03f)).Build()
            );
            SoundBank.StartBackgroundRendering();
            // The bank renders whatever other tests registered before it settles: slow on a loaded machine.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (!MemoryTidy.Pending && waited.ElapsedMilliseconds < 60_000)
                Thread.Sleep(5);

            // The worker only asks: a collection there would stop the game wherever its frame stood.
            Assert.True(MemoryTidy.Pending);
            Assert.Equal(before, MemoryTidy.Count);
            Assert.True(MemoryTidy.RunPending());
            Assert.False(MemoryTidy.Pending);
            Assert.Equal(before + 1, MemoryTidy.Count);
            Assert.False(MemoryTidy.RunPending());
        }
        finally
        {
            MemoryTidy.Enabled = false;
        }
    }

    [Fact]
    public void Young_garbage_is_swept_between_frames_once_a_few_megabytes_of_it_pile_up()
    {
        Assert.False(MemoryTidy.SweepYoungBetweenFrames());
        MemoryTidy.Enabled = true;
        try
        {
            // Other tests allocate beside this one and the collector may come by itself: that try counts afresh.
            for (int attempt = 0; attempt < 5; attempt++)
            {
                MemoryTidy.SweepYoungBetweenFrames();
                int before = GC.CollectionCount(0);
                Assert.False(MemoryTidy.SweepYoungBetweenFrames());
                for (int i = 0; i < 96; i++)
                    GC.KeepAlive(new byte[64 * 1024]);
                if (GC.CollectionCount(0) != before)
                    continue;

                Assert.True(MemoryTidy.SweepYoungBetweenFrames());
                Assert.True(GC.CollectionCount(0) > before);
                Assert.False(MemoryTidy.SweepYoungBetweenFrames());
                return;
            }
            Assert.Fail("the collector came by itself on every try");
        }
        finally
        {
            MemoryTidy.Enabled = false;
        }
    }

    [Fact]
    public void A_piece_of_music_asks_for_a_tidy_as_soon_as_it_is_done_before_the_rest_of_the_bank()
    {
        // What earlier tests left rendering settles first, so that only this test's work asks.
        SoundBank.StartBackgroundRendering();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!SoundBank.IsReady && waited.ElapsedMilliseconds < 60_000)
            Thread.Sleep(5);
        using var release = new ManualResetEventSlim();
        MemoryTidy.Enabled = true;
        try
        {
            MemoryTidy.RunPending();
            var music = SoundSettings.Default with { Music = true };
            // The piece hands the bank more work as it ends: a sound that is not done until the test says so.
            SoundBank.Register(
                "T_TidyPiece",
                () =>
                {
                    SoundBank.Register(
                        "T_TidyLater",
                        () =>
                        {
                            release.Wait(30_000);
                            return new AudioClip(new float[48]);
                        }
                    );
                    return new AudioClip(new float[4800]);
                },
                music
            );
            waited.Restart();
            while (!MemoryTidy.Pending && waited.ElapsedMilliseconds < 30_000)
                Thread.Sleep(5);

            Assert.True(MemoryTidy.Pending);
            Assert.False(SoundBank.IsReady);
            release.Set();
            waited.Restart();
            while (!SoundBank.IsReady && waited.ElapsedMilliseconds < 30_000)
                Thread.Sleep(5);
            Assert.True(SoundBank.IsReady);
            MemoryTidy.RunPending();
        }
        finally
        {
            release.Set();
            MemoryTidy.Enabled = false;
        }
    }
}
