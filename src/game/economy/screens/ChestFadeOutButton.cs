using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Economy;

/// <summary>A chest screen's button that leaves it through the curtain for another screen.</summary>
public sealed class ChestFadeOutButton : Component
{
    /// <summary>Whether the main navigation shows its shop button; the store is not reached while it does not.</summary>
    public static Func<bool> ShopVisible = static () => true;

    public PanelID panelToFadeTo = PanelID.MainMenu;

    public void FadeChest()
    {
        if (panelToFadeTo == PanelID.IAP && !ShopVisible())
            return;
        ChestFadeOut.Leave(panelToFadeTo);
    }
}
