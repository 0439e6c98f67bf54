/*
 * Builds the particle effects for rewards: a looping sparkle that marks a waiting pickup and a
 * single burst of confetti. Each method creates a root, adds its layers and returns it. The loop
 * uses emission rates and runs on until its owner stops or removes it, while the confetti uses
 * timed bursts, and the once flag on each root has to match that choice.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

internal static partial class EffectLibrary
{
    /// <summary>A pickup waiting to be taken: slow golden twinkles rising round it; a loop.</summary>
    static SceneObject PickupSparkle()
    {
        var root = Root("FX_PickupSparkle", once: false);
        Emitter(
            root,
            "Twinkles",
            e =>
            {
                // A rate with no Once call keeps this layer going. At 10 a second and lives of 0.7
                // to 1.1, about nine twinkles show at a time.
                e.RateOverTime = 10;
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.6f;
                e.Speed = 0.1f;
                e.VelocityOverLifetime = new Vector3(0, 0.6f, 0);
                e.Lifetime = new FloatRange(0.7f, 1.1f);
                e.Size = new FloatRange(0.28f, 0.42f);
                e.AngularVelocity = new FloatRange(-90, 90);
                e.StartColour = ColourPick.Between(Gold, White);
                e.SizeOverLifetime = ParticleCurve.Pop(0, 0.3f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
            },
            new Vector3(0, 0.3f, 0)
        );
        // A new glow starts every 0.5 and lives 1.2, so two or three overlap and their fades cover
        // one another; a lower rate would make the light pulse or go dark.
        Still(
            root,
            "Glow",
            ParticleShape.SoftDot,
            lifetime: 1.2f,
            size: 1.4f,
            offset: new Vector3(0, 0.5f, 0),
            colour: Gold.WithAlpha(0.5f),
            alphaOverLife: FadeInOut,
            rate: 2
        );
        return root;
    }

    /// <summary>Celebration for chests and rewards: paper squares and streamers in the game's colours.</summary>
    static SceneObject Confetti()
    {
        var root = Root("FX_Confetti", once: true);
        // One palette serves both paper and streamers, so a colour added here reaches both.
        var colours = ColourPick.From(
            ColourGradient.Of(Gold, Green, Blue, Red, Pink, Cyan, Violet)
        );
        Emitter(
            root,
            "Paper",
            e =>
            {
                Once(e, 2.6f, new Burst(0, 70), new Burst(0.12f, 30));
                // Must cover both bursts together: the first 70 live at least 1.6, so they are
                // still there when 30 more come at 0.12. That makes 100, within the 140.
                e.MaxParticles = 140;
                e.Shape = EmitterShape.Cone;
                e.Radius = 0.3f;
                e.Angle = 35;
                e.Speed = new FloatRange(7, 11);
                e.Gravity = 0.5f;
                e.Drag = 1.6f;
                e.Lifetime = new FloatRange(1.6f, 2.4f);
                e.Size = new FloatRange(0.14f, 0.24f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-540, 540);
                e.StartColour = colours;
                // Paper stays opaque for 80% of its life, then fades: a piece living 2.4 starts to
                // fade at 1.92.
                e.AlphaOverLifetime = ParticleCurve.Points((0, 1), (0.8f, 1), (1, 0));
                e.ParticleShape = ParticleShape.Square;
            }
        );
        Emitter(
            root,
            "Streamers",
            e =>
            {
                Once(e, 2.6f, new Burst(0, 18));
                e.Shape = EmitterShape.Cone;
                e.Radius = 0.3f;
                e.Angle = 30;
                e.Speed = new FloatRange(8, 12);
                e.Gravity = 0.4f;
                e.Drag = 1.8f;
                e.Lifetime = new FloatRange(1.4f, 2.0f);
                e.Size = new FloatRange(0.12f, 0.18f);
                e.StartColour = colours;
                e.AlphaOverLifetime = ParticleCurve.Points((0, 1), (0.8f, 1), (1, 0));
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 3;
            }
        );
        // Swells from 0.9 to 3.6 across, past its nominal size of 3, and is gone after 0.25,
        // leaving the paper in view.
        Still(
            root,
            "Burst",
            ParticleShape.SoftDot,
            lifetime: 0.25f,
            size: 3,
            colour: Gold.WithAlpha(0.8f),
            sizeOverLife: ParticleCurve.Smooth(0.3f, 1.2f),
            alphaOverLife: Shrink,
            once: (0.4f, [new Burst(0, 1)])
        );
        return root;
    }
}
