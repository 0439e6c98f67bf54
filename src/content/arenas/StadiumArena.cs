using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The two-coloured stadium (5v5): a striped pitch, blue half on top and red half below, padded barriers for lanes,
/// stands full of cheering blobs and floodlights beyond the edge.
/// </summary>
internal static class StadiumArena
{
    public const float HalfX = 42;
    public const float HalfZ = 32;
    static readonly Colour BlueA = Colour.Hex("#86C8F4");
    static readonly Colour BlueB = Colour.Hex("#67B0E8");
    static readonly Colour RedA = Colour.Hex("#F6A39A");
    static readonly Colour RedB = Colour.Hex("#E8847B");
    static readonly Colour Line = Colour.Hex("#FFFFFF");

    public static SceneObject Build()
    {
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
        var stripe = ((int)MathF.Floor(x / 4) & 1) == 0;
        var cross = ((int)MathF.Floor(z / 8) & 1) == 0;
        var c = z > 0 ? (stripe ? BlueA : BlueB) : (stripe ? RedA : RedB);
        c = cross ? c : c.Scaled(CrossCutShade).WithAlpha(1);
        return ArenaGround.Vary(c, x * 1.7f, z * 1.3f, 0.035f);
    }

    /// <summary>Tufts of turf strewn over the pitch.</summary>
    const int TurfFlecks = 700;

    /// <summary>
    /// The tufts join the painted lines' mesh (the menu shows this arena behind it, and a part of its own would
    /// change what the scene holds): their vertex alpha against the paint's, and a height under the paint's.
    /// </summary>
    const float TurfAlpha = 0.45f;
    const float TurfHeight = 0.008f;

    /// <summary>
    /// The pitch's grain, one merged decal: tufts of two blades strewn at random, each a darker shade of its
    /// half's colour, so the turf reads as grass and not as flat paint.
    /// </summary>
    static void Turf(List<(Mesh, Matrix4x4, Colour)> parts)
    {
        var quad = ArenaMeshes.FlatQuad();
        var blueGrain = Colour.Hex("#3F86C8");
        var redGrain = Colour.Hex("#C8574F");
        var random = new GameRandom(17);
        for (var i = 0; i < TurfFlecks; i++)
        {
            var at = new Vector3(
                random.Range(-HalfX + 1, HalfX - 1),
                0,
                random.Range(-HalfZ + 1, HalfZ - 1)
            );
            if (MathF.Abs(at.Z) < 0.6f)
                continue;
            // A tuft: two blades leaning apart from one root.
            var yaw = random.Range(-25f, 25f);
            var grain = at.Z > 0 ? blueGrain : redGrain;
            var length = random.Range(0.35f, 0.6f);
            foreach (var lean in new[] { -28f, 28f })
            {
                var (sin, cos) = MathF.SinCos((90 + yaw + lean) * MathF.PI / 180);
                parts.Add(
                    (
                        quad,
                        ArenaMeshes.Place(
                            at + new Vector3(cos * length * 0.5f, TurfHeight, sin * length * 0.5f),
                            new Vector3(length, 1, 0.08f),
                            -(90 + yaw + lean)
                        ),
                        grain.WithAlpha(TurfAlpha)
                    )
                );
            }
        }
    }

