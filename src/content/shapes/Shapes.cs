using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Shapes;

/// <summary>The shape kit: chunky generated meshes with smooth normals from which every model is composed.</summary>
/// <remarks>
/// Each maker can add a cheaper version with half the segments as <see cref="Mesh.LowDetail"/>.
/// </remarks>
public static partial class Shapes
{
    const int MinSegments = 6;

    static int Half(int segments) => Math.Max(MinSegments, segments / 2);

    /// <summary>A profile of (radius, height) points, bottom to top, revolved about the y axis.</summary>
    public static Mesh Lathe(
        string name,
        ReadOnlySpan<Vector2> profile,
        int segments = 32,
        bool lowDetail = true
    )
    {
        var mesh = BuildLathe(name, profile, segments);
        if (lowDetail)
            mesh.LowDetail = BuildLathe(name + ".low", ThinProfile(profile), Half(segments));
        return mesh;
    }

    static Vector2[] ThinProfile(ReadOnlySpan<Vector2> profile)
    {
        if (profile.Length <= 8)
            return profile.ToArray();
        var thin = new List<Vector2>();
        for (int i = 0; i < profile.Length; i += 2)
            thin.Add(profile[i]);
        if (thin[^1] != profile[^1])
            thin.Add(profile[^1]);
        return [.. thin];
    }

    static Mesh BuildLathe(string name, ReadOnlySpan<Vector2> profile, int segments)
    {
        var b = new MeshBuilder();
        int n = profile.Length;
        int columns = segments + 1;
        int first = b.Count;
        for (int i = 0; i < n; i++)
        {
            var prev = profile[Math.Max(0, i - 1)];
            var next = profile[Math.Min(n - 1, i + 1)];
            var t = next - prev;
            var n2 = new Vector2(t.Y, -t.X).Normalized();
            if (profile[i].X < 1e-5f)
                n2 = new Vector2(0, i == 0 ? -1 : 1);
            for (int s = 0; s <= segments; s++)
            {
                float a = s * MathF.Tau / segments;
                float c = MathF.Cos(a),
                    sn = MathF.Sin(a);
                var p = profile[i];
                b.Vertex(
                    new Vector3(p.X * c, p.Y, p.X * sn),
                    new Vector3(n2.X * c, n2.Y, n2.X * sn)
                );
            }
        }
        b.Grid(first, n, columns);
        if (profile[0].X > 1e-4f)
            Cap(b, profile[0], segments, down: true);
        if (profile[n - 1].X > 1e-4f)
            Cap(b, profile[n - 1], segments, down: false);
        return b.Build(name);
    }

    static void Cap(MeshBuilder b, Vector2 ring, int segments, bool down)
    {
        var normal = down ? -Vector3.UnitY : Vector3.UnitY;
        int centre = b.Vertex(new Vector3(0, ring.Y, 0), normal);
        int first = b.Count;
        for (int s = 0; s <= segments; s++)
        {
            float a = s * MathF.Tau / segments;
            b.Vertex(new Vector3(ring.X * MathF.Cos(a), ring.Y, ring.X * MathF.Sin(a)), normal);
        }
        for (int s = 0; s < segments; s++)
            b.Triangle(centre, first + s, first + s + 1);
    }

    /// <summary>A round sphere of the radius given, centred on the origin.</summary>
    public static Mesh Sphere(
        string name,
        float radius = 0.5f,
        int segments = 28,
        bool lowDetail = true
    ) => Blob(name, new Vector3(radius), 0, segments, lowDetail);

    /// <summary>
    /// A soft ellipsoid with radii per axis; <paramref name="squash"/> (0..1) flattens its lower half into a
    /// sitting belly, the way a jelly rests on the ground. Its bottom stays at -radii.Y.
    /// </summary>
    public static Mesh Blob(
        string name,
        Vector3 radii,
        float squash = 0,
        int segments = 28,
        bool lowDetail = true
    )
    {
        var mesh = BuildBlob(name, radii, squash, segments);
        if (lowDetail)
            mesh.LowDetail = BuildBlob(name + ".low", radii, squash, Half(segments));
        return mesh;
    }

    static Mesh BuildBlob(string name, Vector3 radii, float squash, int segments)
    {
        int rings = Math.Max(4, segments / 2);
        var profile = new Vector2[rings + 1];
        for (int i = 0; i <= rings; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / rings;
            float y = MathF.Sin(a);
            float r = MathF.Cos(a);
            if (y < 0 && squash > 0)
            {
                // Widen the lower half and pull it flatter, keeping the lowest point in place.
                float k = -y;
                r *= 1 + squash * 0.18f * MathF.Sin(k * MathF.PI);
                y = -MathF.Pow(k, 1 + squash * 1.6f);
            }
            profile[i] = new Vector2(r, y);
        }
        var unit = BuildLathe(name, profile, segments);
        var scaled = new Vector3[unit.Positions.Length];
        var normals = new Vector3[unit.Positions.Length];
        for (int i = 0; i < scaled.Length; i++)
        {
            scaled[i] = unit.Positions[i] * radii;
            normals[i] = (unit.Normals[i] / radii).Normalized();
        }
        return new Mesh(name, scaled, normals, unit.Indices);
    }

