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
            long seen = 0;
            using var stop = new CancellationTokenSource();
            var writers = Enumerable
                .Range(0, 4)
                .Select(w =>
                    Task.Run(() =>
                    {
                        int n = 0;
                        while (!stop.IsCancellationRequested)
                            Log.Error($"writer {w} line {n++}");
                        return n;
                    })
                )
                .ToArray();
            for (int i = 0; i < 2000; i++)
                Log.AddSink((_, _) => Interlocked.Increment(ref seen));
            long before = Interlocked.Read(ref seen);
            Thread.Sleep(200);
            stop.Cancel();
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
}
