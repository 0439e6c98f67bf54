/*
 * Holds the meshes from which the look-test scenes are put together. Reading any of the static
 * mesh fields runs all their initialisers once, in the order written, and later reads get the same
 * meshes. Some are built here through ShapeKit, under names that begin with "Toy."; the rest are
 * taken from FighterMeshes, so a change there shows here too. Checker stands apart: it computes a
 * new ground mesh at each call and keeps nothing.
 */
using System.Numerics;
using Vantor.Content.Fighters;
using Vantor.Content.Shapes;
using Vantor.Platform.Rendering;
using ShapeKit = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.LookTest;

/// <summary>The look test's meshes, made once and shared (the fighters' own where the two are alike), so that copies draw in one batch.</summary>
internal static class ToyMeshes
{
    public static readonly Mesh Body = ShapeKit.Blob(
        "Toy.Body",
        new Vector3(0.92f, 0.86f, 0.88f),
        squash: 0.35f,
        segments: 32
    );
    /// <summary>
    /// ToyFighter stretches this by 1.2 in x and y, so the 0.23 and 0.28 here come out as 0.276 and
    /// 0.336 on a fighter of scale 1.
    /// </summary>
    public static readonly Mesh Eye = ShapeKit.Blob(
        "Toy.Eye",
        new Vector3(0.23f, 0.28f, 0.12f),
        segments: 20
    );
    /// <summary>
    /// The fighters' own mesh, not a copy made for the look test; reshaping it there reshapes the
    /// toy as well.
    /// </summary>
    public static readonly Mesh Pupil = FighterMeshes.Pupil;
    public static readonly Mesh Glint = FighterMeshes.Glint;
    public static readonly Mesh Brow = ShapeKit.RoundedBox(
        "Toy.Brow",
        new Vector3(0.34f, 0.08f, 0.08f),
        0.035f,
        2
    );
    public static readonly Mesh Mouth = FighterMeshes.Mouth;
    public static readonly Mesh Hand = FighterMeshes.Hand;
    public static readonly Mesh Foot = FighterMeshes.Foot;

    public static readonly Mesh Helmet = FighterMeshes.Helmet;
    public static readonly Mesh Horn = FighterMeshes.Horn;
    public static readonly Mesh CrownSpike = FighterMeshes.CrownSpike;
    public static readonly Mesh CrownBand = FighterMeshes.CrownBand;
    public static readonly Mesh WizardHat = FighterMeshes.WizardHat;

    public static readonly Mesh HammerHead = FighterMeshes.HammerHead;
    public static readonly Mesh Handle = FighterMeshes.Handle;
    public static readonly Mesh Blade = FighterMeshes.Blade;
    public static readonly Mesh Guard = FighterMeshes.Guard;

    public static readonly Mesh Block = ShapeKit.RoundedBox(
        "Toy.Block",
        new Vector3(1.6f, 1.3f, 1.6f),
        0.26f,
        4
    );
    public static readonly Mesh Orb = FighterMeshes.Orb;
    public static readonly Mesh Bomb = ShapeKit.Sphere("Toy.Bomb", 0.4f, 22);
    public static readonly Mesh Fuse = ShapeKit.Capsule("Toy.Fuse", 0.07f, 0.26f, 10);
    public static readonly Mesh Ring = ShapeKit.Torus("Toy.Ring", 1.05f, 0.07f, 48, 8);

    /// <summary>A tuft of leaves: a few cones of two greens leaning outwards, as one mesh.</summary>
    public static readonly Mesh Tuft = ShapeKit.Combine(
        "Toy.Tuft",
        (Leaf, ShapeKit.Place(new(0, 0, 0), new(0, 0, 0), new(1, 1.15f, 1)), Palette.Leaf),
        (
            Leaf,
            ShapeKit.Place(new(0.28f, 0, 0.1f), new(0, 0, -14), new(0.8f, 0.9f, 0.8f)),
            Palette.LeafDark
        ),
        (
            Leaf,
            ShapeKit.Place(new(-0.26f, 0, 0.12f), new(0, 0, 16), new(0.85f, 0.95f, 0.85f)),
            Palette.Leaf
        ),
        (
            Leaf,
            ShapeKit.Place(new(0.05f, 0, -0.26f), new(-14, 0, 0), new(0.75f, 0.8f, 0.75f)),
            Palette.LeafDark
        ),
        (
            Leaf,
            ShapeKit.Place(new(0.1f, 0, 0.3f), new(15, 0, 0), new(0.7f, 0.75f, 0.7f)),
            Palette.Leaf
        )
    );

    /// <summary>
    /// Built on first use, because Tuft's initialiser above needs it five times while the static
    /// fields are still being filled. A plain field initialised down here would still be null at
    /// that moment, as initialisers run from top to bottom.
    /// </summary>
    static Mesh Leaf => leaf ??= ShapeKit.Cone("Toy.Leaf", 0.17f, 0.62f, 0.45f, 8);
    /// <summary>
    /// Keep this without an initialiser: one would run after Tuft's and overwrite the leaf already
    /// stored.
    /// </summary>
    static Mesh? leaf;

    /// <summary>A dome profile (radius, height) with a lip at its rim.</summary>
    static Vector2[] Dome(float radius, float height, float lip)
    {
        var p = new List<Vector2>
        {
            new(radius + lip * 0.4f, -lip),
            new(radius + lip, 0),
            new(radius + lip * 0.5f, lip),
        };
        const int Steps = 10;
        for (int i = 1; i <= Steps; i++)
        {
            float a = i / (float)Steps * MathF.PI / 2;
            p.Add(new Vector2(MathF.Cos(a) * radius, lip + MathF.Sin(a) * height));
        }
        p[^1] = new Vector2(0, lip + height);
        p.Insert(0, new Vector2(0, -lip));
        return [.. p];
    }

    /// <summary>A flat grid of squares in two colours, one quad per square, lying at y = 0.</summary>
    public static Mesh Checker(
        string name,
        int columns,
        int rows,
        float cell,
        Colour light,
        Colour dark
    )
    {
        // These lists grow in step, one colour for each position, and the indices point into both.
        var positions = new List<Vector3>();
        var colours = new List<Vector4>();
        var indices = new List<int>();
        // Centres the grid on the origin. With 24 columns and 18 rows of 1.6, x runs from -19.2 to
        // 19.2 and z from -14.4 to 14.4.
        float x0 = -columns * cell / 2,
            z0 = -rows * cell / 2;
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            // Row plus column changes parity with every step sideways or up, so neighbours differ:
            // square (0, 0) is light, (0, 1) and (1, 0) are dark, (1, 1) is light again.
            var colour = ((r + c) % 2 == 0 ? light : dark).ToVector4();
            // Read before the corners are added, so it is the index of this square's first corner:
            // 0, then 4, then 8.
            int i = positions.Count;
            float x = x0 + c * cell,
                z = z0 + r * cell;
            // Each square gets four corners of its own, even where it touches another. A shared
            // corner could hold just one colour, and the squares would blend into each other.
            positions.AddRange([
                new(x, 0, z),
                new(x, 0, z + cell),
                new(x + cell, 0, z + cell),
                new(x + cell, 0, z),
            ]);
            colours.AddRange([colour, colour, colour, colour]);
            // Two triangles that share the diagonal from the first corner to the third; the second
            // square gives 4, 5, 6 and 4, 6, 7. Both run the same way round, which a change to the
            // corner order must keep.
            indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        // Made after the loop, when the number of corners is known; the ground is flat, so all
        // normals point straight up.
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
        return new Mesh(name, [.. positions], normals, [.. indices], [.. colours]);
    }
}
