/*
 * Slides a wall in a straight line from where it stood when it woke. OnWake records that position
 * and joins the shared instances list, which OnDestroy leaves; OnGameStarted then supplies the
 * start time that updates wait for. The position is worked out afresh from the elapsed time, read
 * through CircleDeathWall's clock handling.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>A straight battle-royale wall that slides along its direction for a fixed distance.</summary>
public sealed class DeathWall : Component
{
    public const double TIME_TO_REMOVE_IF_WRAPS_AROUND =
        CircleDeathWall.TIME_TO_REMOVE_IF_WRAPS_AROUND;

    public static readonly List<DeathWall> instances = [];

    public Vector3 moveDirection = Vector3.UnitX;
    public Vector3 initialPosition;
    public float moveSpeed;
    public float distanceToMove;
    public float? startTime;
    public bool timeWrapsAround;

    protected override void OnWake()
    {
        initialPosition = Transform.Position;
        // Unit length makes the travel a true distance: (3, 0, 4) becomes (0.6, 0, 0.8).
        moveDirection = moveDirection.Normalized();
        moveSpeed = DefaultVariables.Instance.GetFloat("DeathWallMoveSpeed");
        distanceToMove = DefaultVariables.Instance.GetFloat("DeathWallMoveDistance");
        instances.Add(this);
    }

    protected override void OnDestroy() => instances.Remove(this);

    public void OnGameStarted(float realtimeStart)
    {
        startTime = realtimeStart;
        timeWrapsAround = false;
        if (realtimeStart > TIME_TO_REMOVE_IF_WRAPS_AROUND)
        {
            // Elapsed takes the same amount off the clock when the flag is set, so the two must
            // change together.
            startTime = (float)(realtimeStart - TIME_TO_REMOVE_IF_WRAPS_AROUND);
            timeWrapsAround = true;
        }
    }

    protected override void OnUpdate()
    {
        if (startTime is not { } start)
            return;
        var moved = moveSpeed * CircleDeathWall.Elapsed(start, timeWrapsAround);
        if (moved > distanceToMove)
        {
            Enabled = false;
            // Capped so that the wall rests exactly at its full distance after this last update.
            moved = distanceToMove;
        }
        Transform.Position = initialPosition + moveDirection * moved;
    }
}
