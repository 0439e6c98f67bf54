using System.Numerics;
using Vantor.Ability;
using Vantor.Content.Shapes;
using Vantor.Game.Fighters;
using Vantor.Platform;
using Vantor.Platform.Navigation;
using Vantor.Platform.Particles;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;
using static Vantor.Content.Fighters.FighterParts;
using M = Vantor.Content.Fighters.FighterMeshes;
using Mat = Vantor.Content.Fighters.FighterMaterials;

namespace Vantor.Content.Fighters;

/// <summary>The fighter bodies, the two controller templates with their effects, the abilities and their projectiles.</summary>
internal static class FighterTemplates
{
    public const int CharacterLayer = 8;
    const float BodyRadius = 1.1f;

    static SceneObject Body(string name, bool bot, bool dashTrail = true)
    {
        var root = new SceneObject(name) { Layer = CharacterLayer };
        var body = root.AddComponent<Player>();
        body.preScaleRadius = BodyRadius;
        body.artTemplate = FighterModel.TemplateName;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = BodyRadius;
        trigger.Center = new Vector3(0, 0.8f, 0);
        body.aboveHeadPFXParent = Node(root, "AboveHead", new(0, 2.2f, 0)).Transform;
        if (dashTrail)
            DashTrail(root);
        if (bot)
        {
            var agent = root.AddComponent<NavAgent>();
            agent.StoppingDistance = 0.6f;
            agent.UpdateRotation = false;
            agent.AutoTraverseOffMeshLink = false;
            agent.Acceleration = 30;
        }
        return root;
    }

    /// <summary>The dash's dust runs while the fighter dashes; its ribbon bursts for a moment at each start.</summary>
    static void DashTrail(SceneObject body)
    {
        if (!Templates.Exists("FX_DashTrail"))
            return;
        var fx = Templates.Create("FX_DashTrail", body.Transform);
        var trail = fx.AddComponent<BoostTrail>();
        trail.mainPFX = fx.FindChild("Dust")?.GetComponent<ParticleEmitter>();
        if (fx.FindChild("Ribbon") is { } ribbon)
        {
            ribbon.SetActive(false);
            trail.burstPFX = [ribbon];
        }
    }

