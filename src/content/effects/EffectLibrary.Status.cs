/*
 * Builds two one-shot effect templates, one for gaining a level and one for arriving. RegisterAll
 * hands LevelUp and Spawn over as builders, under the same names their roots carry, and each
 * returns a root with three layers hung on it. Still makes a layer from a few arguments, while
 * Emitter gives an emitter to a callback that fills in the rest. The root is marked once, so its
 * layers must be finite too: they set Loop to false, call Once or pass a once timing.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

internal static partial class EffectLibrary
{
    /// <summary>A level gained: a golden ring at the feet, a column of rising stars and a glow.</summary>
    static SceneObject LevelUp()
    {
        var root = Root("FX_LevelUp", once: true);
        // Two rings grow from a fifth of their size to the full 3.2 while fading, the second 0.15
        // s behind the first, so the last is gone at 0.15 + 0.55 = 0.7 s.
        Still(
            root,
            "Ring",
            ParticleShape.Ring,
            lifetime: 0.55f,
            size: 3.2f,
            offset: new Vector3(0, 0.05f, 0),
            colour: Gold,
            sizeOverLife: ParticleCurve.Smooth(0.2f, 1),
            alphaOverLife: FadeOut,
            once: (0.8f, [new Burst(0, 1), new Burst(0.15f, 1)])
        );
        Emitter(
            root,
            "Stars",
            e =>
            {
                e.Loop = false;
                e.Duration = 0.6f;
                // The rate adds about 0.6 * 40 = 24 stars to the opening 10. The last can live
                // until 0.6 + 1.0 = 1.6 s, so the stars outlast the ring and the glow.
                e.RateOverTime = 40;
                e.Bursts = [new Burst(0, 10)];
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.7f;
                e.RandomDirection = false;
                e.Speed = new FloatRange(0.3f, 0.8f);
                // The steady climb outweighs the small outward speed, which keeps the stars in a
                // column: one living 1 s rises about 2.8 and spreads at most 0.8.
                e.VelocityOverLifetime = new Vector3(0, 2.8f, 0);
                e.Lifetime = new FloatRange(0.6f, 1.0f);
                e.Size = new FloatRange(0.18f, 0.34f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-180, 180);
                e.StartColour = ColourPick.Between(Gold, White);
                e.SizeOverLifetime = ParticleCurve.Pop(0.3f, 0.2f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
            }
        );
        Still(
            root,
            "Glow",
            ParticleShape.SoftDot,
            lifetime: 0.5f,
            size: 2.6f,
            offset: new Vector3(0, 0.8f, 0),
            colour: Gold.WithAlpha(0.6f),
            alphaOverLife: FadeInOut,
            once: (0.6f, [new Burst(0, 1)])
        );
        return root;
    }

    /// <summary>Arriving: a column of light, a ring on the ground and sparks flying up.</summary>
    static SceneObject Spawn()
    {
        var root = Root("FX_Spawn", once: true);
        Emitter(
            root,
            "Column",
            e =>
            {
                e.Loop = false;
                e.Duration = 0.4f;
                e.RateOverTime = 60;
                e.Shape = EmitterShape.Cone;
                e.Radius = 0.5f;
                e.Angle = 3;
                // With so narrow a cone the light goes almost straight up, between 5 * 0.3 = 1.5
                // and 8 * 0.5 = 4 units before it fades.
                e.Speed = new FloatRange(5, 8);
                e.Lifetime = new FloatRange(0.3f, 0.5f);
                e.Size = new FloatRange(0.3f, 0.5f);
                e.StartColour = ColourPick.Between(White, Cyan);
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Stretch = 2.5f;
                e.Additive = true;
            }
        );
        // The size curve runs from full to a fifth, the reverse of LevelUp's, so these rings close
        // in on the arriving fighter.
        Still(
            root,
            "Ring",
            ParticleShape.Ring,
            lifetime: 0.45f,
            size: 2.8f,
            offset: new Vector3(0, 0.05f, 0),
            colour: Cyan,
            sizeOverLife: ParticleCurve.Smooth(1, 0.2f),
            alphaOverLife: FadeOut,
            once: (0.6f, [new Burst(0, 1), new Burst(0.2f, 1)])
        );
        Emitter(
            root,
            "Sparks",
            e =>
            {
                // The sparks wait 0.3 s, until the column is nearly spent and the first ring
                // almost closed, so they read as the end of the arrival.
                Once(e, 0.8f, new Burst(0.3f, 16));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.4f;
                e.Speed = new FloatRange(3, 6);
                e.Drag = 2;
                e.Lifetime = new FloatRange(0.3f, 0.5f);
                e.Size = new FloatRange(0.1f, 0.16f);
                e.StartColour = White;
                e.ColourOverLifetime = ColourGradient.Of(White, Cyan, Blue.WithAlpha(0));
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 2.5f;
                e.Additive = true;
            },
            new Vector3(0, 0.4f, 0)
        );
        return root;
    }
}
