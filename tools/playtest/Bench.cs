using System.Diagnostics;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

/// <summary>
/// Measures whole matches frame by frame: the update's time and allocations, full collections, the drawing's
/// calls and triangles, and around them start-up, the first picture, the reload after a match, the worst frame
/// outside the fight and the memory from match to match.
/// </summary>
public sealed partial class Bench(int matches, int drawEvery)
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

    /// <summary>How long the background compile had taken when the first fight began (-1: still running).</summary>
    double? warmupAtFight;

    /// <summary>Methods the game's thread compiled during the fights, and the milliseconds that took: first uses the warm-ups missed.</summary>
    long compiledInFights,
        compiledBefore;
    double compileMsInFights;
    TimeSpan compileTimeBefore;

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

    /// <summary>Of the last reload, the collection that hands back what the old scene held (read before the build's own tidy).</summary>
    double reloadTidyMs;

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
            {
                Record(s, drawThis);
                if (Probe)
                    NoteSlowFrame(s, updateMs.Count);
            }
            else
            {
                if (awaitingReload && Scenes.Active != loadedScene)
                {
                    awaitingReload = false;
                    reloadsMs.Add(s.LastUpdateMs);
                    reloadsCpuMs.Add(s.LastUpdateCpuMs);
                    reloadTidyMs = MemoryTidy.LastMilliseconds;
                }
                bool worst = NoteOutside(s, ref loadedScene);
                if (Probe)
                    NoteOutsideFrame(worst);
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
        // Probing from the menu on also names what fills the worst frame outside the fight.
        FrameProbe.Enabled = Probe;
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
                warmupAtFight ??= CodeWarmup.FinishedAfterMs;
                compiledBefore = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                compileTimeBefore = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
                gcWatch!.Noting = true;
                FrameProbe.Reset();
                ticksSeen.Clear();
                gen0Seen = GC.CollectionCount(0);
                gen1Seen = GC.CollectionCount(1);
                jitMethodsSeen = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
                jitTimeSeen = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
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
            compiledInFights +=
                System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiledBefore;
            compileMsInFights += (
                System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - compileTimeBefore
            ).TotalMilliseconds;
            gcWatch!.Noting = false;
            KeepFightProbe();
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
            // A drawing run shows the menu before reading, as the window does all the while it stands there.
            pictures?.DrawStanding();
            residentMB.Add(ResidentMB());
            memoryByMatch.Add(
                pictures is null
                    ? MemoryParts.Read().ToString()
                    : $"{MemoryParts.Read()} {RenderStats.Held}"
            );
            // A long run shows its course as it goes, so that one cut short still tells where it stood.
            Console.Error.WriteLine($"match {m}: {memoryByMatch[^1]}");
            if (drawCalls.Count > 0)
                Console.Error.WriteLine(
                    $"drawn so far: {drawCalls.Max} calls at most [{drawCallsAtMax}]; {triangles.Max} triangles at most [{trianglesAtMax}]"
                );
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
        s.AfterFrame = () => reloadTidyMs = MemoryTidy.LastMilliseconds;
        s.Frame();
        double reloadMs = reload.Elapsed.TotalMilliseconds;
        s.AfterFrame = null;
        return Figures(s, [("scene", scene)], menuMs, 0, reloadMs, fullCollections);
    }

    /// <summary>The worst frame outside the fight, once the menu stands: a screen that opens must not stall.</summary>
    /// <summary>Notes a frame outside the fight; true when it is the worst so far.</summary>
    bool NoteOutside(Session s, ref Scene? loadedScene)
    {
        var now = Scenes.Active;
        // A frame that loads a scene (the same one again, after a match) is the reload's, measured apart.
        bool loading = now != loadedScene;
        loadedScene = now;
        if (loading || !menuSeen || s.LastUpdateMs <= worstOutsideMs)
            return false;
        worstOutsideMs = s.LastUpdateMs;
        worstOutsideWhere = $"frame {s.Frames} in {now?.Name}";
        return true;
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
}
