using Vantor.Game.Presentation.Hints;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The screen framework's side of the first-time hints: the dialogue screen and the main-menu hints.</summary>
public sealed class HintScreens : IHintScreens
{
    /// <summary>Fills the hints' link unless something (a test) already has.</summary>
    public static void Install() => HintLinks.Screens ??= new HintScreens();

    public bool IsDialogueScreenEnabled =>
        PanelManager.Instance?.IsScreenEnabled(PanelID.DialoguePopup) ?? false;

    public void EnableDialogueScreen() =>
        PanelManager.Instance?.EnableScreen(PanelID.DialoguePopup);

    public void DisableDialogueScreen() =>
        PanelManager.Instance?.DisableScreen(PanelID.DialoguePopup);

    public void ShowForce5v5Hint() => Menu.instance?.force5v5FTUE.OrNone()?.SetActive(true);

    public bool ShowEquipHint()
    {
        if (PanelManager.Instance is not { } panels || !panels.HasScreen(PanelID.Equipment))
            return false;
        if (Menu.instance?.switchToEquipFTUE.OrNone() is not { } hint)
            return false;
        hint.SetActive(true);
        return true;
    }
}
