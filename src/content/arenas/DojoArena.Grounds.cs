using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The dojo's grounds outside the hall: the raked gravel, the gong on its stepping stones and the bamboo grove.</summary>
internal static partial class DojoArena
{
    /// <summary>Rake lines running round the hall in the gravel, and a path of stepping stones to the gong.</summary>
    static void Raking(Transform t)
    {
        var quad = ArenaMeshes.FlatQuad();
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var d = Half + 1.6f; d < GravelOut - 0.3f; d += 0.7f)
        {
            var length = d * 2;
            parts.Add((quad, ArenaMeshes.Place(new(0, 0, d), new(length, 1, 0.09f)), RakeLine));
            parts.Add((quad, ArenaMeshes.Place(new(0, 0, -d), new(length, 1, 0.09f)), RakeLine));
            parts.Add((quad, ArenaMeshes.Place(new(d, 0, 0), new(0.09f, 1, length)), RakeLine));
            parts.Add((quad, ArenaMeshes.Place(new(-d, 0, 0), new(0.09f, 1, length)), RakeLine));
        }
        var rake = new Material(Colour.White.WithAlpha(0.55f))
        {
            Unlit = true,
            Outline = 0,
            Decal = true,
            Transparent = true,
        };
        ArenaKit.Prop(
            "Raking",
            t,
            ArenaMeshes.Merge("DojoRaking", parts),
            rake,
            new Vector3(0, -0.05f, 0),
            Vector3.One,
            0,
            false
        );
        var stone = ArenaKit.Toon("#A9A2B8", 0.03f);
        var step = ArenaMeshes.Lathe(
            "SteppingStone",
            [new(0, 0), new(0.5f, 0), new(0.46f, 0.12f), new(0, 0.14f)],
            10
        );
        for (var i = 0; i < 4; i++)
            ArenaKit.Prop(
                "SteppingStone",
                t,
                step,
                stone,
                new Vector3(i % 2 == 0 ? -0.5f : 0.6f, -0.06f, Half + 1.4f + i * 1.1f),
                new Vector3(1.5f - i * 0.08f, 1, 1.2f),
                i * 37,
                false
            );
    }

    /// <summary>
    /// Half-width of the square bamboo keeps clear of: the hall and its gravel, with room for the leaves, which
    /// reach up to 1.6 past a stalk's foot, so no stalk stands on the gravel or crosses its edge.
    /// </summary>
    const float GroveClear = GravelOut + 2;

    /// <summary>How far a stalk's leaves reach up past its top.</summary>
    const float LeafReach = 1.4f;

    /// <summary>How far up the screen a standing thing reaches per unit of height, under the tilted camera.</summary>
    const float LeanPerHeight = 0.9f;

    /// <summary>
    /// Clumps of bamboo on the moss round the hall, beyond the raked gravel on every side; a stalk near the camera
    /// stands far enough out that its leaves never lean over the gravel or the hall in the picture.
    /// </summary>
    static void Bamboo(Transform t)
    {
        var random = new GameRandom(3);
        var stalks = new List<(Mesh, Matrix4x4, Colour)>();
        const float outer = Half + 18;
        var clumps = 0;
        while (clumps < 44)
        {
            var centre = new Vector3(random.Range(-outer, outer), 0, random.Range(-outer, outer));
            if (MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Z)) < GroveClear)
                continue;
            if (MathF.Abs(centre.X) < 6 && centre.Z > 0)
                continue;
            clumps++;
            var count = random.Range(2, 5);
            for (var i = 0; i < count; i++)
            {
                var p =
                    centre + new Vector3(random.Range(-1.2f, 1.2f), 0, random.Range(-1.2f, 1.2f));
                if (MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z)) < GroveClear)
                    continue;
                var h = random.Range(5, 9f);
                // In front of the hall a stalk is kept short enough that, leaning up the picture, its leaves end
                // short of the gravel.
                if (MathF.Abs(p.X) < GroveClear && p.Z < 0)
                    h = MathF.Min(h, (-GravelOut - LeafReach - p.Z) / LeanPerHeight);
                if (h < 2.5f)
                    continue;
                var green = Colour.Lerp(Colour.Hex("#7CC94F"), Colour.Hex("#4E9E3A"), random.Value);
                stalks.Add(
                    (
                        ArenaMeshes.Cylinder(6),
                        ArenaMeshes.Place(p, new Vector3(0.55f, h, 0.55f)),
                        green
                    )
                );
                stalks.Add(
                    (
                        ArenaMeshes.Sphere(4),
                        ArenaMeshes.Place(
                            p + new Vector3(0.4f, h - 0.2f, 0),
                            new Vector3(2.4f, 1.3f, 2.2f),
                            random.Range(0, 360f)
                        ),
                        Colour.Lerp(Colour.Hex("#3FAE4A"), Colour.Hex("#5CC25A"), random.Value)
                    )
                );
            }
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
}
