using System.Diagnostics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// Measures a whole match frame by frame: the update's time and allocations, full collections, and with a
/// display the drawing's calls, triangles and time; also start-up, a scene reload and memory.
/// </summary>
public sealed class Bench
{
    readonly Stopwatch startup = new();
    readonly List<double> updateMs = [];
    readonly List<long> allocated = [];
    readonly List<int> drawCalls = [];
    readonly List<int> triangles = [];
    readonly List<double> drawMs = [];

    public void StartTimer() => startup.Restart();

    public (string, object?)[] Measure(Session s, GameModeManager.GameMode mode)
    {
        var run = new MatchRun(s, mode);
        run.WaitForMenu();
        double startupMs = startup.Elapsed.TotalMilliseconds;
        bool fighting = false;
        int fullBefore = 0;
        bool drawing = s.Pictures is not null;
        s.AfterFrame = () =>
        {
            if (!fighting)
                return;
            updateMs.Add(s.LastUpdateMs);
            allocated.Add(s.LastAllocatedBytes);
            if (drawing)
            {
                drawCalls.Add(RenderStats.DrawCalls);
                triangles.Add(RenderStats.Triangles);
                drawMs.Add(RenderStats.DrawMilliseconds);
            }
        };
        run.DuringFight = () =>
        {
            if (fighting)
                return;
            fighting = true;
            fullBefore = GC.CollectionCount(2);
            if (s.Pictures is { } p)
                p.DrawEveryFrame = true;
        };
        int fullCollections = 0;
        run.FightEnded = () =>
        {
            fighting = false;
            fullCollections = GC.CollectionCount(2) - fullBefore;
            if (s.Pictures is { } p)
                p.DrawEveryFrame = false;
        };
        run.Play(null);
        s.AfterFrame = null;

        var reload = Stopwatch.StartNew();
        var scene = Scenes.Active?.Name ?? throw new PlaytestFailure("no scene to reload");
        Scenes.Load(scene);
        s.Frame();
        run.WaitForMenu();
        double reloadMs = reload.Elapsed.TotalMilliseconds;

        var fields = new List<(string, object?)>
        {
            ("mode", mode.ToString()),
            ("fighters", run.Fighters),
            ("frames", updateMs.Count),
            ("updateMeanMs", Round(updateMs.DefaultIfEmpty().Average())),
            ("updateP99Ms", Round(Percentile(updateMs, 0.99))),
            ("updateMaxMs", Round(updateMs.DefaultIfEmpty().Max())),
            (
                "allocatedMeanBytes",
                Round(allocated.Select(a => (double)a).DefaultIfEmpty().Average())
            ),
            (
                "allocatedP99Bytes",
                Round(Percentile(allocated.Select(a => (double)a).ToList(), 0.99))
            ),
            ("fullCollections", fullCollections),
            ("startupMs", Round(startupMs)),
            ("reloadMs", Round(reloadMs)),
            ("managedMB", Round(GC.GetTotalMemory(false) / 1048576.0)),
            ("peakWorkingSetMB", Round(Process.GetCurrentProcess().PeakWorkingSet64 / 1048576.0)),
            ("display", drawing),
        };
        if (drawing)
        {
            fields.Add(
                (
                    "drawCallsMean",
                    Round(drawCalls.Select(d => (double)d).DefaultIfEmpty().Average())
                )
            );
            fields.Add(("drawCallsMax", drawCalls.DefaultIfEmpty().Max()));
            fields.Add(
                (
                    "trianglesMean",
                    Round(triangles.Select(d => (double)d).DefaultIfEmpty().Average())
                )
            );
            fields.Add(("trianglesMax", triangles.DefaultIfEmpty().Max()));
            fields.Add(("drawMeanMs", Round(drawMs.DefaultIfEmpty().Average())));
            fields.Add(("drawP99Ms", Round(Percentile(drawMs, 0.99))));
        }
        return [.. fields];
    }

    static double Percentile(List<double> values, double q)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToList();
        return sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)];
    }

    static double Round(double v) => Math.Round(v, 4);
}
