/*
 * Turns the primary pointer's press, movement and release into page-turn gestures, one step per
 * UpdateGestures call. A press stores its position and time and moves State from None to
 * RecentlyDown; WhileDown then handles the calls that follow, until a release, a second touch or a
 * sideways move sets State back. The drag is shared with ScreenScroller through its offset,
 * written while the pointer is held and read at release to choose the swipe.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Game.Menus;

/// <summary>Watches the primary pointer for vertical drags and swipes that turn the menu's pages.</summary>
public sealed class TouchGestures : Component
{
    public enum States
    {
        None = 0,
        RecentlyDown = 1,
        SwipeRecognised = 2,
    }

    public enum GestureTypes
    {
        None = 0,
        SwipeUp = 1,
        SwipeLeft = 2,
        SwipeRight = 3,
        SwipeDown = 4,
        Tap = 5,
        SwipeLeftRight = 6,
        SwipeUpDown = 7,
        Dragging = 8,
    }

    /// <summary>A press held longer than this, in seconds, and released before <see cref="LongPressMax"/>, turns the page.</summary>
    public const float LongPressMin = 0.5f;

    public const float LongPressMax = 0.8f;

    public float SwipeDistanceInches = 0.25f;
    public Vector3 TouchDownPos;
    public States State;
    public float swipeDistancePixels;
    public float touchDownTime;
    public float touchUpTime;

    protected override void OnWake()
    {
        swipeDistancePixels = Input.Dpi * SwipeDistanceInches * 0.5f;
        ResetGestures();
    }

    public void ResetGestures()
    {
        State = States.None;
        TouchDownPos = Vector3.Zero;
    }

    /// <summary>Advances the recogniser by one frame; while dragging it writes the scroller's live offset.</summary>
    public GestureTypes UpdateGestures()
    {
        switch (State)
        {
            case States.None:
                if (Input.WasPointerPressed())
                {
                    var p = Input.PointerPosition;
                    TouchDownPos = new Vector3(p.X, p.Y, 0);
                    // Unscaled time keeps the press length true while game time is slowed or
                    // stopped.
                    touchDownTime = Clock.UnscaledTime;
                    State = States.RecentlyDown;
                }
                return GestureTypes.None;
            case States.RecentlyDown:
                return WhileDown();
            default:
                // SwipeRecognised has no case above, so setting the public State to it makes the
                // next call throw.
                throw new InvalidOperationException($"Unhandled finger/stylus state '{State}'");
        }
    }

    GestureTypes WhileDown()
    {
        if (Input.TouchCount >= 2)
        {
            State = States.None;
            return GestureTypes.None;
        }
        var at = Input.PointerPosition;
        var d = new Vector2(at.X - TouchDownPos.X, at.Y - TouchDownPos.Y);
        // A mainly sideways move, such as 30 across and 20 up, drops the gesture until the next
        // press; equal distances, including no movement, go on.
        if (MathF.Abs(d.X) > MathF.Abs(d.Y))
        {
            State = States.None;
            return GestureTypes.None;
        }
        var scroller = ScreenScroller.Instance;
        if (Input.WasPointerReleased())
        {
            State = States.None;
            touchUpTime = Clock.UnscaledTime;
            float o = scroller?.offset ?? 0;
            // A missing scroller also gives zero, and then no page turns.
            if (o == 0)
                return GestureTypes.None;
            if (MathF.Abs(o) > swipeDistancePixels)
                return o > 0 ? GestureTypes.SwipeRight : GestureTypes.SwipeLeft;
            // A smaller offset still turns the page if the press lasted strictly between the two
            // limits: 0.6 seconds does, 0.9 does not.
            if (
                touchDownTime + LongPressMin < touchUpTime
                && touchUpTime < touchDownTime + LongPressMax
            )
                return d.Y > 0 ? GestureTypes.SwipeRight : GestureTypes.SwipeLeft;
            return GestureTypes.None;
        }
        if (Input.IsPointerDown())
        {
            if (scroller is not null)
            {
                // Vertical travel is measured against the screen's width: 270 pixels on a
                // 1080-pixel-wide screen give 0.25. The floor of 1 prevents division by zero.
                float share =
                    MathF.Abs(at.Y - TouchDownPos.Y) / Math.Max(1, Engine.Host.ScreenWidth);
                scroller.offset = d.Y > 0 ? share : -share;
            }
            return GestureTypes.Dragging;
        }
        return GestureTypes.None;
    }
}
