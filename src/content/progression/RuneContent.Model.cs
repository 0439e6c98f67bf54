/*
 * Makes the rune's 3D model from code-built meshes and sets up the view that shows one in the UI.
 * The meshes are static, created once and used again by each model, while materials and scene
 * objects are new for each build. BuildModel stacks the tablet, all the symbols and four borders
 * under one root, and records them in a RuneArt component, through which the right symbol, border
 * and colours can be picked later. The outline helpers give flat point lists that Glyph extrudes
 * into symbol meshes. RuneView is separate from the model: it returns an empty holder, and the
 * caller puts a rune in it.
 */
using System.Numerics;
using Vantor.Content.Presentation;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression;

static partial class RuneContent
{
    static readonly Mesh Tablet = S.RoundedBox(
        "Rune.Tablet",
        new Vector3(1.0f, 1.3f, 0.32f),
        0.22f
    );
    /// <summary>
    /// Border sets its studs at a fixed 0.9 from the centre to sit on these rings, so a change to
    /// the ring sizes here needs the same change there.
    /// </summary>
    static readonly Mesh Ring = S.Torus("Rune.Frame", 0.86f, 0.07f, 40, 10);
    static readonly Mesh ThickRing = S.Torus("Rune.FrameThick", 0.88f, 0.11f, 40, 10);
    static readonly Mesh Stud = S.Sphere("Rune.Stud", 0.13f);
    static readonly Mesh Spike = S.Cone("Rune.Spike", 0.12f, 0.34f);

