/*
 * Turns a radius, a height and an axis in the object's own space into a world-space segment with a
 * radius, the form the geometry code works on. The setters only mark the shape dirty; BuildShape
 * runs at the next Sync, which then fills in the bounds.
 */
using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>A capsule volume (a segment swept by a ball) standing along one axis of its object.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    CapsuleAxis direction = CapsuleAxis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Total height, caps included, in the object's own space.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            MarkShapeDirty();
        }
    }

    public CapsuleAxis Direction
    {
        get => direction;
        set
        {
            direction = value;
            MarkShapeDirty();
        }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var s = Vector3.Abs(t.LossyScale);
        var (axis, along, across) = direction switch
        {
            CapsuleAxis.X => (Vector3.UnitX, s.X, MathF.Max(s.Y, s.Z)),
            CapsuleAxis.Z => (Vector3.UnitZ, s.Z, MathF.Max(s.X, s.Y)),
            _ => (Vector3.UnitY, s.Y, MathF.Max(s.X, s.Z)),
        };
        // A capsule stays round, so the larger cross scale wins: radius 0.5 along Y at scale (1,
        // 2, 3) becomes 1.5.
        float r = MathF.Abs(radius) * across;
        // The height includes the caps: 2 with radius 0.5 leaves 0.5 each way. A height below the
        // diameter clamps to zero, leaving a ball.
        float halfSegment = MathF.Max(0, MathF.Abs(height) * along * 0.5f - r);
        var c = t.TransformPoint(Center);
        var worldAxis = Vector3.Transform(axis, t.Rotation);
        return new WorldShape
        {
            Kind = ShapeKind.Capsule,
            Center = c,
            A = c - worldAxis * halfSegment,
            B = c + worldAxis * halfSegment,
            Radius = r,
        };
    }
}
