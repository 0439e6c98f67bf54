/*
 * Builds the tutorial arena as a tree of scene objects under one root, with geometry, colours and
 * the gate's animation all made in code. Build is the single public method: it lays the ground
 * first, then hands the root transform to helpers that hang walls, beds, path, hedges, gate,
 * gazebo and spawn rules on it. The helpers share the constants for size and path width, and the
 * path's slabs and lavender follow the same sine curve as its gravel. Scatter comes from
 * generators with fixed seeds, so the layout depends on the order of the random draws. Once built,
 * only the gate has behaviour here: an animator trigger sinks it and an event reports the end.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Particles;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The garden path (tutorial): a gravel path of stepping slabs edged with lavender, winding through mown lawns and
/// raised flower beds, stone planters, a gazebo at the far end and fruit trees beyond the hedges.
/// </summary>
internal static class GardenArena
{
    /// <summary>
    /// Half the lawn's side, so the lawn runs from -28 to 28 on both axes. The path, hedges, tree
    /// ring, gazebo and the size given to the managers follow this value; walls, beds, grass
    /// patches, spawn zones and pickups have literal positions and must be moved by hand if it
    /// changes.
    /// </summary>
    public const float Half = 28;
    static readonly Colour LawnA = Colour.Hex("#A6DE6E");
    static readonly Colour LawnB = Colour.Hex("#98D463");
    static readonly Colour Slab = Colour.Hex("#F4EFE4");
    static readonly Colour Gravel = Colour.Hex("#D6C8A8");
    static readonly Colour Leaf = Colour.Hex("#37A552");

    public static SceneObject Build()
    {
        // The root takes its name from the enum member through nameof, so renaming the member
        // renames the root with it.
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Map_Tutorial));
        var t = root.Transform;
        ArenaGround.Floor(t, "GardenLawn", Half, Half, 2, Lawn);
        ArenaGround.Beyond(
            t,
            Half,
            Half,
            4,
            (x, z) =>
                ArenaGround.Vary(
                    ArenaGround.Checker(x, z, 4, Colour.Hex("#7CC85A"), Colour.Hex("#72BE52")),
                    x,
                    z
                )
        );
        var stone = ArenaKit.Toon("#E2DAF5", 0.04f);
        ArenaKit.Wall(t, new Vector3(-13, 0, 4), 2, false, stone);
        ArenaKit.Wall(t, new Vector3(13, 0, 4), 2, false, stone);
        ArenaKit.Wall(t, new Vector3(-16, 0, -16), 2, true, stone);
        ArenaKit.Wall(t, new Vector3(16, 0, -16), 2, true, stone);
        Colour[] petals =
        [
            Colour.Hex("#FF7AB8"),
            Colour.Hex("#FFFFFF"),
            Colour.Hex("#FFC83D"),
            Colour.Hex("#FF5864"),
        ];
        // Bed centres on the ground plane: the Y of each Vector2 becomes the world Z.
        Vector2[] beds =
        [
            new(-20, 10),
            new(20, 12),
            new(-21, -6),
            new(21, -4),
            new(-8, 22),
            new(9, -24),
        ];
        // Each bed gets its own seed, 40 to 45, so the beds do not repeat one another's flowers
        // and each stays the same from build to build.
        for (var i = 0; i < beds.Length; i++)
            Bed(t, new Vector3(beds[i].X, 0, beds[i].Y), petals, 40 + i);
        GardenPath(t);
        ArenaKit.GrassPatch(
            t,
            new Vector3(-8, 0, -22),
            1.8f,
            Colour.Hex("#49BE5E"),
            Colour.Hex("#23863F"),
            50
        );
        ArenaKit.GrassPatch(
            t,
            new Vector3(10, 0, 20),
            1.8f,
            Colour.Hex("#49BE5E"),
            Colour.Hex("#23863F"),
            51
        );
        Border(t);
        Gazebo(t, new Vector3(0, 0, Half + 9));
        // The draws run in a fixed order: distance, then size, leaf colour and fruit. An added or
        // removed draw shifts the result for every later tree.
        var random = new GameRandom(8);
        for (var i = 0; i < 26; i++)
        {
            // Trees stand at even angles, about 13.8 degrees apart, at 34 to 44 units from the
            // middle.
            var a = i / 26f * MathF.Tau;
            var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * random.Range(Half + 6, Half + 16);
            // Leaves the view to the gazebo open. Trees 6 and 7, at about 83 and 97 degrees, have
            // an X of only 4 to 5 and are dropped; their neighbours at 69 and 111 degrees are at
            // least 12 out, so 24 trees remain. A dropped tree has used up its distance draw but
            // none of the others.
            if (MathF.Abs(p.X) < 8 && p.Z > 0)
                continue;
            ArenaKit.Tree(
                t,
                p,
                random.Range(0.9f, 1.3f),
                random.Chance(0.5f) ? Leaf : Colour.Hex("#5CC25E"),
                Colour.Hex("#7A4E34")
            );
            if (random.Chance(0.5f))
                ArenaKit.Prop(
                    "Fruit",
                    t,
                    ArenaMeshes.Sphere(8),
                    ArenaKit.Toon("#FF5864"),
                    p + new Vector3(0.8f, 2.2f, -1.2f),
                    new Vector3(0.45f),
                    0,
                    false
                );
        }
        Rules(t);
        return root;
    }

    /// <summary>Where the path's middle runs at a point up the garden.</summary>
    static float PathCentre(float z) => 4 * MathF.Sin(z * 0.12f);

    /// <summary>Half-widths of the path: the gravel, and the darker worn edge it ends in.</summary>
    const float GravelHalf = 2.2f;
    /// <summary>
    /// The lavender is also placed from this value, so widening the path pushes the planting
    /// outwards.
    /// </summary>
    const float EdgeHalf = 2.7f;

    /// <summary>Mown lawn in broad light and dark bands, shaded within each band so it does not look printed.</summary>
    static Colour Lawn(float x, float z)
    {
        // Bands are 4 wide across X, counted from the lawn's left edge: X from -28 to -24 gives
        // band 0 and LawnA, -24 to -20 gives band 1 and LawnB. Floor before the cast keeps the
        // bands even for negative values too, where a plain cast would round towards zero.
        var band = ((int)MathF.Floor((x + Half) / 4) & 1) == 0 ? LawnA : LawnB;
        // A fainter change every 8 units along Z darkens alternate stretches by 3 percent. Alpha
        // is put back to 1 after the scaling so the lawn stays opaque.
        var cross = ((int)MathF.Floor((z + Half) / 8) & 1) == 0 ? 1f : 0.97f;
        return ArenaGround.Vary(band.Scaled(cross) with { A = 1 }, x, z, 0.035f);
    }

    /// <summary>
    /// The winding path from the start to the gate and on to the gazebo: a smooth ribbon of gravel with a worn
    /// edge, stepping slabs laid along it and low lavender either side.
    /// </summary>
    static void GardenPath(Transform t)
    {
        var b = new Shapes.MeshBuilder();
        const float step = 0.5f;
        const float from = -Half;
        const float to = Half + 6;
        var edge = Gravel.Scaled(0.86f) with { A = 1 };
        // Offsets of the four vertices in a row, from left to right. The colour test below relies
        // on the first and last being the worn edge.
        float[] across = [-EdgeHalf, -GravelHalf, GravelHalf, EdgeHalf];
        var rows = 0;
        // Rows run from Z -28 to 34, which makes 125. Steps of 0.5 add up exactly; the small slack
        // keeps the last row if the step becomes a fraction that floats cannot hold. The count
        // rises with Z, so after the loop it equals the rows written.
        for (var z = from; z <= to + 1e-3f; z += step, rows++)
        {
            // The middle swings up to 4 units either way. At Z -28 it is about 0.87, which puts
            // the row's vertices at X -1.83, -1.33, 3.07 and 3.57.
            var c = PathCentre(z);
            for (var i = 0; i < across.Length; i++)
            {
                // Only the outer vertices take the darker tone, so the colour blends from gravel
                // to worn edge over the last half unit on each side.
                var tone = i is 0 or 3
                    ? edge
                    : ArenaGround.Vary(Gravel, c + across[i], z * 3, 0.04f);
                b.Vertex(new Vector3(c + across[i], 0, z), Vector3.UnitY, tone.ToVector4());
            }
        }
        // Joins the vertices into a surface, so it has to come after the loop, with the row length
        // matching the offsets above.
        b.Grid(0, rows, across.Length);
        ArenaKit.Prop(
            "GardenPath",
            t,
            pathMesh ??= b.Build("GardenPath"),
            ArenaKit.Ground(),
            new Vector3(0, 0.012f, 0),
            Vector3.One,
            0,
            false
        );
        // The profile's widest radius is 0.5, so a slab is one unit across and the X and Z scales
        // below are its real width and depth.
        var slab = ArenaMeshes.Lathe(
            "GardenSlab",
            [new(0, 0), new(0.5f, 0), new(0.47f, 0.1f), new(0.4f, 0.13f), new(0, 0.13f)],
            9
        );
        // Slabs and lavender draw from this one generator in turn, so changing the number of slabs
        // also changes which lavender clumps are pale.
        var random = new GameRandom(21);
        var slabs = new List<(Mesh, Matrix4x4, Colour)>();
        var edging = new List<(Mesh, Matrix4x4, Colour)>();
        var side = 1;
        // Slabs alternate left and right of the middle like footsteps, 0.2 to 0.55 off it, and go
        // on past the gate towards the gazebo.
        for (var z = from + 0.8f; z < to; z += 1.55f, side = -side)
        {
            var c = PathCentre(z) + side * random.Range(0.2f, 0.55f);
            slabs.Add(
                (
                    slab,
                    ArenaMeshes.Place(
                        new Vector3(c, 0, z),
                        new Vector3(random.Range(1.5f, 1.9f), 1, random.Range(1.1f, 1.35f)),
                        random.Range(-20f, 20f)
                    ),
                    Colour.Lerp(Slab, Slab.Scaled(0.9f) with { A = 1 }, random.Value)
                )
            );
        }
        // The lavender stops at the last unit of lawn, before the hedge line, while gravel and
        // slabs run on.
        for (var z = from + 1.2f; z < Half - 1; z += 2.6f)
            foreach (var s in new[] { -1, 1 })
            {
                // The clumps stand 0.45 outside the worn edge, and the sides are shifted 0.6 in
                // opposite directions so that pairs do not line up.
                var at = new Vector3(PathCentre(z) + s * (EdgeHalf + 0.45f), 0, z + s * 0.6f);
                var lavender = random.Chance(0.7f) ? Colour.Hex("#A98BF0") : Colour.Hex("#F3EEFF");
                edging.Add(
                    (
                        ArenaMeshes.Sphere(6),
                        ArenaMeshes.Place(at, new Vector3(0.9f, 0.7f, 0.9f)),
                        Leaf
                    )
                );
                edging.Add(
                    (
                        ArenaMeshes.Sphere(4),
                        ArenaMeshes.Place(
                            at + new Vector3(0, 0.42f, 0),
                            new Vector3(0.7f, 0.38f, 0.7f)
                        ),
                        lavender
                    )
                );
            }
        ArenaKit.Prop(
            "Slabs",
            t,
            ArenaMeshes.Merge("GardenSlabs", slabs),
            ArenaKit.VertexToon(0.02f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        ArenaKit.Prop(
            "PathEdging",
            t,
            ArenaMeshes.MergeWithLowDetail("GardenEdging", edging),
            ArenaKit.VertexToon(0.02f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>
    /// Filled by the first GardenPath call and reused by later builds. The vertices are still
    /// computed each time, but only the first set becomes a mesh.
    /// </summary>
    static Mesh? pathMesh;

    /// <summary>A raised bed: a low stone rim round dark soil, so a bed stands out of the lawn instead of lying on it.</summary>
    static void Bed(Transform t, Vector3 at, Colour[] petals, int seed)
    {
        ArenaKit.Prop(
            "BedRim",
            t,
            ArenaMeshes.Lathe(
                "BedRim",
                [
                    new(0.44f, 0),
                    new(0.5f, 0),
                    new(0.5f, 0.28f),
                    new(0.47f, 0.32f),
                    new(0.44f, 0.3f),
                ],
                24
            ),
            ArenaKit.Toon("#D9D1EE", 0.03f),
            at,
            new Vector3(5.6f, 1, 4.6f),
            0,
            false
        );
        // The soil lies at 0.2, below the rim's top at 0.32, and the flowers start just above it
        // at 0.24.
        ArenaKit.Prop(
            "Bed",
            t,
            ArenaMeshes.Disc(),
            ArenaKit.Toon("#7A4E34", 0),
            at + new Vector3(0, 0.2f, 0),
            new Vector3(5.1f, 1, 4.1f),
            0,
            false
        );
        ArenaKit.Flowers(t, at + new Vector3(0, 0.24f, 0), 1.9f, petals, 22, seed);
    }

    static void Border(Transform t)
    {
        // The hedges stand 1.2 outside the lawn, at 29.2. The far side is split in two, leaving X
        // -4 to 4 open for the arch and gate.
        const float edge = Half + 1.2f;
        ArenaKit.Hedge(t, new(-edge, 0, -edge), new(edge, 0, -edge), 1.4f, Leaf, 11);
        ArenaKit.Hedge(t, new(-edge, 0, -edge), new(-edge, 0, edge), 1.4f, Leaf, 12);
        ArenaKit.Hedge(t, new(edge, 0, -edge), new(edge, 0, edge), 1.4f, Leaf, 13);
        ArenaKit.Hedge(t, new(-edge, 0, edge), new(-4, 0, edge), 1.4f, Leaf, 14);
        ArenaKit.Hedge(t, new(4, 0, edge), new(edge, 0, edge), 1.4f, Leaf, 15);
        var white = ArenaKit.Toon("#FFFFFF");
        ArenaKit.Prop(
            "ArchPost",
            t,
            ArenaMeshes.Cylinder(10),
            white,
            new Vector3(-3.2f, 0, edge),
            new Vector3(0.5f, 3.4f, 0.5f)
        );
        ArenaKit.Prop(
            "ArchPost",
            t,
            ArenaMeshes.Cylinder(10),
            white,
            new Vector3(3.2f, 0, edge),
            new Vector3(0.5f, 3.4f, 0.5f)
        );
        // The ring lies flat by default, so it is turned upright after creation. The turn makes
        // its local Z scale of 1.2 the height, which gives a low, wide arch.
        ArenaKit
            .Prop(
                "Arch",
                t,
                ArenaMeshes.Torus(0.16f),
                white,
                new Vector3(0, 3.3f, edge),
                new Vector3(3.3f, 3.3f, 1.2f),
                0,
                false
            )
            .Transform.LocalRotation = VMath.Euler(90, 0, 0);
        Gate(t, new Vector3(0, 0, edge));
    }

    /// <summary>Seconds the gate takes to sink into the lawn.</summary>
    const float GateDropSeconds = 0.9f;

    /// <summary>
    /// The garden gate under the arch: stone blocks that sink with a puff of dust when the last walk, to the gate,
    /// begins (the tutorial's binding calls the drop).
    /// </summary>
    static void Gate(Transform t, Vector3 at)
    {
        // The animator sits on this parent node and moves only the child blocks, so it is still
        // active to raise its closing event when the blocks are switched off.
        var gate = ArenaKit.Node("TutorialGate", t, at);
        var blocks = ArenaKit.Wall(
            gate.Transform,
            Vector3.Zero,
            2,
            true,
            ArenaKit.Toon("#E2DAF5", 0.04f)
        );
        // The animation clip finds the blocks by this name, so the two must change together.
        blocks.Name = "Blocks";
        var dust = ArenaKit.Node("Dust", gate.Transform, new Vector3(0, 0.3f, -0.6f));
        dust.AddComponent(
            ArenaKit.StoneDust(
                duration: 1.2f,
                bursts: [new Burst(0, 14), new Burst(0.4f, 8)],
                radius: 2.6f,
                speed: new FloatRange(0.8f, 2),
                lifetime: new FloatRange(0.7f, 1.1f),
                size: new FloatRange(1, 1.8f)
            )
        );
        // Starts inactive, so the bursts do not play while the arena is being built; the wall
        // component holds the reference.
        dust.SetActive(false);
        var animator = gate.AddComponent(new Animator { Controller = GateAnimation() });
        // The colliders are collected once, here, so a block added to the gate later would not be
        // in the list.
        var wall = gate.AddComponent(
            new TutorialWall
            {
                pfx = dust,
                animation = animator,
                colliders = [.. blocks.GetComponentsInChildren<Collider>(true)],
            }
        );
        gate.AddComponent(new TutorialGateEvents { wall = wall });
    }

    static AnimatorController GateAnimation()
    {
        // The trigger name is matched as text by the transition below and by whatever sets it.
        var c = new AnimatorController("TutorialGate").Trigger("Drop");
        c.AddState("Standing");
        // The height curve starts at 0, where the blocks were placed, so they do not jump, and
        // ends 5 percent more than a block's size below the lawn. The active curve holds 1 until
        // 0.89 seconds and reaches 0 at 0.9, so the blocks vanish only once sunk, at the moment
        // the event calls WallDropComplete.
        var drop = c.AddState(
            "Drop",
            new AnimationClip("GateDrop")
                .Curve(
                    "Blocks",
                    ClipProperty.PositionY,
                    FloatCurve.EaseInOut(0, 0, GateDropSeconds, -ArenaKit.BlockSize * 1.05f)
                )
                .Curve(
                    "Blocks",
                    ClipProperty.Active,
                    FloatCurve.Through((0, 1), (GateDropSeconds - 0.01f, 1), (GateDropSeconds, 0))
                )
                .Event(GateDropSeconds, nameof(TutorialWall.WallDropComplete))
        );
        var toDrop = c.FromAnyState(drop).When("Drop");
        // A second trigger during or after the drop must not restart the clip, which would bring
        // the blocks back up.
        toDrop.CanTransitionToSelf = false;
        return c;
    }

    /// <summary>
    /// All parts are placed relative to the gazebo's own node, so moving that node moves the whole
    /// building.
    /// </summary>
    static void Gazebo(Transform t, Vector3 at)
    {
        var g = ArenaKit.Node("Gazebo", t, at).Transform;
        ArenaKit.Prop(
            "Floor",
            g,
            ArenaMeshes.Cylinder(8),
            ArenaKit.Toon("#E9E1D0"),
            Vector3.Zero,
            new Vector3(9, 0.4f, 9)
        );
        for (var i = 0; i < 8; i++)
        {
            // Eight pillars, one every 45 degrees, stand on the floor's top at 0.4 and rise 3.6,
            // which meets the roof's base at 4.
            var a = i / 8f * MathF.Tau;
            ArenaKit.Prop(
                "Pillar",
                g,
                ArenaMeshes.Cylinder(10),
                ArenaKit.Toon("#FFFFFF"),
                new Vector3(MathF.Cos(a) * 4, 0.4f, MathF.Sin(a) * 4),
                new Vector3(0.45f, 3.6f, 0.45f)
            );
        }
        // Turned by 22.5 degrees, half of one of its eight sides, against the unturned floor.
        ArenaKit.Prop(
            "Roof",
            g,
            ArenaMeshes.Cone(8),
            ArenaKit.Toon("#8F7BFF"),
            new Vector3(0, 4, 0),
            new Vector3(10.5f, 3.5f, 10.5f),
            22.5f,
            false
        );
    }

    static void Rules(Transform t)
    {
        // Zone positions are X and Z pairs. The first player zone and team A's only zone share the
        // spot at Z -14, on the near side of the gate.
        var zone = new Vector3(6, 0, 6);
        var players = ArenaRules.Zones(
            t,
            "PlayerZone",
            zone,
            new Vector2(0, -14),
            new Vector2(-18, -21.5f),
            new Vector2(18, -21.5f),
            new Vector2(-20, 20),
            new Vector2(20, 20)
        );
        var teamA = ArenaRules.Zones(t, "TeamAZone", zone, new Vector2(0, -14));
        var teamB = ArenaRules.Zones(
            t,
            "TeamBZone",
            zone,
            new Vector2(-18, 20),
            new Vector2(18, 20)
        );
        var npcs = ArenaRules.Zones(t, "NpcZone", new Vector3(10, 0, 10), new Vector2(0, 0));
        // The zone groups are told apart by argument order alone: players, team A, team B, then
        // NPCs.
        ArenaRules.Spawns(t, players, teamA, teamB, npcs);
        ArenaRules.Managers(t, Half * 2, Half * 2);
        // The two pickup points have different numbers and mirror each other at X -18 and 18.
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 1, -18, 2);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 2, 18, 2);
    }
}