    /// <summary>
    /// BuildModel copies these into RuneArt.symbols in this order, so inserting or removing an
    /// entry shifts the index of each one after it. Outlines are centred on the origin with no
    /// coordinate beyond 0.42, which keeps them within the tablet's half width of 0.5.
    /// </summary>
    static readonly Mesh[] Symbols =
    [
        Glyph("Star", Star(5, 0.34f, 0.15f)),
        Glyph("Diamond", [new(0, 0.38f), new(0.24f, 0), new(0, -0.38f), new(-0.24f, 0)]),
        Glyph(
            "Bolt",
            [
                new(0.06f, 0.4f),
                new(-0.22f, -0.02f),
                new(-0.02f, -0.02f),
                new(-0.1f, -0.4f),
                new(0.22f, 0.06f),
                new(0.02f, 0.06f),
            ]
        ),
        Glyph("Triangle", [new(0, 0.36f), new(0.3f, -0.26f), new(-0.3f, -0.26f)]),
        Glyph(
            "Cross",
            [
                new(-0.08f, 0.36f),
                new(0.08f, 0.36f),
                new(0.08f, 0.08f),
                new(0.3f, 0.08f),
                new(0.3f, -0.08f),
                new(0.08f, -0.08f),
                new(0.08f, -0.36f),
                new(-0.08f, -0.36f),
                new(-0.08f, -0.08f),
                new(-0.3f, -0.08f),
                new(-0.3f, 0.08f),
                new(-0.08f, 0.08f),
            ]
        ),
        Glyph(
            "Arrow",
            [
                new(0, 0.4f),
                new(0.28f, 0.08f),
                new(0.1f, 0.08f),
                new(0.1f, -0.36f),
                new(-0.1f, -0.36f),
                new(-0.1f, 0.08f),
                new(-0.28f, 0.08f),
            ]
        ),
        Glyph("Hex", Star(6, 0.32f, 0.32f)),
        Glyph("Burst", Star(8, 0.36f, 0.2f)),
        Glyph("Sparkle", Star(4, 0.4f, 0.1f)),
        Glyph("Snow", Star(6, 0.38f, 0.12f)),
        Glyph(
            "Heart",
            [
                new(0, -0.34f),
                new(0.3f, -0.04f),
                new(0.32f, 0.16f),
                new(0.2f, 0.3f),
                new(0.06f, 0.26f),
                new(0, 0.16f),
                new(-0.06f, 0.26f),
                new(-0.2f, 0.3f),
                new(-0.32f, 0.16f),
                new(-0.3f, -0.04f),
            ]
        ),
        Glyph("Moon", Crescent()),
        Glyph(
            "Drop",
            [
                new(0, 0.4f),
                new(0.16f, 0.12f),
                new(0.24f, -0.12f),
                new(0.16f, -0.3f),
                new(0, -0.36f),
                new(-0.16f, -0.3f),
                new(-0.24f, -0.12f),
                new(-0.16f, 0.12f),
            ]
        ),
        Glyph(
            "Chevron",
            [
                new(0, 0.36f),
                new(0.32f, 0.04f),
                new(0.32f, -0.16f),
                new(0, 0.12f),
                new(-0.32f, -0.16f),
                new(-0.32f, 0.04f),
            ]
        ),
        Glyph(
            "Hourglass",
            [
                new(-0.26f, 0.36f),
                new(0.26f, 0.36f),
                new(0.06f, 0),
                new(0.26f, -0.36f),
                new(-0.26f, -0.36f),
                new(-0.06f, 0),
            ]
        ),
        Glyph(
            "Shield",
            [
                new(-0.28f, 0.32f),
                new(0, 0.38f),
                new(0.28f, 0.32f),
                new(0.26f, -0.04f),
                new(0, -0.38f),
                new(-0.26f, -0.04f),
            ]
        ),
        Glyph(
            "Leaf",
            [
                new(0, 0.4f),
                new(0.18f, 0.2f),
                new(0.22f, -0.06f),
                new(0.06f, -0.28f),
                new(0.04f, -0.4f),
                new(-0.04f, -0.4f),
                new(-0.06f, -0.28f),
                new(-0.22f, -0.06f),
                new(-0.18f, 0.2f),
            ]
        ),
        Glyph(
            "Crown",
            [
                new(-0.3f, -0.24f),
                new(0.3f, -0.24f),
                new(0.32f, 0.3f),
                new(0.16f, 0.06f),
                new(0, 0.34f),
                new(-0.16f, 0.06f),
                new(-0.32f, 0.3f),
            ]
        ),
        Glyph("Pentagon", Star(5, 0.34f, 0.34f * MathF.Cos(MathF.PI / 5))),
        Glyph(
            "Hammer",
            [
                new(-0.3f, 0.36f),
                new(0.3f, 0.36f),
                new(0.3f, 0.14f),
                new(0.07f, 0.14f),
                new(0.07f, -0.38f),
                new(-0.07f, -0.38f),
                new(-0.07f, 0.14f),
                new(-0.3f, 0.14f),
            ]
        ),
        Glyph("Saltire", Rotated(CrossOutline(), MathF.PI / 4)),
        Glyph(
            "Flame",
            [
                new(0.02f, 0.42f),
                new(0.14f, 0.16f),
                new(0.26f, 0.0f),
                new(0.24f, -0.22f),
                new(0.1f, -0.36f),
                new(-0.1f, -0.36f),
                new(-0.24f, -0.22f),
                new(-0.2f, 0.02f),
                new(-0.1f, 0.12f),
                new(-0.06f, -0.02f),
            ]
        ),
        Glyph(
            "Wave",
            [
                new(-0.34f, 0.04f),
                new(-0.18f, 0.22f),
                new(0, 0.06f),
                new(0.18f, 0.22f),
                new(0.34f, 0.04f),
                new(0.34f, -0.14f),
                new(0.18f, 0.02f),
                new(0, -0.14f),
                new(-0.18f, 0.02f),
                new(-0.34f, -0.14f),
            ]
        ),
        Glyph(
            "Key",
            [
                new(-0.08f, 0.4f),
                new(0.08f, 0.4f),
                new(0.08f, 0.2f),
                new(0.2f, 0.2f),
                new(0.2f, 0.08f),
                new(0.08f, 0.08f),
                new(0.08f, -0.14f),
                new(0.2f, -0.24f),
                new(0, -0.4f),
                new(-0.2f, -0.24f),
                new(-0.08f, -0.14f),
            ]
        ),
    ];

