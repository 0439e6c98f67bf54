using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Effects;

/// <summary>The palette and small builders the effect templates are made from.</summary>
internal static class EffectKit
{
    public static readonly Colour Gold = Colour.Hex("#FFC83D");
    public static readonly Colour Amber = Colour.Hex("#D98A1C");
    public static readonly Colour Green = Colour.Hex("#5FE06A");
    public static readonly Colour Blue = Colour.Hex("#3FB6FF");
    public static readonly Colour Red = Colour.Hex("#FF4D5E");
    public static readonly Colour Pink = Colour.Hex("#FF7AB8");
    public static readonly Colour Cyan = Colour.Hex("#6FE3FF");
    public static readonly Colour Violet = Colour.Hex("#8F7BFF");
    public static readonly Colour Ink = Colour.Hex("#241B3A");
    public static readonly Colour White = Colour.White;
    public static readonly Colour Fire = Colour.Hex("#FF8A1E");
    public static readonly Colour Ember = Colour.Hex("#E8401C");
    public static readonly Colour Smoke = Colour.Hex("#BDB6D6");

    /// <summary>The root of an effect: an empty object, plus self-destruction for effects that play once.</summary>
    public static SceneObject Root(string name, bool once)
    {
        var o = new SceneObject(name);
        if (once)
            o.AddComponent<DestroyWhenFinished>();
        return o;
    }

    /// <summary>
    /// The root of an effect its pool shows again: each showing restarts its particles, and after
    /// <paramref name="lifetime"/> seconds it goes back to its pool (or, without <paramref name="destroy"/>, hides).
    /// </summary>
    public static SceneObject Replayable(string name, float lifetime, bool destroy)
    {
        var o = new SceneObject(name);
        var fx = o.AddComponent<PooledEffect>();
        fx.lifetime = lifetime;
        fx.destroyWhenDone = destroy;
        return o;
    }

    /// <summary>A child object carrying one emitter, set up by <paramref name="setup"/>.</summary>
    public static ParticleEmitter Emitter(
        SceneObject parent,
        string name,
        Action<ParticleEmitter> setup,
        Vector3 offset = default
    )
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = offset;
        var e = new ParticleEmitter();
        setup(e);
        o.AddComponent(e);
        return e;
    }

    /// <summary>A one-shot emitter: no looping, no emission by time, just its bursts.</summary>
    public static void Once(ParticleEmitter e, float duration, params Burst[] bursts)
    {
        e.Loop = false;
        e.Duration = duration;
        e.RateOverTime = 0;
        e.Bursts = [.. bursts];
    }

    /// <summary>The emitter made one-shot (<see cref="Once"/>), for setting one up in place.</summary>
    public static ParticleEmitter OnceWith(
        this ParticleEmitter e,
        float duration,
        params Burst[] bursts
    )
    {
        Once(e, duration, bursts);
        return e;
    }

    /// <summary>
    /// A child emitter of still particles at one point, grown and faded over their short life: the flash, ring or
    /// glow most effects are built round. It lets out the bursts of <paramref name="once"/>, or, without them, a
    /// steady <paramref name="rate"/> a second for as long as its effect lives.
    /// </summary>
    public static ParticleEmitter Still(
        SceneObject parent,
        string name,
        ParticleShape shape,
        float lifetime,
        float size,
        Vector3 offset = default,
        Colour? colour = null,
        ParticleCurve? sizeOverLife = null,
        ParticleCurve? alphaOverLife = null,
        ColourGradient? colourOverLife = null,
        bool additive = true,
        (float Duration, Burst[] Bursts)? once = null,
        float rate = 0
    )
    {
        // Set up in place rather than through a set-up callback, which would capture all of these per copy made.
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = offset;
        var e = new ParticleEmitter();
        if (once is { } burst)
            Once(e, burst.Duration, burst.Bursts);
        else
            e.RateOverTime = rate;
        e.Shape = EmitterShape.Point;
        e.Speed = 0;
        e.Lifetime = lifetime;
        e.Size = size;
        if (colour is { } c)
            e.StartColour = c;
        e.SizeOverLifetime = sizeOverLife;
        e.AlphaOverLifetime = alphaOverLife;
        e.ColourOverLifetime = colourOverLife;
        e.ParticleShape = shape;
        e.Additive = additive;
        o.AddComponent(e);
        return e;
    }

    /// <summary>Fades from full to nothing over life with a soft start.</summary>
    public static readonly ParticleCurve FadeOut = ParticleCurve.SmoothPoints(
        (0, 1),
        (0.6f, 0.8f),
        (1, 0)
    );
    public static readonly ParticleCurve FadeInOut = ParticleCurve.SmoothPoints(
        (0, 0),
        (0.15f, 1),
        (0.7f, 0.8f),
        (1, 0)
    );
    public static readonly ParticleCurve Shrink = ParticleCurve.Smooth(1, 0);
    public static readonly ParticleCurve Grow = ParticleCurve.SmoothPoints((0, 0.3f), (1, 1));
    public static readonly ParticleCurve Slow = ParticleCurve.SmoothPoints(
        (0, 1),
        (0.5f, 0.3f),
        (1, 0.1f)
    );
}
