using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Arenas;

/// <summary>The searching-for-game screen: a window with the chosen mode's line and a cancel button.</summary>
public static class SearchScreenContent
{
    public const string Name = "SearchingForGame";

    const float SpinnerSize = 96;

    /// <summary>A gold arc on an ink ring that turns while the search runs.</summary>
    static Widget Spinner()
    {
        var root = Ui.Create("Spinner").Sized(SpinnerSize, SpinnerSize);
        var ink = root.Owner.AddComponent<SolidRect>();
        ink.Colour = Palette.Ink;
        ink.CornerRadius = SpinnerSize / 2;
        var arc = Ui.Create("Arc", root.Owner).Stretched(8, 8, 8, 8);
        var image = arc.Owner.AddComponent<Image>();
        image.Colour = Palette.Gold;
        image.CornerRadius = (SpinnerSize - 16) / 2;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        image.FillAmount = 0.7f;
        var hole = Kit.Solid("Hole", Palette.Panel, (SpinnerSize - 44) / 2, root);
        hole.Stretched(22, 22, 22, 22);
        arc.Owner.AddComponent<UIFriendsloading>();
        return root;
    }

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
                    Spinner(),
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
            close
                .Leaving()
                .OnClick.AddListener(() =>
                {
                    cancel?.CancelSearch();
                    PanelManager.Instance?.DisableScreen(PanelID.SearchingForGame);
                });
        }
        window.SetActive(false);
        return window;
    }
}
