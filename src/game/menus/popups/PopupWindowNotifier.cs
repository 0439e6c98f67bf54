using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Lets a button open a popup layout with the texts its container already shows.</summary>
public sealed class PopupWindowNotifier : Component
{
    public PopupIDs popupId;

    public void ShowPopup() =>
        MenuManager.instance.OrNone()?.popupController?.PopupOrQueue(popupId);
}
