using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Pops a window in when it is shown: the dim fades in and the panel grows past its size and settles, in real time.</summary>
public sealed class PopIn : Component
{
    /// <summary>Seconds the pop takes.</summary>
    public const float Duration = 0.2f;

    const float StartScale = 0.82f;

    public Widget? Panel;
    public CanvasGroup? Fade;
    float elapsed = Duration;

    protected override void OnEnable()
    {
        elapsed = 0;
        Apply(0);
    }

    protected override void OnUpdate()
    {
        if (elapsed >= Duration)
            return;
        elapsed = MathF.Min(Duration, elapsed + Clock.UnscaledDeltaTime);
        Apply(elapsed / Duration);
    }

    void Apply(float t)
    {
        // An ease that overshoots a little, for a soft pop.
        const float Overshoot = 1.7f;
        float u = t - 1;
        float eased = 1 + u * u * ((Overshoot + 1) * u + Overshoot);
        if (Panel is not null)
            Panel.Transform.LocalScale = new Vector3(StartScale + (1 - StartScale) * eased);
        if (Fade is not null)
            Fade.Alpha = MathF.Min(1, t * 1.6f);
    }
}
