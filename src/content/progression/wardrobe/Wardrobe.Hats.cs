/*
 * Builds the eleven hats, with heights measured from the root's origin upward. Each builder makes
 * a root with Root and hangs parts on it with P; Party hangs its trimmings on the cone so they
 * share its tilt. Hats pairs an id with each builder. Many meshes are shared and fitted by scale,
 * so a radius in a mesh and the scale in a builder have to be read together. Ball, Band and
 * CrownPoint are also used by weapons, back items or face items.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression.Wardrobe;

static partial class Wardrobe
{
    static readonly Mesh HelmetDome = Dome("Wardrobe.HelmetDome", 0.76f, 0.5f);
    /// <summary>
    /// The radius falls from 0.145 at the root to 0.015 at the tip, the constant keeping the tip
    /// from closing to nothing. The path leans toward +x, so the horn on the other side is turned
    /// 180 degrees about y.
    /// </summary>
    static readonly Mesh Horn = S.Tube(
        "Wardrobe.Horn",
        [new(0, 0, 0), new(0.12f, 0.18f, 0), new(0.18f, 0.42f, 0), new(0.12f, 0.62f, 0)],
        t => 0.13f * (1 - t) + 0.015f,
        10
    );
    static readonly Mesh Brim = S.Lathe(
        "Wardrobe.Brim",
        [new(0, 0), new(1.02f, 0.02f), new(1.06f, 0.08f), new(0.98f, 0.1f), new(0, 0.06f)],
        36
    );
    static readonly Mesh TallCone = S.Lathe(
        "Wardrobe.TallCone",
        [
            new(0, 0),
            new(0.6f, 0),
            new(0.56f, 0.08f),
            new(0.3f, 0.7f),
            new(0.05f, 1.25f),
            new(0, 1.3f),
        ],
        28
    );
    static readonly Mesh PartyCone = S.Lathe(
        "Wardrobe.PartyCone",
        [new(0, 0), new(0.42f, 0), new(0.2f, 0.5f), new(0.02f, 0.86f), new(0, 0.88f)],
        24
    );
    /// <summary>
    /// Used as clasp, jewel, eye and pompom across the class; scale times 0.14 is the radius that
    /// results.
    /// </summary>
    static readonly Mesh Ball = S.Sphere("Wardrobe.Ball", 0.14f, 14);
    /// <summary>
    /// Lies flat about y. The x and z scale sets how wide the ring is and the y scale how tall, so
    /// the two can be fitted separately: 0.82 gives the cowboy hat a radius of about 0.51.
    /// </summary>
    static readonly Mesh Band = S.Torus("Wardrobe.Band", 0.62f, 0.08f, 32, 8);
    static readonly Mesh ThinBand = S.Torus("Wardrobe.ThinBand", 0.44f, 0.05f, 32, 8);
    static readonly Mesh HaloRing = S.Torus("Wardrobe.Halo", 0.5f, 0.07f, 36, 10);
    static readonly Mesh Toque = S.Lathe(
        "Wardrobe.Toque",
        [
            new(0, 0),
            new(0.5f, 0),
            new(0.52f, 0.28f),
            new(0.7f, 0.5f),
            new(0.66f, 0.74f),
            new(0.4f, 0.86f),
            new(0, 0.88f),
        ],
        28
    );
    /// <summary>
    /// The second point drops to -0.2, so the rim hangs below the origin and the underside rises to
    /// the middle, leaving a hollow over the head.
    /// </summary>
    static readonly Mesh Bucket = S.Lathe(
        "Wardrobe.Bucket",
        [
            new(0, 0),
            new(0.8f, -0.2f),
            new(0.82f, 0.3f),
            new(0.7f, 0.62f),
            new(0.3f, 0.78f),
            new(0, 0.8f),
        ],
        28
    );
    static readonly Mesh Slit = S.RoundedBox("Wardrobe.Slit", new(0.9f, 0.08f, 0.2f), 0.03f, 2);
    /// <summary>
    /// MathF.Max holds the sine at its t 0.15 value near the root, so the plume starts at radius
    /// 0.054 instead of a point. It swells to 0.12 halfway and closes to 0 at the tip.
    /// </summary>
    static readonly Mesh Plume = S.Tube(
        "Wardrobe.Plume",
        [new(0, 0, 0), new(0, 0.3f, -0.1f), new(0, 0.45f, -0.4f), new(0, 0.35f, -0.7f)],
        t => 0.12f * MathF.Sin(MathF.PI * MathF.Max(0.15f, t)),
        10
    );
    static readonly Mesh Tricorn = S.Extrude(
        "Wardrobe.Tricorn",
        [
            new(-0.95f, 0),
            new(0.95f, 0),
            new(0.7f, 0.35f),
            new(0.3f, 0.55f),
            new(0, 0.62f),
            new(-0.3f, 0.55f),
            new(-0.7f, 0.35f),
        ],
        0.9f,
        0.12f
    );
    static readonly Mesh Skull = S.Sphere("Wardrobe.Skull", 0.12f, 12);
    static readonly Mesh CowboyCrown = S.Lathe(
        "Wardrobe.CowboyCrown",
        [
            new(0, 0),
            new(0.5f, 0),
            new(0.48f, 0.38f),
            new(0.3f, 0.48f),
            new(0.12f, 0.4f),
            new(0, 0.44f),
        ],
        28
    );
    /// <summary>
    /// The profile stays between radius 0.5 and 0.56 and never reaches the axis, so the middle is
    /// open.
    /// </summary>
    static readonly Mesh CrownRing = S.Lathe(
        "Wardrobe.CrownRing",
        [new(0.5f, 0), new(0.56f, 0), new(0.56f, 0.16f), new(0.5f, 0.16f)],
        32
    );
    /// <summary>
    /// Also the emblem on the Valor shield and mask, so a new size shows there too.
    /// </summary>
    static readonly Mesh CrownPoint = S.Cone("Wardrobe.CrownPoint", 0.11f, 0.32f);

    static readonly (string id, Func<SceneObject> build)[] Hats =
    [
        ("HAT_Viking", Viking),
        ("HAT_Crown", Crown),
        ("HAT_Wizard", Wizard),
        ("HAT_Pirate", Pirate),
        ("HAT_Demon Horns", DemonHorns),
        ("HAT_Valor", Valor),
        ("HAT_Cowboy", Cowboy),
        ("HAT_Knight", Knight),
        ("HAT_Party", Party),
        ("HAT_Chef", Chef),
        ("HAT_Halo", Halo),
    ];

    static SceneObject Viking()
    {
        var r = Root("Viking");
        // Raised onto the crown of the head and narrowed to it, so the band rides above the brows.
        P(r, HelmetDome, Steel, new(0, 0.2f, 0.02f), default, new(0.88f, 1, 0.88f));
        P(r, Band, Gold, new(0, 0.25f, 0.02f), default, new(1.08f, 1, 1.08f));
        // The roll of -30 leans the horn outward. The other horn keeps the same roll, because its
        // half turn about y already mirrors the lean.
        P(r, Horn, White, new(0.56f, 0.36f, 0), new(0, 0, -30));
        P(r, Horn, White, new(-0.56f, 0.36f, 0), new(0, 180, -30));
        return r;
    }

    static SceneObject Crown()
    {
        var r = Root("Crown");
        // Narrower than the brow line and set high, so the ring sits on the crown instead of over the eyes.
        P(r, CrownRing, Gold, new(0, 0.46f, 0.02f), default, new(0.88f, 1, 0.88f));
        // The ring's wall spans radius 0.44 to 0.49 after scaling, so points at 0.47 stand in the
        // wall. The jewels are offset by 0.52 radians, about 30 degrees or half a step, which puts
        // each midway between two points. The 0.02 added to z follows the ring's own offset.
        for (int i = 0; i < 6; i++)
        {
            float a = i / 6f * MathF.Tau;
            P(r, CrownPoint, Gold, new(MathF.Cos(a) * 0.47f, 0.6f, MathF.Sin(a) * 0.47f + 0.02f));
            P(
                r,
                Ball,
                Glow("#FF4D7A"),
                new(MathF.Cos(a + 0.52f) * 0.5f, 0.53f, MathF.Sin(a + 0.52f) * 0.5f + 0.02f),
                default,
                new(0.45f)
            );
        }
        return r;
    }

    static SceneObject Wizard()
    {
        var r = Root("Wizard");
        P(r, Brim, Mat("#5B3FC8"), new(0, 0.3f, 0), default, new(0.9f, 1, 0.9f));
        P(r, TallCone, Mat("#7B4FE0"), new(0, 0.34f, -0.05f), new(-14, 0, 10));
        // Hangs on the root, not on the cone, so it does not follow a change to the cone's tilt or
        // height.
        P(r, Ball, Gold, new(0.18f, 1.55f, -0.34f), default, new(0.8f));
        return r;
    }

    static SceneObject Pirate()
    {
        var r = Root("Pirate");
        P(r, Tricorn, Ink, new(0, 0.3f, 0), new(0, 0, 0), new(0.9f, 0.9f, 0.9f));
        P(r, Skull, White, new(0, 0.58f, 0.42f), default, new(1, 1, 0.5f));
        // Different x and z scales turn the ring into an oval of about 0.74 by 0.38, to suit a hat
        // that is wide and shallow.
        P(r, Band, Gold, new(0, 0.32f, 0), default, new(1.2f, 0.6f, 0.62f));
        return r;
    }

    static SceneObject DemonHorns()
    {
        var r = Root("DemonHorns");
        var horn = Mat("#C81E3A", 0.8f, 0.5f);
        // Stretched to 1.4 in y, which makes the horn about 0.87 long, and rolled only 8 degrees
        // so it stands nearly upright, unlike the Viking horns.
        P(r, Horn, horn, new(0.36f, 0.34f, 0.16f), new(0, 0, -8), new(1.25f, 1.4f, 1.25f));
        P(r, Horn, horn, new(-0.36f, 0.34f, 0.16f), new(0, 180, -8), new(1.25f, 1.4f, 1.25f));
        return r;
    }

    static SceneObject Valor()
    {
        var r = Root("Valor");
        P(
            r,
            HelmetDome,
            Mat("#3F6FE0", 0.9f, 0.45f),
            new(0, 0.2f, 0.02f),
            default,
            new(0.88f, 1, 0.88f)
        );
        P(r, Band, Gold, new(0, 0.27f, 0.02f), default, new(1.08f, 1.2f, 1.08f));
        P(r, Plume, Mat("#FF4D5E"), new(0, 0.64f, 0.1f), default, new(1.6f, 1.4f, 1.6f));
        // Tipped 60 degrees about x so the point leans forward from the brow.
        P(r, CrownPoint, Gold, new(0, 0.54f, 0.6f), new(60, 0, 0), new(1.2f));
        return r;
    }

    static SceneObject Cowboy()
    {
        var r = Root("Cowboy");
        var felt = Mat("#B07A45", 0.35f, 0.2f);
        P(r, Brim, felt, new(0, 0.3f, 0), new(4, 0, 0), new(1.12f, 1, 1.05f));
        P(r, CowboyCrown, felt, new(0, 0.34f, 0));
        // Radius 0.51 against the crown's 0.5, so the ribbon sits tight on the felt and its
        // thickness shows outside.
        P(r, Band, Ink, new(0, 0.42f, 0), default, new(0.82f, 1, 0.82f));
        return r;
    }

    static SceneObject Knight()
    {
        var r = Root("Knight");
        // The helm rides high with its visor above the brows: the eyes stay in sight under it.
        P(r, Bucket, DarkSteel, new(0, 0.3f, 0.02f), default, new(0.9f, 1, 0.9f));
        P(r, Slit, Ink, new(0, 0.38f, 0.68f), new(8, 0, 0));
        // The same slit at 0.7 of its length, turned so that its long side stands upright and
        // crosses above the first.
        P(r, Slit, Ink, new(0, 0.56f, 0.6f), new(0, 90, 90), new(0.7f, 1, 1));
        P(r, Ball, Steel, new(0, 1.08f, 0), default, new(1.1f));
        return r;
    }

    static SceneObject Party()
    {
        var r = Root("Party");
        // The bands and pompom are children of this cone, so their heights are measured along it
        // and the offset and tilt are given once, here.
        var cone = P(r, PartyCone, Mat("#FF7AB8"), new(0.12f, 0.32f, 0), new(0, 0, -14));
        P(cone, ThinBand, Mat("#3FB6FF"), new(0, 0.14f, 0), default, new(0.75f, 1, 0.75f));
        P(cone, ThinBand, Mat("#FFC83D"), new(0, 0.38f, 0), default, new(0.45f, 1, 0.45f));
        P(cone, Ball, Mat("#5FE06A"), new(0, 0.9f, 0), default, new(1.3f));
        return r;
    }

    static SceneObject Chef()
    {
        var r = Root("Chef");
        P(r, Toque, White, new(0, 0.3f, 0), default, new(1.05f, 1.1f, 1.05f));
        // The radius of 0.527 matches the toque's base, 0.5 times 1.05, so the band wraps its
        // foot; change one scale and the other must follow.
        P(r, Band, Mat("#DCD7EC"), new(0, 0.36f, 0), default, new(0.85f, 1.5f, 0.85f));
        return r;
    }

    static SceneObject Halo()
    {
        var r = Root("Halo");
        // The ring stands alone at y 0.78 with nothing joining it to the head, and the emission
        // makes it glow.
        P(
            r,
            HaloRing,
            new Material(Colour.Hex("#FFE27A"))
            {
                Emission = Colour.Hex("#FFD23F").WithAlpha(0.8f),
                Highlight = 1,
            },
            new(0, 0.78f, 0),
            new(-10, 0, 0)
        );
        return r;
    }
}
