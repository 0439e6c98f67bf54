/*
 * Registers two particle templates by name and holds the builders that make them: a one-shot burst
 * for the opening and an endless sparkle for the wait. Register has to run before a chest asks for
 * either name, because ChestArt checks Templates.Exists first and quietly shows nothing when the
 * name is missing. ChestArt also sets the parent, position, scale and layer of what it creates, so
 * the builders here set up only the emitters.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Economy;

/// <summary>The chest's own particles.</summary>
/// <remarks>
/// They blend normally rather than add, because they are drawn into the chest view's clear picture, where added light
/// would turn black at the edges.
/// </remarks>
internal static class ChestEffects
{
    public const string Burst = "FX_ChestBurst";
    public const string Sparkle = "FX_ChestSparkle";

    /// <summary>
    /// Hands over the builder methods themselves, not finished objects, under the same names that
    /// ChestArt uses to create the effects.
    /// </summary>
    public static void Register()
    {
        Templates.Register(Burst, BuildBurst);
        Templates.Register(Sparkle, BuildSparkle);
    }

    /// <summary>The opening: a fountain of gold and white stars and a spray of sparks.</summary>
    static SceneObject BuildBurst()
    {
        var root = Root(Burst, once: true);
        Emitter(
            root,
            "Stars",
            e =>
            {
                // Two waves, 34 stars at once and 16 more a tenth of a second later, make 50 and
                // so stay under the cap of 60 set below. In "new Burst" the name means the
                // particle type, not the string constant of this class.
                Once(e, 2f, new Burst(0, 34), new Burst(0.1f, 16));
                e.MaxParticles = 60;
                e.Shape = EmitterShape.Cone;
                e.Radius = 0.4f;
                e.Angle = 42;
                e.Speed = new FloatRange(5, 9);
                e.Gravity = 0.9f;
                e.Drag = 1.4f;
                e.Lifetime = new FloatRange(1.0f, 1.6f);
                e.Size = new FloatRange(0.22f, 0.42f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-360, 360);
                e.StartColour = ColourPick.Between(Gold, White);
                e.SizeOverLifetime = ParticleCurve.Pop(0.15f, 0.2f, 0);
                e.ParticleShape = ParticleShape.Star;
            }
        );
        Emitter(
            root,
            "Sparks",
            e =>
            {
                Once(e, 1.2f, new Burst(0, 26));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(6, 11);
                // Strong drag against a high start speed: the sparks leap out and are nearly
                // halted within their short life, while the stars above keep flying.
                e.Drag = 3f;
                e.Lifetime = new FloatRange(0.35f, 0.6f);
                e.Size = new FloatRange(0.1f, 0.18f);
                e.StartColour = ColourPick.Between(White, Cyan);
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Square;
            }
        );
        return root;
    }

    /// <summary>While the chest waits: a few twinkling stars drifting up around it.</summary>
    static SceneObject BuildSparkle()
    {
        var root = Root(Sparkle, once: false);
        Emitter(
            root,
            "Twinkles",
            e =>
            {
                e.Loop = true;
                e.Duration = 1;
                // With lives of 0.9 to 1.5 seconds, seven a second keeps about eight stars in the
                // air (7 × 1.2 = 8.4).
                e.RateOverTime = 7;
                e.Shape = EmitterShape.Box;
                e.BoxSize = new Vector3(2.2f, 1.2f, 1.4f);
                e.Speed = new FloatRange(0, 0.1f);
                // The start speed is close to zero, so this does the lifting: a star climbs about
                // 0.63 to 1.05 units before it dies.
                e.VelocityOverLifetime = new Vector3(0, 0.7f, 0);
                e.Lifetime = new FloatRange(0.9f, 1.5f);
                e.Size = new FloatRange(0.12f, 0.24f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-90, 90);
                e.StartColour = ColourPick.Between(Gold, White);
                e.SizeOverLifetime = ParticleCurve.Pop(0.3f, 0.4f, 0);
                e.ParticleShape = ParticleShape.Star;
            }
        );
        return root;
    }
}
