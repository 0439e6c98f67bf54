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
);
