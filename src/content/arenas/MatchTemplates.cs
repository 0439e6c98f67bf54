using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Particles;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The templates of the arena's things: blobs, pips, crates, pickups and their spawners, bombs, spikes.</summary>
internal static class MatchTemplates
{
    public const string Blob = "SmallBlob";
    public const string BlobArt = "SmallBlobArt";
    public const string BlobBurst = "BlobBurst";
    public const string NpcPipName = "NpcPip";
    public const string StatPipName = "StatPip";
    public const string Crate = "StatPipCrate";
    public const string Platform = "PickupPlatform";
    public const string BombName = "Bomb";
    public const string SpikeName = "Spike";
    public const string HeldFlag = "HeldFlagEffect";
    public const string Ring = "DeathWallRing";
    public const string GrassName = "Grass";
    public const string SpawnFlash = "PickupSpawnFlash";
    public const int CrateLayer = 13;

    /// <summary>A pip's crystal turns a full time in about three seconds: alive, not busy.</summary>
    const float PipSpinDegreesPerSecond = 120;

    /// <summary>The ring starts round the meadow's corners, so that nobody starts outside it.</summary>
    public const float RingStartRadius = 58;

    public static void Register()
    {
        Templates.Register(Blob, BuildBlob);
        Templates.Register(BlobArt, BuildBlobArt);
        Templates.Register(BlobBurst, BuildBurst);
        Templates.Register(NpcPipName, () => BuildPip<NpcPip>(NpcPipName, NpcPipColour));
        Templates.Register(StatPipName, () => BuildPip<StatPip>(StatPipName, StatPipColour));
        Templates.Register(Crate, BuildCrate);
        Templates.Register(Platform, BuildPlatform);
        Templates.Register(SpawnFlash, BuildSpawnFlash);
        Templates.Register(
            ArenaRules.RandomSpawner,
            () => BuildSpawner(ArenaRules.RandomSpawner, Pickup.Types.None)
        );
        Templates.Register(
            ArenaRules.MagicBombSpawner,
            () => BuildSpawner(ArenaRules.MagicBombSpawner, Pickup.Types.MagicBomb)
        );
        Templates.Register(
            ArenaRules.FlagSpawner,
            () => BuildSpawner(ArenaRules.FlagSpawner, Pickup.Types.Flag)
        );
        PickupTemplates.Register();
        Templates.Register(BombName, BuildBomb);
        Templates.Register(SpikeName, BuildSpike);
        Templates.Register(HeldFlag, BuildHeldFlag);
        Templates.Register(Ring, BuildRing);
        Templates.Register(
            GrassName,
            () =>
                ArenaKit.GrassPatch(
                    null!,
                    Vector3.Zero,
                    2.2f,
                    Colour.Hex("#3BB35A"),
                    Colour.Hex("#1F7F3C"),
                    99
                )
        );
    }

    /// <summary>How far from its root a food blob's art can reach, pulse and spawn overshoot included.</summary>
    internal const float BlobGroupRadius = 1.5f;

    static SceneObject BuildBlob()
    {
        var root = new SceneObject(Blob);
        // The body reaches under a unit from the root at the pulse's widest; the bound leaves room to spare.
        root.Transform.GroupRadius = BlobGroupRadius;
        root.AddComponent(new NPC { artTemplate = BlobArt });
        return root;
    }

