using Vantor.Platform.Audio;

namespace Vantor.Content.Sound;

/// <summary>Small sound pieces the recipes layer: whooshes, thumps, clicks, bells, plucks, sparkles and crackles.</summary>
internal static class SoundParts
{
    /// <summary>Air moving: noise through a band that sweeps, swelling and dying over <paramref name="seconds"/>.</summary>
    public static float[] Whoosh(
        float seconds,
        float fromHz,
        float toHz,
        uint seed,
        float q = 1.2f,
        float peakAt = 0.35f
    ) =>
        new SoundBuilder(seconds, seed)
            .Noise(
                Envelope.Points((0, 0), (seconds * peakAt, 1), (seconds, 0)),
                filter: Filter.Band(Sweep.Exp(fromHz, toHz, seconds), q)
            )
            .Build(0.9f);

    /// <summary>A body blow: a sine falling in pitch with a soft click on top.</summary>
    public static float[] Thump(float fromHz, float toHz, float decay, uint seed) =>
        new SoundBuilder(decay + 0.02f, seed)
            .Tone(Wave.Sine, Sweep.Exp(fromHz, toHz, decay * 0.6f), Envelope.Perc(0.002f, decay, 4))
            .Tone(
                Wave.Triangle,
                Sweep.Exp(fromHz * 2, toHz * 2, decay * 0.3f),
                Envelope.Perc(0.001f, decay * 0.4f),
                0.3f
            )
            .Noise(Envelope.Perc(0.0005f, 0.02f), 0.25f, filter: Filter.Low(2500))
            .Build(0.9f);

    /// <summary>A short bright tick.</summary>
    public static float[] Click(float centreHz, float seconds, uint seed) =>
        new SoundBuilder(seconds + 0.01f, seed)
            .Noise(Envelope.Perc(0.0005f, seconds, 6), filter: Filter.Band(centreHz, 2.5f))
            .Tone(
                Wave.Sine,
                Sweep.Exp(centreHz * 0.5f, centreHz * 0.25f, seconds),
                Envelope.Perc(0.0005f, seconds, 6),
                0.5f
            )
            .Build(0.9f);

    /// <summary>A metallic or glassy bell by frequency modulation; <paramref name="ratio"/> sets the colour.</summary>
    public static float[] Bell(
        float hz,
        float decay,
        uint seed,
        float ratio = 3.5f,
        float brightness = 2.5f
    ) =>
        new SoundBuilder(decay + 0.02f, seed)
            .Fm(
                hz,
                ratio,
                Envelope.Perc(0.001f, decay * 0.6f, 3),
                brightness,
                Envelope.Perc(0.002f, decay, 4)
            )
            .Tone(Wave.Sine, hz * 2.01f, Envelope.Perc(0.001f, decay * 0.3f), 0.2f)
            .Build(0.9f);

    /// <summary>A plucked note: a bright wave closing through a falling low-pass.</summary>
    public static float[] Pluck(float hz, float decay, uint seed, Wave wave = Wave.Saw) =>
        new SoundBuilder(decay + 0.02f, seed)
            .Tone(
                wave,
                hz,
                Envelope.Perc(0.002f, decay, 4),
                filter: Filter.Low(Sweep.Exp(hz * 12, hz * 1.5f, decay * 0.7f), 1.1f),
                detuneCents: 6
            )
            .Tone(Wave.Sine, hz, Envelope.Perc(0.002f, decay * 1.2f, 3), 0.5f)
            .Build(0.9f);

    /// <summary>Tiny high sparkles at random moments, each a short bell.</summary>
    public static float[] Sparkle(float seconds, float baseHz, int count, uint seed)
    {
        var b = new SoundBuilder(seconds + 0.25f, seed);
        var rng = new Oscillator(Wave.Noise, 0, seed * 7 + 3);
        float[] scale = [0, 2, 4, 7, 9, 12, 14, 16];
        for (int i = 0; i < count; i++)
        {
            float at = (rng.NextNoise() * 0.5f + 0.5f) * seconds;
            int step = (int)((rng.NextNoise() * 0.5f + 0.5f) * (scale.Length - 0.01f));
            float hz = Synth.Semitones(baseHz, scale[step]);
            float gain = 0.4f + 0.3f * (rng.NextNoise() * 0.5f + 0.5f);
            b.Fm(
                hz,
                2.0f,
                Envelope.Perc(0.001f, 0.08f),
                1.2f,
                Envelope.Perc(0.001f, 0.18f, 4),
                gain,
                at
            );
        }
        return b.Build(0.9f);
    }

