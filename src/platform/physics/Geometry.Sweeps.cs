/*
 * Finds where a moving ball first touches a shape by growing the shape by the ball's radius and
 * casting a ray from the ball's centre. A capsule just grows into a thicker capsule; a box is
 * handled in its own frame as the earliest entry among grown slabs and edge capsules. Distances
 * are measured along the direction, which must have unit length. The caller must rule out an
 * overlap at the start, as TryHit does with Distance.
 */
using System.Numerics;

namespace Vantor.Platform.Physics;

internal static partial class Geometry
{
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
        // The centre touches at the sum of the radii: a ball of 0.5 meets a capsule of 1 at 1.5
        // from its segment.
        if (!RayCapsule(o, d, s.A, s.B, s.Radius + r, out t) || t > maxDistance)
            return false;
        var c = o + d * t;
        var axisPoint = ClosestOnSegment(s.A, s.B, c);
        normal = (c - axisPoint).Normalized();
        // When the centre lies on the segment itself there is no outward direction, so the normal
        // faces back along the sweep.
        if (normal == Vector3.Zero)
            normal = -d;
        // Steps out by the capsule's own radius, not the sum, so the point lies on its surface.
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
        // The conjugate undoes a unit rotation. Rotating keeps lengths, so distances found in the
        // box's frame hold in the world too.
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
            // Growing all three axes at once would put square corners farther than r from the box;
            // the edge capsules round them instead.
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
                // The two bits of k pick the signs on the other two axes, giving the four edges
                // parallel to this one. For axis X, k = 1 is the edge at +Y, -Z.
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
        // Clamping the ball's centre to the box gives the touched point: with half size 1 and r
        // 0.5, a centre at x = 1.5 clamps to 1.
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
                // A ray parallel to this pair of faces either misses for good or is not limited by
                // them; dividing by its near-zero component must be avoided.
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
            // After the swap t1 is the entry and the sign names the face entered. From x = 3
            // heading -X at half size 1, the values 4 and 2 swap: entry at 2, normal +X.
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
        // Fails when no axis limits the ray, when it leaves one slab before entering another, or
        // when the entry lies behind the start.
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
        // Removing the part along the axis leaves a ray against a circle, solved as qa*t² + 2*qb*t
        // + qc = 0.
        var dPerp = d - axis * Vector3.Dot(d, axis);
        var oPerp = oa - axis * Vector3.Dot(oa, axis);
        float qa = dPerp.LengthSquared();
        // A ray parallel to the axis cannot enter through the side, so the caps' answer stands.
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
        // The side is endless in the quadratic, so a hit counts only between the two ends; beyond
        // them the caps decide.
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
        // Starting outside and heading away cannot hit.
        if (cc > 0 && b > 0)
            return false;
        float disc = b * b - cc;
        if (disc < 0)
            return false;
        // The nearer root, with a leading coefficient of 1 because d is a unit vector. At distance
        // 5 head-on and radius 1, b = -5 and cc = 24 give t = 4. From inside the root is negative,
        // hence no hit.
        t = -b - MathF.Sqrt(disc);
        return t >= 0;
    }
}
