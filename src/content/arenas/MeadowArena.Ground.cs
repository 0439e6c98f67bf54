using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The meadow's ground: mown lawn, clover, the worn clearing in the middle and the paths that meet there.</summary>
internal static partial class MeadowArena
{
    /// <summary>Lawn cells: each has corners of its own, so a mown stripe ends sharply while its shade still swells.</summary>
    const float LawnCell = 2;
    const float StripeWidth = 4;
    const float ClearingRadius = 5.4f;

    static readonly Colour MownLight = Colour.Hex("#9CDA66");
    static readonly Colour MownDark = Colour.Hex("#86C955");
    static readonly Colour Clover = Colour.Hex("#66B85A");
    static readonly Colour WornGrass = Colour.Hex("#B7BE72");
    static readonly Colour HedgeFoot = Colour.Hex("#5FA843");
    static readonly Colour Sand = Colour.Hex("#DDC78D");
    static readonly Colour SandLight = Colour.Hex("#E9D9A6");
    static readonly Colour SandEdge = Colour.Hex("#B69862");

    /// <summary>Clover patches: centre and radius. None lies under a wall or a path.</summary>
    static readonly Vector3[] CloverPatches =
    [
        new(-33, 0, -12),
        new(-11, 0, 28),
        new(31, 0, 13),
        new(12, 0, -33),
        new(-33, 0, 33),
        new(34, 0, -35),
        new(-13, 0, -13),
        new(14, 0, 24),
        new(-22, 0, 16),
        new(23, 0, -14),
        new(33, 0, 33),
        new(-31, 0, -33),
    ];

    static readonly float[] CloverRadii =
    [
        3.4f,
        3,
        3.6f,
        3.2f,
        2.8f,
        3,
        2.4f,
        2.6f,
        2.6f,
        2.8f,
        2.8f,
        3,
    ];

    static Mesh? lawn,
        ribbons,
        clearing;

    /// <summary>Where path one (west to east) runs at a point along it.</summary>
    static Vector3 PathWestEast(float u) => new(u, 0, 7 * MathF.Sin(u * 0.087f));

    /// <summary>Where path two (south to north) runs at a point along it.</summary>
    static Vector3 PathSouthNorth(float u) => new(-7 * MathF.Sin(u * 0.087f), 0, u);

    static float Smooth(float from, float to, float v)
    {
        var t = VMath.Clamp01((v - from) / (to - from));
        return t * t * (3 - 2 * t);
    }

    /// <summary>
    /// A built mesh handed through the arena's store of merged meshes, so that a rebuild of the meadow is
    /// handed the very mesh its last build drew and another arena's build lets it go.
    /// </summary>
    static Mesh Kept(string name, Mesh made) =>
        ArenaMeshes.Merge(name, [(made, Matrix4x4.Identity, Colour.White)]);

