/*
 * Creates the meshes for fighter bodies, equipment and effects once, in static fields, and shares
 * them with the code that assembles the parts. Shapes come from the shape kit, with Dome,
 * StarOutline and Arc computing the point lists that would be tedious to write out. Many meshes
 * start at their own origin and extend along +y, so the code placing them can treat the position
 * as the lower end and turn or stretch them from there. Changing a size here shifts the fit of the
 * offsets used in FighterEquipment.
 */
using System.Numerics;
using Vantor.Platform.Rendering;
using ShapeKit = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Fighters;

/// <summary>The fighters' meshes, made once from the shape kit and shared so that every fighter draws in one batch.</summary>
internal static class FighterMeshes
{
    public static readonly Mesh Body = ShapeKit.Blob(
        "Fighter.Body",
        new Vector3(0.92f, 0.86f, 0.9f),
        squash: 0.35f,
        segments: 32
    );
    public static readonly Mesh Belly = ShapeKit.Blob(
        "Fighter.Belly",
        new Vector3(0.6f, 0.5f, 0.2f),
        segments: 20
    );
    public static readonly Mesh Eye = ShapeKit.Blob(
        "Fighter.Eye",
        new Vector3(0.24f, 0.29f, 0.12f),
        segments: 20
    );
    public static readonly Mesh Pupil = ShapeKit.Blob(
        "Fighter.Pupil",
        new Vector3(0.12f, 0.15f, 0.06f),
        segments: 16
    );
    public static readonly Mesh Glint = ShapeKit.Sphere(
        "Fighter.Glint",
        0.045f,
        10,
        lowDetail: false
    );
    public static readonly Mesh Brow = ShapeKit.RoundedBox(
        "Fighter.Brow",
        new Vector3(0.34f, 0.08f, 0.08f),
        0.035f,
        3
    );
    public static readonly Mesh Mouth = ShapeKit.Blob(
        "Fighter.Mouth",
        new Vector3(0.14f, 0.06f, 0.05f),
        segments: 14
    );
    public static readonly Mesh Hand = ShapeKit.Sphere("Fighter.Hand", 0.24f, 20);
    public static readonly Mesh Foot = ShapeKit.Blob(
        "Fighter.Foot",
        new Vector3(0.26f, 0.17f, 0.3f),
        squash: 0.5f,
        segments: 18
    );

