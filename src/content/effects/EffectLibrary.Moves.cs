/*
 * Builds the one-shot particle bursts that accompany a fighter's moves. Each method makes a named
 * root, hangs independent layers from it and returns that root to the caller. Still adds a single
 * particle that flares in place, while Emitter takes a callback that fills in the settings of a
 * moving layer. In each method a layer's burst delay plus its longest lifetime stays below the
 * length given to Replayable, so stretching a layer means checking that number too. Colours and
 * curves such as Shrink, Grow and FadeOut are shared between effects, so changing one alters
 * several bursts at once.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Effects.EffectKit;

namespace Vantor.Content.Effects;

// The bursts of a fighter's moves: a dash setting off or landing, a slam's wave, a hook thrown and a hook snapping.
internal static partial class EffectLibrary
{
    /// <summary>
    /// A dash setting off or landing: a gust ring of light along the ground, speed streaks flying out, a soft
    /// blue flash and curling puffs.
    /// </summary>
    static SceneObject DashPuff()
    {
        // The length of 0.7 has to outlast the slowest layer: puffs live up to 0.6, while the gust
        // ends at 0.32 and the streaks at 0.28.
        var root = Replayable("FX_DashPuff", 0.7f, destroy: true);
        // Shared by the flash and the streaks, so both burst from the same point half a unit up;
        // the gust and puffs stay lower, near the ground.
        var at = new Vector3(0, 0.5f, 0);
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.14f,
            size: 2.4f,
            offset: at,
            colour: Cyan.WithAlpha(0.6f),
            sizeOverLife: FlashSwell,
            alphaOverLife: Shrink,
            additive: false,
            once: (0.2f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Gust",
            e =>
            {
                // The ring is only as solid as its count allows. At radius 0.4 the 36 dots sit
                // about 0.07 apart and overlap heavily. Without drag they could reach 0.4 + 7 ×
                // 0.32 = 2.64, where the gaps grow to about 0.46, so more speed or fewer dots
                // would break the ring into spots.
                Once(e, 0.5f, new Burst(0, 36));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.4f;
                e.Speed = 7;
                e.Drag = 4;
                e.Lifetime = 0.32f;
                e.Size = new FloatRange(0.3f, 0.45f);
                // The last stop carries zero alpha, so this gradient also does the fading and no
                // separate alpha curve is set. With a lifetime of 0.32 the dots reach cyan after
                // about 0.13.
                e.ColourOverLifetime = new ColourGradient(
                    (0, White),
                    (0.4f, Cyan),
                    (1, Blue.WithAlpha(0))
                );
                e.SizeOverLifetime = WaveShrink;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Stretch = 2;
                // Blended: light added to bright grass reads lime, not the dash's blue.
                e.Space = SimulationSpace.World;
            },
            new Vector3(0, 0.1f, 0)
        );
        Emitter(
            root,
            "Streaks",
            e =>
            {
                Once(e, 0.4f, new Burst(0, 12));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.4f;
                e.Speed = new FloatRange(7, 11);
                // Strong drag on a fast start makes the streaks shoot out and then brake, all
                // within a life of at most 0.28.
                e.Drag = 5;
                e.Lifetime = new FloatRange(0.16f, 0.28f);
                e.Size = new FloatRange(0.12f, 0.2f);
                e.ColourOverLifetime = ColdSparks;
                e.SizeOverLifetime = Shrink;
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 4;
                e.Additive = true;
                // World space leaves particles where they were flung even if the root moves
                // afterwards; in local space the burst would be dragged along with it.
                e.Space = SimulationSpace.World;
            },
            at
        );
        Emitter(
            root,
            "Puffs",
            e =>
            {
                Once(e, 0.8f, new Burst(0, 12));
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.45f;
                e.Speed = new FloatRange(1.5f, 3);
                e.Drag = 3.5f;
                // Adds a steady lift to the outward drift, so the puffs rise as drag slows their
                // spread.
                e.VelocityOverLifetime = new Vector3(0, 0.6f, 0);
                e.Lifetime = new FloatRange(0.4f, 0.6f);
                e.Size = new FloatRange(0.5f, 0.85f);
                e.Rotation = new FloatRange(0, 360);
                // The range spans zero, so puffs curl either way; over the longest life of 0.6 one
                // turns at most 54 degrees.
                e.AngularVelocity = new FloatRange(-90, 90);
                e.StartColour = ColourPick.Between(White, Colour.Hex("#CFEFFF"));
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
                e.Space = SimulationSpace.World;
            },
            new Vector3(0, 0.15f, 0)
        );
        return root;
    }

    /// <summary>
    /// A slam landing: a flash, a shockwave of light racing out along the ground with a second, slower ring
    /// behind it, a dust wall and clods of earth thrown up.
    /// </summary>
    static SceneObject SlamWave()
    {
        // Dust sets the minimum here, living up to 0.85; the delayed echo is done at 0.08 + 0.4 =
        // 0.48.
        var root = Replayable("FX_SlamWave", 1.0f, destroy: true);
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.16f,
            size: 3.4f,
            offset: new Vector3(0, 0.4f, 0),
            colour: Colour.Hex("#FFF1C2"),
            sizeOverLife: BigFlashSwell,
            alphaOverLife: Shrink,
            once: (0.2f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Wave",
            e =>
            {
                // Needs more dots than the dash's gust because it travels further: ignoring drag,
                // 0.4 + 10 × 0.42 = 4.6. Spread round that circle, 64 dots lie about 0.45 apart,
                // still within their starting size of 0.55.
                Once(e, 0.5f, new Burst(0, 64));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.4f;
                e.Speed = 10;
                e.Drag = 3;
                e.Lifetime = 0.42f;
                e.Size = 0.55f;
                e.ColourOverLifetime = new ColourGradient(
                    (0, White),
                    (0.35f, Colour.Hex("#FFE9A8")),
                    (1, Gold.WithAlpha(0))
                );
                e.SizeOverLifetime = WaveShrink;
                e.ParticleShape = ParticleShape.SoftDot;
                e.Stretch = 1.8f;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            new Vector3(0, 0.1f, 0)
        );
        Emitter(
            root,
            "Echo",
            e =>
            {
                // Three settings keep this ring behind the first: it starts 0.08 later, from a
                // smaller radius, and at speed 6 instead of 10. Ignoring drag it reaches at most
                // 0.3 + 6 × 0.4 = 2.7, against 4.6 for the wave.
                Once(e, 0.6f, new Burst(0.08f, 40));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.3f;
                e.Speed = 6;
                e.Drag = 3;
                e.Lifetime = 0.4f;
                e.Size = 0.35f;
                e.ColourOverLifetime = ColourGradient.Of(White, Amber.WithAlpha(0));
                // Shrinks each dot to 0.3 of its size, from 0.35 to about 0.1, while the gradient
                // takes amber to transparent.
                e.SizeOverLifetime = ParticleCurve.Smooth(1, 0.3f);
                e.ParticleShape = ParticleShape.SoftDot;
                e.Stretch = 1.5f;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            new Vector3(0, 0.1f, 0)
        );
        Emitter(
            root,
            "Dust",
            e =>
            {
                Once(e, 1.0f, new Burst(0, 22));
                e.Shape = EmitterShape.Ring;
                // Starts outside the 0.4 ring of light, and moves at about half its speed or less,
                // so the light overtakes the dust and leaves it standing as a wall.
                e.Radius = 0.6f;
                e.Speed = new FloatRange(3, 5.5f);
                e.Drag = 3;
                e.VelocityOverLifetime = new Vector3(0, 0.6f, 0);
                e.Lifetime = new FloatRange(0.5f, 0.85f);
                e.Size = new FloatRange(0.6f, 1.0f);
                e.Rotation = new FloatRange(0, 360);
                e.StartColour = ColourPick.Between(Colour.Hex("#E9DFC8"), Smoke);
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
                e.Space = SimulationSpace.World;
            },
            new Vector3(0, 0.15f, 0)
        );
        Emitter(
            root,
            "Clods",
            e =>
            {
                // No offset is passed, so clods leave from the root itself rather than from a
                // raised point like the other layers.
                Once(e, 1.0f, new Burst(0, 12));
                e.Shape = EmitterShape.Cone;
                e.Radius = 0.6f;
                e.Angle = 40;
                e.Speed = new FloatRange(5, 8);
                // Gravity pulls the clods back down within their short life; without it the cone
                // would keep carrying them upward and outward until they vanished.
                e.Gravity = 2.2f;
                e.Lifetime = new FloatRange(0.5f, 0.8f);
                e.Size = new FloatRange(0.14f, 0.24f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-400, 400);
                e.StartColour = ColourPick.Between(Colour.Hex("#8A6A4A"), Colour.Hex("#B89268"));
                e.ParticleShape = ParticleShape.Square;
                e.Space = SimulationSpace.World;
            }
        );
        return root;
    }

    /// <summary>A hook thrown: a steel-blue flash, a ring snapping open and sparks flung out.</summary>
    static SceneObject HookCast()
    {
        // The glints last longest, up to 0.4, which leaves 0.1 to spare within the 0.5.
        var root = Replayable("FX_HookCast", 0.5f, destroy: true);
        // At the hook's head, which flies at hand height.
        var at = new Vector3(0, 0.9f, 0);
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.12f,
            size: 1.8f,
            offset: at,
            colour: Colour.Hex("#DDF3FF"),
            sizeOverLife: FlashSwell,
            alphaOverLife: Shrink,
            once: (0.15f, [new Burst(0, 1)])
        );
        // Grows from a fifth of its size to the whole, 0.4 to 2.0, and lives 0.22 against the
        // flash's 0.12, so the ring is still opening after the flash has gone. It is blended
        // rather than added, which keeps its blue from being washed out over bright ground.
        Still(
            root,
            "Snap",
            ParticleShape.Ring,
            lifetime: 0.22f,
            size: 2.0f,
            offset: at,
            colour: Blue.WithAlpha(0.9f),
            sizeOverLife: ParticleCurve.Smooth(0.2f, 1),
            alphaOverLife: Shrink,
            additive: false,
            once: (0.25f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Sparks",
            e =>
            {
                // These leave almost from a point, radius 0.15, at 6 to 10, so they read as flung
                // from the hook's head rather than from a cloud round it.
                Once(e, 0.4f, new Burst(0, 22));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.15f;
                e.Speed = new FloatRange(6, 10);
                e.Drag = 5;
                e.Lifetime = new FloatRange(0.16f, 0.3f);
                e.Size = new FloatRange(0.14f, 0.24f);
                e.ColourOverLifetime = ColdSparks;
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
            "Glints",
            e =>
            {
                Once(e, 0.45f, new Burst(0, 6));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.2f;
                // Much slower than the sparks and longer lived, so the stars hang near the head
                // after the sparks are gone.
                e.Speed = new FloatRange(1.5f, 3);
                e.Drag = 4;
                e.Lifetime = new FloatRange(0.25f, 0.4f);
                e.Size = new FloatRange(0.3f, 0.42f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-360, 360);
                e.StartColour = ColourPick.Between(White, Cyan);
                e.SizeOverLifetime = ParticleCurve.Pop(0.3f, 0.25f, 0);
                e.ParticleShape = ParticleShape.Star;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            at
        );
        return root;
    }

    /// <summary>A hook snapping: a flash, bent steel shards tumbling to the ground, sparks and a puff of dust.</summary>
    static SceneObject HookBreak()
    {
        // Shards live up to 0.7 and the late dust ends by 0.03 + 0.65 = 0.68, so both finish
        // inside the 0.8.
        var root = Replayable("FX_HookBreak", 0.8f, destroy: true);
        // At the hook's head, which flies at hand height.
        var at = new Vector3(0, 0.9f, 0);
        Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.12f,
            size: 1.8f,
            offset: at,
            colour: White,
            sizeOverLife: FlashSwell,
            alphaOverLife: Shrink,
            once: (0.15f, [new Burst(0, 1)])
        );
        Emitter(
            root,
            "Shards",
            e =>
            {
                Once(e, 0.8f, new Burst(0, 12));
                // A hemisphere sends the shards out over one half only, where a full sphere would
                // also throw some straight down from a start just 0.9 above the root.
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(3.5f, 6);
                e.Gravity = 2.5f;
                e.Lifetime = new FloatRange(0.45f, 0.7f);
                e.Size = new FloatRange(0.2f, 0.32f);
                e.Rotation = new FloatRange(0, 360);
                // Up to two turns a second in either direction; a shard living 0.7 can turn
                // through 504 degrees, which gives the tumble.
                e.AngularVelocity = new FloatRange(-720, 720);
                e.StartColour = ColourPick.Between(Colour.Hex("#C9D3E6"), Colour.Hex("#7D88A3"));
                // Shards have no size curve, so this alpha curve alone takes them out: they stay
                // solid for the fall and fade late instead of thinning from the start.
                e.AlphaOverLifetime = SolidThenFade;
                e.ParticleShape = ParticleShape.Square;
                e.Space = SimulationSpace.World;
            },
            at
        );
        Emitter(
            root,
            "Sparks",
            e =>
            {
                Once(e, 0.4f, new Burst(0, 12));
                e.Shape = EmitterShape.Sphere;
                e.Radius = 0.15f;
                e.Speed = new FloatRange(5, 9);
                e.Drag = 5;
                e.Lifetime = new FloatRange(0.15f, 0.28f);
                e.Size = new FloatRange(0.1f, 0.16f);
                // Hot colours set these apart from the cold sparks of the throw, though the shape,
                // drag and stretch are the same.
                e.ColourOverLifetime = HotSparks;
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
            "Dust",
            e =>
            {
                // Begins 0.03 after the flash, and its six slow puffs keep the dust from hiding
                // the shards and sparks.
                Once(e, 0.8f, new Burst(0.03f, 6));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.3f;
                e.Speed = new FloatRange(0.8f, 1.6f);
                e.Drag = 3;
                e.VelocityOverLifetime = new Vector3(0, 0.5f, 0);
                e.Lifetime = new FloatRange(0.4f, 0.65f);
                e.Size = new FloatRange(0.45f, 0.7f);
                e.Rotation = new FloatRange(0, 360);
                e.StartColour = ColourPick.Between(White, Smoke);
                e.SizeOverLifetime = Grow;
                e.AlphaOverLifetime = FadeOut;
                e.ParticleShape = ParticleShape.Smoke;
                e.Space = SimulationSpace.World;
            },
            at
        );
        return root;
    }
}
