/*
 * Dresses three optional images to show one of three bonus chest kinds. SetChest picks a sprite
 * and two colours by currency and applies them; it does not change visibility, which Show and Hide
 * switch on the owning object.
 */
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The results screen's flat bonus chest: the kind's picture with its glow and effect colours.</summary>
public sealed class RandomChest : Component
{
    public Image? glow;
    public Image? effect;
    public Image? chest;
    public string chest_rare = "ui/chest_rare";
    public string chest_epic = "ui/chest_epic";
    public string chest_legendary = "ui/chest_legendary";
    public Colour rareGlowColor = new(0.16f, 0.65f, 0, 0.58f);
    public Colour rareEffectColor = new(0.26f, 1, 0, 1);
    public Colour epicGlowColor = new(0.83f, 0.55f, 1, 0.13f);
    public Colour epicEffectColor = new(0.73f, 0.36f, 1, 1);
    public Colour legendaryGlowColor = new(1, 0.39f, 0, 0.49f);
    public Colour legendaryEffectColor = new(1, 0.51f, 0, 1);

    /// <summary>
    /// Reads the public sprite and colour fields at each call, so a changed field shows only after
    /// the next SetChest.
    /// </summary>
    public void SetChest(CurrencyTypes type)
    {
        var look = type switch
        {
            CurrencyTypes.RareChests => (chest_rare, rareGlowColor, rareEffectColor),
            CurrencyTypes.EpicChests => (chest_epic, epicGlowColor, epicEffectColor),
            CurrencyTypes.LegendaryChests => (
                chest_legendary,
                legendaryGlowColor,
                legendaryEffectColor
            ),
            _ => ((string, Colour, Colour)?)null,
        };
        // A currency other than the three chests leaves the former picture and colours in place.
        if (look is not var (sprite, glowColour, effectColour))
            return;
        // Each image is checked by itself, so a layout without a glow, say, still gets its chest
        // and effect.
        if (chest is not null)
            chest.Sprite = sprite;
        if (glow is not null)
            glow.Colour = glowColour;
        if (effect is not null)
            effect.Colour = effectColour;
    }

    public void Show() => Owner.SetActive(true);

    public void Hide() => Owner.SetActive(false);
}
