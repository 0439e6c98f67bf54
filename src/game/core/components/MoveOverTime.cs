using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Moves its object along a normalised direction at a speed, counting the time it has moved.</summary>
public sealed class MoveOverTime : Component
{
    public Vector3 moveDirection;
    public float moveSpeed;
    public float timeMoving;

    protected override void OnWake() => moveDirection = moveDirection.Normalized();

    protected override void OnUpdate()
    {
        Transform.Position += moveDirection * moveSpeed * Clock.DeltaTime;
        timeMoving += Clock.DeltaTime;
    }
}
