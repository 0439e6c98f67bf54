/*
 * Builds the scene objects behind the arena's pickups: the stand with its ring of bar segments,
 * the spawners, and the flash of a pickup appearing. Each builder makes a fresh root, hangs parts
 * and components on it and returns it, and none calls another. They are tied by name instead: a
 * spawner carries Platform and SpawnFlash as strings, which Register maps to BuildPlatform and
 * BuildSpawnFlash.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class MatchTemplates
{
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
            // The ring starts at +Z and runs towards +X: segment 0 has an angle of 90 degrees and
            // lies at (0, 0.27, 1.15), segment 3 has 0 and lies at (1.15, 0.27, 0). The array
            // hands this order on to the FillBar.
            var a = -i / (float)count * MathF.Tau + MathF.PI / 2;
            var at = new Vector3(MathF.Cos(a), 0.27f, MathF.Sin(a)) * new Vector3(1.15f, 1, 1.15f);
            // The yaw keeps each box's long x side along the ring: segment 0 turns by 0 degrees,
            // segment 3 by 90.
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
        // The segments hang on the root, not on this node, so the FillBar reaches them only
        // through the array.
        var bar = ArenaKit
            .Node("Bar", root.Transform, Vector3.Zero)
            .AddComponent(new FillBar { segments = segments });
        root.AddComponent(new PickupPlatform { fillBars = [bar] });
        return ArenaKit.BoundByParts(root);
    }

    /// <summary>
    /// The name must be the one the spawner is registered under; the kind goes to pickupOverride,
    /// with None for the random spawner.
    /// </summary>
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
        // With no speed and a point shape the single particle stays put, so the ring's spread
        // comes from its size curve alone.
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
}
