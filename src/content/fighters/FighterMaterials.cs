/*
 * Holds the materials that fighter parts and effects share, as single instances created on first
 * use of the class. Changing a property on one at run time therefore shows on whatever else uses
 * it. Glow and Decal build the see-through ones, and several fields below them are made by calling
 * these two.
 */
using Vantor.Content.Shapes;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Fighters;

/// <summary>The shared materials of fighters, their gear and their effects.</summary>
internal static class FighterMaterials
{
    public static readonly Material EyeWhite = new(Colour.White)
    {
        Outline = 0.025f,
        Rim = 0,
        Highlight = 0,
    };
    public static readonly Material Dark = new(Palette.Pupil)
    {
        Outline = 0,
        Rim = 0,
        Highlight = 0.2f,
    };
    /// <summary>
    /// Unlit keeps the glint pure white even where the eye is in shade.
    /// </summary>
    public static readonly Material Glint = new(Colour.White) { Unlit = true, Outline = 0 };
    public static readonly Material Mouth = new(Palette.Mouth) { Outline = 0.02f, Rim = 0 };
    public static readonly Material Steel = new(Palette.Steel) { Highlight = 0.9f, Rim = 0.45f };
    public static readonly Material DarkSteel = new(Colour.Hex("#8C96AE"))
    {
        Highlight = 0.8f,
        Rim = 0.4f,
    };
    public static readonly Material Horn = new(Palette.Horn) { Rim = 0.3f };
    public static readonly Material Wood = new(Palette.Wood) { Rim = 0.1f };
    public static readonly Material Gold = new(Palette.Crown) { Highlight = 0.9f, Rim = 0.4f };
    public static readonly Material Wizard = new(Colour.Hex("#7B4FE0")) { Highlight = 0.6f };
    public static readonly Material Red = new(Colour.Hex("#E8434F")) { Highlight = 0.6f };
    public static readonly Material Green = new(Palette.Leaf) { Highlight = 0.5f };
    public static readonly Material Cheek = new(Colour.Hex("#FF8FB3")) { Outline = 0, Rim = 0 };
    public static readonly Material Bandage = new(Colour.Hex("#FFF1D6")) { Outline = 0.015f };
    public static readonly Material Gem = new(Palette.Gem)
    {
        Highlight = 1,
        Rim = 0.6f,
        Emission = new Colour(0.25f, 0.05f, 0.15f),
    };
    public static readonly Material Cape = new(Colour.Hex("#D8344A")) { Highlight = 0.3f };
    public static readonly Material Feather = new(Colour.White) { Highlight = 0.4f };

    /// <summary>
    /// Replaces the colour's own alpha rather than multiplying it, while Emission keeps the colour
    /// as passed in. A low alpha such as the 0.28 of Shield thus thins the surface without dimming
    /// its emission. A new material comes back from each call, so keep the result in a field when
    /// it is to be shared.
    /// </summary>
    public static Material Glow(Colour c, float alpha = 0.85f) =>
        new(c with { A = alpha })
        {
            Unlit = true,
            Transparent = true,
            Outline = 0,
            Rim = 0,
            Emission = c,
        };

    /// <summary>
    /// Differs from Glow in marking the material as a decal and giving it no emission.
    /// </summary>
    public static Material Decal(Colour c, float alpha = 0.8f) =>
        new(c with { A = alpha })
        {
            Unlit = true,
            Transparent = true,
            Decal = true,
            Outline = 0,
            Rim = 0,
        };

    /// <summary>
    /// Friendly and Hostile share one alpha, so the two differ only by colour.
    /// </summary>
    public static readonly Material Friendly = Decal(Palette.Info, 0.7f);
    public static readonly Material Hostile = Decal(Palette.Danger, 0.7f);
    public static readonly Material Swoosh = Glow(Colour.White, 0.75f);
    public static readonly Material Fire = new(Colour.Hex("#FFB13D"))
    {
        Emission = Colour.Hex("#FF7A1A"),
        Highlight = 1,
        Outline = 0.02f,
    };
    public static readonly Material Shield = Glow(Palette.Gel, 0.28f);
    public static readonly Material Block = Glow(Palette.Info, 0.35f);
    public static readonly Material Stun = new(Palette.Gold)
    {
        Emission = Colour.Hex("#FFB000"),
        Highlight = 1,
    };
}
