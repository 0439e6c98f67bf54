/*
 * Builds the templates of four ability effects: the dash streak, the fireball's trail, its
 * explosion and the slam's shockwave. Each method makes a root with EffectKit.Root, hangs trails
 * and particle emitters on it and returns it, sharing no state with the others. The two trails are
 * made with once: false and emit for as long as they live, so their owner has to remove them. The
 * explosion and the slam are made with once: true, let out bursts only and carry the component
 * that destroys them when finished.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

internal static partial class EffectLibrary
{
    /// <summary>A dash: a wide blue streak with a white core where the body was, speed sparks and puffs of dust
    /// along the ground; parent it to the fighter. The body is hidden while it dashes, so the streak carries it.</summary>
    static SceneObject DashTrail()
    {
        // The root belongs at the fighter's feet: the dust below sits 0.1 above it and the ribbon
        // 0.9, about the middle of the body.
        var root = Root("FX_DashTrail", once: false);
        var ribbon = new SceneObject("Ribbon", root);
        ribbon.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        ribbon.AddComponent(
            new Trail
            {
                Time = 0.4f,
                Width = 2.0f,
                MinVertexDistance = 0.05f,
                WidthOverLength = ParticleCurve.Smooth(1, 0.1f),
                Colour = new ColourGradient(
                    (0, Colour.Hex("#3FB6FF").WithAlpha(0.7f)),
                    (0.5f, Colour.Hex("#3FB6FF").WithAlpha(0.45f)),
                    (1, Colour.Hex("#6F5CE0").WithAlpha(0))
                ),
                Additive = false,
            }
        );
        // The white core rides inside the streak; a child, so that it bursts with it.
        var core = new SceneObject("Core", ribbon);
        // Shorter lived (0.25 against 0.4 seconds) and narrower (0.9 against 2.0) than the ribbon,
        // so the blue still shows round the white and outlasts it at the tail.
        core.AddComponent(
            new Trail
            {
                Time = 0.25f,
                Width = 0.9f,
                MinVertexDistance = 0.05f,
                WidthOverLength = ParticleCurve.Smooth(1, 0),
                Colour = new ColourGradient((0, White.WithAlpha(0.95f)), (1, Cyan.WithAlpha(0))),
                Additive = true,
            }
        );
        Emitter(
            core,
            "Sparks",
            e =>
            {
                e.RateOverTime = 0;
                // Let out by distance, not time: a dash of 5 units leaves about 30 sparks, and a
                // fighter standing still leaves none.
                e.RateOverDistance = 6;
                // In world space the sparks stay where they were let out; in the fighter's own
                // space they would be carried along and leave no trail.
                e.Space = SimulationSpace.World;
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.8f;
                e.Speed = new FloatRange(0.2f, 0.6f);
                e.Lifetime = new FloatRange(0.2f, 0.35f);
                e.Size = new FloatRange(0.15f, 0.3f);
                e.StartColour = ColourPick.Between(White, Cyan);
                e.SizeOverLifetime = Shrink;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
            },
            Vector3.Zero
        );
        Emitter(
            root,
            "Dust",
            e =>
            {
                e.RateOverTime = 0;
                // Fewer than the sparks, about 20 puffs over 5 units, as each puff is far larger
                // and grows as it fades.
                e.RateOverDistance = 4;
                e.Space = SimulationSpace.World;
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.5f;
                e.Speed = new FloatRange(0.3f, 0.9f);
                // A slow lift on top of the outward speed makes the dust rise off the ground
                // instead of sliding along it.
                e.VelocityOverLifetime = new Vector3(0, 0.5f, 0);
                e.Lifetime = new FloatRange(0.4f, 0.6f);
                e.Size = new FloatRange(0.45f, 0.8f);
                e.Rotation = new FloatRange(0, 360);
                e.StartColour = ColourPick.Between(White, Smoke);
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
            },
            new Vector3(0, 0.1f, 0)
        );
        return root;
    }

    /// <summary>A fireball in flight: a hot ribbon, flames left behind and embers; parent it to the ball.</summary>
    static SceneObject FireballTrail()
    {
        var root = Root("FX_FireballTrail", once: false);
        root.AddComponent(
            new Trail
            {
                Time = 0.3f,
                Width = 0.7f,
                WidthOverLength = ParticleCurve.Smooth(1, 0),
                Colour = new ColourGradient((0, Gold), (0.4f, Fire), (1, Ember.WithAlpha(0))),
                Additive = true,
            }
        );
        Emitter(
            root,
            "Flames",
            e =>
            {
                // With lives of 0.25 to 0.4 seconds, 50 a second keeps roughly 12 to 20 flames
                // alive. Raise the rate or the lifetime and the number drawn at once grows with
                // it.
                e.RateOverTime = 50;
                // Flames are left behind in the world while the ball flies on, which is what draws
                // the tail.
                e.Space = SimulationSpace.World;
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(0.2f, 0.6f);
                e.VelocityOverLifetime = new Vector3(0, 0.8f, 0);
                e.Lifetime = new FloatRange(0.25f, 0.4f);
                e.Size = new FloatRange(0.4f, 0.7f);
                e.Rotation = new FloatRange(0, 360);
                // The colour runs from pale yellow through orange to a clear ember red, so the
                // fade is in the gradient and no alpha curve is set.
                e.ColourOverLifetime = new ColourGradient(
                    (0, Colour.Hex("#FFE27A")),
                    (0.3f, Fire),
                    (0.75f, Ember.WithAlpha(0.7f)),
                    (1, Ember.WithAlpha(0))
                );
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Smoke;
                e.Additive = false;
            }
        );
        // Given a rate and no bursts, Still emits steadily: 30 a second living 0.12 seconds means
        // three or four dots overlap, so the glow at the ball's centre has no gaps as each one
        // fades.
        Still(
            root,
            "Core",
            ParticleShape.SoftDot,
            lifetime: 0.12f,
            size: 0.9f,
            colour: Colour.Hex("#FFF1B0"),
            alphaOverLife: FadeOut,
            rate: 30
        );
        Emitter(
            root,
            "Embers",
            e =>
            {
                e.RateOverTime = 14;
                e.Space = SimulationSpace.World;
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.25f;
                e.Speed = new FloatRange(1, 2.5f);
                // Negative gravity, the opposite of the slam's clods, lets the embers drift
                // upwards.
                e.Gravity = -0.2f;
                e.Lifetime = new FloatRange(0.3f, 0.6f);
                e.Size = new FloatRange(0.06f, 0.12f);
                e.StartColour = ColourPick.Between(Gold, Fire);
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 2;
                e.Additive = true;
            }
        );
        return root;
    }

    /// <summary>A fireball bursting: a flash, a ball of flame, smoke, flying embers and a scorch ring.</summary>
    static SceneObject FireballExplosion()
    {
        // Each duration below is longer than the last burst's time plus the longest particle life,
        // as in the smoke: 0.08 + 1.2 = 1.28, within 1.4. Keep to that when changing a lifetime.
        var root = Root("FX_FireballExplosion", once: true);
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.15f,
            size: 3.2f,
            offset: new Vector3(0, 0.5f, 0),
            colour: Colour.Hex("#FFF4D6"),
            alphaOverLife: Shrink,
            // Blended, not added: a pale flash added to bright grass turns lime and reads as no fire at all.
            additive: false,
            once: (0.3f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Fire",
            e =>
            {
                // All 24 flames leave at once; the pairs given to Burst are its time and its
                // count.
                Once(e, 0.9f, new Burst(0, 24));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(2.5f, 5);
                // High drag against a speed of 2.5 to 5 makes the fire jump out and then hang as a
                // ball, where it would otherwise scatter.
                e.Drag = 4;
                e.VelocityOverLifetime = new Vector3(0, 0.8f, 0);
                e.Lifetime = new FloatRange(0.45f, 0.8f);
                e.Size = new FloatRange(0.7f, 1.2f);
                e.Rotation = new FloatRange(0, 360);
                e.ColourOverLifetime = new ColourGradient(
                    (0, Colour.Hex("#FFE27A")),
                    (0.25f, Fire),
                    (0.6f, Ember),
                    (1, Ember.WithAlpha(0))
                );
                // The flames swell from half size to full at 0.3 of their life and then draw in:
                // one of size 1.2 goes from 0.6 to 1.2 and ends at 0.72.
                e.SizeOverLifetime = ParticleCurve.SmoothPoints((0, 0.5f), (0.3f, 1), (1, 0.6f));
                e.ParticleShape = ParticleShape.Smoke;
                e.Additive = false;
            },
            new Vector3(0, 0.5f, 0)
        );
        Emitter(
            root,
            "Smoke",
            e =>
            {
                // The smoke starts 0.08 seconds late and lives up to 1.2 seconds against the
                // fire's 0.8, so the flames are seen first and the smoke is what remains.
                Once(e, 1.4f, new Burst(0.08f, 10));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.5f;
                e.Speed = new FloatRange(1, 2);
                e.Drag = 2;
                e.VelocityOverLifetime = new Vector3(0, 1, 0);
                e.Lifetime = new FloatRange(0.8f, 1.2f);
                e.Size = new FloatRange(0.8f, 1.3f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-40, 40);
                e.StartColour = ColourPick.Between(Colour.Hex("#5A5270"), Colour.Hex("#857C9C"));
                e.SizeOverLifetime = Grow;
                // This curve begins at zero, so the dark puffs fade in over the fire and do not
                // pop up in front of it.
                e.AlphaOverLifetime = FadeInOut;
                e.ParticleShape = ParticleShape.Smoke;
            },
            new Vector3(0, 0.5f, 0)
        );
        Emitter(
            root,
            "Embers",
            e =>
            {
                Once(e, 0.8f, new Burst(0, 18));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.2f;
                // Twice the fire's speed or more, with less drag, so the embers break clear of the
                // flames before gravity pulls them down.
                e.Speed = new FloatRange(6, 10);
                e.Gravity = 1.2f;
                e.Drag = 1.5f;
                e.Lifetime = new FloatRange(0.4f, 0.7f);
                e.Size = new FloatRange(0.08f, 0.15f);
                e.StartColour = ColourPick.Between(Gold, Fire);
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 3;
                e.Additive = true;
            },
            new Vector3(0, 0.5f, 0)
        );
        // The ring keeps its place and only its drawn size changes, from 0.2 to 1 times 4, so it
        // opens from 0.8 to 4 units in 0.35 seconds. It lies 0.1 above the root, lower than the
        // other parts, which start at 0.5.
        Still(
            root,
            "Ring",
            ParticleShape.Ring,
            lifetime: 0.35f,
            size: 4,
            offset: new Vector3(0, 0.1f, 0),
            sizeOverLife: ParticleCurve.Smooth(0.2f, 1),
            alphaOverLife: Shrink,
            colourOverLife: new ColourGradient(
                (0, Colour.Hex("#FFD27A")),
                (0.5f, Fire),
                (1, Ember)
            ),
            // A hot orange shock ring drawn over the ground, for the same reason: added, it was a lime halo.
            additive: false,
            once: (0.5f, [new Burst(0, 1)])
        );
        return root;
    }

    /// <summary>A slam: a shockwave of light racing out along the ground, a dust ring and flying clods.</summary>
    static SceneObject SlamRing()
    {
        var root = Root("FX_SlamRing", once: true);
        Emitter(
            root,
            "Wave",
            e =>
            {
                // Speed, lifetime and size are single values here, not ranges, so the 72 dots move
                // as one unbroken front. A range of speeds would smear the wave into a band.
                Once(e, 0.5f, new Burst(0, 72));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.4f;
                e.Speed = 9;
                e.Drag = 3;
                e.Lifetime = 0.4f;
                e.Size = 0.5f;
                e.StartColour = White;
                e.ColourOverLifetime = new ColourGradient(
                    (0, White),
                    (0.4f, Cyan),
                    (1, Blue.WithAlpha(0))
                );
                e.SizeOverLifetime = ParticleCurve.Smooth(1, 0.4f);
                e.ParticleShape = ParticleShape.SoftDot;
                // Stretching the dots draws them out into streaks, which helps the front read as
                // light racing outwards.
                e.Stretch = 1.8f;
                e.Additive = true;
            },
            new Vector3(0, 0.1f, 0)
        );
        Emitter(
            root,
            "Dust",
            e =>
            {
                Once(e, 1.0f, new Burst(0, 20));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.6f;
                // Slower than the wave's 9 with the same drag of 3, so the dust falls behind the
                // light and stays after it: up to 0.8 seconds against 0.4.
                e.Speed = new FloatRange(3, 5);
                e.Drag = 3;
                e.VelocityOverLifetime = new Vector3(0, 0.5f, 0);
                e.Lifetime = new FloatRange(0.5f, 0.8f);
                e.Size = new FloatRange(0.6f, 1.0f);
                e.Rotation = new FloatRange(0, 360);
                e.StartColour = ColourPick.Between(Colour.Hex("#E9DFC8"), Smoke);
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
            },
            new Vector3(0, 0.15f, 0)
        );
        Emitter(
            root,
            "Clods",
            e =>
            {
                Once(e, 1.0f, new Burst(0, 12));
                // A cone throws the clods up as well as out, where the wave and the dust use a
                // ring to keep low.
                e.Shape = EmitterShape.Cone;
                e.Radius = 0.5f;
                e.Angle = 40;
                e.Speed = new FloatRange(5, 8);
                // Strong gravity brings the clods back down within their short life of 0.5 to 0.8
                // seconds, so they look heavy beside the drifting dust.
                e.Gravity = 2.2f;
                e.Lifetime = new FloatRange(0.5f, 0.8f);
                e.Size = new FloatRange(0.12f, 0.22f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-400, 400);
                e.StartColour = ColourPick.Between(Colour.Hex("#8A6A4A"), Colour.Hex("#B89268"));
                // Hard squares that tumble either way at up to 400 read as lumps of earth; with no
                // fade or shrink set here, they keep their look while they fly.
                e.ParticleShape = ParticleShape.Square;
            }
        );
        // Left at Still's default of additive blending, unlike the fireball's flash, so this one
        // brightens the ground beneath it; its alpha starts at 0.8 and runs to nothing in 0.15
        // seconds.
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.15f,
            size: 2.5f,
            offset: new Vector3(0, 0.3f, 0),
            colour: Cyan.WithAlpha(0.8f),
            alphaOverLife: Shrink,
            once: (0.3f, [new Burst(0, 1)])
        );
        return root;
    }
}
