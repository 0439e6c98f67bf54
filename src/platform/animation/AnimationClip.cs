namespace Vantor.Platform.Animation;

/// <summary>A named, timed set of curves on nodes, colours and opacity, with events; looping or held at its end.</summary>
public sealed class AnimationClip(string name)
{
    readonly List<ClipCurve> curves = [];
    internal readonly List<ClipEvent> events = [];
    float? length;

    public string Name { get; } = name;

    /// <summary>True to repeat past the end; otherwise reads past the end hold the last pose.</summary>
    public bool Loop { get; set; }

    /// <summary>Samples a second the clip was authored at; the game reads it to time hits in frames.</summary>
    public float FrameRate { get; set; } = 60;

    /// <summary>The clip's duration: set, or else the last key or event.</summary>
    public float Length
    {
        get
        {
            if (length is { } l)
                return l;
            // Animators ask this several times a frame per layer; it changes only while clips are being made.
            if (derivedAt == edits)
                return derived;
            float end = 0;
            foreach (var c in curves)
                end = MathF.Max(end, c.Curve.EndTime);
            foreach (var e in events)
                end = MathF.Max(end, e.Time);
            derived = end;
            derivedAt = edits;
            return end;
        }
        set => length = MathF.Max(0, value);
    }

    float derived;
    int derivedAt = -1;

    // Any key, curve or event added to any clip; a derived length computed since still holds.
    static int edits;

    internal static void Edited() => edits++;

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => events;

    public AnimationClip Add(ClipCurve curve)
    {
        curves.Add(curve);
        edits++;
        return this;
    }

    public AnimationClip Curve(string path, ClipProperty property, FloatCurve curve) =>
        Add(new ClipCurve(path, property, curve));

    /// <summary>A named float of an <see cref="IFloatTarget"/> at <paramref name="path"/>.</summary>
    public AnimationClip Custom(string path, string property, FloatCurve curve) =>
        Add(new ClipCurve(path, ClipProperty.Custom, curve, property));

    public AnimationClip Event(float time, string eventName, int argument = 0)
    {
        var ev = new ClipEvent(time, eventName, argument);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > time)
            i--;
        events.Insert(i, ev);
        edits++;
        return this;
    }

    /// <summary>The clip-local time of an unwrapped time: repeated when looping, else clamped.</summary>
    public float LocalTime(float time)
    {
        float len = Length;
        if (len <= 0)
            return 0;
        return Loop ? VMath.Repeat(time, len) : Math.Clamp(time, 0, len);
    }
}
