using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Keeps its object at its start, at the height of a target.</summary>
public sealed class FollowObjectOnY : Component
{
    public Transform? target;
    Vector3 startPosition;

    protected override void OnWake() => startPosition = Transform.Position;

    protected override void OnUpdate()
    {
        if (target is not null)
            Transform.Position = new Vector3(startPosition.X, target.Position.Y, startPosition.Z);
    }
}