    /// <summary>
    /// With its lip the rim is 0.8 wide in radius, and the whole helmet is 0.56 high.
    /// </summary>
    public static readonly Mesh Helmet = ShapeKit.Lathe(
        "Fighter.Helmet",
        Dome(0.74f, 0.5f, 0.06f),
        32
    );
    /// <summary>
    /// Bends towards +x on the way up and thins from a radius of 0.14 at the root to 0.014 at the
    /// tip, so it ends nearly in a point.
    /// </summary>
    public static readonly Mesh Horn = ShapeKit.Tube(
        "Fighter.Horn",
        [
            new(0, 0, 0),
            new(0.12f, 0.16f, 0),
            new(0.2f, 0.36f, 0),
            new(0.2f, 0.56f, 0),
            new(0.14f, 0.72f, 0),
        ],
        t => 0.14f * (1 - t * 0.9f),
        12
    );
    public static readonly Mesh CrownSpike = ShapeKit.Cone(
        "Fighter.CrownSpike",
        0.16f,
        0.42f,
        0.3f,
        14
    );
    public static readonly Mesh CrownBand = ShapeKit.Torus(
        "Fighter.CrownBand",
        0.5f,
        0.09f,
        28,
        10
    );
    /// <summary>
    /// Points are radius and height, running from the axis under the brim, out to 0.78, back in to
    /// 0.46 where the cone begins, and up to the axis at 1.55. Starting and ending at radius 0
    /// closes the shape at both ends.
    /// </summary>
    public static readonly Mesh WizardHat = ShapeKit.Lathe(
        "Fighter.WizardHat",
        [
            new(0, 0),
            new(0.72f, 0),
            new(0.78f, 0.05f),
            new(0.72f, 0.1f),
            new(0.46f, 0.14f),
            new(0.4f, 0.4f),
            new(0.3f, 0.75f),
            new(0.18f, 1.1f),
            new(0.07f, 1.42f),
            new(0.02f, 1.52f),
            new(0, 1.55f),
        ],
        28
    );
    /// <summary>
    /// The rim reaches 0.64 and the top lies at 0.4; FighterEquipment enlarges both by 1.25.
    /// </summary>
    public static readonly Mesh Cap = ShapeKit.Lathe("Fighter.Cap", Dome(0.6f, 0.36f, 0.04f), 28);
    public static readonly Mesh CapBrim = ShapeKit.Blob(
        "Fighter.CapBrim",
        new Vector3(0.34f, 0.05f, 0.3f),
        segments: 16
    );
    public static readonly Mesh Bun = ShapeKit.Sphere("Fighter.Bun", 0.2f, 14);
    /// <summary>
    /// The outline begins at the stem, so a rotated leaf swings about that point.
    /// </summary>
    public static readonly Mesh Leaf = ShapeKit.Extrude(
        "Fighter.Leaf",
        [
            new(0, 0),
            new(0.14f, 0.18f),
            new(0.1f, 0.42f),
            new(0, 0.5f),
            new(-0.1f, 0.42f),
            new(-0.14f, 0.18f),
        ],
        0.05f,
        0.02f
    );
    public static readonly Mesh Band = ShapeKit.Torus("Fighter.Band", 0.62f, 0.07f, 28, 8);

    public static readonly Mesh HammerHead = ShapeKit.RoundedBox(
        "Fighter.HammerHead",
        new Vector3(0.62f, 0.42f, 0.42f),
        0.1f,
        4
    );
    /// <summary>
    /// Starts at 0 and is 0.9 long, which lets a y scale set the length directly: 0.4 gives the
    /// sword's 0.36 grip.
    /// </summary>
    public static readonly Mesh Handle = ShapeKit.Tube(
        "Fighter.Handle",
        [new(0, 0, 0), new(0, 0.45f, 0), new(0, 0.9f, 0)],
        0.055f,
        10
    );
    /// <summary>
    /// The edges widen slightly to 1.0 and then close to the point at 1.3, measured from the guard
    /// end.
    /// </summary>
    public static readonly Mesh Blade = ShapeKit.Extrude(
        "Fighter.Blade",
        [new(-0.13f, 0), new(0.13f, 0), new(0.15f, 1.0f), new(0, 1.3f), new(-0.15f, 1.0f)],
        0.09f,
        0.025f
    );
    public static readonly Mesh Guard = ShapeKit.RoundedBox(
        "Fighter.Guard",
        new Vector3(0.5f, 0.1f, 0.14f),
        0.045f,
        3
    );
    /// <summary>
    /// The inner edge at x 0 is 0.2 tall and the cutting edge bulges to 0.42, so the head points
    /// towards +x from the handle.
    /// </summary>
    public static readonly Mesh AxeHead = ShapeKit.Extrude(
        "Fighter.AxeHead",
        [new(0, -0.1f), new(0.32f, -0.32f), new(0.42f, 0), new(0.32f, 0.32f), new(0, 0.1f)],
        0.08f,
        0.025f
    );
    /// <summary>
    /// Squaring t keeps the lower part slim and puts the weight at the top: the radius is 0.07 at
    /// the hand, 0.11 halfway and 0.23 at the end.
    /// </summary>
    public static readonly Mesh Club = ShapeKit.Tube(
        "Fighter.Club",
        [new(0, 0, 0), new(0, 0.5f, 0), new(0, 1.05f, 0)],
        t => 0.07f + t * t * 0.16f,
        12
    );
    public static readonly Mesh SpearTip = ShapeKit.Cone(
        "Fighter.SpearTip",
        0.12f,
        0.34f,
        0.2f,
        12
    );
    public static readonly Mesh Pole = ShapeKit.Tube(
        "Fighter.Pole",
        [new(0, 0, 0), new(0, 0.7f, 0), new(0, 1.4f, 0)],
        0.045f,
        10
    );
    public static readonly Mesh Orb = ShapeKit.Sphere("Fighter.Orb", 0.17f, 14);
    public static readonly Mesh Stud = ShapeKit.Sphere("Fighter.Stud", 0.06f, 8, lowDetail: false);

