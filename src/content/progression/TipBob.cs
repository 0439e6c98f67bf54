using System.Numerics;
using Vantor.Platform;

namespace Vantor.Content.Progression;

/// <summary>Breathes a callout gently so the eye finds it.</summary>
sealed class TipBob : Component
{
    const float Amount = 0.05f;
    const float Speed = 3.2f;

    protected override void OnUpdate()
    {
        float s = 1 + Amount * MathF.Sin(Clock.UnscaledTime * Speed);
        Transform.LocalScale = new Vector3(s, s, 1);
    }
}
