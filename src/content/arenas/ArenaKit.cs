using System.Numerics;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Navigation;
using Vantor.Platform.Particles;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The pieces every arena is dressed from: toon materials, placed props, walls, trees, rocks and hedges.</summary>
internal static class ArenaKit
{
    public const int WallLayer = 9;
    public const float BlockSize = 2.6f;
    static readonly Colour ShadowViolet = Colour.Hex("#5A3FA6");

    public static Colour Hex(string hex) => Colour.Hex(hex);

    /// <summary>A two-tone toon material with violet shadows and an outline in a dark shade of its own colour.</summary>
    public static Material Toon(Colour colour, float outline = 0.035f, float rim = 0.35f) =>
        new(colour)
        {
            ShadowColour = Colour.Lerp(colour.Scaled(0.72f), ShadowViolet, 0.35f),
            OutlineColour = Colour.Lerp(colour.Scaled(0.38f), Colour.Hex("#241B3A"), 0.4f),
            Outline = outline,
            Rim = rim,
        };

    public static Material Toon(string hex, float outline = 0.035f) => Toon(Hex(hex), outline);

    /// <summary>A material whose colour comes from the mesh's vertex colours (white base).</summary>
    public static Material VertexToon(float outline = 0.03f) =>
        new(Colour.White)
        {
            ShadowColour = Colour.Hex("#B4A8E0"),
            OutlineColour = Colour.Hex("#3A2F55"),
            Outline = outline,
        };

    public static Material Ground() =>
        new(Colour.White)
        {
            ShadowColour = Colour.Hex("#C9C0EE"),
            Outline = 0,
            Rim = 0,
            Highlight = 0,
        };

    public static Material Glow(Colour colour, float strength = 1, bool transparent = false) =>
        new(colour)
        {
            Emission = colour.Scaled(strength),
            Unlit = true,
            Outline = 0,
            Transparent = transparent,
        };

    /// <summary>The layout's walkable ground: the floor rectangle less what walls and crates cover.</summary>
    public static NavSurface Walkable(Transform root, float halfX, float halfZ) =>
        root.Owner.AddComponent(
            new NavSurface
            {
                Size = new Vector2(halfX * 2, halfZ * 2),
                CellSize = 0.5f,
                AgentRadius = 0.6f,
                WallMask = (1 << WallLayer) | (1 << MatchTemplates.CrateLayer),
            }
        );

    /// <summary>
    /// A one-off puff of pale stone dust where something heavy moves: a sinking gate, a crate breaking open.
    /// </summary>
    public static ParticleEmitter StoneDust(
        float duration,
        List<Burst> bursts,
        float radius,
        FloatRange speed,
        FloatRange lifetime,
        FloatRange size
    ) =>
        new()
        {
            Loop = false,
            Duration = duration,
            RateOverTime = 0,
            Bursts = bursts,
            Shape = EmitterShape.Circle,
            Radius = radius,
            Speed = speed,
            Lifetime = lifetime,
            Size = size,
            StartColour = ColourPick.Between(Colour.Hex("#E8DCC8"), Colour.Hex("#B9AEE6")),
            Drag = 2,
            SizeOverLifetime = ParticleCurve.Smooth(0.6f, 1.5f),
            AlphaOverLifetime = ParticleCurve.Linear(0.7f, 0),
            ParticleShape = ParticleShape.Smoke,
            Space = SimulationSpace.World,
            ScaleWithObject = false,
        };

