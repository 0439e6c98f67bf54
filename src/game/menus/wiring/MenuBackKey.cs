using Vantor.Game.Economy;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The back key in the menu: closes the chest screen or the screen opened last before it asks to leave.</summary>
public static class MenuBackKey
{
    /// <summary>Screens that stand with the main page and are never closed by the back key.</summary>
    static readonly PanelID[] Standing =
    [
        PanelID.HUD,
        PanelID.MainMenu,
        PanelID.Menu,
        PanelID.OptionButtons,
        PanelID.Currency,
        PanelID.ScrollNav,
        PanelID.Loading,
        PanelID.LoadingPanel,
        PanelID.Splash,
        PanelID.SearchingForGame,
        PanelID.EOR,
    ];

    /// <summary>True when the press closed something, so it must not also ask to leave the game.</summary>
    public static bool CloseTopScreen()
    {
        if (ChestRewardScreen.instance is { IsActiveAndEnabled: true } chest)
        {
            chest.OnAndroidBackButtonPushed();
            return true;
        }
        if (PanelManager.Instance is not { } panels)
            return false;
        foreach (var id in panels.NavHistory)
            if (Closable(panels, id))
            {
                panels.DisableScreen(id);
                return true;
            }
        for (int i = PanelManager.SlotCount - 1; i >= 0; i--)
            if (Closable(panels, (PanelID)i))
            {
                panels.DisableScreen((PanelID)i);
                return true;
            }
        return false;
    }

    static bool Closable(PanelManager panels, PanelID id) =>
        Array.IndexOf(Standing, id) < 0 && panels.HasScreen(id) && panels.IsScreenEnabled(id);
}
