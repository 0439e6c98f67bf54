namespace Vantor.Platform.Audio;

/// <summary>The shape of an oscillator's cycle.</summary>
public enum Wave
{
    Sine,
    Square,
    Saw,
    Triangle,

    /// <summary>White noise; the frequency is ignored.</summary>
    Noise,

    /// <summary>A narrow pulse (a quarter of the cycle), nasal and bright.</summary>
    Pulse,
}

/// <summary>A band-limited oscillator (square, saw and pulse smoothed at their jumps so they do not alias).</summary>
public struct Oscillator(Wave wave, float phase = 0, uint seed = 1)
{
    public Wave Wave = wave;
    public float Phase = phase;
    uint noise = seed == 0 ? 1 : seed;

    /// <summary>The next sample at <paramref name="frequency"/> Hz, between -1 and 1.</summary>
    public float Next(float frequency)
    {
        float dt = MathF.Min(0.5f, MathF.Abs(frequency) / Synth.SampleRate);
        float t = Phase;
        float value = Wave switch
        {
            Wave.Sine => MathF.Sin(t * MathF.Tau),
            Wave.Saw => 2 * t - 1 - Blep(t, dt),
            Wave.Square => Square(t, dt, 0.5f),
            Wave.Pulse => Square(t, dt, 0.25f),
            Wave.Triangle => TriangleAt(t),
            Wave.Noise => NextNoise(),
            _ => 0,
        };
        Phase += dt;
        if (Phase >= 1)
            Phase -= 1;
        return value;
    }

    // A triangle's harmonics fall fast enough that the plain shape does not audibly alias.
    static float TriangleAt(float t) => 1 - 4 * MathF.Abs(t - 0.5f);

    public float NextNoise()
    {
        noise ^= noise << 13;
        noise ^= noise >> 17;
        noise ^= noise << 5;
        return noise / (float)uint.MaxValue * 2 - 1;
    }

    static float Square(float t, float dt, float duty)
    {
        float v = t < duty ? 1 : -1;
        v += Blep(t, dt);
        float t2 = t - duty;
        if (t2 < 0)
            t2 += 1;
        v -= Blep(t2, dt);
        return v;
    }

    static float Blep(float t, float dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