    /// <summary>
    /// The radius is 0.05 in the middle and falls to half of that at both ends, because t - 0.5
    /// reaches 0.5 there.
    /// </summary>
    public static readonly Mesh Mustache = ShapeKit.Tube(
        "Fighter.Mustache",
        [
            new(-0.22f, -0.04f, 0),
            new(-0.1f, 0.03f, 0),
            new(0, 0, 0),
            new(0.1f, 0.03f, 0),
            new(0.22f, -0.04f, 0),
        ],
        t => 0.05f * (1 - MathF.Abs(t - 0.5f)),
        8
    );
    public static readonly Mesh Lens = ShapeKit.Torus("Fighter.Lens", 0.15f, 0.035f, 20, 8);
    public static readonly Mesh Bandage = ShapeKit.RoundedBox(
        "Fighter.Bandage",
        new Vector3(0.3f, 0.09f, 0.04f),
        0.03f,
        2
    );
    public static readonly Mesh Cheek = ShapeKit.Blob(
        "Fighter.Cheek",
        new Vector3(0.1f, 0.06f, 0.03f),
        segments: 12
    );

    /// <summary>
    /// Runs back along -z and then rises, thinning from 0.1 to 0.03.
    /// </summary>
    public static readonly Mesh TailTip = ShapeKit.Tube(
        "Fighter.Tail",
        [new(0, 0, 0), new(0, 0.1f, -0.25f), new(0, 0.35f, -0.4f), new(0, 0.6f, -0.35f)],
        t => 0.1f * (1 - t * 0.7f),
        10
    );
    public static readonly Mesh Wing = ShapeKit.Extrude(
        "Fighter.Wing",
        [new(0, 0), new(0.5f, 0.25f), new(0.62f, 0.6f), new(0.3f, 0.45f), new(0.2f, 0.2f)],
        0.04f,
        0.015f
    );
    public static readonly Mesh Cape = ShapeKit.RoundedBox(
        "Fighter.Cape",
        new Vector3(1.0f, 0.9f, 0.06f),
        0.05f,
        3
    );

