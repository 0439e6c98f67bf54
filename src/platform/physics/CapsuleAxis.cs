namespace Vantor.Platform.Physics;

/// <summary>The axis of the object's own space along which a capsule stands.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
