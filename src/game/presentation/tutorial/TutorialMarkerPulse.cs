using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Presentation.Tutorial;

/// <summary>Makes a ground marker breathe and its pointer bob, so that it catches the eye without flashing.</summary>
public sealed class TutorialMarkerPulse : Component
{
    /// <summary>The inner glow that swells and shrinks.</summary>
    public Transform? glow;

    /// <summary>The pointer floating above the ring.</summary>
    public Transform? pointer;

    public float glowRate = 0.9f;
    public float glowAmount = 0.12f;
    public float bobHeight = 0.35f;
    public float bobRate = 1.3f;
    public float spinDegreesPerSecond = 70;

    Vector3 glowScale = Vector3.One;
    Vector3 pointerRest;

    protected override void OnStart()
    {
        if (glow is not null)
            glowScale = glow.LocalScale;
        if (pointer is null)
            return;
        pointerRest = pointer.LocalPosition;
        // The marker is scaled flat by its radius; the pointer keeps its own proportions.
        var outer = pointer.Parent?.LossyScale ?? Vector3.One;
        var own = pointer.LocalScale;
        pointer.LocalScale = new Vector3(own.X / outer.X, own.Y / outer.Y, own.Z / outer.Z);
    }

    protected override void OnUpdate()
    {
        float t = Clock.Time;
        if (glow is not null)
        {
            float s = 1 + glowAmount * MathF.Sin(t * glowRate * MathF.Tau);
            glow.LocalScale = new Vector3(glowScale.X * s, glowScale.Y, glowScale.Z * s);
        }
        if (pointer is not null)
        {
            float up = bobHeight * (0.5f + 0.5f * MathF.Sin(t * bobRate * MathF.Tau));
            pointer.LocalPosition = pointerRest + new Vector3(0, up, 0);
            pointer.LocalEulerAngles = new Vector3(0, t * spinDegreesPerSecond % 360, 0);
        }
    }
}
