using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>
/// What stands beyond the meadow's hedge: a windmill, a well, a tree with a swing and a pond by the corners and
/// sides, fenced fields, and trees and pines all round. The scenery keeps the objects it has always had, in their
/// places, and dresses them anew; what is new stands as renderers of the arena itself, so that a match's scene
/// holds just what it held before and its end state compares with earlier runs.
/// </summary>
internal static partial class MeadowArena
{
    static readonly Vector3 MillAt = new(-52, 0, 46);
    static readonly Vector3 WellAt = new(-24, 0, -47);
    static readonly Vector3 SwingTreeAt = new(49, 0, 25);
    static readonly Vector3 PondAt = new(54, 0, -44);
    static readonly Vector2 PondShore = new(9, 6.5f);

    static readonly Colour Bark = Colour.Hex("#8A5A3C");
    static readonly Colour Wood = Colour.Hex("#B9855A");
    static readonly Colour WoodDark = Colour.Hex("#7A5234");
    static readonly Colour Roof = Colour.Hex("#FF5864");
    static readonly Colour Plaster = Colour.Hex("#F6EBD2");
    static readonly Colour Stone = Colour.Hex("#C8C0E4");

    /// <summary>A part of a merged prop, turned about all three axes (degrees).</summary>
    static (Mesh, Matrix4x4, Colour) Part(
        Mesh mesh,
        Vector3 at,
        Vector3 size,
        Colour tone,
        Vector3 turn = default
    ) =>
        (
            mesh,
            Matrix4x4.CreateScale(size)
                * Matrix4x4.CreateFromQuaternion(VMath.Euler(turn))
                * Matrix4x4.CreateTranslation(at),
            tone
        );

    /// <summary>
    /// A material coloured by a merged prop's parts, outlined in a dark shade of what it is mostly made of
    /// (straw, stone, leaves) rather than one ink for every prop.
    /// </summary>
    static Material Dressed(float outline, Colour surface)
    {
        var material = ArenaKit.VertexToon(outline);
        material.OutlineColour = Colour.Lerp(surface.Scaled(0.38f), Colour.Hex("#241B3A"), 0.4f);
        return material;
    }

    /// <summary>A merged prop drawn by the arena's root itself, its parts placed where they stand.</summary>
    static void Standing(
        Transform t,
        string name,
        List<(Mesh, Matrix4x4, Colour)> parts,
        Colour surface,
        float outline = 0.03f,
        bool shadow = true
    ) =>
        t.Owner.AddComponent(
            new MeshRenderer
            {
                Mesh = ArenaMeshes.MergeWithLowDetail(name, parts),
                Material = Dressed(outline, surface),
                ContactShadow = shadow,
                ContactShadowSize = 0.5f,
            }
        );

    static void Scenery(Transform t)
    {
        Trees(t);
        Colour[] petals =
        [
            Colour.Hex("#FF7AB8"),
            Colour.Hex("#FFFFFF"),
            Colour.Hex("#FFC83D"),
            Colour.Hex("#8F7BFF"),
        ];
        for (var i = 0; i < 12; i++)
        {
            var along = (i % 3 - 1) * 24f + 6;
            var side = i / 3;
            var at = side switch
            {
                0 => new Vector3(along, 0, Half + 4),
                1 => new Vector3(-along, 0, -Half - 4),
                2 => new Vector3(Half + 4, 0, -along),
                _ => new Vector3(-Half - 4, 0, along),
            };
            ArenaKit.Flowers(t, at, 2.2f, petals, 14, i);
        }
        Windmill(t, MillAt);
        Pond(t, PondAt);
        ArenaKit.Rock(t, new Vector3(47, 0, 30), 2.2f, Colour.Hex("#B9B2D9"), 20);
        ArenaKit.Rock(t, new Vector3(-46, 0, -34), 2.6f, Colour.Hex("#B9B2D9"), 70);
        Well(t, WellAt);
        SwingTree(t, SwingTreeAt);
        Fences(t);
    }

    /// <summary>Whether a tree there would stand in the pond or on a landmark, and so is left undrawn.</summary>
    static bool InTheWay(Vector3 p)
    {
        var inPond = (p - PondAt) / new Vector3(PondShore.X, 1, PondShore.Y);
        if (inPond.X * inPond.X + inPond.Z * inPond.Z < 1)
            return true;
        foreach (var landmark in new[] { MillAt, WellAt, SwingTreeAt })
            if (Vector3.Distance(p, landmark) < 4.5f)
                return true;
        return false;
    }

