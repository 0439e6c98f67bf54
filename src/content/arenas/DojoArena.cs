using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The dojo (skill try-out): a planked hall with a painted training mat, wooden pillars, paper lanterns, paper-screen
/// walls, training dummies and weapon racks along them, a gong and a bamboo grove outside.
/// </summary>
internal static class DojoArena
{
    public const float Half = 24;
    static readonly Colour PlankA = Colour.Hex("#D9A66B");
    static readonly Colour PlankB = Colour.Hex("#CC9860");
    static readonly Colour Mat = Colour.Hex("#C8D98A");
    static readonly Colour MatEdge = Colour.Hex("#3F6E4A");

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Map_SkillTryPlay));
        var t = root.Transform;
        ArenaGround.Floor(t, "DojoFloor", Half, Half, 1, Floor);
        ArenaGround.Beyond(t, Half, Half, 4, Garden);
        Raking(t);
        var wood = ArenaKit.Toon("#8A5A3C", 0.04f);
        ArenaKit.Wall(t, new Vector3(-11, 0, 11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(11, 0, 11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(-11, 0, -11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(11, 0, -11), 1, true, wood);
        Screens(t);
        Gong(t, new Vector3(0, 0, Half + 5));
        MatPaint(t);
        Lanterns(t);
        Dummies(t);
        Racks(t);
        Cushions(t);
        WallBands(t);
        Seams(t);
        Bamboo(t);
        Rules(t);
        return root;
    }

    /// <summary>Half-size of the training mat in the middle of the hall.</summary>
    const float MatHalf = 8;

    /// <summary>Length of one floor board; each row of boards is laid a third of a board on from the last.</summary>
    const float BoardLength = 6;

    static readonly Colour PlankC = Colour.Hex("#C28C57");
    static readonly Colour Seam = Colour.Hex("#6E4326");
    static readonly Colour MatSeam = Colour.Hex("#8E9F55");
    static readonly Colour MatTrim = Colour.Hex("#E6B94A");

    static Colour Floor(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        if (ax < MatHalf && az < MatHalf)
        {
            if (ax > MatHalf - 1 || az > MatHalf - 1)
                return MatEdge;
            // Tatami panels, two by four, each of a slightly different straw.
            int px = (int)MathF.Floor(x / 2),
                pz = (int)MathF.Floor(z / 4);
            var tone = Hash(px, pz) % 3;
            var c = tone == 0 ? Mat : Mat.Scaled(tone == 1 ? 0.96f : 0.92f) with { A = 1 };
            return ArenaGround.Vary(c, x, z, 0.025f);
        }
        var row = (int)MathF.Floor(z);
        var board = (int)MathF.Floor((x + BoardStagger(row)) / BoardLength);
        var plank = (Hash(board, row) % 3) switch
        {
            0 => PlankA,
            1 => PlankB,
            _ => PlankC,
        };
        // The skirting: the boards darken where they run under the screens.
        if (ax > Half - 1 || az > Half - 1)
            plank = plank.Scaled(0.86f) with { A = 1 };
        return ArenaGround.Vary(plank, x * 2, z, 0.05f);
    }

    /// <summary>How far out from the hall the raked gravel runs before the moss of the grove begins.</summary>
    const float GravelOut = Half + 6;

    static readonly Colour Gravel = Colour.Hex("#E6DDC6");
    static readonly Colour RakeLine = Colour.Hex("#A89A78");

    /// <summary>The grounds round the hall: a band of raked gravel, then moss under the bamboo.</summary>
    static Colour Garden(float x, float z)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(z)) < GravelOut)
            return ArenaGround.Vary(Gravel, x, z, 0.03f);
        var moss = ArenaGround.Checker(x, z, 4, Colour.Hex("#7FB86A"), Colour.Hex("#78B063"));
        return ArenaGround.Vary(moss, x, z, 0.06f);
    }

    /// <summary>Rake lines running round the hall in the gravel, and a path of stepping stones to the gong.</summary>
    static void Raking(Transform t)
    {
        var quad = ArenaMeshes.FlatQuad();
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var d = Half + 1.6f; d < GravelOut - 0.3f; d += 0.7f)
        {
            var length = d * 2;
            parts.Add((quad, ArenaMeshes.Place(new(0, 0, d), new(length, 1, 0.09f)), RakeLine));
            parts.Add((quad, ArenaMeshes.Place(new(0, 0, -d), new(length, 1, 0.09f)), RakeLine));
            parts.Add((quad, ArenaMeshes.Place(new(d, 0, 0), new(0.09f, 1, length)), RakeLine));
            parts.Add((quad, ArenaMeshes.Place(new(-d, 0, 0), new(0.09f, 1, length)), RakeLine));
        }
        var rake = new Material(Colour.White.WithAlpha(0.55f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        ArenaKit.Prop(
            "Raking",
            t,
            ArenaMeshes.Merge("DojoRaking", parts),
            rake,
            new Vector3(0, -0.05f, 0),
            Vector3.One,
            0,
            false
        );
        var stone = ArenaKit.Toon("#A9A2B8", 0.03f);
        var step = ArenaMeshes.Lathe(
            "SteppingStone",
            [new(0, 0), new(0.5f, 0), new(0.46f, 0.12f), new(0, 0.14f)],
            10
        );
        for (var i = 0; i < 4; i++)
            ArenaKit.Prop(
                "SteppingStone",
                t,
                step,
                stone,
                new Vector3(i % 2 == 0 ? -0.5f : 0.6f, -0.06f, Half + 1.4f + i * 1.1f),
                new Vector3(1.5f - i * 0.08f, 1, 1.2f),
                i * 37,
                false
            );
    }

    static float BoardStagger(int row) => ((row % 3 + 3) % 3) * BoardLength / 3;

    static int Hash(int a, int b) => (int)(((uint)(a * 73856093) ^ (uint)(b * 19349663)) % 9973);

    /// <summary>
    /// The joints of the floor, one merged decal: dark lines between the board rows and at every board's end,
    /// the seams of the tatami and a gold trim round the mat, so the hall reads as laid wood and woven straw.
    /// </summary>
    static void Seams(Transform t)
    {
        var quad = ArenaMeshes.FlatQuad();
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        void Strip(float x0, float z0, float x1, float z1, float width, Colour c)
        {
            var along = MathF.Abs(x1 - x0) > MathF.Abs(z1 - z0);
            var length = along ? MathF.Abs(x1 - x0) : MathF.Abs(z1 - z0);
            var size = along ? new Vector3(length, 1, width) : new Vector3(width, 1, length);
            parts.Add((quad, ArenaMeshes.Place(new((x0 + x1) / 2, 0, (z0 + z1) / 2), size), c));
        }
        const float line = 0.07f;
        for (var z = -Half + 1; z < Half; z++)
        {
            if (MathF.Abs(z) < MatHalf)
            {
                Strip(-Half, z, -MatHalf, z, line, Seam);
                Strip(MatHalf, z, Half, z, line, Seam);
            }
            else
                Strip(-Half, z, Half, z, line, Seam);
        }
        for (var row = (int)-Half; row < Half; row++)
        {
            for (var x = -Half - BoardStagger(row); x < Half; x += BoardLength)
            {
                if (
                    x <= -Half + 0.5f
                    || (MathF.Abs(x) < MatHalf && MathF.Abs(row + 0.5f) < MatHalf)
                )
                    continue;
                Strip(x, row, x, row + 1, line, Seam);
            }
        }
        const float inner = MatHalf - 1;
        for (var x = -inner + 2; x < inner; x += 2)
            Strip(x, -inner, x, inner, 0.05f, MatSeam);
        for (var z = -inner + 4 - 1; z < inner; z += 4)
            Strip(-inner, z, inner, z, 0.05f, MatSeam);
        foreach (var d in new[] { inner + 0.25f, MatHalf - 0.08f })
        {
            var w = d > inner + 0.5f ? 0.1f : 0.12f;
            Strip(-d, d, d, d, w, MatTrim);
            Strip(-d, -d, d, -d, w, MatTrim);
            Strip(d, -d, d, d, w, MatTrim);
            Strip(-d, -d, -d, d, w, MatTrim);
        }
        var material = new Material(Colour.White.WithAlpha(0.6f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        ArenaKit.Prop(
            "FloorSeams",
            t,
            ArenaMeshes.Merge("DojoSeams", parts),
            material,
            new Vector3(0, 0.012f, 0),
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>Iron bands round the wooden training blocks, top and foot, so they read as bound posts, not crates.</summary>
    static void WallBands(Transform t)
    {
        var band = ArenaMeshes.RoundedBox(new Vector3(2.72f, 0.22f, 2.72f), 0.08f, 2);
        var iron = ArenaKit.Toon("#4A3A44", 0.03f);
        var cap = ArenaKit.Toon("#B0302E", 0.03f);
        foreach (var (x, z) in new[] { (-11f, 11f), (11f, 11f), (-11f, -11f), (11f, -11f) })
        {
            foreach (var y in new[] { 0.35f, 1.95f })
                ArenaKit.Prop("Band", t, band, iron, new Vector3(x, y, z), Vector3.One, 0, false);
            ArenaKit.Prop(
                "Seal",
                t,
                ArenaMeshes.RoundedBox(new Vector3(0.8f, 0.9f, 0.08f), 0.04f, 1),
                cap,
                new Vector3(x, 1.15f, z - 1.34f),
                Vector3.One,
                0,
                false
            );
        }
    }

    /// <summary>
    /// Half-width of the square bamboo keeps clear of: the hall and its gravel, with room for the leaves, which
    /// reach up to 1.6 past a stalk's foot, so no stalk stands on the gravel or crosses its edge.
    /// </summary>
    const float GroveClear = GravelOut + 2;

    /// <summary>How far a stalk's leaves reach up past its top.</summary>
    const float LeafReach = 1.4f;

    /// <summary>How far up the screen a standing thing reaches per unit of height, under the tilted camera.</summary>
    const float LeanPerHeight = 0.9f;

    /// <summary>
    /// Clumps of bamboo on the moss round the hall, beyond the raked gravel on every side; a stalk near the camera
    /// stands far enough out that its leaves never lean over the gravel or the hall in the picture.
    /// </summary>
    static void Bamboo(Transform t)
    {
        var random = new GameRandom(3);
        var stalks = new List<(Mesh, Matrix4x4, Colour)>();
        const float outer = Half + 18;
        var clumps = 0;
        while (clumps < 44)
        {
            var centre = new Vector3(random.Range(-outer, outer), 0, random.Range(-outer, outer));
            if (MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z)) < GroveClear)
                continue;
            if (MathF.Abs(centre.X) < 6 && centre.Z > 0)
                continue;
            clumps++;
            var count = random.Range(2, 5);
            for (var i = 0; i < count; i++)
            {
                var p =
                    centre + new Vector3(random.Range(-1.2f, 1.2f), 0, random.Range(-1.2f, 1.2f));
                if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) < GroveClear)
                    continue;
                var h = random.Range(5, 9f);
                // In front of the hall a stalk is kept short enough that, leaning up the picture, its leaves end
                // short of the gravel.
                if (MathF.Abs(p.X) < GroveClear && p.Z < 0)
                    h = MathF.Min(h, (-GravelOut - LeafReach - p.Z) / LeanPerHeight);
                if (h < 2.5f)
                    continue;
                var green = Colour.Lerp(Colour.Hex("#7CC94F"), Colour.Hex("#4E9E3A"), random.Value);
                stalks.Add(
                    (
                        ArenaMeshes.Cylinder(6),
                        ArenaMeshes.Place(p, new Vector3(0.55f, h, 0.55f)),
                        green
                    )
                );
                stalks.Add(
                    (
                        ArenaMeshes.Sphere(4),
                        ArenaMeshes.Place(
                            p + new Vector3(0.4f, h - 0.2f, 0),
                            new Vector3(2.4f, 1.3f, 2.2f),
                            random.Range(0, 360f)
                        ),
                        Colour.Lerp(Colour.Hex("#3FAE4A"), Colour.Hex("#5CC25A"), random.Value)
                    )
                );
            }
        }
        ArenaKit.Prop(
            "Bamboo",
            t,
            ArenaMeshes.Merge("Bamboo", stalks),
            ArenaKit.VertexToon(0.02f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    static void Screens(Transform t)
    {
        var paper = ArenaKit.Toon("#FFF8EA", 0.03f);
        var frame = ArenaKit.Toon("#4A2F24", 0.03f);
        var panel = ArenaMeshes.RoundedBox(new Vector3(3.6f, 3.2f, 0.3f), 0.08f);
        var post = ArenaMeshes.RoundedBox(new Vector3(0.4f, 3.6f, 0.4f), 0.08f);
        const float edge = Half + 0.6f;
        for (var s = -Half + 2; s <= Half - 2; s += 4)
        {
            foreach (
                var (p, yaw) in new[]
                {
                    (new Vector3(s, 1.6f, edge), 0f),
                    (new Vector3(s, 1.6f, -edge), 0f),
                    (new Vector3(edge, 1.6f, s), 90f),
                    (new Vector3(-edge, 1.6f, s), 90f),
                }
            )
            {
                ArenaKit.Prop("Screen", t, panel, paper, p, Vector3.One, yaw, false);
                var postAt = yaw == 0 ? p + new Vector3(2, 0.2f, 0) : p + new Vector3(0, 0.2f, 2);
                ArenaKit.Prop("Post", t, post, frame, postAt, Vector3.One, yaw, false);
            }
        }
    }

    static void Gong(Transform t, Vector3 at)
    {
        var frame = ArenaKit.Toon("#B0302E");
        ArenaKit.Prop(
            "GongPost",
            t,
            ArenaMeshes.Cylinder(8),
            frame,
            at + new Vector3(-2.4f, 0, 0),
            new Vector3(0.5f, 5, 0.5f)
        );
        ArenaKit.Prop(
            "GongPost",
            t,
            ArenaMeshes.Cylinder(8),
            frame,
            at + new Vector3(2.4f, 0, 0),
            new Vector3(0.5f, 5, 0.5f)
        );
        ArenaKit.Prop(
            "GongBeam",
            t,
            ArenaMeshes.RoundedBox(new Vector3(6, 0.5f, 0.5f), 0.15f),
            frame,
            at + new Vector3(0, 5, 0),
            Vector3.One,
            0,
            false
        );
        var gong = ArenaKit.Prop(
            "Gong",
            t,
            ArenaMeshes.Disc(),
            ArenaKit.Toon("#FFC83D"),
            at + new Vector3(0, 2.8f, 0),
            new Vector3(3.4f, 3, 3.4f),
            0,
            false
        );
        gong.Transform.LocalRotation = VMath.Euler(90, 0, 0);
    }

    /// <summary>The mat's painted ring and the crest in its middle, flat on the floor.</summary>
    static void MatPaint(Transform t)
    {
        var red = new Material(Colour.Hex("#B0302E").WithAlpha(0.9f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        var ink = new Material(Colour.Hex("#4A2F24").WithAlpha(0.85f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        ArenaKit.Prop(
            "MatRing",
            t,
            ArenaMeshes.Torus(0.03f, 64),
            red,
            new Vector3(0, 0.02f, 0),
            new Vector3(6.2f, 0.2f, 6.2f),
            0,
            false
        );
        ArenaKit.Prop(
            "Crest",
            t,
            ArenaMeshes.Disc(),
            red,
            new Vector3(0, 0.015f, 0),
            new Vector3(2.4f, 1, 2.4f),
            0,
            false
        );
        // Four ink strokes round the crest, as a brush would leave them.
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            ArenaKit.Prop(
                "Stroke",
                t,
                ArenaMeshes.RoundedBox(new Vector3(1, 0.02f, 1), 0.005f, 1),
                ink,
                new Vector3(MathF.Cos(a) * 4.2f, 0.02f, MathF.Sin(a) * 4.2f),
                new Vector3(2.2f, 1, 0.35f),
                -a * 180 / MathF.PI + 90,
                false
            );
        }
    }

    /// <summary>Paper lanterns on posts in the hall's corners, each with its warm pool of light.</summary>
    static void Lanterns(Transform t)
    {
        const float corner = Half - 1.6f;
        foreach (var (x, z) in new[] { (1, 1), (-1, 1), (1, -1), (-1, -1) })
            ArenaKit.Lantern(
                t,
                new Vector3(x * corner, 0, z * corner),
                Colour.Hex("#4A2F24"),
                Colour.Hex("#FFB85C")
            );
    }

    /// <summary>Straw training dummies on posts, standing just outside the screens where they block nobody.</summary>
    static void Dummies(Transform t)
    {
        var pole = ArenaKit.Toon("#6B4530", 0.04f);
        var straw = ArenaKit.Toon("#E8C46A", 0.04f);
        var rope = ArenaKit.Toon("#B0302E", 0.03f);
        foreach (var (x, z) in new[] { (-12f, -1f), (12f, -1f), (-6f, -1f), (6f, -1f) })
        {
            var at = new Vector3(x, 0, z * (Half + 3.2f));
            var dummy = ArenaKit.Node("Dummy", t, at);
            var d = dummy.Transform;
            ArenaKit.Prop(
                "Pole",
                d,
                ArenaMeshes.Cylinder(8),
                pole,
                Vector3.Zero,
                new Vector3(0.35f, 2.6f, 0.35f)
            );
            ArenaKit.Prop(
                "Body",
                d,
                ArenaMeshes.Sphere(10),
                straw,
                new Vector3(0, 1.9f, 0),
                new Vector3(1.4f, 1.8f, 1.2f),
                0,
                false
            );
            ArenaKit.Prop(
                "Head",
                d,
                ArenaMeshes.Sphere(10),
                straw,
                new Vector3(0, 3.2f, 0),
                new Vector3(0.9f),
                0,
                false
            );
            ArenaKit
                .Prop(
                    "Arms",
                    d,
                    ArenaMeshes.Cylinder(8),
                    pole,
                    new Vector3(0, 2.2f, 0),
                    new Vector3(2.6f, 0.25f, 0.25f),
                    0,
                    false
                )
                .Transform.LocalRotation = VMath.Euler(0, 0, 90);
            ArenaKit.Prop(
                "Belt",
                d,
                ArenaMeshes.Torus(0.2f, 24),
                rope,
                new Vector3(0, 1.7f, 0),
                new Vector3(1.45f, 0.6f, 1.25f),
                0,
                false
            );
        }
    }

    /// <summary>Rows of flat floor cushions along the side screens and a runner mat from the door, walked over freely.</summary>
    static void Cushions(Transform t)
    {
        var cushion = ArenaMeshes.RoundedBox(new Vector3(1.6f, 0.18f, 1.6f), 0.08f);
        Material[] colours = [ArenaKit.Toon("#B0302E", 0.03f), ArenaKit.Toon("#3A2F6B", 0.03f)];
        var i = 0;
        foreach (var side in new[] { -1, 1 })
            for (var z = -16f; z <= 16f; z += 2.4f)
                ArenaKit.Prop(
                    "Cushion",
                    t,
                    cushion,
                    colours[i++ % colours.Length],
                    new Vector3(side * (Half - 1.8f), 0.09f, z),
                    Vector3.One,
                    8 * side,
                    false
                );
        var runner = new Material(Colour.Hex("#B0302E").WithAlpha(0.75f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        var bar = ArenaMeshes.RoundedBox(new Vector3(1, 0.02f, 1), 0.005f, 1);
        foreach (var sign in new[] { -1, 1 })
        {
            ArenaKit.Prop(
                "Runner",
                t,
                bar,
                runner,
                new Vector3(0, 0.02f, sign * 16),
                new Vector3(3, 1, 15),
                0,
                false
            );
            ArenaKit.Prop(
                "RunnerEdge",
                t,
                bar,
                runner,
                new Vector3(0, 0.025f, sign * 16),
                new Vector3(3.6f, 1, 0.3f),
                0,
                false
            );
        }
    }

    /// <summary>Racks of wooden practice swords and staves outside the side screens.</summary>
    static void Racks(Transform t)
    {
        var wood = ArenaKit.Toon("#8A5A3C", 0.04f);
        var blade = ArenaKit.Toon("#D9C7A0", 0.04f);
        foreach (var side in new[] { -1, 1 })
        foreach (var along in new[] { -10f, 10f })
        {
            var rack = ArenaKit.Node("Rack", t, new Vector3(side * (Half + 2.6f), 0, along));
            var r = rack.Transform;
            ArenaKit.Prop(
                "Frame",
                r,
                ArenaMeshes.RoundedBox(new Vector3(0.6f, 0.3f, 5), 0.1f),
                wood,
                new Vector3(0, 2.4f, 0),
                Vector3.One
            );
            ArenaKit.Prop(
                "Frame",
                r,
                ArenaMeshes.RoundedBox(new Vector3(0.6f, 0.3f, 5), 0.1f),
                wood,
                new Vector3(0, 0.6f, 0),
                Vector3.One,
                0,
                false
            );
            for (var i = 0; i < 5; i++)
                ArenaKit.Prop(
                    i % 2 == 0 ? "Sword" : "Staff",
                    r,
                    ArenaMeshes.RoundedBox(new Vector3(0.22f, 3.2f, 0.22f), 0.08f),
                    i % 2 == 0 ? blade : wood,
                    new Vector3(0, 1.6f, -2 + i),
                    Vector3.One,
                    0,
                    false
                );
        }
    }

    static void Rules(Transform t)
    {
        var zone = new Vector3(5, 0, 5);
        var players = ArenaRules.Zones(
            t,
            "PlayerZone",
            zone,
            new Vector2(-5, 0),
            new Vector2(12, 0),
            new Vector2(0, 14),
            new Vector2(0, -14),
            new Vector2(-16, 16),
            new Vector2(16, -16),
            new Vector2(16, 16),
            new Vector2(-16, -16)
        );
        var npcs = ArenaRules.Zones(t, "NpcZone", new Vector3(10, 0, 10), new Vector2(0, 0));
        ArenaRules.Spawns(t, players, players, players, npcs, 4);
        ArenaRules.Managers(t, Half * 2, Half * 2);
    }
}
