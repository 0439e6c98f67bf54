using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Keeps its object unrotated in the world, whatever its parent does.</summary>
public sealed class ZeroRotation : Component
{
    protected override void OnUpdate() => Transform.Rotation = Quaternion.Identity;
}
