namespace Vantor.Platform.Particles;

/// <summary>A value over a particle's life (0 at birth, 1 at death), through keys joined by smooth or straight steps.</summary>
public sealed class ParticleCurve
{
    readonly (float time, float value)[] keys;
    readonly bool smooth;

    public ParticleCurve(bool smooth, params (float time, float value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key", nameof(keys));
        this.keys = [.. keys.OrderBy(k => k.time)];
        this.smooth = smooth;
    }

    public static ParticleCurve Constant(float value) => new(false, (0, value));

    public static ParticleCurve Linear(float from, float to) => new(false, (0, from), (1, to));

    /// <summary>Eases from one value to another (slow at both ends).</summary>
    public static ParticleCurve Smooth(float from, float to) => new(true, (0, from), (1, to));

    /// <summary>Straight lines through the keys.</summary>
    public static ParticleCurve Points(params (float time, float value)[] keys) => new(false, keys);

    /// <summary>Eased steps through the keys.</summary>
    public static ParticleCurve SmoothPoints(params (float time, float value)[] keys) =>
        new(true, keys);

    /// <summary>Grows quickly from <paramref name="start"/> to 1, then shrinks to <paramref name="end"/>: the usual pop.</summary>
    public static ParticleCurve Pop(float start = 0.3f, float peakAt = 0.2f, float end = 0) =>
        new(true, (0, start), (peakAt, 1), (1, end));

    public float Evaluate(float t)
    {
        if (t <= keys[0].time)
            return keys[0].value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (t > keys[i].time)
                continue;
            var (t0, v0) = keys[i - 1];
            var (t1, v1) = keys[i];
            float x = t1 > t0 ? (t - t0) / (t1 - t0) : 1;
            if (smooth)
                x = x * x * (3 - 2 * x);
            return v0 + (v1 - v0) * x;
        }
        return keys[^1].value;
    }
}
