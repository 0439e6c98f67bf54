using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>A collision volume on its object's layer; triggers report contacts instead of blocking.</summary>
public abstract class Collider : Component
{
    static int nextId;

    /// <summary>A trigger reports contacts with <see cref="Component.OnTriggerEnter"/> and exit; queries may skip it.</summary>
    public bool IsTrigger;

    Vector3 center;
    long syncedVersion = -1;
    bool shapeDirty = true;
    internal WorldShape shape;
    internal readonly int id = Interlocked.Increment(ref nextId);
    internal bool registered;

    /// <summary>The volume's centre in the object's own space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            shapeDirty = true;
            PhysicsWorld.ShapesChanged();
        }
    }

    /// <summary>The layer the volume is on: its object's.</summary>
    public int Layer => Owner.Layer;

    /// <summary>The world-space box around the volume, as of now.</summary>
    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            Sync();
            return (shape.Min, shape.Max);
        }
    }

    /// <summary>The point of the volume nearest to <paramref name="point"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        Sync();
        return Geometry.ClosestPoint(in shape, point);
    }

    protected void MarkShapeDirty()
    {
        shapeDirty = true;
        PhysicsWorld.ShapesChanged();
    }

    internal void Sync()
    {
        long v = Transform.Version;
        if (!shapeDirty && v == syncedVersion)
            return;
        shape = BuildShape();
        Geometry.ComputeBounds(ref shape);
        syncedVersion = v;
        shapeDirty = false;
    }

    internal abstract WorldShape BuildShape();

    internal static float MaxAbs(Vector3 v) =>
        MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));

    protected internal override void OnEnable() => PhysicsWorld.Register(this);

    protected internal override void OnDisable() => PhysicsWorld.Unregister(this);
}
