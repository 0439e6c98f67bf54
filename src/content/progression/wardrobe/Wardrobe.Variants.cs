/*
 * Derives recoloured items from existing builders and appends them, with the later pieces, to the
 * settings lists. RegisterVariants maps base ids to builders, then AddVariant registers a template
 * for each row that builds the base model and passes it to Recolour. Recolour swaps the renderers'
 * materials for those Turned returns, and Turned works in HSL through Hsl and FromHsl. The order
 * of the appends matters, because an item's position in its list is what saved looks depend on.
 * Materials are cloned before a change, since the static ones are shared with other pieces.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>
/// Recolours of the wardrobe's shapes (at most two of each, so no shape is worn in more than three colours): the
/// shape's coloured parts turned to the variant's hue, its whites, greys and inks left as they are.
/// </summary>
static partial class Wardrobe
{
    /// <summary>A recolour: its id, the id of the shape it recolours and the hue it turns to, in degrees.</summary>
    readonly record struct Variant(string id, string baseId, float hue);

    /// <summary>Below this saturation a colour is a neutral (white, grey, ink) and keeps its hue.</summary>
    const float NeutralSaturation = 0.22f;

    /// <summary>The least lightness and saturation of a recoloured part.</summary>
    const float DarkLift = 0.36f;
    /// <summary>
    /// Both floors apply to coloured parts. The beard's #7A4A2A measures saturation 0.49 and
    /// lightness 0.32, so it is raised to 0.55 and 0.36.
    /// </summary>
    const float DarkSaturation = 0.55f;

    /// <summary>Whites from this lightness up become a pastel of the hue.</summary>
    const float PastelFrom = 0.86f;
    /// <summary>
    /// These replace the white's own values outright: a pure white at lightness 1 comes down to
    /// 0.8, dark enough for the hue to be seen.
    /// </summary>
    const float PastelSaturation = 0.75f;
    const float PastelLightness = 0.8f;

    /// <summary>
    /// Rows are appended in this order, ahead of the later pieces. A row added here moves the later
    /// entries of the same kind down one place; a row at the end of LaterVariants moves none of the
    /// entries appended here. The hue must lie within 0 to 360, as FromHsl wraps by a single turn.
    /// </summary>
    static readonly Variant[] Variants =
    [
        new("HAT_Viking Ember", "HAT_Viking", 8),
        new("HAT_Viking Royal", "HAT_Viking", 275),
        new("HAT_Crown Frost", "HAT_Crown", 195),
        new("HAT_Crown Jade", "HAT_Crown", 145),
        new("HAT_Wizard Ember", "HAT_Wizard", 8),
        new("HAT_Wizard Jade", "HAT_Wizard", 145),
        new("HAT_Pirate Royal", "HAT_Pirate", 275),
        new("HAT_Pirate Ember", "HAT_Pirate", 8),
        new("HAT_Demon Horns Frost", "HAT_Demon Horns", 195),
        new("HAT_Demon Horns Jade", "HAT_Demon Horns", 145),
        new("HAT_Valor Ember", "HAT_Valor", 8),
        new("HAT_Valor Jade", "HAT_Valor", 145),
        new("HAT_Cowboy Frost", "HAT_Cowboy", 195),
        new("HAT_Cowboy Royal", "HAT_Cowboy", 275),
        new("HAT_Knight Sunny", "HAT_Knight", 48),
        new("HAT_Knight Ember", "HAT_Knight", 8),
        new("HAT_Party Frost", "HAT_Party", 195),
        new("HAT_Party Sunny", "HAT_Party", 48),
        new("HAT_Chef Royal", "HAT_Chef", 275),
        new("HAT_Chef Jade", "HAT_Chef", 145),
        new("HAT_Halo Frost", "HAT_Halo", 195),
        new("HAT_Halo Ember", "HAT_Halo", 8),
        new("FACE_Shades Ember", "FACE_Shades", 8),
        new("FACE_Shades Frost", "FACE_Shades", 195),
        new("FACE_Ninja Mask Ember", "FACE_Ninja Mask", 8),
        new("FACE_Ninja Mask Jade", "FACE_Ninja Mask", 145),
        new("FACE_Not so Blindfold Frost", "FACE_Not so Blindfold", 195),
        new("FACE_Not so Blindfold Royal", "FACE_Not so Blindfold", 275),
        new("FACE_Eyepatch Royal", "FACE_Eyepatch", 275),
        new("FACE_Eyepatch Ember", "FACE_Eyepatch", 8),
        new("FACE_Monocle Frost", "FACE_Monocle", 195),
        new("FACE_Monocle Jade", "FACE_Monocle", 145),
        new("FACE_Moustache Ember", "FACE_Moustache", 8),
        new("FACE_Moustache Royal", "FACE_Moustache", 275),
        new("FACE_Visor Ember", "FACE_Visor", 8),
        new("FACE_Visor Jade", "FACE_Visor", 145),
        new("FACE_Goggles Frost", "FACE_Goggles", 195),
        new("FACE_Goggles Royal", "FACE_Goggles", 275),
        new("FACE_Valor Ember", "FACE_Valor", 8),
        new("FACE_Valor Sunny", "FACE_Valor", 48),
        new("TAIL_Cape Frost", "TAIL_Cape", 195),
        new("TAIL_Cape Jade", "TAIL_Cape", 145),
        new("TAIL_Demon Wings Frost", "TAIL_Demon Wings", 195),
        new("TAIL_Demon Wings Jade", "TAIL_Demon Wings", 145),
        new("TAIL_Valor Ember", "TAIL_Valor", 8),
        new("TAIL_Valor Jade", "TAIL_Valor", 145),
        new("TAIL_Angel Wings Sunny", "TAIL_Angel Wings", 48),
        new("TAIL_Angel Wings Frost", "TAIL_Angel Wings", 195),
        new("TAIL_Jetpack Ember", "TAIL_Jetpack", 8),
        new("TAIL_Jetpack Jade", "TAIL_Jetpack", 145),
        new("TAIL_Quiver Royal", "TAIL_Quiver", 275),
        new("TAIL_Quiver Frost", "TAIL_Quiver", 195),
        new("TAIL_Shell Ember", "TAIL_Shell", 8),
        new("TAIL_Shell Royal", "TAIL_Shell", 275),
        new("TAIL_Fox Tail Frost", "TAIL_Fox Tail", 195),
        new("TAIL_Fox Tail Jade", "TAIL_Fox Tail", 145),
        new("TAIL_Backpack Ember", "TAIL_Backpack", 8),
        new("TAIL_Backpack Royal", "TAIL_Backpack", 275),
    ];

    /// <summary>Recolours of the later pieces and of weapons, listed after the later pieces themselves.</summary>
    static readonly Variant[] LaterVariants =
    [
        new("FACE_Clown Nose Sunny", "FACE_Clown Nose", 48),
        new("FACE_Clown Nose Jade", "FACE_Clown Nose", 145),
        new("FACE_Beard Frost", "FACE_Beard", 195),
        new("FACE_Beard Royal", "FACE_Beard", 275),
        new("FACE_Star Glasses Sunny", "FACE_Star Glasses", 48),
        new("TAIL_Butterfly Wings Ember", "TAIL_Butterfly Wings", 8),
        new("TAIL_Butterfly Wings Jade", "TAIL_Butterfly Wings", 145),
        new("WEAPON_Trident Ember", "WEAPON_Trident", 8),
        new("WEAPON_Candy Cane Frost", "WEAPON_Candy Cane", 195),
        new("WEAPON_Magic Staff Jade", "WEAPON_Magic Staff", 145),
    ];

    static void RegisterVariants()
    {
        // Maps each base id to its builder, so that a variant calls the builder directly and does
        // not depend on what Templates holds. If an id occurs twice, the later builder wins.
        var builders = new Dictionary<string, Func<SceneObject>>();
        foreach (var (id, build) in Hats.Concat(Faces).Concat(Backs).Concat(Weapons))
            builders[id] = build;
        foreach (var (id, build) in LaterFaces.Concat(LaterBacks).Concat(LaterWeapons))
            builders[id] = build;
        // Falls back to the settings already held in Global when the asset does not load.
        var s = Resources.Load<GlobalSettings>(Global.SettingsAssetName) ?? Global.settings;
        // Everything here is appended after the listed items, so saved looks keep their positions.
        foreach (var v in Variants)
            AddVariant(s, builders, v);
        // The later pieces already have their templates from Register, so here they only need
        // their list entries. They go between the two variant tables to keep the order stable.
        foreach (var (id, _) in LaterFaces.Concat(LaterBacks).Concat(LaterWeapons))
            List(s, id, () => new UnlockableTemplate { id = id, template = id });
        foreach (var v in LaterVariants)
            AddVariant(s, builders, v);
    }

    static void AddVariant(
        GlobalSettings s,
        Dictionary<string, Func<SceneObject>> builders,
        Variant v
    )
    {
        // Throws KeyNotFoundException if baseId matches no builder, so a misspelt row stops
        // registration at once instead of yielding an item without art.
        var build = builders[v.baseId];
        float hue = v.hue;
        // The work happens when the template is built: each run makes a new base model and
        // recolours that one. The builder must therefore return a fresh object, because Recolour
        // changes it in place.
        Templates.Register(v.id, () => Recolour(build(), hue));
        List(s, v.id, () => new UnlockableTemplate { id = v.id, template = v.id });
    }

    /// <summary>Adds the piece to the settings list of its kind, once.</summary>
    static void List(GlobalSettings s, string id, Func<UnlockableTemplate> entry)
    {
        // Weapons have an entry type of their own, so entry is not called for them. The check by
        // id lets registration run again without adding duplicates.
        if (id.StartsWith("WEAPON_", StringComparison.Ordinal))
        {
            if (!s.weaponsSingleHanded.Exists(e => e.id == id))
                s.weaponsSingleHanded.Add(new UnlockableWeapon { id = id, template = id });
            return;
        }
        // An id with none of the tested prefixes lands in tails, so a misspelt prefix raises no
        // error. The match is case-sensitive.
        var list =
            id.StartsWith("HAT_", StringComparison.Ordinal) ? s.hats
            : id.StartsWith("FACE_", StringComparison.Ordinal) ? s.faces
            : s.tails;
        if (!list.Exists(e => e.id == id))
            list.Add(entry());
    }

    static SceneObject Recolour(SceneObject model, float hue)
    {
        // Remembers the result for each source material, so parts that shared a material still
        // share one afterwards and it is cloned at most once per model. Mesh renderers are the
        // target here; the colour gradient on a weapon's trail keeps its base colour.
        var swapped = new Dictionary<Material, Material>();
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (!swapped.TryGetValue(r.Material, out var m))
                swapped[r.Material] = m = Turned(r.Material, hue);
            r.Material = m;
        }
        return model;
    }

    static Material Turned(Material source, float hue)
    {
        var c = source.Colour;
        var (_, sat, light) = Hsl(c);
        // DarkSteel, #7D879E, has saturation 0.15 and lightness 0.55, so it comes back as the same
        // shared instance. The caller must not modify what it gets.
        if (sat < NeutralSaturation && light < PastelFrom)
            return source;
        if (sat < NeutralSaturation)
        {
            // Whites take a pale wash of the hue, so an all-white shape has its recolours too.
            var pale = source.Clone();
            pale.Colour = FromHsl(hue, PastelSaturation, PastelLightness, c.A);
            return pale;
        }
        var m = source.Clone();
        // A near-black part would keep its look in any hue: it is lifted so the recolour shows.
        m.Colour = FromHsl(hue, MathF.Max(sat, DarkSaturation), MathF.Max(light, DarkLift), c.A);
        // The glow takes the new hue and the body's saturation before the 0.55 floor, but keeps
        // its own lightness and alpha. A material whose emission alpha is 0 has no glow to turn.
        if (source.Emission.A > 0)
            m.Emission = FromHsl(hue, sat, Hsl(source.Emission).l, source.Emission.A);
        return m;
    }

    /// <summary>
    /// Returns hue in degrees from 0 up to 360, and saturation and lightness from 0 to 1, for
    /// channels in that range.
    /// </summary>
    static (float h, float s, float l) Hsl(Colour c)
    {
        float max = MathF.Max(c.R, MathF.Max(c.G, c.B)),
            min = MathF.Min(c.R, MathF.Min(c.G, c.B));
        float l = (max + min) / 2;
        // Near-equal channels are a grey: leaving here avoids dividing by zero, as d is 0 for a
        // grey and so are max + min for black and 2 - max - min for white.
        if (max - min < 1e-4f)
            return (0, 0, l);
        float d = max - min;
        float s = l > 0.5f ? d / (2 - max - min) : d / (max + min);
        // The hue is counted in sixths of a turn from the strongest channel. The 6 keeps reds that
        // lean to blue positive: #FF3B4E gives -0.10 + 6 = 5.90, or 354 degrees.
        float h =
            max == c.R ? (c.G - c.B) / d + (c.G < c.B ? 6 : 0)
            : max == c.G ? (c.B - c.R) / d + 2
            : (c.R - c.G) / d + 4;
        return (h * 60, s, l);
    }

    /// <summary>
    /// Inverse of Hsl. For hue 195, saturation 0.55 and lightness 0.36, q is 0.558, p is 0.162 and
    /// k is 0.542, which gives red 0.162, green 0.459 and blue 0.558.
    /// </summary>
    static Colour FromHsl(float h, float s, float l, float a)
    {
        float q = l < 0.5f ? l * (1 + s) : l + s - l * s;
        float p = 2 * l - q;
        float k = h / 360;
        static float Channel(float p, float q, float t)
        {
            // With k between 0 and 1 the third-of-a-turn offsets stay between -1/3 and 4/3, so one
            // wrap is enough.
            t =
                t < 0 ? t + 1
                : t > 1 ? t - 1
                : t;
            return t < 1 / 6f ? p + (q - p) * 6 * t
                : t < 0.5f ? q
                : t < 2 / 3f ? p + (q - p) * (2 / 3f - t) * 6
                : p;
        }
        return new Colour(
            Channel(p, q, k + 1 / 3f),
            Channel(p, q, k),
            Channel(p, q, k - 1 / 3f),
            a
        );
    }
}
