namespace Vantor.Platform.Audio;

/// <summary>The kinds of filter the synthesiser offers.</summary>
public enum FilterKind
{
    LowPass,
    HighPass,
    BandPass,
}

/// <summary>A one-pole filter: a gentle 6 dB per octave low- or high-pass.</summary>
public struct OnePole(FilterKind kind, float cutoffHz)
{
    float a = Coefficient(cutoffHz);
    float z;

    public void SetCutoff(float hz) => a = Coefficient(hz);

    public float Process(float x)
    {
        z += (x - z) * a;
        return kind == FilterKind.HighPass ? x - z : z;
    }

    static float Coefficient(float hz) =>
        1 - MathF.Exp(-MathF.Tau * Math.Clamp(hz, 1, Synth.SampleRate * 0.49f) / Synth.SampleRate);
}

/// <summary>A two-pole (biquad) filter, 12 dB per octave, with resonance <c>q</c> (0.707 is flat).</summary>
public struct Biquad
{
    FilterKind kind;
    float b0,
        b1,
        b2,
        a1,
        a2;
    float x1,
        x2,
        y1,
        y2;

    public Biquad(FilterKind kind, float cutoffHz, float q = 0.707f)
    {
        this.kind = kind;
        Set(cutoffHz, q);
    }

    /// <summary>Moves the cut-off (or centre) and resonance without clearing the filter's memory.</summary>
    public void Set(float cutoffHz, float q = 0.707f)
    {
        float f = Math.Clamp(cutoffHz, 10, Synth.SampleRate * 0.45f);
        float w = MathF.Tau * f / Synth.SampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2 * MathF.Max(q, 0.05f));
        float a0 = 1 + alpha;
        switch (kind)
        {
            case FilterKind.LowPass:
                b0 = (1 - cos) / 2;
                b1 = 1 - cos;
                b2 = (1 - cos) / 2;
                break;
            case FilterKind.HighPass:
                b0 = (1 + cos) / 2;
                b1 = -(1 + cos);
                b2 = (1 + cos) / 2;
                break;
            default:
                b0 = alpha;
                b1 = 0;
                b2 = -alpha;
                break;
        }
        a1 = -2 * cos;
        a2 = 1 - alpha;
        b0 /= a0;
        b1 /= a0;
        b2 /= a0;
        a1 /= a0;
        a2 /= a0;
    }

    public float Process(float x)
    {
        float y = b0 * x + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = float.IsFinite(y) ? y : 0;
        return y1;
    }
}

/// <summary>A filter for one layer: its kind, a cut-off that may sweep, and resonance.</summary>
public sealed record Filter(FilterKind Kind, Sweep Cutoff, float Q = 0.707f)
{
    public static Filter Low(Sweep cutoff, float q = 0.707f) => new(FilterKind.LowPass, cutoff, q);

    public static Filter High(Sweep cutoff, float q = 0.707f) =>
        new(FilterKind.HighPass, cutoff, q);

    public static Filter Band(Sweep centre, float q = 1.5f) => new(FilterKind.BandPass, centre, q);

    /// <summary>Filters a whole buffer in place, moving the cut-off every few samples.</summary>
    public void Apply(float[] samples, int offset = 0) => Apply(samples.AsSpan(), offset);

    public void Apply(Span<float> samples, int offset = 0)
    {
        var biquad = new Biquad(Kind, Cutoff.At(0), Q);
        for (int i = 0; i < samples.Length; i++)
        {
            if ((i & 15) == 0)
                biquad.Set(Cutoff.At((i - offset) / (float)Synth.SampleRate), Q);
            samples[i] = biquad.Process(samples[i]);
        }
    }
}
