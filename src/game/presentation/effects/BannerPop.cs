using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>Drops a banner in from above with a bounce whenever it is shown, on real time.</summary>
public sealed class BannerPop : Component
{
    /// <summary>Seconds of the drop.</summary>
    public float seconds = 0.45f;

    /// <summary>Canvas units the banner falls from.</summary>
    public float height = 420;

    Widget? widget;
    float elapsed = -1;

    protected override void OnWake() => widget = GetComponent<Widget>();

    protected override void OnEnable()
    {
        elapsed = 0;
        Pose(0);
    }

    protected override void OnUpdate()
    {
        if (elapsed < 0)
            return;
        elapsed += Clock.UnscaledDeltaTime;
        float t = MathF.Min(elapsed / seconds, 1);
        Pose(t);
        if (t >= 1)
            elapsed = -1;
    }

    void Pose(float t)
    {
        // Falls fast, overshoots the rest a little and settles.
        float u = 1 - t;
        float drop = u * u * u - 0.12f * MathF.Sin(t * MathF.PI) * u;
        if (widget is not null)
            widget.VisualOffset = new Vector2(0, height * drop);
    }
}
