/*
 * Builds the hand weapons from tubes, boxes and extruded outlines, and lists each builder under
 * its item id. A builder calls WeaponRoot for a root with a trail at the given height, then stacks
 * parts up the y axis with P. Heights are set by hand so that neighbouring parts overlap; a change
 * to a mesh's length or a part's y scale means checking the parts above it and the tip height. The
 * meshes are shared between weapons and sized per weapon through the scale argument.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>Weapons stand along +y from the hand, the grip at the origin.</summary>
static partial class Wardrobe
{
    /// <summary>
    /// Runs from 0.3 below the hand to 0.14 above it, which is why guards sit near y 0.14 and
    /// blades start just above.
    /// </summary>
    static readonly Mesh Grip = S.Tube(
        "Wardrobe.Grip",
        [new(0, -0.3f, 0), new(0, 0, 0), new(0, 0.14f, 0)],
        0.06f,
        10
    );
    /// <summary>
    /// Spans y -0.4 to 1.4 before scaling. Heads fixed near y 1.4 rely on that top end, and weapons
    /// that scale the pole place their heads lower.
    /// </summary>
    static readonly Mesh LongPole = S.Tube(
        "Wardrobe.Pole",
        [new(0, -0.4f, 0), new(0, 0.5f, 0), new(0, 1.4f, 0)],
        0.05f,
        10
    );
    static readonly Mesh CrossGuard = S.RoundedBox(
        "Wardrobe.Guard",
        new(0.56f, 0.1f, 0.14f),
        0.045f,
        3
    );
    /// <summary>
    /// Blade outlines begin at y 0, so the height a blade is placed at is where it leaves the
    /// guard, and its top point gives the reach.
    /// </summary>
    static readonly Mesh SwordBlade = S.Extrude(
        "Wardrobe.SwordBlade",
        [new(-0.13f, 0), new(0.13f, 0), new(0.14f, 1.0f), new(0, 1.28f), new(-0.14f, 1.0f)],
        0.08f,
        0.025f
    );
    static readonly Mesh WoodBlade = S.Extrude(
        "Wardrobe.WoodBlade",
        [
            new(-0.12f, 0),
            new(0.12f, 0),
            new(0.12f, 0.95f),
            new(0.04f, 1.08f),
            new(-0.04f, 1.08f),
            new(-0.12f, 0.95f),
        ],
        0.12f,
        0.04f
    );
    static readonly Mesh LongBlade = S.Extrude(
        "Wardrobe.LongBlade",
        [new(-0.1f, 0), new(0.1f, 0), new(0.1f, 1.35f), new(0, 1.6f), new(-0.1f, 1.35f)],
        0.07f,
        0.02f
    );
    static readonly Mesh WideGuard = S.Extrude(
        "Wardrobe.WideGuard",
        [
            new(-0.4f, 0.06f),
            new(-0.3f, -0.06f),
            new(0.3f, -0.06f),
            new(0.4f, 0.06f),
            new(0.3f, 0.16f),
            new(0, 0.08f),
            new(-0.3f, 0.16f),
        ],
        0.14f,
        0.04f
    );
    /// <summary>
    /// One-sided: the flat root is at x 0 and the edge reaches x 0.5. A double axe needs a second
    /// copy turned half round.
    /// </summary>
    static readonly Mesh AxeBlade = S.Extrude(
        "Wardrobe.AxeBlade",
        [new(0, -0.12f), new(0.34f, -0.38f), new(0.5f, 0), new(0.34f, 0.38f), new(0, 0.12f)],
        0.08f,
        0.025f
    );
    static readonly Mesh Mace = S.Sphere("Wardrobe.MaceHead", 0.26f, 18);
    static readonly Mesh Spike = S.Cone("Wardrobe.Spike", 0.07f, 0.2f);
    static readonly Mesh Prong = S.Extrude(
        "Wardrobe.Prong",
        [new(-0.04f, 0), new(0.04f, 0), new(0.04f, 0.34f), new(0, 0.46f), new(-0.04f, 0.34f)],
        0.06f,
        0.02f
    );
    static readonly Mesh ProngBar = S.RoundedBox(
        "Wardrobe.ProngBar",
        new(0.5f, 0.08f, 0.1f),
        0.03f,
        2
    );
    static readonly Mesh Gem = S.Sphere("Wardrobe.Gem", 0.09f, 10);
    /// <summary>
    /// Both long edges lean towards +x before the tip comes back to x 0.06, which gives the blade
    /// its curve.
    /// </summary>
    static readonly Mesh Glaive = S.Extrude(
        "Wardrobe.Glaive",
        [
            new(0, 0),
            new(0.16f, 0.2f),
            new(0.3f, 0.6f),
            new(0.22f, 1.05f),
            new(0.06f, 1.25f),
            new(0.12f, 0.8f),
            new(0.02f, 0.4f),
            new(-0.12f, 0.15f),
        ],
        0.07f,
        0.02f
    );
    /// <summary>
    /// The half-width goes 0.12, 0.2, 0.1, 0.16 and then 0, so the blade swells twice like a grown
    /// crystal.
    /// </summary>
    static readonly Mesh Crystal = S.Extrude(
        "Wardrobe.Crystal",
        [
            new(-0.12f, 0),
            new(0.12f, 0),
            new(0.2f, 0.4f),
            new(0.1f, 0.8f),
            new(0.16f, 1.05f),
            new(0, 1.4f),
            new(-0.16f, 1.05f),
            new(-0.1f, 0.8f),
            new(-0.2f, 0.4f),
        ],
        0.1f,
        0.03f
    );
    static readonly Mesh BigHead = S.RoundedBox(
        "Wardrobe.HammerHead",
        new(0.8f, 0.5f, 0.5f),
        0.12f,
        4
    );
    /// <summary>
    /// Reaches from the pole towards -x, with the tip at x -0.9 and the root 0.24 tall at x 0.
    /// </summary>
    static readonly Mesh ScytheBlade = S.Extrude(
        "Wardrobe.ScytheBlade",
        [
            new(0, 0),
            new(-0.2f, 0.12f),
            new(-0.55f, 0.12f),
            new(-0.9f, -0.05f),
            new(-0.62f, 0.0f),
            new(-0.3f, -0.06f),
            new(0, -0.12f),
        ],
        0.06f,
        0.02f
    );
    /// <summary>
    /// Straight up to y 1.05, then hooks over towards -x and ends pointing down at y 0.98.
    /// </summary>
    static readonly Mesh Cane = S.Tube(
        "Wardrobe.Cane",
        [
            new(0, -0.3f, 0),
            new(0, 0.6f, 0),
            new(0, 1.05f, 0),
            new(-0.12f, 1.25f, 0),
            new(-0.32f, 1.28f, 0),
            new(-0.44f, 1.12f, 0),
            new(-0.44f, 0.98f, 0),
        ],
        0.075f,
        12
    );
    static readonly Mesh Stripe = S.Torus("Wardrobe.Stripe", 0.08f, 0.025f, 16, 6);

    /// <summary>
    /// The ids are the settings asset's names and need not match the method names. LaterVariants
    /// refers to some of them as bases, so a renamed id has to change there too.
    /// </summary>
    static readonly (string id, Func<SceneObject> build)[] Weapons =
    [
        ("WEAPON_Wooden", WoodenSword),
        ("WEAPON_Iron Sword", IronSword),
        ("WEAPON_Battle Axe", BattleAxe),
        ("WEAPON_Spiked Mace", SpikedMace),
        ("WEAPON_Trident", Trident),
        ("WEAPON_Heroes Arsenal", HeroesArsenal),
        ("WEAPON_Demon Glaives", DemonGlaive),
        ("WEAPON_Crusade", Crusade),
        ("WEAPON_Frost Blade", FrostBlade),
        ("WEAPON_War Hammer", WarHammer),
        ("WEAPON_Scythe", Scythe),
        ("WEAPON_Candy Cane", CandyCane),
    ];

    static SceneObject WoodenSword()
    {
        // The trail sits at 1.2, just under the blade's top at 0.16 + 1.08 = 1.24.
        var r = WeaponRoot("WoodenSword", 1.2f, Colour.Hex("#FFE2B0"));
        P(r, Grip, Leather, Vector3.Zero);
        P(r, CrossGuard, Wood, new(0, 0.14f, 0), default, new(0.8f, 1, 1));
        P(r, WoodBlade, Mat("#D9A35E", 0.3f, 0.15f), new(0, 0.16f, 0));
        return r;
    }

    static SceneObject IronSword()
    {
        var r = WeaponRoot("IronSword", 1.4f, Colour.White);
        P(r, Grip, Leather, Vector3.Zero);
        P(r, CrossGuard, DarkSteel, new(0, 0.14f, 0));
        P(r, SwordBlade, Steel, new(0, 0.16f, 0));
        return r;
    }

    static SceneObject BattleAxe()
    {
        var r = WeaponRoot("BattleAxe", 1.2f, Colour.White);
        // Scaled by 0.75 and raised by 0.1, the pole spans y -0.2 to 1.15 and so passes the
        // blades' centre at 1.05.
        P(r, LongPole, Wood, new(0, 0.1f, 0), default, new(1, 0.75f, 1));
        P(r, AxeBlade, Steel, new(0.04f, 1.05f, 0));
        // The half turn about y points this copy to -x. At 0.7 scale it reaches 0.39 from the
        // pole, against 0.54 for the front blade.
        P(r, AxeBlade, Steel, new(-0.04f, 1.05f, 0), new(0, 180, 0), new(0.7f));
        return r;
    }

    static SceneObject SpikedMace()
    {
        var r = WeaponRoot("SpikedMace", 1.0f, Colour.White);
        P(r, Grip, Leather, Vector3.Zero, default, new(1, 2.4f, 1));
        var head = P(r, Mace, DarkSteel, new(0, 0.72f, 0));
        for (int i = 0; i < 8; i++)
        {
            // Eight spikes spaced 45 degrees apart, alternately leaning up and down, so they cover
            // the ball in two staggered rings.
            float a = i / 8f * MathF.Tau;
            var d = new Vector3(MathF.Cos(a), (i % 2 == 0 ? 0.45f : -0.35f), MathF.Sin(a));
            d = Vector3.Normalize(d);
            // Finds the turn that takes the cone's +y axis to d: about the axis square to both, by
            // the angle between them. For i = 0, d is (0.91, 0.41, 0) and the angle is about 66
            // degrees. The horizontal part of d is never zero, so the cross product can be
            // normalised.
            var q = Vantor.Platform.VMath.ToEuler(
                Quaternion.CreateFromAxisAngle(
                    Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d)),
                    MathF.Acos(Vector3.Dot(Vector3.UnitY, d))
                )
            );
            // Placed relative to the head, so the spikes follow if the head is moved.
            P(head, Spike, Steel, d * 0.22f, q);
        }
        // The top spike already points along +y and needs no turn. The loop's formula would fail
        // here, as the cross product of two parallel vectors is zero.
        P(head, Spike, Steel, new(0, 0.22f, 0));
        return r;
    }

    static SceneObject Trident()
    {
        var r = WeaponRoot("Trident", 1.7f, Colour.Hex("#9FE8FF"));
        P(r, LongPole, Mat("#2EC4B6", 0.6f, 0.4f), Vector3.Zero);
        P(r, ProngBar, Gold, new(0, 1.38f, 0));
        // The middle prong is stretched to 0.46 * 1.3 = 0.6 so that it stands above the outer two,
        // which tilt 6 degrees in opposite directions.
        P(r, Prong, Gold, new(0, 1.4f, 0), default, new(1.2f, 1.3f, 1.2f));
        P(r, Prong, Gold, new(0.21f, 1.38f, 0), new(0, 0, -6));
        P(r, Prong, Gold, new(-0.21f, 1.38f, 0), new(0, 0, 6));
        return r;
    }

    static SceneObject HeroesArsenal()
    {
        var r = WeaponRoot("HeroesArsenal", 1.5f, Colour.Hex("#FFE27A"));
        P(r, Grip, Mat("#3F6FE0"), Vector3.Zero);
        P(r, WideGuard, Gold, new(0, 0.1f, 0));
        // Moved 0.08 along z so that the gem shows on the guard's face instead of being buried in
        // it.
        P(r, Gem, Glow("#3FB6FF"), new(0, 0.2f, 0.08f), default, new(1.2f));
        P(r, SwordBlade, Mat("#F2F6FF", 1, 0.6f), new(0, 0.22f, 0), default, new(1.1f, 1.1f, 1));
        return r;
    }

    static SceneObject DemonGlaive()
    {
        var r = WeaponRoot("DemonGlaive", 1.3f, Colour.Hex("#FF4D5E"));
        P(r, Grip, Ink, Vector3.Zero);
        P(r, Spike, Mat("#8E1B3A"), new(0.1f, 0.12f, 0), new(0, 0, -60), new(1.4f));
        P(r, Glaive, Glow("#E8304A"), new(0, 0.12f, 0));
        return r;
    }

    static SceneObject Crusade()
    {
        var r = WeaponRoot("Crusade", 1.75f, Colour.Hex("#FFF6D6"));
        // Stretched by 1.3, the grip's top comes to y 0.18, exactly where the long blade starts.
        P(r, Grip, Mat("#F6F3FF"), Vector3.Zero, default, new(1, 1.3f, 1));
        P(r, CrossGuard, Gold, new(0, 0.14f, 0), default, new(1.4f, 1.2f, 1));
        P(r, Gem, Glow("#FF4D5E"), new(0, 0.14f, 0.08f));
        P(r, LongBlade, Mat("#FFFFFF", 1, 0.6f), new(0, 0.18f, 0));
        return r;
    }

    static SceneObject FrostBlade()
    {
        var r = WeaponRoot("FrostBlade", 1.5f, Colour.Hex("#9FE8FF"));
        P(r, Grip, Mat("#2378C8"), Vector3.Zero);
        P(r, CrossGuard, Mat("#BFEFFF", 1, 0.6f), new(0, 0.14f, 0));
        // Written out because Glow uses one hex for both body and emission, while this blade glows
        // in a deeper blue than its body.
        P(
            r,
            Crystal,
            new Material(Colour.Hex("#8FE6FF").WithAlpha(0.85f))
            {
                Highlight = 1,
                Rim = 0.9f,
                Emission = Colour.Hex("#3FB6FF").WithAlpha(0.35f),
            },
            new(0, 0.16f, 0)
        );
        return r;
    }

    static SceneObject WarHammer()
    {
        var r = WeaponRoot("WarHammer", 1.1f, Colour.White);
        // The 0.72 scale brings the pole's top to y 1.01, so it ends inside the head placed at
        // 1.05.
        P(r, LongPole, Wood, new(0, 0, 0), default, new(1.2f, 0.72f, 1.2f));
        P(r, BigHead, DarkSteel, new(0, 1.05f, 0));
        // A quarter turn about z lays the band's axis along x, the head's long side, with one band
        // near each end.
        P(r, Band, Gold, new(0.3f, 1.05f, 0), new(0, 0, 90), new(0.42f, 1, 0.42f));
        P(r, Band, Gold, new(-0.3f, 1.05f, 0), new(0, 0, 90), new(0.42f, 1, 0.42f));
        return r;
    }

    static SceneObject Scythe()
    {
        var r = WeaponRoot("Scythe", 1.6f, Colour.Hex("#C9B8FF"));
        P(r, LongPole, Mat("#3B3350"), Vector3.Zero);
        // Set just below the pole's top at 1.4, and 0.02 across so that the root overlaps the
        // pole.
        P(r, ScytheBlade, Steel, new(0.02f, 1.36f, 0));
        return r;
    }

    static SceneObject CandyCane()
    {
        var r = WeaponRoot("CandyCane", 1.3f, Colour.Hex("#FFB0C8"));
        var cane = P(r, Cane, White, Vector3.Zero);
        // The stripes sit at y -0.2, 0, 0.2, 0.4, 0.6 and 0.8, on the straight part of the cane
        // below the hook. A seventh at 1.0 would touch the bend.
        for (int i = 0; i < 6; i++)
            P(
                cane,
                Stripe,
                Red,
                new(0, -0.2f + i * 0.2f, 0),
                new(0, 0, 18),
                new(1.05f, 1.4f, 1.05f)
            );
        return r;
    }
}