    /// <summary>
    /// The radius of 1 means that a scale in x and z equals the ring's radius in world units.
    /// </summary>
    public static readonly Mesh Ring = ShapeKit.Torus("Fighter.Ring", 1.0f, 0.06f, 48, 8);
    public static readonly Mesh Disc = ShapeKit.Lathe(
        "Fighter.Disc",
        [new(0, 0), new(1, 0), new(1, 0.02f), new(0, 0.02f)],
        40
    );
    /// <summary>
    /// Despite its name this is a flat round of radius 1 and height 0.02, with the same profile as
    /// Disc.
    /// </summary>
    public static readonly Mesh Cone = ShapeKit.Lathe(
        "Fighter.ConeArea",
        [new(0, 0), new(1, 0), new(1, 0.02f), new(0, 0.02f)],
        40
    );
    /// <summary>
    /// Ten outline points, with tips at 0.3 and notches at 0.13.
    /// </summary>
    public static readonly Mesh Star = ShapeKit.Extrude(
        "Fighter.Star",
        StarOutline(5, 0.3f, 0.13f),
        0.06f,
        0.02f
    );
    public static readonly Mesh Bubble = ShapeKit.Sphere("Fighter.Bubble", 1.25f, 28);
    /// <summary>
    /// Follows a 150 degree arc and swells from a radius of 0.03 at the ends to 0.16 in the middle,
    /// as the sine goes from 0 to 1 and back.
    /// </summary>
    public static readonly Mesh Swoosh = ShapeKit.Tube(
        "Fighter.Swoosh",
        Arc(1.45f, -70, 80, 14),
        t => 0.03f + 0.13f * MathF.Sin(t * MathF.PI),
        8
    );
    public static readonly Mesh Fireball = ShapeKit.Sphere("Fighter.Fireball", 0.42f, 20);
    public static readonly Mesh HookHead = ShapeKit.Tube(
        "Fighter.HookHead",
        [new(0, 0, 0), new(0, 0, 0.3f), new(0.12f, 0, 0.42f), new(0.26f, 0, 0.32f)],
        t => 0.08f * (1 - t * 0.6f),
        10
    );
    /// <summary>
    /// One unit long and centred on the origin along x, so an x scale gives the length and the
    /// midpoint is the place to position it.
    /// </summary>
    public static readonly Mesh Chain = ShapeKit.Tube(
        "Fighter.Chain",
        [new(-0.5f, 0, 0), new(0.5f, 0, 0)],
        0.05f,
        8
    );
    public static readonly Mesh Crown = ShapeKit.Torus("Fighter.Crown", 0.5f, 0.1f, 28, 10);

    /// <summary>
    /// Computes a lathe profile, as radius and height, from the outer rim to the axis. It starts
    /// radius + lip out, climbs by lip, steps in to radius and follows a quarter ellipse to the top
    /// at lip + height. For the helmet that is (0.8, 0), (0.8, 0.06), (0.74, 0.06) and on to (0,
    /// 0.56).
    /// </summary>
    static Vector2[] Dome(float radius, float height, float lip)
    {
        var pts = new List<Vector2> { new(radius + lip, 0), new(radius + lip, lip) };
        const int steps = 10;
        for (var i = 0; i <= steps; i++)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0 for
            // all steps but the last.
            var a = i / (float)steps * MathF.PI / 2;
            pts.Add(new Vector2(MathF.Cos(a) * radius, lip + MathF.Sin(a) * height));
        }
        // The cosine of a quarter turn is not exactly 0 in floating point, so this point puts the
        // end of the profile precisely on the axis.
        pts.Add(new Vector2(0, lip + height));
        return [.. pts];
    }

    /// <summary>
    /// Alternates outer and inner points anticlockwise, starting with a tip straight up. For 5
    /// points the step is 36 degrees: index 0 gives (0, 0.3), and index 1, at 126 degrees, gives
    /// about (-0.076, 0.105). The outline isn't closed by repeating the first point.
    /// </summary>
    static Vector2[] StarOutline(int points, float outer, float inner)
    {
        var pts = new Vector2[points * 2];
        for (var i = 0; i < pts.Length; i++)
        {
            var a = i * MathF.PI / points + MathF.PI / 2;
            var r = i % 2 == 0 ? outer : inner;
            pts[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return pts;
    }

    /// <summary>Points on a flat arc in the x-z plane, from one angle to another (degrees from +z).</summary>
    static Vector3[] Arc(float radius, float fromDegrees, float toDegrees, int steps)
    {
        // One more point than steps, so both end angles are included. The swoosh's 14 steps give
        // 15 points about 10.7 degrees apart, the first at about (-1.36, 0, 0.5). Steps must be at
        // least 1, since 0 would make the angle 0 / 0.
        var pts = new Vector3[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            // Sine goes to x and cosine to z because angles are measured from +z: 0 degrees points
            // straight ahead and 90 along +x.
            pts[i] = new Vector3(MathF.Sin(a) * radius, 0, MathF.Cos(a) * radius);
        }
        return pts;
    }
}
