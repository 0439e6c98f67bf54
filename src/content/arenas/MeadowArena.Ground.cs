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

    const float BeyondReach = 112;
    const float BeyondCell = 4;

    /// <summary>Beyond this distance from the middle, and outside the fields, the land is laid in cells twice as wide.</summary>
    const float BeyondNear = 72;

    static Mesh? beyond;

    /// <summary>
    /// The land beyond the hedge, a little lower so that the field's edge reads as a step: rough grass shaded in
    /// soft swells, and ploughed and ripening fields laid in rows.
    /// </summary>
    static void Beyond(Transform t) =>
        ArenaKit.Prop(
            "Beyond",
            t,
            Kept("MeadowBeyond", beyond ??= BeyondMesh()),
            ArenaKit.Ground(),
            new Vector3(0, -0.06f, 0),
            Vector3.One,
            0,
            false
        );

    static Mesh BeyondMesh()
    {
        var b = new MeshBuilder();
        const float wide = BeyondCell * 2;
        for (var x = -BeyondReach; x < BeyondReach - 1e-3f; x += wide)
        for (var z = -BeyondReach; z < BeyondReach - 1e-3f; z += wide)
        {
            var centre = new Vector2(x + BeyondCell, z + BeyondCell);
            var near = MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Y)) < BeyondNear;
            var field = false;
            for (var i = 0; i < 4; i++)
                field |=
                    FieldAt(x + BeyondCell * (i / 2 + 0.5f), z + BeyondCell * (i % 2 + 0.5f)) >= 0;
            if (!near && !field)
            {
                BeyondCellQuad(b, x, z, wide);
                continue;
            }
            for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
                BeyondCellQuad(b, x + i * BeyondCell, z + j * BeyondCell, BeyondCell);
        }
        return b.Build("MeadowBeyond");
    }

    static void BeyondCellQuad(MeshBuilder b, float x, float z, float size)
    {
        var cx = x + size / 2;
        var cz = z + size / 2;
        if (MathF.Abs(cx) < Half && MathF.Abs(cz) < Half)
            return;
        var field = FieldAt(cx, cz);
        Vector4 Corner(float px, float pz)
        {
            if (field < 0)
                return RoughGrass(px, pz).ToVector4();
            var f = Fields[field];
            var even = ((int)MathF.Floor((f.rowsAlongX ? cz : cx) / BeyondCell) & 1) == 0;
            return ArenaGround.Vary(even ? f.a : f.b, px, pz, 0.05f).ToVector4();
        }
        b.Quad(
            b.Vertex(new(x, 0, z), Vector3.UnitY, Corner(x, z)),
            b.Vertex(new(x + size, 0, z), Vector3.UnitY, Corner(x + size, z)),
            b.Vertex(new(x + size, 0, z + size), Vector3.UnitY, Corner(x + size, z + size)),
            b.Vertex(new(x, 0, z + size), Vector3.UnitY, Corner(x, z + size))
        );
    }

    /// <summary>Which field a point lies in, or -1.</summary>
    static int FieldAt(float x, float z)
    {
        for (var i = 0; i < Fields.Length; i++)
            if (
                x > Fields[i].min.X
                && x < Fields[i].max.X
                && z > Fields[i].min.Y
                && z < Fields[i].max.Y
            )
                return i;
        return -1;
    }

    /// <summary>Uncut grass beyond the hedge, a shade deeper than the lawn, in slow swells of lighter and darker.</summary>
    static Colour RoughGrass(float x, float z)
    {
        var swell =
            0.5f
            + 0.5f
                * MathF.Sin(x * 0.11f + MathF.Sin(z * 0.07f) * 2)
                * MathF.Cos(z * 0.09f - x * 0.03f);
        var c = Colour.Lerp(OutsideDark, Outside, swell);
        c = Colour.Lerp(c, Clover, 0.3f * Smooth(0.55f, 1, MathF.Sin(x * 0.05f - z * 0.13f)));
        return ArenaGround.Vary(c, x, z, 0.04f);
    }

    static readonly Colour Wheat = Colour.Hex("#E4C45E");
    static readonly Colour WheatDark = Colour.Hex("#D2AE48");
    static readonly Colour Furrow = Colour.Hex("#A8784E");
    static readonly Colour FurrowDark = Colour.Hex("#8F6441");

    /// <summary>Fields round the meadow: corners, whether their rows run along x, and their two row shades.</summary>
    static readonly (Vector2 min, Vector2 max, bool rowsAlongX, Colour a, Colour b)[] Fields =
    [
        (new(8, 52), new(76, 96), false, Wheat, WheatDark),
        (new(-84, -96), new(-12, -54), true, Furrow, FurrowDark),
        (new(-100, -28), new(-52, 24), false, Furrow, FurrowDark),
        (new(54, 22), new(100, 72), true, Wheat, WheatDark),
        (new(-84, 56), new(-60, 96), true, Wheat, WheatDark),
    ];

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

    /// <summary>White clover flowers and daisies in every clover patch: one flat cluster, laid turned at each.</summary>
    static IEnumerable<(Mesh, Matrix4x4, Colour)> CloverFlowers(int quarter)
    {
        var cluster = CloverCluster();
        for (var i = 0; i < CloverPatches.Length; i++)
        {
            var at = CloverPatches[i];
            if ((at.X < 0 ? 0 : 1) + (at.Z < 0 ? 0 : 2) != quarter)
                continue;
            var place = ArenaMeshes.Place(
                at + new Vector3(0, 0.03f, 0),
                new Vector3(CloverRadii[i] / 3),
                i * 67
            );
            foreach (var (mesh, transform, tone) in cluster)
                yield return (mesh, transform * place, tone);
        }
        foreach (var part in LawnSpecks(quarter))
            yield return part;
    }

    /// <summary>Where the hay stacks stand, and whether along x: loose straw lies round their feet.</summary>
    static readonly (Vector3 at, bool alongX)[] HayStacks =
    [
        (new(-24, 0, 27), true),
        (new(24, 0, -27), true),
        (new(27, 0, 22), false),
        (new(-27, 0, -22), false),
    ];

    /// <summary>
    /// Tufts of longer grass and lone daisies strewn over a quarter of the lawn, off the paths and the clearing,
    /// so that the mown stripes never read as a printed sheet.
    /// </summary>
    static IEnumerable<(Mesh, Matrix4x4, Colour)> LawnSpecks(int quarter)
    {
        var tuft = Flat(6, 0.3f);
        var daisy = Flat(10, 0.7f);
        var heart = Flat(5, 1);
        Colour[] blades = [Colour.Hex("#6FBA4C"), Colour.Hex("#B4E37A"), Colour.Hex("#79C254")];
        var random = new GameRandom(200 + (ulong)quarter);
        var sx = quarter % 2 == 0 ? -1 : 1;
        var sz = quarter < 2 ? -1 : 1;
        for (var i = 0; i < 70; i++)
        {
            var at = new Vector3(
                sx * random.Range(0.5f, Half - 0.8f),
                0.03f,
                sz * random.Range(0.5f, Half - 0.8f)
            );
            var daisyHere = random.Chance(0.18f);
            var size = random.Range(0.22f, 0.38f);
            var yaw = random.Range(0, 60f);
            var tone = blades[random.Range(0, blades.Length)];
            if (WearAt(at.X, at.Z) > 0.3f || CloverAt(at.X, at.Z) > 0.2f)
                continue;
            if (!daisyHere)
            {
                yield return (
                    tuft,
                    ArenaMeshes.Place(at, new Vector3(size * 1.4f, 1, size * 1.4f), yaw),
                    tone
                );
                continue;
            }
            yield return (daisy, ArenaMeshes.Place(at, new Vector3(size), yaw), Colour.White);
            yield return (
                heart,
                ArenaMeshes.Place(at + new Vector3(0, 0.01f, 0), new Vector3(size * 0.35f), 0),
                Colour.Hex("#FFC83D")
            );
        }
        foreach (var (stack, alongX) in HayStacks)
        {
            if ((stack.X < 0 ? 0 : 1) + (stack.Z < 0 ? 0 : 2) != quarter)
                continue;
            for (var i = 0; i < 16; i++)
            {
                var along = random.Range(-4.8f, 4.8f);
                var across = (random.Chance(0.5f) ? 1 : -1) * random.Range(1.35f, 2.3f);
                var at =
                    stack
                    + (
                        alongX
                            ? new Vector3(along, 0.035f, across)
                            : new Vector3(across, 0.035f, along)
                    );
                var size = random.Range(0.25f, 0.45f);
                yield return (
                    tuft,
                    ArenaMeshes.Place(
                        at,
                        new Vector3(size * 2.4f, 1, size * 0.6f),
                        random.Range(0, 180f)
                    ),
                    Colour.Lerp(Straw, Colour.White, random.Range(0, 0.3f))
                );
            }
        }
    }

    static List<(Mesh, Matrix4x4, Colour)> CloverCluster()
    {
        var petals = Flat(10, 0.7f);
        var heart = Flat(5, 1);
        var random = new GameRandom(17);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        Colour[] tones = [Colour.White, Colour.White, Colour.Hex("#FFD6EA"), Colour.Hex("#FFF3B8")];
        for (var i = 0; i < 14; i++)
        {
            var u = random.InsideUnitCircle() * 2.6f;
            var at = new Vector3(u.X, 0, u.Y);
            var size = random.Range(0.32f, 0.5f);
            parts.Add(
                (
                    petals,
                    ArenaMeshes.Place(at, new Vector3(size), random.Range(0, 72f)),
                    tones[random.Range(0, tones.Length)]
                )
            );
            parts.Add(
                (
                    heart,
                    ArenaMeshes.Place(at + new Vector3(0, 0.01f, 0), new Vector3(size * 0.35f), 36),
                    Colour.Hex("#FFC83D")
                )
            );
        }
        return parts;
    }

    static readonly Dictionary<(int, float), Mesh> flats = [];

    /// <summary>
    /// A flat flower shape of radius 1 lying on the ground: a fan round its middle whose rim points reach out
    /// to 1 and in to <paramref name="inner"/> by turns (all points at 1 make a plain round dot).
    /// </summary>
    static Mesh Flat(int points, float inner)
    {
        if (flats.TryGetValue((points, inner), out var made))
            return made;
        var b = new MeshBuilder();
        var centre = b.Vertex(Vector3.Zero, Vector3.UnitY);
        var rim = new int[points];
        for (var i = 0; i < points; i++)
        {
            var a = i / (float)points * MathF.Tau;
            var r = i % 2 == 0 ? 1 : inner;
            rim[i] = b.Vertex(new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r), Vector3.UnitY);
        }
        for (var i = 0; i < points; i++)
            b.Triangle(centre, rim[i], rim[(i + 1) % points]);
        return flats[(points, inner)] = b.Build("Blossom");
    }
}
