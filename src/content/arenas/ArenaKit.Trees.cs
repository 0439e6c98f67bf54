/*
 * Builds trees from a trunk and a few leaf shapes, all children of one node. Dimensions are
 * written for size 1 and multiplied by size, offsets included, so that a tree keeps its
 * proportions. Both kinds finish with BoundByParts, which measures the parts present at that
 * moment to set one culling radius; a part added or moved outward later could be culled while
 * still in view.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class ArenaKit
{
    /// <summary>The leaf balls of a round canopy, for a tree of size 1: where each sits and how big.</summary>
    static readonly (Vector3 offset, float scale)[] Canopy =
    [
        (new(0, 2.9f, 0), 3.2f),
        (new(0.9f, 2.3f, 0.5f), 2.2f),
        (new(-0.8f, 2.5f, -0.6f), 2.3f),
    ];

    /// <summary>A round-canopied tree: trunk and three overlapping leaf balls.</summary>
    public static SceneObject Tree(
        Transform parent,
        Vector3 at,
        float size,
        Colour leaves,
        Colour trunk
    )
    {
        var tree = Node("Tree", parent, at);
        var sphere = ArenaMeshes.Sphere();
        var leafMat = Toon(leaves);
        // The top at 2.2 ends inside the largest leaf ball, which spans 1.3 to 4.5 at size 1.
        Prop(
            "Trunk",
            tree.Transform,
            ArenaMeshes.Cylinder(),
            Toon(trunk),
            Vector3.Zero,
            new Vector3(0.5f, 2.2f, 0.5f) * size
        );
        // The leaf balls cast no contact shadow; the trunk's is the tree's only one.
        foreach (var (offset, scale) in Canopy)
            Prop(
                "Canopy",
                tree.Transform,
                sphere,
                leafMat,
                offset * size,
                new Vector3(scale) * size,
                0,
                false
            );
        return BoundByParts(tree);
    }

    /// <summary>A cone-stacked pine, for darker edges.</summary>
    public static SceneObject Pine(
        Transform parent,
        Vector3 at,
        float size,
        Colour leaves,
        Colour trunk
    )
    {
        var tree = Node("Pine", parent, at);
        Prop(
            "Trunk",
            tree.Transform,
            ArenaMeshes.Cylinder(),
            Toon(trunk),
            Vector3.Zero,
            new Vector3(0.45f, 1.2f, 0.45f) * size
        );
        var mat = Toon(leaves);
        // Cones start at 0.9, 2.0 and 3.1 and are 1.9 tall, so each overlaps the one below by 0.8,
        // while widths shrink from 2.8 to 2.1 to 1.4. Each is turned 20 degrees further so their
        // facets do not line up, and of the three only the widest casts a contact shadow.
        for (var i = 0; i < 3; i++)
            Prop(
                "Needles",
                tree.Transform,
                ArenaMeshes.Cone(),
                mat,
                new Vector3(0, 0.9f + i * 1.1f, 0) * size,
                new Vector3(2.8f - i * 0.7f, 1.9f, 2.8f - i * 0.7f) * size,
                i * 20,
                i == 0
            );
        return BoundByParts(tree);
    }
}
