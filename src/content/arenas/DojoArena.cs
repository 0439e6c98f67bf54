using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// The dojo (skill try-out): a planked hall with training mats, wooden pillars, paper-screen walls, a gong and a
/// bamboo grove outside.
/// </summary>
internal static class DojoArena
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
        ArenaGround.Beyond(
            t,
            Half,
            Half,
            4,
            (x, z) => ArenaGround.Checker(x, z, 4, Colour.Hex("#7FB86A"), Colour.Hex("#76AE61"))
        );
        var wood = ArenaKit.Toon("#8A5A3C", 0.04f);
        ArenaKit.Wall(t, new Vector3(-11, 0, 11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(11, 0, 11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(-11, 0, -11), 1, true, wood);
        ArenaKit.Wall(t, new Vector3(11, 0, -11), 1, true, wood);
        Screens(t);
        Gong(t, new Vector3(0, 0, Half + 5));
        var random = new GameRandom(3);
        var stalks = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < 140; i++)
        {
            var a = random.Range(0, MathF.Tau);
            var r = random.Range(Half + 4, Half + 18);
            var p = new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r);
            if (MathF.Abs(p.X) < 6 && p.Z > 0)
                continue;
            var h = random.Range(5, 9f);
            stalks.Add(
                (
                    ArenaMeshes.Cylinder(6),
                    ArenaMeshes.Place(p, new Vector3(0.6f, h, 0.6f)),
                    Colour.Lerp(Colour.Hex("#6FBF4A"), Colour.Hex("#4E9E3A"), random.Value)
                )
            );
            stalks.Add(
                (
                    ArenaMeshes.Sphere(4),
                    ArenaMeshes.Place(p + new Vector3(0, h, 0), new Vector3(2.6f, 1.5f, 2.6f)),
                    Colour.Hex("#3FAE4A")
                )
            );
        }
        ArenaKit.Prop(
            "Bamboo",
            t,
            ArenaMeshes.Merge("Bamboo", stalks),
            ArenaKit.VertexToon(0.02f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
        Rules(t);
        return root;
    }

    static Colour Floor(float x, float z)
    {
        var ax = MathF.Abs(x);
        var az = MathF.Abs(z);
        if (ax < 8 && az < 8)
            return ax > 7.5f || az > 7.5f ? MatEdge
                : (((int)MathF.Floor(x / 2) + (int)MathF.Floor(z / 4)) & 1) == 0 ? Mat
                : Mat.Scaled(0.95f) with { A = 1 };
        var plank = (int)MathF.Floor(z / 1.0f);
        var offset = (plank & 1) * 3;
        return ((int)MathF.Floor((x + offset) / 6) & 1) == 0
            ? (plank % 3 == 0 ? PlankA.Scaled(0.97f) with { A = 1 } : PlankA)
            : PlankB;
    }

    static void Screens(Transform t)
    {
        var paper = ArenaKit.Toon("#FFF8EA", 0.03f);
        var frame = ArenaKit.Toon("#4A2F24", 0.03f);
        var panel = ArenaMeshes.RoundedBox(new Vector3(3.6f, 3.2f, 0.3f), 0.08f);
        var post = ArenaMeshes.RoundedBox(new Vector3(0.4f, 3.6f, 0.4f), 0.08f);
        const float edge = Half + 0.6f;
        for (var s = -Half + 2; s <= Half - 2; s += 4)
        {
            foreach (
                var (p, yaw) in new[]
                {
                    (new Vector3(s, 1.6f, edge), 0f),
                    (new Vector3(s, 1.6f, -edge), 0f),
                    (new Vector3(edge, 1.6f, s), 90f),
                    (new Vector3(-edge, 1.6f, s), 90f),
                }
            )
            {
                ArenaKit.Prop("Screen", t, panel, paper, p, Vector3.One, yaw, false);
                var postAt = yaw == 0 ? p + new Vector3(2, 0.2f, 0) : p + new Vector3(0, 0.2f, 2);
                ArenaKit.Prop("Post", t, post, frame, postAt, Vector3.One, yaw, false);
            }
        }
    }

    static void Gong(Transform t, Vector3 at)
    {
        var frame = ArenaKit.Toon("#B0302E");
        ArenaKit.Prop(
            "GongPost",
            t,
            ArenaMeshes.Cylinder(8),
            frame,
            at + new Vector3(-2.4f, 0, 0),
            new Vector3(0.5f, 5, 0.5f)
        );
        ArenaKit.Prop(
            "GongPost",
            t,
            ArenaMeshes.Cylinder(8),
            frame,
            at + new Vector3(2.4f, 0, 0),
            new Vector3(0.5f, 5, 0.5f)
        );
        ArenaKit.Prop(
            "GongBeam",
            t,
            ArenaMeshes.RoundedBox(new Vector3(6, 0.5f, 0.5f), 0.15f),
            frame,
            at + new Vector3(0, 5, 0),
            Vector3.One,
            0,
            false
        );
        var gong = ArenaKit.Prop(
            "Gong",
            t,
            ArenaMeshes.Disc(),
            ArenaKit.Toon("#FFC83D"),
            at + new Vector3(0, 2.8f, 0),
            new Vector3(3.4f, 3, 3.4f),
            0,
            false
        );
        gong.Transform.LocalRotation = VMath.Euler(90, 0, 0);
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