    static T Controller<T>(string name)
        where T : Controller, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<AbilityComponent>();
        var c = root.AddComponent<T>();
        c.levelUpPFX = FighterEffects.LevelUp();
        c.stunPFX = FighterEffects.Stun();
        c.healPFX = FighterEffects.Heal("HealPFX");
        c.healPickupPFX = FighterEffects.Heal("HealPickupPFX");
        c.shieldPFX = FighterEffects.Shield(out _);
        c.spinHitPFX = FighterEffects.Impact("SpinHitPFX", Palette.Gold, Colour.White);
        c.slamWarmupPFX = FighterEffects.SlamWarmup();
        c.flagHeldPFX = FighterEffects.FlagHeld();
        c.counterPFX = FighterEffects.Ring("CounterPFX", Palette.Info);
        c.reachAttackImpactPFX = FighterEffects.Impact(
            "ReachImpactPFX",
            Palette.Gold,
            Colour.White
        );
        c.spikeImpactPFX = FighterEffects.Impact(
            "SpikeImpactPFX",
            Palette.Gel,
            Colour.White,
            ParticleShape.Spark
        );
        c.attackImpactPfx = FighterEffects.Impact(
            "AttackImpactPFX",
            Colour.Hex("#FFF3B0"),
            Palette.Gold
        );
        c.counterImpactPfx = FighterEffects.Impact("CounterImpactPFX", Palette.Info, Colour.White);
        c.failedAttackImpactPfx = FighterEffects.Impact(
            "FailedImpactPFX",
            Palette.Stone,
            Colour.White,
            ParticleShape.Circle,
            6
        );
        c.blockedAttackImpactPfx = FighterEffects.Impact(
            "BlockedImpactPFX",
            Palette.Info,
            Palette.Gel,
            ParticleShape.Spark
        );
        c.startFireballPFX = FighterEffects.Impact(
            "StartFireballPFX",
            Colour.Hex("#FFB13D"),
            Colour.Hex("#FF5A2A"),
            ParticleShape.SoftDot
        );
        c.startHookPFX = FighterEffects.Impact(
            "StartHookPFX",
            Palette.Steel,
            Colour.White,
            ParticleShape.Spark,
            6
        );
        c.spawnPFX = FighterEffects.Spawn();
        c.abilityIndicator = FighterEffects.Indicator();
        c.attack1Pfx = FighterEffects.Swing("Attack1PFX", Colour.White);
        c.attack2Pfx = FighterEffects.Swing("Attack2PFX", Colour.White);
        c.attack3Pfx = FighterEffects.Swing("Attack3PFX", Palette.Gold);
        c.attack4Pfx = FighterEffects.Ring("Attack4PFX", Palette.Gold, 0.5f, 2.5f);
        c.counterAttackPfx = FighterEffects.Swing("CounterAttackPFX", Palette.Info);
        c.blockStartPFX = FighterEffects.Ring("BlockStartPFX", Palette.Info, 0.35f, 1.6f);
        c.blockPFX = FighterEffects.Block();
        c.successfulBlockPFX = FighterEffects.SuccessfulBlock();
        c.blockBrokenPFX = FighterEffects.Ring("BlockBrokenPFX", Palette.Danger);
        c.novaPFX = FighterEffects.Ring("NovaPFX", Palette.Gel);
        return c;
    }

    static SceneObject AbilityTemplate<T>(string name)
        where T : Vantor.Ability.Ability, new()
    {
        var root = new SceneObject(name);
        root.AddComponent<T>();
        return root;
    }

    /// <summary>The effect that trails a fireball in flight.</summary>
    const string FlightTrail = "FX_FireballTrail";

    /// <summary>The effect of a fireball bursting.</summary>
    const string Blast = "FX_FireballExplosion";

    /// <summary>The drawn ball flies this high over its point on the ground, and bursts there.</summary>
    internal const float FireballHeight = 0.9f;

    static SceneObject Fireball()
    {
        var root = new SceneObject("Fireball") { Tag = "FireBall" };
        var fireball = root.AddComponent<Fireball>();
        // The library's burst (flash, rolling flame, smoke, embers, a shock ring) reads as a blast on grass, where
        // the plain burst's pale dots did not; it is the one the bombs use.
        fireball.m_destroyPFX = Templates.Exists(Blast) ? Blast : "FX_FireballBurst";
        fireball.m_burstHeight = FireballHeight;
        Part(root, "Core", M.Fireball, Mat.Fire, new(0, FireballHeight, 0));
        Part(
            root,
            "Glow",
            M.Fireball,
            Mat.Glow(Colour.Hex("#FFD23F"), 0.35f),
            new(0, 0.9f, 0),
            default,
            new(1.5f, 1.5f, 1.5f)
        );
        // The flight reads as a comet: the effect library's hot ribbon, licking flames and sparks behind the ball,
        // whose own core is the bright ball itself. Fighter tests that stage no effect library get the plain tail.
        if (Templates.Exists(FlightTrail))
        {
            var flight = Templates.Create(FlightTrail, root.Transform);
            flight.Transform.LocalPosition = new Vector3(0, FireballHeight, 0);
            flight.FindChild("Core")?.SetActive(false);
            return root;
        }
        var tail = Node(root, "Tail", new(0, 0.9f, 0));
        var trail = tail.AddComponent<Trail>();
        trail.Time = 0.25f;
        trail.Width = 0.7f;
        trail.Additive = true;
        trail.Colour = ColourGradient.Of(Colour.Hex("#FFD23F"), Colour.Hex("#FF5A2A").WithAlpha(0));
        var sparks = Burst(
            root,
            "Embers",
            Colour.Hex("#FFD23F"),
            Colour.Hex("#FF5A2A"),
            0,
            1,
            0.25f,
            0.4f,
            EmitterShape.Sphere,
            ParticleShape.SoftDot
        );
        sparks.Loop = true;
        sparks.Bursts = [];
        sparks.RateOverTime = 40;
        sparks.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        return root;
    }

    static SceneObject Hook()
    {
        var root = new SceneObject("Hook");
        var hook = root.AddComponent<Hook>();
        // The flight turns the head by minus the chain's angle (a quarter turn on a straight throw), so its model
        // sits a quarter turn the other way and points along the throw.
        var head = Node(root, "Head", new(0, 0.9f, 0));
        Part(head, "Model", M.HookHead, Mat.Steel, Vector3.Zero, new(0, 90, 0), new(2.2f));
        // Laid flat: the flight's roll about z then swings the chain within the ground plane, from hook to thrower.
        var chain = Part(
            root,
            "Chain",
            M.Chain,
            new Material(Palette.Steel) { Highlight = 0.8f, Rim = 0.3f },
            new(0, 0.9f, 0),
            new(90, 0, 0),
            new(1, 1.6f, 1.6f)
        );
        hook.chain = chain.GetComponent<MeshRenderer>();
        hook.hook = [head.Transform];
        hook.castPFX = "FX_HookCast";
        hook.destroyPFX = "FX_HookBreak";
        return root;
    }

    static SceneObject Slam()
    {
        var root = new SceneObject("Slam");
        root.AddComponent<Slam>().m_pfxToSpawnTemplate = "FX_SlamWave";
        var trigger = root.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        trigger.Radius = 1;
        return root;
    }

    static SceneObject Crown()
    {
        var root = new SceneObject("Crown");
        // The leader's crown is placed at twice its size above the head, so the model itself is small.
        var model = new SceneObject("Model", root);
        model.Transform.LocalScale = new Vector3(0.3f);
        Part(model, "Band", M.CrownBand, Mat.Gold, Vector3.Zero);
        for (var i = 0; i < 5; i++)
        {
            var a = i / 5f * MathF.Tau;
            Part(
                model,
                "Spike",
                M.CrownSpike,
                Mat.Gold,
                new(MathF.Cos(a) * 0.45f, 0.05f, MathF.Sin(a) * 0.45f)
            );
        }
        return root;
    }

    public static void Register()
    {
        Templates.Register(FighterModel.TemplateName, FighterModel.Build);
        // The results and death screens dress this copy of the model in a fighter's look.
        Templates.Register("DisplayFighter", FighterModel.Build);
        Templates.Register("Player", () => Body("Player", false));
        Templates.Register("Player_Bot", () => Body("Player_Bot", true));
        // The same bodies for a fighter that brings back the dash trail of its last life.
        Templates.Register("Player_NoDashTrail", () => Body("Player", false, dashTrail: false));
        Templates.Register(
            "Player_Bot_NoDashTrail",
            () => Body("Player_Bot", true, dashTrail: false)
        );
        Templates.Register(
            "PlayerController",
            () => Controller<PlayerController>("PlayerController").Owner
        );
        Templates.Register("BotController", () => Controller<BotController>("BotController").Owner);
        Templates.Register(
            "Ability_Dash",
            () =>
            {
                var o = AbilityTemplate<DashAbility>("Ability_Dash");
                var dash = o.GetComponent<DashAbility>()!;
                dash.DashBeginPFX = "FX_DashPuff";
                dash.DashEndPFX = "FX_DashPuff";
                return o;
            }
        );
        Templates.Register(
            "Ability_Fireball",
            () => AbilityTemplate<FireballAbility>("Ability_Fireball")
        );
        Templates.Register("Ability_Hook", () => AbilityTemplate<HookAbility>("Ability_Hook"));
        Templates.Register("Ability_Slam", () => AbilityTemplate<SlamAbility>("Ability_Slam"));
        Templates.Register(
            "Ability_SpinAttack",
            () => AbilityTemplate<SpinAttack>("Ability_SpinAttack")
        );
        Templates.Register(
            "Ability_JumpAttack",
            () => AbilityTemplate<JumpAttack>("Ability_JumpAttack")
        );
        Templates.Register("Fireball", Fireball);
        Templates.Register("Hook", Hook);
        Templates.Register("Slam", Slam);
        Templates.Register("Crown", Crown);
    }
}
