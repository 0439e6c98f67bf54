using System.Numerics;
using System.Text;
using Vantor.Platform.UI;

namespace Vantor.Platform.Input;

/// <summary>Keys, the mouse, touches, the wheel and typed text as of this frame.</summary>
/// <remarks>
/// The desktop queues raw events at any time; they take effect, in order, in the frame's input phase, before any
/// update, and presses reach the widgets then.
/// </remarks>
public static partial class Input
{
    /// <summary>The mouse's pointer id: it is also the first touch.</summary>
    public const int MousePointerId = 0;

    /// <summary>Dots per inch the game is told (a desktop has no meaningful value; 0 would break drag thresholds).</summary>
    public const float Dpi = 96;

    static readonly int keyCount = Enum.GetValues<Key>().Length;
    static readonly bool[] down = new bool[keyCount];
    static readonly bool[] pressed = new bool[keyCount];
    static readonly bool[] released = new bool[keyCount];
    static readonly bool[] buttonsDown = new bool[3];
    static readonly bool[] buttonsPressed = new bool[3];
    static readonly bool[] buttonsReleased = new bool[3];
    static readonly List<InputEvent> queue = [];
    static readonly List<InputEvent> processing = [];
    static readonly object gate = new();
    static readonly List<Touch> touches = [];
    static readonly StringBuilder typed = new();
    static string typedText = "";

    /// <summary>Mouse position in screen pixels of the letterboxed picture, origin bottom left.</summary>
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>Mouse movement this frame, in screen pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }
    static Vector2 pointerAtFrameStart;

    /// <summary>Wheel movement this frame in lines (+y away from the user).</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>Text typed this frame (empty when none).</summary>
    public static string TextEntered => typedText;

    /// <summary>Off, only the first finger counts as a touch.</summary>
    public static bool MultiTouchEnabled { get; set; } = true;

    public static bool IsDown(Key key) => down[(int)key];

    /// <summary>The key went down this frame (it may also have come up again).</summary>
    public static bool WasPressed(Key key) => pressed[(int)key];

    public static bool WasReleased(Key key) => released[(int)key];

    public static bool AnyKeyDown
    {
        get
        {
            foreach (bool d in pressed)
                if (d)
                    return true;
            return false;
        }
    }

    public static bool IsPointerDown(PointerButton button = PointerButton.Left) =>
        buttonsDown[(int)button];

    public static bool WasPointerPressed(PointerButton button = PointerButton.Left) =>
        buttonsPressed[(int)button];

    public static bool WasPointerReleased(PointerButton button = PointerButton.Left) =>
        buttonsReleased[(int)button];

    /// <summary>Fingers on the screen this frame: the held left mouse button as touch 0, then real touches; never key fingers.</summary>
    public static IReadOnlyList<Touch> Touches => touches;

    public static int TouchCount => touches.Count;

    /// <summary>The touch with this finger id, if it is on the screen this frame.</summary>
    public static Touch? GetTouch(int fingerId)
    {
        foreach (var t in touches)
            if (t.FingerId == fingerId)
                return t;
        return null;
    }

    /// <summary>The name shown on a control for a key ("Space", "Shift", "Q").</summary>
    public static string KeyName(Key key) =>
        key switch
        {
            >= Key.A and <= Key.Z => ((char)('A' + (key - Key.A))).ToString(),
            >= Key.Digit0 and <= Key.Digit9 => ((char)('0' + (key - Key.Digit0))).ToString(),
            Key.LeftShift or Key.RightShift => "Shift",
            Key.LeftControl or Key.RightControl => "Ctrl",
            Key.LeftAlt or Key.RightAlt => "Alt",
            Key.Return => "Enter",
            Key.Escape => "Esc",
            _ => key.ToString(),
        };

    // What the desktop calls, from any thread: each call is queued and applied in the next input phase.

    internal static void QueueKeyDown(Key key) => Enqueue(new(InputEventKind.KeyDown, key));

    internal static void QueueKeyUp(Key key) => Enqueue(new(InputEventKind.KeyUp, key));

    /// <summary>A press of a mouse button (pointer 0) or a touch (pointers 1 and up), in screen pixels, y up.</summary>
    internal static void QueuePointerDown(
        int pointer,
        Vector2 position,
        PointerButton button = PointerButton.Left
    ) =>
        Enqueue(
            new(InputEventKind.PointerDown, Pointer: pointer, Position: position, Button: button)
        );

    internal static void QueuePointerMove(int pointer, Vector2 position) =>
        Enqueue(new(InputEventKind.PointerMove, Pointer: pointer, Position: position));

    internal static void QueuePointerUp(
        int pointer,
        Vector2 position,
        PointerButton button = PointerButton.Left
    ) =>
        Enqueue(
            new(InputEventKind.PointerUp, Pointer: pointer, Position: position, Button: button)
        );

    /// <summary>Wheel lines (+y away from the user) at the mouse.</summary>
    internal static void QueueWheel(Vector2 lines) =>
        Enqueue(new(InputEventKind.Wheel, Position: lines));

    internal static void QueueText(string text) => Enqueue(new(InputEventKind.Text, Text: text));

    /// <summary>The window lost focus or was minimised: every key, button, touch and key finger lifts.</summary>
    internal static void QueueFocusLost() => Enqueue(new(InputEventKind.LiftAll));

    static void Enqueue(InputEvent e)
    {
        lock (gate)
            queue.Add(e);
    }
}
