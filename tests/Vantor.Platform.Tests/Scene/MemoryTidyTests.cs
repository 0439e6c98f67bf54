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
}
