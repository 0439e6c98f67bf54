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
/// The garden path (tutorial): a stepping-stone path winding through lawns and flower beds, stone planters, a
/// gazebo at the far end and fruit trees beyond the hedges.
/// </summary>
internal static class GardenArena
{
    public const float Half = 28;
    static readonly Colour LawnA = Colour.Hex("#A6DE6E");
    static readonly Colour LawnB = Colour.Hex("#98D463");
    static readonly Colour Slab = Colour.Hex("#E9E1D0");
    static readonly Colour Gravel = Colour.Hex("#D8CDB5");
    static readonly Colour Leaf = Colour.Hex("#37A552");

    public static SceneObject Build()
    {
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
        Vector2[] beds =
        [
            new(-20, 10),
            new(20, 12),
            new(-21, -6),
            new(21, -4),
            new(-8, 22),
            new(9, -24),
        ];
        for (var i = 0; i < beds.Length; i++)
        {
            var at = new Vector3(beds[i].X, 0, beds[i].Y);
            ArenaKit.Prop(
                "Bed",
                t,
                ArenaMeshes.Disc(),
                ArenaKit.Toon("#8A5A3C", 0),
                at,
                new Vector3(5.5f, 1, 4.5f),
                0,
                false
            );
            ArenaKit.Flowers(t, at + new Vector3(0, 0.04f, 0), 2, petals, 18, 40 + i);
        }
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
        var random = new GameRandom(8);
        for (var i = 0; i < 26; i++)
        {
            var a = i / 26f * MathF.Tau;
            var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * random.Range(Half + 6, Half + 16);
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

    /// <summary>Lawn with a winding path of slabs on gravel from the start point to the gazebo.</summary>
    static Colour Lawn(float x, float z)
    {
        var centre = 4 * MathF.Sin(z * 0.12f);
        var d = MathF.Abs(x - centre);
        if (d < 1.2f)
            return ((int)MathF.Floor(z / 2) & 1) == 0 ? Slab : Slab.Scaled(0.94f) with { A = 1 };
        if (d < 2.6f)
            return Gravel;
        return ArenaGround.Vary(ArenaGround.Checker(x, z, 4, LawnA, LawnB), x, z, 0.03f);
    }

    static void Border(Transform t)
    {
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
        var gate = ArenaKit.Node("TutorialGate", t, at);
        var blocks = ArenaKit.Wall(
            gate.Transform,
            Vector3.Zero,
            2,
            true,
            ArenaKit.Toon("#E2DAF5", 0.04f)
        );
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
        dust.SetActive(false);
        var animator = gate.AddComponent(new Animator { Controller = GateAnimation() });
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
        var c = new AnimatorController("TutorialGate").Trigger("Drop");
        c.AddState("Standing");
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
        toDrop.CanTransitionToSelf = false;
        return c;
    }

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
        ArenaRules.Spawns(t, players, teamA, teamB, npcs);
        ArenaRules.Managers(t, Half * 2, Half * 2);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 1, -18, 2);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 2, 18, 2);
    }
}
