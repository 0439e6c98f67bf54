using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Progression;

/// <summary>Dresses a rune model: the border of its rarity, its colour, and its symbol from the symbol sheet.</summary>
public sealed class RuneArt : Component
{
    public SceneObject? commonBorder,
        rareBorder,
        legendaryBorder,
        mythicBorder;
    public MeshRenderer? colourRenderer;
    public MeshRenderer? runeRenderer;
    public int runeSheetDimensions = 8;

    /// <summary>The symbol shapes in sheet order; the symbol shown is the one at the rune's cell, when there are enough.</summary>
    public List<SceneObject> symbols = [];

    /// <summary>The offset of a list index's cell in the symbol sheet, read column by column from the top left.</summary>
    public static Vector2 SheetOffset(int index, int n)
    {
        int k = index % (n * n);
        return new Vector2(MathF.Floor((float)k / n) / n, -(float)(k % n) / n);
    }

    public void UpdateArt(ItemRarities rarity, string colour, int index)
    {
        commonBorder?.SetActive(false);
        rareBorder?.SetActive(false);
        legendaryBorder?.SetActive(false);
        mythicBorder?.SetActive(false);
        var border = rarity switch
        {
            ItemRarities.Common => commonBorder,
            ItemRarities.Rare => rareBorder,
            ItemRarities.Legendary => legendaryBorder,
            ItemRarities.Mythic => mythicBorder,
            _ => null,
        };
        border?.SetActive(true);
        if (!Global.settings.sortedRuneColours.TryGetValue(colour, out var c))
            return;
        int n = Math.Max(1, runeSheetDimensions);
        if (colourRenderer is not null)
        {
            var body = colourRenderer.Material.Clone();
            body.Colour = c.mainColour;
            colourRenderer.Material = body;
        }
        if (runeRenderer is not null)
        {
            var m = runeRenderer.Material.Clone();
            m.Colour = c.symbolColour;
            m.Emission = c.symbolColour.WithAlpha(0.6f);
            m.TextureOffset = SheetOffset(index, n);
            runeRenderer.Material = m;
            foreach (var symbol in symbols)
                if (symbol.GetComponent<MeshRenderer>() is { } r)
                    r.Material = m;
        }
        int k = index % (n * n);
        for (int i = 0; i < symbols.Count; i++)
            symbols[i].SetActive(i == k % symbols.Count);
    }
}
