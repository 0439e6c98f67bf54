/*
 * Builds the scene objects for short combat effects: a hit, a death, an eaten blob, a weapon
 * swing's ribbon and dust at the feet. The factories don't call one another; each makes a root,
 * hangs its layers on it and returns it to the caller, who places it and sets any tint. The bursts
 * are made of still sprites, which only swell and fade in place, and of emitters, which throw
 * moving particles. In both, the one-shot setting pairs a cycle length with bursts of a start time
 * and a count, and the cycle lasts at least as long as the layer's longest particle. The swing
 * trail instead draws a ribbon for as long as it is switched on.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

internal static partial class EffectLibrary
{
    /// <summary>A hit: a white flash, stretched sparks and a small ring.</summary>
    static SceneObject Hit()
    {
        var root = Root("FX_Hit", once: true);
        // Size and curve multiply: the flash goes from 1.5 × 0.6 = 0.9 to 1.5 × 1.2 = 1.8 while
        // its alpha falls. The Shrink curve drives alpha here and size in the sparks below, so a
        // change to it shows in both.
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.16f,
            size: 1.5f,
            offset: new Vector3(0, 0.6f, 0),
            colour: White,
            sizeOverLife: ParticleCurve.Smooth(0.6f, 1.2f),
            alphaOverLife: Shrink,
            once: (0.2f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Sparks",
            e =>
            {
                // One burst of 16 at time 0; the 0.4 cycle outlasts the longest spark, 0.35. Keep
                // that order when lengthening lifetimes.
                Once(e, 0.4f, new Burst(0, 16));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.1f;
                e.Speed = new FloatRange(6, 11);
                e.Lifetime = new FloatRange(0.2f, 0.35f);
                e.Size = new FloatRange(0.16f, 0.26f);
                e.StartColour = ColourPick.Between(White, Gold);
                e.ColourOverLifetime = ColourGradient.Of(White, Gold, Amber.WithAlpha(0));
                e.SizeOverLifetime = Shrink;
                // Without drag the fastest spark would travel up to 11 × 0.35 = 3.85; drag makes
                // the sparks leap out and then stall close to the hit.
                e.Drag = 4;
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 3;
                e.Additive = true;
            },
            new Vector3(0, 0.6f, 0)
        );
        Emitter(
            root,
            "Stars",
            e =>
            {
                Once(e, 0.5f, new Burst(0, 4));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(2, 4);
                e.Drag = 5;
                e.Lifetime = new FloatRange(0.25f, 0.4f);
                e.Size = new FloatRange(0.3f, 0.45f);
                e.Rotation = new FloatRange(0, 360);
                // The range runs through zero, so stars spin either way; at full rate the
                // longest-lived one turns 360 × 0.4 = 144 degrees.
                e.AngularVelocity = new FloatRange(-360, 360);
                e.StartColour = ColourPick.Between(White, Gold);
                e.SizeOverLifetime = ParticleCurve.Pop(0.5f, 0.2f, 0);
                e.ParticleShape = ParticleShape.Star;
            },
            new Vector3(0, 0.6f, 0)
        );
        // Shares the 0.6 height of the other layers, so they burst from one point. It opens from
        // 1.8 × 0.2 = 0.36 to 1.8 and lives 0.26 against the flash's 0.16, so it is still
        // spreading once the flash has gone.
        Still(
            root,
            "Ring",
            ParticleShape.Ring,
            lifetime: 0.26f,
            size: 1.8f,
            offset: new Vector3(0, 0.6f, 0),
            colour: White.WithAlpha(0.8f),
            sizeOverLife: ParticleCurve.Smooth(0.2f, 1),
            alphaOverLife: Shrink,
            once: (0.3f, [new Burst(0, 1)])
        );
        return root;
    }

    /// <summary>A fighter pops: a flash, a puff of smoke and pieces in its colour (set the tint of "Pieces").</summary>
    static SceneObject Death()
    {
        var root = Root("FX_Death", once: true);
        // Swells from 2.4 × 0.5 = 1.2 to 2.4 × 1.3 = 3.12, well past the hit's flash, so a death
        // reads as the bigger event.
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.16f,
            size: 2.4f,
            offset: new Vector3(0, 0.7f, 0),
            sizeOverLife: ParticleCurve.Smooth(0.5f, 1.3f),
            alphaOverLife: Shrink,
            once: (0.3f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Smoke",
            e =>
            {
                Once(e, 1.2f, new Burst(0, 12));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.4f;
                e.Speed = new FloatRange(1, 2.5f);
                e.Drag = 3;
                // A steady upward drift on top of the burst: drag wears down the outward speed,
                // while this lifts a puff by about 0.6 over a life of 1.0.
                e.VelocityOverLifetime = new Vector3(0, 0.6f, 0);
                e.Lifetime = new FloatRange(0.6f, 1.0f);
                e.Size = new FloatRange(0.6f, 1.0f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-60, 60);
                e.StartColour = ColourPick.Between(White, Smoke);
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
            },
            new Vector3(0, 0.6f, 0)
        );
        // No start colour is set here, so the tint alone decides the hue. The layer's name is how
        // callers pick it out for tinting.
        Emitter(
            root,
            "Pieces",
            e =>
            {
                Once(e, 1.0f, new Burst(0, 16));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(4, 7);
                // Gravity pulls down what the hemisphere flings up, giving the pieces an arc
                // instead of a straight flight.
                e.Gravity = 1.8f;
                e.Lifetime = new FloatRange(0.5f, 0.8f);
                e.Size = new FloatRange(0.15f, 0.3f);
                // Pieces stay nearly whole for most of their life and vanish at the end: one of
                // size 0.3 is still 0.3 × 0.8 = 0.24 at 80% of its life, then drops to 0.
                e.SizeOverLifetime = ParticleCurve.SmoothPoints((0, 1), (0.8f, 0.8f), (1, 0));
                e.ParticleShape = ParticleShape.Circle;
            },
            new Vector3(0, 0.6f, 0)
        );
        Emitter(
            root,
            "Stars",
            e =>
            {
                Once(e, 0.8f, new Burst(0, 6));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(3, 5);
                e.Drag = 2;
                e.Lifetime = new FloatRange(0.4f, 0.6f);
                e.Size = new FloatRange(0.25f, 0.35f);
                e.AngularVelocity = new FloatRange(-300, 300);
                e.StartColour = Gold;
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
            },
            new Vector3(0, 0.7f, 0)
        );
        return root;
    }

    /// <summary>A blob eaten: round drops in the blob's colour (set the tint) that pop up and fall.</summary>
    static SceneObject BlobBurst()
    {
        var root = Root("FX_BlobBurst", once: true);
        Emitter(
            root,
            "Drops",
            e =>
            {
                // The tightest cycle here: 0.6 equals the longest drop's lifetime, so raising one
                // means raising the other.
                Once(e, 0.6f, new Burst(0, 12));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(2.5f, 5);
                e.Lifetime = new FloatRange(0.4f, 0.6f);
                e.Size = new FloatRange(0.25f, 0.45f);
                // Kept close to white because the tint multiplies it; a stronger colour would
                // shift the blob's own, while this slight spread only varies the drops.
                e.StartColour = ColourPick.Between(White, Colour.Hex("#E8E8FF"));
                e.Gravity = 1.6f;
                e.SizeOverLifetime = ParticleCurve.SmoothPoints((0, 1), (0.7f, 0.8f), (1, 0));
                e.ParticleShape = ParticleShape.Circle;
            },
            new Vector3(0, 0.3f, 0)
        );
        // Blended rather than added, so the ring keeps its tint over bright ground instead of
        // washing out. It grows from 1.3 × 0.4 = 0.52 to 1.3 × 1.2 = 1.56.
        Still(
            root,
            "Pop",
            ParticleShape.Ring,
            lifetime: 0.25f,
            size: 1.3f,
            offset: new Vector3(0, 0.3f, 0),
            sizeOverLife: ParticleCurve.Smooth(0.4f, 1.2f),
            alphaOverLife: Shrink,
            additive: false,
            once: (0.3f, [new Burst(0, 1)])
        );
        return root;
    }

    /// <summary>A weapon swing's ribbon; parent it to the weapon's tip and switch <see cref="Trail.Emitting"/> per swing.</summary>
    static SceneObject SwingTrail()
    {
        // Not a one-shot: the ribbon stays on the weapon from swing to swing.
        var root = Root("FX_SwingTrail", once: false);
        // Width and alpha both reach zero at the ribbon's far end, so it tapers away without a
        // hard edge; at 30% of its length it is 0.5 × 0.8 = 0.4 wide. A smaller vertex distance
        // gives smoother arcs at the cost of more points.
        root.AddComponent(
            new Trail
            {
                Time = 0.16f,
                Width = 0.5f,
                MinVertexDistance = 0.04f,
                WidthOverLength = ParticleCurve.SmoothPoints((0, 1), (0.3f, 0.8f), (1, 0)),
                Colour = new ColourGradient(
                    (0, White.WithAlpha(0.9f)),
                    (0.5f, White.WithAlpha(0.5f)),
                    (1, White.WithAlpha(0))
                ),
                Additive = true,
            }
        );
        return root;
    }

    /// <summary>A small puff of dust at the feet (landing, turning hard).</summary>
    static SceneObject Dust()
    {
        var root = Root("FX_Dust", once: true);
        // Starts just above the ground at 0.1 and drifts up at 0.4, so the puffs lift off the feet
        // as drag slows their spread. They grow while fading, which thins the dust out instead of
        // cutting it off.
        Emitter(
            root,
            "Puffs",
            e =>
            {
                Once(e, 0.8f, new Burst(0, 7));
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(1, 2);
                e.Drag = 3;
                e.VelocityOverLifetime = new Vector3(0, 0.4f, 0);
                e.Lifetime = new FloatRange(0.4f, 0.6f);
                e.Size = new FloatRange(0.35f, 0.55f);
                e.Rotation = new FloatRange(0, 360);
                e.StartColour = ColourPick.Between(Colour.Hex("#F1EAD8"), Smoke);
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
            },
            new Vector3(0, 0.1f, 0)
        );
        return root;
    }
}
