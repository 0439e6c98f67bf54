using System.Numerics;

namespace Vantor.Platform.Input;

/// <summary>One raw event from the desktop, kept until the next frame's input phase.</summary>
internal readonly record struct InputEvent(
    InputEventKind Kind,
    Key Key = Key.None,
    int Pointer = 0,
    Vector2 Position = default,
    PointerButton Button = PointerButton.Left,
    string? Text = null
);

/// <summary>The kinds of raw input the window queues for the next frame.</summary>
internal enum InputEventKind
{
    KeyDown,
    KeyUp,
    PointerDown,
    PointerMove,
    PointerUp,
    Wheel,
    Text,
    LiftAll,
}
