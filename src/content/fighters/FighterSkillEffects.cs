using System.Numerics;
using Vantor.Content.Effects;
using Vantor.Content.Shapes;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Fighters.FighterParts;
using M = Vantor.Content.Fighters.FighterMeshes;
using Mat = Vantor.Content.Fighters.FighterMaterials;

namespace Vantor.Content.Fighters;

/// <summary>
/// The skill-effect looks that packs, weapons and colours give the abilities: each ability's effect in the item's
/// theme, as "FX_{ability}_{theme}_{level}": grander than the plain ability's effect at level 1, and again at level 2
/// (bigger, denser, with a crown of stars and a second wave).
/// </summary>
internal static class FighterSkillEffects
{
    /// <summary>An item family's look: its main and accent colours and the shape of its sparks.</summary>
    sealed record Theme(Colour main, Colour accent, ParticleShape sparks);

    static readonly Dictionary<string, Theme> themes = new()
    {
        ["Holy"] = new(Colour.Hex("#FFE9A8"), Colour.White, ParticleShape.Star),
        ["Void"] = new(Colour.Hex("#8F7BFF"), Colour.Hex("#3A2F6B"), ParticleShape.SoftDot),
        ["Valor"] = new(Colour.Hex("#FF4D5E"), Palette.Gold, ParticleShape.Spark),
        ["Frost"] = new(Colour.Hex("#6FE3FF"), Colour.White, ParticleShape.Star),
        ["Rainbow"] = new(Colour.Hex("#FF7AB8"), Colour.Hex("#5FE06A"), ParticleShape.Circle),
        ["Party"] = new(Palette.Gold, Colour.Hex("#FF7AB8"), ParticleShape.Square),
    };

    /// <summary>The abilities as the effect names spell them.</summary>
    static readonly string[] kinds = ["Dash", "Fireball", "Hook", "Slam", "Spin", "Jump", "Attack"];

    /// <summary>How much bigger and denser the second level is.</summary>
    const float LevelTwoGrowth = 1.35f;

    public static void Register()
    {
        foreach (var (themeName, theme) in themes)
        foreach (var kind in kinds)
            for (var level = 1; level <= 2; level++)
            {
                var name = $"FX_{kind}_{themeName}_{level}";
                var t = theme;
                var grand = level >= 2;
                Templates.Register(name, () => Build(name, kind, t, grand));
            }
    }

    static SceneObject Build(string name, string kind, Theme t, bool grand) =>
        kind switch
        {
            "Fireball" => Fireball(name, t, grand),
            "Dash" => Burst(name, t, grand, 0.8f, 1.3f, Vector3.Zero, destroy: true),
            "Slam" => Burst(name, t, grand, 0.8f, 1.7f, new(0, 0.1f, 0), destroy: true),
            "Spin" => Spin(name, t, grand),
            "Jump" => Burst(name, t, grand, 0.8f, 1.5f, new(0, 0.1f, 0), destroy: false),
            "Hook" => Sparks(name, t, grand, new(0, 0.9f, 0.8f)),
            _ => Sparks(name, t, grand, new(0, 0.9f, 1.2f)),
        };

    static SceneObject Root(string name, float lifetime, float pop, bool destroy, float spin = 0)
    {
        var root = new SceneObject(name);
        var fx = root.AddComponent<PooledEffect>();
        fx.lifetime = lifetime;
        fx.popScale = pop;
        fx.destroyWhenDone = destroy;
        fx.spinDegreesPerSecond = spin;
        return root;
    }

    static float Grow(bool grand) => grand ? LevelTwoGrowth : 1;

    static int Count(int n, bool grand) => (int)(n * (grand ? 1.8f : 1));

