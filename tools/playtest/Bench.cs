using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// Measures whole matches frame by frame: the update's time and allocations, full collections, the drawing's
/// calls and triangles, and around them start-up, the first picture, the reload after a match, the worst frame
/// outside the fight and the memory from match to match.
/// </summary>
public sealed class Bench(int matches, int drawEvery)
{
    /// <summary>The modes a bench of the whole game measures, each in a process of its own.</summary>
    public static readonly GameMode[] Modes =
    [
        GameMode.FREE_FOR_ALL,
        GameMode.TEAM_5V5,
        GameMode.BATTLE_ROYALE,
    ];

    /// <summary>The match from which memory growth is measured: the first ones still fill caches and pools.</summary>
    const int SettledMatch = 5;

    GcWatch? gcWatch;

    // Microsecond bins up to a quarter second and byte bins up to 256 KB: the goals sit far inside both.
    readonly FrameSamples updateMs = new(0.001, 250_000);
    readonly FrameSamples updateCpuMs = new(0.001, 250_000);
    readonly FrameSamples allocated = new(1, 262_144);
    readonly FrameSamples drawCalls = new(1, 4096);
    readonly FrameSamples triangles = new(16, 65_536);
    readonly FrameSamples drawMs = new(0.001, 250_000);
    string trianglesAtMax = "";
    string drawCallsAtMax = "";
    readonly List<double> residentMB = [];
    readonly List<string> memoryByMatch = [];

    /// <summary>Real and CPU milliseconds of each frame that loaded the menu's scene after a match's results.</summary>
    readonly List<double> reloadsMs = [];
    readonly List<double> reloadsCpuMs = [];

    /// <summary>A match has ended: the next frame that loads a scene is the reload its results lead to.</summary>
    bool awaitingReload;
    double managedSettledMB;
    double firstPictureMs = -1;
    double worstOutsideMs;
    bool menuSeen;
    string worstOutsideWhere = "";

    /// <summary>Counts time and bytes by component type and engine system during the fight.</summary>
    public bool Probe { get; init; }

    /// <summary>Pieces of the frame the probe lists, the costliest first.</summary>
    const int ProbeListed = 25;

    /// <summary>Virtual seconds a named scene is measured for, standing as it is.</summary>
    const float SceneSeconds = 30;