    /// <summary>A round jelly blob: an inner body that takes the blob's colour and a glossy highlight.</summary>
    static SceneObject BuildBlobArt()
    {
        var art = new SceneObject(BlobArt);
        var pulse = ArenaKit.Node("Pulse", art.Transform, Vector3.Zero);
        var body = ArenaKit.Prop(
            "Body",
            pulse.Transform,
            ArenaMeshes.Sphere(12),
            new Material(Colour.White)
            {
                ShadowColour = Colour.Hex("#B9AEE6"),
                Outline = 0.05f,
                OutlineColour = Colour.Hex("#3A2F55"),
                Rim = 0.45f,
                Highlight = 0.8f,
            },
            new Vector3(0, 0.3f, 0),
            new Vector3(0.62f, 0.56f, 0.62f)
        );
        ArenaKit.Prop(
            "Gloss",
            pulse.Transform,
            ArenaMeshes.Sphere(3),
            ArenaKit.Glow(Colour.White, 1),
            new Vector3(-0.12f, 0.46f, -0.1f),
            new Vector3(0.14f, 0.1f, 0.14f),
            0,
            false
        );
        art.AddComponent(
            new NPCArtContainer
            {
                deathPFXTemplate = BlobBurst,
                blobInnerRenderer = body.GetComponent<MeshRenderer>(),
                animScaleTarget = pulse.Transform,
            }
        );
        return art;
    }

    /// <summary>The eaten burst: a splash of droplets and a ring, tinted in the blob's colour by its colouring part.</summary>
    static SceneObject BuildBurst()
    {
        var burst = new SceneObject(BlobBurst);
        burst.AddComponent(
            new ParticleEmitter
            {
                Loop = false,
                Duration = 0.6f,
                RateOverTime = 0,
                Bursts = [new Burst(0, 14)],
                Shape = EmitterShape.Hemisphere,
                Radius = 0.25f,
                Speed = new FloatRange(2.5f, 5f),
                Lifetime = new FloatRange(0.35f, 0.6f),
                Size = new FloatRange(0.22f, 0.4f),
                Gravity = 0.8f,
                Drag = 1.5f,
                SizeOverLifetime = ParticleCurve.Smooth(1, 0.2f),
                ParticleShape = ParticleShape.Circle,
                Space = SimulationSpace.World,
            }
        );
        var ring = ArenaKit.Node("Ring", burst.Transform, new Vector3(0, 0.1f, 0));
        ring.AddComponent(
            new ParticleEmitter
            {
                Loop = false,
                Duration = 0.5f,
                RateOverTime = 0,
                Bursts = [new Burst(0, 1)],
                Shape = EmitterShape.Point,
                Speed = 0,
                Lifetime = 0.3f,
                Size = 0.6f,
                SizeOverLifetime = ParticleCurve.Smooth(0.6f, 2.4f),
                AlphaOverLifetime = ParticleCurve.Linear(0.9f, 0),
                ParticleShape = ParticleShape.Ring,
            }
        );
        burst.AddComponent(
            new ColourBasedOnBlob
            {
                particleRenderers = [.. burst.GetComponentsInChildren<ParticleEmitter>(true)],
            }
        );
        return burst;
    }

    static readonly Colour NpcPipColour = Colour.Hex("#FFD23F");
    static readonly Colour StatPipColour = Colour.Hex("#6FE3FF");

    /// <summary>Each pip kind's three materials, made once: pips are thrown by the dozen and never retinted.</summary>
    static readonly Dictionary<
        string,
        (Material gem, Material pool, Material flash)
    > pipMaterials = [];

    static (Material gem, Material pool, Material flash) PipMaterials(string name, Colour colour)
    {
        if (pipMaterials.TryGetValue(name, out var made))
            return made;
        var gem = ArenaKit.Toon(colour, 0.05f);
        gem.Emission = colour.Scaled(0.55f);
        gem.Highlight = 0.9f;
        made = (
            gem,
            ArenaKit.Glow(colour.WithAlpha(0.45f), 0.9f, true),
            ArenaKit.Glow(colour.WithAlpha(0.6f), 1, true)
        );
        pipMaterials[name] = made;
        return made;
    }

