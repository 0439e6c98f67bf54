/*
 * Holds keys sorted by time and turns a time into a value. The constructors and factories go
 * through Add, which keeps the order and at most one key per time, and the binary search in
 * Evaluate depends on that. A read first brings a time outside the keys into their range by the
 * wrap mode of that side, then finds the two keys around it and runs between them as the earlier
 * key's interpolation says.
 */
namespace Vantor.Platform.Animation;

/// <summary>A float over time, given by keys; reads outside the keys clamp, repeat or ping-pong.</summary>
public sealed class FloatCurve
{
    readonly List<Keyframe> keys = [];

    public CurveWrap PreWrap = CurveWrap.Clamp;
    public CurveWrap PostWrap = CurveWrap.Clamp;

    public FloatCurve() { }

    public FloatCurve(params ReadOnlySpan<Keyframe> keyframes)
    {
        foreach (var k in keyframes)
            Add(k);
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float StartTime => keys.Count == 0 ? 0 : keys[0].Time;
    public float EndTime => keys.Count == 0 ? 0 : keys[^1].Time;

    /// <summary>Inserts a key in time order (a key at the same time is replaced).</summary>
    public FloatCurve Add(Keyframe key)
    {
        int i = 0;
        while (i < keys.Count && keys[i].Time < key.Time)
            i++;
        AnimationClip.Edited();
        if (i < keys.Count && keys[i].Time == key.Time)
            keys[i] = key;
        else
            keys.Insert(i, key);
        return this;
    }

    /// <summary>
    /// Both tangents are zero. Evaluate reads tangents for Smooth keys only, where this makes the
    /// curve flat at the key.
    /// </summary>
    public FloatCurve Add(
        float time,
        float value,
        KeyInterpolation interpolation = KeyInterpolation.Linear
    ) => Add(new Keyframe(time, value, 0, 0, interpolation));

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static FloatCurve Linear(float t0, float v0, float t1, float v1)
    {
        // Equal times would divide by zero. In that case Add lets the second key replace the
        // first, so the curve is one key reading v1.
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new FloatCurve(
            new Keyframe(t0, v0, slope, slope, KeyInterpolation.Linear),
            new Keyframe(t1, v1, slope, slope, KeyInterpolation.Linear)
        );
    }

    /// <summary>An ease from (t0, v0) to (t1, v1) with flat ends.</summary>
    public static FloatCurve EaseInOut(float t0, float v0, float t1, float v1) =>
        new(new Keyframe(t0, v0), new Keyframe(t1, v1));

    /// <summary>
    /// One key is enough, because Evaluate returns a lone key's value for any time, before wrapping
    /// or interpolation.
    /// </summary>
    public static FloatCurve Constant(float value) =>
        new(new Keyframe(0, value, 0, 0, KeyInterpolation.Constant));

    /// <summary>Linear keys through (time, value) pairs.</summary>
    public static FloatCurve Through(params ReadOnlySpan<(float Time, float Value)> points)
    {
        var c = new FloatCurve();
        foreach (var (t, v) in points)
            c.Add(t, v, KeyInterpolation.Linear);
        return c;
    }

    public float Evaluate(float time)
    {
        int n = keys.Count;
        if (n == 0)
            return 0;
        if (n == 1)
            return keys[0].Value;
        float start = keys[0].Time,
            end = keys[n - 1].Time,
            span = end - start;
        // A time exactly on the last key is not wrapped, so a repeating curve still reads its last
        // value there.
        if (time < start)
            time = Wrap(time, start, span, PreWrap);
        else if (time > end)
            time = Wrap(time, start, span, PostWrap);
        int lo = 0,
            hi = n - 1;
        // Narrows to neighbouring keys, with the wanted time between them. With keys at 0, 1 and 2
        // and time 1.5, mid is 1, lo becomes 1 and hi stays 2.
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (keys[mid].Time <= time)
                lo = mid;
            else
                hi = mid;
        }
        var a = keys[lo];
        var b = keys[hi];
        float dt = b.Time - a.Time;
        if (dt <= 0 || time <= a.Time)
            return time >= b.Time ? b.Value : a.Value;
        // Reached on the last key, which the search never makes lo; without this a Constant
        // segment would still hold the earlier value there.
        if (time >= b.Time)
            return b.Value;
        float u = (time - a.Time) / dt;
        return a.Interpolation switch
        {
            KeyInterpolation.Constant => a.Value,
            KeyInterpolation.Linear => a.Value + (b.Value - a.Value) * u,
            _ => Hermite(a.Value, a.OutTangent * dt, b.Value, b.InTangent * dt, u),
        };
    }

    static float Wrap(float time, float start, float span, CurveWrap wrap)
    {
        if (span <= 0)
            return start;
        return wrap switch
        {
            CurveWrap.Repeat => start + VMath.Repeat(time - start, span),
            CurveWrap.PingPong => start + VMath.PingPong(time - start, span),
            _ => Math.Clamp(time, start, start + span),
        };
    }

    /// <summary>
    /// Cubic Hermite over u from 0 to 1. The tangents are slopes per unit of time, so the caller
    /// multiplies them by the key distance. At u = 0 the weights leave p0, at u = 1 they leave p1.
    /// </summary>
    static float Hermite(float p0, float m0, float p1, float m1, float u)
    {
        float u2 = u * u,
            u3 = u2 * u;
        return (2 * u3 - 3 * u2 + 1) * p0
            + (u3 - 2 * u2 + u) * m0
            + (-2 * u3 + 3 * u2) * p1
            + (u3 - u2) * m1;
    }
}
