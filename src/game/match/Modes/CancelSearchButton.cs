using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>The search screen's cancel button: the menu becomes usable again (a load under way goes on).</summary>
public sealed class CancelSearchButton : Component
{
    public void CancelSearch()
    {
        Menu.instance?.StopNetworkDiscovery();
        Menus.UIMainNav.Instance?.SetButtonHighlighted(PanelID.MainMenu);
        PlayfabManager.instance?.LogEvent("quit_from_waiting_for_players", null);
    }
}
