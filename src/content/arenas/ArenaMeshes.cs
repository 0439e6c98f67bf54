using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The generated shapes the arenas are made of: rounded boxes, lathed solids, spheres and tiled ground.</summary>
internal static class ArenaMeshes
{
    static readonly Dictionary<string, Mesh> cache = [];

    /// <summary>
    /// Merged and tiled meshes of the arena last built, by what they are made of. The arena is built anew at
    /// every load of the fight scene from the same parts, and making its big meshes again was most of a
    /// reload's work and garbage. A mesh its last build did not ask for goes at the next, and building another
    /// arena lets the last one's go, so that what is kept never outgrows one arena. Locked: the stands merge
    /// on a worker.
    /// </summary>
    static readonly Dictionary<ContentKey, (Mesh mesh, int build)> kept = [];
    static readonly List<ContentKey> unasked = [];
    static string? keptFor;
    static int build;

    /// <summary>Marks the start of an arena's build: what the last build did not use, or another arena's, goes.</summary>
    public static void BuildingArena(string arena)
    {
        lock (kept)
        {
            if (keptFor != arena)
                kept.Clear();
            keptFor = arena;
            unasked.Clear();
            foreach (var (key, entry) in kept)
                if (entry.build != build)
                    unasked.Add(key);
            foreach (var key in unasked)
                kept.Remove(key);
            build++;
        }
    }

    /// <summary>How many built meshes are kept for the arena last built.</summary>
    public static int KeptCount
    {
        get
        {
            lock (kept)
                return kept.Count;
        }
    }

    static Mesh? Kept(ContentKey key)
    {
        lock (kept)
        {
            if (!kept.TryGetValue(key, out var entry))
                return null;
            kept[key] = (entry.mesh, build);
            return entry.mesh;
        }
    }

    static Mesh Keep(ContentKey key, Mesh mesh)
    {
        lock (kept)
            kept[key] = (mesh, build);
        return mesh;
    }

    static Mesh Cached(string key, Func<Mesh> make)
    {
        if (!cache.TryGetValue(key, out var mesh))
            cache[key] = mesh = make();
        return mesh;
    }

    /// <summary>A box whose edges are rounded by the radius; each face is a grid pushed out onto the rounding.</summary>
    public static Mesh RoundedBox(Vector3 size, float radius = 0.15f, int steps = 3) =>
        Cached(
            $"rbox{size}{radius}{steps}",
            () =>
            {
                var b = new MeshBuilder();
                var half = size / 2;
                var r = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
                var inner = half - new Vector3(r);
                var n = steps * 2 + 1;
                Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
                for (var a = 0; a < 3; a++)
                for (var s = -1; s <= 1; s += 2)
                {
                    var normal = axes[a] * s;
                    var u = axes[(a + 1) % 3];
                    var v = axes[(a + 2) % 3];
                    var first = b.Count;
                    for (var i = 0; i < n; i++)
                    for (var j = 0; j < n; j++)
                    {
                        var fu = i / (float)(n - 1) * 2 - 1;
                        var fv = j / (float)(n - 1) * 2 - 1;
                        var p = normal * half + u * fu * half + v * fv * half;
                        var clamped = Vector3.Clamp(p, -inner, inner);
                        var dir = (p - clamped).Normalized();
                        if (dir == Vector3.Zero)
                            dir = normal;
                        b.Vertex(clamped + dir * r, dir);
                    }
                    b.Grid(first, n, n);
                }
                var mesh = b.Build("RoundedBox");
                if (steps > 1)
                    mesh.LowDetail = RoundedBox(size, radius, 1);
                return mesh;
            }
        );

