using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>One layout of the popup window: its labels, picture, cancel button and model anchor.</summary>
public sealed class PopupWindowContainer : Component
{
    public PopupIDs popupId;
    public SceneObject? cancelButton;

    /// <summary>Template name of the model a request may ask for.</summary>
    public string? playerTemplate;
    public Transform? parent;
    public Action<string>? titleText;
    public Action<string>? messageText;
    public Action<string>? largeImage;
    public Action<string>? confirmButtonText;
}
