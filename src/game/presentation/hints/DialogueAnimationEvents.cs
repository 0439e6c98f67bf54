using Vantor.Platform;

namespace Vantor.Game.Presentation.Hints;

/// <summary>Relays the dialogue popup's animation events to the popup.</summary>
public sealed class DialogueAnimationEvents : Component
{
    public DialoguePopup? dialoguePopup;

    /// <summary>End of the way out: the screen closes and the popup hears of it.</summary>
    public void DisablePanel()
    {
        HintLinks.Screens?.DisableDialogueScreen();
        HintLinks.Dialogue.OrNone()?.OnDismissAnimationEvent();
    }

    /// <summary>Middle of the switch: the new row's text goes in.</summary>
    public void SwitchDialogueContents() => dialoguePopup?.PopulateNow();
}
