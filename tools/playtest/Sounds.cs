using System.Globalization;
using Vantor.Content;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Services;

namespace Vantor.Playtest;

/// <summary>
/// Renders every variant of every sound and tune to WAV files and checks each by number: not silent, not clipped,
/// no click at its edges, its seam or inside, and a loudness near the others of its kind. Prints one table row a
/// render and fails on any fault.
/// </summary>
public static class Sounds
{
    /// <summary>Below this peak a render counts as silent.</summary>
    const float SilentPeak = 0.01f;

    /// <summary>At or above this peak a render is clipped (the mixer's headroom starts at full scale).</summary>
    const float ClipPeak = 0.999f;

    /// <summary>A first or last sample louder than this starts or stops with a click.</summary>
    const float EdgeLevel = 0.02f;

    /// <summary>A loop whose last and first samples differ by more than this clicks at its seam.</summary>
    const float SeamJump = 0.05f;

    /// <summary>
    /// A bend in the wave (second difference) this much sharper than the mean bend around it, and at least
    /// <see cref="ClickJump"/>, is a click; bright noise bends fast everywhere, so the measure is relative. The
    /// crackle of fire, a chain's rattle and a drum's hit reach about 13; a layer cut in mid-sound reaches far more.
    /// </summary>
    const float ClickRatio = 20;

    const float ClickJump = 0.1f;

    /// <summary>The stretch of sound around a jump it is measured against.</summary>
    const float NeighbourhoodSeconds = 0.01f;

    /// <summary>The attack: a hit's first milliseconds are meant to be sharp, so clicks are sought after them.</summary>
    const float AttackSeconds = 0.025f;

    /// <summary>Decibels a sound's loudest moment may lie from the median of its kind.</summary>
    const float LoudnessSpread = 6;

    /// <summary>Passes of a looping tune's stream compared with its whole render.</summary>
    const int StreamedPasses = 3;

    /// <summary>A stream's rounding may tip a sample by one 16-bit step, some 90 dB under the music.</summary>
    const float StreamedLargestSteps = 1.01f;

