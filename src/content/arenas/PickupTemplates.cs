/*
 * Registers two templates for each pickup: the pickup object with its game component, and an art
 * object with its look. Register passes each pickup's component type, optional set-up and art
 * method to Add. Add registers both factories, and the pickup's one refers to the art only by
 * template name. When the art factory runs, it hands a Model node to the art method, which hangs
 * its props from it, then adds the motion and glow that the pickups share. The art methods work in
 * the model's own space and put front details at negative Z.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The eight pickups (named as in the pickup table) and their art, each with its own silhouette.</summary>
internal static class PickupTemplates
{
    public static void Register()
    {
        // The three health kits share one component type and one art method, so only healthType
        // and the size tell them apart. The cast holds because Add creates the very type named
        // here.
        Add<PickupHealth>(
            "Pickup_HealthSmall",
            p => ((PickupHealth)p).healthType = Pickup.Types.HealthSmall,
            a => Health(a, 0.75f)
        );
        Add<PickupHealth>(
            "Pickup_HealthMedium",
            p => ((PickupHealth)p).healthType = Pickup.Types.HealthMedium,
            a => Health(a, 0.95f)
        );
        Add<PickupHealth>(
            "Pickup_HealthLarge",
            p => ((PickupHealth)p).healthType = Pickup.Types.HealthLarge,
            a => Health(a, 1.2f)
        );
        // These have a component type of their own and nothing to set on it, so the set-up is null
        // and Add skips it.
        Add<PickupBomb>("Pickup_Bomb", null, BombArt);
        Add<PickupFlag>("Pickup_Flag", null, FlagArt);
        Add<PickupShield>("Pickup_Shield", null, ShieldArt);
        Add<PickupSpike>("Pickup_Spike", null, SpikeArt);
        Add<PickupMagicBomb>("Pickup_MagicBomb", null, MagicBombArt);
    }

    /// <summary>
    /// The pickup's fields are set inside the factory, so every object built gets a new component
    /// with the same set-up.
    /// </summary>
    static void Add<T>(string name, Action<Pickup>? setUp, Action<Transform> art)
        where T : Pickup, new()
    {
        // Both factories capture this one string: it is the key the art is registered under and
        // the value the pickup stores, so the two can't drift apart.
        var artName = name + "_Art";
        Templates.Register(
            artName,
            () =>
            {
                var root = new SceneObject(artName);
                // The art gets a node of its own under the root, so it can bob and spin while the
                // root stays where it was placed.
                var model = ArenaKit.Node("Model", root.Transform, Vector3.Zero);
                art(model.Transform);
                root.AddComponent(
                    new BobAndSpin
                    {
                        targetNode = model.Transform,
                        spinRate = 70,
                        bobRate = 3,
                        bobHeight = 0.15f,
                        heightOffset = 0.1f,
                        randomSpinOffsetRange = 360,
                    }
                );
                // The glow hangs from the root and not from the model, so it is outside the node
                // that BobAndSpin is given.
                ArenaKit.Prop(
                    "Glow",
                    root.Transform,
                    ArenaMeshes.Disc(),
                    ArenaKit.Glow(Colour.Hex("#FFF6C8").WithAlpha(0.3f), 0.5f, true),
                    new Vector3(0, 0.3f, 0),
                    new Vector3(1.6f, 1, 1.6f),
                    0,
                    false
                );
                return root;
            }
        );
        Templates.Register(
            name,
            () =>
            {
                var root = new SceneObject(name);
                var pickup = new T { artTemplate = artName, onCollectedPFX = "FX_Spawn" };
                // Set-up runs before the component is attached, so the object never holds a pickup
                // with its type still unset.
                setUp?.Invoke(pickup);
                root.AddComponent(pickup);
                return root;
            }
        );
    }

    /// <summary>
    /// Size scales every part, and offsets from the kit's centre are multiplied by it too, so the
    /// parts keep their fit. The centre itself stays 0.9 high at every size.
    /// </summary>
    static void Health(Transform t, float size)
    {
        var white = ArenaKit.Toon("#FFFFFF", 0.04f);
        var red = ArenaKit.Toon("#FF4D5E", 0.02f);
        ArenaKit.Prop(
            "Kit",
            t,
            ArenaMeshes.RoundedBox(new Vector3(1, 0.8f, 0.6f), 0.22f),
            white,
            new Vector3(0, 0.9f, 0),
            new Vector3(size)
        );
        // The kit is 0.6 deep, so its front face is at -0.3 * size. The bars' centres at -0.31 *
        // size leave them partly sunk and partly proud of it: at size 1.2 the face is at -0.36 and
        // the bars' centre at -0.372.
        ArenaKit.Prop(
            "CrossV",
            t,
            ArenaMeshes.RoundedBox(new Vector3(0.22f, 0.56f, 0.06f), 0.04f),
            red,
            new Vector3(0, 0.9f, -0.31f * size),
            new Vector3(size),
            0,
            false
        );
        ArenaKit.Prop(
            "CrossH",
            t,
            ArenaMeshes.RoundedBox(new Vector3(0.56f, 0.22f, 0.06f), 0.04f),
            red,
            new Vector3(0, 0.9f, -0.31f * size),
            new Vector3(size),
            0,
            false
        );
        // The kit's top is 0.4 * size above its centre, so this ball's centre is 0.12 * size above
        // the top: at size 1.2, 1.524 against 1.38.
        ArenaKit.Prop(
            "Heart",
            t,
            ArenaMeshes.Sphere(10),
            ArenaKit.Toon("#5FE06A", 0.03f),
            new Vector3(0, 0.9f + 0.52f * size, 0),
            new Vector3(0.26f * size),
            0,
            false
        );
    }

    static void BombArt(Transform t)
    {
        ArenaKit.Prop(
            "Shell",
            t,
            ArenaMeshes.Sphere(14),
            ArenaKit.Toon("#3B3350", 0.05f),
            new Vector3(0, 0.9f, 0),
            new Vector3(0.9f)
        );
        // The fuse stands on its base, from 1.3 up to 1.55, which puts the spark's centre at 1.58
        // just over its tip. Change the fuse's height and the spark must move with it.
        ArenaKit.Prop(
            "Fuse",
            t,
            ArenaMeshes.Cylinder(6),
            ArenaKit.Toon("#C9D3E3"),
            new Vector3(0.1f, 1.3f, 0),
            new Vector3(0.14f, 0.25f, 0.14f),
            0,
            false
        );
        ArenaKit.Prop(
            "Spark",
            t,
            ArenaMeshes.Sphere(8),
            ArenaKit.Glow(Colour.Hex("#FFA630"), 1.4f),
            new Vector3(0.12f, 1.58f, 0),
            new Vector3(0.24f),
            0,
            false
        );
        // Unlike the shared glow, this ring is part of the model and so moves with the bomb.
        ArenaKit.Prop(
            "Ring",
            t,
            ArenaMeshes.Torus(0.06f),
            ArenaKit.Glow(Colour.Hex("#FFC83D"), 1),
            new Vector3(0, 0.06f, 0),
            new Vector3(0.85f, 0.4f, 0.85f),
            0,
            false
        );
    }

    static void FlagArt(Transform t)
    {
        ArenaKit.Prop(
            "Pole",
            t,
            ArenaMeshes.Cylinder(8),
            ArenaKit.Toon("#F4E8CC"),
            Vector3.Zero,
            new Vector3(0.14f, 2.4f, 0.14f)
        );
        // The banner is 1.3 wide and centred at 0.7, so it runs from 0.05 to 1.35 and its near
        // edge meets the pole at X zero.
        ArenaKit.Prop(
            "Banner",
            t,
            ArenaMeshes.RoundedBox(new Vector3(1.3f, 0.85f, 0.08f), 0.06f),
            ArenaKit.Toon("#FFC83D", 0.03f),
            new Vector3(0.7f, 1.9f, 0),
            Vector3.One,
            0,
            false
        );
        // The banner's front face is at -0.04, so a centre at -0.06 keeps the star showing in
        // front of it.
        ArenaKit.Prop(
            "Star",
            t,
            ArenaMeshes.Sphere(8),
            ArenaKit.Glow(Colour.White, 1),
            new Vector3(0.7f, 1.9f, -0.06f),
            new Vector3(0.3f, 0.3f, 0.05f),
            0,
            false
        );
        ArenaKit.Prop(
            "Knob",
            t,
            ArenaMeshes.Sphere(8),
            ArenaKit.Toon("#FFC83D"),
            new Vector3(0, 2.45f, 0),
            new Vector3(0.28f),
            0,
            false
        );
    }

    static void ShieldArt(Transform t)
    {
        ArenaKit.Prop(
            "Face",
            t,
            ArenaMeshes.Sphere(16),
            ArenaKit.Toon("#3FB6FF", 0.045f),
            new Vector3(0, 1, 0),
            new Vector3(1.1f, 1.25f, 0.35f)
        );
        var rim = ArenaKit.Prop(
            "Rim",
            t,
            ArenaMeshes.Torus(0.09f),
            ArenaKit.Toon("#FFFFFF", 0.02f),
            new Vector3(0, 1, 0),
            new Vector3(0.55f, 0.62f, 0.55f),
            0,
            false
        );
        // The torus lies flat as made, as the bomb's ring shows, so a quarter turn about X stands
        // it up round the face. Prop takes a single turn, about the upright axis, so this tilt has
        // to be set on the object it returns.
        rim.Transform.LocalRotation = VMath.Euler(90, 0, 0);
        ArenaKit.Prop(
            "Boss",
            t,
            ArenaMeshes.Sphere(10),
            ArenaKit.Toon("#FFC83D"),
            new Vector3(0, 1, -0.17f),
            new Vector3(0.32f, 0.32f, 0.14f),
            0,
            false
        );
    }

    static void SpikeArt(Transform t)
    {
        var ice = ArenaKit.Toon("#BFEFFF", 0.04f);
        // Spike 0 is the tall one in the middle, with a radius of zero; the other four stand 0.32
        // out at 72, 144, 216 and 288 degrees.
        for (var i = 0; i < 5; i++)
        {
            // The float divisor matters: a whole-number division would give 0 for every i and put
            // the outer spikes all in one place.
            var a = i / 5f * MathF.Tau;
            var r = i == 0 ? 0 : 0.32f;
            ArenaKit.Prop(
                "Spike",
                t,
                ArenaMeshes.Cone(6),
                ice,
                new Vector3(MathF.Cos(a) * r, 0.35f, MathF.Sin(a) * r),
                new Vector3(0.34f, i == 0 ? 1.1f : 0.75f, 0.34f),
                i * 40,
                i == 0
            );
        }
        ArenaKit.Prop(
            "Core",
            t,
            ArenaMeshes.Sphere(10),
            ArenaKit.Glow(Colour.Hex("#6FE3FF"), 0.8f),
            new Vector3(0, 0.42f, 0),
            new Vector3(0.4f),
            0,
            false
        );
    }

    static void MagicBombArt(Transform t)
    {
        ArenaKit.Prop(
            "Shell",
            t,
            ArenaMeshes.Sphere(16),
            ArenaKit.Toon("#8F7BFF", 0.05f),
            new Vector3(0, 1, 0),
            new Vector3(1.1f)
        );
        // Pushed 0.3 towards the front, the core reaches 0.3 + 0.275 = 0.575 from the centre
        // against the shell's 0.55, so only a small cap of it shows.
        ArenaKit.Prop(
            "Core",
            t,
            ArenaMeshes.Sphere(12),
            ArenaKit.Glow(Colour.Hex("#FF7AB8"), 1.2f),
            new Vector3(0, 1, -0.3f),
            new Vector3(0.55f),
            0,
            false
        );
        // Here all five cones stand on the circle, 72 degrees apart, with none in the middle.
        for (var i = 0; i < 5; i++)
        {
            var a = i / 5f * MathF.Tau;
            ArenaKit.Prop(
                "Crown",
                t,
                ArenaMeshes.Cone(6),
                ArenaKit.Toon("#FFD23F"),
                new Vector3(MathF.Cos(a) * 0.32f, 1.5f, MathF.Sin(a) * 0.32f),
                new Vector3(0.24f, 0.5f, 0.24f),
                0,
                false
            );
        }
    }
}
