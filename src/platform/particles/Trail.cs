using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Particles;

/// <summary>
/// A ribbon left behind a moving object: points dropped as it moves live for <see cref="Time"/> seconds, with
/// width and colour along the ribbon from the newest (0) to the oldest (1) point.
/// </summary>
public sealed class Trail : Component
{
    /// <summary>Seconds each point of the ribbon lives.</summary>
    public float Time = 0.3f;

    /// <summary>Full width in world units at the head, multiplied by <see cref="WidthOverLength"/>.</summary>
    public float Width = 0.4f;
    public ParticleCurve WidthOverLength = ParticleCurve.Linear(1, 0);
    public ColourGradient Colour = ColourGradient.Fade(Rendering.Colour.White);
    public Colour Tint = Rendering.Colour.White;

    /// <summary>While off, no new points are dropped; the ribbon shrinks away.</summary>
    public bool Emitting = true;

    /// <summary>World units the object must move before a new point is dropped.</summary>
    public float MinVertexDistance = 0.08f;
    public bool Additive;
    public int MaxPoints = 64;
    public bool UnscaledTime;

    Vector3[] points = [];
    float[] births = [];
    Vector3[] drawPoints = [];
    float[] drawWidths = [];
    Colour[] drawColours = [];
    int count;
    float clock;

    /// <summary>Points in the ribbon now (the head included).</summary>
    public int PointCount => count;

    /// <summary>Removes the ribbon at once (after a teleport, so no streak crosses the arena).</summary>
    public void Clear() => count = 0;

    protected internal override void OnEnable()
    {
        count = 0;
        ParticleSystem.Add(this);
    }

    protected internal override void OnDisable()
    {
        ParticleSystem.Remove(this);
        count = 0;
    }

    internal void Step(float scaledDelta, float unscaledDelta)
    {
        EnsureCapacity();
        clock += UnscaledTime ? unscaledDelta : scaledDelta;
        float life = MathF.Max(Time, 0.01f);
        // Points are oldest first; age out from the front.
        int dead = 0;
        while (dead < count && clock - births[dead] >= life)
            dead++;
        if (dead > 0)
        {
            Array.Copy(points, dead, points, 0, count - dead);
            Array.Copy(births, dead, births, 0, count - dead);
            count -= dead;
        }
        if (!Emitting)
            return;
        var head = Transform.Position;
        if (
            count == 0
            || Vector3.DistanceSquared(points[count - 1], head)
                >= MinVertexDistance * MinVertexDistance
        )
        {
            if (count == points.Length)
            {
                Array.Copy(points, 1, points, 0, count - 1);
                Array.Copy(births, 1, births, 0, count - 1);
                count--;
            }
            points[count] = head;
            births[count] = clock;
            count++;
        }
    }

    internal void Draw(CameraPass pass)
    {
        bool live = Emitting && count > 0;
        int n = count + (live ? 1 : 0);
        if (n < 2)
            return;
        float life = MathF.Max(Time, 0.01f);
        var head = Transform.Position;
        int o = 0;
        // Newest first, the object's current position leading.
        if (live)
            Put(ref o, head, 0);
        for (int i = count - 1; i >= 0; i--)
            Put(ref o, points[i], Math.Clamp((clock - births[i]) / life, 0, 1));
        pass.Trails.Add(new TrailStrip(drawPoints, drawWidths, drawColours, o, Additive));
    }

    void Put(ref int o, Vector3 point, float t)
    {
        drawPoints[o] = point;
        drawWidths[o] = Width * WidthOverLength.Evaluate(t);
        drawColours[o] = Colour.Evaluate(t) * Tint;
        o++;
    }

    void EnsureCapacity()
    {
        int max = Math.Max(2, MaxPoints);
        if (points.Length == max)
            return;
        Array.Resize(ref points, max);
        Array.Resize(ref births, max);
        drawPoints = new Vector3[max + 1];
        drawWidths = new float[max + 1];
        drawColours = new Colour[max + 1];
        count = Math.Min(count, max);
    }
}
