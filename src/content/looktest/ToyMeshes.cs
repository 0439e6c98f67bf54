using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform.Rendering;
using ShapeKit = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.LookTest;

/// <summary>The look test's meshes, made once from the shape kit and shared, so that copies draw in one batch.</summary>
internal static class ToyMeshes
{
    public static readonly Mesh Body = ShapeKit.Blob(
        "Toy.Body",
        new Vector3(0.92f, 0.86f, 0.88f),
        squash: 0.35f,
        segments: 32
    );
    public static readonly Mesh Eye = ShapeKit.Blob(
        "Toy.Eye",
        new Vector3(0.23f, 0.28f, 0.12f),
        segments: 20
    );
    public static readonly Mesh Pupil = ShapeKit.Blob(
        "Toy.Pupil",
        new Vector3(0.12f, 0.15f, 0.06f),
        segments: 16
    );
    public static readonly Mesh Glint = ShapeKit.Sphere("Toy.Glint", 0.045f, 10, lowDetail: false);
    public static readonly Mesh Brow = ShapeKit.RoundedBox(
        "Toy.Brow",
        new Vector3(0.34f, 0.08f, 0.08f),
        0.035f,
        2
    );
    public static readonly Mesh Mouth = ShapeKit.Blob(
        "Toy.Mouth",
        new Vector3(0.14f, 0.06f, 0.05f),
        segments: 14
    );
    public static readonly Mesh Hand = ShapeKit.Sphere("Toy.Hand", 0.24f, 20);
    public static readonly Mesh Foot = ShapeKit.Blob(
        "Toy.Foot",
        new Vector3(0.26f, 0.17f, 0.3f),
        squash: 0.5f,
        segments: 18
    );

    public static readonly Mesh Helmet = ShapeKit.Lathe("Toy.Helmet", Dome(0.74f, 0.5f, 0.06f), 32);
    public static readonly Mesh Horn = ShapeKit.Tube(
        "Toy.Horn",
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
        "Toy.CrownSpike",
        0.16f,
        0.42f,
        0.3f,
        14
    );
    public static readonly Mesh CrownBand = ShapeKit.Torus("Toy.CrownBand", 0.5f, 0.09f, 28, 10);
    public static readonly Mesh WizardHat = ShapeKit.Lathe(
        "Toy.WizardHat",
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

    public static readonly Mesh HammerHead = ShapeKit.RoundedBox(
        "Toy.HammerHead",
        new Vector3(0.62f, 0.42f, 0.42f),
        0.1f,
        4
    );
    public static readonly Mesh Handle = ShapeKit.Tube(
        "Toy.Handle",
        [new(0, 0, 0), new(0, 0.45f, 0), new(0, 0.9f, 0)],
        0.055f,
        10
    );
    public static readonly Mesh Blade = ShapeKit.Extrude(
        "Toy.Blade",
        [new(-0.13f, 0), new(0.13f, 0), new(0.15f, 1.0f), new(0, 1.3f), new(-0.15f, 1.0f)],
        0.09f,
        0.025f
    );
    public static readonly Mesh Guard = ShapeKit.RoundedBox(
        "Toy.Guard",
        new Vector3(0.5f, 0.1f, 0.14f),
        0.045f,
        3
    );

    public static readonly Mesh Block = ShapeKit.RoundedBox(
        "Toy.Block",
        new Vector3(1.6f, 1.3f, 1.6f),
        0.26f,
        4
    );
    public static readonly Mesh Orb = ShapeKit.Sphere("Toy.Orb", 0.17f, 14);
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

    static Mesh Leaf => leaf ??= ShapeKit.Cone("Toy.Leaf", 0.17f, 0.62f, 0.45f, 8);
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
        var positions = new List<Vector3>();
        var colours = new List<Vector4>();
        var indices = new List<int>();
        float x0 = -columns * cell / 2,
            z0 = -rows * cell / 2;
        for (int r = 0; r < rows; r++)
        for (int c = 0; c < columns; c++)
        {
            var colour = ((r + c) % 2 == 0 ? light : dark).ToVector4();
            int i = positions.Count;
            float x = x0 + c * cell,
                z = z0 + r * cell;
            positions.AddRange([
                new(x, 0, z),
                new(x, 0, z + cell),
                new(x + cell, 0, z + cell),
                new(x + cell, 0, z),
            ]);
            colours.AddRange([colour, colour, colour, colour]);
            indices.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        var normals = Enumerable.Repeat(Vector3.UnitY, positions.Count).ToArray();
        return new Mesh(name, [.. positions], normals, [.. indices], [.. colours]);
    }
}
