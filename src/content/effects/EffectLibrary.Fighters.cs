using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

// The bursts fighters throw in a fight: a knock-out, a themed fireball and a level gained; their moves' stand apart.
// Each is a replayable effect that its pool or its fighter shows again, so every layer is a particle burst and
// nothing is built per play.
internal static partial class EffectLibrary
{
    /// <summary>A flash swelling as it fades.</summary>
    static readonly ParticleCurve FlashSwell = ParticleCurve.Smooth(0.55f, 1.2f);
    static readonly ParticleCurve BigFlashSwell = ParticleCurve.Smooth(0.5f, 1.3f);

    /// <summary>Wave particles thinning as they race out.</summary>
    static readonly ParticleCurve WaveShrink = ParticleCurve.Smooth(1, 0.4f);

    /// <summary>Solid pieces that fade only at the very end, as they land.</summary>
    static readonly ParticleCurve SolidThenFade = ParticleCurve.SmoothPoints(
        (0, 1),
        (0.8f, 1),
        (1, 0)
    );

    /// <summary>Gold light turning white and fading, for a level gained.</summary>
    static readonly ColourGradient GoldWave = new(
        (0, White),
        (0.3f, Gold),
        (1, Amber.WithAlpha(0))
    );

    /// <summary>A halo opening fast, then slowly.</summary>
    static readonly ParticleCurve HaloOpen = ParticleCurve.SmoothPoints(
        (0, 0.3f),
        (0.5f, 0.9f),
        (1, 1)
    );

    static readonly ParticleCurve StarPop = ParticleCurve.Pop(0.25f, 0.25f, 0);

    static readonly ColourGradient HotSparks = ColourGradient.Of(White, Gold, Amber.WithAlpha(0));
    static readonly ColourGradient ColdSparks = ColourGradient.Of(White, Cyan, Blue.WithAlpha(0));

    static void RegisterFighterBursts()
    {
        Templates.Register("FX_FighterPop", FighterPop);
        Templates.Register("FX_FireballBurst", FireballBurst);
        Templates.Register("FX_DashPuff", DashPuff);
        Templates.Register("FX_SlamWave", SlamWave);
        Templates.Register("FX_HookCast", HookCast);
        Templates.Register("FX_HookBreak", HookBreak);
    }

