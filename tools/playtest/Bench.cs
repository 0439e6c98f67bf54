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

    /// <summary>Virtual seconds a named scene is measured for, standing as it is.</summary>
    const float SceneSeconds = 30;

    public (string, object?)[] Measure(Session s, GameModeManager.GameMode mode)
    {
        if (s.Options.Scene is { } named)
            return MeasureScene(s, named);
        var run = new MatchRun(s, mode);
        run.WaitForMenu();
        double startupMs = startup.Elapsed.TotalMilliseconds;
        bool fighting = false;
        int fullBefore = 0;
        s.AfterFrame = () =>
        {
            if (fighting)
                Record(s);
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
        run.ThroughResults = false;
        run.Play(null);
        s.AfterFrame = null;

        var reload = Stopwatch.StartNew();
        var scene = Scenes.Active?.Name ?? throw new PlaytestFailure("no scene to reload");
        Scenes.Load(scene);
        s.Frame();
        run.WaitForMenu();
        double reloadMs = reload.Elapsed.TotalMilliseconds;
        return Figures(
            s,
            [("mode", mode.ToString()), ("fighters", run.Fighters)],
            startupMs,
            reloadMs,
            fullCollections
        );
    }

    /// <summary>A named scene (a preview) measured as it stands, for the drawing's figures before a match exists.</summary>
    (string, object?)[] MeasureScene(Session s, string scene)
    {
        double startupMs = startup.Elapsed.TotalMilliseconds;
        s.Run(1);
        int fullBefore = GC.CollectionCount(2);
        if (s.Pictures is { } p)
            p.DrawEveryFrame = true;
        s.AfterFrame = () => Record(s);
        s.Run(SceneSeconds);
        s.AfterFrame = null;
        int fullCollections = GC.CollectionCount(2) - fullBefore;
        if (s.Pictures is { } q)
            q.DrawEveryFrame = false;
        var reload = Stopwatch.StartNew();
        Scenes.Load(scene);
        s.Frame();
        double reloadMs = reload.Elapsed.TotalMilliseconds;
        return Figures(s, [("scene", scene)], startupMs, reloadMs, fullCollections);
    }

    void Record(Session s)
    {
        updateMs.Add(s.LastUpdateMs);
        allocated.Add(s.LastAllocatedBytes);
        if (s.Pictures is not null)
        {
            drawCalls.Add(RenderStats.DrawCalls);
            triangles.Add(RenderStats.Triangles);
            drawMs.Add(RenderStats.DrawMilliseconds);
        }
    }

    (string, object?)[] Figures(
        Session s,
        (string, object?)[] what,
        double startupMs,
        double reloadMs,
        int fullCollections
    )
    {
        bool drawing = s.Pictures is not null;
        var fields = new List<(string, object?)>(what)
        {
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
