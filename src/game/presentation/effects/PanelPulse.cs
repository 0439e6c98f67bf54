using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>A short scale pop on an interface element: the "Pulse" and "CountdownTick" states of labels and icons.</summary>
public sealed class PanelPulse : Component
{
    /// <summary>Extra scale at the peak of the pop.</summary>
    public float amount = 0.35f;

    /// <summary>Seconds of one pop.</summary>
    public float seconds = 0.3f;

    Vector3 rest = Vector3.One;
    float elapsed = -1;

    protected override void OnWake() => rest = Transform.LocalScale;

    /// <summary>Plays the pop from its start.</summary>
    public void Play()
    {
        elapsed = 0;
        Apply(0);
    }

    protected override void OnUpdate()
    {
        if (elapsed < 0)
            return;
        elapsed += Clock.UnscaledDeltaTime;
        float s = MathF.Min(elapsed / seconds, 1);
        Apply(s);
        if (s >= 1)
            elapsed = -1;
    }

    protected override void OnDisable()
    {
        elapsed = -1;
        Transform.LocalScale = rest;
    }

    void Apply(float s)
    {
        // Up fast, settle slowly: a sine hump skewed towards the start.
        float hump = MathF.Sin(MathF.PI * MathF.Sqrt(s));
        Transform.LocalScale = rest * (1 + amount * hump);
    }
}
