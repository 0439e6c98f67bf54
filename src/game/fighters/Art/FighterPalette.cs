/*
 * Turns any integer colour index into one of a fixed list of colours, and into a body material
 * built on first request and then kept.
 */
using Vantor.Platform.Rendering;

namespace Vantor.Game.Fighters;

/// <summary>The body colours a fighter can wear when the settings list has no entry for its colour index.</summary>
public static class FighterPalette
{
    static readonly string[] hexes =
    [
        "#5FB8FF",
        "#FF6F91",
        "#8BE36A",
        "#FFC83D",
        "#B68CFF",
        "#FF9A4D",
        "#4DE0C8",
        "#F56BD8",
        "#A0E04D",
        "#6F8CFF",
        "#FF5A5A",
        "#59D9FF",
        "#FFD966",
        "#C7A2FF",
        "#7BE0A0",
        "#FF8FB3",
        "#8FD1FF",
        "#E8B04D",
        "#9AE6E0",
        "#D97BFF",
    ];

    static readonly Dictionary<int, Material> cache = [];

    public static int Count => hexes.Length;

    /// <summary>
    /// The second remainder brings negative indexes into range: with 20 entries, -1 gives -1, then
    /// 19, the last colour, and 20 wraps to 0.
    /// </summary>
    public static Colour ColourOf(int index) =>
        Colour.Hex(hexes[((index % hexes.Length) + hexes.Length) % hexes.Length]);

    /// <summary>
    /// Callers passing the same index share one material, so changing it shows on all of them.
    /// </summary>
    public static Material BodyMaterial(int index)
    {
        if (!cache.TryGetValue(index, out var m))
            cache[index] = m = new Material(ColourOf(index)) { Rim = 0.45f, Highlight = 0.6f };
        return m;
    }
}
