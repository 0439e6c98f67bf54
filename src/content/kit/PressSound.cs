using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Forwards a player's press on a toggle to its sound; toggles have no press event of their own.</summary>
public sealed class PressSound : Component, IPointerClickHandler
{
    public Toggle toggle = null!;
    public Action play = null!;

    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == Vantor.Platform.Input.PointerButton.Left && toggle.IsInteractable())
            play();
    }
}