    /// <summary>
    /// Caps a modulation depth so that the strong side bands (about depth + 1 of them) stay under 14 kHz, where
    /// they would otherwise fold back as harsh, unrelated tones.
    /// </summary>
    public static float SafeIndex(float hz, float ratio, float depth)
    {
        float room = (14000 / hz - 1) / MathF.Max(ratio, 0.01f) - 1;
        return Math.Clamp(room, 0, depth);
    }

    /// <summary>Fire's pops and snaps: short filtered impulses at random moments.</summary>
    public static float[] Crackle(float seconds, int count, uint seed)
    {
        var b = new SoundBuilder(seconds + 0.05f, seed);
        var rng = new Oscillator(Wave.Noise, 0, seed * 11 + 5);
        for (int i = 0; i < count; i++)
        {
            float at = (rng.NextNoise() * 0.5f + 0.5f) * seconds;
            float hz = 1500 + 3500 * (rng.NextNoise() * 0.5f + 0.5f);
            b.Noise(
                Envelope.Perc(0.0003f, 0.012f, 6),
                0.5f + 0.5f * MathF.Abs(rng.NextNoise()),
                at,
                Filter.Band(hz, 3)
            );
        }
        return b.Build(0.9f);
    }

    /// <summary>An explosion: a falling sub thump, a noise blast closing down and a grainy tail.</summary>
    public static float[] Boom(float seconds, uint seed, float weight = 1) =>
        new SoundBuilder(seconds, seed)
            .Tone(
                Wave.Sine,
                Sweep.Exp(140 * weight, 38, 0.35f),
                Envelope.Perc(0.002f, seconds * 0.7f, 4),
                1
            )
            .Noise(
                Envelope.Perc(0.001f, seconds * 0.8f, 5),
                0.9f,
                filter: Filter.Low(Sweep.Exp(6000, 300, seconds * 0.6f))
            )
            .Noise(Envelope.Perc(0.0005f, 0.05f), 0.4f, filter: Filter.High(1500))
            .Drive(1.8f, 0.6f)
            .Build(0.9f);

    /// <summary>Several notes in a row, each a layered bell-pluck, <paramref name="gap"/> seconds apart.</summary>
    public static float[] Arpeggio(
        float[] hz,
        float gap,
        float noteDecay,
        uint seed,
        float bellMix = 0.6f
    )
    {
        var b = new SoundBuilder(gap * hz.Length + noteDecay + 0.05f, seed);
        for (int i = 0; i < hz.Length; i++)
        {
            b.Layer(Pluck(hz[i], noteDecay, seed + (uint)i, Wave.Triangle), 0.7f, i * gap);
            b.Layer(
                Bell(hz[i] * 2, noteDecay * 0.8f, seed + 31 + (uint)i, 3.01f, 1.5f),
                bellMix * 0.5f,
                i * gap
            );
        }
        return b.Build(0.9f);
    }

    /// <summary>A quieter, duller copy for other fighters' sounds, so one's own stand out.</summary>
    public static float[] Distant(float[] samples)
    {
        Filter.Low(5200, 0.6f).Apply(samples);
        return samples;
    }

    /// <summary>
    /// Sets a sound's loudness by its loudest 50 ms, so short clicks and long swells sit evenly in the mix; the
    /// peak is held under <paramref name="maxPeak"/>.
    /// </summary>
    public static float[] Level(float[] samples, float loudestWindowDb = -13, float maxPeak = 0.9f)
    {
        int window = Synth.SampleRate / 20;
        double sum = 0,
            loudest = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            sum += samples[i] * samples[i];
            if (i >= window)
                sum -= samples[i - window] * samples[i - window];
            loudest = Math.Max(loudest, sum / Math.Min(i + 1, window));
        }
        float rms = (float)Math.Sqrt(Math.Max(loudest, 1e-12));
        float gain = MathF.Pow(10, loudestWindowDb / 20) / rms;
        float peak = Synth.Peak(samples);
        if (peak * gain > maxPeak)
            gain = maxPeak / peak;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
        return samples;
    }

    /// <summary>A seed that differs per variant and per id, so variants really differ.</summary>
    public static uint Seed(string id, int variant)
    {
        uint h = 2166136261;
        foreach (char c in id)
            h = (h ^ c) * 16777619;
        return h ^ (uint)(variant * 7919 + 1);
    }

    /// <summary>A small pitch offset per variant (in semitones), so variants are not clones.</summary>
    public static float Detune(int variant) =>
        variant switch
        {
            0 => 0,
            1 => 0.35f,
            2 => -0.3f,
            _ => 0.15f * variant,
        };

    public static float Shift(float hz, int variant) => Synth.Semitones(hz, Detune(variant));
}
