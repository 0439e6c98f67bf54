/*
 * Checks that the frame probe charges allocated bytes to the component hook or routine that made
 * them, and that it allocates nothing while off or once warm. One component allocates a known
 * amount in its update, another only in a routine, and the tests read the entries back by name
 * after a fixed number of ticks. The probe's state is static, so it is reset before and after each
 * test.
 */
using System.Collections;
using Vantor.Platform;

namespace Vantor.Platform.Tests.Scene;

public sealed class FrameProbeTests : IDisposable
{
    const int BytesPerFrame = 1000;
    const int Frames = 20;

    sealed class Wasteful : Component
    {
        public static object? Kept;

        protected internal override void OnUpdate() => Kept = new byte[BytesPerFrame];
    }

    sealed class Thrifty : Component
    {
        public int Frames;

        protected internal override void OnLateUpdate() => Frames++;

        public IEnumerator Wasting()
        {
            while (true)
            {
                // 250 ints fill the same 1000 bytes as the byte array, so both can share one
                // expected range.
                Wasteful.Kept = new int[BytesPerFrame / sizeof(int)];
                yield return null;
            }
        }
    }

    public FrameProbeTests()
    {
        Engine.Boot();
        FrameProbe.Reset();
    }

    public void Dispose()
    {
        // The constructor does not switch the probe off, so the test that expects it off relies on
        // this.
        FrameProbe.Enabled = false;
        FrameProbe.Reset();
    }

    static FrameProbe.Entry Entry(string name) =>
        Assert.Single(FrameProbe.Entries, e => e.Name == name);

    [Fact]
    public void Bytes_are_laid_at_the_door_of_the_hook_that_allocated_them()
    {
        new SceneObject("a").AddComponent<Wasteful>();
        var thrifty = new SceneObject("b").AddComponent<Thrifty>();
        thrifty.StartRoutine(thrifty.Wasting());
        // The first frame runs unmeasured, so starts and other first-time work stay out of the
        // counts.
        Engine.Tick(1 / 60f);
        FrameProbe.Enabled = true;
        for (int i = 0; i < Frames; i++)
            Engine.Tick(1 / 60f);

        var update = Entry("Wasteful.update");
        Assert.Equal(Frames, update.Calls);
        // The 64 spare bytes a frame leave room for the array's header: 20 frames may show 20000
        // to 21280 bytes.
        Assert.InRange(update.Bytes, Frames * BytesPerFrame, Frames * (BytesPerFrame + 64));
        var routine = Entry("Thrifty.routine");
        Assert.InRange(routine.Bytes, Frames * BytesPerFrame, Frames * (BytesPerFrame + 64));
        var late = Entry("Thrifty.late update");
        Assert.Equal(0, late.Bytes);
        Assert.Equal(Frames, late.Calls);
        // Systems are measured too, each under its phase.
        Assert.Contains(
            FrameProbe.Entries,
            e => e.Name.EndsWith(".draw", StringComparison.Ordinal)
        );
    }

    [Fact]
    public void Switched_off_it_counts_nothing_and_the_frame_allocates_nothing_for_it()
    {
        new SceneObject("b").AddComponent<Thrifty>();
        for (int i = 0; i < 5; i++)
            Engine.Tick(1 / 60f);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(FrameProbe.Entries);

        // Once each piece has its entry, measuring allocates nothing of its own either.
        FrameProbe.Enabled = true;
        Engine.Tick(1 / 60f);
        before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Frames; i++)
            Engine.Tick(1 / 60f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
