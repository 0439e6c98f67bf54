using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Progression;

/// <summary>Dresses the menu's fighter, and any display fighters of the menu, in a look being previewed.</summary>
public static class MenuFighterPreview
{
    /// <summary>
    /// Only the art changes: the controller keeps the saved look, which the next match's fighter is made from.
    /// </summary>
    public static void Dress(Equipment look)
    {
        if (
            PlayerController
                .localInstance.OrNone()
                ?.controlledPlayer.OrNone()
                ?.artContainer.OrNone() is
            { } art
        )
            LookDresser.Dress(art, look);
        if (MenuManager.instance is { } menu)
            foreach (var display in menu.playerArt)
                if (display.OrNone() is { } d)
                    LookDresser.Dress(d, look);
    }
}
