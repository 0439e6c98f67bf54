/*
 * Fills the core's delegates with the menu side's methods, so that core code can work panels,
 * popups and badges without naming the menu classes. The lambdas look up their manager at the
 * moment of the call, so they can be connected before it exists; while it is missing they do
 * nothing, answer false or, for the splash popup, log a warning.
 */
using Vantor.Game.Menus;

namespace Vantor.Game.Core;

public static partial class CoreLinks
{
    static partial void ConnectPresentation()
    {
        DisablePanel = static id =>
        {
            // HasScreen is asked first, so an id this manager has no screen for is passed over.
            if (PanelManager.Instance is { } m && m.HasScreen((PanelID)id))
                m.DisableScreen((PanelID)id);
        };
        EnablePanel = static id =>
        {
            if (PanelManager.Instance is { } m && m.HasScreen((PanelID)id))
                m.EnableScreen((PanelID)id);
        };
        HasPanel = static id => PanelManager.Instance?.HasScreen((PanelID)id) ?? false;
        ShowSplashPopup = static p =>
        {
            if (SplashScreen.instance?.popupUI is not { } popups)
            {
                Platform.Log.Warning("No splash popup window to show: " + p.Title);
                return;
            }
            popups.PopupOrQueue(
                PopupInfo.Notice(p.Title, p.Message, p.ConfirmText, p.OnConfirm),
                true
            );
        };
        LetGoOfRunManagers = SplashScreen.LetGoOfRunManagers;
        UpdateRankedPodiumPreview = static () => Menu.instance?.UpdateRankedPodiumPreview();
        SetReleaseNote = PopulateTextFromFile.SetText;
        DeserializeItemsNotYetSelected = NotiIcon.DeserializeItemsNotYetSelected;
        PlayGame = static (mode, ranked, noBots) => Menu.instance?.PlayGame(mode, ranked, noBots);
    }
}
