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

    /// <summary>The parts of a landmark turned by its yaw and set where it stands.</summary>
    static List<(Mesh, Matrix4x4, Colour)> Placed(
        List<(Mesh, Matrix4x4, Colour)> parts,
        Vector3 at,
        float yaw
    )
    {
        var place =
            Matrix4x4.CreateFromQuaternion(VMath.Euler(0, yaw, 0))
            * Matrix4x4.CreateTranslation(at);
        return [.. parts.Select(p => (p.Item1, p.Item2 * place, p.Item3))];
    }

    /// <summary>Radius of the windmill's tower at a height: it narrows from its stone foot to its cap.</summary>
    static float MillRadius(float y) => 2.75f - (y - 0.8f) * 0.104f;

    /// <summary>
    /// A white windmill on a stone foot, with a gallery, blue windows, a red cap and four sails on spars.
    /// </summary>
    static void Windmill(Transform t, Vector3 at)
    {
        var mill = ArenaKit.Node("Windmill", t, at);
        var m = mill.Transform;
        var box = ArenaMeshes.RoundedBox(Vector3.One, 0.25f, 2);
        var glass = Colour.Hex("#3FB6FF");
        var sideWindow = new Vector3(-0.6f, 0, -0.8f) * (MillRadius(4) + 0.05f);
        ArenaKit.Prop(
            "Tower",
            m,
            ArenaMeshes.MergeWithLowDetail(
                "MeadowMill",
                [
                    Part(
                        ArenaMeshes.Lathe(
                            "MillFoot",
                            [
                                new(0, 0),
                                new(3.1f, 0),
                                new(3.05f, 0.75f),
                                new(2.8f, 0.9f),
                                new(0, 0.9f),
                            ],
                            18
                        ),
                        Vector3.Zero,
                        Vector3.One,
                        Stone
                    ),
                    Part(
                        ArenaMeshes.Lathe(
                            "MillTower",
                            [
                                new(0, 0.8f),
                                new(MillRadius(0.8f), 0.8f),
                                new(MillRadius(9), 9),
                                new(0, 9),
                            ],
                            18
                        ),
                        Vector3.Zero,
                        Vector3.One,
                        Plaster
                    ),
                    Part(
                        ArenaMeshes.Torus(0.18f, 24),
                        new(0, 6.2f, 0),
                        new(MillRadius(6.2f) + 0.3f, 1.6f, MillRadius(6.2f) + 0.3f),
                        WoodDark
                    ),
                    Part(
                        box,
                        new(0, 5, -MillRadius(5)),
                        new(0.9f, 1.1f, 0.3f),
                        glass,
                        new(-6, 0, 0)
                    ),
                    Part(
                        box,
                        sideWindow + new Vector3(0, 4, 0),
                        new(0.8f, 0.9f, 0.3f),
                        glass,
                        new(-6, 37, 0)
                    ),
                    Part(
                        ArenaMeshes.Cylinder(8),
                        new(0, 7.6f, -1.8f),
                        new(0.35f, 0.9f, 0.35f),
                        WoodDark,
                        new(90, 0, 0)
                    ),
                    Part(ArenaMeshes.Sphere(8), new(0, 7.6f, -2.6f), new(0.9f), Roof),
                    Part(ArenaMeshes.Sphere(6), new(0, 12, 0), new(0.6f), Colour.Hex("#FFC83D")),
                ]
            ),
            Dressed(0.03f, Plaster),
            Vector3.Zero,
            Vector3.One
        );
        ArenaKit.Prop(
            "Roof",
            m,
            ArenaMeshes.Lathe(
                "MillCap",
                [
                    new(0, 0),
                    new(2.45f, 0),
                    new(2.35f, 0.7f),
                    new(1.8f, 2),
                    new(0.8f, 2.9f),
                    new(0, 3.1f),
                ],
                18
            ),
            ArenaKit.Toon(Roof),
            new Vector3(0, 8.8f, 0),
            Vector3.One,
            0,
            false
        );
        ArenaKit.Prop(
            "Door",
            m,
            ArenaMeshes.RoundedBox(new Vector3(1.3f, 2, 0.5f), 0.25f),
            ArenaKit.Toon(WoodDark),
            new Vector3(0, 1.1f, -2.95f),
            Vector3.One,
            0,
            false
        );
        // Each sail hangs on its spar from the hub out to the tip, trailing to one side.
        var sail = ArenaMeshes.MergeWithLowDetail(
            "MeadowSail",
            [
                Part(box, new(0, -0.55f, 0), new(0.22f, 4.3f, 0.18f), WoodDark),
                Part(box, new(0.62f, 0.1f, 0.06f), new(1.05f, 3.1f, 0.08f), Colour.Hex("#FFF8EA")),
                Part(box, new(0.62f, -0.9f, 0), new(1.2f, 0.1f, 0.12f), WoodDark),
                Part(box, new(0.62f, 0.8f, 0), new(1.2f, 0.1f, 0.12f), WoodDark),
            ]
        );
        var hub = ArenaKit.Node("Blades", m, new Vector3(0, 7.6f, -2.6f));
        var sailMaterial = Dressed(0.025f, Wood);
        for (var i = 0; i < 4; i++)
        {
            var blade = ArenaKit.Prop(
                "Blade",
                hub.Transform,
                sail,
                sailMaterial,
                Vector3.Zero,
                Vector3.One,
                0,
                false
            );
            blade.Transform.LocalRotation = VMath.Euler(0, 0, i * 90 + 20);
            blade.Transform.LocalPosition = Vector3.Transform(
                new Vector3(0, 2.7f, 0),
                blade.Transform.LocalRotation
            );
        }
    }

    /// <summary>A round stone well with a little red roof on two posts, its bucket hung from the winch.</summary>
    static void Well(Transform t, Vector3 at)
    {
        var box = ArenaMeshes.RoundedBox(Vector3.One, 0.25f, 2);
        var plank = ArenaMeshes.RoundedBox(Vector3.One, 0.2f, 1);
        Standing(
            t,
            "MeadowWell",
            Placed(
                [
                    Part(
                        ArenaMeshes.Lathe(
                            "WellRing",
                            [
                                new(0, 0),
                                new(1.8f, 0),
                                new(1.75f, 1.2f),
                                new(1.35f, 1.3f),
                                new(1.15f, 1.1f),
                                new(1.15f, 0.5f),
                                new(0, 0.5f),
                            ],
                            18
                        ),
                        Vector3.Zero,
                        Vector3.One,
                        Stone
                    ),
                    Part(
                        ArenaMeshes.Disc(18),
                        new(0, 0.6f, 0),
                        new(2.35f, 1, 2.35f),
                        Colour.Hex("#3E7FD6")
                    ),
                    Part(box, new(-1.5f, 1.6f, 0), new(0.3f, 3.2f, 0.3f), WoodDark),
                    Part(box, new(1.5f, 1.6f, 0), new(0.3f, 3.2f, 0.3f), WoodDark),
                    Part(
                        ArenaMeshes.Cylinder(8),
                        new(1.6f, 2.5f, 0),
                        new(0.22f, 3.2f, 0.22f),
                        Wood,
                        new(0, 0, 90)
                    ),
                    Part(
                        ArenaMeshes.Cylinder(6),
                        new(0, 1.6f, 0),
                        new(0.05f, 0.9f, 0.05f),
                        Colour.Hex("#E8DCC8")
                    ),
                    Part(
                        ArenaMeshes.Lathe(
                            "Bucket",
                            [new(0, 0), new(0.3f, 0), new(0.38f, 0.5f), new(0, 0.5f)],
                            10
                        ),
                        new(0, 1.15f, 0),
                        Vector3.One,
                        Wood
                    ),
                    Part(
                        plank,
                        new(0, 3.45f, -0.75f),
                        new(3.8f, 0.16f, 1.9f),
                        Roof,
                        new(-32, 0, 0)
                    ),
                    Part(plank, new(0, 3.45f, 0.75f), new(3.8f, 0.16f, 1.9f), Roof, new(32, 0, 0)),
                    Part(
                        box,
                        new(0, 3.95f, 0),
                        new(3.9f, 0.22f, 0.26f),
                        Colour.Lerp(Roof, Colour.Black, 0.25f)
                    ),
                ],
                at,
                20
            ),
            Stone
        );
    }

    /// <summary>A broad old tree by the hedge with a rope swing hung from its long low bough.</summary>
    static void SwingTree(Transform t, Vector3 at)
    {
        var ball = ArenaMeshes.Sphere(8);
        var rope = ArenaMeshes.Cylinder(5);
        var bough = new Vector3(-3.4f, 3.6f, -0.2f);
        Standing(
            t,
            "MeadowSwingTree",
            Placed(
                [
                    Part(
                        ArenaMeshes.Lathe(
                            "OldTrunk",
                            [
                                new(0, 0),
                                new(1.2f, 0),
                                new(0.8f, 0.6f),
                                new(0.65f, 3.5f),
                                new(0.5f, 5.2f),
                                new(0, 5.4f),
                            ],
                            12
                        ),
                        Vector3.Zero,
                        Vector3.One,
                        Bark
                    ),
                    Part(
                        ArenaMeshes.Cylinder(8),
                        new(-0.2f, bough.Y, bough.Z),
                        new(0.45f, 3.9f, 0.45f),
                        Bark,
                        new(0, 0, 86)
                    ),
                    Part(ball, new(0, 6.4f, 0.3f), new(5.6f, 4.2f, 5.6f), Leaf),
                    Part(ball, new(-2.6f, 5.6f, -0.6f), new(3.8f, 3, 3.8f), Colour.Hex("#45B84F")),
                    Part(
                        ball,
                        new(2.2f, 5.5f, 0.8f),
                        new(3.6f, 3, 3.6f),
                        Colour.Lerp(Leaf, LeafDark, 0.4f)
                    ),
                    Part(ball, new(0.6f, 7.9f, -0.6f), new(3, 2.4f, 3), Colour.Hex("#6CCB5A")),
                    Part(
                        rope,
                        bough + new Vector3(0.1f, -2.9f, -0.55f),
                        new(0.07f, 2.9f, 0.07f),
                        Colour.Hex("#E8DCC8")
                    ),
                    Part(
                        rope,
                        bough + new Vector3(0.1f, -2.9f, 0.55f),
                        new(0.07f, 2.9f, 0.07f),
                        Colour.Hex("#E8DCC8")
                    ),
                    Part(
                        ArenaMeshes.RoundedBox(Vector3.One, 0.2f, 1),
                        bough + new Vector3(0.1f, -2.95f, 0),
                        new(0.6f, 0.14f, 1.5f),
                        Colour.Hex("#FF7AB8")
                    ),
                ],
                at,
                0
            ),
            Leaf,
            0.035f
        );
    }

    /// <summary>
    /// A pond with deeper water in its middle, a sandy shore with stones at the rim, reeds with brown heads
    /// along its far side, and lilies on the water.
    /// </summary>
    static void Pond(Transform t, Vector3 at)
    {
        var disc = ArenaMeshes.Disc(40);
        ArenaKit.Prop(
            "Pond",
            t,
            ArenaMeshes.Merge(
                "MeadowPond",
                [
                    Part(disc, Vector3.Zero, new(16, 1, 11), Colour.Hex("#4FC3F7")),
                    Part(disc, new(0.8f, 0.01f, 0.4f), new(10, 1, 6.5f), Colour.Hex("#3A9FE6")),
                ]
            ),
            ArenaKit.VertexToon(0),
            at,
            Vector3.One,
            0,
            false
        );
        var random = new GameRandom(64);
        List<(Mesh, Matrix4x4, Colour)> shore =
        [
            Part(
                disc,
                Vector3.Zero,
                new(PondShore.X * 2, 1, PondShore.Y * 2),
                Colour.Hex("#D9C48A")
            ),
        ];
        var reed = ArenaMeshes.Cylinder(5);
        var head = ArenaMeshes.Sphere(4);
        var pebble = ArenaMeshes.RoundedBox(Vector3.One, 0.4f, 1);
        for (var a = 0f; a < MathF.Tau; a += random.Range(0.25f, 0.5f))
        {
            var rim = new Vector3(MathF.Cos(a) * 8.3f, 0, MathF.Sin(a) * 5.8f);
            if (random.Chance(0.45f))
            {
                var size = random.Range(0.5f, 0.9f);
                shore.Add(
                    Part(
                        pebble,
                        rim + new Vector3(0, size * 0.15f, 0),
                        new(size, size * 0.5f, size * 0.8f),
                        StoneShades[random.Range(0, StoneShades.Length)],
                        new(0, random.Range(0, 180f), 0)
                    )
                );
            }
            else if (a > 1.8f && a < 5.6f)
                for (var k = 0; k < 4; k++)
                {
                    var p =
                        rim + new Vector3(random.Range(-0.5f, 0.5f), 0, random.Range(-0.4f, 0.4f));
                    var h = random.Range(1.1f, 1.9f);
                    shore.Add(
                        Part(
                            reed,
                            p,
                            new(0.09f, h, 0.09f),
                            Colour.Hex("#3E9A3A"),
                            new(random.Range(-8f, 8f), 0, random.Range(-8f, 8f))
                        )
                    );
                    if (k % 2 == 0)
                        shore.Add(
                            Part(
                                head,
                                p + new Vector3(0, h * 0.85f, 0),
                                new(0.18f, 0.45f, 0.18f),
                                Colour.Hex("#8A5A3C")
                            )
                        );
                }
        }
        foreach (var (x, z, size) in new[] { (-1f, -2.6f, 1.4f), (4f, 1.8f, 1f) })
            shore.Add(
                Part(
                    ArenaMeshes.Disc(10),
                    new(x, 0.07f, z),
                    new(size, 1, size),
                    Colour.Hex("#3FAE4A")
                )
            );
        shore.Add(
            Part(
                ArenaMeshes.Sphere(6),
                new(-1, 0.27f, -2.6f),
                new(0.45f, 0.3f, 0.45f),
                Colour.White
            )
        );
        ArenaKit.Prop(
            "PondEdge",
            t,
            ArenaMeshes.MergeWithLowDetail("MeadowPondShore", shore),
            Dressed(0.02f, Colour.Hex("#D9C48A")),
            at - new Vector3(0, 0.02f, 0),
            Vector3.One,
            0,
            false
        );
        var pad = ArenaKit.Toon("#3FAE4A", 0.02f);
        ArenaKit.Prop(
            "LilyPad",
            t,
            ArenaMeshes.Disc(),
            pad,
            at + new Vector3(-3, 0.05f, 1),
            new Vector3(1.6f, 1, 1.6f),
            0,
            false
        );
        ArenaKit.Prop(
            "LilyPad",
            t,
            ArenaMeshes.Disc(),
            pad,
            at + new Vector3(2.5f, 0.05f, -2),
            new Vector3(1.2f, 1, 1.2f),
            0,
            false
        );
        ArenaKit.Prop(
            "Lily",
            t,
            ArenaMeshes.Sphere(8),
            ArenaKit.Toon("#FF7AB8"),
            at + new Vector3(-3, 0.25f, 1),
            new Vector3(0.5f, 0.35f, 0.5f),
            0,
            false
        );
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
