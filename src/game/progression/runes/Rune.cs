using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform.Localisation;

namespace Vantor.Game.Progression;

/// <summary>One rune kind: its five multipliers, colour, rarity, sell price and its place in the table.</summary>
public sealed class Rune
{
    public string itemId = "";
    public string colourType = "";
    public float damageMult = 1;
    public float healthMult = 1;
    public float moveSpeedMult = 1;
    public float attackSpeedMult = 1;
    public float magnetMult = 1;
    public int sellPrice;
    public string name = "";
    public string description = "";
    public ItemRarities rarity;
    public int runeListIndex;
    public string instanceId = "";

    /// <summary>The name in the player's language; the catalog's name where no term holds it.</summary>
    public string ShownName => Shown(itemId + "_DISPLAYNAME", name);

    /// <summary>The type line (its bonuses in words) in the player's language; the catalog's line where no term holds it.</summary>
    public string ShownType => Shown(itemId + "_DESCRIPTION", description);

    static string Shown(string term, string fallback) =>
        Localisation.Has(term) ? GUIUtils.GetTermTranslation(term) : fallback;

    /// <summary>A percent change as a multiplier, in single precision: percent x 0.01 + 1.</summary>
    public static float Multiplier(float percent) => percent * 0.01f + 1;
}
