using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>One popup request: its layout, texts, picture and actions.</summary>
/// <remarks>
/// Texts arrive translated.
/// </remarks>
public sealed record PopupInfo(
    string? title,
    string? imageSprite,
    string? message,
    string? confirmButtonText,
    PopupIDs popupId,
    Action? confirmCallback,
    Action? cancelCallback,
    Action<SceneObject>? actionCallback
)
{
    /// <summary>A one-button notice: its title, message and button text, translated, and what the button does.</summary>
    public static PopupInfo Notice(
        string? title,
        string? message,
        string? button,
        Action? confirm = null
    ) => new(title, null, message, button, PopupIDs.SingleOption, confirm, null, null);

    /// <summary>The one-button notice that a video could not be shown to its end.</summary>
    public static PopupInfo VideoFailed() =>
        Notice(
            GUIUtils.GetTermTranslation("NETWORK_TITLE"),
            GUIUtils.GetTermTranslation("VIDEOFAIL"),
            GUIUtils.GetTermTranslation("YES")
        );
}
