/*
 * Adds four body colours and one rune colour to the game settings at run time. The settings come
 * from the named resource, or from Global.settings when that load gives null. An entry already in
 * the list is left alone, so a second call on the same settings adds nothing.
 */
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Progression.Wardrobe;

/// <summary>The later body colours, each a hue the first ones leave open.</summary>
static partial class Wardrobe
{
    /// <summary>
    /// Row order is the order of appending, so a row put in the middle shifts the positions of
    /// those after it.
    /// </summary>
    static readonly (string id, string inner, string outer)[] LaterColours =
    [
        ("COLOR_Navy", "#4F6BE8", "#2B3C9E"),
        ("COLOR_Lavender", "#CDB6FF", "#9A7FDB"),
        ("COLOR_Cocoa", "#B07A4F", "#7A4A2A"),
        ("COLOR_Slate", "#A3ACC2", "#656E88"),
    ];

    static void RegisterColours()
    {
        var s = Resources.Load<GlobalSettings>(Global.SettingsAssetName) ?? Global.settings;
        // Appended after the listed colours, so saved looks keep their positions.
        foreach (var (id, inner, outer) in LaterColours)
        {
            // Since a known id is skipped, editing its hex values here does not alter an entry
            // already in the settings.
            if (s.colours.Exists(c => c.id == id))
                continue;
            s.colours.Add(
                new UnlockableColour
                {
                    id = id,
                    innerColour = Colour.Hex(inner),
                    outerColour = Colour.Hex(outer),
                    innerMaterial = new Material(Colour.Hex(inner)) { Highlight = 0.6f },
                    outerMaterial = new Material(Colour.Hex(outer)),
                    particleColourMin = Colour.Hex(inner),
                    particleColourMax = Colour.Hex(outer),
                }
            );
        }
        // Rune colours are matched by colourName, not by an id.
        if (!s.runeColours.Exists(c => c.colourName == "Orange"))
            s.runeColours.Add(
                new RuneColour
                {
                    colourName = "Orange",
                    mainColour = Colour.Hex("#FF9A3D"),
                    symbolColour = Colour.Hex("#FFEBD6"),
                }
            );
    }
}
