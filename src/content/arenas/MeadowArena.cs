using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The meadow (free-for-all, endless, 2v2, battle royale): a mown field walled by a hedge, crossed by two paths
/// that meet in a trodden clearing, with dry-stone walls and hay stacks that make lanes, grass tufts for cover,
/// and farmland, a windmill, a well, a swing tree, a pond and woods beyond the edge.
/// </summary>
internal static partial class MeadowArena
{
    public const float Half = 40;
    static readonly Colour Outside = Colour.Hex("#6FB84A");
    static readonly Colour OutsideDark = Colour.Hex("#65AC44");
    static readonly Colour Leaf = Colour.Hex("#2FA24E");
    static readonly Colour LeafDark = Colour.Hex("#1F7F3C");
    static readonly Colour Trunk = Colour.Hex("#7A4E34");

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Map_02));
        var t = root.Transform;
        Floor(t);
        Beyond(t);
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