    /// <summary>
    /// Round trees and pines beyond the hedge. Each is drawn whole by its trunk as a copy of one of a few merged
    /// trees, so that every tree in view draws in one call for its kind, in a coarser version when the frame
    /// is crowded; its other parts stand undrawn.
    /// </summary>
    static void Trees(Transform t)
    {
        var light = RoundTree("MeadowTreeLight", Colour.Hex("#45B84F"), Colour.Hex("#6CCB5A"));
        var deep = RoundTree("MeadowTreeDeep", Leaf, Colour.Hex("#45B84F"));
        var pine = PineTree();
        var leafy = Dressed(0.035f, Leaf);
        var needles = Dressed(0.035f, LeafDark);
        var random = new GameRandom(42);
        var turns = new GameRandom(43);
        for (var i = 0; i < 46; i++)
        {
            var side = i % 4;
            var along = random.Range(-Half - 14, Half + 14f);
            var out_ = random.Range(Half + 4, Half + 20f);
            var p = side switch
            {
                0 => new Vector3(along, 0, out_),
                1 => new Vector3(along, 0, -out_),
                2 => new Vector3(out_, 0, along),
                _ => new Vector3(-out_, 0, along),
            };
            SceneObject tree;
            Mesh kind;
            float size;
            if (random.Chance(0.35f))
            {
                size = random.Range(1.1f, 1.6f);
                tree = ArenaKit.Pine(t, p, size, LeafDark, Trunk);
                kind = pine;
            }
            else
            {
                size = random.Range(1.0f, 1.5f);
                var deepLeaves = random.Chance(0.5f);
                tree = ArenaKit.Tree(t, p, size, deepLeaves ? Leaf : Colour.Hex("#45B84F"), Trunk);
                kind = deepLeaves ? deep : light;
            }
            var yaw = turns.Range(0, 360f);
            var hidden = InTheWay(p);
            foreach (var part in tree.GetComponentsInChildren<MeshRenderer>(true))
                part.Enabled = false;
            if (hidden || tree.FindChild("Trunk") is not { } trunk)
                continue;
            var r = trunk.GetComponent<MeshRenderer>()!;
            r.Mesh = kind;
            r.Material = kind == pine ? needles : leafy;
            r.Enabled = true;
            r.ContactShadowSize = 0.55f;
            // The trunk has no parts of its own: its scale and turn move nothing else.
            trunk.Transform.LocalScale = new Vector3(size);
            trunk.Transform.LocalRotation = VMath.Euler(0, yaw, 0);
            ArenaKit.BoundByParts(tree);
        }
    }

    static Mesh RoundTree(string name, Colour leaves, Colour lit)
    {
        var ball = ArenaMeshes.Sphere(7);
        return ArenaMeshes.MergeWithLowDetail(
            name,
            [
                Part(ArenaMeshes.Cylinder(8), Vector3.Zero, new(0.5f, 2.2f, 0.5f), Trunk),
                Part(ball, new(0, 2.9f, 0), new(3.2f), leaves),
                Part(ball, new(0.9f, 2.3f, 0.5f), new(2.2f), Colour.Lerp(leaves, LeafDark, 0.4f)),
                Part(
                    ball,
                    new(-0.8f, 2.5f, -0.6f),
                    new(2.3f),
                    Colour.Lerp(leaves, LeafDark, 0.25f)
                ),
                Part(ball, new(0.2f, 3.7f, -0.5f), new(1.6f), lit),
            ]
        );
    }

    static Mesh PineTree()
    {
        var cone = ArenaMeshes.Cone(8);
        List<(Mesh, Matrix4x4, Colour)> parts =
        [
            Part(ArenaMeshes.Cylinder(8), Vector3.Zero, new(0.45f, 1.2f, 0.45f), Trunk),
        ];
        for (var i = 0; i < 3; i++)
            parts.Add(
                Part(
                    cone,
                    new(0, 0.9f + i * 1.1f, 0),
                    new(2.8f - i * 0.7f, 1.9f, 2.8f - i * 0.7f),
                    Colour.Lerp(LeafDark, Colour.Hex("#2C9448"), i / 2f),
                    new(0, i * 20, 0)
                )
            );
        return ArenaMeshes.MergeWithLowDetail("MeadowPine", parts);
    }

    /// <summary>Post-and-rail fences along the fields' sides that face the meadow, one mesh for each side.</summary>
    static void Fences(Transform t)
    {
        const float span = 4;
        var post = Plank();
        var side = 0;
        foreach (
            var (a, b) in new (Vector2, Vector2)[]
            {
                (new(8, 51), new(76, 51)),
                (new(-12, -53), new(-84, -53)),
                (new(-51, -28), new(-51, 24)),
                (new(53, 22), new(53, 72)),
            }
        )
        {
            var along = b - a;
            var spans = (int)MathF.Round(along.Length() / span);
            var yaw = MathF.Atan2(along.X, along.Y) * 180 / MathF.PI;
            var parts = new List<(Mesh, Matrix4x4, Colour)>();
            for (var i = 0; i <= spans; i++)
            {
                var at = a + along * (i / (float)spans);
                var place =
                    Matrix4x4.CreateFromQuaternion(VMath.Euler(0, yaw, 0))
                    * Matrix4x4.CreateTranslation(at.X, 0, at.Y);
                parts.Add(
                    (
                        post,
                        Matrix4x4.CreateScale(0.3f, 1.3f, 0.3f)
                            * Matrix4x4.CreateTranslation(0, 0.65f, 0)
                            * place,
                        WoodDark
                    )
                );
                if (i == spans)
                    break;
                foreach (var height in new[] { 0.5f, 0.95f })
                    parts.Add(
                        (
                            post,
                            Matrix4x4.CreateScale(0.14f, 0.22f, span + 0.1f)
                                * Matrix4x4.CreateTranslation(0, height, span / 2)
                                * place,
                            Wood
                        )
                    );
            }
            Standing(t, "MeadowFence" + side++, parts, Wood, 0.025f, false);
        }
    }

    static Mesh? plank;

    /// <summary>A plain box of side 1 on its middle, twelve triangles: fence wood far from the fight needs no rounding.</summary>
    static Mesh Plank()
    {
        if (plank is not null)
            return plank;
        var b = new Shapes.MeshBuilder();
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var a = 0; a < 3; a++)
        for (var s = -1; s <= 1; s += 2)
        {
            var n = axes[a] * s;
            var u = axes[(a + 1) % 3] * 0.5f;
            var v = axes[(a + 2) % 3] * 0.5f;
            var c = n * 0.5f;
            b.Quad(
                b.Vertex(c - u - v, n),
                b.Vertex(c + u - v, n),
                b.Vertex(c + u + v, n),
                b.Vertex(c - u + v, n)
            );
        }
        return plank = b.Build("Plank");
    }
}
