/*
 * Builds one sample of each kind of generated mesh and checks its geometry. The theory takes the
 * names in Kit, turns each into a mesh through Make and tests winding, normals and the low-detail
 * twin. Two further tests look at what that sweep does not cover: the colours and bounds of a
 * combined mesh, and the proportions of a squashed blob.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Tests.Content;

public sealed class ShapesTests
{
    public static TheoryData<string> Kit =>
        new()
        {
            "lathe",
            "rounded box",
            "blob",
            "cone",
            "capsule",
            "torus",
            "tube",
            "extrude",
            "combine",
        };

    /// <summary>
    /// The last arm catches whatever is not named above it, so "combine" lands there, and so would
    /// a misspelt name. Its second sphere is mirrored by a scale of -1 on X, which reverses the
    /// winding of triangles unless Combine turns them back; the winding check covers that.
    /// </summary>
    static Mesh Make(string kind) =>
        kind switch
        {
            "lathe" => Shapes.Lathe(
                "lathe",
                [new(0, 0), new(0.5f, 0.1f), new(0.6f, 0.6f), new(0.3f, 1), new(0, 1.1f)]
            ),
            "rounded box" => Shapes.RoundedBox("box", new Vector3(1, 0.6f, 2), 0.15f),
            "blob" => Shapes.Blob("blob", new Vector3(1, 0.8f, 0.9f), squash: 0.4f),
            "cone" => Shapes.Cone("cone", 0.4f, 1.2f),
            "capsule" => Shapes.Capsule("capsule", 0.3f, 1.5f),
            "torus" => Shapes.Torus("torus", 1, 0.2f),
            "tube" => Shapes.Tube(
                "tube",
                [new(0, 0, 0), new(0.2f, 0.5f, 0), new(0.2f, 1, 0.3f)],
                t => 0.2f * (1 - 0.8f * t)
            ),
            "extrude" => Shapes.Extrude("star", Star(), 0.3f, 0.06f),
            _ => Shapes.Combine(
                "pair",
                (Shapes.Sphere("a", 0.5f), Shapes.Place(new(1, 0, 0)), Colour.White),
                (
                    Shapes.Sphere("b", 0.5f),
                    Shapes.Place(new(-1, 0, 0), default, new(-1, 1, 1)),
                    Colour.Black
                )
            ),
        };

    /// <summary>
    /// Ten points, 36 degrees apart, alternate between radius 1 and 0.45, which gives five tips.
    /// Point 0 is (1, 0) and point 1 about (0.36, 0.26), so the outline runs counter-clockwise.
    /// </summary>
    static Vector2[] Star() =>
        [
            .. Enumerable
                .Range(0, 10)
                .Select(i =>
                {
                    float a = i * MathF.PI / 5;
                    float r = i % 2 == 0 ? 1 : 0.45f;
                    return new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
                }),
        ];

    [Theory]
    [MemberData(nameof(Kit))]
    public void Every_shape_faces_outwards_with_unit_normals_and_a_cheaper_twin(string kind)
    {
        var mesh = Make(kind);
        Assert.Equal(mesh.Positions.Length, mesh.Normals.Length);
        Assert.True(mesh.TriangleCount > 20);
        var centre = (mesh.BoundsMin + mesh.BoundsMax) / 2;
        int inward = 0;
        for (int i = 0; i < mesh.Indices.Length; i += 3)
        {
            var a = mesh.Positions[mesh.Indices[i]];
            var b = mesh.Positions[mesh.Indices[i + 1]];
            var c = mesh.Positions[mesh.Indices[i + 2]];
            // The direction of the cross product follows the order of the three indices, and its
            // length is twice the triangle's area. A triangle without area gives zero and fails
            // the strict comparison below.
            var face = Vector3.Cross(b - a, c - a);
            // The sum is not normalised, as only the sign of the dot product matters.
            var n =
                mesh.Normals[mesh.Indices[i]]
                + mesh.Normals[mesh.Indices[i + 1]]
                + mesh.Normals[mesh.Indices[i + 2]];
            Assert.True(
                Vector3.Dot(face, n) > 0,
                $"triangle {i / 3} of the {kind} is wound against its normals"
            );
            // A convex-ish toy shape: most faces look away from the middle (a ring's inside looks at it).
            if (kind != "torus" && Vector3.Dot(face, (a + b + c) / 3 - centre) < 0)
                inward++;
        }
        // Allows for dents and for parts that face each other: of 100 triangles, up to 24 may look
        // towards the middle.
        Assert.True(
            inward < mesh.TriangleCount / 4,
            $"{inward} of {mesh.TriangleCount} faces of the {kind} look inwards"
        );
        Assert.All(mesh.Normals, n => Assert.Equal(1, n.Length(), 3));
        Assert.NotNull(mesh.LowDetail);
        Assert.True(mesh.LowDetail!.TriangleCount < mesh.TriangleCount);
    }

    [Fact]
    public void Combined_parts_keep_their_colours_and_places()
    {
        var mesh = Make("combine");
        Assert.NotNull(mesh.Colours);
        // Spheres of radius 0.5 placed at 1 and -1 on X reach to 1.5 and -1.5.
        Assert.Equal(1.5f, mesh.BoundsMax.X, 2);
        Assert.Equal(-1.5f, mesh.BoundsMin.X, 2);
        Assert.Contains(mesh.Colours!, c => c == Vector4.One);
        Assert.Contains(mesh.Colours!, c => c == new Vector4(0, 0, 0, 1));
    }

    [Fact]
    public void A_squashed_blob_keeps_its_height_and_spreads_its_belly()
    {
        var round = Shapes.Blob("round", new Vector3(1));
        var squashed = Shapes.Blob("squashed", new Vector3(1), squash: 0.5f);
        // The size given to Blob acts as a half extent: 1 spans -1 to 1 in height, squashed or
        // not.
        Assert.Equal(-1, squashed.BoundsMin.Y, 3);
        Assert.Equal(1, squashed.BoundsMax.Y, 3);
        Assert.True(squashed.BoundsMax.X > round.BoundsMax.X);
    }
}