    /// <summary>A cone standing on the origin with a rounded rim and a softened tip.</summary>
    public static Mesh Cone(
        string name,
        float radius = 0.5f,
        float height = 1,
        float roundness = 0.15f,
        int segments = 24,
        bool lowDetail = true
    )
    {
        var profile = new List<Vector2> { new(0, 0) };
        float rim = radius * roundness;
        profile.Add(new Vector2(radius - rim, 0));
        for (int i = 1; i <= 3; i++)
        {
            float a = i / 3f * MathF.PI / 2;
            profile.Add(
                new Vector2(radius - rim + MathF.Sin(a) * rim * 0.9f, rim - MathF.Cos(a) * rim)
            );
        }
        int steps = 5;
        var top = new Vector2(0, height);
        var start = profile[^1];
        for (int i = 1; i < steps; i++)
        {
            float t = i / (float)steps;
            // A slight outward bulge keeps the cone toy-like rather than sharp.
            var p = Vector2.Lerp(start, top, t);
            p.X += MathF.Sin(t * MathF.PI) * radius * 0.08f;
            profile.Add(p);
        }
        profile.Add(new Vector2(radius * 0.05f, height * 0.995f));
        profile.Add(top);
        return Lathe(name, [.. profile], segments, lowDetail);
    }

    /// <summary>A capsule standing on the origin: two half spheres joined by a cylinder, total height given.</summary>
    public static Mesh Capsule(
        string name,
        float radius = 0.5f,
        float height = 2,
        int segments = 24,
        bool lowDetail = true
    )
    {
        height = MathF.Max(height, radius * 2);
        var profile = new List<Vector2>();
        int quarter = Math.Max(3, segments / 4);
        for (int i = 0; i <= quarter; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 2 / quarter;
            profile.Add(new Vector2(MathF.Cos(a) * radius, radius + MathF.Sin(a) * radius));
        }
        for (int i = 0; i <= quarter; i++)
        {
            float a = i * MathF.PI / 2 / quarter;
            profile.Add(
                new Vector2(MathF.Cos(a) * radius, height - radius + MathF.Sin(a) * radius)
            );
        }
        profile[0] = new Vector2(0, 0);
        profile[^1] = new Vector2(0, height);
        return Lathe(name, [.. profile], segments, lowDetail);
    }

    /// <summary>A ring lying flat in the xz plane: <paramref name="radius"/> to the tube's centre, <paramref name="thickness"/> its tube radius.</summary>
    public static Mesh Torus(
        string name,
        float radius = 0.5f,
        float thickness = 0.15f,
        int segments = 32,
        int sides = 12,
        bool lowDetail = true
    )
    {
        var mesh = BuildTorus(name, radius, thickness, segments, sides);
        if (lowDetail)
            mesh.LowDetail = BuildTorus(
                name + ".low",
                radius,
                thickness,
                Half(segments),
                Half(sides)
            );
        return mesh;
    }

    static Mesh BuildTorus(string name, float radius, float thickness, int segments, int sides)
    {
        var b = new MeshBuilder();
        for (int s = 0; s <= segments; s++)
        {
            float a = s * MathF.Tau / segments;
            var dir = new Vector3(MathF.Cos(a), 0, MathF.Sin(a));
            for (int k = 0; k <= sides; k++)
            {
                float t = k * MathF.Tau / sides;
                var n = dir * MathF.Cos(t) + Vector3.UnitY * MathF.Sin(t);
                b.Vertex(dir * radius + n * thickness, n);
            }
        }
        b.Grid(0, segments + 1, sides + 1);
        return b.Build(name);
    }

    /// <summary>Joins meshes, each moved and coloured, into one (tufts of grass, a sword and its hilt).</summary>
    public static Mesh Combine(
        string name,
        params ReadOnlySpan<(Mesh mesh, Matrix4x4 transform, Colour colour)> parts
    )
    {
        var b = new MeshBuilder();
        var low = new MeshBuilder();
        bool allLow = true;
        foreach (var (mesh, transform, colour) in parts)
        {
            b.Append(mesh, transform, colour.ToVector4());
            allLow &= mesh.LowDetail is not null;
            low.Append(mesh.LowDetail ?? mesh, transform, colour.ToVector4());
        }
        var result = b.Build(name);
        if (allLow)
            result.LowDetail = low.Build(name + ".low");
        return result;
    }

    /// <summary>Position, rotation (degrees) and scale as one matrix, for <see cref="Combine"/>.</summary>
    public static Matrix4x4 Place(
        Vector3 position,
        Vector3 eulerDegrees = default,
        Vector3? scale = null
    ) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(VMath.Euler(eulerDegrees))
        * Matrix4x4.CreateTranslation(position);
}
