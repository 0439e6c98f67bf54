/*
 * Builds a small arena under its own named root, with the same order as a full map: ground, wall,
 * zones, spawns, managers, pickup.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>A plain checkered test floor with one wall, for trying things out.</summary>
internal static class TestArena
{
    /// <summary>
    /// Half the side of the square floor, which spans -30 to 30 both ways; the managers receive the
    /// full 60.
    /// </summary>
    public const float Half = 30;

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Test));
        var t = root.Transform;
        ArenaGround.Floor(
            t,
            "TestFloor",
            Half,
            Half,
            4,
            (x, z) => ArenaGround.Checker(x, z, 4, Colour.Hex("#CFC8EE"), Colour.Hex("#BDB4E4"))
        );
        ArenaGround.Beyond(t, Half, Half, 8, (x, z) => Colour.Hex("#8F7BFF"));
        ArenaKit.Wall(t, new Vector3(0, 0, 10), 3, true, ArenaKit.Toon("#6F5CE0", 0.04f));
        var zone = new Vector3(8, 0, 8);
        var players = ArenaRules.Zones(
            t,
            "PlayerZone",
            zone,
            new Vector2(-14, -14),
            new Vector2(14, -14),
            new Vector2(-14, 14),
            new Vector2(14, 14)
        );
        // The same four corner zones serve free players and both teams, so team modes run here
        // without separate sides. NPCs get one zone at the centre.
        ArenaRules.Spawns(
            t,
            players,
            players,
            players,
            ArenaRules.Zones(t, "NpcZone", zone, new Vector2(0, 0))
        );
        ArenaRules.Managers(t, Half * 2, Half * 2);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 1, 0, -6);
        return root;
    }
}
