using System.Numerics;
using Vantor.Platform.Input;

namespace Vantor.Platform.UI;

/// <summary>
/// The state of one pointer (the mouse, a touch or a key finger) as the interface sees it; one object per
/// pointer, reused for all its events.
/// </summary>
public sealed class PointerEvent
{
    internal PointerEvent(int pointerId) => PointerId = pointerId;

    /// <summary>0 is the mouse (the first touch); real touches follow; key fingers count from <see cref="KeyFingers.FirstPointerId"/>.</summary>
    public int PointerId { get; }

    public PointerButton Button { get; internal set; }

    /// <summary>Screen pixels, origin bottom left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous event of this pointer, in screen pixels.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement of a scroll event (lines; +y away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public bool IsPressed { get; internal set; }
    public bool Dragging { get; internal set; }

    /// <summary>Whether this pointer is a key finger standing in for a touch on the on-screen controls.</summary>
    public bool IsKeyFinger => PointerId >= KeyFingers.FirstPointerId;

    /// <summary>The object that took the press (its press or click handler).</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The top-most object hit when the press began.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object being dragged (its drag handler).</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The top-most object under the pointer now.</summary>
    public SceneObject? Hovered { get; internal set; }

    public int ClickCount { get; internal set; }
    public float ClickTime { get; internal set; }

    /// <summary>The interface world point under the pointer.</summary>
    public Vector3 WorldPosition => Canvas.ScreenToWorld(Position);

    public Vector3 PressWorldPosition => Canvas.ScreenToWorld(PressPosition);

    /// <summary>The point under the pointer in a widget's own space (its pivot is the origin).</summary>
    public Vector2 LocalPosition(Widget widget) => widget.ScreenToLocal(Position);

    /// <summary>Set by a handler to say it dealt with the event.</summary>
    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void ResetUsed() => Used = false;
}
