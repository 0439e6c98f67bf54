namespace Vantor.Game.Presentation.Hints;

/// <summary>What the dialogue popup asks of the screen framework and the main menu.</summary>
public interface IHintScreens
{
    /// <summary>Whether the dialogue popup's screen is shown.</summary>
    bool IsDialogueScreenEnabled { get; }

    void EnableDialogueScreen();

    void DisableDialogueScreen();

    /// <summary>Shows the main-menu page's 5v5 hint, when the page and the hint exist.</summary>
    void ShowForce5v5Hint();

    /// <summary>Shows the main-menu page's equip hint when the menu has its equipment screen; false when it does not.</summary>
    bool ShowEquipHint();
}
