using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

// The spin attack's whirl. It is built under the spinning fighter and scaled to the spin's reach, about six times
// its own size, so lengths on the root are in that unit (the reach's edge lies at 0.4) and lengths on the
// spinning swoosh node in its own (the swoosh's tips lie at 1.45).
internal static partial class EffectLibrary
{
    /// <summary>How far from the middle the swoosh's tips lie on its spinning node.</summary>
    const float SwooshReach = 1.45f;

    /// <summary>Where the reach ends, on the root.</summary>
    const float SpinReach = 0.4f;

    /// <summary>A trail's width along it, from the tip back: full at the tip, a wisp at its end.</summary>
    static readonly ParticleCurve ArmTaper = ParticleCurve.SmoothPoints(
        (0, 1),
        (0.5f, 0.7f),
        (1, 0.1f)
    );

    /// <summary>
    /// Dresses a spin's whirl in layers, on the two nodes it has always had and a tip node for each trail: ribbons of
    /// light behind the swoosh's tips as it turns (with white-hot cores in a skill spin), a shimmering ring on the ground where the spin reaches, dust
    /// and sparks thrown off its rim. The ring, and a plain spin's trails, take the spinner's side (friendly blue,
    /// hostile red), so a foe's spin reads as danger. A skill spin (<paramref name="level"/> 1 or 2) keeps its
    /// theme's trails, drawn longer, throws its theme's stars and, at level 2, turns a second pair of arms inside the first
    /// round a glowing eye.
    /// </summary>
    internal static void SpinLayers(
        SceneObject root,
        SceneObject swoosh,
        Colour arm,
        Colour accent,
        int level
    )
    {
        var g = level switch
        {
            0 => 1f,
            1 => 1.15f,
            _ => 1.35f,
        };
        var plain = level == 0;
        var tinted = new List<ParticleEmitter>();
        var arms = new List<SpinArm>();
        // The outer arms ride just past the swoosh's two tips, the inner pair across its middle.
        foreach (var side in (ReadOnlySpan<float>)[1, -1])
        {
            arms.Add(
                Arm(
                    swoosh,
                    side,
                    SwooshReach,
                    plain ? White : arm,
                    0.3f * g,
                    0.2f * g,
                    plain,
                    false
                )
            );
            if (!plain)
                arms.Add(Arm(swoosh, side, SwooshReach, White, 0.1f * g, 0.14f * g, false, true));
            if (level >= 2)
                arms.Add(Arm(swoosh, side, 1.0f, accent, 0.18f, 0.16f, false, false, across: true));
        }
        tinted.Add(
            root.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Ring,
                    Radius = SpinReach,
                    RadiusThickness = 0,
                    ShapeOffset = new Vector3(0, 0.01f, 0),
                    Speed = 0,
                    RateOverTime = 90,
                    MaxParticles = 40,
                    Lifetime = new FloatRange(0.25f, 0.4f),
                    Size = new FloatRange(0.065f, 0.09f),
                    AlphaOverLifetime = FadeInOut,
                    ParticleShape = ParticleShape.SoftDot,
                }
            )
        );
        root.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Ring,
                Radius = SpinReach * 0.8f,
                ShapeOffset = new Vector3(0, 0.02f, 0),
                Speed = new FloatRange(0.35f, 0.6f),
                Drag = 2,
                VelocityOverLifetime = new Vector3(0, 0.6f, 0),
                RateOverTime = 16 * g,
                MaxParticles = 24,
                Lifetime = new FloatRange(0.4f, 0.6f),
                Size = new FloatRange(0.09f, 0.14f),
                Rotation = new FloatRange(0, 360),
                AngularVelocity = new FloatRange(-90, 90),
                StartColour = ColourPick.Between(White, Smoke),
                SizeOverLifetime = Grow,
                AlphaOverLifetime = FadeOut,
                ParticleShape = ParticleShape.Smoke,
                Space = SimulationSpace.World,
            }
        );
        var sparks = root.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Ring,
                Radius = SpinReach * 0.9f,
                ShapeOffset = new Vector3(0, 0.08f, 0),
                Speed = new FloatRange(1.2f, 2),
                Drag = 4,
                RateOverTime = 24 * g,
                MaxParticles = 24,
                Lifetime = new FloatRange(0.15f, 0.25f),
                Size = new FloatRange(0.02f, 0.035f),
                StartColour = plain ? White : arm,
                ColourOverLifetime = ColourGradient.Of(White, White, White.WithAlpha(0)),
                SizeOverLifetime = Shrink,
                ParticleShape = ParticleShape.Spark,
                Stretch = 3,
                Additive = true,
                Space = SimulationSpace.World,
            }
        );
        if (plain)
            tinted.Add(sparks);
        if (level >= 1)
            root.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Hemisphere,
                    Radius = SpinReach * 0.7f,
                    ShapeOffset = new Vector3(0, 0.1f, 0),
                    Speed = new FloatRange(0.6f, 1),
                    Drag = 2,
                    Gravity = 0.5f,
                    RateOverTime = 10 * g,
                    MaxParticles = 20,
                    Lifetime = new FloatRange(0.4f, 0.6f),
                    Size = new FloatRange(0.04f, 0.06f * g),
                    Rotation = new FloatRange(0, 360),
                    AngularVelocity = new FloatRange(-300, 300),
                    StartColour = ColourPick.Between(White, arm),
                    SizeOverLifetime = StarPop,
                    ParticleShape = ParticleShape.Star,
                    Additive = true,
                    Space = SimulationSpace.World,
                }
            );
        if (level >= 2)
            root.AddComponent(
                new ParticleEmitter
                {
                    Shape = EmitterShape.Point,
                    ShapeOffset = new Vector3(0, 0.12f, 0),
                    Speed = 0,
                    RateOverTime = 4,
                    MaxParticles = 6,
                    Lifetime = 0.8f,
                    Size = 0.5f,
                    StartColour = arm.WithAlpha(0.35f),
                    SizeOverLifetime = ParticleCurve.Smooth(0.8f, 1.1f),
                    AlphaOverLifetime = FadeInOut,
                    ParticleShape = ParticleShape.SoftDot,
                }
            );
        root.AddComponent(new SpinSide { tinted = [.. tinted], arms = [.. arms] });
    }

    /// <summary>
    /// A ribbon of light left behind a point of the spinning swoosh, on its x axis (or, <paramref name="across"/>,
    /// its z axis), <paramref name="side"/> one way or the other: as the swoosh turns it draws one unbroken sweep.
    /// <paramref name="width"/> is in the swoosh's own lengths, kept so as it swells in and with the spinner's size.
    /// </summary>
    /// <remarks>
    /// A ribbon, not particles let out along the path: at this speed the tip moves most of a metre a frame, and
    /// particles read as a string of beads however close they are let out. One point a frame, and a few hundred
    /// bytes for a whole trail where the particles took kilobytes.
    /// </remarks>
    static SpinArm Arm(
        SceneObject swoosh,
        float side,
        float radius,
        Colour colour,
        float width,
        float life,
        bool sideTinted,
        bool additive,
        bool across = false
    )
    {
        var tip = new SceneObject("Tip", swoosh);
        tip.Transform.LocalPosition = across
            ? new Vector3(0, 0, side * radius)
            : new Vector3(side * radius, 0, 0);
        var trail = tip.AddComponent(
            new Trail
            {
                Time = life,
                Width = width,
                WidthOverLength = ArmTaper,
                Colour = new ColourGradient(
                    (0, colour),
                    (0.4f, colour.WithAlpha(0.75f)),
                    (1, colour.WithAlpha(0))
                ),
                MinVertexDistance = 0.01f,
                MaxPoints = (int)MathF.Ceiling(life * 60) + 4,
                // Blended: white or blue light added to bright grass reads lime; the white-hot cores add.
                Additive = additive,
            }
        );
        return new SpinArm(trail, width, sideTinted);
    }
}

/// <summary>One of a spin's light trails: its width in the swoosh's lengths, and whether it takes the spinner's side.</summary>
internal readonly record struct SpinArm(Trail Trail, float Width, bool SideTinted);

/// <summary>
/// Tints a spin's side-coloured layers blue for the local fighter's side and red for its foes, and keeps its trails'
/// widths to the swoosh's size as it swells in.
/// </summary>
internal sealed class SpinSide : Component
{
    public ParticleEmitter[] tinted = [];
    internal SpinArm[] arms = [];

    protected override void OnEnable()
    {
        // Built under the spinning fighter.
        var tint = SideTint.Friendly(this) ? Blue : Red;
        foreach (var e in tinted)
            e.SetTint(tint, withChildren: false);
        foreach (var a in arms)
            if (a.SideTinted)
                a.Trail.Tint = tint;
        Size();
    }

    protected override void OnLateUpdate() => Size();

    void Size()
    {
        foreach (var a in arms)
            a.Trail.Width = a.Width * a.Trail.Transform.Parent!.LossyScale.X;
    }
}
