using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Economy;

/// <summary>Turns a reward model slowly about its upright axis so its shape reads.</summary>
internal sealed class SpinSlowly : Component
{
    const float DegreesPerSecond = 40;

    protected override void OnUpdate()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(
            e.X,
            e.Y + DegreesPerSecond * Clock.DeltaTime,
            e.Z
        );
    }
}
