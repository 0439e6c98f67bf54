using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The lair (boss challenge): cracked dark flagstones lit by glowing seams, obsidian blocks, crystal clusters, a
/// ring of jagged rocks, a lava moat and the boss's throne beyond the edge.
/// </summary>
internal static class LairArena
{
    public const float Half = 34;
    static readonly Colour StoneA = Colour.Hex("#463966");
    static readonly Colour StoneB = Colour.Hex("#42355F");

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Map_BOSS));
        var t = root.Transform;
        ArenaGround.Floor(t, "LairFloor", Half, Half, 2, Flagstone);
        ArenaGround.Beyond(
            t,
            Half,
            Half,
            4,
            (x, z) =>
                MathF.Max(MathF.Abs(x), MathF.Abs(z)) < Half + 8
                    ? Colour.Hex("#FF8A3D")
                    : ArenaGround.Checker(x, z, 6, Colour.Hex("#2B2140"), Colour.Hex("#261D39"))
        );
        var lava = ArenaKit.Glow(Colour.Hex("#E8552A"), 0.12f);
        LavaBand(t);
        Seams(t);
        Rubble(t);
        ArenaKit.Prop(
            "Moat",
            t,
            ArenaMeshes.RoundedBox(new Vector3(1, 0.04f, 1), 0.01f),
            lava,
            new Vector3(0, -0.05f, 0),
            new Vector3(Half * 2 + 16, 1, Half * 2 + 16),
            0,
            false
        );
        // Basalt a few shades lighter than the floor, so the cover stands out of the dark at a glance.
        var obsidian = ArenaKit.Toon("#66559A", 0.045f);
        ArenaKit.Wall(t, new Vector3(0, 0, 14), 3, true, obsidian);
        ArenaKit.Wall(t, new Vector3(0, 0, -14), 3, true, obsidian);
        ArenaKit.Wall(t, new Vector3(-22, 0, 0), 3, false, obsidian);
        ArenaKit.Wall(t, new Vector3(22, 0, 0), 3, false, obsidian);
        ArenaKit.Wall(t, new Vector3(-20, 0, 22), 2, true, obsidian);
        ArenaKit.Wall(t, new Vector3(20, 0, -22), 2, true, obsidian);
        Crystals(t, new Vector3(-26, 0, -26));
        Crystals(t, new Vector3(26, 0, 26));
        Crystals(t, new Vector3(26, 0, -26));
        Crystals(t, new Vector3(-26, 0, 26));
        Border(t);
        Throne(t, new Vector3(0, 0, Half + 14));
        Rules(t);
        return root;
    }

    static readonly Colour StoneC = Colour.Hex("#3A2F55");
    static readonly Colour EdgeLight = Colour.Hex("#FF8A3D");

    /// <summary>Flagstones four units across, each row shifted by half a stone as a mason lays them.</summary>
    const float StoneSize = 4;

    /// <summary>How far in from the edge the lava's light still warms the stones, in world units.</summary>
    const float LavaLightReach = 9;

    /// <summary>
    /// Flagstones of three dark shades, drawn by a hash of the stone so no two rows repeat; each stone is lit along
    /// its top and shaded at its bottom right, and the lava round the edge casts a warm glow over the outer stones.
    /// </summary>
    static Colour Flagstone(float x, float z)
    {
        var row = (int)MathF.Floor(z / StoneSize);
        var shift = (row & 1) * StoneSize / 2;
        var col = (int)MathF.Floor((x + shift) / StoneSize);
        var u = (x + shift) - col * StoneSize;
        var v = z - row * StoneSize;
        var h = col * 73856093 ^ row * 19349663;
        var pick = (h & 0x7fffffff) % 5;
        var c = pick switch
        {
            0 => StoneC,
            1 or 2 => StoneA,
            _ => StoneB,
        };
        // Cells are two units across, a stone two by two of them: its upper half catches the light, its lower
        // right quarter falls in shade, so the floor reads as laid blocks without a joint's extra triangles.
        if (v > StoneSize / 2)
            c = c.Scaled(1.12f) with { A = 1 };
        else if (u > StoneSize / 2)
            c = c.Scaled(0.86f) with { A = 1 };
        var edge = Half - MathF.Max(MathF.Abs(x), MathF.Abs(z));
        var warm = Math.Clamp(1 - edge / LavaLightReach, 0, 1);
        c = Colour.Lerp(c, EdgeLight, warm * warm * 0.45f);
        return ArenaGround.Vary(c, x, z, 0.05f);
    }

    /// <summary>Width of the lava between the floor's edge and the rocks' outer foot, in world units.</summary>
    const float LavaWidth = 8;

    /// <summary>
    /// The lava moat, brightest where it laps the floor and darker towards the rocks, with cooling crusts drifting
    /// on it; unlit, since it is the light here.
    /// </summary>
    static void LavaBand(Transform t)
    {
        var mesh = ArenaMeshes.TiledGround(
            "LairLava",
            Half + LavaWidth,
            Half + LavaWidth,
            2,
            (x, z) =>
            {
                var d = MathF.Max(MathF.Abs(x), MathF.Abs(z)) - Half;
                if (d < 0)
                    return Colour.Clear;
                var k = Math.Clamp(d / LavaWidth, 0, 1);
                var c =
                    k < 0.35f
                        ? Colour.Lerp(Colour.Hex("#FFD36A"), Colour.Hex("#FF8A3D"), k / 0.35f)
                        : Colour.Lerp(
                            Colour.Hex("#FF8A3D"),
                            Colour.Hex("#D9432A"),
                            (k - 0.35f) / 0.65f
                        );
                var n = MathF.Sin(x * 0.61f + z * 0.23f) * MathF.Cos(z * 0.47f - x * 0.19f);
                if (n > 0.8f && k > 0.4f)
                    c = Colour.Lerp(c, Colour.Hex("#6E2230"), 0.7f);
                return c with { A = 1 };
            }
        );
        ArenaKit.Prop(
            "LavaBand",
            t,
            mesh,
            new Material(Colour.White) { Unlit = true, Outline = 0 },
            new Vector3(0, -0.03f, 0),
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>
    /// Glowing cracks of lava light in the floor: a dark-red outer glow under a bright core, every crack a short
    /// zig-zag, all merged into two meshes.
    /// </summary>
    static void Seams(Transform t)
    {
        var random = new GameRandom(13);
        var outer = new List<(Mesh, Matrix4x4, Colour)>();
        var core = new List<(Mesh, Matrix4x4, Colour)>();
        // Flat and unlit, a crack shows no rounding: one step per corner keeps its triangles few.
        var bar = ArenaMeshes.RoundedBox(new Vector3(1, 0.04f, 1), 0.01f, 1);
        for (var i = 0; i < 26; i++)
        {
            var p = new Vector3(
                random.Range(-Half + 4, Half - 4),
                0,
                random.Range(-Half + 4, Half - 4)
            );
            var yaw = random.Range(0, 180f);
            for (var k = 0; k < 3; k++)
            {
                var length = random.Range(1.4f, 2.6f);
                var dir = VMath.Euler(0, yaw, 0).Forward();
                var mid = p + dir * (length / 2);
                outer.Add(
                    (
                        bar,
                        ArenaMeshes.Place(
                            mid + new Vector3(0, 0.02f, 0),
                            new Vector3(0.5f, 1, length + 0.3f),
                            yaw
                        ),
                        Colour.Hex("#B8362A")
                    )
                );
                core.Add(
                    (
                        bar,
                        ArenaMeshes.Place(
                            mid + new Vector3(0, 0.035f, 0),
                            new Vector3(0.16f, 1, length),
                            yaw
                        ),
                        Colour.Hex("#FFB04A")
                    )
                );
                p += dir * length;
                yaw += random.Range(-50f, 50f);
            }
        }
        var unlit = new Material(Colour.White) { Unlit = true, Outline = 0 };
        ArenaKit.Prop(
            "SeamGlow",
            t,
            ArenaMeshes.Merge("LairSeamGlow", outer),
            unlit,
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        ArenaKit.Prop(
            "SeamCore",
            t,
            ArenaMeshes.Merge("LairSeamCore", core),
            unlit,
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>
    /// Loose rubble and ember-lit pebbles over the floor, low enough to walk over, merged into one mesh; the
    /// embers glow where the cracks run out.
    /// </summary>
    static void Rubble(Transform t)
    {
        var random = new GameRandom(29);
        var stones = new List<(Mesh, Matrix4x4, Colour)>();
        var embers = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < 90; i++)
        {
            var p = new Vector3(
                random.Range(-Half + 2, Half - 2),
                0,
                random.Range(-Half + 2, Half - 2)
            );
            var r = random.Range(0.4f, 0.9f);
            stones.Add(
                (
                    ArenaMeshes.Sphere(5),
                    ArenaMeshes.Place(p, new Vector3(r * 1.3f, r * 0.6f, r), random.Range(0, 360f)),
                    Colour.Lerp(Colour.Hex("#2E2446"), Colour.Hex("#5A4A80"), random.Value)
                )
            );
            if (i % 4 == 0)
                embers.Add(
                    (
                        ArenaMeshes.Sphere(4),
                        ArenaMeshes.Place(
                            p + new Vector3(r * 0.9f, 0.05f, 0),
                            new Vector3(0.3f),
                            0
                        ),
                        Colour.Hex("#FFB04A")
                    )
                );
        }
        ArenaKit.Prop(
            "Rubble",
            t,
            ArenaMeshes.Merge("LairRubble", stones),
            ArenaKit.VertexToon(0.02f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        ArenaKit.Prop(
            "Embers",
            t,
            ArenaMeshes.Merge("LairEmbers", embers),
            new Material(Colour.White) { Unlit = true, Outline = 0 },
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    static void Crystals(Transform t, Vector3 at)
    {
        var glow = ArenaKit.Glow(Colour.Hex("#FF7AB8"), 0.9f);
        var tint = ArenaKit.Toon("#C77DFF", 0.03f);
        ArenaKit.Prop(
            "Crystal",
            t,
            ArenaMeshes.Cone(6),
            tint,
            at,
            new Vector3(1.4f, 3.6f, 1.4f),
            10
        );
        ArenaKit.Prop(
            "Crystal",
            t,
            ArenaMeshes.Cone(6),
            glow,
            at + new Vector3(1.1f, 0, 0.6f),
            new Vector3(0.8f, 2.2f, 0.8f),
            40,
            false
        );
        ArenaKit.Prop(
            "Crystal",
            t,
            ArenaMeshes.Cone(6),
            tint,
            at + new Vector3(-0.9f, 0, 0.8f),
            new Vector3(0.9f, 2.6f, 0.9f),
            70,
            false
        );
    }

    static void Border(Transform t)
    {
        var random = new GameRandom(21);
        var rocks = new List<(Mesh, Matrix4x4, Colour)>();
        const float edge = Half + 2;
        for (var s = -edge; s <= edge; s += 2.4f)
        {
            foreach (
                var p in new[]
                {
                    new Vector3(s, 0, edge),
                    new Vector3(s, 0, -edge),
                    new Vector3(edge, 0, s),
                    new Vector3(-edge, 0, s),
                }
            )
            {
                var h = random.Range(2.2f, 4.5f);
                rocks.Add(
                    (
                        ArenaMeshes.Cone(5),
                        ArenaMeshes.Place(
                            p,
                            new Vector3(random.Range(2.2f, 3f), h, random.Range(2.2f, 3f)),
                            random.Range(0, 360f)
                        ),
                        Colour.Lerp(Colour.Hex("#3B2F55"), Colour.Hex("#54457A"), random.Value)
                    )
                );
            }
        }
        ArenaKit.Prop(
            "Spikes",
            t,
            ArenaMeshes.Merge("LairSpikes", rocks),
            ArenaKit.VertexToon(0.04f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        for (var i = 0; i < 8; i++)
        {
            var a = i / 8f * MathF.Tau + 0.4f;
            var p = new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * (Half + 22);
            ArenaKit.Prop(
                "Brazier",
                t,
                ArenaMeshes.Cylinder(10),
                ArenaKit.Toon("#2E2446"),
                p,
                new Vector3(1.6f, 2.4f, 1.6f)
            );
            ArenaKit.Prop(
                "Flame",
                t,
                ArenaMeshes.Cone(8),
                ArenaKit.Glow(Colour.Hex("#FFB14A"), 1.2f),
                p + new Vector3(0, 2.4f, 0),
                new Vector3(1.3f, 2.2f, 1.3f),
                0,
                false
            );
        }
    }

    static void Throne(Transform t, Vector3 at)
    {
        var gold = ArenaKit.Toon("#FFC83D");
        var dark = ArenaKit.Toon("#2E2446");
        ArenaKit.Prop("Dais", t, ArenaMeshes.Cylinder(12), dark, at, new Vector3(12, 1, 8));
        ArenaKit.Prop(
            "Seat",
            t,
            ArenaMeshes.RoundedBox(new Vector3(5, 2, 4), 0.4f),
            ArenaKit.Toon("#B0302E"),
            at + new Vector3(0, 2, 0),
            Vector3.One
        );
        ArenaKit.Prop(
            "Back",
            t,
            ArenaMeshes.RoundedBox(new Vector3(5.4f, 7, 1), 0.4f),
            gold,
            at + new Vector3(0, 4.5f, 2),
            Vector3.One
        );
        ArenaKit.Prop(
            "Horn",
            t,
            ArenaMeshes.Cone(8),
            ArenaKit.Toon("#F4E8CC"),
            at + new Vector3(-2.6f, 8, 2),
            new Vector3(1, 2.6f, 1),
            0,
            false
        );
        ArenaKit.Prop(
            "Horn",
            t,
            ArenaMeshes.Cone(8),
            ArenaKit.Toon("#F4E8CC"),
            at + new Vector3(2.6f, 8, 2),
            new Vector3(1, 2.6f, 1),
            0,
            false
        );
    }

    static void Rules(Transform t)
    {
        var zone = new Vector3(6, 0, 4);
        var teamA = ArenaRules.Zones(
            t,
            "TeamAZone",
            zone,
            new Vector2(-12, 26),
            new Vector2(0, 27),
            new Vector2(12, 26)
        );
        var teamB = ArenaRules.Zones(
            t,
            "TeamBZone",
            zone,
            new Vector2(-12, -26),
            new Vector2(0, -27),
            new Vector2(12, -26)
        );
        var players = ArenaRules.Zones(
            t,
            "PlayerZone",
            new Vector3(6, 0, 6),
            new Vector2(-28, 10),
            new Vector2(28, -10),
            new Vector2(10, 6),
            new Vector2(-10, -6)
        );
        var npcs = ArenaRules.Zones(t, "NpcZone", new Vector3(12, 0, 12), new Vector2(0, 0));
        ArenaRules.Spawns(t, players, teamA, teamB, npcs);
        ArenaRules.Managers(t, Half * 2, Half * 2);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 1, 0, 0);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 2, -28, -20);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 3, 28, 20);
    }
}
