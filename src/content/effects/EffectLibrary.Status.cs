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

    /// <summary>Stunned: stars twinkling round a ring over the head, and a faint daze glow; a loop.</summary>
    static SceneObject Stun()
    {
        var root = Root("FX_Stun", once: false);
        Emitter(
            root,
            "Stars",
            e =>
            {
                e.RateOverTime = 9;
                e.Bursts = [new Burst(0, 4)];
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.5f;
                e.Speed = 0.25f;
                e.VelocityOverLifetime = new Vector3(0, 0.15f, 0);
                e.Lifetime = new FloatRange(0.5f, 0.8f);
                e.Size = new FloatRange(0.35f, 0.5f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-200, 200);
                e.StartColour = ColourPick.Between(Gold, White);
                e.SizeOverLifetime = ParticleCurve.Pop(0, 0.3f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
            },
            new Vector3(0, 1.7f, 0)
        );
        Still(
            root,
            "Daze",
            ParticleShape.Ring,
            lifetime: 0.8f,
            size: 1.1f,
            offset: new Vector3(0, 1.7f, 0),
            colour: Violet.WithAlpha(0.35f),
            alphaOverLife: FadeInOut,
            rate: 4
        );
        return root;
    }

    /// <summary>Healing: green motes rising from a ring at the feet, with sparkles; plays once.</summary>
    static SceneObject Heal()
    {
        var root = Root("FX_Heal", once: true);
        Emitter(
            root,
            "Motes",
            e =>
            {
                e.Loop = false;
                e.Duration = 0.8f;
                e.RateOverTime = 30;
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.7f;
                e.Speed = 0.2f;
                e.VelocityOverLifetime = new Vector3(0, 2, 0);
                e.Lifetime = new FloatRange(0.6f, 0.9f);
                e.Size = new FloatRange(0.3f, 0.5f);
                e.StartColour = ColourPick.Between(Green, Colour.Hex("#B8FFC0"));
                e.SizeOverLifetime = ParticleCurve.Pop(0.2f, 0.3f, 0);
                e.ParticleShape = ParticleShape.SoftDot;
                e.Additive = true;
            }
        );
        Emitter(
            root,
            "Sparkles",
            e =>
            {
                e.Loop = false;
                e.Duration = 0.8f;
                e.RateOverTime = 12;
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.6f;
                e.Speed = 0.3f;
                e.VelocityOverLifetime = new Vector3(0, 1.2f, 0);
                e.Lifetime = new FloatRange(0.4f, 0.6f);
                e.Size = new FloatRange(0.15f, 0.25f);
                e.AngularVelocity = new FloatRange(-180, 180);
                e.StartColour = White;
                e.SizeOverLifetime = ParticleCurve.Pop(0, 0.3f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
            },
            new Vector3(0, 0.8f, 0)
        );
        Still(
            root,
            "Ring",
            ParticleShape.Ring,
            lifetime: 0.5f,
            size: 2.4f,
            offset: new Vector3(0, 0.05f, 0),
            colour: Green,
            sizeOverLife: ParticleCurve.Smooth(0.3f, 1),
            alphaOverLife: FadeOut,
            once: (0.6f, [new Burst(0, 1)])
        );
        return root;
    }

    /// <summary>A shield: a shimmering shell of light round the fighter and a glow at its feet; a loop.</summary>
    static SceneObject Shield()
    {
        var root = Root("FX_Shield", once: false);
        Emitter(
            root,
            "Shell",
            e =>
            {
                e.RateOverTime = 70;
                e.Bursts = [new Burst(0, 30)];
                e.MaxParticles = 120;
                e.Shape = EmitterShape.Sphere;
                e.Radius = 1.0f;
                e.RadiusThickness = 0;
                e.Speed = 0.05f;
                e.Lifetime = new FloatRange(0.4f, 0.7f);
                e.Size = new FloatRange(0.3f, 0.5f);
                e.StartColour = ColourPick.Between(Cyan, Blue);
                e.AlphaOverLifetime = FadeInOut;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Additive = true;
            },
            new Vector3(0, 0.7f, 0)
        );
        Emitter(
            root,
            "Glints",
            e =>
            {
                e.RateOverTime = 8;
                e.Shape = EmitterShape.Sphere;
                e.Radius = 1.0f;
                e.RadiusThickness = 0;
                e.Speed = 0;
                e.Lifetime = 0.35f;
                e.Size = 0.3f;
                e.StartColour = White;
                e.SizeOverLifetime = ParticleCurve.Pop(0, 0.4f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
            },
            new Vector3(0, 0.7f, 0)
        );
        Still(
            root,
            "Base",
            ParticleShape.Ring,
            lifetime: 0.9f,
            size: 2.2f,
            offset: new Vector3(0, 0.05f, 0),
            colour: Cyan.WithAlpha(0.5f),
            alphaOverLife: FadeInOut,
            rate: 3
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