    /// <summary>
    /// A pip: a tall spinning crystal, pointed where the food blobs are round, that glints as it flies and, once down,
    /// sits in a glowing pool with a ring that rings out as it lands, so a thrown handful reads among the blobs.
    /// </summary>
    static SceneObject BuildPip<T>(string name, Colour colour)
        where T : Component, new()
    {
        var root = new SceneObject(name);
        var materials = PipMaterials(name, colour);
        var gem = ArenaKit.Prop(
            "Gem",
            root.Transform,
            ArenaMeshes.Lathe(
                "PipCrystal",
                [new(0, 0), new(0.3f, 0.5f), new(0.3f, 0.62f), new(0, 1.2f)],
                6
            ),
            materials.gem,
            // Floating clear of the ground, so its lower point never reads as feet.
            new Vector3(0, 0.35f, 0),
            new Vector3(1.2f)
        );
        gem.AddComponent(
            new Rotator
            {
                speed = PipSpinDegreesPerSecond,
                vector = Vector3.UnitY,
                randomOffset = true,
                space = Rotator.Space.Self,
            }
        );
        ArenaKit
            .Node("Glint", root.Transform, new Vector3(0, 1.1f, 0))
            .AddComponent(
                new ParticleEmitter
                {
                    Duration = 1,
                    RateOverTime = 3,
                    Shape = EmitterShape.Sphere,
                    Radius = 0.35f,
                    Speed = new FloatRange(0.2f, 0.5f),
                    Lifetime = new FloatRange(0.4f, 0.7f),
                    Size = new FloatRange(0.25f, 0.4f),
                    StartColour = ColourPick.Between(Colour.White, colour),
                    SizeOverLifetime = ParticleCurve.Pop(),
                    ParticleShape = ParticleShape.Star,
                    Additive = true,
                    Space = SimulationSpace.World,
                    MaxParticles = 6,
                }
            );
        // Shown from the landing on (the pip restarts it then): a pool on the ground only where it lies.
        var landed = ArenaKit.Node("Landed", root.Transform, Vector3.Zero);
        ArenaKit.Prop(
            "Pool",
            landed.Transform,
            ArenaMeshes.Disc(24),
            materials.pool,
            new Vector3(0, 0.03f, 0),
            new Vector3(1.5f, 1, 1.5f),
            0,
            false
        );
        landed.AddComponent(
            new ParticleEmitter
            {
                Loop = false,
                Duration = 0.4f,
                RateOverTime = 0,
                Bursts = [new Burst(0, 1)],
                Shape = EmitterShape.Point,
                Speed = 0,
                Lifetime = 0.35f,
                Size = 0.8f,
                StartColour = colour,
                SizeOverLifetime = ParticleCurve.Smooth(0.5f, 2.6f),
                AlphaOverLifetime = ParticleCurve.Linear(0.9f, 0),
                ParticleShape = ParticleShape.Ring,
                Additive = true,
            }
        );
        landed.SetActive(false);
        var collected = ArenaKit.Prop(
            "CollectFlash",
            root.Transform,
            ArenaMeshes.Sphere(10),
            materials.flash,
            new Vector3(0, 0.4f, 0),
            new Vector3(0.9f),
            0,
            false
        );
        collected.AddComponent(
            new ParticleEmitter
            {
                Loop = false,
                Duration = 0.5f,
                RateOverTime = 0,
                Bursts = [new Burst(0, 7)],
                Shape = EmitterShape.Sphere,
                Radius = 0.2f,
                Speed = new FloatRange(2f, 3.5f),
                Lifetime = new FloatRange(0.3f, 0.5f),
                Size = new FloatRange(0.3f, 0.45f),
                StartColour = ColourPick.Between(Colour.White, colour),
                SizeOverLifetime = ParticleCurve.Smooth(1, 0),
                Drag = 3,
                ParticleShape = ParticleShape.Star,
                Additive = true,
                Space = SimulationSpace.World,
            }
        );
        var pip = root.AddComponent<T>();
        switch (pip)
        {
            case NpcPip npcPip:
                npcPip.onHitGroundPFX = landed;
                npcPip.collectedPFX = collected;
                break;
            case StatPip statPip:
                statPip.onHitGroundPFX = landed;
                statPip.collectedPFX = collected;
                break;
        }
        return root;
    }

