using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>A collision volume on its object's layer; triggers report contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger;
    public Vector3 Center;
}
