using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Moves its object each frame along a direction at a speed per second.</summary>
public sealed class MoveInDirection : Component
{
    public Vector3 direction;
    public float speed;

    protected override void OnUpdate() => Transform.Position += direction * Clock.DeltaTime * speed;
}
