namespace Vantor.Platform.Particles;

/// <summary>Where particles are born and which way they leave.</summary>
/// <remarks>
/// Shapes lie in the object's local space with +y up.
/// </remarks>
public enum EmitterShape
{
    /// <summary>One point; particles leave upwards (or in every direction with random direction on).</summary>
    Point,

    /// <summary>Inside a ball, leaving outwards.</summary>
    Sphere,

    /// <summary>The upper half of a ball, leaving outwards and up.</summary>
    Hemisphere,

    /// <summary>A disc on the ground, leaving up and spreading by the cone's angle towards its rim.</summary>
    Cone,

    /// <summary>A flat disc on the ground, leaving outwards along the ground.</summary>
    Circle,

    /// <summary>The rim of a flat circle, leaving outwards along the ground (shockwaves).</summary>
    Ring,

    /// <summary>A line along local x, as long as twice the radius, leaving upwards.</summary>
    Edge,

    /// <summary>Inside a box of <see cref="ParticleEmitter.BoxSize"/>, leaving upwards.</summary>
    Box,
}

/// <summary>Whether live particles move with their emitter (local) or stay where they were born (world).</summary>
public enum SimulationSpace
{
    Local,
    World,
}

/// <summary>A batch of particles at a moment of the emitter's cycle, optionally repeated.</summary>
public readonly record struct Burst(
    float Time,
    int Count,
    int Cycles = 1,
    float Interval = 0.1f,
    float Probability = 1
);
