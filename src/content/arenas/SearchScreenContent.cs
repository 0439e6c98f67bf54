using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;

namespace Vantor.Content.Arenas;

/// <summary>The searching-for-game screen: a window with the chosen mode's line and a cancel button.</summary>
public static class SearchScreenContent
{
    public const string Name = "SearchingForGame";

    public static SceneObject Build()
    {
        CancelSearchButton? cancel = null;
        var window = Kit.Window<SearchForGameScreen>(
            Name,
            "SEARCHING_TITLE",
            out var screen,
            s =>
            {
                cancel = s.Owner.AddComponent<CancelSearchButton>();
                var ffa = Kit.Text("SEARCHING_FFA");
                var br = Kit.Text("SEARCHING_BR");
                var team = Kit.Text("SEARCHING_5V5");
                s.hierarchyFFA = ffa.Owner;
                s.hierarchyBR = br.Owner;
                s.hierarchy5v5 = team.Owner;
                var button = Kit.SecondaryButton("CANCEL", () => cancel.CancelSearch());
                s.hierarchyCancelButton = button.Owner;
                return Kit.Column(
                    Kit.Label("SEARCHING_HINT", Kit.BodyTextSize, colour: Colour.Hex("#8F7BFF")),
                    ffa,
                    br,
                    team,
                    button
                );
            }
        );
        screen.cancelButton = cancel;
        // A screen: its fade owns alpha and input, the window's pop only scales it; it starts closed.
        if (window.GetComponent<PopIn>() is { } pop)
            pop.Fade = null;
        window.AddComponent(new PanelFade { popFromScale = 1 });
        // Shown, it names the mode being loaded, as the screen's show event binds it.
        window.AddComponent(
            new Panel
            {
                id = PanelID.SearchingForGame,
                addToNavigationHistory = false,
                onPanelEnabled = () =>
                    screen.SetGameMode(
                        PhotonNetworkManager.instance?.lastMode ?? GameMode.FREE_FOR_ALL
                    ),
            }
        );
        // The corner's close button cancels like the cancel button does.
        if (window.FindDeep("Close")?.GetComponent<Platform.UI.Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(() =>
            {
                cancel?.CancelSearch();
                PanelManager.Instance?.DisableScreen(PanelID.SearchingForGame);
            });
        }
        window.SetActive(false);
        return window;
    }
}
