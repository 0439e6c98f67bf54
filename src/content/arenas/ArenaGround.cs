using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>Ground of an arena: the play floor's tile pattern and the wider land beyond its edge.</summary>
internal static class ArenaGround
{
    public const float OuterHalf = 110;

    public static void Floor(
        Transform root,
        string name,
        float halfX,
        float halfZ,
        float tile,
        Func<float, float, Colour> pattern
    )
    {
        ArenaKit.Prop(
            name,
            root,
            ArenaMeshes.TiledGround(name, halfX, halfZ, tile, pattern),
            ArenaKit.Ground(),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

    /// <summary>The land round the floor, a little lower so that the floor's edge reads as a step.</summary>
    public static void Beyond(
        Transform root,
        float halfX,
        float halfZ,
        float tile,
        Func<float, float, Colour> pattern
    )
    {
        var mesh = ArenaMeshes.TiledGround(
            "Beyond",
            OuterHalf,
            OuterHalf,
            tile,
            (x, z) => MathF.Abs(x) < halfX && MathF.Abs(z) < halfZ ? Colour.Clear : pattern(x, z)
        );
        ArenaKit.Prop(
            "Beyond",
            root,
            mesh,
            ArenaKit.Ground(),
            new Vector3(0, -0.06f, 0),
            Vector3.One,
            0,
            false
        );
    }

    public static Colour Checker(float x, float z, float tile, Colour a, Colour b) =>
        (((int)MathF.Floor(x / tile) + (int)MathF.Floor(z / tile)) & 1) == 0 ? a : b;

    /// <summary>A soft variation so that large fields do not look printed.</summary>
    public static Colour Vary(Colour c, float x, float z, float amount = 0.04f)
    {
        var n = MathF.Sin(x * 0.37f + z * 0.11f) * MathF.Cos(z * 0.29f - x * 0.07f);
        return c.Scaled(1 + n * amount) with { A = 1 };
    }
}
