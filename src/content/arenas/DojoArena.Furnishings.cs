/*
 * Furnishes the dojo hall and its near surroundings with props placed by code. Each method takes
 * the parent transform, makes its materials and meshes, and adds props under it; none reads
 * another's result, so their order does not matter. Positions at the walls are worked out from
 * Half, the hall's half-width, so those pieces move with the hall, while the training block bands,
 * the runner and the spacing along the walls use fixed numbers.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>What stands in and round the hall: the paper screens, the bound training blocks, lanterns, dummies, cushions and racks.</summary>
internal static partial class DojoArena
{
    /// <summary>Iron bands round the wooden training blocks, top and foot, so they read as bound posts, not crates.</summary>
    static void WallBands(Transform t)
    {
        var band = ArenaMeshes.RoundedBox(new Vector3(2.72f, 0.22f, 2.72f), 0.08f, 2);
        var iron = ArenaKit.Toon("#4A3A44", 0.03f);
        var cap = ArenaKit.Toon("#B0302E", 0.03f);
        // These are the centres of the training blocks, so the numbers must follow the blocks if
        // those are moved.
        foreach (var (x, z) in new[] { (-11f, 11f), (11f, 11f), (-11f, -11f), (11f, -11f) })
        {
            foreach (var y in new[] { 0.35f, 1.95f })
                ArenaKit.Prop("Band", t, band, iron, new Vector3(x, y, z), Vector3.One, 0, false);
            // The seal sits on the negative z face, the side towards the camera. Its centre is
            // 1.34 out and it is 0.08 thick, so its front reaches 1.38, just past the band's 1.36.
            // It spans heights 0.7 to 1.6, clear of both bands.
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

    static void Screens(Transform t)
    {
        var paper = ArenaKit.Toon("#FFF8EA", 0.03f);
        var frame = ArenaKit.Toon("#4A2F24", 0.03f);
        var panel = ArenaMeshes.RoundedBox(new Vector3(3.6f, 3.2f, 0.3f), 0.08f);
        var post = ArenaMeshes.RoundedBox(new Vector3(0.4f, 3.6f, 0.4f), 0.08f);
        const float edge = Half + 0.6f;
        // Panels are 3.6 wide on a step of 4, which leaves gaps of 0.4 that the posts fill
        // exactly. The first panel is centred 2 in from the corner, so its 4-unit bay starts at
        // -Half.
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
                // Moves half a step along the wall's own direction, x for unturned panels and z
                // for turned ones. The extra 0.2 lifts the centre to 1.8, half the post's 3.6
                // height, so its foot meets the floor.
                var postAt = yaw == 0 ? p + new Vector3(2, 0.2f, 0) : p + new Vector3(0, 0.2f, 2);
                ArenaKit.Prop("Post", t, post, frame, postAt, Vector3.One, yaw, false);
            }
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
        // The second number is a side sign, not a distance: it is multiplied by the offset from
        // the hall below. With -1 throughout, all four dummies stand on the negative z side.
        foreach (var (x, z) in new[] { (-12f, -1f), (12f, -1f), (-6f, -1f), (6f, -1f) })
        {
            var at = new Vector3(x, 0, z * (Half + 3.2f));
            // The parts are placed relative to this node, so a dummy is moved as a whole by
            // changing its position alone.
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
            // Scaled slightly beyond the body's 1.4 by 1.2, so the rope shows round the straw
            // instead of sinking into it.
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
        // Runs on across both sides to alternate the two colours. Steps of 2.4 from -16 end at
        // 15.2, giving 14 cushions a side; as 14 is even, both rows start with the same colour.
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
        // A flat tile of 1 by 1, so the scales below read directly as width and length.
        var bar = ArenaMeshes.RoundedBox(new Vector3(1, 0.02f, 1), 0.005f, 1);
        foreach (var sign in new[] { -1, 1 })
        {
            // Centred at 16 and 15 long, each runner covers z from 8.5 to 23.5 on its side,
            // leaving the middle of the hall bare.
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
            // Lies 0.005 above the runner, so the two surfaces do not coincide and flicker. At 3.6
            // wide it shows 0.3 past the runner on either side.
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
            // The rack's length runs along z, parallel to the side screens, and its parts are
            // placed relative to this node.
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
            // Five pieces stand one unit apart from z -2 to 2, within the 5-long rails. Even
            // indices are swords, so each rack holds three swords and two staves. The centre
            // height of 1.6 is half their length, which puts their feet on the ground.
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
}
