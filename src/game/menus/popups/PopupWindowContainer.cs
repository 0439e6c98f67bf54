using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>One layout of the popup window: its labels, picture, cancel button and model anchor.</summary>
public sealed class PopupWindowContainer : Component
{
    public PopupIDs popupId;
    public SceneObject? cancelButton;

    /// <summary>Template name of the model a request may ask for.</summary>
    public string? playerTemplate;
    public Transform? parent;
    public Label? titleText;
    public Label? messageText;
    public Image? largeImage;
    public Label? confirmButtonText;
}
