using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>Closest points, distances, overlaps and ray entries for spheres, capsules and boxes.</summary>
internal static class Geometry
{
    const float Tiny = 1e-7f;
    const int ProjectionRounds = 12;

    public static void ComputeBounds(ref WorldShape s)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var m = Matrix4x4.CreateFromQuaternion(s.Rotation);
            var e = new Vector3(
                MathF.Abs(m.M11) * s.Half.X
                    + MathF.Abs(m.M21) * s.Half.Y
                    + MathF.Abs(m.M31) * s.Half.Z,
                MathF.Abs(m.M12) * s.Half.X
                    + MathF.Abs(m.M22) * s.Half.Y
                    + MathF.Abs(m.M32) * s.Half.Z,
                MathF.Abs(m.M13) * s.Half.X
                    + MathF.Abs(m.M23) * s.Half.Y
                    + MathF.Abs(m.M33) * s.Half.Z
            );
            s.Min = s.Center - e;
            s.Max = s.Center + e;
            return;
        }
        var r = new Vector3(s.Radius);
        s.Min = Vector3.Min(s.A, s.B) - r;
        s.Max = Vector3.Max(s.A, s.B) + r;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Tiny)
            return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0, 1);
        return a + ab * t;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var inv = Quaternion.Conjugate(box.Rotation);
        var local = Vector3.Transform(p - box.Center, inv);
        var clamped = Vector3.Clamp(local, -box.Half, box.Half);
        return box.Center + Vector3.Transform(clamped, box.Rotation);
    }

    /// <summary>The point of the core (without the radius) nearest to <paramref name="p"/>.</summary>
    static Vector3 ClosestOnCore(in WorldShape s, Vector3 p) =>
        s.Kind == ShapeKind.Box ? ClosestOnBox(in s, p) : ClosestOnSegment(s.A, s.B, p);

    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        var core = ClosestOnCore(in s, p);
        if (s.Kind == ShapeKind.Box)
            return core;
        var d = p - core;
        float len = d.Length();
        return len <= s.Radius ? p : core + d * (s.Radius / len);
    }

    /// <summary>Distance from a point to the volume; zero or less inside.</summary>
    public static float Distance(in WorldShape s, Vector3 p) =>
        Vector3.Distance(p, ClosestOnCore(in s, p)) - (s.Kind == ShapeKind.Box ? 0 : s.Radius);

    /// <summary>Closest points of two segments (clamped to their ends).</summary>
    public static void SegmentSegment(
        Vector3 p1,
        Vector3 q1,
        Vector3 p2,
        Vector3 q2,
        out Vector3 c1,
        out Vector3 c2
    )
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s,
            t;
        if (a <= Tiny && e <= Tiny)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= Tiny)
        {
            s = 0;
            t = Math.Clamp(f / e, 0, 1);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= Tiny)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0, 1);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                t = (b * s + f) / e;
                if (t < 0)
                {
                    t = 0;
                    s = Math.Clamp(-c / a, 0, 1);
                }
                else if (t > 1)
                {
                    t = 1;
                    s = Math.Clamp((b - c) / a, 0, 1);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>Distance between the cores of two shapes (radii not subtracted); zero when boxes intersect.</summary>
    public static float CoreDistance(in WorldShape x, in WorldShape y)
    {
        if (x.Kind != ShapeKind.Box && y.Kind != ShapeKind.Box)
        {
            SegmentSegment(x.A, x.B, y.A, y.B, out var c1, out var c2);
            return Vector3.Distance(c1, c2);
        }
        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box)
            return BoxesIntersect(in x, in y) ? 0 : SeparatedBoxDistance(in x, in y);
        ref readonly var box = ref x.Kind == ShapeKind.Box ? ref x : ref y;
        ref readonly var seg = ref x.Kind == ShapeKind.Box ? ref y : ref x;
        return SegmentBoxDistance(seg.A, seg.B, in box);
    }

    /// <summary>Alternating projections between two convex sets converge on their closest pair.</summary>
    public static float SegmentBoxDistance(Vector3 a, Vector3 b, in WorldShape box)
    {
        var p = ClosestOnSegment(a, b, box.Center);
        var q = ClosestOnBox(in box, p);
        for (int i = 0; i < ProjectionRounds; i++)
        {
            p = ClosestOnSegment(a, b, q);
            var next = ClosestOnBox(in box, p);
            if (Vector3.DistanceSquared(next, q) < 1e-12f)
            {
                q = next;
                break;
            }
            q = next;
        }
        return Vector3.Distance(p, q);
    }

    static float SeparatedBoxDistance(in WorldShape x, in WorldShape y)
    {
        var p = ClosestOnBox(in x, y.Center);
        var q = ClosestOnBox(in y, p);
        for (int i = 0; i < ProjectionRounds; i++)
        {
            p = ClosestOnBox(in x, q);
            q = ClosestOnBox(in y, p);
        }
        return Vector3.Distance(p, q);
    }

    public static bool Overlaps(in WorldShape x, in WorldShape y)
    {
        float reach =
            (x.Kind == ShapeKind.Box ? 0 : x.Radius) + (y.Kind == ShapeKind.Box ? 0 : y.Radius);
        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box)
            return BoxesIntersect(in x, in y);
        return CoreDistance(in x, in y) <= reach;
    }

    /// <summary>Separating-axis test of two oriented boxes.</summary>
    public static bool BoxesIntersect(in WorldShape x, in WorldShape y)
    {
        Span<Vector3> ax = stackalloc Vector3[3];
        Span<Vector3> ay = stackalloc Vector3[3];
        ax[0] = Vector3.Transform(Vector3.UnitX, x.Rotation);
        ax[1] = Vector3.Transform(Vector3.UnitY, x.Rotation);
        ax[2] = Vector3.Transform(Vector3.UnitZ, x.Rotation);
        ay[0] = Vector3.Transform(Vector3.UnitX, y.Rotation);
        ay[1] = Vector3.Transform(Vector3.UnitY, y.Rotation);
        ay[2] = Vector3.Transform(Vector3.UnitZ, y.Rotation);
        var d = y.Center - x.Center;
        for (int i = 0; i < 3; i++)
        {
            if (Separated(ax[i], d, in x, in y, ax, ay))
                return false;
            if (Separated(ay[i], d, in x, in y, ax, ay))
                return false;
        }
        for (int i = 0; i < 3; i++)
        for (int j = 0; j < 3; j++)
        {
            var axis = Vector3.Cross(ax[i], ay[j]);
            if (axis.LengthSquared() < 1e-8f)
                continue;
            if (Separated(axis, d, in x, in y, ax, ay))
                return false;
        }
        return true;
    }

    static bool Separated(
        Vector3 axis,
        Vector3 d,
        in WorldShape x,
        in WorldShape y,
        ReadOnlySpan<Vector3> ax,
        ReadOnlySpan<Vector3> ay
    )
    {
        float rx =
            x.Half.X * MathF.Abs(Vector3.Dot(ax[0], axis))
            + x.Half.Y * MathF.Abs(Vector3.Dot(ax[1], axis))
            + x.Half.Z * MathF.Abs(Vector3.Dot(ax[2], axis));
        float ry =
            y.Half.X * MathF.Abs(Vector3.Dot(ay[0], axis))
            + y.Half.Y * MathF.Abs(Vector3.Dot(ay[1], axis))
            + y.Half.Z * MathF.Abs(Vector3.Dot(ay[2], axis));
        return MathF.Abs(Vector3.Dot(d, axis)) > rx + ry;
    }

    // ---- rays and sweeps ----------------------------------------------------------------------

    /// <summary>
    /// Where a ball of radius <paramref name="r"/> moving from <paramref name="o"/> along unit <paramref name="d"/>
    /// first touches the shape, for a ball that starts clear of it. Returns the travelled distance, the contact
    /// point on the shape and the shape's outward normal there.
    /// </summary>
    public static bool Sweep(
        in WorldShape s,
        Vector3 o,
        Vector3 d,
        float r,
        float maxDistance,
        out float t,
        out Vector3 point,
        out Vector3 normal
    )
    {
        point = normal = default;
        if (s.Kind == ShapeKind.Box)
            return SweepBox(in s, o, d, r, maxDistance, out t, out point, out normal);
        if (!RayCapsule(o, d, s.A, s.B, s.Radius + r, out t) || t > maxDistance)
            return false;
        var c = o + d * t;
        var axisPoint = ClosestOnSegment(s.A, s.B, c);
        normal = (c - axisPoint).Normalized();
        if (normal == Vector3.Zero)
            normal = -d;
        point = axisPoint + normal * s.Radius;
        return true;
    }

    static bool SweepBox(
        in WorldShape s,
        Vector3 o,
        Vector3 d,
        float r,
        float maxDistance,
        out float t,
        out Vector3 point,
        out Vector3 normal
    )
    {
        point = normal = default;
        var inv = Quaternion.Conjugate(s.Rotation);
        var lo = Vector3.Transform(o - s.Center, inv);
        var ld = Vector3.Transform(d, inv);
        var h = s.Half;
        t = float.PositiveInfinity;
        var n = Vector3.Zero;
        // The ball's centre meets the box grown by r: three slabs grown on one axis each, and twelve edge capsules.
        for (int axis = 0; axis < (r > 0 ? 3 : 1); axis++)
        {
            var grown = h;
            grown[axis] += r;
            if (RayBox(lo, ld, grown, out float tb, out var nb) && tb < t)
            {
                t = tb;
                n = nb;
            }
        }
        if (r > 0)
            for (int axis = 0; axis < 3; axis++)
            {
                int u = (axis + 1) % 3,
                    v = (axis + 2) % 3;
                for (int k = 0; k < 4; k++)
                {
                    var a = Vector3.Zero;
                    a[u] = (k & 1) == 0 ? -h[u] : h[u];
                    a[v] = (k & 2) == 0 ? -h[v] : h[v];
                    var b = a;
                    a[axis] = -h[axis];
                    b[axis] = h[axis];
                    if (RayCapsule(lo, ld, a, b, r, out float tc) && tc < t)
                    {
                        t = tc;
                        var c = lo + ld * tc;
                        n = (c - ClosestOnSegment(a, b, c)).Normalized();
                    }
                }
            }
        if (float.IsPositiveInfinity(t) || t > maxDistance)
            return false;
        var centre = lo + ld * t;
        point = s.Center + Vector3.Transform(Vector3.Clamp(centre, -h, h), s.Rotation);
        normal = Vector3.Transform(n, s.Rotation);
        return true;
    }

    /// <summary>Entry of a ray into an axis-aligned box about the origin; false when it starts inside.</summary>
    static bool RayBox(Vector3 o, Vector3 d, Vector3 half, out float t, out Vector3 normal)
    {
        float tMin = float.NegativeInfinity,
            tMax = float.PositiveInfinity;
        int entryAxis = -1;
        float entrySign = 0;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(d[i]) < 1e-9f)
            {
                if (o[i] < -half[i] || o[i] > half[i])
                {
                    t = 0;
                    normal = default;
                    return false;
                }
                continue;
            }
            float inv = 1f / d[i];
            float t1 = (-half[i] - o[i]) * inv;
            float t2 = (half[i] - o[i]) * inv;
            float sign = -1;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                sign = 1;
            }
            if (t1 > tMin)
            {
                tMin = t1;
                entryAxis = i;
                entrySign = sign;
            }
            tMax = MathF.Min(tMax, t2);
        }
        t = tMin;
        normal = Vector3.Zero;
        if (entryAxis < 0 || tMin > tMax || tMin < 0)
            return false;
        normal[entryAxis] = entrySign;
        return true;
    }

    /// <summary>Entry of a ray into a capsule; false when it starts inside or misses.</summary>
    public static bool RayCapsule(Vector3 o, Vector3 d, Vector3 a, Vector3 b, float r, out float t)
    {
        t = float.PositiveInfinity;
        bool hit = false;
        if (RaySphere(o, d, a, r, out float ta))
        {
            t = ta;
            hit = true;
        }
        if (RaySphere(o, d, b, r, out float tb) && tb < t)
        {
            t = tb;
            hit = true;
        }
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 < Tiny)
            return hit;
        var axis = ab / MathF.Sqrt(len2);
        var oa = o - a;
        var dPerp = d - axis * Vector3.Dot(d, axis);
        var oPerp = oa - axis * Vector3.Dot(oa, axis);
        float qa = dPerp.LengthSquared();
        if (qa < Tiny)
            return hit;
        float qb = Vector3.Dot(dPerp, oPerp);
        float qc = oPerp.LengthSquared() - r * r;
        float disc = qb * qb - qa * qc;
        if (disc < 0)
            return hit;
        float tc = (-qb - MathF.Sqrt(disc)) / qa;
        if (tc < 0)
            return hit;
        float along = Vector3.Dot(oa + d * tc, axis);
        if (along >= 0 && along * along <= len2 && tc < t)
        {
            t = tc;
            hit = true;
        }
        return hit;
    }

    static bool RaySphere(Vector3 o, Vector3 d, Vector3 c, float r, out float t)
    {
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        t = 0;
        if (cc > 0 && b > 0)
            return false;
        float disc = b * b - cc;
        if (disc < 0)
            return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }
}
