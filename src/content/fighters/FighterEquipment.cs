/*
 * Builds the equipment art a fighter can wear and ties it to the game's settings. Register is the
 * entry point: it picks the settings object, has FighterHolders register the mounts, then
 * registers the builders from the four tables as templates and fills whichever settings lists are
 * still empty. DressUnbuilt runs after that, because it looks for listed items that still lack a
 * template. The builders below create a fresh SceneObject tree when called, placing meshes from
 * FighterMeshes with materials from FighterMaterials. Weapon builders start from WeaponRoot, which
 * adds the swing trail; the others start from a plain root.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Particles;
using Vantor.Platform.Rendering;
using static Vantor.Content.Fighters.FighterParts;
using M = Vantor.Content.Fighters.FighterMeshes;
using Mat = Vantor.Content.Fighters.FighterMaterials;

namespace Vantor.Content.Fighters;

/// <summary>The equipment art a fighter wears: weapons with their swing trails, hats, face items and back items.</summary>
internal static class FighterEquipment
{
    /// <summary>Each weapon's builder; the weapon stands along +y from the hand, its tip trailing during swings.</summary>
    static readonly (string id, Func<SceneObject> build)[] weapons =
    [
        ("WEAPON_Sword", () => Sword("#C9D3E3", Mat.Gold)),
        ("WEAPON_Hammer", () => Hammer(Mat.Steel)),
        ("WEAPON_Axe", Axe),
        ("WEAPON_Club", Club),
        ("WEAPON_Spear", Spear),
        ("WEAPON_Staff", Staff),
        ("WEAPON_RubySword", () => Sword("#FF8FA0", Mat.Gem)),
        ("WEAPON_GoldHammer", () => Hammer(Mat.Gold)),
    ];

    /// <summary>
    /// A null builder stands for wearing nothing. The order counts when these entries fill the
    /// settings list, because FighterLineupScene picks items by index: 1 is the horned helmet, 3
    /// the crown. Put new hats at the end to keep those picks.
    /// </summary>
    static readonly (string id, Func<SceneObject>? build)[] hats =
    [
        ("HAT_None", null),
        ("HAT_HornedHelmet", () => HornedHelmet(Mat.Steel)),
        ("HAT_WizardHat", () => WizardHat(Mat.Wizard)),
        ("HAT_Crown", Crown),
        ("HAT_Cap", () => Cap(Mat.Red)),
        ("HAT_Sprout", Sprout),
        ("HAT_Headband", Headband),
        ("HAT_GoldHelmet", () => HornedHelmet(Mat.Gold)),
        (
            "HAT_NightWizard",
            () => WizardHat(new Material(Colour.Hex("#2E2A6B")) { Highlight = 0.6f })
        ),
        ("HAT_BlueCap", () => Cap(new Material(Palette.Info) { Highlight = 0.6f })),
    ];

    /// <summary>
    /// With the null entry first, index 0 leaves the face bare and 1 to 4 select the drawn items.
    /// </summary>
    static readonly (string id, Func<SceneObject>? build)[] faces =
    [
        ("FACE_None", null),
        ("FACE_Mustache", Mustache),
        ("FACE_Glasses", Glasses),
        ("FACE_Bandage", Bandage),
        ("FACE_Blush", Blush),
    ];

    /// <summary>
    /// Index 0 again means nothing on the back, so the wearable items start at 1.
    /// </summary>
    static readonly (string id, Func<SceneObject>? build)[] tails =
    [
        ("TAIL_None", null),
        ("TAIL_Tail", Tail),
        ("TAIL_Wings", Wings),
        ("TAIL_Cape", Cape),
    ];

    /// <summary>
    /// Calling this again on the same settings adds nothing to lists that already hold entries, but
    /// it does hand the builders to Templates once more.
    /// </summary>
    public static void Register()
    {
        // The art is registered by its ids; the settings lists get these entries only where nothing filled them yet.
        // The asset itself, not Global.settings: the game reads it later, at the splash, from this same cache.
        var s = Resources.Load<GlobalSettings>(Global.SettingsAssetName) ?? Global.settings;
        // The holders take their template names from this same settings object, so it has to be
        // chosen before this call.
        FighterHolders.Register(s);
        // Read once before the loop: the first Add makes the count 1, so a test inside the loop
        // would stop the filling after the sword.
        var fillWeapons = s.weaponsSingleHanded.Count == 0;
        foreach (var (id, build) in weapons)
        {
            // Registered even when the list was already filled, so settings that name these ids
            // find their art.
            Templates.Register(id, build);
            if (fillWeapons)
                s.weaponsSingleHanded.Add(new UnlockableWeapon { id = id, template = id });
        }
        Add(hats, s.hats);
        Add(faces, s.faces);
        Add(tails, s.tails);
        // These calls must follow the registrations above. Run earlier, they would find the ids of
        // the tables without a template and hand them shapes in turn instead of their own.
        DressUnbuilt(s.weaponsSingleHanded, [.. weapons.Select(w => w.build)]);
        DressUnbuilt(s.hats, Builders(hats));
        DressUnbuilt(s.faces, Builders(faces));
        DressUnbuilt(s.tails, Builders(tails));
        // This return ends the whole method when colours are already listed, so any new step that
        // must run regardless belongs above it.
        if (s.colours.Count > 0)
            return;
        // Ids follow the palette index, from COLOR_0 up to one below the palette's count, and the
        // same index gives both the inner colour and the body material.
        for (var i = 0; i < FighterPalette.Count; i++)
            s.colours.Add(
                new UnlockableColour
                {
                    id = "COLOR_" + i,
                    innerColour = FighterPalette.ColourOf(i),
                    innerMaterial = FighterPalette.BodyMaterial(i),
                    particleColourMin = FighterPalette.ColourOf(i),
                    particleColourMax = Colour.White,
                }
            );
    }

    /// <summary>
    /// Drops the entries without a builder. DressUnbuilt would otherwise register a null builder
    /// when its turn reached one.
    /// </summary>
    static Func<SceneObject>[] Builders((string id, Func<SceneObject>? build)[] items) =>
        [.. items.Where(i => i.build is not null).Select(i => i.build!)];

    /// <summary>
    /// Items the settings list names whose art no builder registered yet get one of these shapes, in turn, so that
    /// every listed item dresses a fighter.
    /// </summary>
    static void DressUnbuilt<T>(List<T> listed, Func<SceneObject>[] builders)
        where T : UnlockableTemplate
    {
        // Counts only the items that receive a shape, so skipped ones don't use up a turn. With
        // the four face builders, the first unbuilt face gets the mustache, the fourth the blush,
        // and the fifth wraps round to the mustache (4 % 4 = 0).
        var next = 0;
        foreach (var item in listed)
        {
            // An empty template is the deliberate "nothing worn" entry and stays empty. The length
            // test keeps the modulo below from dividing by zero.
            if (
                string.IsNullOrEmpty(item.template)
                || Templates.Exists(item.template)
                || builders.Length == 0
            )
                continue;
            var build = builders[next++ % builders.Length];
            Templates.Register(item.template, build);
        }
    }

    /// <summary>
    /// Registers the builders whatever the list holds, but adds entries only if the list was empty
    /// on arrival. That is decided before the loop, as the first Add would change the answer. An
    /// item without a builder is listed with an empty template, which DressUnbuilt later skips.
    /// </summary>
    static void Add((string id, Func<SceneObject>? build)[] items, List<UnlockableTemplate> into)
    {
        var fill = into.Count == 0;
        foreach (var (id, build) in items)
        {
            if (build is not null)
                Templates.Register(id, build);
            if (fill)
                into.Add(new UnlockableTemplate { id = id, template = build is null ? "" : id });
        }
    }

    /// <summary>
    /// Gives a weapon its root, with a trail on a node tipHeight above the hand. The trail starts
    /// switched off and is handed to WeaponArt, through which other code can reach it to start and
    /// stop it. When a weapon's length changes, tipHeight has to change with it, since it isn't
    /// measured from the meshes.
    /// </summary>
    static SceneObject WeaponRoot(string name, float tipHeight)
    {
        var root = new SceneObject(name);
        var art = root.AddComponent<WeaponArt>();
        var tip = Node(root, "Tip", new(0, tipHeight, 0));
        var trail = tip.AddComponent<Trail>();
        trail.Time = 0.16f;
        trail.Width = 0.5f;
        trail.Additive = true;
        trail.Emitting = false;
        trail.Colour = ColourGradient.Fade(new Colour(1, 1, 1, 0.8f));
        art.trail = trail;
        return root;
    }

    /// <summary>
    /// The 0.9 long handle is squeezed to 0.36, so it runs from -0.25 to 0.11 and ends at the
    /// guard. The blade starts at 0.14 and is 1.3 long, reaching 1.44, a little beyond the trail at
    /// 1.35. Its material is made anew for each sword, because the colour comes from the argument.
    /// </summary>
    static SceneObject Sword(string bladeHex, Material guard)
    {
        var root = WeaponRoot("Sword", 1.35f);
        Part(root, "Grip", M.Handle, Mat.Wood, new(0, -0.25f, 0), default, new(1, 0.4f, 1));
        Part(root, "Guard", M.Guard, guard, new(0, 0.12f, 0));
        Part(
            root,
            "Blade",
            M.Blade,
            new Material(Colour.Hex(bladeHex)) { Highlight = 0.95f, Rim = 0.45f },
            new(0, 0.14f, 0)
        );
        return root;
    }

    /// <summary>
    /// The handle runs from -0.2 to 0.7 and ends inside the head, which is placed at 0.78.
    /// </summary>
    static SceneObject Hammer(Material head)
    {
        var root = WeaponRoot("Hammer", 0.9f);
        Part(root, "Handle", M.Handle, Mat.Wood, new(0, -0.2f, 0));
        Part(root, "Head", M.HammerHead, head, new(0, 0.78f, 0));
        return root;
    }

    /// <summary>
    /// Stretching the handle by 1.1 makes it 0.99 long, from -0.15 to 0.84, so it passes through
    /// the head's position at 0.75.
    /// </summary>
    static SceneObject Axe()
    {
        var root = WeaponRoot("Axe", 1.0f);
        Part(root, "Handle", M.Handle, Mat.Wood, new(0, -0.15f, 0), default, new(1, 1.1f, 1));
        Part(root, "Head", M.AxeHead, Mat.Steel, new(0.04f, 0.75f, -0.04f));
        return root;
    }

    static SceneObject Club()
    {
        var root = WeaponRoot("Club", 1.0f);
        Part(root, "Club", M.Club, Mat.Wood, new(0, -0.1f, 0));
        // Four studs a quarter turn apart. At height 0.75 the club is about 0.175 thick in radius,
        // so studs of radius 0.06 centred 0.2 out sit partly sunk and still stick out. Change the
        // club's taper and this 0.2 needs to follow.
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            Part(
                root,
                "Stud",
                M.Stud,
                Mat.Steel,
                new(MathF.Cos(a) * 0.2f, 0.75f, MathF.Sin(a) * 0.2f)
            );
        }
        return root;
    }

    /// <summary>
    /// The pole ends at 1.1, just past the point where the steel tip is placed, 1.08, so the two
    /// meet without a gap.
    /// </summary>
    static SceneObject Spear()
    {
        var root = WeaponRoot("Spear", 1.55f);
        Part(root, "Pole", M.Pole, Mat.Wood, new(0, -0.3f, 0));
        Part(root, "Tip", M.SpearTip, Mat.Steel, new(0, 1.08f, 0));
        return root;
    }

    /// <summary>
    /// Scaled by 1.4, the orb has a radius of about 0.24 around height 1.2, which swallows the
    /// pole's end at 1.1.
    /// </summary>
    static SceneObject Staff()
    {
        var root = WeaponRoot("Staff", 1.3f);
        Part(root, "Pole", M.Pole, Mat.Wood, new(0, -0.3f, 0));
        Part(root, "Orb", M.Orb, Mat.Gem, new(0, 1.2f, 0), default, new(1.4f, 1.4f, 1.4f));
        return root;
    }

    /// <summary>
    /// The horn mesh bends towards +x. The left one is turned 180 degrees about y to bend the other
    /// way, which lets both use the same -38 degree lean.
    /// </summary>
    static SceneObject HornedHelmet(Material metal)
    {
        var root = new SceneObject("HornedHelmet");
        Part(root, "Helmet", M.Helmet, metal, new(0, 0.02f, 0.04f), new(6, 0, 0), new(1, 0.95f, 1));
        Part(root, "HornL", M.Horn, Mat.Horn, new(-0.6f, 0.2f, 0.05f), new(0, 180, -38));
        Part(root, "HornR", M.Horn, Mat.Horn, new(0.6f, 0.2f, 0.05f), new(0, 0, -38));
        return root;
    }

    /// <summary>
    /// Tipped back by 24 degrees and sideways by 14. The scale narrows the brim from 0.78 to about
    /// 0.66 and stretches the height from 1.55 to about 1.7.
    /// </summary>
    static SceneObject WizardHat(Material cloth)
    {
        var root = new SceneObject("WizardHat");
        Part(
            root,
            "Hat",
            M.WizardHat,
            cloth,
            new(0, 0.2f, -0.15f),
            new(-24, 0, 14),
            new(0.85f, 1.1f, 0.85f)
        );
        return root;
    }

    static SceneObject Crown()
    {
        var root = new SceneObject("Crown");
        Part(root, "Band", M.CrownBand, Mat.Gold, new(0, 0.26f, 0.05f), new(8, 0, 0));
        for (var i = 0; i < 5; i++)
        {
            // Five spikes lie 72 degrees apart, and the 0.3 radians turn the ring so that none
            // points straight sideways. The 0.05 added to z below matches the band's offset, and
            // the two tilts share 12 degrees between x and z so that a spike leans towards the
            // middle wherever it stands.
            var a = i / 5f * MathF.Tau + 0.3f;
            Part(
                root,
                "Spike",
                M.CrownSpike,
                Mat.Gold,
                new(MathF.Cos(a) * 0.45f, 0.3f, MathF.Sin(a) * 0.45f + 0.05f),
                new(MathF.Sin(a) * -12, 0, MathF.Cos(a) * 12)
            );
        }
        return root;
    }

    /// <summary>
    /// At a scale of 1.25 the dome is 0.5 high, so its top is near 0.62, where the button sits.
    /// Moving or resizing the cap means moving the button too.
    /// </summary>
    static SceneObject Cap(Material cloth)
    {
        var root = new SceneObject("Cap");
        Part(root, "Cap", M.Cap, cloth, new(0, 0.12f, 0), new(-4, 0, 0), new(1.25f, 1.25f, 1.25f));
        Part(
            root,
            "Brim",
            M.CapBrim,
            cloth,
            new(0, 0.2f, 0.7f),
            new(-8, 0, 0),
            new(1.2f, 1.2f, 1.2f)
        );
        Part(root, "Button", M.Bun, Mat.EyeWhite, new(0, 0.62f, 0), default, new(0.4f, 0.4f, 0.4f));
        return root;
    }

    /// <summary>
    /// Both leaves are rooted at their stems, so the opposite 30 degree turns fan them apart from
    /// nearly one point.
    /// </summary>
    static SceneObject Sprout()
    {
        var root = new SceneObject("Sprout");
        Part(root, "LeafL", M.Leaf, Mat.Green, new(-0.05f, 0.28f, 0), new(0, 0, 30));
        Part(root, "LeafR", M.Leaf, Mat.Green, new(0.05f, 0.28f, 0), new(0, 0, -30));
        return root;
    }

    /// <summary>
    /// The band's radius grows to about 0.67, so the two ribbon ends at z -0.66 start on it at the
    /// back of the head.
    /// </summary>
    static SceneObject Headband()
    {
        var root = new SceneObject("Headband");
        Part(root, "Band", M.Band, Mat.Red, new(0, 0, 0), new(-6, 0, 0), new(1.08f, 1.4f, 1.08f));
        Part(
            root,
            "TailL",
            M.Leaf,
            Mat.Red,
            new(-0.1f, 0, -0.66f),
            new(-70, 0, 40),
            new(0.8f, 1, 0.8f)
        );
        Part(
            root,
            "TailR",
            M.Leaf,
            Mat.Red,
            new(0.1f, 0, -0.66f),
            new(-70, 0, -40),
            new(0.8f, 1, 0.8f)
        );
        return root;
    }

    static SceneObject Mustache()
    {
        var root = new SceneObject("Mustache");
        Part(
            root,
            "Mustache",
            M.Mustache,
            Mat.Dark,
            new(0, -0.12f, 0.06f),
            default,
            new(1.3f, 1.3f, 1.3f)
        );
        return root;
    }

    /// <summary>
    /// The lens mesh is a ring lying flat, so 90 degrees about x stands it up to face forward. The
    /// bridge reuses the brow mesh, shrunk to about a third of its width.
    /// </summary>
    static SceneObject Glasses()
    {
        var root = new SceneObject("Glasses");
        Part(
            root,
            "LensL",
            M.Lens,
            Mat.Dark,
            new(-0.3f, 0.17f, 0.16f),
            new(90, 0, 0),
            new(1.25f, 1.25f, 1.25f)
        );
        Part(
            root,
            "LensR",
            M.Lens,
            Mat.Dark,
            new(0.3f, 0.17f, 0.16f),
            new(90, 0, 0),
            new(1.25f, 1.25f, 1.25f)
        );
        Part(root, "Bridge", M.Brow, Mat.Dark, new(0, 0.2f, 0.2f), default, new(0.35f, 0.6f, 0.6f));
        return root;
    }

    /// <summary>
    /// Two strips at one spot, turned 30 degrees either way, form a cross on the +x cheek; the 24
    /// degrees about y follow the curve of the face.
    /// </summary>
    static SceneObject Bandage()
    {
        var root = new SceneObject("Bandage");
        Part(root, "Strip1", M.Bandage, Mat.Bandage, new(0.42f, -0.08f, -0.02f), new(0, 24, 30));
        Part(root, "Strip2", M.Bandage, Mat.Bandage, new(0.42f, -0.08f, -0.02f), new(0, 24, -30));
        return root;
    }

    static SceneObject Blush()
    {
        var root = new SceneObject("Blush");
        Part(root, "CheekL", M.Cheek, Mat.Cheek, new(-0.5f, -0.08f, -0.05f), new(0, -30, 0));
        Part(root, "CheekR", M.Cheek, Mat.Cheek, new(0.5f, -0.08f, -0.05f), new(0, 30, 0));
        return root;
    }

    /// <summary>
    /// The tail mesh begins at its own origin and curves backwards, so it needs no offset from the
    /// mount.
    /// </summary>
    static SceneObject Tail()
    {
        var root = new SceneObject("Tail");
        Part(root, "Tail", M.TailTip, Mat.Horn, Vector3.Zero);
        return root;
    }

    static SceneObject Wings()
    {
        var root = new SceneObject("Wings");
        Part(root, "WingL", M.Wing, Mat.Feather, new(-0.15f, 0.3f, 0), new(0, 150, 0));
        Part(root, "WingR", M.Wing, Mat.Feather, new(0.15f, 0.3f, 0), new(0, -30, 0));
        return root;
    }

    static SceneObject Cape()
    {
        var root = new SceneObject("Cape");
        Part(root, "Cape", M.Cape, Mat.Cape, new(0, -0.1f, -0.05f), new(-12, 0, 0));
        return root;
    }
}
