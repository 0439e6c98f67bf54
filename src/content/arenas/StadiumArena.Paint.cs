using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class StadiumArena
{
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
}
