using System.Numerics;
using Vantor.Platform.Input;

namespace Vantor.Desktop;

/// <summary>
/// The one place where the window's input enters the engine: keys by position, the mouse as pointer 0, touches as
/// pointers from 1, the wheel, typed text and the loss of focus.
/// </summary>
/// <remarks>
/// Positions are pixels of the letterboxed picture with the origin at its bottom left. The engine queues what arrives
/// and applies it in order in the next input phase, so a press and release within one frame both count.
/// </remarks>
internal sealed class InputBridge(bool logInput)
{
    public const int MousePointer = Input.MousePointerId;

    public void Key(Key key, bool down, bool repeat)
    {
        if (repeat || key == Platform.Input.Key.None)
            return;
        if (down)
            Input.QueueKeyDown(key);
        else
            Input.QueueKeyUp(key);
        Trace($"{(down ? "KeyDown" : "KeyUp")} {key}");
    }

    public void PointerDown(int pointer, Vector2 position, PointerButton button)
    {
        Input.QueuePointerDown(pointer, position, button);
        Trace($"PointerDown pointer {pointer} button {button} at {position.X:0},{position.Y:0}");
    }

    public void PointerMove(int pointer, Vector2 position) =>
        Input.QueuePointerMove(pointer, position);

    public void PointerUp(int pointer, Vector2 position, PointerButton button)
    {
        Input.QueuePointerUp(pointer, position, button);
        Trace($"PointerUp pointer {pointer} button {button} at {position.X:0},{position.Y:0}");
    }

    /// <summary>Wheel lines, +y away from the user.</summary>
    public void Wheel(Vector2 lines)
    {
        Input.QueueWheel(lines);
        Trace($"Wheel {lines.X:0.##},{lines.Y:0.##}");
    }

    public void Text(string text)
    {
        Input.QueueText(text);
        Trace($"Text {text}");
    }

    /// <summary>Focus went elsewhere or the window was minimised: every key and finger lifts.</summary>
    public void LiftAll()
    {
        Input.QueueFocusLost();
        Trace("FocusLost");
    }

    void Trace(string line)
    {
        if (logInput)
            Console.WriteLine($"input: {line}");
    }
}