    /// <summary>
    /// A burst on the ground in the theme, grander than the plain ability's own: a flash, a shockwave racing out
    /// along the ground, a glowing ring, the theme's sparks, a column of sparkles and puffs; the second level adds
    /// a crown of stars, a second, wider wave and a taller column. Dash, slam and jump.
    /// </summary>
    static SceneObject Burst(
        string name,
        Theme t,
        bool grand,
        float lifetime,
        float pop,
        Vector3 at,
        bool destroy
    )
    {
        var g = Grow(grand);
        var root = Root(name, lifetime, pop * g, destroy);
        var ring = Part(root, "Pop", M.Ring, Mat.Glow(t.main), at);
        root.GetComponent<PooledEffect>()!.pop = ring.Transform;
        var middle = at + new Vector3(0, 0.5f, 0);
        EffectKit.Still(
            root,
            "Flash",
            ParticleShape.SoftDot,
            lifetime: 0.18f,
            size: 3.2f * g,
            offset: middle,
            colour: t.main.WithAlpha(0.75f),
            sizeOverLife: ParticleCurve.Smooth(0.5f, 1.3f),
            alphaOverLife: EffectKit.Shrink,
            // Blended: a pale theme added to bright grass turns lime.
            additive: false,
            once: (0.2f, [new Burst(0, 1)])
        );
        Wave(root, "Wave", t.main, t.accent, Count(44, grand), 9 * g, 0.5f * g, 0, at);
        FighterParts
            .Burst(
                root,
                "Sparks",
                t.main,
                t.accent,
                Count(22, grand),
                6 * g,
                0.32f * g,
                0.55f,
                EmitterShape.Circle,
                t.sparks
            )
            .Transform.LocalPosition = at + new Vector3(0, 0.3f, 0);
        Column(root, t, Count(12, grand), 0.6f * g, at);
        FighterParts
            .Burst(
                root,
                "Puff",
                t.accent,
                t.main,
                Count(10, grand),
                3,
                0.6f * g,
                0.6f,
                EmitterShape.Hemisphere,
                ParticleShape.Smoke
            )
            .Transform.LocalPosition = at;
        if (grand)
        {
            Wave(root, "Echo", Colour.White, t.main, 40, 6, 0.4f, 0.1f, at);
            FighterParts
                .Burst(
                    root,
                    "Crown",
                    Colour.White,
                    t.main,
                    16,
                    9,
                    0.3f,
                    0.5f,
                    EmitterShape.Sphere,
                    ParticleShape.Star
                )
                .Transform.LocalPosition = at + new Vector3(0, 0.9f, 0);
        }
        return root;
    }

    /// <summary>A shockwave of soft light racing out along the ground from a ring.</summary>
    static void Wave(
        SceneObject root,
        string name,
        Colour from,
        Colour to,
        int count,
        float speed,
        float size,
        float delay,
        Vector3 at
    ) =>
        EffectKit.Emitter(
            root,
            name,
            e =>
            {
                EffectKit.Once(e, 0.6f, new Burst(delay, count));
                e.Shape = EmitterShape.Ring;
                e.Radius = 0.4f;
                e.Speed = speed;
                e.Drag = 3;
                e.Lifetime = 0.4f;
                e.Size = size;
                e.ColourOverLifetime = new ColourGradient(
                    (0, Colour.White),
                    (0.3f, from),
                    (1, to.WithAlpha(0))
                );
                e.SizeOverLifetime = ParticleCurve.Smooth(1, 0.4f);
                e.ParticleShape = ParticleShape.SoftDot;
                e.Stretch = 1.8f;
                e.Space = SimulationSpace.World;
            },
            at + new Vector3(0, 0.1f, 0)
        );