    static SceneObject BuildCrate()
    {
        var root = new SceneObject(Crate);
        var wood = ArenaKit.Toon("#C98A4B", 0.045f);
        var box = ArenaKit.Prop(
            "Box",
            root.Transform,
            ArenaMeshes.RoundedBox(new Vector3(2, 2, 2), 0.22f),
            wood,
            new Vector3(0, 1, 0),
            Vector3.One
        );
        var band = ArenaKit.Toon("#7A4E34", 0.02f);
        ArenaKit.Prop(
            "Band",
            root.Transform,
            ArenaMeshes.RoundedBox(new Vector3(2.08f, 0.3f, 2.08f), 0.1f),
            band,
            new Vector3(0, 0.5f, 0),
            Vector3.One,
            0,
            false
        );
        ArenaKit.Prop(
            "Band",
            root.Transform,
            ArenaMeshes.RoundedBox(new Vector3(2.08f, 0.3f, 2.08f), 0.1f),
            band,
            new Vector3(0, 1.5f, 0),
            Vector3.One,
            0,
            false
        );
        ArenaKit.Prop(
            "Star",
            root.Transform,
            ArenaMeshes.Sphere(8),
            ArenaKit.Glow(Colour.Hex("#6FE3FF"), 1),
            new Vector3(0, 1, -1.02f),
            new Vector3(0.5f, 0.5f, 0.1f),
            0,
            false
        );
        var hit = ArenaKit.Prop(
            "HitFlash",
            root.Transform,
            ArenaMeshes.Sphere(10),
            ArenaKit.Glow(Colour.White.WithAlpha(0.5f), 1, true),
            new Vector3(0, 1, 0),
            new Vector3(2.6f),
            0,
            false
        );
        hit.SetActive(false);
        var broken = ArenaKit.Node("Break", root.Transform, new Vector3(0, 0.6f, 0));
        for (var i = 0; i < 6; i++)
        {
            var a = i / 6f * MathF.Tau;
            ArenaKit.Prop(
                "Plank",
                broken.Transform,
                ArenaMeshes.RoundedBox(new Vector3(1.1f, 0.2f, 0.4f), 0.06f),
                wood,
                new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 1.1f,
                Vector3.One,
                i * 60,
                false
            );
        }
        CrateBreakBursts(broken.Transform, wood.Colour, band.Colour);
        broken.SetActive(false);
        root.AddComponent(
            new StatPipCrate
            {
                healthBarTemplate = "StatsBarCrate",
                rendererToFlash = box.GetComponent<MeshRenderer>(),
                onHitFlashMaterial = ArenaKit.Toon("#FFF1DC", 0.045f),
                onHitPFX = hit,
                breakPFX = broken,
                animator = root.AddComponent(new Animator { Controller = MatchAnimations.Crate() }),
            }
        );
        var collider = ArenaKit.Node("Collider", root.Transform, new Vector3(0, 1, 0));
        collider.Layer = CrateLayer;
        collider.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
        return root;
    }

