using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Presentation;

/// <summary>The motion of a floating text: it pops in, rises and fades out over its display time.</summary>
public sealed class FloatingRise : Component
{
    /// <summary>Peak scale of the pop.</summary>
    public float popScale = 1.3f;

    /// <summary>Canvas units risen over the display time.</summary>
    public float rise = 90;

    /// <summary>Seconds of the whole motion.</summary>
    public float seconds = 0.9f;

    CanvasGroup? group;
    Widget? widget;
    float elapsed;

    protected override void OnWake()
    {
        group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        widget = GetComponent<Widget>();
    }

    protected override void OnEnable() => elapsed = 0;

    protected override void OnUpdate()
    {
        elapsed += Clock.DeltaTime;
        float t = Math.Clamp(elapsed / seconds, 0, 1);
        float pop =
            t < 0.15f
                ? popScale * (t / 0.15f)
                : popScale + (1 - popScale) * MathF.Min((t - 0.15f) / 0.2f, 1);
        Transform.LocalScale = new Vector3(MathF.Max(pop, 0.01f));
        if (widget is not null)
            widget.VisualOffset = new Vector2(0, rise * (1 - (1 - t) * (1 - t)));
        if (group is not null)
            group.Alpha = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
    }
}