    /// <summary>The theme's sparkles rising in a column over the burst, taller at the second level.</summary>
    static void Column(SceneObject root, Theme t, int count, float height, Vector3 at) =>
        EffectKit.Emitter(
            root,
            "Column",
            e =>
            {
                EffectKit.Once(
                    e,
                    0.8f,
                    new Burst(0, count / 2),
                    new Burst(0.1f, count - count / 2)
                );
                e.Shape = EmitterShape.Circle;
                e.Radius = 0.6f;
                e.RandomDirection = false;
                e.Speed = new FloatRange(0.2f, 0.6f);
                e.VelocityOverLifetime = new Vector3(0, 5 * height, 0);
                e.Lifetime = new FloatRange(0.4f, 0.65f);
                e.Size = new FloatRange(0.22f, 0.36f);
                e.Rotation = new FloatRange(0, 360);
                e.AngularVelocity = new FloatRange(-240, 240);
                e.StartColour = ColourPick.Between(Colour.White, t.main);
                e.SizeOverLifetime = ParticleCurve.Pop(0.2f, 0.3f, 0);
                e.ParticleShape = t.sparks == ParticleShape.SoftDot ? ParticleShape.Star : t.sparks;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            at
        );

    /// <summary>
    /// A flash of the theme's sparks at a point of the body, with a glow behind them: swings and the hook's
    /// throw, replayed; the second level adds a halo and a ring snapping open.
    /// </summary>
    static SceneObject Sparks(string name, Theme t, bool grand, Vector3 at)
    {
        var g = Grow(grand);
        var root = Root(name, 0.4f, 1, destroy: false);
        var dark = Dark(t.accent);
        var glow = EffectKit.Still(
            root,
            "Glow",
            ParticleShape.SoftDot,
            lifetime: 0.16f,
            size: 2.2f * g,
            offset: at,
            colour: t.main.WithAlpha(0.7f),
            sizeOverLife: ParticleCurve.Smooth(0.5f, 1.2f),
            alphaOverLife: EffectKit.Shrink,
            additive: false,
            once: (0.2f, [new Burst(0, 1)])
        );
        FighterParts
            .Burst(
                root,
                "Glint",
                t.main,
                // A dark theme's glints fade to white, not to its dark, or they vanish on the grass.
                dark ? Colour.White : t.accent,
                Count(16, grand),
                6 * g,
                0.34f * g,
                0.3f,
                EmitterShape.Hemisphere,
                t.sparks
            )
            .Transform.LocalPosition = at;
        // White-hot streaks whatever the theme, so that a dark theme's swing still flashes on the grass.
        EffectKit.Emitter(
            root,
            "Streaks",
            e =>
            {
                EffectKit.Once(e, 0.3f, new Burst(0, Count(10, grand)));
                e.Shape = EmitterShape.Hemisphere;
                e.Radius = 0.2f;
                e.Speed = new FloatRange(6 * g, 10 * g);
                e.Drag = 5;
                e.Lifetime = new FloatRange(0.14f, 0.24f);
                e.Size = new FloatRange(0.12f, 0.2f);
                e.ColourOverLifetime = ColourGradient.Of(Colour.White, t.main, t.main.WithAlpha(0));
                e.SizeOverLifetime = EffectKit.Shrink;
                e.ParticleShape = ParticleShape.Spark;
                e.Stretch = 3.5f;
                e.Additive = true;
                e.Space = SimulationSpace.World;
            },
            at
        );
        if (dark)
            Rift(glow.Owner, t, g);
        if (grand)
        {
            FighterParts
                .Burst(
                    root,
                    "Halo",
                    Colour.White,
                    t.main,
                    8,
                    2,
                    0.45f,
                    0.35f,
                    EmitterShape.Sphere,
                    ParticleShape.SoftDot
                )
                .Transform.LocalPosition = at;
            EffectKit.Still(
                root,
                "Snap",
                ParticleShape.Ring,
                lifetime: 0.25f,
                size: 2.2f,
                offset: at,
                colour: t.main,
                sizeOverLife: ParticleCurve.Smooth(0.2f, 1),
                alphaOverLife: EffectKit.Shrink,
                additive: false,
                once: (0.3f, [new Burst(0, 1)])
            );
        }
        return root;
    }

    /// <summary>Whether a colour is a dark one, that light drawn in it would sink into the ground.</summary>
    static bool Dark(Colour c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B < 0.3f;

    /// <summary>
    /// A dark theme's swing, on its glow's node: a ring of its dark tearing open round a bright core, with stars
    /// of its light flung out of it, so that it reads as boldly on the grass as a bright theme's.
    /// </summary>
    static void Rift(SceneObject glow, Theme t, float g)
    {
        glow.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                Speed = 0,
                Lifetime = 0.24f,
                Size = 1.7f * g,
                StartColour = t.accent.WithAlpha(0.9f),
                SizeOverLifetime = ParticleCurve.SmoothPoints((0, 0.25f), (0.5f, 0.85f), (1, 1)),
                AlphaOverLifetime = EffectKit.Shrink,
                ParticleShape = ParticleShape.Ring,
            }.OnceWith(0.3f, new Burst(0, 1))
        );
        glow.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Point,
                Speed = 0,
                Lifetime = 0.14f,
                Size = 0.9f * g,
                StartColour = Colour.White,
                SizeOverLifetime = ParticleCurve.Smooth(0.6f, 1.1f),
                AlphaOverLifetime = EffectKit.Shrink,
                ParticleShape = ParticleShape.SoftDot,
                Additive = true,
            }.OnceWith(0.2f, new Burst(0, 1))
        );
        glow.AddComponent(
            new ParticleEmitter
            {
                Shape = EmitterShape.Hemisphere,
                Radius = 0.2f,
                Speed = new FloatRange(3 * g, 5.5f * g),
                Drag = 4,
                Lifetime = new FloatRange(0.25f, 0.4f),
                Size = new FloatRange(0.26f, 0.4f * g),
                Rotation = new FloatRange(0, 360),
                AngularVelocity = new FloatRange(-420, 420),
                StartColour = ColourPick.Between(t.main, Colour.White),
                SizeOverLifetime = ParticleCurve.Pop(0.2f, 0.3f, 0),
                ParticleShape = ParticleShape.Star,
                // Blended, so the theme's own colour holds: added to the grass it pales to white.
                Space = SimulationSpace.World,
            }.OnceWith(0.4f, new Burst(0, Count(7, g > 1)))
        );
    }

    /// <summary>The spin's whirl in the theme's colour, with its layers (trails, reach, dust, stars); it removes itself.</summary>
    static SceneObject Spin(string name, Theme t, bool grand)
    {
        var root = Root(name, 2.0f, 0.3f, destroy: true, spin: 900);
        var whirl = Part(root, "Pop", M.Swoosh, Mat.Glow(t.main, 0.75f), new(0, 0.3f, 0));
        root.GetComponent<PooledEffect>()!.pop = whirl.Transform;
        var sparks = FighterParts.Burst(
            root,
            "Sparks",
            t.main,
            t.accent,
            0,
            3,
            0.12f * Grow(grand),
            0.4f,
            EmitterShape.Circle,
            t.sparks
        );
        sparks.Loop = true;
        sparks.Bursts = [];
        sparks.RateOverTime = grand ? 60 : 30;
        sparks.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
        EffectLibrary.SpinLayers(root, whirl, t.main, t.accent, grand ? 2 : 1);
        return root;
    }

    /// <summary>A whole fireball in the theme: the same projectile, its core, glow, trail and embers recoloured.</summary>
    static SceneObject Fireball(string name, Theme t, bool grand)
    {
        var g = Grow(grand);
        var root = new SceneObject(name) { Tag = "FireBall" };
        var fireball = root.AddComponent<Fireball>();
        fireball.m_destroyPFX = "FX_FireballBurst";
        fireball.m_burstHeight = FighterTemplates.FireballHeight;
        Part(
            root,
            "Core",
            M.Fireball,
            new Material(t.main)
            {
                Emission = t.main,
                Highlight = 1,
                Outline = 0.02f,
            },
            new(0, 0.9f, 0),
            default,
            new Vector3(g)
        );
        Part(
            root,
            "Glow",
            M.Fireball,
            Mat.Glow(t.accent, 0.35f),
            new(0, 0.9f, 0),
            default,
            new Vector3(1.5f * g)
        );
        var tail = Node(root, "Tail", new(0, 0.9f, 0));
        var trail = tail.AddComponent<Trail>();
        trail.Time = 0.25f * g;
        trail.Width = 0.7f * g;
        trail.Additive = true;
        trail.Colour = ColourGradient.Of(t.main, t.accent.WithAlpha(0));
        var embers = FighterParts.Burst(
            root,
            "Embers",
            t.main,
            t.accent,
            0,
            1,
            0.25f * g,
            0.4f,
            EmitterShape.Sphere,
            t.sparks
        );
        embers.Loop = true;
        embers.Bursts = [];
        embers.RateOverTime = grand ? 70 : 40;
        embers.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        return root;
    }
}
