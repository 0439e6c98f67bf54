using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>What a ray or sweep struck: the volume, the contact point and normal, and how far along it was.</summary>
public readonly record struct RayHit(
    Collider Collider,
    Vector3 Point,
    Vector3 Normal,
    float Distance
)
{
    public SceneObject Object => Collider.Owner;
    public Transform Transform => Collider.Transform;
}
