using System.Numerics;

namespace Vantor.Desktop;

/// <summary>
/// The one place where the window's input enters the engine: keys by position, the mouse as pointer 0,
/// touches as pointers from 1, the wheel, typed text and the loss of focus. Positions are pixels of the
/// letterboxed picture with the origin at its bottom left. Events queue in order, so a press and release
/// within one frame both arrive, and <see cref="Flush"/> hands the frame's events on before the engine ticks.
/// </summary>
internal sealed class InputBridge(bool logInput)
{
    public const int MousePointer = 0;

    readonly List<InputEvent> pending = [];
    readonly Dictionary<int, Vector2> pointersDown = [];
    readonly HashSet<string> keysDown = [];

    /// <summary>Presses received so far; a scripted run checks that its click arrived.</summary>
    public int Presses { get; private set; }

    public IReadOnlyCollection<string> KeysDown => keysDown;
    public IReadOnlyDictionary<int, Vector2> PointersDown => pointersDown;

    /// <summary>Receives each frame's events in order; the engine's input layer plugs in here.</summary>
    public Action<IReadOnlyList<InputEvent>>? Consumer { get; set; }

    public void Key(string name, bool down, bool repeat)
    {
        if (repeat || (down ? !keysDown.Add(name) : !keysDown.Remove(name)))
            return;
        Add(new InputEvent(down ? InputEventKind.KeyDown : InputEventKind.KeyUp, Key: name));
    }

    /// <summary>A pointer went down; <paramref name="button"/> 0 is the primary button or a finger, 1 the secondary.</summary>
    public void PointerDown(int pointer, Vector2 position, int button)
    {
        pointersDown[pointer] = position;
        Presses++;
        Add(new InputEvent(InputEventKind.PointerDown, pointer, position, button));
    }

    public void PointerMove(int pointer, Vector2 position)
    {
        if (pointersDown.ContainsKey(pointer))
            pointersDown[pointer] = position;
        pending.Add(new InputEvent(InputEventKind.PointerMove, pointer, position));
    }

    public void PointerUp(int pointer, Vector2 position, int button)
    {
        pointersDown.Remove(pointer);
        Add(new InputEvent(InputEventKind.PointerUp, pointer, position, button));
    }

    public void Wheel(Vector2 position, float delta) => Add(new InputEvent(InputEventKind.Wheel, MousePointer, position, Delta: delta));

    public void Text(string text) => Add(new InputEvent(InputEventKind.Text, Text: text));

    /// <summary>Focus went elsewhere: every pointer and key is let go, as a phone lifts all fingers.</summary>
    public void LiftAll()
    {
        foreach (var (pointer, at) in pointersDown)
            pending.Add(new InputEvent(InputEventKind.PointerUp, pointer, at));
        foreach (var key in keysDown)
            pending.Add(new InputEvent(InputEventKind.KeyUp, Key: key));
        pointersDown.Clear();
        keysDown.Clear();
        Add(new InputEvent(InputEventKind.FocusLost));
    }

    /// <summary>Hands the events queued since the last frame on, in order, and empties the queue.</summary>
    public void Flush()
    {
        Consumer?.Invoke(pending);
        pending.Clear();
    }

    void Add(in InputEvent e)
    {
        pending.Add(e);
        if (logInput)
            Console.WriteLine(Describe(e));
    }

    static string Describe(in InputEvent e) =>
        e.Kind switch
        {
            InputEventKind.KeyDown or InputEventKind.KeyUp => $"input: {e.Kind} {e.Key}",
            InputEventKind.Text => $"input: Text {e.Text}",
            InputEventKind.Wheel => $"input: Wheel {e.Delta:0.##} at {e.Position.X:0},{e.Position.Y:0}",
            InputEventKind.FocusLost => "input: FocusLost",
            _ => $"input: {e.Kind} pointer {e.Pointer} button {e.Button} at {e.Position.X:0},{e.Position.Y:0}",
        };
}
