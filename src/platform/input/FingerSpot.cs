using System.Numerics;

namespace Vantor.Platform.Input;

/// <summary>A point of the on-screen controls in interface world space, with a radius in world units (a stick's pad).</summary>
public readonly record struct FingerSpot(Vector3 World, float Radius = 0);