    /// <summary>
    /// What a breaking crate throws besides its planks: wood chips that tumble and fall, a puff of dust, and a flash
    /// and ring in the pips' colour, so the break reads as pips set free. Their node spreads with the flying planks,
    /// so they keep their own size.
    /// </summary>
    static void CrateBreakBursts(Transform parent, Colour wood, Colour dark)
    {
        var pipColour = Colour.Hex("#6FE3FF");
        ArenaKit
            .Node("Chips", parent, new Vector3(0, 0.6f, 0))
            .AddComponent(
                new ParticleEmitter
                {
                    Loop = false,
                    Duration = 0.8f,
                    RateOverTime = 0,
                    Bursts = [new Burst(0, 16)],
                    Shape = EmitterShape.Hemisphere,
                    Radius = 0.8f,
                    Speed = new FloatRange(4, 8),
                    Lifetime = new FloatRange(0.5f, 0.8f),
                    Size = new FloatRange(0.25f, 0.5f),
                    Rotation = new FloatRange(0, 360),
                    AngularVelocity = new FloatRange(-540, 540),
                    StartColour = ColourPick.Between(wood, dark),
                    Gravity = 2.5f,
                    Drag = 1,
                    SizeOverLifetime = ParticleCurve.Points((0, 1), (0.8f, 1), (1, 0)),
                    ParticleShape = ParticleShape.Square,
                    Space = SimulationSpace.World,
                    ScaleWithObject = false,
                }
            );
        ArenaKit
            .Node("Dust", parent, new Vector3(0, 0.3f, 0))
            .AddComponent(
                new ParticleEmitter
                {
                    Loop = false,
                    Duration = 1,
                    RateOverTime = 0,
                    Bursts = [new Burst(0, 7)],
                    Shape = EmitterShape.Circle,
                    Radius = 1,
                    Speed = new FloatRange(1, 2.2f),
                    Lifetime = new FloatRange(0.6f, 0.9f),
                    Size = new FloatRange(1, 1.6f),
                    StartColour = ColourPick.Between(Colour.Hex("#E8DCC8"), Colour.Hex("#B9AEE6")),
                    Drag = 2,
                    SizeOverLifetime = ParticleCurve.Smooth(0.6f, 1.5f),
                    AlphaOverLifetime = ParticleCurve.Linear(0.7f, 0),
                    ParticleShape = ParticleShape.Smoke,
                    Space = SimulationSpace.World,
                    ScaleWithObject = false,
                }
            );
        ArenaKit
            .Node("Release", parent, new Vector3(0, 0.5f, 0))
            .AddComponent(
                new ParticleEmitter
                {
                    Loop = false,
                    Duration = 0.6f,
                    RateOverTime = 0,
                    Bursts = [new Burst(0, 10)],
                    Shape = EmitterShape.Sphere,
                    Radius = 0.4f,
                    Speed = new FloatRange(2.5f, 4.5f),
                    Lifetime = new FloatRange(0.35f, 0.55f),
                    Size = new FloatRange(0.35f, 0.6f),
                    StartColour = ColourPick.Between(Colour.White, pipColour),
                    Drag = 2.5f,
                    SizeOverLifetime = ParticleCurve.Smooth(1, 0),
                    ParticleShape = ParticleShape.Star,
                    Additive = true,
                    Space = SimulationSpace.World,
                    ScaleWithObject = false,
                }
            );
        ArenaKit
            .Node("Shockwave", parent, new Vector3(0, 0.1f, 0))
            .AddComponent(
                new ParticleEmitter
                {
                    Loop = false,
                    Duration = 0.5f,
                    RateOverTime = 0,
                    Bursts = [new Burst(0, 1)],
                    Shape = EmitterShape.Point,
                    Speed = 0,
                    Lifetime = 0.4f,
                    Size = 2,
                    StartColour = pipColour,
                    SizeOverLifetime = ParticleCurve.Smooth(0.5f, 3.2f),
                    AlphaOverLifetime = ParticleCurve.Linear(0.9f, 0),
                    ParticleShape = ParticleShape.Ring,
                    Additive = true,
                    ScaleWithObject = false,
                }
            );
    }

    /// <summary>A round stone stand with a ring of bar segments that light up as the next pickup comes.</summary>
    static SceneObject BuildPlatform()
    {
        var root = new SceneObject(Platform);
        ArenaKit.Prop(
            "Base",
            root.Transform,
            ArenaMeshes.Cylinder(24),
            ArenaKit.Toon("#E2DAF5", 0.04f),
            Vector3.Zero,
            new Vector3(2.6f, 0.22f, 2.6f)
        );
        ArenaKit.Prop(
            "Top",
            root.Transform,
            ArenaMeshes.Disc(24),
            ArenaKit.Toon("#8F7BFF", 0),
            new Vector3(0, 0.22f, 0),
            new Vector3(2.1f, 1, 2.1f),
            0,
            false
        );
        const int count = 12;
        var segments = new SceneObject[count];
        var mesh = ArenaMeshes.RoundedBox(new Vector3(0.34f, 0.1f, 0.2f), 0.04f);
        for (var i = 0; i < count; i++)
        {
            var a = -i / (float)count * MathF.Tau + MathF.PI / 2;
            var at = new Vector3(MathF.Cos(a), 0.27f, MathF.Sin(a)) * new Vector3(1.15f, 1, 1.15f);
            segments[i] = ArenaKit.Prop(
                "Segment",
                root.Transform,
                mesh,
                ArenaKit.Glow(Colour.Hex("#FFC83D"), 1),
                at,
                Vector3.One,
                -a * VMath.Rad2Deg + 90,
                false
            );
        }
        var bar = ArenaKit
            .Node("Bar", root.Transform, Vector3.Zero)
            .AddComponent(new FillBar { segments = segments });
        root.AddComponent(new PickupPlatform { fillBars = [bar] });
        return root;
    }

