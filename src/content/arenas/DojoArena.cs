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
        ArenaGround.Beyond(
            t,
            Half,
            Half,
            4,
            (x, z) => ArenaGround.Checker(x, z, 4, Colour.Hex("#7FB86A"), Colour.Hex("#76AE61"))
        );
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
        var random = new GameRandom(3);
        var stalks = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < 140; i++)
        {
            var a = random.Range(0, MathF.Tau);
            var r = random.Range(Half + 4, Half + 18);
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (MathF.Abs(p.X) < 6 && p.Z > 0)
                continue;
            var h = random.Range(5, 9f);
            stalks.Add(
                (
                    ArenaMeshes.Cylinder(6),
                    ArenaMeshes.Place(p, new Vector3(0.6f, h, 0.6f)),
                    Colour.Lerp(Colour.Hex("#6FBF4A"), Colour.Hex("#4E9E3A"), random.Value)
                )
            );
            stalks.Add(
                (
                    ArenaMeshes.Sphere(4),
                    ArenaMeshes.Place(p + new Vector3(0, h, 0), new Vector3(2.6f, 1.5f, 2.6f)),
                    Colour.Hex("#3FAE4A")
                )
            );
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
        Rules(t);
        return root;
    }

    static Colour Floor(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        if (ax < 8 && az < 8)
            return ax > 7.5f || az > 7.5f ? MatEdge
                : (((int)MathF.Floor(x / 2) + (int)MathF.Floor(z / 4)) & 1) == 0 ? Mat
                : Mat.Scaled(0.95f) with { A = 1 };
        var plank = (int)MathF.Floor(z / 1.0f);
        var offset = (plank & 1) * 3;
        return ((int)MathF.Floor((x + offset) / 6) & 1) == 0
            ? (plank % 3 == 0 ? PlankA.Scaled(0.97f) with { A = 1 } : PlankA)
            : PlankB;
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