    /// <summary>
    /// All four arms reach 0.36, unlike the "Cross" symbol with its shorter side arms, so the shape
    /// still looks even after the eighth of a turn that makes "Saltire".
    /// </summary>
    static Vector2[] CrossOutline() =>
        [
            new(-0.08f, 0.36f),
            new(0.08f, 0.36f),
            new(0.08f, 0.08f),
            new(0.36f, 0.08f),
            new(0.36f, -0.08f),
            new(0.08f, -0.08f),
            new(0.08f, -0.36f),
            new(-0.08f, -0.36f),
            new(-0.08f, -0.08f),
            new(-0.36f, -0.08f),
            new(-0.36f, 0.08f),
            new(-0.08f, 0.08f),
        ];

    /// <summary>
    /// Turns the points about the origin by an angle in radians and returns a new array, leaving
    /// the given one as it was.
    /// </summary>
    static Vector2[] Rotated(Vector2[] outline, float angle)
    {
        var m = Matrix3x2.CreateRotation(angle);
        return [.. outline.Select(p => Vector2.Transform(p, m))];
    }

    /// <summary>A crescent: an outer arc and an inner arc offset toward the opening.</summary>
    static Vector2[] Crescent()
    {
        const int Steps = 10;
        var p = new List<Vector2>();
        for (int i = 0; i <= Steps; i++)
        {
            // Runs from 90 to 270 degrees in steps of 18, down the left side, so the tips are at
            // (0, 0.36) and (0, -0.36) and the opening faces right.
            float a = MathF.PI / 2 + i * MathF.PI / Steps;
            p.Add(new Vector2(MathF.Cos(a) * 0.36f, MathF.Sin(a) * 0.36f));
        }
        // Goes back up the inner curve so that the outline closes without crossing itself. The
        // first and last steps are skipped because the outer arc already supplies both tips,
        // giving 11 + 9 = 20 points. Halfway, the inner point is at x = -0.18 and the outer at
        // -0.36, the thickest part.
        for (int i = Steps - 1; i >= 1; i--)
        {
            float a = MathF.PI / 2 + i * MathF.PI / Steps;
            p.Add(new Vector2(MathF.Cos(a) * 0.18f, MathF.Sin(a) * 0.3f));
        }
        return [.. p];
    }

