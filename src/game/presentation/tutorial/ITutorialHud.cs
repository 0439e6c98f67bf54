namespace Vantor.Game.Presentation.Tutorial;

/// <summary>What the tutorial asks of the HUD and the screens: its controls, the skip question and the end wipe.</summary>
public interface ITutorialHud
{
    /// <summary>Shows or hides one of the HUD's control objects.</summary>
    void SetShown(TutorialHudPart part, bool shown);

    /// <summary>Ends any drag of the movement stick and zeroes its direction.</summary>
    void ReleaseMoveStick();

    /// <summary>Enables or disables the attack button's component without hiding its object.</summary>
    void SetAttackButtonEnabled(bool enabled);

    /// <summary>Enables or disables the ability-button component on the slot-1 object.</summary>
    void SetAbility1ButtonEnabled(bool enabled);

    /// <summary>Enables or disables the button control on the slot-1 object.</summary>
    void SetAbility1ControlEnabled(bool enabled);

    /// <summary>Queues a one-button question (confirm only) on the scene's popup queue.</summary>
    void AskToSkip(string title, string message, string confirm, Action onConfirm);

    /// <summary>Covers the screen with the white loading wipe for the given hold.</summary>
    void ShowWhiteWipe(float holdSeconds);
}
