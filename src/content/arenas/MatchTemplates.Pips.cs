using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class MatchTemplates
{
    /// <summary>A pip's crystal turns a full time in about three seconds: alive, not busy.</summary>
    const float PipSpinDegreesPerSecond = 120;

    /// <summary>How long a taken pip's flash shows, as long as its longest star lives.</summary>
    const float CollectFlashSeconds = 0.5f;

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
        // The flash stays where the pip was taken while the pip waits out its end, so it pops and hides by itself:
        // a glow left standing there reads as a flat pale disc on the ground.
        var collected = ArenaKit.Node("CollectFlash", root.Transform, new Vector3(0, 0.4f, 0));
        var flashPop = ArenaKit.Node("Pop", collected.Transform, Vector3.Zero);
        ArenaKit.Prop(
            "Glow",
            flashPop.Transform,
            ArenaMeshes.Sphere(10),
            materials.flash,
            Vector3.Zero,
            new Vector3(0.9f),
            0,
            false
        );
        collected.AddComponent(
            new Game.Fighters.PooledEffect
            {
                lifetime = CollectFlashSeconds,
                pop = flashPop.Transform,
            }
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
}
