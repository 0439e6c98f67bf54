namespace Vantor.Platform.Physics;

/// <summary>The core of a world shape: a point or a segment (grown by a radius), or a box.</summary>
internal enum ShapeKind
{
    Sphere,
    Capsule,
    Box,
}
