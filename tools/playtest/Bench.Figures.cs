/*
 * Turns what one mode's bench has gathered into a list of named fields. Figures starts from the
 * caller's own fields, adds timing and memory for every run, then adds groups that depend on the
 * run: memory growth when enough matches were played, drawing when the session has pictures, and
 * probe details while probing. It reads the samples held in the bench's fields, so it belongs
 * after the measuring. It also forces a garbage collection, which would disturb frames still being
 * timed.
 */
using System.Diagnostics;
using System.Globalization;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Rendering;

namespace Vantor.Playtest;

// The closing fields of one mode's bench.
public sealed partial class Bench
{
    /// <summary>
    /// A new Process object is opened for each reading because one that is kept caches its figures
    /// until refreshed. Dividing by 1048576 gives binary megabytes.
    /// </summary>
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
        // The caller's fields are copied, so they come first and their array stays unchanged. The
        // entries are evaluated from top to bottom, and the memory ones depend on it: managedMB is
        // read before GetTotalMemory(true) forces a collection, and managedCommittedMB after it,
        // as GetGCMemoryInfo describes the latest collection. A codeWarmupMsAtFight of -1 means no
        // value was noted.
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
            ("codeWarmupMsAtFight", Round(warmupAtFight ?? -1)),
            ("codeWarmupMs", Round(CodeWarmup.FinishedAfterMs)),
            ("compiledInFightMethods", compiledInFights),
            ("compiledInFightMs", Round(compileMsInFights)),
            ("fullCollectionReasons", gcWatch?.FullCollectionReasons ?? []),
            ("firstPictureMs", Round(firstPictureMs)),
            ("menuMs", Round(menuMs)),
            ("menuVirtualSeconds", Round(menuVirtualSeconds)),
            ("reloadMs", Round(reloadMs)),
            // Of the reload, the collection that hands back what the old scene held.
            ("reloadTidyMs", Round(reloadTidyMs)),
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
        // Strictly more readings than SettledMatch are needed, so that at least one later match
        // can be compared with the settled one.
        if (residentMB.Count > SettledMatch)
        {
            // SettledMatch counts from one and the list from zero: with a value of 3 this is the
            // third reading, at index 2.
            double settled = residentMB[SettledMatch - 1];
            fields.Add(("residentAfterSettledMB", Round(settled)));
            fields.Add(("residentAfterLastMB", Round(residentMB[^1])));
            // Growth is relative to the settled match: from 400 MB to 420 MB gives 5, and a
            // shrinking process gives a negative figure.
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
            // Drawing samples are added only for drawn frames, so this count can be lower than
            // "frames", and the means below are per drawn frame.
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
            // At least one, so a run without recorded frames does not divide by zero.
            int frames = Math.Max(1, updateMs.Count);
            // Bytes and milliseconds are spread over all recorded frames, while calls and objects
            // stay totals: 6000 bytes over 400 frames reads as 15 B/frame.
            string Line(ProbeTotal e) =>
                $"{e.Name}: {e.Bytes / (double)frames:0.#} B/frame, {e.Milliseconds / frames:0.###} ms/frame, {e.Calls} calls, {e.ObjectsMade} objects made";
            // Ranks the totals that KeepFightProbe has summed, so a fight not yet folded in is
            // missing here. The next field ranks the same totals by time, and a piece may appear
            // in both.
            fields.Add(
                (
                    "probeBytes",
                    fightProbe
                        .OrderByDescending(e => e.Bytes)
                        .Take(ProbeListed)
                        .Select(Line)
                        .ToList()
                )
            );
            fields.Add(
                (
                    "probeTime",
                    fightProbe
                        .OrderByDescending(e => e.Milliseconds)
                        .Take(ProbeListed)
                        .Select(Line)
                        .ToList()
                )
            );
            // Without a collector watch these lists are written empty, so the fields are present
            // in every probed run.
            fields.Add(("sampledTypes", gcWatch?.SampledTypes ?? []));
            fields.Add(("probeSlowFrames", SlowFrames()));
            fields.Add(("compiledInFight", gcWatch?.CompiledInFight ?? []));
            fields.Add(("probeWorstOutsideFight", worstOutsideProbed));
        }
        return [.. fields];
    }

    /// <summary>The most the process has held in memory (the kernel's high-water mark of resident pages).</summary>
    static double PeakResidentMB()
    {
        using var p = Process.GetCurrentProcess();
        return p.PeakWorkingSet64 / 1048576.0;
    }

    /// <summary>
    /// Keeps four decimals, so a value under 0.00005 shows as 0, while the -1 marker passes through
    /// unchanged.
    /// </summary>
    static double Round(double v) => Math.Round(v, 4);
}
