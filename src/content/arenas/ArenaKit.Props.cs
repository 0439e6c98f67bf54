/*
 * Places single objects and the solid props built from them. Node makes an empty object under a
 * parent, Prop adds a mesh renderer to one, and Wall, Rock and Lantern are put together from those
 * two. Positions are local to the parent at each level. Only Wall adds colliders here, and its
 * layer is among those Walkable cuts out of the walkable ground.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class ArenaKit
{
    public static SceneObject Node(string name, Transform? parent, Vector3 position)
    {
        var o = new SceneObject(name);
        if (parent is not null)
            o.Transform.SetParent(parent, keepWorld: false);
        // Set after parenting, so the position is relative to the parent; with a null parent it is
        // relative to the world.
        o.Transform.LocalPosition = position;
        return o;
    }

    public static SceneObject Prop(
        string name,
        Transform? parent,
        Mesh mesh,
        Material material,
        Vector3 position,
        Vector3 scale,
        float yaw = 0,
        bool shadow = true
    )
    {
        var o = Node(name, parent, position);
        o.Transform.LocalScale = scale;
        o.Transform.LocalRotation = VMath.Euler(0, yaw, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.ContactShadow = shadow;
        // Taken from the scale alone, not the mesh's size: a post scaled 0.25 by 0.25 gets 0.15,
        // whatever shape it draws.
        r.ContactShadowSize = MathF.Max(scale.X, scale.Z) * 0.6f;
        return o;
    }

    /// <summary>A straight wall of rounded blocks, the cover that makes lanes; blocks stand on the wall layer.</summary>
    public static SceneObject Wall(
        Transform parent,
        Vector3 centre,
        int blocks,
        bool alongX,
        Material material
    )
    {
        var wall = Node("Wall", parent, centre);
        // One cached mesh serves all the blocks, as they differ only in position.
        var mesh = ArenaMeshes.RoundedBox(
            new Vector3(BlockSize, BlockSize * 0.9f, BlockSize),
            0.32f
        );
        for (var i = 0; i < blocks; i++)
        {
            // Centres the row on the wall's origin: three blocks sit at -2.6, 0 and 2.6, two at
            // -1.3 and 1.3. The division must stay in floats, or even counts would shift by half a
            // block.
            var offset = (i - (blocks - 1) / 2f) * BlockSize;
            var at = alongX ? new Vector3(offset, 0, 0) : new Vector3(0, 0, offset);
            // Raised by half the block's height of 0.9 * BlockSize, so that its base rests on the
            // wall's y.
            var block = Prop(
                "Block",
                wall.Transform,
                mesh,
                material,
                at + new Vector3(0, BlockSize * 0.45f, 0),
                Vector3.One
            );
            // Each block carries its own layer and box, since the parent has no collider;
            // Walkable's mask looks for this layer.
            block.Layer = WallLayer;
            block.AddComponent(
                new BoxCollider { Size = new Vector3(BlockSize, BlockSize * 0.9f, BlockSize) }
            );
        }
        wall.Layer = WallLayer;
        return wall;
    }

    /// <summary>
    /// The box is 0.9 high but raised only 0.4, both times size, so its rounded underside sinks
    /// slightly: at size 2 it goes 0.1 into the ground.
    /// </summary>
    public static SceneObject Rock(
        Transform parent,
        Vector3 at,
        float size,
        Colour colour,
        float yaw = 0
    ) =>
        Prop(
            "Rock",
            parent,
            ArenaMeshes.RoundedBox(new Vector3(1.4f, 0.9f, 1.1f), 0.4f),
            Toon(colour),
            at + new Vector3(0, 0.4f * size, 0),
            new Vector3(size),
            yaw
        );

    /// <summary>A glowing lantern on a post.</summary>
    public static SceneObject Lantern(Transform parent, Vector3 at, Colour post, Colour light)
    {
        var lantern = Node("Lantern", parent, at);
        Prop(
            "Post",
            lantern.Transform,
            ArenaMeshes.Cylinder(10),
            Toon(post),
            Vector3.Zero,
            new Vector3(0.25f, 2.2f, 0.25f)
        );
        // The cone's base at 2.85 sits just above the light, whose ball spans about 1.78 to 2.83
        // and hides the top of the 2.2 post.
        Prop(
            "Cap",
            lantern.Transform,
            ArenaMeshes.Cone(10),
            Toon(post),
            new Vector3(0, 2.85f, 0),
            new Vector3(0.7f, 0.4f, 0.7f),
            0,
            false
        );
        Prop(
            "Light",
            lantern.Transform,
            ArenaMeshes.Sphere(12),
            Glow(light, 1.2f),
            new Vector3(0, 2.3f, 0),
            new Vector3(1.05f),
            0,
            false
        );
        // A see-through disc of radius 2.5 that paints the light on the floor, lifted 0.03 so that
        // it does not flicker against the ground.
        Prop(
            "Pool",
            lantern.Transform,
            ArenaMeshes.Disc(),
            Glow(light.WithAlpha(0.32f), 0.6f, true),
            new Vector3(0, 0.03f, 0),
            new Vector3(5, 1, 5),
            0,
            false
        );
        return lantern;
    }
}
