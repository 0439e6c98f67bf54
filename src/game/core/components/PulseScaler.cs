using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Swings its object's scale around the starting scale on a sine.</summary>
public sealed class PulseScaler : Component
{
    public float speed = 5;

    /// <summary>The scale the swing reaches (an absolute scale on every axis).</summary>
    public float scaleMult = 1.1f;
    Vector3 origScale;
    Vector3 scaleDiff;
    public float progress;

    protected override void OnStart()
    {
        origScale = Transform.LocalScale;
        scaleDiff = Vector3.One * scaleMult - origScale;
    }

    protected override void OnUpdate()
    {
        progress += speed * Clock.DeltaTime;
        Transform.LocalScale = origScale + MathF.Sin(progress) * scaleDiff;
    }
}