    /// <summary>A solid turned about the y axis from a profile of (radius, height) points, bottom to top.</summary>
    public static Mesh Lathe(string name, Vector2[] profile, int segments = 20) =>
        Cached(
            "lathe" + name + segments,
            () =>
            {
                var b = new MeshBuilder();
                var first = b.Count;
                for (var i = 0; i < profile.Length; i++)
                {
                    var prev = profile[Math.Max(i - 1, 0)];
                    var next = profile[Math.Min(i + 1, profile.Length - 1)];
                    var tangent = next - prev;
                    var n2 = new Vector2(tangent.Y, -tangent.X).Normalized();
                    for (var s = 0; s <= segments; s++)
                    {
                        var a = s / (float)segments * MathF.Tau;
                        var (sin, cos) = MathF.SinCos(a);
                        var p = new Vector3(profile[i].X * cos, profile[i].Y, profile[i].X * sin);
                        var normal = new Vector3(n2.X * cos, n2.Y, n2.X * sin);
                        b.Vertex(p, normal == Vector3.Zero ? Vector3.UnitY : normal);
                    }
                }
                b.Grid(first, profile.Length, segments + 1);
                return b.Build(name);
            }
        );

    /// <summary>A sphere of diameter 1 centred on its origin; small on screen it draws a coarser copy.</summary>
    public static Mesh Sphere(int segments = 10) =>
        Cached(
            "sphere" + segments,
            () =>
            {
                var profile = new Vector2[segments + 1];
                for (var i = 0; i <= segments; i++)
                {
                    var a = MathF.PI * (i / (float)segments - 0.5f);
                    profile[i] = new Vector2(MathF.Cos(a) * 0.5f, MathF.Sin(a) * 0.5f);
                }
                profile[0].X = 0;
                profile[^1].X = 0;
                var mesh = Lathe("Sphere" + segments, profile, segments * 2);
                if (segments > 4)
                    mesh.LowDetail = Sphere(4);
                return mesh;
            }
        );

    /// <summary>A closed cylinder of radius 0.5 and height 1, standing on y = 0.</summary>
    public static Mesh Cylinder(int segments = 20) =>
        Cached(
            "cylinder" + segments,
            () =>
                Lathe(
                    "Cylinder",
                    [
                        new(0, 0),
                        new(0.48f, 0),
                        new(0.5f, 0.03f),
                        new(0.5f, 0.97f),
                        new(0.48f, 1),
                        new(0, 1),
                    ],
                    segments
                )
        );

    /// <summary>A cone of base radius 0.5 and height 1 with a rounded tip.</summary>
    public static Mesh Cone(int segments = 14) =>
        Cached(
            "cone" + segments,
            () =>
                Lathe(
                    "Cone",
                    [new(0, 0), new(0.5f, 0), new(0.3f, 0.45f), new(0.08f, 0.92f), new(0, 1)],
                    segments
                )
        );

    /// <summary>A flat-topped ring (a torus squashed to a band) of mid radius 1.</summary>
    public static Mesh Torus(float tube = 0.12f, int segments = 48) =>
        Cached(
            "torus" + tube + segments,
            () =>
            {
                var profile = new Vector2[13];
                for (var i = 0; i < profile.Length; i++)
                {
                    var a = -MathF.PI / 2 + i / 12f * MathF.Tau;
                    profile[i] = new Vector2(1 + MathF.Cos(a) * tube, MathF.Sin(a) * tube);
                }
                return Lathe("Torus" + tube, profile, segments);
            }
        );

    /// <summary>
    /// A flat band of mid radius 1 and half-width <paramref name="halfWidth"/>, facing up: a painted ring costs a
    /// tenth of a torus and looks the same from above.
    /// </summary>
    public static Mesh Ring(float halfWidth, int segments = 48) =>
        Cached(
            "ring" + halfWidth + segments,
            () =>
            {
                var b = new MeshBuilder();
                for (var s = 0; s <= segments; s++)
                {
                    var (sin, cos) = MathF.SinCos(s / (float)segments * MathF.Tau);
                    b.Vertex(new Vector3(cos, 0, sin) * (1 - halfWidth), Vector3.UnitY);
                    b.Vertex(new Vector3(cos, 0, sin) * (1 + halfWidth), Vector3.UnitY);
                }
                for (var s = 0; s < segments; s++)
                    b.Quad(s * 2, s * 2 + 1, s * 2 + 3, s * 2 + 2);
                return b.Build("Ring" + halfWidth);
            }
        );

