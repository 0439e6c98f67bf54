using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The dojo (skill try-out): a planked hall with a painted training mat, wooden pillars, paper lanterns, paper-screen
/// walls, training dummies and weapon racks along them, a gong and a bamboo grove outside.
/// </summary>
internal static partial class DojoArena
{
    public const float Half = 24;
    static readonly Colour PlankA = Colour.Hex("#D9A66B");
    static readonly Colour PlankB = Colour.Hex("#CC9860");
    static readonly Colour Mat = Colour.Hex("#C8D98A");
    static readonly Colour MatEdge = Colour.Hex("#3F6E4A");

    public static SceneObject Build()
    {
        var root = new SceneObject(nameof(GameModeManager.LevelMap.Level_Map_SkillTryPlay));
        var t = root.Transform;
        ArenaGround.Floor(t, "DojoFloor", Half, Half, 1, Floor);
        ArenaGround.Beyond(t, Half, Half, 4, Garden);
        Raking(t);
        var wood = ArenaKit.Toon("#8A5A3C", 0.04f);
        ArenaKit.Wall(t, new Vector3(-11, 0, 11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(11, 0, 11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(-11, 0, -11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(11, 0, -11), 1, true, wood);
        Screens(t);
        Gong(t, new Vector3(0, 0, Half + 5));
        MatPaint(t);
        Lanterns(t);
        Dummies(t);
        Racks(t);
        Cushions(t);
        WallBands(t);
        Seams(t);
        Bamboo(t);
        Rules(t);
        return root;
    }

    /// <summary>Half-size of the training mat in the middle of the hall.</summary>
    const float MatHalf = 8;

    /// <summary>Length of one floor board; each row of boards is laid a third of a board on from the last.</summary>
    const float BoardLength = 6;

    static readonly Colour PlankC = Colour.Hex("#C28C57");
    static readonly Colour Seam = Colour.Hex("#6E4326");
    static readonly Colour MatSeam = Colour.Hex("#8E9F55");
    static readonly Colour MatTrim = Colour.Hex("#E6B94A");

    static Colour Floor(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        if (ax < MatHalf && az < MatHalf)
        {
            if (ax > MatHalf - 1 || az > MatHalf - 1)
                return MatEdge;
            // Tatami panels, two by four, each of a slightly different straw.
            int px = (int)MathF.Floor(x / 2),
                pz = (int)MathF.Floor(z / 4);
            var tone = Hash(px, pz) % 3;
            var c = tone == 0 ? Mat : Mat.Scaled(tone == 1 ? 0.96f : 0.92f) with { A = 1 };
            return ArenaGround.Vary(c, x, z, 0.025f);
        }
        var row = (int)MathF.Floor(z);
        var board = (int)MathF.Floor((x + BoardStagger(row)) / BoardLength);
        var plank = (Hash(board, row) % 3) switch
        {
            0 => PlankA,
            1 => PlankB,
            _ => PlankC,
        };
        // The skirting: the boards darken where they run under the screens.
        if (ax > Half - 1 || az > Half - 1)
            plank = plank.Scaled(0.86f) with { A = 1 };
        return ArenaGround.Vary(plank, x * 2, z, 0.05f);
    }

    /// <summary>How far out from the hall the raked gravel runs before the moss of the grove begins.</summary>
    const float GravelOut = Half + 6;

    static readonly Colour Gravel = Colour.Hex("#E6DDC6");
    static readonly Colour RakeLine = Colour.Hex("#A89A78");

    /// <summary>The grounds round the hall: a band of raked gravel, then moss under the bamboo.</summary>
    static Colour Garden(float x, float z)
    {
        if (MathF.Max(MathF.Abs(x), MathF.Abs(z)) < GravelOut)
            return ArenaGround.Vary(Gravel, x, z, 0.03f);
        var moss = ArenaGround.Checker(x, z, 4, Colour.Hex("#7FB86A"), Colour.Hex("#78B063"));
        return ArenaGround.Vary(moss, x, z, 0.06f);
    }

    static float BoardStagger(int row) => ((row % 3 + 3) % 3) * BoardLength / 3;

    static int Hash(int a, int b) => (int)(((uint)(a * 73856093) ^ (uint)(b * 19349663)) % 9973);

    /// <summary>
    /// The joints of the floor, one merged decal: dark lines between the board rows and at every board's end,
    /// the seams of the tatami and a gold trim round the mat, so the hall reads as laid wood and woven straw.
    /// </summary>
    static void Seams(Transform t)
    {
        var quad = ArenaMeshes.FlatQuad();
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        void Strip(float x0, float z0, float x1, float z1, float width, Colour c)
        {
            var along = MathF.Abs(x1 - x0) > MathF.Abs(z1 - z0);
            var length = along ? MathF.Abs(x1 - x0) : MathF.Abs(z1 - z0);
            var size = along ? new Vector3(length, 1, width) : new Vector3(width, 1, length);
            parts.Add((quad, ArenaMeshes.Place(new((x0 + x1) / 2, 0, (z0 + z1) / 2), size), c));
        }
        const float line = 0.07f;
        for (var z = -Half + 1; z < Half; z++)
        {
            if (MathF.Abs(z) < MatHalf)
            {
                Strip(-Half, z, -MatHalf, z, line, Seam);
                Strip(MatHalf, z, Half, z, line, Seam);
            }
            else
                Strip(-Half, z, Half, z, line, Seam);
        }
        for (var row = (int)-Half; row < Half; row++)
        {
            for (var x = -Half - BoardStagger(row); x < Half; x += BoardLength)
            {
                if (
                    x <= -Half + 0.5f
                    || (MathF.Abs(x) < MatHalf && MathF.Abs(row + 0.5f) < MatHalf)
                )
                    continue;
                Strip(x, row, x, row + 1, line, Seam);
            }
        }
        const float inner = MatHalf - 1;
        for (var x = -inner + 2; x < inner; x += 2)
            Strip(x, -inner, x, inner, 0.05f, MatSeam);
        for (var z = -inner + 4 - 1; z < inner; z += 4)
            Strip(-inner, z, inner, z, 0.05f, MatSeam);
        foreach (var d in new[] { inner + 0.25f, MatHalf - 0.08f })
        {
            var w = d > inner + 0.5f ? 0.1f : 0.12f;
            Strip(-d, d, d, d, w, MatTrim);
            Strip(-d, -d, d, -d, w, MatTrim);
            Strip(d, -d, d, d, w, MatTrim);
            Strip(-d, -d, -d, d, w, MatTrim);
        }
        var material = new Material(Colour.White.WithAlpha(0.6f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        ArenaKit.Prop(
            "FloorSeams",
            t,
            ArenaMeshes.Merge("DojoSeams", parts),
            material,
            new Vector3(0, 0.012f, 0),
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>The mat's painted ring and the crest in its middle, flat on the floor.</summary>
    static void MatPaint(Transform t)
    {
        var red = new Material(Colour.Hex("#B0302E").WithAlpha(0.9f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        var ink = new Material(Colour.Hex("#4A2F24").WithAlpha(0.85f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        ArenaKit.Prop(
            "MatRing",
            t,
            ArenaMeshes.Torus(0.03f, 64),
            red,
            new Vector3(0, 0.02f, 0),
            new Vector3(6.2f, 0.2f, 6.2f),
            0,
            false
        );
        ArenaKit.Prop(
            "Crest",
            t,
            ArenaMeshes.Disc(),
            red,
            new Vector3(0, 0.015f, 0),
            new Vector3(2.4f, 1, 2.4f),
            0,
            false
        );
        // Four ink strokes round the crest, as a brush would leave them.
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 + MathF.PI / 4;
            ArenaKit.Prop(
                "Stroke",
                t,
                ArenaMeshes.RoundedBox(new Vector3(1, 0.02f, 1), 0.005f, 1),
                ink,
                new Vector3(MathF.Cos(a) * 4.2f, 0.02f, MathF.Sin(a) * 4.2f),
                new Vector3(2.2f, 1, 0.35f),
                -a * 180 / MathF.PI + 90,
                false
            );
        }
    }

    static void Rules(Transform t)
    {
        var zone = new Vector3(5, 0, 5);
        var players = ArenaRules.Zones(
            t,
            "PlayerZone",
            zone,
            new Vector2(-5, 0),
            new Vector2(12, 0),
            new Vector2(0, 14),
            new Vector2(0, -14),
            new Vector2(-16, 16),
            new Vector2(16, -16),
            new Vector2(16, 16),
            new Vector2(-16, -16)
        );
        var npcs = ArenaRules.Zones(t, "NpcZone", new Vector3(10, 0, 10), new Vector2(0, 0));
        ArenaRules.Spawns(t, players, players, players, npcs, 4);
        ArenaRules.Managers(t, Half * 2, Half * 2);
    }
}
