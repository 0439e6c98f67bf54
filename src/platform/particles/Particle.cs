using System.Numerics;
using Vantor.Platform.Rendering;

namespace Vantor.Platform.Particles;

/// <summary>One live particle, in the emitter's simulation space.</summary>
internal struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public float Rotation;
    public float AngularVelocity;
    public Colour Colour;
}