    /// <summary>
    /// The mown lawn, with the white clover flowers of its clover patches lying on it: the lawn draws them
    /// itself, a quarter of the field to a mesh, so that the quarters out of view are skipped.
    /// </summary>
    static void Floor(Transform t)
    {
        var floor = ArenaKit.Prop(
            "MeadowFloor",
            t,
            Kept("MeadowFloor", lawn ??= LawnMesh()),
            ArenaKit.Ground(),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        for (var quarter = 0; quarter < 4; quarter++)
            floor.AddComponent(
                new MeshRenderer
                {
                    Mesh = ArenaMeshes.Merge("MeadowClover" + quarter, [.. CloverFlowers(quarter)]),
                    Material = ArenaKit.Ground(),
                }
            );
    }

    static Mesh LawnMesh()
    {
        var b = new MeshBuilder();
        for (var x = -Half; x < Half - 1e-3f; x += LawnCell)
        for (var z = -Half; z < Half - 1e-3f; z += LawnCell)
        {
            var light = ((int)MathF.Floor((x + Half) / StripeWidth) & 1) == 0;
            var a0 = b.Vertex(new(x, 0, z), Vector3.UnitY, Lawn(x, z, light));
            var a1 = b.Vertex(new(x + LawnCell, 0, z), Vector3.UnitY, Lawn(x + LawnCell, z, light));
            var a2 = b.Vertex(
                new(x + LawnCell, 0, z + LawnCell),
                Vector3.UnitY,
                Lawn(x + LawnCell, z + LawnCell, light)
            );
            var a3 = b.Vertex(new(x, 0, z + LawnCell), Vector3.UnitY, Lawn(x, z + LawnCell, light));
            b.Quad(a0, a1, a2, a3);
        }
        return b.Build("MeadowFloor");
    }

    /// <summary>The lawn's shade at a corner: its mown stripe, soft swells, clover, wear round the paths, the hedge's foot.</summary>
    static Vector4 Lawn(float x, float z, bool light)
    {
        var c = ArenaGround.Vary(light ? MownLight : MownDark, x, z, 0.05f);
        c = Colour.Lerp(c, Clover, CloverAt(x, z) * 0.7f);
        c = Colour.Lerp(c, WornGrass, WearAt(x, z));
        // The grass grows long and shaded at the hedge's foot, where the mower does not reach.
        var edge = Smooth(Half - LawnCell, Half, MathF.Max(MathF.Abs(x), MathF.Abs(z)));
        return Colour.Lerp(c, HedgeFoot, edge * 0.6f).ToVector4();
    }

    static float CloverAt(float x, float z)
    {
        float most = 0;
        for (var i = 0; i < CloverPatches.Length; i++)
        {
            var d = new Vector2(x - CloverPatches[i].X, z - CloverPatches[i].Z);
            var wobble = 1 + 0.18f * MathF.Sin(MathF.Atan2(d.Y, d.X) * 3 + i);
            most = MathF.Max(
                most,
                Smooth(CloverRadii[i] * wobble, CloverRadii[i] * 0.45f, d.Length())
            );
        }
        return most;
    }

    /// <summary>Trodden grass: strongest round the clearing, a soft halo along both paths.</summary>
    static float WearAt(float x, float z)
    {
        var middle =
            Smooth(ClearingRadius + 3.5f, ClearingRadius, new Vector2(x, z).Length()) * 0.85f;
        var along = MathF.Min(MathF.Abs(z - PathWestEast(x).Z), MathF.Abs(x - PathSouthNorth(z).X));
        return MathF.Max(middle, Smooth(3.8f, 2.1f, along) * 0.55f);
    }

    /// <summary>
    /// The two paths: sand ribbons with a worn darker edge, from the hedge to a trodden clearing in the middle
    /// where they meet, with pebbles strewn along their edges.
    /// </summary>
    static void Paths(Transform t)
    {
        var paths = ArenaKit.Prop(
            "Paths",
            t,
            ArenaMeshes.Merge(
                "MeadowPaths",
                [
                    (
                        ribbons ??= PathMesh(),
                        Matrix4x4.CreateTranslation(0, 0.012f, 0),
                        Colour.White
                    ),
                    (
                        clearing ??= ClearingMesh(),
                        Matrix4x4.CreateTranslation(0, 0.024f, 0),
                        Colour.White
                    ),
                ]
            ),
            ArenaKit.Ground(),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        Pebbles(paths);
    }

    /// <summary>Across a path: a band of darker worn edge, the sand, the paler trodden middle.</summary>
    static readonly float[] PathAcross = [-2.15f, -1.8f, -1.5f, 0, 1.5f, 1.8f, 2.15f];

    static Mesh PathMesh()
    {
        var b = new MeshBuilder();
        foreach (var path in new Func<float, Vector3>[] { PathWestEast, PathSouthNorth })
        foreach (
            var (from, to) in new[]
            {
                (-Half, -ClearingRadius + 0.8f),
                (ClearingRadius - 0.8f, Half),
            }
        )
        {
            var first = b.Count;
            var rows = (int)MathF.Ceiling(to - from) + 1;
            for (var row = 0; row < rows; row++)
            {
                var u = from + (to - from) * row / (rows - 1);
                var at = path(u);
                var along = (path(u + 0.1f) - path(u - 0.1f)).Normalized();
                var side = new Vector3(-along.Z, 0, along.X);
                for (var i = 0; i < PathAcross.Length; i++)
                {
                    var p = at + side * PathAcross[i];
                    var tone = i switch
                    {
                        0 or 1 or 5 or 6 => SandEdge,
                        3 => SandLight,
                        _ => ArenaGround.Vary(Sand, p.X * 2, p.Z * 2, 0.05f),
                    };
                    b.Vertex(p, Vector3.UnitY, tone.ToVector4());
                }
            }
            b.Grid(first, rows, PathAcross.Length);
        }
        return b.Build("MeadowPaths");
    }

    /// <summary>The trodden clearing where the paths meet: pale in the middle, darker at its slightly uneven rim.</summary>
    static Mesh ClearingMesh()
    {
        const int segments = 40;
        (float radius, Colour tone)[] rings =
        [
            (0, SandLight),
            (ClearingRadius * 0.62f, SandLight),
            (ClearingRadius * 0.88f, Sand),
            (ClearingRadius, SandEdge),
        ];
        var b = new MeshBuilder();
        foreach (var (radius, tone) in rings)
            for (var s = 0; s <= segments; s++)
            {
                var a = s / (float)segments * MathF.Tau;
                var r = radius * (1 + 0.04f * MathF.Sin(a * 3 + 1) + 0.03f * MathF.Sin(a * 7));
                var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
                b.Vertex(
                    p,
                    Vector3.UnitY,
                    ArenaGround.Vary(tone, p.X * 2, p.Z * 2, 0.04f).ToVector4()
                );
            }
        b.Grid(0, rings.Length, segments + 1);
        return b.Build("MeadowClearing");
    }

    /// <summary>
    /// Pale pebbles along the paths' edges, drawn by the paths themselves with one mesh for each stretch of
    /// path, so that a stretch out of view is skipped.
    /// </summary>
    static void Pebbles(SceneObject paths)
    {
        var pebble = ArenaMeshes.RoundedBox(Vector3.One, 0.4f, 1);
        Colour[] stones = [Colour.Hex("#C9C2E4"), Colour.Hex("#B5ACD6"), Colour.Hex("#D3CDEA")];
        var random = new GameRandom(91);
        var stretch = 0;
        foreach (var path in new Func<float, Vector3>[] { PathWestEast, PathSouthNorth })
        foreach (
            var (from, to) in new[]
            {
                (-Half + 1.5f, -ClearingRadius - 1),
                (ClearingRadius + 1, Half - 1.5f),
            }
        )
        {
            var parts = new List<(Mesh, Matrix4x4, Colour)>();
            for (var u = from; u < to; u += random.Range(2.6f, 4f))
            {
                var at = path(u);
                var along = (path(u + 0.1f) - path(u - 0.1f)).Normalized();
                var side = new Vector3(-along.Z, 0, along.X) * (random.Chance(0.5f) ? 1 : -1);
                var size = random.Range(0.38f, 0.65f);
                parts.Add(
                    (
                        pebble,
                        ArenaMeshes.Place(
                            at + side * random.Range(2.1f, 2.45f) + new Vector3(0, size * 0.1f, 0),
                            new Vector3(size, size * 0.45f, size * random.Range(0.7f, 0.95f)),
                            random.Range(0, 180f)
                        ),
                        stones[random.Range(0, stones.Length)]
                    )
                );
            }
            paths.AddComponent(
                new MeshRenderer
                {
                    Mesh = ArenaMeshes.Merge("MeadowPebbles" + stretch++, parts),
                    Material = Dressed(0.02f, StoneShades[1]),
                }
            );
        }
    }
}
