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

/// <summary>The fighters' effects: each controller's own replayable set, and the free-standing bursts.</summary>
internal static partial class FighterEffects
{
    static readonly Colour Gold = Palette.Gold;
    static readonly Colour White = Colour.White;

    static SceneObject Effect(
        string name,
        float lifetime,
        float popScale = 1,
        float spin = 0,
        bool destroy = false
    )
    {
        var root = new SceneObject(name);
        var fx = root.AddComponent<PooledEffect>();
        fx.lifetime = lifetime;
        fx.destroyWhenDone = destroy;
        fx.popScale = popScale;
        fx.spinDegreesPerSecond = spin;
        return root;
    }

    static SceneObject WithPop(
        SceneObject root,
        Mesh mesh,
        Material material,
        Vector3 position,
        Vector3 euler = default
    )
    {
        var pop = Part(root, "Pop", mesh, material, position, euler);
        root.GetComponent<PooledEffect>()!.pop = pop.Transform;
        return root;
    }

    public static SceneObject LevelUp() => Effects.EffectLibrary.FighterLevelUp();

    public static SceneObject Stun()
    {
        // Circling stars on a glowing halo around the head, wider than the body so that hats never cover them and
        // low enough to stay clear of the health bar: a stunned fighter reads as stunned from across the arena.
        var root = Effect("StunPFX", 0, 1, 200);
        var pop = Node(root, "Stars", new(0, 2.1f, 0));
        root.GetComponent<PooledEffect>()!.pop = pop.Transform;
        Part(
            pop,
            "Halo",
            M.Ring,
            Mat.Glow(Gold, 0.75f),
            Vector3.Zero,
            default,
            new(0.95f, 1.4f, 0.95f)
        );
        const int stars = 5;
        for (var i = 0; i < stars; i++)
        {
            var a = i * MathF.Tau / stars;
            Part(
                pop,
                "Star",
                M.Star,
                Mat.Stun,
                new(MathF.Cos(a) * 1.25f, 0.12f * MathF.Sin(3 * a), MathF.Sin(a) * 1.25f),
                new(70, -a * 180 / MathF.PI, 0),
                new(i % 2 == 0 ? 1.5f : 1.15f)
            );
        }
        Effects.EffectLibrary.StunLayers(pop, 1.25f);
        return root;
    }

    static readonly Material HealCross = new(Palette.Confirm) { Rim = 0.5f, Highlight = 0.7f };

    static readonly Colour HealShade = Effects.EffectLibrary.HealShade;

    /// <summary>The heal's ring: the health green lifted towards white, to shine over its pool.</summary>
    static readonly Colour HealRing = Colour.Hex("#8CF596");

    /// <summary>
    /// A heal: a bright green ring swells on the ground over a pool of deep green a little wider than it, so it
    /// stands off bright grass; a plus rises over the head and bubbles float up.
    /// </summary>
    public static SceneObject Heal(string name)
    {
        var root = Effect(name, 0.9f, 1.25f);
        var pop = Node(root, "Pop");
        root.GetComponent<PooledEffect>()!.pop = pop.Transform;
        Part(pop, "Ring", M.Ring, Mat.Glow(HealRing), new(0, 0.1f, 0), default, new(0.9f, 1, 0.9f));
        Part(
            pop,
            "Glow",
            M.Disc,
            Mat.Decal(HealShade, 0.6f),
            new(0, 0.08f, 0),
            default,
            new(1.05f, 1, 1.05f)
        );
        // High enough to clear the name plate over the head: lower, the plate hid all but its top arm. A pickup
        // lifts it further over a leader's plate, which rises over the crown.
        var plus = Node(pop, "Plus", new(0, 3.6f, 0));
        root.GetComponent<PooledEffect>()!.upright = plus.Transform;
        var cross = HealCross;
        var bar = new Vector3(2.2f, 2.6f, 2);
        Part(plus, "Across", M.Brow, cross, Vector3.Zero, default, bar);
        Part(plus, "Up", M.Brow, cross, Vector3.Zero, new(0, 0, 90), bar);
        var e = Burst(
            root,
            "Rise",
            Palette.Confirm,
            White,
            18,
            2.5f,
            0.3f,
            0.9f,
            EmitterShape.Circle,
            ParticleShape.Circle,
            gravity: -2
        );
        e.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        Burst(
            root,
            "Sparkle",
            White,
            Palette.Confirm,
            10,
            1.5f,
            0.28f,
            0.8f,
            EmitterShape.Ring,
            ParticleShape.Star,
            gravity: -4
        ).Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        Effects.EffectLibrary.HealLayers(root);
        return root;
    }