    /// <summary>
    /// Alternates outer and inner points around the centre, starting with an outer one straight up.
    /// Star(5, 0.34, 0.15) gives 10 points 36 degrees apart, from (0, 0.34) to about (-0.09, 0.12)
    /// and on. An inner radius of outer × cos(π / points) puts the inner points on the straight
    /// lines between the outer ones, which is how "Pentagon" gets flat sides.
    /// </summary>
    static Vector2[] Star(int points, float outer, float inner)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return p;
    }

    /// <summary>
    /// All symbols share the same extrusion values, so a single offset on their common parent suits
    /// each of them.
    /// </summary>
    static Mesh Glyph(string name, Vector2[] outline) =>
        S.Extrude("Rune.Glyph." + name, outline, 0.08f, 0.025f);

    static SceneObject Part(
        SceneObject parent,
        string name,
        Mesh mesh,
        Material m,
        Vector3 at,
        Vector3 euler = default
    ) => Fighters.FighterParts.Part(parent, name, mesh, m, at, euler);

    /// <summary>A rune faces -z, the way a panel's camera sees it.</summary>
    static SceneObject BuildModel()
    {
        var root = new SceneObject(Model);
        var art = root.AddComponent<RuneArt>();
        // The tablet's material is created for this model alone, and its renderer is kept as the
        // one to recolour.
        var stone = Part(
            root,
            "Tablet",
            Tablet,
            new Material(Colour.Hex("#8D86B5")) { Highlight = 0.6f, Rim = 0.5f },
            Vector3.Zero
        );
        art.colourRenderer = stone.GetComponent<MeshRenderer>();
        var symbolRoot = new SceneObject("Symbol", root);
        // Half the tablet's depth of 0.32 is 0.16, so -0.17 puts the symbols just in front of its
        // face on the -z side. A thicker tablet would swallow them unless this moves too.
        symbolRoot.Transform.LocalPosition = new Vector3(0, 0.02f, -0.17f);
        var glyphMaterial = new Material(Colour.White) { Unlit = true, Outline = 0.02f };
        foreach (var mesh in Symbols)
        {
            // The symbols are all placed at the same spot and left active, so whoever uses the
            // model must show one and hide the rest through art.symbols.
            var glyph = Part(symbolRoot, mesh.Name, mesh, glyphMaterial, Vector3.Zero);
            art.symbols.Add(glyph);
            // Only the first symbol's renderer is kept, although the same material is given to all
            // of them.
            art.runeRenderer ??= glyph.GetComponent<MeshRenderer>();
        }

        // The common border has no studs and so passes no stud mesh; the others differ in ring
        // thickness, colour, and the number and shape of their studs.
        art.commonBorder = Border(root, "Common", Ring, Colour.Hex("#B8B3CC"), 0, null);
        art.rareBorder = Border(root, "Rare", Ring, Palette.Info, 4, Stud);
        art.legendaryBorder = Border(root, "Legendary", ThickRing, Colour.Hex("#B566FF"), 4, Stud);
        art.mythicBorder = Border(root, "Mythic", ThickRing, Palette.Gold, 8, Spike);
        return root;
    }

    static SceneObject Border(
        SceneObject root,
        string name,
        Mesh ring,
        Colour colour,
        int studs,
        Mesh? stud
    )
    {
        var border = new SceneObject(name + "Border", root);
        var m = new Material(colour)
        {
            Highlight = 0.9f,
            Rim = 0.6f,
            Emission = colour.WithAlpha(0.15f),
        };
        // The quarter turn about x stands the ring up in the xy plane, where the tablet's face and
        // the studs are.
        Part(border, "Ring", ring, m, Vector3.Zero, new Vector3(90, 0, 0));
        // A count of zero or a missing mesh leaves a plain ring, and the division by studs below
        // is then not reached.
        for (int i = 0; i < studs && stud is not null; i++)
        {
            // Spaces the studs evenly from 45 degrees: four of them land at 45, 135, 225 and 315,
            // on the diagonals.
            float a = i * MathF.Tau / studs + MathF.PI / 4;
            var at = new Vector3(MathF.Cos(a) * 0.9f, MathF.Sin(a) * 0.9f, 0);
            // Converts to degrees and takes off 90 so that a mesh pointing up points away from the
            // centre: at 90 degrees the roll is 0, at 45 it is -45. It matters for the spikes, as
            // a sphere looks the same either way.
            float roll = a * 180 / MathF.PI - 90;
            Part(border, "Stud", stud, m, at, new Vector3(0, 0, roll));
        }
        // Borders start hidden, so a fresh model shows none until one of them is switched on.
        border.SetActive(false);
        return border;
    }

    /// <summary>A model view that holds a rune mid-frame; its holder is where a rune is placed.</summary>
    public static Transform RuneView(Widget at, Colour background, bool turn)
    {
        var view = at.Owner.AddComponent(new ModelView { Background = background });
        var pose = new SceneObject("RunePose");
        view.Show(pose);
        // The frame takes RuneFrame for both height and width, so a rune is fitted to a square
        // whatever the widget's shape.
        pose.AddComponent(
            new StagePose
            {
                view = view,
                frameHeight = RuneFrame,
                frameWidth = RuneFrame,
                lean = 0,
                centred = true,
            }
        );
        var holder = new SceneObject("Rune", pose);
        // The sway goes on the holder, not on the pose above it, so the rune moves while the
        // framed pose is left alone.
        if (turn)
            holder.AddComponent(new Economy.SpinSlowly { Sway = true });
        // Comes after the holder is attached, so the pose's tree is complete when it gets the
        // view's layer. A rune put in the holder later is not there yet when this runs.
        pose.WithLayer(view.Layer);
        return holder.Transform;
    }
}