    public static int Check(string folder)
    {
        var dataDir = Directory.CreateTempSubdirectory("vantor-sounds-").FullName;
        try
        {
            GameBoot.Start(
                new BootOptions
                {
                    Host = new HeadlessHost(),
                    DataDir = dataDir,
                    SingleInstance = false,
                    LogToFile = false,
                    Reachable = true,
                    WallClock = Session.DefaultWallClock,
                }
            );
            var renders = SoundBank.Export(folder);
            var rows = renders
                .Select(r => new Row(r.id, r.variant, r.stats, Kind(r.id), Click(r.id, r.variant)))
                .ToList();
            var medians = rows.GroupBy(r => r.Kind)
                .ToDictionary(g => g.Key, g => Median(g.Select(r => r.Stats.LoudestDecibels)));
            var problems = new List<string>();
            Console.WriteLine(
                "id                                 var kind       sec   peak   rms dB  loud dB  edge   seam  click  faults"
            );
            foreach (var row in rows)
            {
                var faults = Faults(row, medians[row.Kind]);
                foreach (var f in faults)
                    problems.Add($"{row.Id}_{row.Variant}: {f}");
                var s = row.Stats;
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{row.Id, -34} {row.Variant, 3} {row.Kind, -9} {s.Seconds, 5:0.00} {s.Peak, 6:0.000} {s.RmsDecibels, 8:0.0} {s.LoudestDecibels, 8:0.0} {row.Click.Edge, 5:0.000} {s.Seam, 6:0.000} {row.Click.Ratio, 6:0.0}  {string.Join("; ", faults)}"
                    )
                );
            }
            foreach (var id in rows.Select(r => r.Id).Distinct())
                if (SoundBank.Find(id)!.Variants[0].NewTune() is { } tune)
                {
                    // A tune plays as a stream: it must sound as its whole render, seam and all, over a few passes.
                    var (largest, differing, samples) = TuneStream.Difference(
                        tune,
                        SoundBank.Render(id),
                        tune.Mix.Loop ? StreamedPasses : 1
                    );
                    Console.WriteLine(
                        string.Create(
                            CultureInfo.InvariantCulture,
                            $"stream {id}: largest difference {largest:0.00} steps of 16 bits, {differing} of {samples} samples differ"
                        )
                    );
                    if (largest > StreamedLargestSteps)
                        problems.Add(
                            $"{id}: its stream strays {largest:0.00} steps from its whole render"
                        );
                }
            foreach (var (kind, median) in medians.OrderBy(m => m.Key))
                Console.WriteLine(
                    string.Create(
                        CultureInfo.InvariantCulture,
                        $"{kind}: {rows.Count(r => r.Kind == kind)} renders, loudest moment median {median:0.0} dB, spread {rows.Where(r => r.Kind == kind).Min(r => r.Stats.LoudestDecibels):0.0} to {rows.Where(r => r.Kind == kind).Max(r => r.Stats.LoudestDecibels):0.0} dB"
                    )
                );
            Session.Report(
                "sounds",
                problems.Count == 0,
                [
                    ("ids", rows.Select(r => r.Id).Distinct().Count()),
                    ("renders", rows.Count),
                    ("folder", Path.GetFullPath(folder)),
                    ("problems", problems),
                ]
            );
            return problems.Count == 0 ? 0 : 1;
        }
        finally
        {
            Services.Shutdown();
            try
            {
                Directory.Delete(dataDir, true);
            }
            catch (IOException) { }
        }
    }

    readonly record struct Row(string Id, int Variant, ClipStats Stats, string Kind, Clicks Click);

    /// <summary>The loudest sample at either edge, and the sharpest bend inside against those around it.</summary>
    readonly record struct Clicks(float Edge, float Ratio);

    static string Kind(string id)
    {
        var settings = SoundBank.SettingsOf(id)!;
        if (settings.Music)
            return
                id.Contains("Win", StringComparison.Ordinal)
                || id.Contains("Lose", StringComparison.Ordinal)
                ? "stinger"
                : "music";
        if (settings.Loop)
            return "loop";
        return settings.Bus == AudioBus.Sfx ? "sfx" : settings.Bus.ToLowerInvariant();
    }

    static Clicks Click(string id, int variant)
    {
        var clip = SoundBank.Render(id, variant);
        var s = clip.Samples;
        int ch = clip.Channels;
        if (s.Length <= 2 * ch)
            return new Clicks(0, 0);
        float edge = 0;
        for (int c = 0; c < ch; c++)
            edge = MathF.Max(edge, MathF.Max(MathF.Abs(s[c]), MathF.Abs(s[^(ch - c)])));
        // The bend at each sample (its second difference): a step or a spike bends sharply, while a loud low
        // tone or a filtered saw's fall, however steep, bends gently.
        var jumps = new float[s.Length / ch - 2];
        for (int i = 0; i < jumps.Length; i++)
        {
            float j = 0;
            for (int c = 0; c < ch; c++)
                j = MathF.Max(
                    j,
                    MathF.Abs(s[(i + 2) * ch + c] - 2 * s[(i + 1) * ch + c] + s[i * ch + c])
                );
            jumps[i] = j;
        }
        // A click stands out from the sound around it: compare each bend with the mean bend of the 10 ms about it.
        int attack = Math.Min(jumps.Length, (int)(AttackSeconds * Synth.SampleRate));
        int half = (int)(NeighbourhoodSeconds * Synth.SampleRate / 2);
        var sums = new double[jumps.Length + 1];
        for (int i = 0; i < jumps.Length; i++)
            sums[i + 1] = sums[i] + jumps[i];
        float worst = 0;
        for (int i = attack; i < jumps.Length; i++)
        {
            if (jumps[i] < ClickJump)
                continue;
            int from = Math.Max(0, i - half),
                to = Math.Min(jumps.Length, i + half + 1);
            double around = (sums[to] - sums[from] - jumps[i]) / Math.Max(1, to - from - 1);
            if (around > 0)
                worst = MathF.Max(worst, (float)(jumps[i] / around));
        }
        return new Clicks(edge, worst);
    }

    static List<string> Faults(Row row, float median)
    {
        var s = row.Stats;
        var faults = new List<string>();
        bool loops = row.Kind is "music" or "loop";
        if (s.Peak < SilentPeak)
            faults.Add("silent");
        if (s.Peak >= ClipPeak)
            faults.Add($"clips (peak {s.Peak:0.000})");
        if (!loops && row.Click.Edge > EdgeLevel)
            faults.Add($"clicks at an edge ({row.Click.Edge:0.000})");
        if (loops && s.Seam > SeamJump)
            faults.Add($"clicks at the loop's seam ({s.Seam:0.000})");
        if (row.Click.Ratio > ClickRatio)
            faults.Add($"a click inside ({row.Click.Ratio:0.0} times the bends around it)");
        if (MathF.Abs(s.LoudestDecibels - median) > LoudnessSpread)
            faults.Add(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"loudness {s.LoudestDecibels:0.0} dB against {median:0.0} dB for {row.Kind}"
                )
            );
        return faults;
    }

    static float Median(IEnumerable<float> values)
    {
        var v = values.Order().ToArray();
        return v.Length == 0 ? 0 : v[v.Length / 2];
    }
}