    /// <summary>The shield bubble's radius, as its mesh is made.</summary>
    const float BubbleRadius = 1.25f;

    public static SceneObject Shield(out PFXPauseResume pause)
    {
        var root = new SceneObject("ShieldPFX");
        var bubble = Part(root, "Bubble", M.Bubble, Mat.Shield, new(0, 0.9f, 0));
        Effects.EffectLibrary.ShieldLayers(bubble, BubbleRadius, 0.9f);
        pause = root.AddComponent<PFXPauseResume>();
        // Built hidden: a bot waiting to join keeps its effects where they were made, at the arena's middle,
        // and its bubble shows first when the bot raises a shield.
        root.SetActive(false);
        return root;
    }

    public static SceneObject Block()
    {
        var root = new SceneObject("BlockPFX");
        Part(
            root,
            "Bubble",
            M.Bubble,
            Mat.Block,
            new(0, 0.9f, 0),
            default,
            new(1.08f, 1.08f, 1.08f)
        );
        return root;
    }

    public static SlamWarmupDisplay SlamWarmup()
    {
        var root = new SceneObject("SlamWarmupPFX");
        var display = root.AddComponent<SlamWarmupDisplay>();
        // The rings lie on the ground whatever the fighter's pose.
        root.AddComponent<Game.Core.ZeroRotation>();
        var outer = Part(root, "Outer", M.Ring, Mat.Hostile, new(0, 0.06f, 0));
        var inner = Part(root, "Inner", M.Disc, Mat.Decal(Palette.Danger, 0.35f), new(0, 0.05f, 0));
        display.OuterCircle = outer.Transform;
        display.InnerCircle = inner.Transform;
        display.meshRadius = 1;
        // Friendly rings green, hostile ones red, so danger reads before it lands.
        foreach (var ring in new[] { outer, inner })
            ring.AddComponent(
                new ColourBasedOnFriendly
                {
                    friendlyColor = Palette.Confirm,
                    hostileColor = Palette.Danger,
                }
            );
        return display;
    }

    public static SceneObject FlagHeld()
    {
        var root = new SceneObject("FlagHeldPFX");
        Part(
            root,
            "Glow",
            M.Ring,
            Mat.Glow(Gold, 0.7f),
            new(0, 0.08f, 0),
            default,
            new(1.3f, 1, 1.3f)
        );
        var e = Burst(
            root,
            "Sparkle",
            Gold,
            White,
            0,
            1.5f,
            0.25f,
            0.8f,
            EmitterShape.Circle,
            ParticleShape.Star,
            gravity: -1
        );
        e.Loop = true;
        e.RateOverTime = 8;
        e.Bursts = [];
        root.AddComponent<Game.Match.Flag>();
        return root;
    }

    public static SceneObject Impact(
        string name,
        Colour a,
        Colour b,
        ParticleShape look = ParticleShape.Star,
        int count = 12
    )
    {
        var root = WithPop(
            Effect(name, 0.35f, 0.9f),
            M.Star,
            Mat.Glow(a, 0.95f),
            Vector3.Zero,
            new(-60, 0, 0)
        );
        Burst(root, "Spark", a, b, count, 6, 0.3f, 0.35f, EmitterShape.Sphere, look);
        return root;
    }

    public static SceneObject Swing(string name, Colour c)
    {
        var root = Effect(name, 0.3f);
        Burst(
            root,
            "Glint",
            c,
            White,
            8,
            4,
            0.22f,
            0.25f,
            EmitterShape.Hemisphere,
            ParticleShape.Spark
        ).Transform.LocalPosition = new Vector3(0, 0.9f, 1.2f);
        return root;
    }

