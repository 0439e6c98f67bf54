/*
 * Turns a horizontal swipe into one step of the chest carousel. OnUpdate waits for a touch inside
 * the allowed area, sums its horizontal movement in targetX while it lasts, and on release lets
 * SetState call ScrollChestType, which asks ChestRewardScreen for the next or previous kind. The
 * static BlockDragging is shared with the purchase buttons, which set and clear it around their
 * confirmation popup.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Input;

namespace Vantor.Game.Economy;

/// <summary>The chest screen's swipe: a drag past a few pixels turns the carousel one kind left or right.</summary>
public sealed class RotateChest : Component
{
    public enum States
    {
        None = 0,
        Dragging = 1,
        StoppedDragging = 2,
    }

    /// <summary>While set, the swipe does nothing (a purchase or a video chest is under way).</summary>
    public static bool BlockDragging;

    /// <summary>Where a drag may start: x, y, width, height as fractions of the screen, y from the top.</summary>
    public Vector4 screenRelativeTouchArea = new(0, 0, 1, 1);
    public bool hasSpecificTouchArea;
    public float TimeBeforeReturning = 5;
    /// <summary>
    /// Movement that must be exceeded, in the units of the touch delta; exactly this much does not
    /// scroll.
    /// </summary>
    public float ScrollDistance = 10;
    public float targetX;
    public States state;
    public float timeToStartReturning;

    protected override void OnEnable()
    {
        targetX = 0;
        state = States.None;
    }

    protected override void OnUpdate()
    {
        // Freezes the whole machine, leaving state and targetX as they were until the flag is
        // cleared.
        if (BlockDragging)
            return;
        switch (state)
        {
            case States.None:
                CheckForTouchDown();
                break;
            case States.Dragging:
                if (Input.TouchCount == 0)
                    SetState(States.StoppedDragging);
                else
                    targetX -= Input.Touches[0].DeltaPosition.X;
                break;
            case States.StoppedDragging:
                if (Clock.FixedTime > timeToStartReturning)
                {
                    targetX = 0;
                    state = States.None;
                }
                else
                    CheckForTouchDown();
                break;
            default:
                throw new InvalidOperationException("Unhandled RotateMenu state " + state);
        }
    }

    public void CheckForTouchDown()
    {
        if (Input.TouchCount > 0 && IsPositionInTouchArea(Input.Touches[0].Position))
            state = States.Dragging;
    }

    /// <summary>
    /// StoppedDragging scrolls at once, and ScrollChestType ends by setting None, so the release,
    /// the scroll and the reset of targetX all happen within this one call.
    /// </summary>
    public void SetState(States s)
    {
        state = s;
        if (s == States.StoppedDragging)
        {
            timeToStartReturning = Clock.FixedTime + TimeBeforeReturning;
            ScrollChestType();
        }
        else if (s == States.None)
            targetX = 0;
    }

    public void ScrollChestType()
    {
        if (targetX > ScrollDistance)
            ChestRewardScreen.instance?.NextChestType();
        else if (targetX < -ScrollDistance)
            ChestRewardScreen.instance?.PreviousChestType();
        SetState(States.None);
    }

    public bool IsPositionInTouchArea(Vector2 p)
    {
        if (hasSpecificTouchArea)
            return false;
        // Without a host, 1920 by 1080 is assumed; the minimum of 1 prevents a division by zero.
        var host = Engine.Host;
        float w = MathF.Max(1, host?.ScreenWidth ?? 1920),
            h = MathF.Max(1, host?.ScreenHeight ?? 1080);
        // Converts to fractions of the screen and flips y, because the area counts y from the top.
        // On 1920 by 1080 the point (960, 810) becomes (0.5, 0.25).
        float u = p.X / w,
            v = 1 - p.Y / h;
        var a = screenRelativeTouchArea;
        // The comparisons are strict, so a touch exactly on the area's edge is outside.
        return u > a.X && u < a.X + a.Z && v > a.Y && v < a.Y + a.W;
    }
}