    /// <summary>
    /// A fighter popping: a white flash and shock ring, goo in its colour flung up and falling, a splash racing out
    /// along the ground, spinning stars, sparks and a puff of smoke.
    /// </summary>
    static SceneObject FighterPop()
    {
        // Pooled by the art container: the goo takes the fighter's colour, and the pop goes back to its pool once
        // every tinted layer has fallen, as soon as the plain pop did, so that a crowd of knock-outs
        // needs no more copies.
        var root = Replayable("FX_FighterPop", 1.2f, destroy: false);
        var at = new Vector3(0, 0.9f, 0);
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.16f,
            size: 3.4f,
            offset: at,
            colour: White,
            sizeOverLife: BigFlashSwell,
            alphaOverLife: Shrink,
            once: (0.2f, [new Burst(0, 1)])
        );
        Still(
            root,
            "Shock",
            ParticleShape.Ring,
            lifetime: 0.32f,
            size: 4.2f,
            offset: at,
            colour: White.WithAlpha(0.9f),
            sizeOverLife: ParticleCurve.SmoothPoints((0, 0.2f), (0.4f, 0.8f), (1, 1)),
            alphaOverLife: Shrink,
            once: (0.35f, [new Burst(0, 1)])
        );
        var drops = Emitter(
            root,
            "Drops",
            e =>
            {
                // A short cycle: the pool takes the pop back once these are done and their last drop has landed.
                Once(e, 0.1f, new Burst(0, 26));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.35f;
                e.Speed = new FloatRange(4, 8);
                e.Drag = 1.2f;
                e.Gravity = 2.4f;
                e.Lifetime = new FloatRange(0.5f, 0.9f);
                e.Size = new FloatRange(0.22f, 0.5f);
                // Solid goo that shrinks as it lands, fading only at the very end: drops that thin out from the
                // start read as pale discs on the grass, not as the fighter bursting.
                e.AlphaOverLifetime = SolidThenFade;
                e.SizeOverLifetime = ParticleCurve.SmoothPoints((0, 1), (0.6f, 0.85f), (1, 0.3f));
                e.ParticleShape = ParticleShape.Circle;
                e.Space = SimulationSpace.World;
            },
            at
        );
        var splash = Emitter(
            root,
            "Splash",
            e =>
            {
                Once(e, 0.1f, new Burst(0, 18));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.5f;
                e.Speed = new FloatRange(4, 6.5f);
                e.Drag = 4;
                e.Lifetime = new FloatRange(0.5f, 0.85f);
                e.Size = new FloatRange(0.35f, 0.6f);
                e.AlphaOverLifetime = ParticleCurve.SmoothPoints((0, 1), (0.7f, 0.9f), (1, 0));
                e.SizeOverLifetime = ParticleCurve.SmoothPoints((0, 0.6f), (0.3f, 1), (1, 0.4f));
                e.ParticleShape = ParticleShape.Circle;
                e.Stretch = 1.6f;
                e.Space = SimulationSpace.World;
            },
            new Vector3(0, 0.15f, 0)
        );
        root.AddComponent(new ColourBasedOnBlob { particleRenderers = [drops, splash] });
        Emitter(
            root,
            "Stars",
            e =>
            {
                Once(e, 0.8f, new Burst(0.02f, 7));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(4, 6.5f);
                e.Drag = 3;
                e.Lifetime = new FloatRange(0.45f, 0.7f);
                e.Size = new FloatRange(0.35f, 0.55f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-420, 420);
                e.StartColour = ColourPick.Between(Gold, White);
                e.SizeOverLifetime = ParticleCurve.Pop(0.15f, 0.3f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            at
        );
        Emitter(
            root,
            "Sparks",
            e =>
            {
                Once(e, 0.4f, new Burst(0, 14));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(8, 13);
                e.Drag = 5;
                e.Lifetime = new FloatRange(0.18f, 0.3f);
                e.Size = new FloatRange(0.14f, 0.22f);
                e.ColourOverLifetime = HotSparks;
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 3.5f;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            at
        );
        Emitter(
            root,
            "Puff",
            e =>
            {
                Once(e, 1.0f, new Burst(0.04f, 10));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.5f;
                e.Speed = new FloatRange(1.2f, 2.6f);
                e.Drag = 3;
                e.VelocityOverLifetime = new Vector3(0, 0.7f, 0);
                e.Lifetime = new FloatRange(0.5f, 0.85f);
                e.Size = new FloatRange(0.6f, 1.0f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-60, 60);
                e.StartColour = ColourPick.Between(White, Smoke);
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
                e.Space = SimulationSpace.World;
            },
            new Vector3(0, 0.5f, 0)
        );
        return root;
    }

    /// <summary>
    /// A skill fireball bursting: a white-hot flash, a rolling ball of flame, a ring of fire racing along the
    /// ground, embers, sparkles of the skill and dark smoke.
    /// </summary>
    static SceneObject FireballBurst()
    {
        var root = Replayable("FX_FireballBurst", 1.3f, destroy: true);
        // Played at the ball's height, so the ground lies below the middle.
        var at = Vector3.Zero;
        var ground = new Vector3(0, -0.78f, 0);
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.16f,
            size: 3.6f,
            offset: at,
            colour: Colour.Hex("#FFF4D6"),
            sizeOverLife: FlashSwell,
            alphaOverLife: Shrink,
            // Blended, not added: a pale flash added to bright grass turns lime and reads as no fire at all.
            additive: false,
            once: (0.2f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Flames",
            e =>
            {
                Once(e, 0.9f, new Burst(0, 26));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.35f;
                e.Speed = new FloatRange(3, 6);
                e.Drag = 4.5f;
                e.VelocityOverLifetime = new Vector3(0, 1, 0);
                e.Lifetime = new FloatRange(0.45f, 0.8f);
                e.Size = new FloatRange(0.8f, 1.3f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-90, 90);
                e.ColourOverLifetime = new ColourGradient(
                    (0, Colour.Hex("#FFF1B0")),
                    (0.2f, Colour.Hex("#FFD23F")),
                    (0.45f, Fire),
                    (0.75f, Ember),
                    (1, Ember.WithAlpha(0))
                );
                e.SizeOverLifetime = ParticleCurve.SmoothPoints((0, 0.45f), (0.3f, 1), (1, 0.55f));
                e.ParticleShape = ParticleShape.Smoke;
                e.Space = SimulationSpace.World;
            },
            at
        );
        Emitter(
            root,
            "FireRing",
            e =>
            {
                Once(e, 0.6f, new Burst(0, 40));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.5f;
                e.Speed = 8;
                e.Drag = 4;
                e.Lifetime = 0.4f;
                e.Size = new FloatRange(0.45f, 0.65f);
                e.ColourOverLifetime = new ColourGradient(
                    (0, Colour.Hex("#FFE27A")),
                    (0.4f, Fire),
                    (1, Ember.WithAlpha(0))
                );
                e.SizeOverLifetime = WaveShrink;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Stretch = 1.8f;
                e.Space = SimulationSpace.World;
            },
            ground
        );
        Emitter(
            root,
            "Embers",
            e =>
            {
                Once(e, 0.9f, new Burst(0, 22));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.25f;
                e.Speed = new FloatRange(6, 11);
                e.Gravity = 1.2f;
                e.Drag = 1.5f;
                e.Lifetime = new FloatRange(0.4f, 0.75f);
                e.Size = new FloatRange(0.08f, 0.16f);
                e.StartColour = ColourPick.Between(Gold, Fire);
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 3;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            at
        );
        Emitter(
            root,
            "Sparkles",
            e =>
            {
                Once(e, 0.9f, new Burst(0.05f, 8));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.5f;
                e.Speed = new FloatRange(2.5f, 4.5f);
                e.Drag = 3;
                e.VelocityOverLifetime = new Vector3(0, 0.8f, 0);
                e.Lifetime = new FloatRange(0.4f, 0.7f);
                e.Size = new FloatRange(0.3f, 0.45f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-300, 300);
                e.StartColour = ColourPick.Between(White, Colour.Hex("#FFE27A"));
                e.SizeOverLifetime = ParticleCurve.Pop(0.2f, 0.3f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            at
        );
        Emitter(
            root,
            "Smoke",
            e =>
            {
                Once(e, 1.3f, new Burst(0.1f, 9));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.5f;
                e.Speed = new FloatRange(1, 2);
                e.Drag = 2;
                e.VelocityOverLifetime = new Vector3(0, 1, 0);
                e.Lifetime = new FloatRange(0.7f, 1.1f);
                e.Size = new FloatRange(0.8f, 1.2f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-40, 40);
                e.StartColour = ColourPick.Between(Colour.Hex("#5A5270"), Colour.Hex("#857C9C"));
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeInOut;
                e.ParticleShape = ParticleShape.Smoke;
                e.Space = SimulationSpace.World;
            },
            at
        );
        return root;
    }

    /// <summary>
    /// A fighter's level gained, riding with it: a golden flash, a ring of light racing out along the ground,
    /// rays of light thrown out round the body, a halo pulsing open twice and stars floating up.
    /// </summary>
    /// <remarks>
    /// The controller replays this one object, so it only hides when done. It lives as long as its fighter, so it
    /// keeps the frame it has always had, a "Pop" node on the ground and a "Sparkles" node at the feet, and carries
    /// its layers as emitters on those two, lifted by their shape offsets.
    /// </remarks>
    internal static SceneObject FighterLevelUp()
    {
        var root = Replayable("LevelUpPFX", 1.0f, destroy: false);
        var ground = new SceneObject("Pop", root);
        ground.Transform.LocalPosition = new Vector3(0, 0.1f, 0);
        var feet = new SceneObject("Sparkles", root);
        var middle = new Vector3(0, 0.8f, 0);
        ground.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                ShapeOffset = middle,
                Speed = 0,
                Lifetime = 0.2f,
                Size = 3.4f,
                StartColour = Gold.WithAlpha(0.75f),
                SizeOverLifetime = BigFlashSwell,
                AlphaOverLifetime = Shrink,
                // Blended: gold added to bright grass turns lime.
                ParticleShape = ParticleShape.SoftDot,
            }.OnceWith(0.25f, new Burst(0, 1))
        );
        ground.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                ShapeOffset = middle,
                Speed = 0,
                Lifetime = 0.4f,
                Size = 4.4f,
                StartColour = Gold,
                SizeOverLifetime = HaloOpen,
                AlphaOverLifetime = FadeOut,
                ParticleShape = ParticleShape.Ring,
            }.OnceWith(0.45f, new Burst(0.04f, 1), new Burst(0.2f, 1))
        );
        ground.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Ring,
                Radius = 0.5f,
                Speed = 7,
                Drag = 3,
                Lifetime = 0.45f,
                Size = 0.45f,
                ColourOverLifetime = GoldWave,
                SizeOverLifetime = WaveShrink,
                ParticleShape = ParticleShape.SoftDot,
                Stretch = 1.6f,
                Space = SimulationSpace.World,
            }.OnceWith(0.5f, new Burst(0, 40))
        );
        // Rays thrown out round the body: seen from above, light rising straight up would shrink to dots.
        feet.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Hemisphere,
                ShapeOffset = new Vector3(0, 0.9f, 0),
                Radius = 0.7f,
                RadiusThickness = 0.2f,
                Speed = new FloatRange(9, 13),
                Drag = 4,
                Lifetime = new FloatRange(0.3f, 0.45f),
                Size = new FloatRange(0.28f, 0.42f),
                ColourOverLifetime = GoldWave,
                SizeOverLifetime = Shrink,
                ParticleShape = ParticleShape.SoftDot,
                Stretch = 3.5f,
            }.OnceWith(0.3f, new Burst(0, 14), new Burst(0.12f, 10))
        );
        feet.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Circle,
                ShapeOffset = new Vector3(0, 0.2f, 0),
                Radius = 1.2f,
                RadiusThickness = 0.4f,
                RandomDirection = false,
                Speed = new FloatRange(1.5f, 3),
                Drag = 2,
                VelocityOverLifetime = new Vector3(0, 3, 0),
                Lifetime = new FloatRange(0.5f, 0.8f),
                Size = new FloatRange(0.24f, 0.4f),
                Rotation = new FloatRange(0, 360),
                AngularVelocity = new FloatRange(-220, 220),
                StartColour = ColourPick.Between(Gold, White),
                SizeOverLifetime = StarPop,
                ParticleShape = ParticleShape.Star,
                Additive = true,
            }.OnceWith(0.4f, new Burst(0, 10), new Burst(0.15f, 8))
        );
        return root;
    }
}