    static SceneObject BuildSpawner(string name, Pickup.Types kind)
    {
        var root = new SceneObject(name);
        root.AddComponent(
            new PickupSpawner
            {
                pickupOverride = kind,
                platformTemplate = Platform,
                onSpawnCompletePFXTemplate = SpawnFlash,
                pickupSpawnedIdlePFXTemplate = "FX_PickupSparkle",
            }
        );
        return root;
    }

    /// <summary>The flash of a pickup appearing: a golden ring and a fountain of sparks, replayed on each showing.</summary>
    static SceneObject BuildSpawnFlash()
    {
        var root = new SceneObject(SpawnFlash);
        root.AddComponent(
            new ParticleEmitter
            {
                Loop = false,
                Duration = 0.5f,
                RateOverTime = 0,
                Bursts = [new Burst(0, 18)],
                Shape = EmitterShape.Circle,
                Radius = 0.9f,
                Speed = new FloatRange(1.5f, 3.5f),
                Lifetime = new FloatRange(0.4f, 0.7f),
                Size = new FloatRange(0.16f, 0.3f),
                StartColour = Colour.Hex("#FFE27A"),
                VelocityOverLifetime = new Vector3(0, 2.5f, 0),
                SizeOverLifetime = ParticleCurve.Smooth(1, 0),
                ParticleShape = ParticleShape.Star,
                Additive = true,
            }
        );
        ArenaKit
            .Node("Ring", root.Transform, new Vector3(0, 0.3f, 0))
            .AddComponent(
                new ParticleEmitter
                {
                    Loop = false,
                    Duration = 0.4f,
                    RateOverTime = 0,
                    Bursts = [new Burst(0, 1)],
                    Shape = EmitterShape.Point,
                    Speed = 0,
                    Lifetime = 0.35f,
                    Size = 1.5f,
                    StartColour = Colour.Hex("#FFC83D"),
                    SizeOverLifetime = ParticleCurve.Smooth(0.6f, 3.2f),
                    AlphaOverLifetime = ParticleCurve.Linear(1, 0),
                    ParticleShape = ParticleShape.Ring,
                }
            );
        return root;
    }

