using System.Numerics;

namespace Vantor.Desktop;

public enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    Text,
    FocusLost,
}

/// <summary>One thing the player did, in the order it happened within a frame.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    int Pointer = 0,
    Vector2 Position = default,
    int Button = 0,
    string? Key = null,
    string? Text = null,
    float Delta = 0
);
