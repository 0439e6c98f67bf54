/*
 * Builds the later face and back pieces out of simple meshes and lists each builder under its item
 * id. Register and RegisterVariants both walk LaterFaces and LaterBacks, so a new piece needs a
 * builder method and a row in one of them. A builder makes an empty root, hangs parts on it with P
 * and returns it. The meshes are static and shared between builds, while the scene objects are new
 * on each call.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>The later face and back items, placed like the first ones (face locator: eyes y +0.16, mouth y -0.2).</summary>
static partial class Wardrobe
{
    static readonly Mesh Nose = S.Sphere("Wardrobe.Nose", 0.22f, 18);
    /// <summary>
    /// The profile runs as (radius, height) pairs: 0.11 wide at the base, rising to 0.03 on the
    /// axis, which gives a shallow button.
    /// </summary>
    static readonly Mesh Cheek = S.Lathe(
        "Wardrobe.Cheek",
        [new(0, 0), new(0.11f, 0), new(0.1f, 0.02f), new(0, 0.03f)],
        16
    );
    static readonly Mesh BeardMass = S.Blob("Wardrobe.Beard", new(0.5f, 0.36f, 0.2f), 0, 20);
    static readonly Mesh BeardTuft = S.Cone("Wardrobe.BeardTuft", 0.16f, 0.34f);
    static readonly Mesh StarFrame = S.Extrude(
        "Wardrobe.StarFrame",
        StarOutline(5, 0.26f, 0.13f),
        0.07f,
        0.02f
    );
    /// <summary>
    /// Both wing outlines start at the hinge (0, 0) and reach towards +x, so ButterflyWings has to
    /// turn them to get the left side.
    /// </summary>
    static readonly Mesh ButterflyUpper = S.Extrude(
        "Wardrobe.ButterflyUpper",
        [
            new(0, 0),
            new(0.3f, 0.24f),
            new(0.72f, 0.56f),
            new(0.9f, 0.42f),
            new(0.84f, 0.12f),
            new(0.5f, -0.06f),
        ],
        0.05f,
        0.02f
    );
    static readonly Mesh ButterflyLower = S.Extrude(
        "Wardrobe.ButterflyLower",
        [new(0, 0), new(0.42f, -0.06f), new(0.6f, -0.32f), new(0.46f, -0.54f), new(0.2f, -0.42f)],
        0.05f,
        0.02f
    );
    static readonly Mesh WingBody = S.Capsule("Wardrobe.WingBody", 0.08f, 0.6f);
    static readonly Mesh WingSpot = S.Sphere("Wardrobe.WingSpot", 0.1f, 10);

    /// <summary>
    /// LaterVariants names these ids as its bases; renaming one here without changing it there
    /// makes the lookup in AddVariant throw.
    /// </summary>
    static readonly (string id, Func<SceneObject> build)[] LaterFaces =
    [
        ("FACE_Clown Nose", ClownNose),
        ("FACE_Beard", Beard),
        ("FACE_Star Glasses", StarGlasses),
    ];

    static readonly (string id, Func<SceneObject> build)[] LaterBacks =
    [
        ("TAIL_Butterfly Wings", ButterflyWings),
    ];

    static SceneObject ClownNose()
    {
        var r = Root("ClownNose");
        P(r, Nose, Mat("#FF3B4E", 0.95f, 0.5f), new(0, -0.02f, 0.32f));
        var blush = Mat("#FF9AC0", 0.2f, 0.1f);
        // The button's axis is y, so the -90 about x lays it against the face; the opposite 30
        // degree turns mirror the two cheeks.
        P(r, Cheek, blush, new(-0.42f, -0.1f, 0.2f), new(-90, -30, 0), new(1.2f, 1, 1));
        P(r, Cheek, blush, new(0.42f, -0.1f, 0.2f), new(-90, 30, 0), new(1.2f, 1, 1));
        return r;
    }

    static SceneObject Beard()
    {
        var r = Root("Beard");
        var hair = Mat("#7A4A2A", 0.35f, 0.25f);
        P(r, BeardMass, hair, new(0, -0.36f, 0.1f));
        // A half turn about x points the cones down; the outer two are smaller and tilt 20 degrees
        // in opposite directions.
        P(r, BeardTuft, hair, new(0, -0.6f, 0.12f), new(180, 0, 0));
        P(r, BeardTuft, hair, new(-0.3f, -0.5f, 0.06f), new(180, 0, -20), new(0.8f));
        P(r, BeardTuft, hair, new(0.3f, -0.5f, 0.06f), new(180, 0, 20), new(0.8f));
        P(r, Handlebar, Mat("#5A3320", 0.3f, 0.2f), new(0, -0.1f, 0.2f), default, new(0.8f));
        return r;
    }

    static SceneObject StarGlasses()
    {
        var r = Root("StarGlasses");
        var frame = Mat("#FF7AB8", 0.9f, 0.5f);
        // Written out because Mat sets neither transparency nor emission. Recolour keeps both
        // alphas, 0.6 and 0.25, when it turns the hue.
        var lens = new Material(Colour.Hex("#FFE27A").WithAlpha(0.6f))
        {
            Transparent = true,
            Outline = 0,
            Emission = Colour.Hex("#FFE27A").WithAlpha(0.25f),
        };
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // Multiplying the x offset and the y and z angles by side mirrors one star into the
            // other.
            P(r, StarFrame, frame, new(side * 0.3f, 0.2f, 0.22f), new(0, side * 16, side * -8));
            P(
                r,
                Disc,
                lens,
                new(side * 0.3f, 0.2f, 0.26f),
                new(-90, side * 16, 0),
                new(0.9f, 1, 0.9f)
            );
        }
        P(r, Bridge, frame, new(0, 0.24f, 0.26f));
        return r;
    }

    static SceneObject ButterflyWings()
    {
        var r = Root("ButterflyWings");
        var wing = Mat("#3FB6FF", 0.8f, 0.5f);
        var spot = Mat("#FFD84D", 0.9f, 0.5f);
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            // 204 is 180 + 24: the half turn sends the outline to -x, and since sin(204) equals
            // sin(-24) both wings sweep to the same depth.
            var euler = new Vector3(0, side > 0 ? -24 : 204, 0);
            var upper = P(
                r,
                ButterflyUpper,
                wing,
                new(side * 0.1f, 0.34f, -0.12f),
                euler,
                new(1.1f)
            );
            // The spots are children of the wing, so these positions are in its space and take its
            // turn and its 1.1 scale.
            P(upper, WingSpot, spot, new(0.62f, 0.3f, -0.03f));
            P(upper, WingSpot, White, new(0.4f, 0.16f, -0.03f), default, new(0.6f));
            var lower = P(
                r,
                ButterflyLower,
                wing,
                new(side * 0.1f, 0.3f, -0.12f),
                euler,
                new(1.1f)
            );
            P(lower, WingSpot, spot, new(0.38f, -0.3f, -0.03f), default, new(0.8f));
        }
        P(r, WingBody, Ink, new(0, 0.12f, -0.14f));
        return r;
    }
}
