namespace Vantor.Platform.Physics;

/// <summary>A ball volume; its radius grows with the largest axis of its object's scale.</summary>
public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The radius in world units, scale applied.</summary>
    public float WorldRadius
    {
        get
        {
            Sync();
            return shape.Radius;
        }
    }

    internal override WorldShape BuildShape()
    {
        var t = Transform;
        var c = t.TransformPoint(Center);
        return new WorldShape
        {
            Kind = ShapeKind.Sphere,
            Center = c,
            A = c,
            B = c,
            Radius = MathF.Abs(radius) * MaxAbs(t.LossyScale),
        };
    }
}
