/*
 * Builds the 5v5 arena as one scene tree: Build creates the root, lays the ground, places the
 * barriers, then runs the dressing methods and finishes with Rules, which adds zones, spawns,
 * managers and pickups. Everything is parented through the root's transform, so the steps share no
 * other state. The z axis divides the teams: positive z is the blue half with team A, negative z
 * the red half with team B, and the floor colours, walls and zones have to agree on that.
 * Positions are literals mirrored across the centre, so moving one item means moving its
 * counterpart.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The two-coloured stadium (5v5): a striped pitch, blue half on top and red half below, padded barriers for lanes,
/// stands full of cheering blobs and floodlights beyond the edge.
/// </summary>
internal static partial class StadiumArena
{
    /// <summary>
    /// Half extents: the pitch runs from -42 to 42 in x and -32 to 32 in z. Only the ground and the
    /// managers are sized from them here; walls, zones and pickups keep their literal positions
    /// when these change.
    /// </summary>
    public const float HalfX = 42;
    public const float HalfZ = 32;
    static readonly Colour BlueA = Colour.Hex("#86C8F4");
    static readonly Colour BlueB = Colour.Hex("#67B0E8");
    static readonly Colour RedA = Colour.Hex("#F6A39A");
    static readonly Colour RedB = Colour.Hex("#E8847B");
    static readonly Colour Line = Colour.Hex("#FFFFFF");

    public static SceneObject Build()
    {
        // The root's name is the text of the LevelMap member, so renaming that member renames the
        // arena root too.
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Map_5v5));
        var t = root.Transform;
        ArenaGround.Floor(t, "StadiumPitch", HalfX, HalfZ, 2, Pitch);
        ArenaGround.Beyond(
            t,
            HalfX,
            HalfZ,
            4,
            (x, z) => ArenaGround.Checker(x, z, 4, Colour.Hex("#5B4E8C"), Colour.Hex("#54487F"))
        );
        var blue = ArenaKit.Toon("#3FB6FF", 0.04f);
        var red = ArenaKit.Toon("#FF4D5E", 0.04f);
        ArenaKit.Wall(t, new Vector3(-20, 0, 10), 3, true, blue);
        ArenaKit.Wall(t, new Vector3(20, 0, 10), 3, true, blue);
        ArenaKit.Wall(t, new Vector3(-20, 0, -10), 3, true, red);
        ArenaKit.Wall(t, new Vector3(20, 0, -10), 3, true, red);
        ArenaKit.Wall(t, new Vector3(-34, 0, 0), 2, false, ArenaKit.Toon("#CFC8EE", 0.04f));
        ArenaKit.Wall(t, new Vector3(34, 0, 0), 2, false, ArenaKit.Toon("#CFC8EE", 0.04f));
        Lines(t);
        Markings(t);
        Goals(t);
        Cover(t);
        Border(t);
        Stands(t);
        Rules(t);
        return root;
    }

    /// <summary>
    /// Shade of the cross-cut bands: dark enough that the pitch reads as mown turf in a checker, not as a flat sheet
    /// of paint, yet light enough that the stripes still lead the eye.
    /// </summary>
    const float CrossCutShade = 0.9f;

    /// <summary>Mown stripes across the pitch, with a darker cross-cut every other band, in each team's colour.</summary>
    static Colour Pitch(float x, float z)
    {
        // Floor followed by & 1 keeps the stripes even across zero: x = -1 gives -1, which is odd,
        // while a plain cast would give 0 and double the middle stripe. At x = 5, z = -3 both
        // indices are odd, so the result is RedB darkened by CrossCutShade.
        var stripe = ((int)MathF.Floor(x / 4) & 1) == 0;
        var cross = ((int)MathF.Floor(z / 8) & 1) == 0;
        var c = z > 0 ? (stripe ? BlueA : BlueB) : (stripe ? RedA : RedB);
        c = cross ? c : c.Scaled(CrossCutShade).WithAlpha(1);
        return ArenaGround.Vary(c, x * 0.8f, z * 0.8f, 0.025f);
    }

    static void Cover(Transform t)
    {
        // Two patches per half, each pair mirrored through the centre; a Vector2's Y is used as
        // world z.
        Vector2[] patches = [new(-8, 18), new(8, -18), new(-30, -22), new(30, 22)];
        for (var i = 0; i < patches.Length; i++)
            ArenaKit.GrassPatch(
                t,
                new Vector3(patches[i].X, 0, patches[i].Y),
                2,
                Colour.Hex("#3BB35A"),
                Colour.Hex("#1F7F3C"),
                20 + i
            );
    }

    static void Rules(Transform t)
    {
        var zone = new Vector3(8, 0, 4);
        var teamA = ArenaRules.Zones(
            t,
            "TeamAZone",
            zone,
            new Vector2(-20, 26),
            new Vector2(0, 27),
            new Vector2(20, 26)
        );
        var teamB = ArenaRules.Zones(
            t,
            "TeamBZone",
            zone,
            new Vector2(-20, -26),
            new Vector2(0, -27),
            new Vector2(20, -26)
        );
        var players = ArenaRules.Zones(
            t,
            "PlayerZone",
            new Vector3(6, 0, 6),
            new Vector2(-30, 20),
            new Vector2(30, -20),
            new Vector2(-30, -20),
            new Vector2(30, 20),
            new Vector2(0, 14),
            new Vector2(0, -14)
        );
        var npcs = ArenaRules.Zones(
            t,
            "NpcZone",
            new Vector3(20, 0, 14),
            new Vector2(-12, 0),
            new Vector2(12, 0)
        );
        // The argument order decides who uses which zones: free players, team A, team B, then
        // NPCs.
        ArenaRules.Spawns(t, players, teamA, teamB, npcs);
        ArenaRules.Managers(t, HalfX * 2, HalfZ * 2);
        // Numbers 1 to 6 and 10 are distinct, and the random spawners split three to a half.
        ArenaRules.PickupPoint(t, ArenaRules.MagicBombSpawner, 10, 0, 0);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 1, -30, -14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 2, 30, 14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 3, -30, 14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 4, 30, -14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 5, 0, 18);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 6, 0, -18);
    }
}
