/*
 * Builds the items worn on the face. Each builder makes a root with Root and hangs its parts
 * straight on it with P, so positions are all in face space and parts that touch must be moved
 * together. Lathe and torus meshes are modelled lying flat about y, and a quarter turn about x
 * stands them up to face forward. Strap, Disc and KnotTail serve several items at different
 * scales, and Faces pairs an id with each builder.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>Face items sit in front of the eyes (y +0.16, z about +0.2 from the face locator) or the mouth (y -0.2).</summary>
static partial class Wardrobe
{
    static readonly Mesh LensBox = S.RoundedBox(
        "Wardrobe.LensBox",
        new(0.36f, 0.24f, 0.08f),
        0.08f,
        3
    );
    static readonly Mesh Bridge = S.RoundedBox(
        "Wardrobe.Bridge",
        new(0.26f, 0.06f, 0.06f),
        0.02f,
        2
    );
    static readonly Mesh Wrap = S.RoundedBox("Wardrobe.Wrap", new(1.5f, 0.34f, 0.4f), 0.14f, 4);
    static readonly Mesh ThinWrap = S.RoundedBox(
        "Wardrobe.ThinWrap",
        new(1.56f, 0.18f, 0.36f),
        0.08f,
        3
    );
    /// <summary>
    /// Thins from radius 0.07 at the knot to 0.028 at the loose end.
    /// </summary>
    static readonly Mesh KnotTail = S.Tube(
        "Wardrobe.KnotTail",
        [new(0, 0, 0), new(0.15f, -0.1f, -0.05f), new(0.28f, -0.32f, -0.1f)],
        t => 0.07f * (1 - t * 0.6f),
        8
    );
    static readonly Mesh Patch = S.Lathe(
        "Wardrobe.Patch",
        [new(0, 0), new(0.2f, 0), new(0.19f, 0.05f), new(0, 0.07f)],
        20
    );
    /// <summary>
    /// Shared by the eyepatch, the visor and the goggles, which scale it to their own thickness; a
    /// new size here changes all three.
    /// </summary>
    static readonly Mesh Strap = S.RoundedBox("Wardrobe.Strap", new(1.3f, 0.06f, 0.06f), 0.02f, 2);
    /// <summary>
    /// Despite the name, the ring lies flat like the other torus meshes until Monocle turns it 90
    /// degrees about x.
    /// </summary>
    static readonly Mesh RingXY = S.Torus("Wardrobe.Ring", 0.17f, 0.035f, 24, 8);
    static readonly Mesh BigRing = S.Torus("Wardrobe.BigRing", 0.2f, 0.06f, 24, 8);
    static readonly Mesh Disc = S.Lathe(
        "Wardrobe.Disc",
        [new(0, 0), new(0.18f, 0), new(0.18f, 0.03f), new(0, 0.03f)],
        20
    );
    static readonly Mesh Chain = S.Tube(
        "Wardrobe.Chain",
        [
            new(0, 0, 0),
            new(-0.08f, -0.2f, 0.02f),
            new(-0.12f, -0.45f, -0.02f),
            new(-0.05f, -0.62f, -0.08f),
        ],
        0.018f,
        6
    );
    /// <summary>
    /// The sine makes the middle full and the constant keeps the tips from closing: radius 0.035 at
    /// the ends and 0.095 at the centre. The path's end points rise to 0.14 for the curl.
    /// </summary>
    static readonly Mesh Handlebar = S.Tube(
        "Wardrobe.Handlebar",
        [
            new(-0.46f, 0.14f, -0.06f),
            new(-0.4f, 0.0f, 0),
            new(-0.18f, -0.04f, 0.04f),
            new(0, 0.02f, 0.05f),
            new(0.18f, -0.04f, 0.04f),
            new(0.4f, 0.0f, 0),
            new(0.46f, 0.14f, -0.06f),
        ],
        t => 0.035f + 0.06f * MathF.Sin(MathF.PI * t),
        10
    );
    static readonly Mesh VisorBand = S.RoundedBox(
        "Wardrobe.Visor",
        new(1.2f, 0.3f, 0.12f),
        0.1f,
        3
    );
    /// <summary>
    /// The lower edge arches up at x ±0.1 and dips to -0.12 in the middle for the nose. ValorMask
    /// sets it at y 0.28, so that edge runs near 0.2 at x ±0.4, above the eye line of 0.16.
    /// </summary>
    static readonly Mesh MaskPlate = S.Extrude(
        "Wardrobe.Mask",
        [
            new(-0.62f, 0.16f),
            new(-0.4f, -0.08f),
            new(-0.1f, -0.02f),
            new(0, -0.12f),
            new(0.1f, -0.02f),
            new(0.4f, -0.08f),
            new(0.62f, 0.16f),
            new(0.3f, 0.2f),
            new(0, 0.12f),
            new(-0.3f, 0.2f),
        ],
        0.06f,
        0.02f
    );

    static readonly (string id, Func<SceneObject> build)[] Faces =
    [
        ("FACE_Shades", Shades),
        ("FACE_Ninja Mask", NinjaMask),
        ("FACE_Not so Blindfold", Blindfold),
        ("FACE_Eyepatch", Eyepatch),
        ("FACE_Monocle", Monocle),
        ("FACE_Moustache", Moustache),
        ("FACE_Visor", Visor),
        ("FACE_Goggles", Goggles),
        ("FACE_Valor", ValorMask),
    ];

    /// <summary>
    /// One material instance serves both lenses of the shades, so changing it at run time changes
    /// both.
    /// </summary>
    static readonly Material Glass = new(Colour.Hex("#1B1630")) { Highlight = 1, Rim = 0.7f };

    static SceneObject Shades()
    {
        var r = Root("Shades");
        // Opposite turns of 16 degrees swing the outer edge of each lens back, so the pair wraps
        // round the face. The bridge covers the gap between them.
        P(r, LensBox, Glass, new(-0.3f, 0.2f, 0.2f), new(0, -16, 0));
        P(r, LensBox, Glass, new(0.3f, 0.2f, 0.2f), new(0, 16, 0));
        P(r, Bridge, Ink, new(0, 0.24f, 0.24f));
        return r;
    }

    static SceneObject NinjaMask()
    {
        var r = Root("NinjaMask");
        var cloth = Mat("#2B2F4F", 0.3f, 0.3f);
        P(r, Wrap, cloth, new(0, -0.16f, -0.06f), new(6, 0, 0));
        P(r, KnotTail, cloth, new(0.7f, -0.1f, -0.3f), new(0, 40, 0));
        return r;
    }

    /// <summary>
    /// The band sits at y 0.36 and is only 0.18 high, so it passes above the eyes at 0.16 and
    /// leaves them in sight. The two tails start almost together and are turned differently so that
    /// they fan out.
    /// </summary>
    static SceneObject Blindfold()
    {
        var r = Root("Blindfold");
        P(r, ThinWrap, Red, new(0, 0.36f, -0.08f), new(-6, 0, 4));
        P(r, KnotTail, Red, new(0.72f, 0.38f, -0.3f), new(0, 40, 0));
        P(r, KnotTail, Red, new(0.72f, 0.34f, -0.32f), new(0, 70, 20));
        return r;
    }

    static SceneObject Eyepatch()
    {
        var r = Root("Eyepatch");
        P(r, Patch, Ink, new(0.3f, 0.16f, 0.2f), new(-90, 0, 0), new(1.1f, 1, 1.1f));
        // The strap is centred at y 0.3 and slopes 24 degrees, so at the patch's x of 0.3 it has
        // dropped by about 0.13 to 0.17, close to the patch's centre at 0.16. Changing the angle
        // or either position breaks that meeting.
        P(r, Strap, Ink, new(0, 0.3f, 0.02f), new(0, 0, -24));
        return r;
    }

    static SceneObject Monocle()
    {
        var r = Root("Monocle");
        P(r, RingXY, Gold, new(-0.3f, 0.16f, 0.24f), new(90, 0, 0), new(1.2f));
        // The glass has radius 0.198 and the ring's inner edge is at about 0.162, so the disc's
        // rim is hidden inside the gold. The outline is turned off for the glass alone.
        P(
            r,
            Disc,
            new Material(Colour.Hex("#BFEFFF").WithAlpha(0.45f))
            {
                Transparent = true,
                Outline = 0,
            },
            new(-0.3f, 0.16f, 0.23f),
            new(-90, 0, 0),
            new(1.1f, 1, 1.1f)
        );
        // Starts on the ring: (-0.46, 0.06) is about 0.19 from the ring's centre, whose radius is
        // 0.204.
        P(r, Chain, Gold, new(-0.46f, 0.06f, 0.22f));
        return r;
    }

    static SceneObject Moustache()
    {
        var r = Root("Moustache");
        P(r, Handlebar, Mat("#5A3320", 0.3f, 0.2f), new(0, -0.08f, 0.14f), default, new(1.1f));
        return r;
    }

    static SceneObject Visor()
    {
        var r = Root("Visor");
        P(
            r,
            VisorBand,
            new Material(Colour.Hex("#6FE3FF").WithAlpha(0.75f))
            {
                Highlight = 1,
                Rim = 0.8f,
                Emission = Colour.Hex("#3FB6FF").WithAlpha(0.3f),
            },
            new(0, 0.17f, 0.16f)
        );
        // Set behind the band in z and stretched to 1.6 in y, which takes the 0.06 strap to about
        // 0.1 high.
        P(r, Strap, DarkSteel, new(0, 0.17f, -0.02f), default, new(1.05f, 1.6f, 1));
        return r;
    }

    static SceneObject Goggles()
    {
        var r = Root("Goggles");
        var brass = Mat("#C98A3A", 0.9f, 0.4f);
        var lens = Glow("#7CF2C8");
        // Each side is set 0.3 from the middle, while a ring reaches about 0.31 sideways, so the
        // two rings meet over the nose and need no bridge.
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            P(r, BigRing, brass, new(side * 0.3f, 0.2f, 0.2f), new(90, side * 16, 0), new(1.25f));
            // Radius 0.225 lies between the ring's inner edge of 0.175 and its outer 0.325, so no
            // gap shows round the lens. It takes the same 16 degree turn as its ring to stay in
            // the ring's plane.
            P(
                r,
                Disc,
                lens,
                new(side * 0.3f, 0.2f, 0.19f),
                new(-90, side * 16, 0),
                new(1.25f, 1, 1.25f)
            );
        }
        P(r, Strap, Leather, new(0, 0.24f, 0.04f), default, new(1.2f, 2.2f, 1.4f));
        return r;
    }

    static SceneObject ValorMask()
    {
        var r = Root("ValorMask");
        P(r, MaskPlate, Steel, new(0, 0.28f, 0.17f), new(8, 0, 0));
        // The cone is the hats' CrownPoint at 0.7, placed over the dip in the middle of the mask's
        // upper edge.
        P(r, CrownPoint, Gold, new(0, 0.42f, 0.2f), new(0, 0, 0), new(0.7f));
        return r;
    }
}
