/*
 * Splits the turning in two: OnUpdate runs the state machine and moves only targetRotY, then
 * OnLateUpdate eases the shown yaw in eulerRot towards it and writes the transform. A drag starts
 * from a touch in the area or from another component calling SetState. When it ends, an idle wait
 * follows, then the return to startingRotY.
 */
using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Input;
using Vantor.Platform.Rendering;

namespace Vantor.Game.Menus;

/// <summary>The menu fighter turned by dragging; left alone, it turns back to face the player.</summary>
public sealed class RotateMenuPlayer : Component
{
    public enum States
    {
        None = 0,
        Dragging = 1,
        StoppedDragging = 2,
        ReturningToStartPos = 3,
    }

    /// <summary>How close the shown yaw must come to the start before the turn back ends, in degrees.</summary>
    const float ArrivedDegrees = 0.1f;
    const float SmoothSeconds = 0.1f;

    public RectF screenRelativeTouchArea = new(0, 0, 1, 1);
    public bool hasSpecificTouchArea;
    public float rotationSpeed = 12;
    public float idleTimeBeforeReturning = 2;
    public float returnBackSpeed = 180;
    public float targetRotY;
    public float startingRotY;
    public float horizontalVelocity;
    /// <summary>
    /// Holds the shown yaw itself instead of reading it back from the transform, so it can run past
    /// a full turn without a jump.
    /// </summary>
    public Vector3 eulerRot;
    public States state;
    public float timeToStartReturning;

    /// <summary>
    /// Taken once at wake, so the facing must be set before then; later enabling keeps this same
    /// start.
    /// </summary>
    protected override void OnWake() => startingRotY = Transform.LocalEulerAngles.Y;

    protected override void OnEnable()
    {
        eulerRot = Transform.LocalEulerAngles;
        state = States.None;
        targetRotY = eulerRot.Y;
    }

    bool InTouchArea(Vector2 p)
    {
        // With this flag set no touch is accepted here, and a drag begins only through
        // SetState(Dragging), as RotateMenuPlayerTargetTransform does.
        if (hasSpecificTouchArea)
            return false;
        float x = p.X / Engine.Host.ScreenWidth;
        // Flips the vertical axis: a touch at 250 on a screen 1000 high gives 0.75. Touches
        // exactly on the area's border do not count.
        float y = 1 - p.Y / Engine.Host.ScreenHeight;
        var a = screenRelativeTouchArea;
        return x > a.X && x < a.X + a.Width && y > a.Y && y < a.Y + a.Height;
    }

    bool TouchStartsDrag() => Input.TouchCount > 0 && InTouchArea(Input.Touches[0].Position);

    protected override void OnUpdate()
    {
        switch (state)
        {
            case States.None:
                if (TouchStartsDrag())
                    state = States.Dragging;
                break;
            case States.Dragging:
                if (Input.TouchCount == 0)
                {
                    state = States.StoppedDragging;
                    timeToStartReturning = Clock.FixedTime + idleTimeBeforeReturning;
                }
                else
                    targetRotY -=
                        Input.Touches[0].DeltaPosition.X * Clock.DeltaTime * rotationSpeed;
                break;
            case States.StoppedDragging:
                if (Clock.FixedTime > timeToStartReturning)
                    SetState(States.ReturningToStartPos);
                else if (TouchStartsDrag())
                    state = States.Dragging;
                break;
            case States.ReturningToStartPos:
                // The target rests on the start yaw; the turn ends once the shown yaw has arrived there too.
                targetRotY = VMath.MoveTowards(
                    targetRotY,
                    startingRotY,
                    returnBackSpeed * Clock.DeltaTime
                );
                if (
                    targetRotY == startingRotY
                    && MathF.Abs(eulerRot.Y - startingRotY) <= ArrivedDegrees
                )
                {
                    // OnLateUpdate does nothing in None, so the exact start yaw has to be written
                    // here.
                    eulerRot.Y = startingRotY;
                    Transform.LocalEulerAngles = eulerRot;
                    state = States.None;
                    targetRotY = eulerRot.Y;
                }
                break;
            default:
                throw new InvalidOperationException("Unhandled RotateMenu state " + state);
        }
    }

    protected override void OnLateUpdate()
    {
        if (state == States.None)
            return;
        // horizontalVelocity carries the easing speed from one frame to the next.
        eulerRot.Y = VMath.SmoothDamp(
            eulerRot.Y,
            targetRotY,
            ref horizontalVelocity,
            SmoothSeconds,
            Clock.DeltaTime
        );
        Transform.LocalEulerAngles = eulerRot;
    }

    public void SetState(States s)
    {
        state = s;
        switch (s)
        {
            case States.None:
                targetRotY = eulerRot.Y;
                break;
            case States.StoppedDragging:
                timeToStartReturning = Clock.FixedTime + idleTimeBeforeReturning;
                break;
            case States.ReturningToStartPos:
                // Brings the target within half a turn of the start, for the short way back: with
                // start 180, a target of 600 becomes 240, leaving 60 degrees to turn instead of
                // 420.
                while (targetRotY > startingRotY + 180)
                    targetRotY -= 360;
                while (targetRotY < startingRotY - 180)
                    targetRotY += 360;
                // The shown yaw must follow into the same turn, or the easing would spin through
                // the whole turns just removed.
                eulerRot.Y = targetRotY;
                break;
        }
    }
}
