/*
 * Builds the items worn on the back. Each builder makes a bare root with Root and hangs parts on
 * it with P, mostly at negative z so they lie behind the body; the wing pairs go through one
 * shared helper, Wings. Quiver and Shell hang their details on the main part instead of the root,
 * so those positions are in that part's turned space. Backs pairs an id with each builder. Ball,
 * Band and CrownPoint are the hat meshes, reused here at other scales.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>Back items hang behind the body from the back locator (its -z is away from the body).</summary>
static partial class Wardrobe
{
    static readonly Mesh CapeSheet = S.RoundedBox(
        "Wardrobe.Cape",
        new(1.35f, 1.15f, 0.08f),
        0.06f,
        3
    );
    /// <summary>
    /// One wing only, with its root at x 0 and the span toward +x; Wings makes the other side by
    /// turning the same mesh round.
    /// </summary>
    static readonly Mesh BatWing = S.Extrude(
        "Wardrobe.BatWing",
        [
            new(0, 0.1f),
            new(0.35f, 0.55f),
            new(0.95f, 0.62f),
            new(0.85f, 0.25f),
            new(0.7f, 0.32f),
            new(0.6f, -0.05f),
            new(0.42f, 0.12f),
            new(0.25f, -0.2f),
            new(0, -0.1f),
        ],
        0.06f,
        0.02f
    );
    static readonly Mesh FeatherWing = S.Extrude(
        "Wardrobe.FeatherWing",
        [
            new(0, 0),
            new(0.2f, 0.5f),
            new(0.6f, 0.8f),
            new(1.05f, 0.78f),
            new(0.95f, 0.55f),
            new(1.0f, 0.4f),
            new(0.82f, 0.28f),
            new(0.86f, 0.12f),
            new(0.6f, 0.02f),
            new(0.55f, -0.15f),
            new(0.3f, -0.1f),
        ],
        0.08f,
        0.03f
    );
    static readonly Mesh Kite = S.Extrude(
        "Wardrobe.Kite",
        [
            new(-0.45f, 0.4f),
            new(0.45f, 0.4f),
            new(0.42f, -0.05f),
            new(0, -0.55f),
            new(-0.42f, -0.05f),
        ],
        0.12f,
        0.04f
    );
    static readonly Mesh Tank = S.Capsule("Wardrobe.Tank", 0.2f, 0.8f);
    static readonly Mesh Flame = S.Cone("Wardrobe.Flame", 0.16f, 0.42f);
    /// <summary>
    /// Widens from radius 0.15 at the bottom to 0.18 at the mouth, which is the room the arrows
    /// have to spread in.
    /// </summary>
    static readonly Mesh QuiverTube = S.Tube(
        "Wardrobe.Quiver",
        [new(0, 0, 0), new(0, 0.5f, 0), new(0, 0.95f, 0)],
        t => 0.15f + 0.03f * t,
        12
    );
    static readonly Mesh Shaft = S.Tube(
        "Wardrobe.Shaft",
        [new(0, 0, 0), new(0, 0.4f, 0)],
        0.02f,
        6
    );
    static readonly Mesh Fletch = S.Extrude(
        "Wardrobe.Fletch",
        [
            new(0, 0),
            new(0.08f, -0.06f),
            new(0.08f, -0.2f),
            new(0, -0.14f),
            new(-0.08f, -0.2f),
            new(-0.08f, -0.06f),
        ],
        0.02f,
        0.008f
    );
    static readonly Mesh ShellDome = Dome("Wardrobe.Shell", 0.78f, 0.45f, 24);
    /// <summary>
    /// The radius goes from 0.09 to a peak of 0.26 near t 0.45 and back to 0.09 at about t 0.91.
    /// MathF.Min holds the sine at its end from there on; without it the sine would turn negative
    /// and thin the tip to about 0.04.
    /// </summary>
    static readonly Mesh FoxTail = S.Tube(
        "Wardrobe.FoxTail",
        [
            new(0, 0, 0),
            new(0, -0.05f, -0.3f),
            new(0.1f, 0.2f, -0.6f),
            new(0.05f, 0.6f, -0.7f),
            new(-0.05f, 0.85f, -0.55f),
        ],
        t => 0.09f + 0.17f * MathF.Sin(MathF.PI * MathF.Min(t * 1.1f, 1)),
        12
    );
    static readonly Mesh TailTip = S.Sphere("Wardrobe.TailTip", 0.14f, 14);
    static readonly Mesh Pack = S.RoundedBox("Wardrobe.Pack", new(0.9f, 0.85f, 0.45f), 0.18f, 4);
    static readonly Mesh Flap = S.RoundedBox("Wardrobe.Flap", new(0.92f, 0.34f, 0.5f), 0.12f, 3);

    /// <summary>
    /// Method names differ from the ids where they must: fields and methods of the class share one
    /// set of names, so the fox's builder is Fox because FoxTail is already a mesh, and the Valor
    /// items need a name each for hat, back and face.
    /// </summary>
    static readonly (string id, Func<SceneObject> build)[] Backs =
    [
        ("TAIL_Cape", Cape),
        ("TAIL_Demon Wings", DemonWings),
        ("TAIL_Valor", ValorShield),
        ("TAIL_Angel Wings", AngelWings),
        ("TAIL_Jetpack", Jetpack),
        ("TAIL_Quiver", Quiver),
        ("TAIL_Shell", Shell),
        ("TAIL_Fox Tail", Fox),
        ("TAIL_Backpack", Backpack),
    ];

    static SceneObject Cape()
    {
        var r = Root("Cape");
        P(r, CapeSheet, Mat("#D8344A", 0.3f, 0.3f), new(0, 0.1f, -0.14f), new(-12, 0, 0));
        P(r, Ball, Gold, new(0.5f, 0.62f, 0.05f), default, new(0.8f));
        P(r, Ball, Gold, new(-0.5f, 0.62f, 0.05f), default, new(0.8f));
        return r;
    }

    /// <summary>
    /// Mirrors one mesh into a pair without a negative scale. The turns -spread and 180 + spread
    /// have opposite cosines and equal sines, so with spread 28 the wings point to opposite sides
    /// of x and sweep equally in z. The half turn also carries the 10 degree tilt across, which is
    /// why both sides use the same value.
    /// </summary>
    static SceneObject Wings(string name, Mesh wing, Material m, float scale, float spread)
    {
        var r = Root(name);
        P(r, wing, m, new(0.12f, 0.25f, -0.1f), new(0, -spread, 10), new(scale));
        P(r, wing, m, new(-0.12f, 0.25f, -0.1f), new(0, 180 + spread, 10), new(scale));
        return r;
    }

    static SceneObject DemonWings() =>
        Wings("DemonWings", BatWing, Mat("#8E1B3A", 0.5f, 0.5f), 1.15f, 28);

    static SceneObject AngelWings() => Wings("AngelWings", FeatherWing, White, 1.2f, 22);

    static SceneObject ValorShield()
    {
        var r = Root("ValorShield");
        P(r, Kite, Mat("#3F6FE0", 0.8f, 0.45f), new(0, 0.3f, -0.12f), new(0, 180, 0), new(1.15f));
        P(r, CrownPoint, Gold, new(0, 0.35f, -0.22f), new(-90, 0, 0), new(1.3f));
        // The gold kite is larger (1.3 against 1.15) and nearer the body than the blue one, so it
        // shows only as a rim round it. Its depth is cut to 0.6 to keep it from reaching through
        // the blue face.
        P(r, Kite, Gold, new(0, 0.3f, -0.06f), new(0, 180, 0), new(1.3f, 1.3f, 0.6f));
        return r;
    }

    static SceneObject Jetpack()
    {
        var r = Root("Jetpack");
        var fire = Glow("#FF9A2A");
        // The side value flips x alone, so one body builds both tanks; the span avoids allocating
        // an array for two numbers.
        foreach (int side in (ReadOnlySpan<int>)[-1, 1])
        {
            P(r, Tank, Steel, new(side * 0.26f, 0.15f, -0.2f));
            P(r, Flame, fire, new(side * 0.26f, -0.3f, -0.2f), new(180, 0, 0));
            // Scaling Band to 0.36 gives a radius of about 0.22, just outside the tank's 0.2, so
            // the strap hugs it. A change to the tank's radius needs a new scale here.
            P(r, Band, Red, new(side * 0.26f, 0.4f, -0.2f), default, new(0.36f, 1, 0.36f));
        }
        return r;
    }

    static SceneObject Quiver()
    {
        var r = Root("Quiver");
        // The arrows hang on this tube, so they take its tilt of -28 degrees and are laid out as
        // if it stood upright.
        var tube = P(r, QuiverTube, Leather, new(0.1f, -0.2f, -0.16f), new(0, 0, -28));
        for (int i = 0; i < 3; i++)
        {
            // x runs -0.08, 0, 0.08 and only the middle arrow moves to z 0.05, which keeps them
            // apart within the mouth. Starting at 0.9, each shaft is 0.4 long and clears the rim
            // at 0.95.
            var arrow = P(tube, Shaft, Wood, new((i - 1) * 0.08f, 0.9f, (i % 2) * 0.05f));
            // Turns of 0, 50 and 100 degrees keep the feathers from lining up.
            P(arrow, Fletch, White, new(0, 0.42f, 0), new(0, i * 50, 0), new(1.2f));
        }
        return r;
    }

    static SceneObject Shell()
    {
        var r = Root("Shell");
        // The quarter turn about x points the dome's top away from the body. After it the dome's
        // own z runs up the back, so the 1.1 makes the shell taller, not deeper.
        var shell = P(
            r,
            ShellDome,
            Mat("#4FA84A", 0.6f, 0.4f),
            new(0, 0.3f, 0.05f),
            new(-90, 0, 0),
            new(1, 1, 1.1f)
        );
        for (int i = 0; i < 6; i++)
        {
            // Spots are placed in the dome's space, where y points out of the back: six at 60
            // degree steps on a ring of radius 0.42, then a larger one in the middle. The 0.5 in y
            // flattens them.
            float a = i / 6f * MathF.Tau;
            P(
                shell,
                Ball,
                Mat("#2F7A34"),
                new(MathF.Cos(a) * 0.42f, 0.3f, MathF.Sin(a) * 0.42f),
                default,
                new(1.2f, 0.5f, 1.2f)
            );
        }
        P(shell, Ball, Mat("#2F7A34"), new(0, 0.44f, 0), default, new(1.6f, 0.5f, 1.6f));
        return r;
    }

    static SceneObject Fox()
    {
        var r = Root("FoxTail");
        P(r, FoxTail, Mat("#FF8A2A", 0.5f, 0.35f), new(0, -0.05f, 0));
        // Sits where the tail's path ends, at (-0.05, 0.8, -0.55) after the tail is lowered by
        // 0.05. At radius 0.21 it covers the tube's 0.09 end.
        P(r, TailTip, White, new(-0.05f, 0.8f, -0.58f), default, new(1.5f));
        return r;
    }

    static SceneObject Backpack()
    {
        var r = Root("Backpack");
        var canvas = Mat("#6A8C3A", 0.3f, 0.25f);
        P(r, Pack, canvas, new(0, 0.2f, -0.14f));
        // The flap is slightly wider and deeper than the pack (0.92 by 0.5 against 0.9 by 0.45),
        // so it wraps over the top without sharing its faces.
        P(r, Flap, Mat("#506C2A", 0.3f, 0.25f), new(0, 0.5f, -0.16f), new(-8, 0, 0));
        P(r, Ball, Gold, new(0, 0.4f, -0.42f), default, new(0.6f));
        return r;
    }
}
