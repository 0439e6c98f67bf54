/*
 * Builds the breakable crate template: its visible parts, its hidden hit and break effects, the
 * component that runs it and its collider. BuildCrate makes the nodes first, because StatPipCrate
 * is handed direct references to the box renderer, the flash and the Break node. CrateBreakBursts
 * hangs one-shot emitters under Break, which stays inactive until the crate breaks. The clips of
 * MatchAnimations.Crate reach the nodes by name, so renaming one here silently detaches its
 * animation.
 */
using System.Numerics;
using Vantor.Game.Match;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Particles;
using Vantor.Platform.Physics;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

internal static partial class MatchTemplates
{
    static SceneObject BuildCrate()
    {
        var root = new SceneObject(Crate);
        var wood = ArenaKit.Toon("#C98A4B", 0.045f);
        // The clips write absolute scales that start and rest at 1, so the box gets its size from
        // the mesh and keeps a node scale of one. A size set through the node scale would be lost
        // on the first hit.
        var box = ArenaKit.Prop(
            "Box",
            root.Transform,
            ArenaMeshes.RoundedBox(new Vector3(2, 2, 2), 0.22f),
            wood,
            new Vector3(0, 1, 0),
            Vector3.One
        );
        var band = ArenaKit.Toon("#7A4E34", 0.02f);
        // At 2.08 against the box's 2, the band stands out 0.04 on each side, which keeps its
        // faces from flickering against the wood.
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
        // Centred just outside the box face at z -1 and flattened in depth, so it reads as a badge
        // on that side.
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
        // The flash starts switched off and is passed to StatPipCrate as its hit effect.
        hit.SetActive(false);
        var broken = ArenaKit.Node("Break", root.Transform, new Vector3(0, 0.6f, 0));
        for (var i = 0; i < 6; i++)
        {
            // Six planks stand evenly on a circle of radius 1.1. For i = 1 the angle is a sixth of
            // a turn, the position about (0.55, 0, 0.95) and the plank's own turn 60 degrees. The
            // 6f matters: whole-number division would give 0 for each i and stack the planks on
            // one spot. The spread curve scales this circle from radius 0.55 to about 1.6.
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
        // The bursts are added under Break before it is switched off, so planks and particles
        // appear together when the death clip sets the node active.
        CrateBreakBursts(broken.Transform, wood.Colour, band.Colour);
        broken.SetActive(false);
        // The animator is created inside the initialiser, so it is already on the root when
        // StatPipCrate is added. It belongs on the root because the nodes its clips name are the
        // root's children.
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
        // The collider is a sibling of the box, not its child, so the wobble and the collapse
        // never resize it. Its own node also lets it carry CrateLayer without changing the layer
        // of the visible parts. Keep its size and height in step with the box.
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
        // The same colour as the crate's star, so the burst matches what the player saw on the
        // intact crate.
        var pipColour = Colour.Hex("#6FE3FF");
        // With no rate over time, the 16 chips all leave at once. World space lets them fly on
        // without being dragged by the spreading Break node. They keep full size for 80 percent of
        // their life, then shrink to nothing: a chip living 0.5 seconds starts to shrink at 0.4.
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
                ArenaKit.StoneDust(
                    duration: 1,
                    bursts: [new Burst(0, 7)],
                    radius: 1,
                    speed: new FloatRange(1, 2.2f),
                    lifetime: new FloatRange(0.6f, 0.9f),
                    size: new FloatRange(1, 1.6f)
                )
            );
        // Strong drag and no gravity setting make the stars burst out and then hang, in contrast
        // to the falling chips.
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
        // A single ring that stays put, since its speed is 0. Its size of 2 is multiplied by the
        // curve, so it grows from 1 to 6.4 while fading out within 0.4 seconds.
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
}
