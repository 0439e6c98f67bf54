/*
 * Builds nine later weapons out of simple meshes. Each builder makes a root with WeaponRoot, then
 * hangs parts on it with P, which takes a parent, a mesh, a material, a position and, where given,
 * a turn in degrees and a scale. P hands back the new part, so a builder can hang further parts on
 * that one and have them move with it. LaterWeapons pairs an id with each builder. The meshes are
 * static and shared between builds; Ball and Band are declared beside the hats, so reshaping them
 * there reshapes these weapons too.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>The later weapons: each a silhouette of its own, grip at the origin and standing along +y.</summary>
static partial class Wardrobe
{
    /// <summary>
    /// The outline starts at y 0, so the position given to the part is where the head meets the
    /// pole, and the tip lies 0.62 above that.
    /// </summary>
    static readonly Mesh SpearHead = S.Extrude(
        "Wardrobe.SpearHead",
        [
            new(0, 0),
            new(0.17f, 0.2f),
            new(0.1f, 0.46f),
            new(0, 0.62f),
            new(-0.1f, 0.46f),
            new(-0.17f, 0.2f),
        ],
        0.07f,
        0.025f
    );
    /// <summary>
    /// The outline drifts toward +x as it rises: its middle goes from x 0 at the base to about 0.14
    /// at y 1.3, which gives the blade its curve.
    /// </summary>
    static readonly Mesh KatanaBlade = S.Extrude(
        "Wardrobe.KatanaBlade",
        [
            new(-0.06f, 0),
            new(0.06f, 0),
            new(0.12f, 0.7f),
            new(0.2f, 1.3f),
            new(0.16f, 1.5f),
            new(0.07f, 1.3f),
            new(0.0f, 0.7f),
        ],
        0.05f,
        0.015f
    );
    static readonly Mesh RoundGuard = S.Torus("Wardrobe.RoundGuard", 0.14f, 0.05f, 20, 8);
    /// <summary>
    /// Points are radius and height, spun about y. The first and last have radius 0, which closes
    /// both ends, and the profile starts at -0.3 so the handle reaches below the grip at the
    /// origin.
    /// </summary>
    static readonly Mesh ClubBody = S.Lathe(
        "Wardrobe.Club",
        [
            new(0, -0.3f),
            new(0.07f, -0.3f),
            new(0.08f, 0.2f),
            new(0.16f, 0.6f),
            new(0.24f, 0.95f),
            new(0.22f, 1.12f),
            new(0.12f, 1.22f),
            new(0, 1.24f),
        ],
        18
    );
    static readonly Mesh Knob = S.Sphere("Wardrobe.Knob", 0.07f, 10);
    /// <summary>
    /// The sine swells the middle and the added 0.35 keeps the ends from shrinking to nothing:
    /// radius 0.035 at t 0 and 1, 0.135 at t 0.5.
    /// </summary>
    static readonly Mesh PickHead = S.Tube(
        "Wardrobe.PickHead",
        [
            new(-0.5f, -0.14f, 0),
            new(-0.26f, 0.02f, 0),
            new(0, 0.06f, 0),
            new(0.26f, 0.02f, 0),
            new(0.5f, -0.14f, 0),
        ],
        t => 0.1f * (0.35f + MathF.Sin(MathF.PI * t)),
        10
    );
    static readonly Mesh Orb = S.Sphere("Wardrobe.Orb", 0.2f, 18);
    /// <summary>
    /// Tapers from radius 0.04 at the root to 0.012 at the tip. The path bows out along +x only, so
    /// turning copies about y spreads them round a staff.
    /// </summary>
    static readonly Mesh Claw = S.Tube(
        "Wardrobe.Claw",
        [new(0, 0, 0), new(0.12f, 0.14f, 0), new(0.1f, 0.34f, 0), new(0.02f, 0.44f, 0)],
        t => 0.04f * (1 - t * 0.7f),
        8
    );
    static readonly Mesh CleaverBlade = S.Extrude(
        "Wardrobe.CleaverBlade",
        [
            new(-0.08f, 0),
            new(0.34f, 0),
            new(0.42f, 0.1f),
            new(0.42f, 0.78f),
            new(0.3f, 0.88f),
            new(-0.08f, 0.88f),
        ],
        0.06f,
        0.02f
    );
    static readonly Mesh Stick = S.Tube(
        "Wardrobe.Stick",
        [new(0, -0.3f, 0), new(0, 0.4f, 0), new(0, 0.9f, 0)],
        0.04f,
        8
    );
    static readonly Mesh Candy = S.Lathe(
        "Wardrobe.Candy",
        [new(0, 0), new(0.38f, 0), new(0.4f, 0.05f), new(0.38f, 0.1f), new(0, 0.1f)],
        28
    );
    static readonly Mesh Swirl = S.Torus("Wardrobe.Swirl", 0.2f, 0.04f, 24, 6);
    static readonly Mesh FishBody = S.Extrude(
        "Wardrobe.Fish",
        [
            new(0, 0.06f),
            new(0.2f, -0.1f),
            new(0.08f, 0.12f),
            new(0.2f, 0.45f),
            new(0.22f, 0.8f),
            new(0.1f, 1.12f),
            new(0, 1.2f),
            new(-0.12f, 1.1f),
            new(-0.2f, 0.8f),
            new(-0.18f, 0.45f),
            new(-0.08f, 0.12f),
            new(-0.2f, -0.1f),
        ],
        0.16f,
        0.06f
    );
    static readonly Mesh Fin = S.Extrude(
        "Wardrobe.Fin",
        [new(0, 0), new(0.16f, 0.1f), new(0.12f, 0.3f), new(0, 0.26f)],
        0.04f,
        0.015f
    );
    static readonly Mesh AnchorArm = S.Tube(
        "Wardrobe.AnchorArm",
        [
            new(-0.42f, 0.22f, 0),
            new(-0.36f, 0.04f, 0),
            new(-0.18f, -0.08f, 0),
            new(0, -0.12f, 0),
            new(0.18f, -0.08f, 0),
            new(0.36f, 0.04f, 0),
            new(0.42f, 0.22f, 0),
        ],
        0.07f,
        10
    );
    static readonly Mesh AnchorShank = S.Tube(
        "Wardrobe.AnchorShank",
        [new(0, -0.3f, 0), new(0, 0.3f, 0), new(0, 1.05f, 0)],
        0.07f,
        10
    );
    static readonly Mesh AnchorRing = S.Torus("Wardrobe.AnchorRing", 0.12f, 0.04f, 18, 6);
    static readonly Mesh Barb = S.Cone("Wardrobe.Barb", 0.1f, 0.2f);

    /// <summary>
    /// Holds the builders themselves, not finished objects, so nothing is built until a delegate is
    /// called. By then the static meshes are set, whichever order the class's fields were
    /// initialised in.
    /// </summary>
    static readonly (string id, Func<SceneObject> build)[] LaterWeapons =
    [
        ("WEAPON_Spear", Spear),
        ("WEAPON_Katana", Katana),
        ("WEAPON_Club", Club),
        ("WEAPON_Pickaxe", Pickaxe),
        ("WEAPON_Magic Staff", MagicStaff),
        ("WEAPON_Cleaver", Cleaver),
        ("WEAPON_Lollipop", Lollipop),
        ("WEAPON_Fish", Fish),
        ("WEAPON_Anchor", Anchor),
    ];

    static SceneObject Spear()
    {
        var r = WeaponRoot("Spear", 1.9f, Colour.White);
        P(r, LongPole, Wood, Vector3.Zero);
        // Band is a hat-sized ring of radius 0.62, so 0.12 in x and z brings it down to about
        // 0.074. Leaving y at 1 keeps its full height, which turns the ring into a binding just
        // under the head.
        P(r, Band, Red, new(0, 1.36f, 0), default, new(0.12f, 1, 0.12f));
        P(r, SpearHead, Steel, new(0, 1.38f, 0));
        return r;
    }

    static SceneObject Katana()
    {
        var r = WeaponRoot("Katana", 1.6f, Colour.Hex("#E8F0FF"));
        P(r, Grip, Mat("#2B2F4F", 0.3f, 0.3f), Vector3.Zero, default, new(1, 1.4f, 1));
        // Three wraps at y -0.3, -0.14 and 0.02, all below the guard at 0.16.
        for (int i = 0; i < 3; i++)
            P(r, Stripe, Red, new(0, -0.3f + i * 0.16f, 0), default, new(0.9f, 1, 0.9f));
        P(r, RoundGuard, Gold, new(0, 0.16f, 0));
        P(r, KatanaBlade, Steel, new(0, 0.18f, 0));
        return r;
    }

    /// <summary>
    /// The knots are children of the body, so their positions are in the club's own space and
    /// follow it if it is moved or scaled.
    /// </summary>
    static SceneObject Club()
    {
        var r = WeaponRoot("Club", 1.2f, Colour.Hex("#FFE2B0"));
        var body = P(r, ClubBody, Mat("#B7834A", 0.3f, 0.15f), Vector3.Zero);
        var knot = Mat("#7A4A2A", 0.3f, 0.15f);
        for (int i = 0; i < 6; i++)
        {
            // Dividing by 6f keeps the fraction; whole-number division would give 0 for each i and
            // stack the knots at one angle.
            float a = i / 6f * MathF.Tau + 0.4f;
            // Height and radius both step with i % 3, so the knots stay near the widening surface.
            // For i = 4 the remainder is 1: y 0.77 and radius 0.18, where the profile is about
            // 0.2, so a knot of radius 0.07 stands out by roughly 0.05. Knots i and i + 3 share a
            // height on opposite sides.
            float y = 0.6f + (i % 3) * 0.17f;
            float rad = 0.14f + (i % 3) * 0.04f;
            P(body, Knob, knot, new(MathF.Cos(a) * rad, y, MathF.Sin(a) * rad));
        }
        return r;
    }

    static SceneObject Pickaxe()
    {
        var r = WeaponRoot("Pickaxe", 1.2f, Colour.White);
        P(r, LongPole, Wood, Vector3.Zero, default, new(1.1f, 0.78f, 1.1f));
        P(r, PickHead, DarkSteel, new(0, 1.06f, 0));
        P(r, Ball, Steel, new(0, 1.1f, 0), default, new(0.8f));
        return r;
    }

    static SceneObject MagicStaff()
    {
        var r = WeaponRoot("MagicStaff", 1.6f, Colour.Hex("#C9B8FF"));
        P(r, LongPole, Mat("#5A3B8C", 0.6f, 0.4f), Vector3.Zero, default, new(1.2f, 0.9f, 1.2f));
        P(r, Orb, Glow("#B58CFF"), new(0, 1.52f, 0));
        // Turns of 0, 120 and 240 degrees about y space the three claws evenly.
        for (int i = 0; i < 3; i++)
            P(r, Claw, Gold, new(0, 1.2f, 0), new(0, i * 120, 0));
        P(r, Ball, Gold, new(0, 1.22f, 0), default, new(0.9f));
        return r;
    }

    static SceneObject Cleaver()
    {
        var r = WeaponRoot("Cleaver", 1.0f, Colour.White);
        P(r, Grip, Ink, Vector3.Zero, default, new(1.1f, 1.3f, 1.1f));
        P(r, CrossGuard, DarkSteel, new(0, 0.14f, 0), default, new(0.5f, 1, 1));
        P(r, CleaverBlade, Steel, new(-0.06f, 0.16f, 0));
        // Centred inside the blade's outline, which spans x -0.14 to 0.36 and y 0.16 to 1.04 once
        // placed. Moving the blade means moving this spot as well, since both hang on the root.
        P(r, Gem, Ink, new(0.26f, 0.9f, 0), default, new(0.8f, 0.8f, 1.6f));
        return r;
    }

    static SceneObject Lollipop()
    {
        var r = WeaponRoot("Lollipop", 1.3f, Colour.Hex("#FFB0C8"));
        P(r, Stick, White, Vector3.Zero);
        // The candy is modelled lying flat, so a quarter turn about x stands the disc up to face
        // along z.
        var candy = P(r, Candy, Mat("#FF7AB8", 0.9f, 0.5f), new(0, 1.22f, -0.05f), new(-90, 0, 0));
        // In the candy's space y is its thickness: the disc ends at 0.1, so a ring at 0.11 lies on
        // its face. The second ring is the same mesh at half the radius.
        P(candy, Swirl, White, new(0, 0.11f, 0));
        P(candy, Swirl, Mat("#FFD84D", 0.9f, 0.5f), new(0, 0.11f, 0), default, new(0.5f, 1, 0.5f));
        return r;
    }

    static SceneObject Fish()
    {
        var r = WeaponRoot("Fish", 1.2f, Colour.Hex("#9FE8FF"));
        // This is the fish's skin material, not a size.
        var scale = Mat("#4FB3E8", 0.9f, 0.5f);
        // Lowered by 0.1 so the narrow neck above the tail, at outline y 0.12, comes to 0.02: the
        // fish is held by the tail with its nose up at 1.1.
        P(r, FishBody, scale, new(0, -0.1f, 0));
        P(r, Fin, Mat("#FFB347", 0.6f, 0.4f), new(0.16f, 0.5f, 0));
        P(r, Fin, Mat("#FFB347", 0.6f, 0.4f), new(-0.16f, 0.5f, 0), new(0, 180, 0));
        // The white ball reaches z 0.167 and the dark one 0.192, so the pupil shows in front of
        // the eye instead of being buried in it.
        P(r, Ball, White, new(0.06f, 0.9f, 0.09f), default, new(0.55f));
        P(r, Ball, Ink, new(0.07f, 0.9f, 0.15f), default, new(0.3f));
        return r;
    }

    /// <summary>
    /// The anchor is held ring end down, with the arms at the far end as the striking head.
    /// </summary>
    static SceneObject Anchor()
    {
        var r = WeaponRoot("Anchor", 1.1f, Colour.Hex("#9FE8FF"));
        var iron = Mat("#3E4A6B", 0.8f, 0.4f);
        P(r, AnchorShank, iron, Vector3.Zero);
        // The half turn about z flips the cup-shaped arm, so its tips hang at x ±0.42 and y 0.73.
        // The barbs below are placed to meet those tips and must move with them.
        P(r, AnchorArm, iron, new(0, 0.95f, 0), new(0, 0, 180));
        P(r, Barb, iron, new(0.42f, 0.74f, 0), new(0, 0, -150));
        P(r, Barb, iron, new(-0.42f, 0.74f, 0), new(0, 0, 150));
        P(r, ProngBar, Gold, new(0, 0.55f, 0), default, new(0.9f, 1, 1));
        // Stood upright by the quarter turn, its upper edge reaches about y -0.26 and so overlaps
        // the shank, which ends at -0.3.
        P(r, AnchorRing, Gold, new(0, -0.38f, 0), new(90, 0, 0));
        return r;
    }
}
