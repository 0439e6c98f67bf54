/*
 * Builds the scenery beyond the meadow's hedge out of simple meshes such as lathes, boxes,
 * cylinders and discs, each scaled, turned and coloured as a part of a larger merged mesh. The
 * position of each landmark reaches its geometry in one of three ways. The windmill stands on a
 * node of its own, so its parts use coordinates measured from its foot. The well and the swing
 * tree pass their parts through a helper that bakes yaw and position into each part's matrix
 * before merging. The pond hangs its props straight on the given transform and adds the position
 * to each one.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The meadow's landmarks beyond the hedge: the windmill, the well, the swing tree and the pond.</summary>
internal static partial class MeadowArena
{
    /// <summary>The parts of a landmark turned by its yaw and set where it stands.</summary>
    static List<(Mesh, Matrix4x4, Colour)> Placed(
        List<(Mesh, Matrix4x4, Colour)> parts,
        Vector3 at,
        float yaw
    )
    {
        // With row vectors the left matrix acts first, so the landmark turns about its own origin
        // and only then moves to its place. Swapped, the yaw would swing it round the parent's
        // origin instead.
        var place =
            Matrix4x4.CreateFromQuaternion(VMath.Euler(0, yaw, 0))
            * Matrix4x4.CreateTranslation(at);
        // Each part's own matrix comes before the shared one, so its size, tilt and offset inside
        // the landmark are settled first. The result is a new list; the list passed in keeps its
        // matrices.
        return [.. parts.Select(p => (p.Item1, p.Item2 * place, p.Item3))];
    }

    /// <summary>Radius of the windmill's tower at a height: it narrows from its stone foot to its cap.</summary>
    static float MillRadius(float y) => 2.75f - (y - 0.8f) * 0.104f;

    /// <summary>
    /// A white windmill on a stone foot, with a gallery, blue windows, a red cap and four sails on spars.
    /// </summary>
    static void Windmill(Transform t, Vector3 at)
    {
        // Everything below hangs from this node, so heights count from the mill's foot and the
        // front, with door and sails, faces negative Z.
        var mill = ArenaKit.Node("Windmill", t, at);
        var m = mill.Transform;
        var box = ArenaMeshes.RoundedBox(Vector3.One, 0.25f, 2);
        var glass = Colour.Hex("#3FB6FF");
        // The direction (-0.6, 0, -0.8) has length 1, so multiplying by the radius lands right at
        // the wall. At height 4 the radius is 2.75 - 3.2 * 0.104, about 2.42, which gives roughly
        // (-1.48, 0, -1.97) with the extra 0.05. The height is added where the window is placed
        // and must stay 4 to match, and the window's yaw of 37 follows from this direction, since
        // atan(0.6 / 0.8) is about 36.9 degrees.
        var sideWindow = new Vector3(-0.6f, 0, -0.8f) * (MillRadius(4) + 0.05f);
        // The tower starts at 0.8 while the foot's top lies at 0.9, so the two overlap and no gap
        // shows between them. Wall fittings take their distance from MillRadius at their own
        // height, so a window moved up or down needs its radius worked out again. The yellow ball
        // at height 12 belongs to this mesh although it sits on the cap's tip.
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
        // The cap begins at 8.8, a little below the tower's top at 9, which hides the joint, and
        // its radius of 2.45 overhangs the wall's 1.9 there. Its tip comes to 8.8 + 3.1 = 11.9,
        // just under the centre of the ball in the tower mesh, so raise both together.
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
        // The stone foot reaches out to 3.1, so the door is set far enough forward for its front
        // face, at 2.95 + 0.25 = 3.2, to clear it.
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
        // This is the same point as the round red boss in the tower mesh, so the two must move
        // together. The sails are children of this node and not part of the tower, so turning it
        // about Z carries all four round the boss.
        var hub = ArenaKit.Node("Blades", m, new Vector3(0, 7.6f, -2.6f));
        var sailMaterial = Dressed(0.025f, Wood);
        // The four sails share one mesh and one material; only rotation and position differ
        // between them.
        for (var i = 0; i < 4; i++)
        {
            // Placed at the hub for now; the two lines after it set the real rotation and
            // position.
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
            // Quarter turns from a start of 20 degrees give 20, 110, 200 and 290, so the cross
            // leans instead of standing upright.
            blade.Transform.LocalRotation = VMath.Euler(0, 0, i * 90 + 20);
            // Must follow the rotation, which it reads. The offset turns with the sail, so its
            // long axis keeps pointing away from the hub: the first sail lands near (-0.92, 2.54,
            // 0). In the mesh the spar runs from -2.7 to 1.6, so moving it out by 2.7 puts its
            // inner end on the hub and its tip at 4.3. A longer spar needs this distance changed
            // too.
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
        // The ring's profile climbs the outside, crosses the rim and drops inside to a floor at
        // 0.5, so the water disc at 0.6 shows within a hollow. The rope starts at 1.6, just inside
        // the bucket's top at 1.65, and is 0.9 long to meet the winch at 2.5. Each roof plank
        // tilts 32 degrees, which lifts its inner edge by 0.95 * sin 32, about 0.5, to the ridge
        // beam at 3.95; a new tilt or width moves that meeting point.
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
        // The point the swing hangs from, near the outer end of the low branch. The branch takes
        // only Y and Z from it, so changing X slides the swing along the branch, while changing Y
        // or Z moves both.
        var bough = new Vector3(-3.4f, 3.6f, -0.2f);
        // The ropes are set 2.9 below the hanging point and are 2.9 long, so both numbers change
        // together. They end at the seat, whose centre is 2.95 down, or 0.65 above the ground, and
        // stand at 0.55 to either side, inside its half length of 0.75.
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
        // The deeper water lies 0.01 above the paler disc, since two surfaces at one height would
        // flicker against each other. It is also off centre, which leaves shallows of uneven
        // width.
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
        // The fixed seed gives the same shore on each build. All the draws below share this one
        // sequence, so adding, removing or reordering one changes the stones and reeds that come
        // after it.
        var random = new GameRandom(64);
        // The sand is a whole disc under the water, not a ring, and shows only where it reaches
        // past the water's edge. PondShore holds half widths, doubled here because a disc's scale
        // is its full width.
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
        // Uneven steps of 0.25 to 0.5 radians keep the rim from looking regular and make roughly
        // 13 to 26 stops in one round.
        for (var a = 0f; a < MathF.Tau; a += random.Range(0.25f, 0.5f))
        {
            // An ellipse 0.3 outside the water, whose half widths are 8 and 5.5, so stones and
            // reeds stand on the shore.
            var rim = new Vector3(MathF.Cos(a) * 8.3f, 0, MathF.Sin(a) * 5.8f);
            // A little under half the stops get a stone. The others get reeds only between 1.8 and
            // 5.6 radians, about 103 to 321 degrees, and stay bare elsewhere, which keeps one side
            // of the pond open.
            if (random.Chance(0.45f))
            {
                // One draw sets all three measures and the height, so the stone keeps its
                // proportions and sits partly sunk. At size 0.6 its centre is at 0.09 and its half
                // height is 0.15, so 0.06 lies below the sand.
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
                    // Each of the four reeds is shifted on its own, so they form a loose clump and
                    // not a single stalk.
                    var p =
                        rim + new Vector3(random.Range(-0.5f, 0.5f), 0, random.Range(-0.4f, 0.4f));
                    // Kept in a variable because the head's height depends on it: a reed 1.6 high
                    // carries its head at 1.36.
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
                    // Only the reeds with k of 0 and 2 get a head, so each clump mixes two headed
                    // stalks with two bare ones.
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
        // These pads join the shore mesh, which is set 0.02 lower than the water, so 0.07 here
        // comes out at 0.05, level with the separate pads below.
        foreach (var (x, z, size) in new[] { (-1f, -2.6f, 1.4f), (4f, 1.8f, 1f) })
            shore.Add(
                Part(
                    ArenaMeshes.Disc(10),
                    new(x, 0.07f, z),
                    new(size, 1, size),
                    Colour.Hex("#3FAE4A")
                )
            );
        // A white flower on the first of those pads, sharing its X and Z, so move the two
        // together.
        shore.Add(
            Part(
                ArenaMeshes.Sphere(6),
                new(-1, 0.27f, -2.6f),
                new(0.45f, 0.3f, 0.45f),
                Colour.White
            )
        );
        // Comes after the last part is added, since the merge takes the list as it stands. The
        // drop of 0.02 keeps the sand beneath the water; at equal heights the two would flicker.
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
        // One material serves both of the separate pads, so a change of colour here reaches both,
        // but not the pads merged into the shore.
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
        // Sits over the larger pad, at the same offset of -3 and 1, so it has to follow if that
        // pad moves.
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
}