    static SceneObject BuildBomb()
    {
        var root = new SceneObject(BombName);
        var ball = ArenaKit.Node("Ball", root.Transform, Vector3.Zero);
        ArenaKit.Prop(
            "Shell",
            ball.Transform,
            ArenaMeshes.Sphere(14),
            ArenaKit.Toon("#3B3350", 0.05f),
            new Vector3(0, 0.45f, 0),
            new Vector3(0.9f)
        );
        ArenaKit.Prop(
            "Fuse",
            ball.Transform,
            ArenaMeshes.Cylinder(6),
            ArenaKit.Toon("#C9D3E3"),
            new Vector3(0.1f, 0.85f, 0),
            new Vector3(0.14f, 0.25f, 0.14f),
            0,
            false
        );
        ArenaKit.Prop(
            "Spark",
            ball.Transform,
            ArenaMeshes.Sphere(8),
            ArenaKit.Glow(Colour.Hex("#FFA630"), 1.4f),
            new Vector3(0.12f, 1.12f, 0),
            new Vector3(0.24f),
            0,
            false
        );
        var shadow = ArenaKit.Prop(
            "Shadow",
            root.Transform,
            ArenaMeshes.Disc(),
            ArenaKit.Glow(Colour.Hex("#241B3A").WithAlpha(0.35f), 0, true),
            new Vector3(0, 0.03f, 0),
            new Vector3(0.9f, 1, 0.9f),
            0,
            false
        );
        // The landing spot in the thrower's side colour, green for a friend's bomb and red for a foe's: its pool
        // fills in as the bomb comes down, and its rings mark the blast's edge and middle from the throw on.
        var area = ArenaKit.Prop(
            "LandingArea",
            root.Transform,
            ArenaMeshes.Disc(36),
            ArenaKit.Glow(Colour.White.WithAlpha(0.4f), 0, true),
            new Vector3(0, 0.04f, 0),
            new Vector3(6, 1, 6),
            0,
            false
        );
        var marker = ArenaKit.Node("Marker", root.Transform, new Vector3(0, 0.06f, 0));
        var edge = ArenaKit.Prop(
            "Edge",
            marker.Transform,
            ArenaMeshes.Torus(0.08f, 40),
            MarkerRing(),
            Vector3.Zero,
            new Vector3(3, 0.4f, 3),
            0,
            false
        );
        var centre = ArenaKit.Prop(
            "Centre",
            marker.Transform,
            ArenaMeshes.Torus(0.16f, 24),
            MarkerRing(),
            Vector3.Zero,
            new Vector3(0.7f, 0.4f, 0.7f),
            0,
            false
        );
        root.AddComponent(new SphereCollider { Radius = 3, IsTrigger = true });
        root.AddComponent(
            new Bomb
            {
                bombHierarchy = ball.Transform,
                shadowHierarchy = shadow.Transform,
                scalingIndicatorHierarchy = area.Transform,
                bombMarker = marker.Transform,
                fadingIndicatorRenderers = [area.GetComponent<MeshRenderer>()!],
                colorsBasedOnFriendly = [SideColour(area), SideColour(edge), SideColour(centre)],
                castPFX = "FX_Dust",
                destroyPFX = "FX_FireballExplosion",
            }
        );
        return root;
    }

    /// <summary>A flat-lit ring with an ink edge, so that red reads on the stadium's red half and green on grass.</summary>
    static Material MarkerRing() =>
        new(Colour.White)
        {
            Unlit = true,
            Rim = 0,
            Highlight = 0,
            Outline = 0.06f,
            OutlineColour = Colour.Hex("#241B3A"),
        };

    static ColourBasedOnFriendly SideColour(SceneObject part) =>
        part.AddComponent(
            new ColourBasedOnFriendly
            {
                friendlyColor = Shapes.Palette.Confirm,
                hostileColor = Shapes.Palette.Danger,
            }
        );

    static Mesh? spikeTrapMesh;

    /// <summary>The seven merged cones of a trap, built once for every trap laid.</summary>
    static Mesh SpikeTrapMesh()
    {
        if (spikeTrapMesh is not null)
            return spikeTrapMesh;
        var parts = new List<(Mesh, Matrix4x4, Colour)>();
        for (var i = 0; i < 7; i++)
        {
            var a = i / 7f * MathF.Tau;
            var r = i == 0 ? 0 : 0.45f;
            parts.Add(
                (
                    ArenaMeshes.Cone(6),
                    ArenaMeshes.Place(
                        new Vector3(MathF.Cos(a) * r, 0, MathF.Sin(a) * r),
                        new Vector3(0.4f, i == 0 ? 1.1f : 0.75f, 0.4f),
                        i * 30
                    ),
                    Colour.White
                )
            );
        }
        return spikeTrapMesh = ArenaMeshes.Merge("SpikeTrap", parts);
    }

