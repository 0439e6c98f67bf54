using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Marks the bottom-bar tab that leads to a screen, for flows that return to a screen without a press.</summary>
public static class UIMainNav
{
    public const PanelID MainMenu = PanelID.MainMenu;

    public static void SetButtonHighlighted(PanelID target)
    {
        if (Engine.FindFirst<MainMenuTabs>() is not { } tabs || tabs.IsNone())
            return;
        Mark(tabs.battle, target == PanelID.MainMenu);
        Mark(tabs.loadout, target == PanelID.Equipment);
        Mark(tabs.upgrades, target == PanelID.Upgrades);
        Mark(tabs.promote, target == PanelID.PromoteAttributeUI);
    }

    static void Mark(Toggle? tab, bool selected) => tab?.SetIsOnWithoutNotify(selected);
}