    /// <summary>A flat square of side 1 facing up, centred on its origin: two triangles for a painted strip or seam.</summary>
    public static Mesh FlatQuad() =>
        Cached(
            "flatquad",
            () =>
            {
                var b = new MeshBuilder();
                b.Quad(
                    b.Vertex(new(-0.5f, 0, -0.5f), Vector3.UnitY),
                    b.Vertex(new(0.5f, 0, -0.5f), Vector3.UnitY),
                    b.Vertex(new(0.5f, 0, 0.5f), Vector3.UnitY),
                    b.Vertex(new(-0.5f, 0, 0.5f), Vector3.UnitY)
                );
                return b.Build("FlatQuad");
            }
        );

    /// <summary>A thin disc of radius 0.5 lying on the ground, for rugs, pools and marks.</summary>
    public static Mesh Disc(int segments = 32) =>
        Cached(
            "disc" + segments,
            () =>
                Lathe("Disc", [new(0, 0), new(0.5f, 0), new(0.5f, 0.04f), new(0, 0.04f)], segments)
        );

    /// <summary>
    /// Flat ground of square tiles, each coloured by the function at its centre; tiles the function leaves
    /// transparent are skipped.
    /// </summary>
    public static Mesh TiledGround(
        string name,
        float halfX,
        float halfZ,
        float tile,
        Func<float, float, Colour> colour
    )
    {
        var key = new ContentKey(name, halfX, halfZ, tile);
        for (var x = -halfX; x < halfX - 1e-3f; x += tile)
        for (var z = -halfZ; z < halfZ - 1e-3f; z += tile)
            key.Add(colour(x + tile / 2, z + tile / 2));
        if (Kept(key) is { } kept)
            return kept;
        var b = new MeshBuilder();
        for (var x = -halfX; x < halfX - 1e-3f; x += tile)
        for (var z = -halfZ; z < halfZ - 1e-3f; z += tile)
        {
            var c = colour(x + tile / 2, z + tile / 2);
            if (c.A <= 0)
                continue;
            var v = c.ToVector4();
            var a0 = b.Vertex(new(x, 0, z), Vector3.UnitY, v);
            var a1 = b.Vertex(new(x + tile, 0, z), Vector3.UnitY, v);
            var a2 = b.Vertex(new(x + tile, 0, z + tile), Vector3.UnitY, v);
            var a3 = b.Vertex(new(x, 0, z + tile), Vector3.UnitY, v);
            b.Quad(a0, a1, a2, a3);
        }
        return Keep(key, b.Build(name));
    }

    /// <summary>Joins many placed copies of shapes into one mesh (one draw for a whole hedge or crowd).</summary>
    public static Mesh Merge(
        string name,
        IEnumerable<(Mesh mesh, Matrix4x4 transform, Colour tint)> parts
    )
    {
        var key = new ContentKey(name, 0, 0, 0);
        foreach (var (mesh, transform, tint) in parts)
            key.Add(mesh, transform, tint);
        if (Kept(key) is { } kept)
            return kept;
        var b = new MeshBuilder();
        foreach (var (mesh, transform, tint) in parts)
            b.Append(mesh, transform, tint.ToVector4());
        return Keep(key, b.Build(name));
    }

    /// <summary>
    /// <see cref="Merge"/>, with a cheaper version of the same parts (each part's own low-detail mesh) that
    /// the renderer draws when the whole is small on screen or the frame is crowded.
    /// </summary>
    public static Mesh MergeWithLowDetail(
        string name,
        IReadOnlyList<(Mesh mesh, Matrix4x4 transform, Colour tint)> parts
    )
    {
        var full = Merge(name, parts);
        bool cheaper = false;
        foreach (var part in parts)
            cheaper |= part.mesh.LowDetail is not null;
        if (cheaper)
            full.LowDetail = Merge(
                name + ".low",
                parts.Select(p => (p.mesh.LowDetail ?? p.mesh, p.transform, p.tint))
            );
        return full;
    }

    public static Matrix4x4 Place(Vector3 position, Vector3 scale, float yawDegrees = 0) =>
        Matrix4x4.CreateScale(scale)
        * Matrix4x4.CreateFromQuaternion(VMath.Euler(0, yawDegrees, 0))
        * Matrix4x4.CreateTranslation(position);
}
