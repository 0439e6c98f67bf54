using System.Numerics;

namespace Vantor.Platform.Physics;

/// <summary>A collider's volume in world space: a core (point, segment or box) grown by a radius.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 A;
    public Vector3 B;
    public float Radius;
    public Quaternion Rotation;
    public Vector3 Half;
    public Vector3 Min;
    public Vector3 Max;

    public static WorldShape Segment(Vector3 a, Vector3 b, float radius) =>
        new()
        {
            Kind = ShapeKind.Capsule,
            Center = (a + b) * 0.5f,
            A = a,
            B = b,
            Radius = radius,
        };
}
