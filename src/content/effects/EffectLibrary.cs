using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

/// <summary>
/// The game's common particle effects as templates. Those that play once destroy themselves when done; the
/// loops (stun, shield, trails, sparkle) live until their owner hides or destroys them. Sizes suit a level-1
/// fighter; scale the object for bigger ones.
/// </summary>
internal static partial class EffectLibrary
{
    public static void RegisterAll()
    {
        Templates.Register("FX_Hit", Hit);
        Templates.Register("FX_BlobBurst", BlobBurst);
        Templates.Register("FX_LevelUp", LevelUp);
        Templates.Register("FX_Death", Death);
        Templates.Register("FX_DashTrail", DashTrail);
        Templates.Register("FX_FireballTrail", FireballTrail);
        Templates.Register("FX_FireballExplosion", FireballExplosion);
        Templates.Register("FX_SlamRing", SlamRing);
        Templates.Register("FX_Stun", Stun);
        Templates.Register("FX_Heal", Heal);
        Templates.Register("FX_Shield", Shield);
        Templates.Register("FX_PickupSparkle", PickupSparkle);
        Templates.Register("FX_Spawn", Spawn);
        Templates.Register("FX_Confetti", Confetti);
        Templates.Register("FX_SwingTrail", SwingTrail);
        Templates.Register("FX_Dust", Dust);
    }

