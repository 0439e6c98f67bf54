namespace Vantor.Platform.Audio;

/// <summary>A frequency (or any value) over time in seconds: steady, gliding straight or exponentially, with vibrato.</summary>
public sealed class Sweep
{
    readonly float from,
        to,
        seconds;
    readonly bool exponential;
    float vibratoRate,
        vibratoDepth;

    Sweep(float from, float to, float seconds, bool exponential)
    {
        this.from = from;
        this.to = to;
        this.seconds = MathF.Max(seconds, 1e-4f);
        this.exponential = exponential && from > 0 && to > 0;
    }

    public static Sweep Const(float value) => new(value, value, 1, false);

    public static Sweep Linear(float from, float to, float seconds) =>
        new(from, to, seconds, false);

    /// <summary>Glides by equal ratios, as a pitch drop sounds natural.</summary>
    public static Sweep Exp(float from, float to, float seconds) => new(from, to, seconds, true);

    /// <summary>Adds a wobble of <paramref name="semitones"/> at <paramref name="rateHz"/>.</summary>
    public Sweep Vibrato(float rateHz, float semitones)
    {
        vibratoRate = rateHz;
        vibratoDepth = semitones;
        return this;
    }

    public float At(float t)
    {
        float x = Math.Clamp(t / seconds, 0, 1);
        float v = exponential ? from * MathF.Pow(to / from, x) : from + (to - from) * x;
        if (vibratoDepth != 0)
            v *= MathF.Pow(2, vibratoDepth * MathF.Sin(MathF.Tau * vibratoRate * t) / 12);
        return v;
    }

    public static implicit operator Sweep(float value) => Const(value);
}
