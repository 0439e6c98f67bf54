/*
 * Explains slow frames by the probe pieces that ran in them. NoteSlowFrame and NoteOutsideFrame
 * both use FramePieces, which reports the time each piece gained since the previous call and moves
 * the baseline in ticksSeen. A frame that skips it has its time charged to the next one.
 * KeepFightProbe folds the probe's counters into fightProbe and then clears counters and baselines
 * together.
 */
using System.Globalization;
using Vantor.Platform;

namespace Vantor.Playtest;

// While probing: what filled the fight's slowest frames, piece by piece, to tell the percentile's frames apart.
public sealed partial class Bench
{
    /// <summary>The slowest frames kept, and the costliest pieces named for each.</summary>
    const int SlowFramesKept = 16;
    const int SlowPiecesNamed = 6;

    readonly Dictionary<FrameProbe.Entry, long> ticksSeen = [];
    /// <summary>
    /// Sorted slowest first, so the last entry is the time a new frame has to beat once the list is
    /// full.
    /// </summary>
    readonly List<(double ms, string what)> slowFrames = [];
    int gen0Seen,
        gen1Seen;
    long jitMethodsSeen;
    TimeSpan jitTimeSeen;

    /// <summary>The probe's totals over the fights, kept as each ends (the probe runs on between them).</summary>
    readonly List<ProbeTotal> fightProbe = [];

    string worstOutsideProbed = "";

    public sealed record ProbeTotal(
        string Name,
        long Calls,
        long Bytes,
        double Milliseconds,
        long ObjectsMade
    );

    /// <summary>
    /// Adds the counters to the totals by name, replacing the immutable record each time. Running
    /// it twice in a row does not count a fight twice, because the counters are reset at the end.
    /// </summary>
    void KeepFightProbe()
    {
        foreach (var e in FrameProbe.Entries)
        {
            int at = fightProbe.FindIndex(t => t.Name == e.Name);
            var sum = at < 0 ? new ProbeTotal(e.Name, 0, 0, 0, 0) : fightProbe[at];
            sum = new ProbeTotal(
                e.Name,
                sum.Calls + e.Calls,
                sum.Bytes + e.Bytes,
                sum.Milliseconds + e.Milliseconds,
                sum.ObjectsMade + e.ObjectsMade
            );
            if (at < 0)
                fightProbe.Add(sum);
            else
                fightProbe[at] = sum;
        }
        FrameProbe.Reset();
        // The baselines go with the counters: an old one set against a restarted count would give
        // a negative time.
        ticksSeen.Clear();
    }

    void NoteOutsideFrame(bool worst)
    {
        // Called even when the frame is not the worst, because the call itself moves the baselines
        // on.
        string pieces = FramePieces();
        if (worst)
            worstOutsideProbed = $"{worstOutsideWhere}: {pieces}";
    }

    /// <summary>The costliest pieces since the last call, named with their milliseconds.</summary>
    string FramePieces()
    {
        var pieces = new List<(long ticks, FrameProbe.Entry e)>();
        foreach (var e in FrameProbe.Entries)
        {
            // An entry without a baseline yields 0, so all its time so far counts as new.
            ticksSeen.TryGetValue(e, out long before);
            if (e.Ticks != before)
                pieces.Add((e.Ticks - before, e));
            ticksSeen[e] = e.Ticks;
        }
        // Stopwatch ticks become milliseconds through its frequency: at 10,000,000 ticks a second,
        // 25,000 ticks are 2.5 ms.
        return string.Join(
            ", ",
            pieces
                .OrderByDescending(p => p.ticks)
                .Take(SlowPiecesNamed)
                .Select(p =>
                    $"{p.e.Name} {(p.ticks * 1000.0 / System.Diagnostics.Stopwatch.Frequency).ToString("0.###", CultureInfo.InvariantCulture)}"
                )
        );
    }

    void NoteSlowFrame(Session s, int frameInFight)
    {
        // The runtime counts an older generation's collection in the younger ones too, so "gen0 3
        // gen1 1" means three collections, one of which went beyond gen0.
        int gen0 = GC.CollectionCount(0),
            gen1 = GC.CollectionCount(1);
        int young = gen0 - gen0Seen,
            middle = gen1 - gen1Seen;
        gen0Seen = gen0;
        gen1Seen = gen1;
        // Code compiled on the game's thread inside the frame: a first call the warm-up did not reach.
        long jitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var jitTime = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        long compiled = jitMethods - jitMethodsSeen;
        double compileMs = (jitTime - jitTimeSeen).TotalMilliseconds;
        jitMethodsSeen = jitMethods;
        jitTimeSeen = jitTime;
        // Taken before the early return, like the counters above, so a frame that is not kept
        // still moves every baseline and the next shows only its own work.
        string named = FramePieces();
        double ms = s.LastUpdateMs;
        if (slowFrames.Count >= SlowFramesKept && ms <= slowFrames[^1].ms)
            return;
        string what =
            $"{ms.ToString("0.###", CultureInfo.InvariantCulture)} ms at fight frame {frameInFight}"
            + (young > 0 ? $", collections gen0 {young} gen1 {middle}" : "")
            + (compiled > 0 ? $", {compiled} methods compiled in {compileMs:0.###} ms" : "")
            + ": "
            + named;
        slowFrames.Add((ms, what));
        // The list briefly holds one entry too many; sorting in descending order puts the fastest
        // last, where it is dropped.
        slowFrames.Sort((a, b) => b.ms.CompareTo(a.ms));
        if (slowFrames.Count > SlowFramesKept)
            slowFrames.RemoveAt(slowFrames.Count - 1);
    }

    List<string> SlowFrames() => slowFrames.ConvertAll(f => f.what);
}