    static double SinceLaunchMs() =>
        (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public (string, object?)[] Measure(Session s, GameMode mode)
    {
        gcWatch = new GcWatch(Probe) { GameThread = GcWatch.CurrentThreadId() };
        bool fighting = false;
        bool drawThis = false;
        int frameInFight = 0;
        var pictures = s.Pictures;
        // The first frame is drawn, to time the first picture.
        if (pictures is not null)
            pictures.DrawEveryFrame = true;
        Scene? loadedScene = Scenes.Active;
        var pilot = new Pilot(s);
        long nextLook = 0;
        s.AfterFrame = () =>
        {
            if (firstPictureMs < 0)
            {
                firstPictureMs = SinceLaunchMs();
                if (pictures is not null)
                    pictures.DrawEveryFrame = false;
            }
            if (fighting)
                Record(s, drawThis);
            else
            {
                if (awaitingReload && Scenes.Active != loadedScene)
                {
                    awaitingReload = false;
                    reloadsMs.Add(s.LastUpdateMs);
                    reloadsCpuMs.Add(s.LastUpdateCpuMs);
                }
                NoteOutside(s, ref loadedScene);
                if (matches > 1 && s.Frames >= nextLook)
                {
                    nextLook = s.Frames + OfferLookFrames;
                    DeclineOffers(pilot);
                }
            }
        };
        if (s.Options.Scene is { } named)
            return MeasureScene(s, named);

        // The desktop's device takes the mix from launch (and so the whole bank is rendered in the background).
        using var device = new SilentDevice();
        var run = new MatchRun(s, mode);
        run.WaitForMenu();
        double menuMs = SinceLaunchMs();
        double menuVirtual = Clock.UnscaledTime;
        menuSeen = true;
        double soundsReadyMs = WaitForSounds();
        // The window tidies after the bank in a frame's spare time; the bench stands between frames here.
        MemoryTidy.RunPending();
        double bankTidyMs = MemoryTidy.LastMilliseconds;
        int fullBefore = 0,
            fullCollections = 0;
        Action duringFight = () =>
        {
            if (!fighting)
            {
                fighting = true;
                frameInFight = 0;
                fullBefore = GC.CollectionCount(2);
                gcWatch!.Noting = true;
                FrameProbe.Enabled = Probe;
            }
            drawThis = pictures is not null && frameInFight++ % drawEvery == 0;
            if (pictures is not null)
                pictures.DrawEveryFrame = drawThis;
        };
        Action fightEnded = () =>
        {
            fighting = false;
            awaitingReload = true;
            fullCollections += GC.CollectionCount(2) - fullBefore;
            gcWatch!.Noting = false;
            FrameProbe.Enabled = false;
            if (pictures is not null)
                pictures.DrawEveryFrame = false;
        };
        int fighters = 0;
        var cutShort = new List<string>();
        for (int m = 1; m <= matches; m++)
        {
            // Every match, the last too, is played through its results to the menu, so that memory is read
            // at the same point after each and the reload timed is the one the results lead to.
            // A run of its own for each match: one keeps what it watched of its fighters, the old scene with them.
            run = new MatchRun(s, mode) { DuringFight = duringFight, FightEnded = fightEnded };
            try
            {
                run.Play(null);
            }
            catch (PlaytestFailure failure) when (matches > 1)
            {
                // A long run measures memory over many matches: one that fails is noted, and the scene
                // is loaded afresh for the next, as after any match.
                cutShort.Add($"match {m}: {failure.Message}");
                fighting = false;
                awaitingReload = false;
                if (pictures is not null)
                    pictures.DrawEveryFrame = false;
                Scenes.Load(Scenes.Active?.Name ?? "");
                s.Frame();
                run.WaitForMenu();
            }
            fighters = Math.Max(fighters, run.Fighters);
            residentMB.Add(ResidentMB());
            memoryByMatch.Add(
                pictures is null
                    ? MemoryParts.Read().ToString()
                    : $"{MemoryParts.Read()} {RenderStats.Held}"
            );
            // A long run shows its course as it goes, so that one cut short still tells where it stood.
            Console.Error.WriteLine($"match {m}: {memoryByMatch[^1]}");
            // What stays reachable once the fifth match is over: a leak shows as growth from here to the last.
            if (m == SettledMatch && matches > SettledMatch)
                managedSettledMB = GC.GetTotalMemory(true) / 1048576.0;
        }
        s.AfterFrame = null;
        if (reloadsMs.Count == 0)
            throw new PlaytestFailure("no match's results led to a reload of the menu");
        return Figures(
            s,
            [
                ("mode", mode.ToString()),
                ("fighters", fighters),
                ("matches", matches),
                ("matchesCutShort", cutShort),
                ("soundsReadyMs", Round(soundsReadyMs)),
                // The one collection that hands back what the synthesis used, held apart from the frames.
                ("bankTidyMs", Round(bankTidyMs)),
                ("reloadMeanMs", Round(reloadsMs.Average())),
                ("reloadCpuMeanMs", Round(reloadsCpuMs.Average())),
                // The game thread's own work, which a busy machine's other work does not inflate.
                ("reloadCpuMs", Round(reloadsCpuMs.Max())),
            ],
            menuMs,
            menuVirtual,
            // The worst of them: a player meets every one.
            reloadsMs.Max(),
            fullCollections
        );
    }

    /// <summary>Longest real time the menu stands while the sound bank finishes.</summary>
    const int SoundsWaitLimitMs = 60_000;

    /// <summary>
    /// A player stands a moment on the menu before the first match; the bench stands there, drawing no
    /// frames, until the background synthesis the launch started is done and its memory handed back, and
    /// returns when the sounds were ready, since launch.
    /// </summary>
    static double WaitForSounds()
    {
        var waited = Stopwatch.StartNew();
        while (!SoundBank.IsReady && waited.ElapsedMilliseconds < SoundsWaitLimitMs)
            Thread.Sleep(10);
        double ready = SinceLaunchMs();
        while (!SoundBank.Settled && waited.ElapsedMilliseconds < SoundsWaitLimitMs)
            Thread.Sleep(10);
        return ready;
    }

    /// <summary>A named scene (a preview) measured as it stands, for the drawing's figures before a match exists.</summary>
    (string, object?)[] MeasureScene(Session s, string scene)
    {
        s.Run(1);
        double menuMs = SinceLaunchMs();
        int fullBefore = GC.CollectionCount(2);
        var pictures = s.Pictures;
        int frame = 0;
        s.AfterFrame = () =>
        {
            bool drawn = pictures is not null && frame % drawEvery == 0;
            Record(s, drawn);
            frame++;
            if (pictures is not null)
                pictures.DrawEveryFrame = frame % drawEvery == 0;
        };
        s.Run(SceneSeconds);
        s.AfterFrame = null;
        int fullCollections = GC.CollectionCount(2) - fullBefore;
        if (pictures is not null)
            pictures.DrawEveryFrame = false;
        var reload = Stopwatch.StartNew();
        Scenes.Load(scene);
        s.Frame();
        double reloadMs = reload.Elapsed.TotalMilliseconds;
        return Figures(s, [("scene", scene)], menuMs, 0, reloadMs, fullCollections);
    }

    void Record(Session s, bool drawn)
    {
        updateMs.Add(s.LastUpdateMs);
        updateCpuMs.Add(s.LastUpdateCpuMs);
        allocated.Add(s.LastAllocatedBytes);
        if (drawn)
        {
            if (drawCalls.Count == 0 || RenderStats.DrawCalls > drawCalls.Max)
                drawCallsAtMax = DistinctMeshes();
            drawCalls.Add(RenderStats.DrawCalls);
            if (triangles.Count == 0 || RenderStats.Triangles > triangles.Max)
            {
                var b = RenderStats.Budgeted;
                trianglesAtMax =
                    $"meshes {b.Meshes}, shadows {b.Shadows}, particles {b.Particles}, trails {b.Trails}, interface {b.Interface}; {RenderStats.DetailedLeft} meshes still in full detail; most: {CostliestMeshes()}";
            }
            triangles.Add(RenderStats.Triangles);
            drawMs.Add(RenderStats.DrawMilliseconds);
        }
    }

    /// <summary>Meshes that cost the frame the most triangles, summed by name, for seeing what fills a full frame.</summary>
    static string CostliestMeshes()
    {
        const int Listed = 8;
        var byName = new Dictionary<string, (int count, int triangles)>();
        var list = DrawList.Current;
        for (int p = 0; p < list.PassCount; p++)
            foreach (var m in list.Passes[p].Meshes)
            {
                byName.TryGetValue(m.Mesh.Name, out var t);
                byName[m.Mesh.Name] = (t.count + 1, t.triangles + m.Mesh.TriangleCount);
            }
        return string.Join(
            ", ",
            byName
                .OrderByDescending(kv => kv.Value.triangles)
                .Take(Listed)
                .Select(kv => $"{kv.Key} x{kv.Value.count} {kv.Value.triangles}")
        );
    }

    /// <summary>
    /// The distinct meshes a frame draws (the renderer draws each mesh's instances in one call), counted by
    /// name, for seeing what fills a frame of many calls.
    /// </summary>
    static string DistinctMeshes()
    {
        const int Listed = 12;
        var seen = new HashSet<Mesh>();
        var byName = new Dictionary<string, int>();
        var list = DrawList.Current;
        for (int p = 0; p < list.PassCount; p++)
            foreach (var m in list.Passes[p].Meshes)
                if (seen.Add(m.Mesh))
                    byName[m.Mesh.Name] = byName.GetValueOrDefault(m.Mesh.Name) + 1;
        var passes = new List<string>();
        for (int p = 0; p < list.PassCount; p++)
            passes.Add($"{list.Passes[p].Camera?.Owner.Name ?? "?"} {list.Passes[p].Meshes.Count}");
        return $"{RenderStats.InterfaceDrawCalls} calls for the interface, {list.PassCount} passes ({string.Join(", ", passes)}); {seen.Count} meshes: "
            + string.Join(
                ", ",
                byName
                    .OrderByDescending(kv => kv.Value)
                    .ThenBy(kv => kv.Key, StringComparer.Ordinal)
                    .Take(Listed)
                    .Select(kv => $"{kv.Key} x{kv.Value}")
            );
    }

    /// <summary>The worst frame outside the fight, once the menu stands: a screen that opens must not stall.</summary>
    void NoteOutside(Session s, ref Scene? loadedScene)
    {
        var now = Scenes.Active;
        // A frame that loads a scene (the same one again, after a match) is the reload's, measured apart.
        bool loading = now != loadedScene;
        loadedScene = now;
        if (loading || !menuSeen)
            return;
        if (s.LastUpdateMs > worstOutsideMs)
        {
            worstOutsideMs = s.LastUpdateMs;
            worstOutsideWhere = $"frame {s.Frames} in {now?.Name}";
        }
    }

    /// <summary>Frames between looks for an offer that stands between two matches.</summary>
    const int OfferLookFrames = 30;

    /// <summary>
    /// From the second match on the game offers videos before the fight; a player in a hurry declines, and
    /// so does a bench that plays match after match.
    /// </summary>
    static void DeclineOffers(Pilot pilot)
    {
        foreach (var t in Pilot.Pressables())
            if (t.Text.Trim().Equals("Cancel", StringComparison.OrdinalIgnoreCase))
            {
                pilot.TapAt(t.Centre);
                return;
            }
    }

    static double ResidentMB()
    {
        using var p = Process.GetCurrentProcess();
        return p.WorkingSet64 / 1048576.0;
    }

    (string, object?)[] Figures(
        Session s,
        (string, object?)[] what,
        double menuMs,
        double menuVirtualSeconds,
        double reloadMs,
        int fullCollections
    )
    {
        bool drawing = s.Pictures is not null;
        var fields = new List<(string, object?)>(what)
        {
            ("frames", updateMs.Count),
            ("updateMeanMs", Round(updateMs.Mean)),
            ("updateP99Ms", Round(updateMs.Percentile(0.99))),
            ("updateMaxMs", Round(updateMs.Max)),
            ("updateCpuMeanMs", Round(updateCpuMs.Mean)),
            ("updateCpuP99Ms", Round(updateCpuMs.Percentile(0.99))),
            ("allocatedMeanBytes", Round(allocated.Mean)),
            ("allocatedP99Bytes", Round(allocated.Percentile(0.99))),
            ("fullCollections", fullCollections),
            ("fullCollectionReasons", gcWatch?.FullCollectionReasons ?? []),
            ("firstPictureMs", Round(firstPictureMs)),
            ("menuMs", Round(menuMs)),
            ("menuVirtualSeconds", Round(menuVirtualSeconds)),
            ("reloadMs", Round(reloadMs)),
            // Of the reload, the collection that hands back what the old scene held.
            ("reloadTidyMs", Round(MemoryTidy.LastMilliseconds)),
            ("worstOutsideFightMs", Round(worstOutsideMs)),
            ("worstOutsideFightAt", worstOutsideWhere),
            ("residentMB", Round(ResidentMB())),
            ("peakResidentMB", Round(PeakResidentMB())),
            ("managedMB", Round(GC.GetTotalMemory(false) / 1048576.0)),
            ("managedAfterCollectMB", Round(GC.GetTotalMemory(true) / 1048576.0)),
            // What the collector holds from the system after that collection, free space included.
            ("managedCommittedMB", Round(GC.GetGCMemoryInfo().TotalCommittedBytes / 1048576.0)),
            ("soundClipsMB", Round(SoundBank.RenderedBytes.all / 1048576.0)),
            ("musicClipsMB", Round(SoundBank.RenderedBytes.music / 1048576.0)),
            ("display", drawing),
        };
        if (residentMB.Count > SettledMatch)
        {
            double settled = residentMB[SettledMatch - 1];
            fields.Add(("residentAfterSettledMB", Round(settled)));
            fields.Add(("residentAfterLastMB", Round(residentMB[^1])));
            fields.Add(("residentGrowthPercent", Round((residentMB[^1] / settled - 1) * 100)));
            // The whole course, to tell a steady climb from the collector's swing at the moment of reading.
            fields.Add(
                (
                    "residentByMatchMB",
                    residentMB.ConvertAll(r => r.ToString("0.0", CultureInfo.InvariantCulture))
                )
            );
            fields.Add(("managedAfterCollectSettledMB", Round(managedSettledMB)));
            fields.Add(("memoryByMatch", memoryByMatch));
        }
        if (drawing)
        {
            fields.Add(("drawnFrames", drawCalls.Count));
            fields.Add(("drawEvery", drawEvery));
            fields.Add(("drawCallsMean", Round(drawCalls.Mean)));
            fields.Add(("drawCallsMax", (int)drawCalls.Max));
            fields.Add(("trianglesMean", Round(triangles.Mean)));
            fields.Add(("trianglesMax", (int)triangles.Max));
            fields.Add(("trianglesAtMax", trianglesAtMax));
            fields.Add(("drawCallsAtMax", drawCallsAtMax));
            fields.Add(("drawMeanMs", Round(drawMs.Mean)));
            fields.Add(("renderTargetsHeld", RenderStats.RenderTargetsHeld));
            fields.Add(("drawP99Ms", Round(drawMs.Percentile(0.99))));
        }
        if (Probe)
        {
            int frames = Math.Max(1, updateMs.Count);
            string Line(FrameProbe.Entry e) =>
                $"{e.Name}: {e.Bytes / (double)frames:0.#} B/frame, {e.Milliseconds / frames:0.###} ms/frame, {e.Calls} calls, {e.ObjectsMade} objects made";
            fields.Add(
                (
                    "probeBytes",
                    FrameProbe
                        .Entries.OrderByDescending(e => e.Bytes)
                        .Take(ProbeListed)
                        .Select(Line)
                        .ToList()
                )
            );
            fields.Add(
                (
                    "probeTime",
                    FrameProbe
                        .Entries.OrderByDescending(e => e.Ticks)
                        .Take(ProbeListed)
                        .Select(Line)
                        .ToList()
                )
            );
            fields.Add(("sampledTypes", gcWatch?.SampledTypes ?? []));
        }
        return [.. fields];
    }

    /// <summary>The most the process has held in memory (the kernel's high-water mark of resident pages).</summary>
    static double PeakResidentMB()
    {
        using var p = Process.GetCurrentProcess();
        return p.PeakWorkingSet64 / 1048576.0;
    }

    static double Round(double v) => Math.Round(v, 4);

    // ---- the table over all modes --------------------------------------------------------------------

    /// <summary>One line of the table: a figure, its goal, and how to read it from a mode's result.</summary>
    sealed record Row(string Name, string Goal, string Key, Func<double, bool>? Meets);

    static readonly Row[] Rows =
    [
        new("update mean (ms)", "<= 0.3", "updateMeanMs", v => v <= 0.3),
        new("update p99 (ms)", "<= 1.5", "updateP99Ms", v => v <= 1.5),
        new("update max (ms)", "", "updateMaxMs", null),
        new("update cpu mean (ms)", "<= 0.3", "updateCpuMeanMs", v => v <= 0.3),
        new("update cpu p99 (ms)", "<= 1.5", "updateCpuP99Ms", v => v <= 1.5),
        new("allocated mean (B)", "<= 1024", "allocatedMeanBytes", v => v <= 1024),
        new("allocated p99 (B)", "", "allocatedP99Bytes", null),
        new("full collections", "0", "fullCollections", v => v == 0),
        new("draw calls max", "<= 80", "drawCallsMax", v => v <= 80),
        new("draw calls mean", "", "drawCallsMean", null),
        new("triangles max", "<= 120000", "trianglesMax", v => v <= 120_000),
        new("draw mean (ms, software GL)", "", "drawMeanMs", null),
        new("first picture (ms)", "<= 1000", "firstPictureMs", v => v <= 1000),
        new("menu, work (ms)", "<= 3000", "menuMs", v => v <= 3000),
        new("reload after match (ms)", "<= 150", "reloadMs", v => v <= 150),
        new("reload after match, cpu (ms)", "<= 150", "reloadCpuMs", v => v <= 150),
        new("worst frame outside fight (ms)", "<= 30", "worstOutsideFightMs", v => v <= 30),
        new("peak resident (MB)", "<= 350", "peakResidentMB", v => v <= 350),
        new("growth match 5 to last (%)", "< 5", "residentGrowthPercent", v => v < 5),
    ];

    /// <summary>Runs each mode's bench in a process of its own, prints one table and returns the closing fields.</summary>
    public static (bool ok, (string, object?)[] fields) AllModes(
        RunOptions options,
        int matches,
        int drawEvery
    )
    {
        var results = new List<(GameMode mode, JsonElement? result, int code)>();
        foreach (var mode in Modes)
        {
            var args = new List<string>
            {
                "bench",
                "--mode",
                mode.ToString(),
                "--matches",
                matches.ToString(CultureInfo.InvariantCulture),
                "--draw-every",
                drawEvery.ToString(CultureInfo.InvariantCulture),
                "--seed",
                options.Seed.ToString(CultureInfo.InvariantCulture),
                "--profile",
                options.Profile,
            };
            var (code, result) = Child.Run(args);
            results.Add((mode, result, code));
        }
        PrintTable(results);
        bool ok = results.TrueForAll(r => r.code == 0 && r.result is not null);
        var fields = new List<(string, object?)>();
        foreach (var (mode, result, code) in results)
        {
            fields.Add(($"{mode}.ok", code == 0));
            if (result is not { } json)
                continue;
            foreach (var row in Rows)
                if (json.TryGetProperty(row.Key, out var v) && v.ValueKind == JsonValueKind.Number)
                    fields.Add(($"{mode}.{row.Key}", v.GetDouble()));
            if (json.TryGetProperty("error", out var error))
                fields.Add(($"{mode}.error", error.GetString()));
        }
        return (ok, [.. fields]);
    }

    static void PrintTable(List<(GameMode mode, JsonElement? result, int code)> results)
    {
        const int NameWidth = 32,
            GoalWidth = 11,
            CellWidth = 15;
        var head = "".PadRight(NameWidth) + "goal".PadRight(GoalWidth);
        foreach (var r in results)
            head += r.mode.ToString().PadLeft(CellWidth);
        Console.WriteLine(head);
        foreach (var row in Rows)
        {
            var line = row.Name.PadRight(NameWidth) + row.Goal.PadRight(GoalWidth);
            foreach (var r in results)
            {
                string cell = "-";
                if (
                    r.result is { } json
                    && json.TryGetProperty(row.Key, out var v)
                    && v.ValueKind == JsonValueKind.Number
                )
                {
                    double d = v.GetDouble();
                    cell = d.ToString(d >= 100 ? "0" : "0.00", CultureInfo.InvariantCulture);
                    if (row.Meets is { } meets && !meets(d))
                        cell += " !";
                }
                line += cell.PadLeft(CellWidth);
            }
            Console.WriteLine(line);
        }
        Console.WriteLine(
            "(! misses its goal; update times are wall clock and CPU of the game's thread; drawing every few frames of each fight)"
        );
    }
}

/// <summary>The CPU time the calling thread has used, which a busy machine's other work does not inflate.</summary>
static class ThreadClock
{
    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int ClockGetTime(int clock, out TimeSpec time);

    static readonly bool available = OperatingSystem.IsLinux() && Probe();

    static bool Probe()
    {
        try
        {
            return ClockGetTime(ThreadCpuClock, out _) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>Milliseconds of CPU this thread has used, or the wall clock where the system offers no such clock.</summary>
    public static double NowMs()
    {
        if (available && ClockGetTime(ThreadCpuClock, out var t) == 0)
            return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
        return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
    }
}
