/*
 * Answers bounds, closest-point, distance and overlap questions about world shapes, without
 * keeping state. Every kind other than Box is read as a segment from A to B with Radius around it;
 * a box has no radius. Pairs are measured between these cores, and the radii come in only at the
 * final comparison. Two boxes are tested for intersection by separating axes, while distances that
 * involve a box come from repeated projection. ComputeBounds must follow each rebuild of a shape,
 * since the world's queries cull by Min and Max.
 */
using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>Closest points, distances, overlaps and ray entries for spheres, capsules and boxes.</summary>
internal static partial class Geometry
{
    /// <summary>
    /// Compared with squared lengths, where it stands for a length of about 0.0003.
    /// </summary>
    const float Tiny = 1e-7f;
    /// <summary>
    /// Caps the cost of the projection loops; a segment against a box may stop sooner.
    /// </summary>
    const int ProjectionRounds = 12;

    public static void ComputeBounds(ref WorldShape s)
    {
        if (s.Kind == ShapeKind.Box)
        {
            var m = Matrix4x4.CreateFromQuaternion(s.Rotation);
            // The rows of the matrix are the box's axes in the world, so each sum is the box's
            // reach along one world axis. Half sizes (2, 1, 1) turned 90 degrees about Z give (1,
            // 2, 1).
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
        // A capsule shrunk to a ball has equal ends; returning one avoids dividing by zero.
        if (len2 < Tiny)
            return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0, 1);
        return a + ab * t;
    }

    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var inv = Quaternion.Conjugate(box.Rotation);
        var local = Vector3.Transform(p - box.Center, inv);
        // A point inside is left as it is, so the distance to a box bottoms out at zero instead of
        // going negative.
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
        // Inside, the point is its own answer, and the division is not reached with a zero length.
        // Outside, at 4 from the core with radius 1, the result lies a quarter of the way out.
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
            // The first segment is a point, so it is simply projected onto the second.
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
                // The nearest point on the endless lines, clamped to the first segment. For
                // parallel lines the denominator vanishes and any s would do, so 0 is taken and t
                // follows from it.
                s = denom > Tiny ? Math.Clamp((b * f - c * e) / denom, 0, 1) : 0;
                // The best t for that s. If it falls off the second segment, t is fixed at that
                // end and s must be solved again for it, or the pair would not be the closest.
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
        // Intersection is settled first, because the projection loop below is meant for boxes that
        // are apart.
        if (x.Kind == ShapeKind.Box && y.Kind == ShapeKind.Box)
            return BoxesIntersect(in x, in y) ? 0 : SeparatedBoxDistance(in x, in y);
        // Distance is the same in either order, so the pair is only sorted into box and segment,
        // by reference to avoid copying the shapes.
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
            // Stops once the box point moves less than about 1e-6. Both points lie on their
            // shapes, so ending early can only overstate the distance, apart from rounding.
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
            // Each round projects the latest point of one box onto the other, so the gap shrinks
            // or stays equal.
            p = ClosestOnBox(in x, q);
            q = ClosestOnBox(in y, p);
        }
        return Vector3.Distance(p, q);
    }

    public static bool Overlaps(in WorldShape x, in WorldShape y)
    {
        // Cores may be as far apart as the radii together: 0.5 and 0.25 overlap up to a distance
        // of 0.75, touching included.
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
        // Six face normals come first, then nine edge cross products. One axis with a gap proves
        // the boxes apart, so the test can end there.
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
            // Nearly parallel edges give a cross product close to zero, where rounding could fake
            // a gap; the face normals already cover that case.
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
        // Half the length of the box's shadow on the axis: each half edge adds its projection,
        // whatever its sign.
        float rx =
            x.Half.X * MathF.Abs(Vector3.Dot(ax[0], axis))
            + x.Half.Y * MathF.Abs(Vector3.Dot(ax[1], axis))
            + x.Half.Z * MathF.Abs(Vector3.Dot(ax[2], axis));
        float ry =
            y.Half.X * MathF.Abs(Vector3.Dot(ay[0], axis))
            + y.Half.Y * MathF.Abs(Vector3.Dot(ay[1], axis))
            + y.Half.Z * MathF.Abs(Vector3.Dot(ay[2], axis));
        // The axis need not have unit length, since both sides scale with it. The strict
        // comparison makes touching boxes count as intersecting.
        return MathF.Abs(Vector3.Dot(d, axis)) > rx + ry;
    }
}