    /// <summary>A hit: a white flash, stretched sparks and a small ring.</summary>
    static SceneObject Hit()
    {
        var root = Root("FX_Hit", once: true);
        Emitter(
            root,
            "Flash",
            e =>
            {
                Once(e, 0.2f, new Burst(0, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.16f;
                e.Size = 1.5f;
                e.StartColour = White;
                e.SizeOverLifetime = ParticleCurve.Smooth(0.6f, 1.2f);
                e.AlphaOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Additive = true;
            },
            new Vector3(0, 0.6f, 0)
        );
        Emitter(
            root,
            "Sparks",
            e =>
            {
                Once(e, 0.4f, new Burst(0, 16));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.1f;
                e.Speed = new FloatRange(6, 11);
                e.Lifetime = new FloatRange(0.2f, 0.35f);
                e.Size = new FloatRange(0.16f, 0.26f);
                e.StartColour = ColourPick.Between(White, Gold);
                e.ColourOverLifetime = ColourGradient.Of(White, Gold, Amber.WithAlpha(0));
                e.SizeOverLifetime = Shrink;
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
                e.AngularVelocity = new FloatRange(-360, 360);
                e.StartColour = ColourPick.Between(White, Gold);
                e.SizeOverLifetime = ParticleCurve.Pop(0.5f, 0.2f, 0);
                e.ParticleShape = ParticleShape.Star;
            },
            new Vector3(0, 0.6f, 0)
        );
        Emitter(
            root,
            "Ring",
            e =>
            {
                Once(e, 0.3f, new Burst(0, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.26f;
                e.Size = 1.8f;
                e.StartColour = White.WithAlpha(0.8f);
                e.SizeOverLifetime = ParticleCurve.Smooth(0.2f, 1);
                e.AlphaOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Ring;
                e.Additive = true;
            },
            new Vector3(0, 0.6f, 0)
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
                Once(e, 0.6f, new Burst(0, 12));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(2.5f, 5);
                e.Lifetime = new FloatRange(0.4f, 0.6f);
                e.Size = new FloatRange(0.25f, 0.45f);
                e.StartColour = ColourPick.Between(White, Colour.Hex("#E8E8FF"));
                e.Gravity = 1.6f;
                e.SizeOverLifetime = ParticleCurve.SmoothPoints((0, 1), (0.7f, 0.8f), (1, 0));
                e.ParticleShape = ParticleShape.Circle;
            },
            new Vector3(0, 0.3f, 0)
        );
        Emitter(
            root,
            "Pop",
            e =>
            {
                Once(e, 0.3f, new Burst(0, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.25f;
                e.Size = 1.3f;
                e.SizeOverLifetime = ParticleCurve.Smooth(0.4f, 1.2f);
                e.AlphaOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Ring;
            },
            new Vector3(0, 0.3f, 0)
        );
        return root;
    }

    /// <summary>A level gained: a golden ring at the feet, a column of rising stars and a glow.</summary>
    static SceneObject LevelUp()
    {
        var root = Root("FX_LevelUp", once: true);
        Emitter(
            root,
            "Ring",
            e =>
            {
                Once(e, 0.8f, new Burst(0, 1), new Burst(0.15f, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.55f;
                e.Size = 3.2f;
                e.StartColour = Gold;
                e.SizeOverLifetime = ParticleCurve.Smooth(0.2f, 1);
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Ring;
                e.Additive = true;
            },
            new Vector3(0, 0.05f, 0)
        );
        Emitter(
            root,
            "Stars",
            e =>
            {
                e.Loop = false;
                e.Duration = 0.6f;
                e.RateOverTime = 40;
                e.Bursts = [new Burst(0, 10)];
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.7f;
                e.RandomDirection = false;
                e.Speed = new FloatRange(0.3f, 0.8f);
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
        Emitter(
            root,
            "Glow",
            e =>
            {
                Once(e, 0.6f, new Burst(0, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.5f;
                e.Size = 2.6f;
                e.StartColour = Gold.WithAlpha(0.6f);
                e.AlphaOverLifetime = FadeInOut;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Additive = true;
            },
            new Vector3(0, 0.8f, 0)
        );
        return root;
    }

    /// <summary>A fighter pops: a flash, a puff of smoke and pieces in its colour (set the tint of "Pieces").</summary>
    static SceneObject Death()
    {
        var root = Root("FX_Death", once: true);
        Emitter(
            root,
            "Flash",
            e =>
            {
                Once(e, 0.3f, new Burst(0, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.16f;
                e.Size = 2.4f;
                e.SizeOverLifetime = ParticleCurve.Smooth(0.5f, 1.3f);
                e.AlphaOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Additive = true;
            },
            new Vector3(0, 0.7f, 0)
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
        Emitter(
            root,
            "Pieces",
            e =>
            {
                Once(e, 1.0f, new Burst(0, 16));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(4, 7);
                e.Gravity = 1.8f;
                e.Lifetime = new FloatRange(0.5f, 0.8f);
                e.Size = new FloatRange(0.15f, 0.3f);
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

    /// <summary>A dash: a wide blue streak with a white core where the body was, speed sparks and puffs of dust
    /// along the ground; parent it to the fighter. The body is hidden while it dashes, so the streak carries it.</summary>
    static SceneObject DashTrail()
    {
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
                e.RateOverDistance = 6;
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
                e.RateOverDistance = 4;
                e.Space = SimulationSpace.World;
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.5f;
                e.Speed = new FloatRange(0.3f, 0.9f);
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
                e.RateOverTime = 50;
                e.Space = SimulationSpace.World;
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(0.2f, 0.6f);
                e.VelocityOverLifetime = new Vector3(0, 0.8f, 0);
                e.Lifetime = new FloatRange(0.25f, 0.4f);
                e.Size = new FloatRange(0.4f, 0.7f);
                e.Rotation = new FloatRange(0, 360);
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
        Emitter(
            root,
            "Core",
            e =>
            {
                e.RateOverTime = 30;
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.12f;
                e.Size = 0.9f;
                e.StartColour = Colour.Hex("#FFF1B0");
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Additive = true;
            }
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
        var root = Root("FX_FireballExplosion", once: true);
        Emitter(
            root,
            "Flash",
            e =>
            {
                Once(e, 0.3f, new Burst(0, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.15f;
                e.Size = 3.2f;
                e.StartColour = Colour.Hex("#FFF1B0");
                e.AlphaOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Additive = true;
            },
            new Vector3(0, 0.5f, 0)
        );
        Emitter(
            root,
            "Fire",
            e =>
            {
                Once(e, 0.9f, new Burst(0, 24));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(2.5f, 5);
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
        Emitter(
            root,
            "Ring",
            e =>
            {
                Once(e, 0.5f, new Burst(0, 1));
                e.Shape = EmitterShape.Point;
                e.Speed = 0;
                e.Lifetime = 0.35f;
                e.Size = 4;
                e.StartColour = Fire;
                e.SizeOverLifetime = ParticleCurve.Smooth(0.2f, 1);
                e.AlphaOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Ring;
                e.Additive = true;
            },
            new Vector3(0, 0.1f, 0)
        );
        return root;
    }
}
