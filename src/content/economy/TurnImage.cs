using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Economy;

/// <summary>Turns a picture slowly, for the shine behind a card's model.</summary>
internal sealed class TurnImage : Component
{
    const float DegreesPerSecond = 25;

    protected override void OnUpdate()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(
            0,
            0,
            e.Z + DegreesPerSecond * Clock.UnscaledDeltaTime
        );
    }
}
