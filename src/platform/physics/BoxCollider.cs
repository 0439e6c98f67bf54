using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>A box volume, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's own space.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var half = Vector3.Abs(size * t.LossyScale) * 0.5f;
        return new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = t.TransformPoint(Center),
            Rotation = t.Rotation,
            Half = half,
        };
    }
}
