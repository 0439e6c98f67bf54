/*
 * Turns the queued input events into the per-frame state that game code polls, and passes pointer
 * events on to the widgets through PointerDispatch. RunFrame clears last frame's edges, ages the
 * touches, takes the queue under the lock and applies the events in order, with KeyFingers
 * stepping last. The down arrays persist between frames, while the pressed and released arrays
 * last one frame. The left mouse button shares the touch list with real fingers, under
 * MousePointerId.
 */
using System.Numerics;
using Vantor.Platform.UI;

namespace Vantor.Platform.Input;

public static partial class Input
{
    /// <summary>
    /// Wipes the state silently: no released flags are set and no widget gets an up or cancel,
    /// unlike LiftAll.
    /// </summary>
    internal static void Reset()
    {
        lock (gate)
            queue.Clear();
        Array.Clear(down);
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(buttonsDown);
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        touches.Clear();
        typed.Clear();
        typedText = "";
        Wheel = Vector2.Zero;
        PointerDelta = Vector2.Zero;
        MultiTouchEnabled = true;
    }

    /// <summary>The input phase: this frame's events in order, then the key fingers.</summary>
    internal static void RunFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        Array.Clear(buttonsPressed);
        Array.Clear(buttonsReleased);
        Wheel = Vector2.Zero;
        // Taken before the events apply, so PointerDelta is the frame's net movement: 5 right then
        // 2 left gives 3 right.
        pointerAtFrameStart = PointerPosition;
        AgeTouches();
        processing.Clear();
        // The lock covers just the copy, so handlers run outside it, and an event queued while
        // they run waits for the next frame.
        lock (gate)
        {
            processing.AddRange(queue);
            queue.Clear();
        }
        bool mouseMoved = false;
        foreach (var e in processing)
        {
            Apply(e);
            mouseMoved |= e.Kind == InputEventKind.PointerMove && e.Pointer == MousePointerId;
        }
        // Widgets can move or appear under a still mouse, so hover is worked out again even
        // without a move event.
        if (!mouseMoved)
            PointerDispatch.RefreshHover(MousePointerId);
        if (typed.Length > 0)
        {
            typedText = typed.ToString();
            typed.Clear();
        }
        else if (typedText.Length > 0)
            typedText = "";
        PointerDelta = PointerPosition - pointerAtFrameStart;
        KeyFingers.Step();
    }

    static void Apply(in InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.KeyDown:
                if (down[(int)e.Key])
                    return; // key repeat
                down[(int)e.Key] = true;
                pressed[(int)e.Key] = true;
                break;
            case InputEventKind.KeyUp:
                // A key already lifted by LiftAll ends up here when its real key-up arrives, so it
                // isn't reported released twice. A down and up within one frame leave pressed and
                // released both true, with down false.
                if (!down[(int)e.Key])
                    return;
                down[(int)e.Key] = false;
                released[(int)e.Key] = true;
                break;
            case InputEventKind.PointerDown:
                PointerDown(e.Pointer, e.Position, e.Button);
                break;
            case InputEventKind.PointerMove:
                PointerMove(e.Pointer, e.Position);
                break;
            case InputEventKind.PointerUp:
                PointerUp(e.Pointer, e.Position, e.Button);
                break;
            case InputEventKind.Wheel:
                // For a wheel event Position carries the scroll amount. Several in one frame add
                // up here, while widgets receive each one separately.
                Wheel += e.Position;
                PointerDispatch.Scroll(MousePointerId, PointerPosition, e.Position);
                break;
            case InputEventKind.Text:
                typed.Append(e.Text);
                break;
            case InputEventKind.LiftAll:
                LiftAll();
                break;
        }
    }

    static void PointerDown(int pointer, Vector2 position, PointerButton button)
    {
        if (pointer == MousePointerId)
        {
            PointerPosition = position;
            int b = (int)button;
            if (buttonsDown[b])
                return;
            buttonsDown[b] = true;
            buttonsPressed[b] = true;
            if (button == PointerButton.Right)
            {
                KeyFingers.OnRightPress();
                return;
            }
            // Other mouse buttons stop at their flags; the left one goes on to become a touch.
            if (button != PointerButton.Left)
                return;
        }
        else if (
            !MultiTouchEnabled
            && touches.Exists(t => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
        )
            return;
        SetTouch(pointer, position, TouchPhase.Began);
        PointerDispatch.Down(pointer, position, PointerButton.Left);
    }

    /// <summary>
    /// The mouse moves on to the widgets even with no button held, which hover needs. A finger
    /// without a live touch is dropped, such as a second finger refused while multi-touch is off.
    /// </summary>
    static void PointerMove(int pointer, Vector2 position)
    {
        if (pointer == MousePointerId)
            PointerPosition = position;
        if (GetTouch(pointer) is { } t && t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled))
            SetTouch(pointer, position, TouchPhase.Moved);
        else if (pointer != MousePointerId)
            return;
        PointerDispatch.Move(pointer, position);
    }

    static void PointerUp(int pointer, Vector2 position, PointerButton button)
    {
        if (pointer == MousePointerId)
        {
            PointerPosition = position;
            int b = (int)button;
            if (!buttonsDown[b])
                return;
            buttonsDown[b] = false;
            buttonsReleased[b] = true;
            if (button != PointerButton.Left)
                return;
        }
        if (GetTouch(pointer) is not { } t || t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            return;
        SetTouch(pointer, position, TouchPhase.Ended);
        PointerDispatch.Up(pointer, position, PointerButton.Left);
        if (pointer == MousePointerId)
            KeyFingers.OnMouseRelease();
    }

    /// <summary>
    /// Releases everything held, as if let go at once, but touches end as Canceled rather than
    /// Ended, and widgets get a cancel instead of an up. The canceled entries stay listed until
    /// AgeTouches removes them next frame.
    /// </summary>
    static void LiftAll()
    {
        for (int k = 0; k < down.Length; k++)
            if (down[k])
            {
                down[k] = false;
                released[k] = true;
            }
        for (int b = 0; b < buttonsDown.Length; b++)
            if (buttonsDown[b])
            {
                buttonsDown[b] = false;
                buttonsReleased[b] = true;
            }
        KeyFingers.LiftAll();
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled)
                continue;
            touches[i] = t with { Phase = TouchPhase.Canceled, DeltaPosition = Vector2.Zero };
            PointerDispatch.Cancel(t.FingerId);
        }
    }

    /// <summary>Drops touches that ended last frame; the rest start this frame standing still.</summary>
    static void AgeTouches()
    {
        // Runs before the new events, so an ended touch stays visible for the rest of its frame
        // and its id can then begin afresh.
        touches.RemoveAll(static t => t.Phase is TouchPhase.Ended or TouchPhase.Canceled);
        for (int i = 0; i < touches.Count; i++)
            touches[i] = touches[i] with
            {
                Phase = TouchPhase.Stationary,
                DeltaPosition = Vector2.Zero,
            };
    }

    static void SetTouch(int id, Vector2 position, TouchPhase phase)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.FingerId != id)
                continue;
            // A touch that began this frame stays "began" however far it moves before the updates see it.
            var p =
                t.Phase == TouchPhase.Began && phase == TouchPhase.Moved ? TouchPhase.Began : phase;
            // Movement adds up over the frame: from x 10, moves to 13 and then 18 give a delta of
            // 3, then 8. AgeTouches sets it back to zero.
            touches[i] = new Touch(id, position, t.DeltaPosition + (position - t.Position), p);
            return;
        }
        touches.Add(new Touch(id, position, Vector2.Zero, phase));
    }
}
