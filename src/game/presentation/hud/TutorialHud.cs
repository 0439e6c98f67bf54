/*
 * Carries out the tutorial's requests on the live HUD. Install puts one object behind
 * TutorialLinks.Hud, and the tutorial calls it through the ITutorialHud interface. The object
 * holds no state: the HUD is looked up anew on each call and Part maps the tutorial's names to its
 * scene objects, so requests made while there is no HUD do nothing. The skip question and the wipe
 * go to the popup and loading panels instead.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation.Tutorial;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The HUD's side of the tutorial: its control objects, the skip question and the end wipe.</summary>
public sealed class TutorialHud : ITutorialHud
{
    /// <summary>Fills the tutorial's link unless something (a test) already has.</summary>
    public static void Install() => TutorialLinks.Hud ??= new TutorialHud();

    static HUDManager? Hud => HUDManager.instance;

    /// <summary>
    /// Gives null both when there is no HUD and for a part without a case here, so a new
    /// TutorialHudPart value needs its own line or calls for it are silently ignored.
    /// </summary>
    static SceneObject? Part(TutorialHudPart part) =>
        Hud is not { } hud
            ? null
            : part switch
            {
                TutorialHudPart.Controls => hud.playerControlsHierarchy,
                TutorialHudPart.Attack => hud.attackButtonHierarchy,
                TutorialHudPart.Ability1 => hud.ability1ButtonHierarchy,
                TutorialHudPart.Ability2 => hud.ability2ButtonHierarchy,
                TutorialHudPart.Pickup => hud.pickupButtonHierarchy,
                _ => null,
            };

    public void SetShown(TutorialHudPart part, bool shown) => Part(part).OrNone()?.SetActive(shown);

    public void ReleaseMoveStick() => VirtualStick.controlInstance?.FingerReleased();

    public void SetAttackButtonEnabled(bool enabled)
    {
        if (Part(TutorialHudPart.Attack).OrNone() is { } attack)
            foreach (var button in attack.GetComponentsInChildren<AttackButton>(true))
                button.Enabled = enabled;
    }

    /// <summary>
    /// Switches the AbilityButton components in the slot; SetAbility1ControlEnabled switches the
    /// Button components in the same slot. The two are separate, so enabling one leaves the other
    /// as it was.
    /// </summary>
    public void SetAbility1ButtonEnabled(bool enabled)
    {
        if (Part(TutorialHudPart.Ability1).OrNone() is { } slot)
            foreach (var button in slot.GetComponentsInChildren<AbilityButton>(true))
                button.Enabled = enabled;
    }

    public void SetAbility1ControlEnabled(bool enabled)
    {
        if (Part(TutorialHudPart.Ability1).OrNone() is { } slot)
            foreach (var button in slot.GetComponentsInChildren<Button>(true))
                button.Enabled = enabled;
    }

    public void AskToSkip(string title, string message, string confirm, Action onConfirm)
    {
        // The menu's own popup controller comes first; the scene search runs only when there is no
        // menu or it has no controller.
        PopupMessageBase? popups =
            MenuManager.instance?.popupController.OrNone() ?? Engine.FindFirst<PopupMessageBase>();
        if (popups is null)
        {
            // Without a popup window the player could never leave; skipping at once is what they asked for.
            Log.Warning("TutorialHud: no popup window in the scene; skipping without asking");
            // Runs before AskToSkip returns, whereas with a popup the callback is handed to the
            // window. Callers must cope with both orders.
            onConfirm();
            return;
        }
        popups.PopupOrQueue(PopupInfo.Notice(title, message, confirm, onConfirm), true);
    }

    public void ShowWhiteWipe(float holdSeconds) =>
        LoadingPanel.Show(Colour.White, holdSeconds, null);
}
