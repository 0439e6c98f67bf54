using System.Numerics;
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
/// theme, as "FX_{ability}_{theme}_{level}", and grander at level 2 (bigger, denser, with a second ring of sparks).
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
            "Dash" => Burst(name, t, grand, 0.7f, 1.3f, Vector3.Zero, destroy: true),
            "Slam" => Burst(name, t, grand, 0.6f, 1.7f, new(0, 0.1f, 0), destroy: true),
            "Spin" => Spin(name, t, grand),
            "Jump" => Burst(name, t, grand, 0.5f, 1.5f, new(0, 0.1f, 0), destroy: false),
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

    /// <summary>A glowing ring that pops out with a burst of the theme's sparks: dash, slam and jump.</summary>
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
            FighterParts
                .Burst(
                    root,
                    "Crown",
                    Colour.White,
                    t.main,
                    14,
                    9,
                    0.26f,
                    0.45f,
                    EmitterShape.Sphere,
                    ParticleShape.Star
                )
                .Transform.LocalPosition = at + new Vector3(0, 0.9f, 0);
        return root;
    }

    /// <summary>A flash of the theme's sparks at a point of the body: swings and the hook's throw, replayed.</summary>
    static SceneObject Sparks(string name, Theme t, bool grand, Vector3 at)
    {
        var g = Grow(grand);
        var root = Root(name, 0.35f, 1, destroy: false);
        FighterParts
            .Burst(
                root,
                "Glint",
                t.main,
                t.accent,
                Count(12, grand),
                5 * g,
                0.26f * g,
                0.3f,
                EmitterShape.Hemisphere,
                t.sparks
            )
            .Transform.LocalPosition = at;
        if (grand)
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
        return root;
    }

    /// <summary>The spin's whirl in the theme's colour, with sparks thrown off; it removes itself.</summary>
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
