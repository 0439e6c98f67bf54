namespace Vantor.Platform.Audio;

/// <summary>A level over time in seconds: attack-decay-sustain-release, a percussive hit, or straight segments.</summary>
public sealed class Envelope
{
    readonly float attack,
        decay,
        sustain,
        hold,
        release;
    readonly float curve;
    readonly (float time, float level)[]? points;

    Envelope(float attack, float decay, float sustain, float hold, float release, float curve)
    {
        this.attack = MathF.Max(attack, 0.0005f);
        this.decay = MathF.Max(decay, 0.0005f);
        this.sustain = sustain;
        this.hold = MathF.Max(hold, 0);
        this.release = MathF.Max(release, 0.0005f);
        this.curve = curve;
    }

    Envelope((float, float)[] points) => this.points = points;

    /// <summary>Rises over <paramref name="attack"/>, falls to <paramref name="sustain"/> over <paramref name="decay"/>,
    /// holds until <paramref name="noteSeconds"/>, then dies over <paramref name="release"/>.</summary>
    public static Envelope Adsr(
        float attack,
        float decay,
        float sustain,
        float release,
        float noteSeconds
    ) => new(attack, decay, sustain, noteSeconds, release, 4);

    /// <summary>A hit: a fast rise, then an exponential-like fall lasting <paramref name="decay"/> seconds.</summary>
    public static Envelope Perc(float attack, float decay, float curve = 5) =>
        new(attack, decay, 0, 0, 0.0005f, curve);

    /// <summary>Straight lines through (seconds, level) points; level 0 after the last.</summary>
    public static Envelope Points(params (float time, float level)[] points) => new(points);

    /// <summary>Seconds after which the level stays at zero.</summary>
    public float Length =>
        points is not null ? points[^1].time
        : hold > attack + decay ? hold + release
        : attack + decay + release;

    public float At(float t)
    {
        if (points is not null)
            return Segments(t);
        if (t < 0)
            return 0;
        if (t < attack)
            return Shape(t / attack);
        float afterAttack = t - attack;
        float level;
        if (afterAttack < decay)
        {
            float x = afterAttack / decay;
            level = sustain + (1 - sustain) * Fall(x);
        }
        else
            level = sustain;
        if (sustain <= 0)
            return level;
        float releaseAt = MathF.Max(hold, attack + decay);
        if (t < releaseAt)
            return level;
        float r = (t - releaseAt) / release;
        return r >= 1 ? 0 : level * Fall(r);
    }

    float Fall(float x) =>
        curve <= 0 ? 1 - x : (MathF.Exp(-curve * x) - MathF.Exp(-curve)) / (1 - MathF.Exp(-curve));

    static float Shape(float x) => MathF.Sin(x * MathF.PI / 2);

    float Segments(float t)
    {
        var p = points!;
        if (t <= p[0].time)
            return p[0].time <= 0 ? p[0].level : p[0].level * MathF.Max(0, t) / p[0].time;
        for (int i = 1; i < p.Length; i++)
            if (t < p[i].time)
            {
                float x = (t - p[i - 1].time) / (p[i].time - p[i - 1].time);
                return p[i - 1].level + (p[i].level - p[i - 1].level) * x;
            }
        return p[^1].level;
    }
}
