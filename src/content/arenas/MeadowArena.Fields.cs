using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The land beyond the meadow's hedge: rough grass and the ploughed and ripening fields round it.</summary>
internal static partial class MeadowArena
{
    const float BeyondReach = 112;
    const float BeyondCell = 4;

    /// <summary>Beyond this distance from the middle, and outside the fields, the land is laid in cells twice as wide.</summary>
    const float BeyondNear = 72;

    static Mesh? beyond;

    /// <summary>
    /// The land beyond the hedge, a little lower so that the field's edge reads as a step: rough grass shaded in
    /// soft swells, and ploughed and ripening fields laid in rows.
    /// </summary>
    static void Beyond(Transform t) =>
        ArenaKit.Prop(
            "Beyond",
            t,
            Kept("MeadowBeyond", beyond ??= BeyondMesh()),
            ArenaKit.Ground(),
            new Vector3(0, -0.06f, 0),
            Vector3.One,
            0,
            false
        );

    static Mesh BeyondMesh()
    {
        var b = new MeshBuilder();
        const float wide = BeyondCell * 2;
        for (var x = -BeyondReach; x < BeyondReach - 1e-3f; x += wide)
        for (var z = -BeyondReach; z < BeyondReach - 1e-3f; z += wide)
        {
            var centre = new Vector2(x + BeyondCell, z + BeyondCell);
            var near = MathF.Max(MathF.Abs(centre.X), MathF.Abs(centre.Y)) < BeyondNear;
            var field = false;
            for (var i = 0; i < 4; i++)
                field |=
                    FieldAt(x + BeyondCell * (i / 2 + 0.5f), z + BeyondCell * (i % 2 + 0.5f)) >= 0;
            if (!near && !field)
            {
                BeyondCellQuad(b, x, z, wide);
                continue;
            }
            for (var i = 0; i < 2; i++)
            for (var j = 0; j < 2; j++)
                BeyondCellQuad(b, x + i * BeyondCell, z + j * BeyondCell, BeyondCell);
        }
        return b.Build("MeadowBeyond");
    }

    static void BeyondCellQuad(MeshBuilder b, float x, float z, float size)
    {
        var cx = x + size / 2;
        var cz = z + size / 2;
        if (MathF.Abs(cx) < Half && MathF.Abs(cz) < Half)
            return;
        var field = FieldAt(cx, cz);
        Vector4 Corner(float px, float pz)
        {
            if (field < 0)
                return RoughGrass(px, pz).ToVector4();
            var f = Fields[field];
            var even = ((int)MathF.Floor((f.rowsAlongX ? cz : cx) / BeyondCell) & 1) == 0;
            return ArenaGround.Vary(even ? f.a : f.b, px, pz, 0.05f).ToVector4();
        }
        b.Quad(
            b.Vertex(new(x, 0, z), Vector3.UnitY, Corner(x, z)),
            b.Vertex(new(x + size, 0, z), Vector3.UnitY, Corner(x + size, z)),
            b.Vertex(new(x + size, 0, z + size), Vector3.UnitY, Corner(x + size, z + size)),
            b.Vertex(new(x, 0, z + size), Vector3.UnitY, Corner(x, z + size))
        );
    }

    /// <summary>Which field a point lies in, or -1.</summary>
    static int FieldAt(float x, float z)
    {
        for (var i = 0; i < Fields.Length; i++)
            if (
                x > Fields[i].min.X
                && x < Fields[i].max.X
                && z > Fields[i].min.Y
                && z < Fields[i].max.Y
            )
                return i;
        return -1;
    }

    /// <summary>Uncut grass beyond the hedge, a shade deeper than the lawn, in slow swells of lighter and darker.</summary>
    static Colour RoughGrass(float x, float z)
    {
        var swell =
            0.5f
            + 0.5f
                * MathF.Sin(x * 0.11f + MathF.Sin(z * 0.07f) * 2)
                * MathF.Cos(z * 0.09f - x * 0.03f);
        var c = Colour.Lerp(OutsideDark, Outside, swell);
        c = Colour.Lerp(c, Clover, 0.3f * Smooth(0.55f, 1, MathF.Sin(x * 0.05f - z * 0.13f)));
        return ArenaGround.Vary(c, x, z, 0.04f);
    }

    static readonly Colour Wheat = Colour.Hex("#E4C45E");
    static readonly Colour WheatDark = Colour.Hex("#D2AE48");
    static readonly Colour Furrow = Colour.Hex("#A8784E");
    static readonly Colour FurrowDark = Colour.Hex("#8F6441");

    /// <summary>Fields round the meadow: corners, whether their rows run along x, and their two row shades.</summary>
    static readonly (Vector2 min, Vector2 max, bool rowsAlongX, Colour a, Colour b)[] Fields =
    [
        (new(8, 52), new(76, 96), false, Wheat, WheatDark),
        (new(-84, -96), new(-12, -54), true, Furrow, FurrowDark),
        (new(-100, -28), new(-52, 24), false, Furrow, FurrowDark),
        (new(54, 22), new(100, 72), true, Wheat, WheatDark),
        (new(-84, 56), new(-60, 96), true, Wheat, WheatDark),
    ];
}