    /// <summary>
    /// White padding bands round the lane barriers and a sponsor-free stripe on their fronts, so they read as
    /// padded stadium barriers and not as blocks of ice; joined to the goal frames' mesh, the blocks keep their colliders.
    /// </summary>
    static void BarrierTrim(List<(Mesh, Matrix4x4, Colour)> parts)
    {
        var band = ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.06f, 1);
        const float length = ArenaKit.BlockSize * 3 + 0.12f;
        const float side = ArenaKit.BlockSize + 0.12f;
        foreach (var (x, z) in new[] { (-20f, 10f), (20f, 10f), (-20f, -10f), (20f, -10f) })
        {
            parts.Add(
                (
                    band,
                    ArenaMeshes.Place(new Vector3(x, 1.75f, z), new Vector3(length, 0.28f, side)),
                    Colour.White
                )
            );
            parts.Add(
                (
                    band,
                    ArenaMeshes.Place(new Vector3(x, 0.2f, z), new Vector3(length, 0.22f, side)),
                    Colour.Hex("#E8E4F6")
                )
            );
        }
        foreach (var x in new[] { -34f, 34f })
            parts.Add(
                (
                    band,
                    ArenaMeshes.Place(
                        new Vector3(x, 1.75f, 0),
                        new Vector3(side, 0.28f, ArenaKit.BlockSize * 2 + 0.12f)
                    ),
                    Colour.Hex("#8F7BFF")
                )
            );
    }

    /// <summary>
    /// Each half's painted marks: arrows up both lanes towards the halfway line and a team crest in the goal box,
    /// so a glance tells whose half a fighter stands in. Each team's paint is one merged mesh.
    /// </summary>
    static void Markings(Transform t)
    {
        Material Paint(string hex, float alpha) =>
            new(Colour.Hex(hex).WithAlpha(alpha))
            {
                Unlit = true,
                Outline = 0,
                Decal = true,
                Transparent = true,
            };
        var white = new List<(Mesh, Matrix4x4, Colour)>();
        foreach (var sign in new[] { -1, 1 })
        {
            var paint = new List<(Mesh, Matrix4x4, Colour)>();
            foreach (var x in new[] { -20f, 20f })
                for (var k = 0; k < 3; k++)
                    paint.Add(
                        (
                            ArenaMeshes.Disc(3),
                            ArenaMeshes.Place(
                                new Vector3(x, 0.015f, sign * (21 - k * 3.6f)),
                                new Vector3(3.4f, 1, 2.6f),
                                sign > 0 ? 90 : -90
                            ),
                            Colour.White
                        )
                    );
            paint.Add(
                (
                    ArenaMeshes.Disc(5),
                    ArenaMeshes.Place(
                        new Vector3(0, 0.015f, sign * 27),
                        new Vector3(2.6f, 1, 2.6f),
                        sign > 0 ? 0 : 180
                    ),
                    Colour.White
                )
            );
            white.Add(
                (
                    ArenaMeshes.Ring(0.06f, 48),
                    ArenaMeshes.Place(new Vector3(0, 0.02f, sign * 27), new Vector3(3.4f, 1, 3.4f)),
                    Colour.White
                )
            );
            ArenaKit.Prop(
                sign > 0 ? "BluePaint" : "RedPaint",
                t,
                ArenaMeshes.Merge(sign > 0 ? "StadiumBluePaint" : "StadiumRedPaint", paint),
                Paint(sign > 0 ? "#2F8FE0" : "#E0404F", 0.6f),
                Vector3.Zero,
                Vector3.One,
                0,
                false
            );
        }
        ArenaKit.Prop(
            "CrestRings",
            t,
            ArenaMeshes.Merge("StadiumCrestRings", white),
            Paint("#FFFFFF", 0.55f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>
    /// A goal frame at each end, just beyond the touchline so nobody runs through its posts, and a flag at each
    /// corner in the colour of its half; frames and poles are one merged mesh.
    /// </summary>
    static void Goals(Transform t)
    {
        var frames = new List<(Mesh, Matrix4x4, Colour)>();
        var white = Colour.White;
        foreach (var sign in new[] { -1, 1 })
        {
            var z = sign * (HalfZ + 0.3f);
            foreach (var x in new[] { -5f, 5f })
                frames.Add(
                    (
                        ArenaMeshes.Cylinder(8),
                        ArenaMeshes.Place(new Vector3(x, 0, z), new Vector3(0.35f, 2.6f, 0.35f)),
                        white
                    )
                );
            frames.Add(
                (
                    ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.1f),
                    ArenaMeshes.Place(new Vector3(0, 2.6f, z), new Vector3(10.4f, 0.35f, 0.35f)),
                    white
                )
            );
            ArenaKit.Prop(
                "Net",
                t,
                ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.05f),
                ArenaKit.Glow(Colour.Hex("#E8F2FF").WithAlpha(0.35f), 0, true),
                new Vector3(0, 1.3f, z + sign * 0.6f),
                new Vector3(10, 2.5f, 1),
                0,
                false
            );
        }
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var at = new Vector3(x * (HalfX - 0.6f), 0, z * (HalfZ - 0.6f));
            frames.Add(
                (
                    ArenaMeshes.Cylinder(6),
                    ArenaMeshes.Place(at, new Vector3(0.18f, 2.2f, 0.18f)),
                    white
                )
            );
            frames.Add(
                (
                    // A flag this small shows no rounding: the plainest box is enough.
                    ArenaMeshes.RoundedBox(new Vector3(1, 1, 1), 0.05f, 1),
                    ArenaMeshes.Place(
                        at + new Vector3(0.45f, 1.9f, 0),
                        new Vector3(0.9f, 0.55f, 0.08f)
                    ),
                    Colour.Hex(z > 0 ? "#3FB6FF" : "#FF4D5E")
                )
            );
        }
        BarrierTrim(frames);
        ArenaKit.Prop(
            "GoalFrames",
            t,
            ArenaMeshes.Merge("StadiumGoalFrames", frames),
            ArenaKit.VertexToon(0.03f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>
    /// Painted lines: halfway line, centre circle and the two goal boxes, flat on the turf, as one merged mesh
    /// (the lines span the pitch, so they are never culled apart anyway).
    /// </summary>
    static void Lines(Transform t)
    {
        var paint = new Material(Line.WithAlpha(0.92f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        var bar = ArenaMeshes.RoundedBox(new Vector3(1, 0.02f, 1), 0.005f, 1);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        void Strip(float x, float z, float sx, float sz) =>
            parts.Add(
                (
                    bar,
                    ArenaMeshes.Place(new Vector3(x, 0.02f, z), new Vector3(sx, 1, sz)),
                    Colour.White
                )
            );
        Strip(0, 0, HalfX * 2 - 2, 0.5f);
        foreach (var sign in new[] { -1, 1 })
        {
            Strip(0, sign * 22, 28, 0.5f);
            Strip(-14, sign * 26.75f, 0.5f, 9.5f);
            Strip(14, sign * 26.75f, 0.5f, 9.5f);
            Strip(0, sign * (HalfZ - 0.75f), HalfX * 2 - 2, 0.5f);
            Strip(sign * (HalfX - 0.75f), 0, 0.5f, HalfZ * 2 - 2);
        }
        parts.Add(
            (
                ArenaMeshes.Ring(0.028f, 64),
                ArenaMeshes.Place(new Vector3(0, 0.02f, 0), new Vector3(9, 1, 9)),
                Colour.White
            )
        );
        parts.Add(
            (
                ArenaMeshes.Disc(),
                ArenaMeshes.Place(new Vector3(0, 0.01f, 0), new Vector3(1.2f, 0.5f, 1.2f)),
                Colour.White
            )
        );
        Turf(parts);
        ArenaKit.Prop(
            "Lines",
            t,
            ArenaMeshes.Merge("StadiumLines", parts),
            paint,
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    static void Cover(Transform t)
    {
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

    static void Border(Transform t)
    {
        var pad = ArenaMeshes.RoundedBox(new Vector3(4, 1.1f, 1.2f), 0.4f);
        var blue = ArenaKit.Toon("#3FB6FF");
        var red = ArenaKit.Toon("#FF4D5E");
        for (var x = -HalfX + 2; x <= HalfX - 2; x += 4)
        {
            ArenaKit.Prop("Pad", t, pad, blue, new Vector3(x, 0.55f, HalfZ + 0.9f), Vector3.One);
            ArenaKit.Prop("Pad", t, pad, red, new Vector3(x, 0.55f, -HalfZ - 0.9f), Vector3.One);
        }
        for (var z = -HalfZ + 2; z <= HalfZ - 2; z += 4)
        {
            var mat = z > 0 ? blue : red;
            ArenaKit.Prop("Pad", t, pad, mat, new Vector3(HalfX + 0.9f, 0.55f, z), Vector3.One, 90);
            ArenaKit.Prop(
                "Pad",
                t,
                pad,
                mat,
                new Vector3(-HalfX - 0.9f, 0.55f, z),
                Vector3.One,
                90
            );
        }
    }

    /// <summary>
    /// The fans of one side as one mesh, with a cheaper version of coarser heads that a crowded frame draws
    /// (the crowd is a quarter of a full frame's triangles).
    /// </summary>
    static Mesh CrowdMesh(string name, List<(Mesh, Matrix4x4, Colour)> fans, Mesh cheapHead)
    {
        var mesh = ArenaMeshes.Merge(name, fans);
        mesh.LowDetail = ArenaMeshes.Merge(
            name + ".low",
            fans.Select(f => (cheapHead, f.Item2, f.Item3))
        );
        return mesh;
    }

    /// <summary>
    /// The seats and the crowd are the same every time (a fixed seed), so they are merged once per process, off
    /// the game's thread, from when the arenas are registered: choosing this arena's mode in the menu then only
    /// places them, where merging some eight hundred fans would stall that frame.
    /// </summary>
    static Task<(Mesh seats, Mesh crowd)>? standMeshes;

    /// <summary>Starts merging the stands in the background; later calls do nothing.</summary>
    public static void PrepareStands()
    {
        if (standMeshes is not null)
            return;
        // The shared shape cache is the game thread's: its pieces are fetched here, the merge alone runs apart.
        var seat = ArenaMeshes.RoundedBox(new Vector3(1), 0.1f);
        var head = ArenaMeshes.Sphere(4);
        var cheapHead = ArenaMeshes.Sphere(CheapHeadSegments);
        standMeshes = Task.Run(() => StandMeshes(seat, head, cheapHead));
    }

    const int CheapHeadSegments = 3;

    static (Mesh seats, Mesh crowd) StandMeshes(Mesh seat, Mesh head, Mesh cheapHead)
    {
        var random = new GameRandom(5);
        Colour[] crowd =
        [
            Colour.Hex("#3FAEFF"),
            Colour.Hex("#FFA630"),
            Colour.Hex("#FF5864"),
            Colour.Hex("#A68CFF"),
            Colour.Hex("#5FE06A"),
            Colour.Hex("#FFD23F"),
            Colour.Hex("#FF7AB8"),
        ];
        // Every side spans the pitch, so none is ever culled apart: all four are one mesh each of seats and fans.
        var seats = new List<(Mesh, Matrix4x4, Colour)>();
        var fans = new List<(Mesh, Matrix4x4, Colour)>();
        for (var side = 0; side < 4; side++)
        {
            var alongX = side < 2;
            var sign = side % 2 == 0 ? 1 : -1;
            var length = alongX ? HalfX * 2 + 8 : HalfZ * 2;
            var edge = alongX ? HalfZ + 3 : HalfX + 3;
            for (var row = 0; row < 5; row++)
            {
                var depth = edge + row * 2.2f;
                var height = row * 1.2f;
                Vector3 At(float along) =>
                    alongX
                        ? new Vector3(along, 0, depth * sign)
                        : new Vector3(depth * sign, 0, along);
                var centre = At(0) + new Vector3(0, height, 0);
                var size = alongX
                    ? new Vector3(length, 1.2f, 2.2f)
                    : new Vector3(2.2f, 1.2f, length);
                seats.Add(
                    (
                        seat,
                        ArenaMeshes.Place(centre + new Vector3(0, 0.6f, 0), size),
                        row % 2 == 0 ? Colour.Hex("#6F5CE0") : Colour.Hex("#8F7BFF")
                    )
                );
                for (var along = -length / 2 + 1; along < length / 2; along += 1.6f)
                {
                    if (!random.Chance(0.8f))
                        continue;
                    var s = random.Range(0.9f, 1.2f);
                    var p =
                        At(along + random.Range(-0.3f, 0.3f))
                        + new Vector3(0, height + 1.2f + s * 0.45f, 0);
                    fans.Add(
                        (
                            head,
                            ArenaMeshes.Place(p, new Vector3(s, s * 0.9f, s)),
                            crowd[random.Range(0, crowd.Length)]
                        )
                    );
                }
            }
        }
        return (ArenaMeshes.Merge("Stands", seats), CrowdMesh("Crowd", fans, cheapHead));
    }

    /// <summary>Tiered stands on all four sides, their crowd of blobs merged into one mesh per side.</summary>
    static void Stands(Transform t)
    {
        PrepareStands();
        var (standMesh, crowdMesh) = standMeshes!.Result;
        ArenaKit.Prop(
            "Stand",
            t,
            standMesh,
            ArenaKit.VertexToon(),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        ArenaKit.Prop(
            "Crowd",
            t,
            crowdMesh,
            ArenaKit.VertexToon(0.025f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
        {
            var at = new Vector3(x * (HalfX + 12), 0, z * (HalfZ + 12));
            ArenaKit.Prop(
                "Mast",
                t,
                ArenaMeshes.Cylinder(10),
                ArenaKit.Toon("#C9D3E3"),
                at,
                new Vector3(0.8f, 14, 0.8f)
            );
            ArenaKit.Prop(
                "Lamp",
                t,
                ArenaMeshes.RoundedBox(new Vector3(4, 2.2f, 1), 0.3f),
                ArenaKit.Glow(Colour.Hex("#FFF6C8"), 1.4f),
                at + new Vector3(0, 14.5f, 0),
                Vector3.One,
                x * z * 45,
                false
            );
        }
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
        ArenaRules.Spawns(t, players, teamA, teamB, npcs);
        ArenaRules.Managers(t, HalfX * 2, HalfZ * 2);
        ArenaRules.PickupPoint(t, ArenaRules.MagicBombSpawner, 10, 0, 0);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 1, -30, -14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 2, 30, 14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 3, -30, 14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 4, 30, -14);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 5, 0, 18);
        ArenaRules.PickupPoint(t, ArenaRules.RandomSpawner, 6, 0, -18);
    }
}
