namespace Vantor.Platform.Audio;

/// <summary>
/// Builds one sound from layers: tones, FM tones and noise, each with its own pitch sweep, envelope, filter and start
/// time, then shared effects.
/// </summary>
/// <remarks>
/// Its noise is seeded, so a recipe renders the same every time.
/// </remarks>
public sealed class SoundBuilder
{
    readonly float[] samples;
    uint seed;

    public SoundBuilder(float seconds, uint seed = 1)
    {
        samples = SynthBuffers.NewSamples(Synth.Frames(seconds));
        this.seed = seed == 0 ? 1 : seed;
    }

    public float Seconds => samples.Length / (float)Synth.SampleRate;
    public float[] Samples => samples;

    /// <summary>A layer from an oscillator: pitch <paramref name="frequency"/>, level <paramref name="amp"/>.</summary>
    public SoundBuilder Tone(
        Wave wave,
        Sweep frequency,
        Envelope amp,
        float gain = 1,
        float start = 0,
        Filter? filter = null,
        float detuneCents = 0
    )
    {
        var layer = Layer(start, amp, out int length);
        var osc = new Oscillator(wave, 0, NextSeed());
        var twin = new Oscillator(wave, 0.37f, NextSeed());
        float ratio = MathF.Pow(2, detuneCents / 1200);
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float f = frequency.At(t);
            float v = osc.Next(f);
            if (detuneCents != 0)
                v = 0.5f * (v + twin.Next(f * ratio));
            layer[i] = v * amp.At(t);
        }
        return Add(layer, length, start, gain, filter);
    }

    /// <summary>A frequency-modulated layer: a sine carrier bent by a sine at <paramref name="ratio"/> times its
    /// pitch, by <paramref name="index"/> (an envelope of modulation depth) times <paramref name="depth"/>.</summary>
    public SoundBuilder Fm(
        Sweep frequency,
        float ratio,
        Envelope index,
        float depth,
        Envelope amp,
        float gain = 1,
        float start = 0,
        Filter? filter = null
    )
    {
        var layer = Layer(start, amp, out int length);
        double carrier = 0,
            modulator = 0;
        for (int i = 0; i < length; i++)
        {
            float t = i / (float)Synth.SampleRate;
            float f = frequency.At(t);
            float m = MathF.Sin((float)(modulator * Math.Tau)) * index.At(t) * depth;
            layer[i] = MathF.Sin((float)(carrier * Math.Tau) + m) * amp.At(t);
            carrier += f / Synth.SampleRate;
            modulator += f * ratio / Synth.SampleRate;
        }
        return Add(layer, length, start, gain, filter);
    }

    /// <summary>A noise layer, usually shaped by a swept filter (whooshes, hisses, crunches).</summary>
    public SoundBuilder Noise(Envelope amp, float gain = 1, float start = 0, Filter? filter = null)
    {
        var layer = Layer(start, amp, out int length);
        var osc = new Oscillator(Wave.Noise, 0, NextSeed());
        for (int i = 0; i < length; i++)
            layer[i] = osc.NextNoise() * amp.At(i / (float)Synth.SampleRate);
        return Add(layer, length, start, gain, filter);
    }

    /// <summary>
    /// Mixes in a sound made elsewhere (another builder's result), which is this builder's from then on: while the
    /// thread keeps buffers, it goes back for the next sound of its length.
    /// </summary>
    public SoundBuilder Layer(float[] other, float gain = 1, float start = 0)
    {
        Synth.Mix(samples, other, (int)(start * Synth.SampleRate), gain);
        SynthBuffers.GiveBackNote(other);
        return this;
    }

    public SoundBuilder Drive(float drive, float mix = 1)
    {
        Synth.Distort(samples, drive, mix);
        return this;
    }

    public SoundBuilder Filter(Filter filter)
    {
        filter.Apply(samples);
        return this;
    }

    public SoundBuilder Echo(float seconds, float feedback, float mix)
    {
        AudioEffects.Echo(samples, seconds, feedback, mix);
        return this;
    }

    public SoundBuilder Reverb(float size, float mix)
    {
        AudioEffects.Reverb(samples, size, mix);
        return this;
    }

    /// <summary>Above this the ear hears only fizz, and FM's upper side bands fold back; a finished sound rolls it off.</summary>
    public const float TopHz = 15000;

    /// <summary>The finished sound: offset and fizz removed, edges faded, peak set to <paramref name="peak"/>.</summary>
    public float[] Build(float peak = 0.8f)
    {
        Synth.RemoveDc(samples);
        Vantor.Platform.Audio.Filter.Low(TopHz).Apply(samples);
        Synth.FadeEdges(samples, 0.001f, 0.015f);
        Synth.Normalise(samples, peak);
        return samples;
    }

    // A layer lives only until it is mixed in. Music renders thousands of notes, and fresh arrays for them
    // (the long ones on the large-object heap) made the collector stop the game for whole-heap collections.
    float[] Layer(float start, Envelope amp, out int length)
    {
        int from = (int)(start * Synth.SampleRate);
        length = Math.Max(0, Math.Min(samples.Length - from, Synth.Frames(amp.Length) + 1));
        return SynthBuffers.Rent(length);
    }

    SoundBuilder Add(float[] layer, int length, float start, float gain, Filter? filter)
    {
        var part = layer.AsSpan(0, length);
        filter?.Apply(part);
        Synth.Mix(samples, part, (int)(start * Synth.SampleRate), gain);
        SynthBuffers.Return(layer);
        return this;
    }

    uint NextSeed()
    {
        seed = seed * 1664525 + 1013904223;
        return seed | 1;
    }
}
