using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Economy;

/// <summary>
/// Turns a reward model slowly about its upright axis so its shape reads; a dressed blob only sways, so that its
/// face stays towards the player.
/// </summary>
internal sealed class SpinSlowly : Component
{
    const float DegreesPerSecond = 40;
    const float SwayDegrees = 28;
    const float SwaySpeed = 1.3f;

    public bool Sway;

    protected override void OnUpdate()
    {
        var e = Transform.LocalEulerAngles;
        float yaw = Sway
            ? MathF.Sin(Clock.UnscaledTime * SwaySpeed) * SwayDegrees
            : e.Y + DegreesPerSecond * Clock.DeltaTime;
        Transform.LocalEulerAngles = new Vector3(e.X, yaw, e.Z);
    }
}
