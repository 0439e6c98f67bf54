namespace Vantor.Platform.Input;

/// <summary>A mouse button; touches and key fingers press as the left one.</summary>
public enum PointerButton
{
    Left,
    Right,
    Middle,
}