    static SceneObject BuildSpike()
    {
        var root = new SceneObject(SpikeName);
        var spikes = ArenaKit.Prop(
            "Spikes",
            root.Transform,
            SpikeTrapMesh(),
            ArenaKit.Toon("#BFEFFF", 0.04f),
            Vector3.Zero,
            Vector3.One
        );
        ArenaKit.Prop(
            "Base",
            root.Transform,
            ArenaMeshes.Disc(),
            ArenaKit.Glow(Colour.Hex("#6FE3FF").WithAlpha(0.35f), 0.5f, true),
            new Vector3(0, 0.02f, 0),
            new Vector3(1.8f, 1, 1.8f),
            0,
            false
        );
        var removed = ArenaKit.Prop(
            "Shatter",
            root.Transform,
            ArenaMeshes.Sphere(10),
            ArenaKit.Glow(Colour.Hex("#BFEFFF").WithAlpha(0.5f), 1, true),
            new Vector3(0, 0.4f, 0),
            new Vector3(1.4f),
            0,
            false
        );
        removed.SetActive(false);
        // The crystals take the owner's colour: green or red for sides in team play.
        root.AddComponent(
            new ColourBasedOnBlob { innerColourRenderers = [spikes.GetComponent<MeshRenderer>()!] }
        );
        root.AddComponent(
            new Spike
            {
                removedPFX = removed,
                animator = root.AddComponent(new Animator { Controller = MatchAnimations.Spike() }),
            }
        );
        return root;
    }

    static SceneObject BuildHeldFlag()
    {
        var root = new SceneObject(HeldFlag);
        ArenaKit.Prop(
            "Pole",
            root.Transform,
            ArenaMeshes.Cylinder(8),
            ArenaKit.Toon("#F4E8CC"),
            new Vector3(0, 1.6f, 0),
            new Vector3(0.1f, 1.6f, 0.1f),
            0,
            false
        );
        ArenaKit.Prop(
            "Banner",
            root.Transform,
            ArenaMeshes.RoundedBox(new Vector3(0.9f, 0.6f, 0.06f), 0.05f),
            ArenaKit.Toon("#FFC83D"),
            new Vector3(0.48f, 2.9f, 0),
            Vector3.One,
            0,
            false
        );
        var pulse = ArenaKit.Prop(
            "Pulse",
            root.Transform,
            ArenaMeshes.Torus(0.05f),
            ArenaKit.Glow(Colour.Hex("#FFC83D").WithAlpha(0.7f), 1, true),
            new Vector3(0, 0.1f, 0),
            new Vector3(1.4f, 0.3f, 1.4f),
            0,
            false
        );
        root.AddComponent(new Flag { pulsePFX = pulse });
        return root;
    }

    /// <summary>The battle-royale ring: a glowing band on the ground and a faint wall of light; its node scale is the radius.</summary>
    static SceneObject BuildRing()
    {
        var root = new SceneObject(Ring);
        root.Transform.LocalScale = new Vector3(RingStartRadius, 1, RingStartRadius);
        var band = ArenaKit.Prop(
            "Band",
            root.Transform,
            ArenaMeshes.Torus(0.018f, 96),
            ArenaKit.Glow(Colour.Hex("#FF5FA8"), 1.6f),
            new Vector3(0, 0.14f, 0),
            new Vector3(1, 2.5f, 1),
            0,
            false
        );
        var wall = ArenaKit.Prop(
            "Wall",
            root.Transform,
            ArenaMeshes.Lathe("RingWall", [new(1, 0), new(1, 1)], 96),
            ArenaKit.Glow(Colour.Hex("#FF4D8D").WithAlpha(0.2f), 0.8f, true),
            Vector3.Zero,
            new Vector3(1, 12, 1),
            0,
            false
        );
        root.AddComponent(
            new CircleDeathWall
            {
                deathWallMeshRadius = 1,
                uvsToAdjust =
                [
                    wall.GetComponent<MeshRenderer>()!,
                    band.GetComponent<MeshRenderer>()!,
                ],
                uvTexturesToAdjust = ["_MainTex"],
                maxSizeUVTiling = new Vector2(24, 1),
                minSizeUVTiling = new Vector2(4, 1),
            }
        );
        return root;
    }
}