    /// <summary>
    /// Gives a prop of still parts a group bound that just covers them, so that the renderer skips the prop whole
    /// while it is out of view instead of testing each part.
    /// </summary>
    public static SceneObject BoundByParts(SceneObject root)
    {
        var world = root.Transform.LocalToWorld;
        float scale = MaxAxis(world);
        if (scale <= 0)
            return root;
        float reach = 0;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh)
                continue;
            var part = r.Transform.LocalToWorld;
            var centre = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, part);
            float half = Vector3.Distance(mesh.BoundsMin, mesh.BoundsMax) * 0.5f * MaxAxis(part);
            reach = MathF.Max(reach, (Vector3.Distance(centre, world.Translation) + half) / scale);
        }
        // A hair over, so that rounding never leaves a rim of a part outside.
        root.Transform.GroupRadius = reach * 1.01f;
        return root;
    }

    static float MaxAxis(Matrix4x4 m) =>
        MathF.Sqrt(
            MathF.Max(
                MathF.Max(
                    m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
                    m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23
                ),
                m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33
            )
        );

    public static SceneObject Node(string name, Transform? parent, Vector3 position)
    {
        var o = new SceneObject(name);
        if (parent is not null)
            o.Transform.SetParent(parent, keepWorld: false);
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
        var mesh = ArenaMeshes.RoundedBox(
            new Vector3(BlockSize, BlockSize * 0.9f, BlockSize),
            0.32f
        );
        for (var i = 0; i < blocks; i++)
        {
            var offset = (i - (blocks - 1) / 2f) * BlockSize;
            var at = alongX ? new Vector3(offset, 0, 0) : new Vector3(0, 0, offset);
            var block = Prop(
                "Block",
                wall.Transform,
                mesh,
                material,
                at + new Vector3(0, BlockSize * 0.45f, 0),
                Vector3.One
            );
            block.Layer = WallLayer;
            block.AddComponent(
                new BoxCollider { Size = new Vector3(BlockSize, BlockSize * 0.9f, BlockSize) }
            );
        }
        wall.Layer = WallLayer;
        return wall;
    }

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
        Prop(
            "Trunk",
            tree.Transform,
            ArenaMeshes.Cylinder(),
            Toon(trunk),
            Vector3.Zero,
            new Vector3(0.5f, 2.2f, 0.5f) * size
        );
        Prop(
            "Canopy",
            tree.Transform,
            sphere,
            leafMat,
            new Vector3(0, 2.9f, 0) * size,
            new Vector3(3.2f) * size,
            0,
            false
        );
        Prop(
            "Canopy",
            tree.Transform,
            sphere,
            leafMat,
            new Vector3(0.9f, 2.3f, 0.5f) * size,
            new Vector3(2.2f) * size,
            0,
            false
        );
        Prop(
            "Canopy",
            tree.Transform,
            sphere,
            leafMat,
            new Vector3(-0.8f, 2.5f, -0.6f) * size,
            new Vector3(2.3f) * size,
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

    /// <summary>Leafy balls in one piece of a hedge: short enough that pieces off screen are left undrawn.</summary>
    const int HedgeBallsPerPiece = 10;

    static readonly Dictionary<string, Mesh> hedgePieces = [];

    /// <summary>
    /// A row of leafy balls from a to b (a hedge), laid as copies of one short piece along its length: pieces
    /// off screen are culled, and the copies on screen are drawn together in one call. Each piece has a
    /// cheaper version of rounder balls for a crowded frame.
    /// </summary>
    public static SceneObject Hedge(
        Transform parent,
        Vector3 a,
        Vector3 b,
        float height,
        Colour leaves,
        int seed
    )
    {
        var length = Vector3.Distance(a, b);
        var count = Math.Max(2, (int)(length / (height * 0.8f)));
        var spacing = length / count;
        var along = (b - a) / length;
        var hedge = Node("Hedge", parent, Vector3.Zero);
        var material = VertexToon(0.03f);
        int balls = count + 1;
        for (int from = 0, piece = 0; from < balls; from += HedgeBallsPerPiece, piece++)
        {
            int n = Math.Min(HedgeBallsPerPiece, balls - from);
            var o = Prop(
                "HedgePiece",
                hedge.Transform,
                HedgePiece(height, spacing, leaves, n, seed + piece),
                material,
                a + along * (from * spacing),
                Vector3.One,
                0,
                false
            );
            o.Transform.LocalRotation = VMath.FacingY(along);
        }
        return hedge;
    }

    /// <summary>
    /// A piece of <paramref name="balls"/> leafy balls along +z; one mesh for each size of piece, so that
    /// the pieces of every hedge alike share it (the balls' sizes and shades are the same in each copy).
    /// </summary>
    static Mesh HedgePiece(float height, float spacing, Colour leaves, int balls, int seed)
    {
        var key = FormattableString.Invariant(
            $"{height}/{spacing:0.###}/{leaves.ToVector4()}/{balls}/{(balls == HedgeBallsPerPiece ? 0 : seed)}"
        );
        if (hedgePieces.TryGetValue(key, out var cached))
            return cached;
        // A full piece is a pattern every hedge repeats; only a shorter last piece differs by its seed.
        var random = new GameRandom(balls == HedgeBallsPerPiece ? 11UL : (ulong)seed + 11);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < balls; i++)
        {
            var s = height * random.Range(0.9f, 1.25f);
            var shade = Colour.Lerp(leaves, leaves.Scaled(0.85f), random.Value);
            parts.Add(
                (
                    ArenaMeshes.Sphere(6),
                    ArenaMeshes.Place(
                        new Vector3(0, s * 0.42f, i * spacing),
                        new Vector3(s, s * 0.9f, s)
                    ),
                    shade
                )
            );
        }
        return hedgePieces[key] = ArenaMeshes.MergeWithLowDetail("Hedge", parts);
    }

    /// <summary>Little flowers scattered round a point, merged into one mesh.</summary>
    public static SceneObject Flowers(
        Transform parent,
        Vector3 at,
        float radius,
        Colour[] petals,
        int count,
        int seed
    )
    {
        var random = new GameRandom((ulong)seed + 7);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < count; i++)
        {
            var u = random.InsideUnitCircle() * radius;
            var p = at + new Vector3(u.X, 0, u.Y);
            var petal = petals[random.Range(0, petals.Length)];
            parts.Add(
                (
                    ArenaMeshes.Cylinder(4),
                    ArenaMeshes.Place(p, new Vector3(0.06f, 0.35f, 0.06f)),
                    Hex("#3E9A3A")
                )
            );
            parts.Add(
                (
                    ArenaMeshes.Sphere(4),
                    ArenaMeshes.Place(
                        p + new Vector3(0, 0.42f, 0),
                        new Vector3(0.32f, 0.2f, 0.32f)
                    ),
                    petal
                )
            );
            parts.Add(
                (
                    ArenaMeshes.Sphere(3),
                    ArenaMeshes.Place(p + new Vector3(0, 0.5f, 0), new Vector3(0.12f)),
                    Hex("#FFE46B")
                )
            );
        }
        return Prop(
            "Flowers",
            parent,
            ArenaMeshes.MergeWithLowDetail("Flowers", parts),
            VertexToon(0.015f),
            Vector3.Zero,
            Vector3.One,
            0,
            false
        );
    }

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

    /// <summary>A spiky tuft of grass cover made of leaf cones, merged into one mesh.</summary>
    public static Mesh GrassTuftMesh(Colour light, Colour dark, float radius, int count, int seed)
    {
        var random = new GameRandom((ulong)seed + 3);
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < count; i++)
        {
            var u = random.InsideUnitCircle() * radius;
            var h = random.Range(0.9f, 1.6f);
            var w = random.Range(0.45f, 0.7f);
            parts.Add(
                (
                    ArenaMeshes.Cone(5),
                    ArenaMeshes.Place(
                        new Vector3(u.X, 0, u.Y),
                        new Vector3(w, h, w),
                        random.Range(0, 360f)
                    ),
                    Colour.Lerp(dark, light, random.Value)
                )
            );
        }
        return ArenaMeshes.Merge("GrassTuft" + seed, parts);
    }

    /// <summary>A grass patch of the arena: the patch component over its tuft mesh.</summary>
    public static SceneObject GrassPatch(
        Transform parent,
        Vector3 at,
        float radius,
        Colour light,
        Colour dark,
        int seed
    )
    {
        var patch = Prop(
            "Grass",
            parent,
            GrassTuftMesh(light, dark, radius, (int)(radius * radius * 5) + 8, seed),
            VertexToon(0.025f),
            at,
            Vector3.One,
            0,
            false
        );
        var grass = patch.AddComponent<Grass>();
        grass.renderer = patch.GetComponent<MeshRenderer>();
        grass.playerOutside = grass.renderer!.Material;
        var inside = grass.renderer.Material.Clone();
        inside.Transparent = true;
        grass.playerInside = inside;
        return patch;
    }
}
