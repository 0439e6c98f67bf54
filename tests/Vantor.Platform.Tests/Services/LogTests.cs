/*
 * Exercises the static Log while several threads write, while sinks misbehave, and while lines are
 * posted instead of written. Sinks and ErrorCount are shared by the whole process, so each test
 * clears the sinks before it starts and again in a finally block. Log.Error and Log.Info hand a
 * line to the sinks, whereas Log.Post counts it and leaves it queued until WritePosted or the next
 * written line brings it along.
 */
using Vantor.Platform;

namespace Vantor.Platform.Tests.Services;

public sealed class LogTests
{
    [Fact]
    public void Lines_from_other_threads_reach_every_sink_while_sinks_are_added()
    {
        // The music stream and the sound bank's workers log beside the game, which adds its sinks as it starts.
        Log.ClearSinks();
        try
        {
            // Raised from several writer threads at once, hence the Interlocked calls.
            long seen = 0;
            using var stop = new CancellationTokenSource();
            var writers = Enumerable
                .Range(0, 4)
                .Select(w =>
                    Task.Run(() =>
                    {
                        // Counts the lines this writer logged; the sum over the four writers must
                        // equal ErrorCount exactly.
                        int n = 0;
                        while (!stop.IsCancellationRequested)
                            Log.Error($"writer {w} line {n++}");
                        return n;
                    })
                )
                .ToArray();
            for (int i = 0; i < 2000; i++)
                Log.AddSink((_, _) => Interlocked.Increment(ref seen));
            // Taken after the last AddSink, so a higher count later proves that lines still arrive
            // with the full set in place.
            long before = Interlocked.Read(ref seen);
            Thread.Sleep(200);
            stop.Cancel();
            // Result waits for the writer to end and rethrows whatever Log.Error threw on its
            // thread.
            int written = writers.Sum(t => t.Result);
            Assert.True(
                Interlocked.Read(ref seen) > before,
                "no line reached the sinks once all were added"
            );
            Assert.Equal(written, Log.ErrorCount);
        }
        finally
        {
            Log.ClearSinks();
        }
    }

    [Fact]
    public void A_sink_that_logs_throws_or_adds_a_sink_fails_neither_the_writer_nor_the_sinks_after_it()
    {
        Log.ClearSinks();
        try
        {
            var seen = new List<string>();
            var added = new List<string>();
            Log.AddSink(
                (_, line) =>
                {
                    // As the callback might post just then: the posted line waits for the next, not lost.
                    if (line == "first")
                        Log.Post(LogLevel.Info, "posted");
                    // Logging from inside a sink must not come back to the sinks: these warnings
                    // are absent from the expected list, and passing them on would recurse without
                    // end.
                    Log.Warning("the disk is full, so " + line);
                }
            );
            Log.AddSink((_, _) => throw new IOException("no room"));
            // Adds one more sink per line, so later lines land in the list more than once; just
            // its first entry is checked.
            Log.AddSink((_, line) => Log.AddSink((_, l) => added.Add(l)));
            Log.AddSink((_, line) => seen.Add(line));
            Log.Error("first");
            Log.Info("second");
            // "posted" comes before "second" because a written line first delivers what was
            // waiting.
            Assert.Equal(["first", "posted", "second"], seen);
            // The sink added while "first" was passed on begins with the line after it.
            Assert.Equal("posted", added[0]);
            // The exception thrown by the second sink is not counted as an error; "first" alone
            // is.
            Assert.Equal(1, Log.ErrorCount);
        }
        finally
        {
            Log.ClearSinks();
        }
    }

    [Fact]
    public void A_posted_line_waits_on_no_sink_and_reaches_them_with_the_next_frame_or_line()
    {
        Log.ClearSinks();
        try
        {
            // Filled from the slow thread and later from the test's own, so it has to be a
            // concurrent queue.
            var seen = new System.Collections.Concurrent.ConcurrentQueue<string>();
            using var inSink = new ManualResetEventSlim();
            using var release = new ManualResetEventSlim();
            Log.AddSink(
                (_, line) =>
                {
                    if (line == "slow")
                    {
                        inSink.Set();
                        // Longer than the two seconds allowed for posting below, so a post that
                        // waited on this sink would fail there before the sink gave up.
                        release.Wait(TimeSpan.FromSeconds(10));
                    }
                    seen.Enqueue(line);
                }
            );
            // A line being written to a slow sink on another thread, as a file's write.
            var slow = new Thread(() => Log.Info("slow"));
            slow.Start();
            Assert.True(inSink.Wait(TimeSpan.FromSeconds(10)));
            var posting = new Thread(() => Log.Post(LogLevel.Error, "from the callback"));
            posting.Start();
            Assert.True(posting.Join(TimeSpan.FromSeconds(2)), "posting waited on the sink");
            // The error is counted when posted, before a sink has seen it.
            Assert.Equal(1, Log.ErrorCount);
            release.Set();
            slow.Join();
            // The posted line is still queued even though the slow write has ended.
            Assert.Equal(["slow"], seen);
            Log.WritePosted();
            Assert.Equal(["slow", "from the callback"], seen);
            // A fault met on every block is held only so far, though counted in full.
            for (int i = 0; i < Log.MostPosted * 3; i++)
                Log.Post(LogLevel.Error, "again");
            Log.Info("next");
            // Three times the limit was posted, and a third of it was kept.
            Assert.Equal(Log.MostPosted, seen.Count(l => l == "again"));
            Assert.Equal("next", seen.Last());
            Assert.Equal(1 + Log.MostPosted * 3, Log.ErrorCount);
        }
        finally
        {
            Log.ClearSinks();
        }
    }
}
