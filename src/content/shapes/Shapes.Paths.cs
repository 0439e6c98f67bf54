/*
 * Builds meshes by sweeping a ring of vertices: Tube carries a circle along a path, Extrude
 * carries an outline along z. Both build the full mesh and, when asked, a coarser one for
 * LowDetail from the same input. The private builders fill a MeshBuilder, which turns each
 * triangle to match its vertices' normals and drops those with almost no area, so the normals
 * given here decide which way a surface faces. Rings repeat their first vertex at the end, because
 * neighbouring columns are joined without wrapping round.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Shapes;

public static partial class Shapes
{
    /// <summary>
    /// A tube along a path of points, its radius given per point by <paramref name="radius"/> (0 at the start,
    /// 1 at the end), with rounded ends. A radius that runs to zero makes a horn or a claw.
    /// </summary>
    public static Mesh Tube(
        string name,
        ReadOnlySpan<Vector3> path,
        Func<float, float> radius,
        int sides = 12,
        bool lowDetail = true
    )
    {
        var mesh = BuildTube(name, path, radius, sides);
        if (lowDetail)
            mesh.LowDetail = BuildTube(name + ".low", path, radius, Half(sides));
        return mesh;
    }

    /// <summary>A tube of one radius along a path.</summary>
    public static Mesh Tube(
        string name,
        ReadOnlySpan<Vector3> path,
        float radius,
        int sides = 12,
        bool lowDetail = true
    ) => Tube(name, path, _ => radius, sides, lowDetail);

    /// <summary>
    /// Needs at least two points, since path[1] and path[n - 2] are read without a check.
    /// </summary>
    static Mesh BuildTube(
        string name,
        ReadOnlySpan<Vector3> path,
        Func<float, float> radius,
        int sides
    )
    {
        var b = new MeshBuilder();
        int n = path.Length;
        // Running distance along the path, so radius follows length and not point number: points
        // at 0, 1 and 4 ask for radius(0), radius(0.25) and radius(1).
        var lengths = new float[n];
        for (int i = 1; i < n; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(path[i], path[i - 1]);
        float total = MathF.Max(lengths[^1], 1e-6f);

        // Any vector across the path will do to start, but a cross product with a near-parallel
        // axis almost vanishes. A path going straight up therefore uses X, which gives (0, 0, -1).
        var tangent = (path[1] - path[0]).Normalized();
        var normal = Vector3
            .Cross(tangent, MathF.Abs(tangent.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX)
            .Normalized();
        for (int i = 0; i < n; i++)
        {
            // Direction from the previous point to the next; the clamped indices make it one-sided
            // at the two ends.
            var t = (path[Math.Min(n - 1, i + 1)] - path[Math.Max(0, i - 1)]).Normalized();
            // Parallel transport keeps the rings from twisting along the path.
            normal = (normal - t * Vector3.Dot(normal, t)).Normalized();
            var binormal = Vector3.Cross(t, normal);
            float r = radius(lengths[i] / total);
            for (int s = 0; s <= sides; s++)
            {
                float a = s * MathF.Tau / sides;
                var dir = normal * MathF.Cos(a) + binormal * MathF.Sin(a);
                // Where the radius changes the surface leans; tilt the normal to match.
                float slope =
                    i > 0 && i < n - 1
                        ? (radius(lengths[i + 1] / total) - radius(lengths[i - 1] / total))
                            / MathF.Max(lengths[i + 1] - lengths[i - 1], 1e-6f)
                        : 0;
                // Example: a radius falling from 0.3 to 0.1 over a length of 0.4 has slope -0.5,
                // so the normal becomes dir + 0.5 t and leans towards the thin end.
                b.Vertex(path[i] + dir * r, dir - t * slope);
            }
        }
        b.Grid(0, n, sides + 1);
        // The caps come after the rings because EndCap reads ring positions back from the builder.
        // With 5 points and 12 sides the last ring starts at 4 * 13 = 52.
        EndCap(b, path[0], -(path[1] - path[0]).Normalized(), 0, sides, radius(0));
        EndCap(
            b,
            path[n - 1],
            (path[n - 1] - path[n - 2]).Normalized(),
            (n - 1) * (sides + 1),
            sides,
            radius(1)
        );
        return b.Build(name);
    }

    /// <summary>A dome closing a tube's end ring.</summary>
    static void EndCap(MeshBuilder b, Vector3 centre, Vector3 outward, int ring, int sides, float r)
    {
        // A tube that runs to a point has no opening to close.
        if (r < 1e-4f)
            return;
        const int Steps = 3;
        int previous = ring;
        var ringPoints = new Vector3[sides + 1];
        for (int s = 0; s <= sides; s++)
            ringPoints[s] = b.Positions[ring + s] - centre;
        // Starts at 1, as the tube's own ring is the dome's base. The steps are 30, 60 and 90
        // degrees, at heights of about 0.4, 0.69 and 0.8 of r; the last ring shrinks to the tip.
        for (int k = 1; k <= Steps; k++)
        {
            float a = k / (float)Steps * MathF.PI / 2;
            int first = b.Count;
            for (int s = 0; s <= sides; s++)
            {
                var radial = ringPoints[s];
                var p = centre + radial * MathF.Cos(a) + outward * r * MathF.Sin(a) * 0.8f;
                var dir = radial.Normalized() * MathF.Cos(a) + outward * MathF.Sin(a);
                b.Vertex(p, dir);
            }
            for (int s = 0; s < sides; s++)
                b.Quad(previous + s, previous + s + 1, first + s + 1, first + s);
            previous = first;
        }
    }

    /// <summary>
    /// A flat outline (x, y points, either winding) extruded along z by <paramref name="depth"/>, centred on
    /// z = 0, with its edges rounded by a bevel: blades, stars, shields, crests.
    /// </summary>
    public static Mesh Extrude(
        string name,
        ReadOnlySpan<Vector2> outline,
        float depth = 0.2f,
        float bevel = 0.05f,
        int bevelSteps = 3,
        bool lowDetail = true
    )
    {
        var mesh = BuildExtrude(name, outline, depth, bevel, bevelSteps);
        // One bevel step gives 4 rings in place of the default 8, while the outline keeps its
        // points.
        if (lowDetail)
            mesh.LowDetail = BuildExtrude(name + ".low", outline, depth, bevel, 1);
        return mesh;
    }

    static Mesh BuildExtrude(
        string name,
        ReadOnlySpan<Vector2> outline,
        float depth,
        float bevel,
        int bevelSteps
    )
    {
        // Works on a copy, so reversing it leaves the caller's outline alone. The outward normals
        // and Triangulate both rely on anticlockwise order.
        var points = outline.ToArray();
        if (SignedArea(points) < 0)
            Array.Reverse(points);
        int n = points.Length;
        // A bevel over half the depth would make the front and back rings cross: depth 0.2 limits
        // it to 0.1.
        bevel = MathF.Min(bevel, depth * 0.5f);
        var outward = new Vector2[n];
        for (int i = 0; i < n; i++)
        {
            var a = points[(i + n - 1) % n];
            var c = points[(i + 1) % n];
            var e1 = (points[i] - a).Normalized();
            var e2 = (c - points[i]).Normalized();
            // A quarter turn clockwise points out of an anticlockwise outline: a bottom edge along
            // (1, 0) gives (0, -1).
            var n1 = new Vector2(e1.Y, -e1.X);
            var n2 = new Vector2(e2.Y, -e2.X);
            var m = (n1 + n2).Normalized();
            // Lengthens the corner's step so that both edges move by the full inset: a square
            // corner has a dot of 0.707 and a length of 1.414. The floor of 0.35 caps the length
            // near 2.86, so sharp tips do not shoot away.
            float miter = MathF.Max(0.35f, Vector2.Dot(m, n1));
            outward[i] = m / miter;
        }
        var b = new MeshBuilder();
        float halfDepth = depth * 0.5f;
        var rings = new List<int>();
        // Rings from the back face round the side to the front face.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int k = 0; k <= bevelSteps; k++)
            {
                // The back runs from 90 degrees to 0 and the front from 0 to 90, which keeps the
                // rings in order along z. With no bevel steps the angle is fixed at 90, avoiding 0
                // / 0.
                int kk = side < 0 ? bevelSteps - k : k;
                float a = bevelSteps == 0 ? MathF.PI / 2 : kk / (float)bevelSteps * MathF.PI / 2;
                float inset = bevel * (1 - MathF.Cos(a));
                float z = side * (halfDepth - bevel + bevel * MathF.Sin(a));
                int first = b.Count;
                for (int i = 0; i <= n; i++)
                {
                    int j = i % n;
                    var p = points[j] - outward[j] * inset;
                    var nn = new Vector3(
                        outward[j].Normalized() * MathF.Cos(a),
                        side * MathF.Sin(a)
                    );
                    b.Vertex(new Vector3(p, z), nn);
                }
                rings.Add(first);
            }
        }
        for (int r = 0; r < rings.Count - 1; r++)
        for (int i = 0; i < n; i++)
            b.Quad(rings[r] + i, rings[r] + i + 1, rings[r + 1] + i + 1, rings[r + 1] + i);
        var capPoints = new Vector2[n];
        for (int i = 0; i < n; i++)
            capPoints[i] = points[i] - outward[i] * bevel;
        // The caps use the innermost ring's inset, so they meet the bevel. One triangulation
        // serves both, and MeshBuilder turns the triangles of the back one.
        var triangles = Triangulate(capPoints);
        for (int side = -1; side <= 1; side += 2)
        {
            int first = b.Count;
            for (int i = 0; i < n; i++)
                b.Vertex(new Vector3(capPoints[i], side * halfDepth), new Vector3(0, 0, side));
            for (int t = 0; t < triangles.Count; t += 3)
                b.Triangle(
                    first + triangles[t],
                    first + triangles[t + 1],
                    first + triangles[t + 2]
                );
        }
        return b.Build(name);
    }

    /// <summary>
    /// Positive for anticlockwise order: the unit square gives 1, and -1 when reversed.
    /// </summary>
    static float SignedArea(Vector2[] p)
    {
        float area = 0;
        for (int i = 0; i < p.Length; i++)
        {
            var a = p[i];
            var c = p[(i + 1) % p.Length];
            area += a.X * c.Y - c.X * a.Y;
        }
        return area * 0.5f;
    }

    /// <summary>Ear clipping of a simple anticlockwise polygon.</summary>
    static List<int> Triangulate(Vector2[] p)
    {
        var result = new List<int>();
        var remaining = Enumerable.Range(0, p.Length).ToList();
        int guard = p.Length * p.Length;
        while (remaining.Count > 3 && guard-- > 0)
        {
            bool clipped = false;
            for (int i = 0; i < remaining.Count; i++)
            {
                int ia = remaining[(i + remaining.Count - 1) % remaining.Count];
                int ib = remaining[i];
                int ic = remaining[(i + 1) % remaining.Count];
                // A reflex or straight corner is no ear. Passing this test also means ia, ib, ic
                // run anticlockwise, which InTriangle needs.
                if (Cross(p[ib] - p[ia], p[ic] - p[ib]) <= 0)
                    continue;
                bool inside = false;
                foreach (int k in remaining)
                    if (k != ia && k != ib && k != ic && InTriangle(p[k], p[ia], p[ib], p[ic]))
                    {
                        inside = true;
                        break;
                    }
                if (inside)
                    continue;
                result.AddRange([ia, ib, ic]);
                remaining.RemoveAt(i);
                clipped = true;
                break;
            }
            // With no ear left, as a self-crossing outline can cause, clipping stops and the
            // triangles found so far are returned.
            if (!clipped)
                break;
        }
        if (remaining.Count == 3)
            result.AddRange(remaining);
        return result;
    }

    static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// Points on an edge count as inside, so a vertex touching a candidate ear blocks it.
    /// </summary>
    static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c) =>
        Cross(b - a, p - a) >= 0 && Cross(c - b, p - b) >= 0 && Cross(a - c, p - c) >= 0;
}
