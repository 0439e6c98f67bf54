using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>One popup request: its layout, texts, picture and actions. Texts arrive translated.</summary>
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
    /// <summary>The one-button notice that a video could not be shown to its end.</summary>
    public static PopupInfo VideoFailed() =>
        new(
            GUIUtils.GetTermTranslation("NETWORK_TITLE"),
            null,
            GUIUtils.GetTermTranslation("VIDEOFAIL"),
            GUIUtils.GetTermTranslation("YES"),
            PopupIDs.SingleOption,
            null,
            null,
            null
        );
}
