using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Navigation;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The pieces every arena is dressed from: toon materials, placed props, walls, trees, rocks and hedges.</summary>
internal static partial class ArenaKit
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
}
