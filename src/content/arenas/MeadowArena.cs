using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The meadow (free-for-all, endless, 2v2, battle royale): a checkered field walled by a hedge, stone block walls
/// that make lanes, grass tufts for cover, a windmill, a pond and woods beyond the edge.
/// </summary>
internal static class MeadowArena
{
    public const float Half = 40;
    static readonly Colour Light = Colour.Hex("#92D45E");
    static readonly Colour Dark = Colour.Hex("#80C650");
    static readonly Colour Path = Colour.Hex("#D9C48A");
    static readonly Colour Outside = Colour.Hex("#6FB84A");
    static readonly Colour OutsideDark = Colour.Hex("#65AC44");
    static readonly Colour Leaf = Colour.Hex("#2FA24E");
    static readonly Colour LeafDark = Colour.Hex("#1F7F3C");
    static readonly Colour Trunk = Colour.Hex("#7A4E34");

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Map_02));
        var t = root.Transform;
        ArenaGround.Floor(t, "MeadowFloor", Half, Half, 4, FloorPattern);
        ArenaGround.Beyond(
            t,
            Half,
            Half,
            4,
            (x, z) => ArenaGround.Vary(ArenaGround.Checker(x, z, 8, Outside, OutsideDark), x, z)
        );
        Paths(t);
        Walls(t);
        Cover(t);
        Border(t);
        Scenery(t);
        Rules(t);
        ArenaKit
            .Node("DeathWallCamera", t, new Vector3(0, 30, -30))
            .AddComponent<DeathWallCamera>();
        return root;
    }

    static Colour FloorPattern(float x, float z) =>
        ArenaGround.Vary(ArenaGround.Checker(x, z, 4, Light, Dark), x, z, 0.03f);

    /// <summary>Two worn dirt paths crossing the field from the edges towards the middle, as soft flat stones.</summary>
    static void Paths(Transform t)
    {
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        var disc = ArenaMeshes.Disc(16);
        for (var u = -Half + 1; u <= Half - 1; u += 0.8f)
        {
            if (MathF.Abs(u) < 12)
                continue;
            // One colour for every stone: overlapping flat discs of different shades would flicker.
            var shade = Path;
            parts.Add(
                (
                    disc,
                    ArenaMeshes.Place(
                        new Vector3(u, 0.01f, 6 * MathF.Sin(u * 0.08f)),
                        new Vector3(3.2f, 0.2f, 3.2f)
                    ),
                    shade
                )
            );
            parts.Add(
                (
                    disc,
                    ArenaMeshes.Place(
                        new Vector3(-5 * MathF.Sin(u * 0.09f), 0.012f, u),
                        new Vector3(3.2f, 0.2f, 3.2f)
                    ),
                    shade
                )
            );
        }
        ArenaKit.Prop(
            "Paths",
            t,
            ArenaMeshes.Merge("MeadowPaths", parts),
            ArenaKit.Ground(),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    static void Walls(Transform t)
    {
        var stone = ArenaKit.Toon("#CFC8EE", 0.04f);
        ArenaKit.Wall(t, new Vector3(0, 0, 18), 3, true, stone);
        ArenaKit.Wall(t, new Vector3(0, 0, -18), 3, true, stone);
        ArenaKit.Wall(t, new Vector3(-18, 0, 0), 3, false, stone);
        ArenaKit.Wall(t, new Vector3(18, 0, 0), 3, false, stone);
        ArenaKit.Wall(t, new Vector3(-24, 0, 27), 3, true, stone);
        ArenaKit.Wall(t, new Vector3(24, 0, -27), 3, true, stone);
        ArenaKit.Wall(t, new Vector3(27, 0, 22), 3, false, stone);
        ArenaKit.Wall(t, new Vector3(-27, 0, -22), 3, false, stone);
    }

    static void Cover(Transform t)
    {
        var light = Colour.Hex("#3BB35A");
        Vector2[] patches =
        [
            new(-30, 6),
            new(30, -6),
            new(9, 29),
            new(-9, -29),
            new(-12, 11),
            new(12, -11),
            new(22, 30),
            new(-22, -31),
        ];
        for (var i = 0; i < patches.Length; i++)
            ArenaKit.GrassPatch(
                t,
                new Vector3(patches[i].X, 0, patches[i].Y),
                2.2f,
                light,
                LeafDark,
                i
            );
    }

    static void Border(Transform t)
    {
        const float edge = Half + 1.2f;
        ArenaKit.Hedge(t, new(-edge, 0, edge), new(edge, 0, edge), 1.6f, Leaf, 1);
        ArenaKit.Hedge(t, new(-edge, 0, -edge), new(edge, 0, -edge), 1.6f, Leaf, 2);
        ArenaKit.Hedge(t, new(-edge, 0, -edge), new(-edge, 0, edge), 1.6f, Leaf, 3);
        ArenaKit.Hedge(t, new(edge, 0, -edge), new(edge, 0, edge), 1.6f, Leaf, 4);
    }

    static void Scenery(Transform t)
    {
        var random = new GameRandom(42);
        for (var i = 0; i < 46; i++)
        {
            var side = i % 4;
            var along = random.Range(-Half - 14, Half + 14f);
            var out_ = random.Range(Half + 4, Half + 20f);
            var p = side switch
            {
                0 => new Vector3(along, 0, out_),
                1 => new Vector3(along, 0, -out_),
                2 => new Vector3(out_, 0, along),
                _ => new Vector3(-out_, 0, along),
            };
            if (random.Chance(0.35f))
                ArenaKit.Pine(t, p, random.Range(1.1f, 1.6f), LeafDark, Trunk);
            else
                ArenaKit.Tree(
                    t,
                    p,
                    random.Range(1.0f, 1.5f),
                    random.Chance(0.5f) ? Leaf : Colour.Hex("#45B84F"),
                    Trunk
                );
        }
        Colour[] petals =
        [
            Colour.Hex("#FF7AB8"),
            Colour.Hex("#FFFFFF"),
            Colour.Hex("#FFC83D"),
            Colour.Hex("#8F7BFF"),
        ];
        for (var i = 0; i < 12; i++)
        {
            var along = (i % 3 - 1) * 24f + 6;
            var side = i / 3;
            var at = side switch
            {
                0 => new Vector3(along, 0, Half + 4),
                1 => new Vector3(-along, 0, -Half - 4),
                2 => new Vector3(Half + 4, 0, -along),
                _ => new Vector3(-Half - 4, 0, along),
            };
            ArenaKit.Flowers(t, at, 2.2f, petals, 14, i);
        }
        Windmill(t, new Vector3(-52, 0, 46));
        Pond(t, new Vector3(54, 0, -44));
        ArenaKit.Rock(t, new Vector3(47, 0, 30), 2.2f, Colour.Hex("#B9B2D9"), 20);
        ArenaKit.Rock(t, new Vector3(-46, 0, -34), 2.6f, Colour.Hex("#B9B2D9"), 70);
    }

    static void Windmill(Transform t, Vector3 at)
    {
        var mill = ArenaKit.Node("Windmill", t, at);
        var m = mill.Transform;
        ArenaKit.Prop(
            "Tower",
            m,
            ArenaMeshes.Lathe("MillTower", [new(0, 0), new(3.2f, 0), new(2.2f, 9), new(0, 9)]),
            ArenaKit.Toon("#F4E8CC"),
            Vector3.Zero,
            Vector3.One
        );
        ArenaKit.Prop(
            "Roof",
            m,
            ArenaMeshes.Cone(),
            ArenaKit.Toon("#FF5864"),
            new Vector3(0, 8.8f, 0),
            new Vector3(5.4f, 3.4f, 5.4f),
            0,
            false
        );
        ArenaKit.Prop(
            "Door",
            m,
            ArenaMeshes.RoundedBox(new Vector3(1.4f, 2.2f, 0.3f), 0.2f),
            ArenaKit.Toon("#7A4E34"),
            new Vector3(0, 1.1f, -2.95f),
            Vector3.One,
            0,
            false
        );
        var hub = ArenaKit.Node("Blades", m, new Vector3(0, 7.6f, -2.6f));
        for (var i = 0; i < 4; i++)
        {
            var blade = ArenaKit.Prop(
                "Blade",
                hub.Transform,
                ArenaMeshes.RoundedBox(new Vector3(0.9f, 5.2f, 0.15f), 0.1f),
                ArenaKit.Toon("#FFFFFF"),
                Vector3.Zero,
                Vector3.One,
                0,
                false
            );
            blade.Transform.LocalRotation = VMath.Euler(0, 0, i * 90 + 20);
            blade.Transform.LocalPosition = Vector3.Transform(
                new Vector3(0, 2.7f, 0),
                blade.Transform.LocalRotation
            );
        }
    }

    static void Pond(Transform t, Vector3 at)
    {
        ArenaKit.Prop(
            "Pond",
            t,
            ArenaMeshes.Disc(40),
            ArenaKit.Toon("#4FC3F7", 0),
            at,
            new Vector3(16, 1, 11),
            0,
            false
        );
        ArenaKit.Prop(
            "PondEdge",
            t,
            ArenaMeshes.Disc(40),
            ArenaKit.Toon("#D9C48A", 0),
            at - new Vector3(0, 0.02f, 0),
            new Vector3(18, 1, 13),
            0,
            false
        );
        var pad = ArenaKit.Toon("#3FAE4A", 0.02f);
        ArenaKit.Prop(
            "LilyPad",
            t,
            ArenaMeshes.Disc(),
            pad,
            at + new Vector3(-3, 0.05f, 1),
            new Vector3(1.6f, 1, 1.6f),
            0,
            false
        );
        ArenaKit.Prop(
            "LilyPad",
            t,
            ArenaMeshes.Disc(),
            pad,
            at + new Vector3(2.5f, 0.05f, -2),
            new Vector3(1.2f, 1, 1.2f),
            0,
            false
        );
        ArenaKit.Prop(
            "Lily",
            t,
            ArenaMeshes.Sphere(8),
            ArenaKit.Toon("#FF7AB8"),
            at + new Vector3(-3, 0.25f, 1),
            new Vector3(0.5f, 0.35f, 0.5f),
            0,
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
            // A ring round the middle, between the walls, each start some fifteen metres from the next, so that
            // a fighter meets someone within seconds wherever it starts.
            new Vector2(7.6f, 18.4f),
            new Vector2(18.4f, 7.6f),
            new Vector2(18.4f, -7.6f),
            new Vector2(7.6f, -18.4f),
            new Vector2(-7.6f, -18.4f),
            new Vector2(-18.4f, -7.6f),
            new Vector2(-18.4f, 7.6f),
            new Vector2(-7.6f, 18.4f)
        );
        var teamA = ArenaRules.Zones(
            t,
            "TeamAZone",
            zone,
            new Vector2(-10, 30),
            new Vector2(10, 31),
            new Vector2(0, 24)
        );
        var teamB = ArenaRules.Zones(
            t,
            "TeamBZone",
            zone,
            new Vector2(10, -30),
            new Vector2(-10, -31),
            new Vector2(0, -24)
        );
        var npcs = ArenaRules.Zones(
            t,
            "NpcZone",
            new Vector3(14, 0, 14),
            new Vector2(-10, -10),
            new Vector2(10, 10),
            new Vector2(-10, 10),
            new Vector2(10, -10)
        );
        ArenaRules.Spawns(t, players, teamA, teamB, npcs);
        ArenaRules.Managers(t, Half * 2, Half * 2);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 1, 0, 0);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 2, -26, -8);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 3, 26, 8);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 4, -10, 26);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 5, 10, -26);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 6, -30, 30);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 7, 30, -30);
        ArenaRules.HealthPipSpot(t, 1, -20, -30);
        ArenaRules.HealthPipSpot(t, 2, 20, 30);
    }
}