    public static SceneObject Spawn()
    {
        var root = WithPop(
            Effect("SpawnPFX", 0.8f, 1.5f),
            M.Ring,
            Mat.Glow(Palette.Gel),
            new(0, 0.1f, 0)
        );
        Burst(
            root,
            "Puff",
            Palette.Gel,
            White,
            20,
            4,
            0.4f,
            0.7f,
            EmitterShape.Hemisphere,
            ParticleShape.Smoke
        );
        return root;
    }

    /// <summary>A burst of one colour on the ground: a ring with a soft glow inside that swells, and sparks thrown from its rim.</summary>
    public static SceneObject Ring(string name, Colour c, float lifetime = 0.5f, float scale = 1.4f)
    {
        var root = Effect(name, lifetime, scale);
        var pop = Node(root, "Pop");
        root.GetComponent<PooledEffect>()!.pop = pop.Transform;
        Part(pop, "Ring", M.Ring, Mat.Glow(c), new(0, 0.1f, 0));
        Part(
            pop,
            "Inner",
            M.Ring,
            Mat.Glow(White, 0.6f),
            new(0, 0.11f, 0),
            default,
            new(0.7f, 1, 0.7f)
        );
        Part(pop, "Glow", M.Disc, Mat.Decal(c, 0.4f), new(0, 0.08f, 0));
        Burst(
            root,
            "Sparks",
            c,
            White,
            16,
            5 * scale,
            0.25f,
            lifetime,
            EmitterShape.Ring,
            ParticleShape.Spark
        ).Transform.LocalPosition = new Vector3(0, 0.25f, 0);
        return root;
    }

    /// <summary>The ring of a successful block; its "Radius" child is scaled to the stun radius.</summary>
    public static SceneObject SuccessfulBlock()
    {
        var root = Effect("SuccessfulBlockPFX", 0.45f);
        Part(root, "Radius", M.Ring, Mat.Glow(Palette.Info), new(0, 0.08f, 0));
        Burst(
            root,
            "Spark",
            Palette.Info,
            White,
            14,
            6,
            0.3f,
            0.4f,
            EmitterShape.Sphere,
            ParticleShape.Spark
        );
        return root;
    }

    public static AbilityDirectionIndicator Indicator()
    {
        var root = new SceneObject("AbilityIndicator");
        var indicator = root.AddComponent<AbilityDirectionIndicator>();
        var circle = Node(root, "InnerCircle");
        Part(
            circle,
            "Arrow",
            M.Disc,
            Mat.Friendly,
            new(0, 0.05f, 2.2f),
            default,
            new(0.35f, 1, 1.8f)
        );
        Part(circle, "Ring", M.Ring, Mat.Friendly, new(0, 0.05f, 0), default, new(1.2f, 1, 1.2f));
        var cone = Node(root, "AngleArea");
        Part(cone, "Fan", M.Cone, Mat.Friendly, new(0, 0.05f, 0.45f), default, new(0.55f, 1, 0.6f));
        indicator.innerCircle = circle;
        indicator.angleAreaJumpAttack = cone;
        return indicator;
    }

    /// <summary>Metres of the bomb's blast, so the aimed marker shows where it will hurt.</summary>
    const float BombBlastRadius = 3;

    /// <summary>The ground marker ahead of a fighter aiming a bomb: the blast's ring over a faint fill.</summary>
    public static Game.Match.BombRange BombRangeMarker()
    {
        var root = new SceneObject("BombRange");
        var range = root.AddComponent<Game.Match.BombRange>();
        // A circle on the ground whatever way the fighter faces.
        root.AddComponent<Game.Core.ZeroRotation>();
        var blast = new Vector3(BombBlastRadius, 1, BombBlastRadius);
        var ring = Part(root, "Ring", M.Ring, Mat.Friendly, new(0, 0.07f, 0), default, blast);
        Part(
            root,
            "Fill",
            M.Disc,
            Mat.Decal(Palette.Info, 0.22f),
            new(0, 0.06f, 0),
            default,
            blast
        );
        Part(root, "Centre", M.Disc, Mat.Friendly, new(0, 0.08f, 0), default, new(0.35f, 1, 0.35f));
        range.sr = ring.GetComponent<MeshRenderer>();
        return range;
    }
}
