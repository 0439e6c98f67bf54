/*
 * Builds the rule-bearing nodes that an arena layout hangs under its root, each a named node with
 * one component filled in from the arguments. A layout makes its box zones with Zones first and
 * passes the arrays to Spawns; the other methods stand alone and can be called in any order.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Content.Arenas;

/// <summary>The match-side parts every layout carries: start zones, respawn, bounds, pickup points and pip spots.</summary>
internal static class ArenaRules
{
    public const string RandomSpawner = "PickupSpawner";
    public const string MagicBombSpawner = "PickupSpawnerMagicBomb";
    public const string FlagSpawner = "PickupSpawnerFlag";

    /// <summary>Box start zones of one set, each a node with its box size.</summary>
    public static BoxArea[] Zones(
        Transform parent,
        string set,
        Vector3 size,
        params Vector2[] centres
    )
    {
        // Zones keep the order of the centres, and a centre's Y becomes world z: a first centre of
        // (3, -5) gives a node named set plus 0 at (3, 0, -5). No centres gives an empty array.
        var zones = new BoxArea[centres.Length];
        for (var i = 0; i < centres.Length; i++)
        {
            var node = ArenaKit.Node(set + i, parent, new Vector3(centres[i].X, 0, centres[i].Y));
            zones[i] = node.AddComponent(new BoxArea { Size = size });
        }
        return zones;
    }

    public static SpawnPosManager Spawns(
        Transform root,
        BoxArea[] players,
        BoxArea[] teamA,
        BoxArea[] teamB,
        BoxArea[] npcs,
        float minDistance = 6
    ) =>
        ArenaKit
            .Node("SpawnPosManager", root, Vector3.Zero)
            .AddComponent(
                new SpawnPosManager
                {
                    playerSpawnZones = players,
                    teamASpawnZones = teamA,
                    teamBSpawnZones = teamB,
                    npcSpawnZones = npcs,
                    minDistanceFromPlayerToSpawn = minDistance,
                }
            );

    public static void Managers(Transform root, float width, float depth)
    {
        // Walkable is given half extents while BoundsManager below takes full ones: a width of 40
        // passes 20 here and 40 there. Both come from the same arguments so that they agree.
        ArenaKit.Walkable(root, width / 2, depth / 2);
        ArenaKit.Node("RespawnManager", root, Vector3.Zero).AddComponent<RespawnManager>();
        ArenaKit
            .Node("BoundsManager", root, Vector3.Zero)
            .AddComponent(new BoundsManager { mapXWidth = width, mapZWidth = depth });
    }

    /// <summary>
    /// The id goes into both the node name and the component, so give each point in a layout its
    /// own.
    /// </summary>
    public static void PickupPoint(Transform root, string template, byte id, float x, float z) =>
        ArenaKit
            .Node("PickupLocator" + id, root, new Vector3(x, 0, z))
            .AddComponent(new PickupLocator { templateToSpawn = template, id = id });

    public static void HealthPipSpot(Transform root, int id, float x, float z) =>
        ArenaKit
            .Node("HealthPipSpot" + id, root, new Vector3(x, 0, z))
            .AddComponent(new HealthPipSpawner { id = id });
}
