/*
 * Ties each of the arena's template names to the builder that makes its object, and builds the
 * food blob, its art and its eaten burst. Register is the entry point: it hands Templates a name
 * with a builder, not a finished object. Templates refer to one another by name, so a blob leads
 * to its art through artTemplate, and the art to its burst through deathPFXTemplate. A name used
 * in such a field needs its registration here, or in PickupTemplates.Register, which is called
 * from here too.
 */
using System.Numerics;
using Vantor.Game.Fighters;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The templates of the arena's things: blobs, pips, crates, pickups and their spawners, bombs, spikes.</summary>
internal static partial class MatchTemplates
{
    /// <summary>
    /// These names serve as registration keys, and several are also root object names and links
    /// held by components. Refer to them by constant, so that a rename reaches all of those places
    /// at once.
    /// </summary>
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

    /// <summary>The ring starts round the meadow's corners, so that nobody starts outside it.</summary>
    public const float RingStartRadius = 58;

    public static void Register()
    {
        Templates.Register(Blob, BuildBlob);
        Templates.Register(BlobArt, BuildBlobArt);
        Templates.Register(BlobBurst, BuildBurst);
        // The type argument picks the component put on the pip. The name also keys the material
        // cache, which ignores the colour, so two kinds sharing a name would both get the colour
        // built first.
        Templates.Register(NpcPipName, () => BuildPip<NpcPip>(NpcPipName, NpcPipColour));
        Templates.Register(StatPipName, () => BuildPip<StatPip>(StatPipName, StatPipColour));
        Templates.Register(Crate, BuildCrate);
        Templates.Register(Platform, BuildPlatform);
        Templates.Register(SpawnFlash, BuildSpawnFlash);
        // The three spawners share one builder and differ only in name and pickup kind; the
        // lambdas are there to supply those two arguments.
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
        // The patch is built without a parent, and null! only quiets the nullable check on that
        // argument.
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

    /// <summary>
    /// The root holds no meshes of its own, only the name of its art. Its group radius is therefore
    /// a set number, not one measured from parts: if BuildBlobArt's shapes or their pulse grow,
    /// check BlobGroupRadius against them.
    /// </summary>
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
        // Body and gloss both hang under this node, which is the container's animScaleTarget.
        // Scaling it moves them as one and leaves the art root's own scale alone. A part added
        // straight to the root would not pulse.
        var pulse = ArenaKit.Node("Pulse", art.Transform, Vector3.Zero);
        // The material is made anew for each art object, so blobs do not share one through this
        // builder.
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
        // Only the body's renderer is handed over as the inner one, so the gloss is not part of
        // what the container is given to colour.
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
        // Neither emitter sets a start colour, since the colouring part below supplies it. The
        // droplets live in world space, so they do not follow the burst object once thrown.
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
        // This comes last because the list is filled here and now: it takes in the droplets'
        // emitter on the root and the ring's on its child. An emitter added after this step would
        // be left out and keep its default colour.
        burst.AddComponent(
            new ColourBasedOnBlob
            {
                particleRenderers = [.. burst.GetComponentsInChildren<ParticleEmitter>(true)],
            }
        );
        return burst;
    }
}
