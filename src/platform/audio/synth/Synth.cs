namespace Vantor.Platform.Audio;

/// <summary>Shared numbers and buffer operations of the synthesiser: everything renders mono or stereo at 48 kHz.</summary>
public static class Synth
{
    public const int SampleRate = 48000;

    public static int Frames(float seconds) =>
        Math.Max(1, (int)MathF.Ceiling(seconds * SampleRate));

    public static float[] Buffer(float seconds) => new float[Frames(seconds)];

    /// <summary>The frequency of a MIDI note number (69 is A at 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>A frequency moved by a number of semitones.</summary>
    public static float Semitones(float frequency, float semitones) =>
        frequency * MathF.Pow(2, semitones / 12f);

    /// <summary>Adds <paramref name="source"/> into <paramref name="target"/> from frame <paramref name="offset"/>.</summary>
    public static void Mix(float[] target, float[] source, int offset = 0, float gain = 1) =>
        Mix(target, (ReadOnlySpan<float>)source, offset, gain);

    public static void Mix(float[] target, ReadOnlySpan<float> source, int offset, float gain)
    {
        int n = Math.Min(source.Length, target.Length - offset);
        for (int i = Math.Max(0, -offset); i < n; i++)
            target[offset + i] += source[i] * gain;
    }

    /// <summary>Adds a mono sound into an interleaved stereo buffer, panned (-1 left .. 1 right) with equal power.</summary>
    public static void MixStereo(
        Span<float> stereo,
        ReadOnlySpan<float> mono,
        int frameOffset,
        float gain,
        float pan,
        bool wrap = false
    )
    {
        var (gl, gr) = PanGains(gain, pan);
        int frames = stereo.Length / 2;
        for (int i = 0; i < mono.Length; i++)
        {
            int f = frameOffset + i;
            if (f >= frames)
            {
                if (!wrap)
                    break;
                f %= frames;
            }
            if (f < 0)
                continue;
            stereo[f * 2] += mono[i] * gl;
            stereo[f * 2 + 1] += mono[i] * gr;
        }
    }

    /// <summary>The left and right gains of an equal-power pan (-1 left .. 1 right).</summary>
    internal static (float left, float right) PanGains(float gain, float pan)
    {
        float angle = (Math.Clamp(pan, -1, 1) + 1) * MathF.PI / 4;
        return (MathF.Cos(angle) * MathF.Sqrt(2) * gain, MathF.Sin(angle) * MathF.Sqrt(2) * gain);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (var s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0)
            return 0;
        double sum = 0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so that the loudest sample is <paramref name="peak"/>.</summary>
    public static void Normalise(Span<float> samples, float peak)
    {
        float p = Peak(samples);
        if (p < 1e-9f)
            return;
        float g = peak / p;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= g;
    }

    /// <summary>Short raised-cosine fades at both ends, so that no play starts or stops with a click.</summary>
    public static void FadeEdges(
        Span<float> samples,
        float inSeconds = 0.002f,
        float outSeconds = 0.01f,
        int channels = 1
    )
    {
        int frames = samples.Length / channels;
        int fin = Math.Min(frames / 2, (int)(inSeconds * SampleRate));
        int fout = Math.Min(frames / 2, (int)(outSeconds * SampleRate));
        for (int i = 0; i < fin; i++)
        {
            float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fin);
            for (int c = 0; c < channels; c++)
                samples[i * channels + c] *= g;
        }
        for (int i = 0; i < fout; i++)
        {
            float g = 0.5f - 0.5f * MathF.Cos(MathF.PI * i / fout);
            for (int c = 0; c < channels; c++)
                samples[(frames - 1 - i) * channels + c] *= g;
        }
    }

    /// <summary>Takes out any constant offset with a gentle high-pass at 20 Hz. A loop's filter is first run through
    /// once, so that its end flows into its start.</summary>
    public static void RemoveDc(Span<float> samples, int channels = 1, bool loop = false)
    {
        float r = 1 - MathF.Tau * 20 / SampleRate;
        for (int c = 0; c < channels; c++)
        {
            float x1 = 0,
                y1 = 0;
            if (loop)
                for (int i = c; i < samples.Length; i += channels)
                {
                    float y = samples[i] - x1 + r * y1;
                    x1 = samples[i];
                    y1 = y;
                }
            for (int i = c; i < samples.Length; i += channels)
            {
                float x = samples[i];
                float y = x - x1 + r * y1;
                x1 = x;
                y1 = y;
                samples[i] = y;
            }
        }
    }

    /// <summary>Soft saturation: <paramref name="drive"/> 1 is gentle warmth, 5 is a growl.</summary>
    public static void Distort(Span<float> samples, float drive, float mix = 1)
    {
        float norm = 1 / MathF.Tanh(drive);
        for (int i = 0; i < samples.Length; i++)
        {
            float wet = MathF.Tanh(samples[i] * drive) * norm;
            samples[i] += (wet - samples[i]) * mix;
        }
    }
}
