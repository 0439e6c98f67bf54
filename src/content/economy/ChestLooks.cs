/*
 * Picks the set of four colours for a chest and, separately, the number of its rarity.
 * ChestArt.SwapMaterials takes a set from Of and writes it into the chest's materials, and keeps
 * it so that the beam can fall back on the glow colour when no prize colour is known. The two
 * lookups treat an unlisted kind differently: Of gives it a green set of its own, while
 * RarityIndex gives it 1, the same as Rare.
 */
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Economy;

/// <summary>The colours of each chest kind: box, bands, key, glow and title.</summary>
internal readonly record struct ChestLook(Colour Box, Colour Band, Colour Key, Colour Glow)
{
    /// <summary>
    /// The special flag is tested before the kind, so a special Epic chest gets the pink set and
    /// nothing of the Epic one. RarityIndex knows no such flag and still answers 2 for it.
    /// </summary>
    public static ChestLook Of(ChestTypes kind, bool special) =>
        special
            ? new(
                Colour.Hex("#FF6FB5"),
                Palette.Crown,
                Colour.Hex("#FFF4B8"),
                Colour.Hex("#FF9BD2")
            )
            : kind switch
            {
                ChestTypes.Common => new(
                    Colour.Hex("#B8794B"),
                    Colour.Hex("#C9D3E3"),
                    Colour.Hex("#E7ECF5"),
                    Colour.Hex("#FFE7A8")
                ),
                ChestTypes.Rare => new(
                    Colour.Hex("#3D9BFF"),
                    Colour.Hex("#E3ECFA"),
                    Colour.Hex("#FFFFFF"),
                    Colour.Hex("#7FD0FF")
                ),
                ChestTypes.Epic => new(
                    Colour.Hex("#A45CFF"),
                    Palette.Crown,
                    Colour.Hex("#FFE27A"),
                    Colour.Hex("#D5A8FF")
                ),
                ChestTypes.Legendary => new(
                    Colour.Hex("#FF9A1F"),
                    Colour.Hex("#FFE04D"),
                    Colour.Hex("#FFF6C8"),
                    Colour.Hex("#FFD45A")
                ),
                _ => new(
                    Colour.Hex("#4FD36A"),
                    Colour.Hex("#F4FFF0"),
                    Colour.Hex("#FFFFFF"),
                    Colour.Hex("#B8FFB0")
                ),
            };

    /// <summary>The rarity frame index of a kind, for titles and rays.</summary>
    public static int RarityIndex(ChestTypes kind) =>
        kind switch
        {
            ChestTypes.Common => 0,
            ChestTypes.Rare => 1,
            ChestTypes.Epic => 2,
            ChestTypes.Legendary => 3,
            _ => 1,
        };
}
