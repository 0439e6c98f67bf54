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

    /// <summary>Share of the time, from its end, over which the text fades out.</summary>
    const float FadeShare = 0.3f;

    /// <summary>Share of the time the pop takes to swell, and then to settle.</summary>
    const float SwellShare = 0.15f;
    const float SettleShare = 0.2f;

    CanvasGroup? group;
    Widget? widget;
    float elapsed;
    float risen;

    /// <summary>Canvas units the text now stands over its anchored place.</summary>
    public float Risen => risen;

    protected override void OnWake()
    {
        group = GetComponent<CanvasGroup>() ?? Owner.AddComponent<CanvasGroup>();
        widget = GetComponent<Widget>();
    }

    protected override void OnEnable()
    {
        elapsed = 0;
        risen = 0;
        // Shown again from a pool, it starts as a new copy would, not as it was last faded out.
        Transform.LocalScale = Vector3.One;
        if (widget is not null)
            widget.VisualOffset = Vector2.Zero;
        if (group is not null)
            group.Alpha = 1;
    }

    protected override void OnUpdate()
    {
        elapsed += Clock.DeltaTime;
        float t = Math.Clamp(elapsed / seconds, 0, 1);
        float pop =
            t < SwellShare
                ? popScale * (t / SwellShare)
                : popScale + (1 - popScale) * MathF.Min((t - SwellShare) / SettleShare, 1);
        Transform.LocalScale = new Vector3(MathF.Max(pop, 0.01f));
        risen = rise * (1 - (1 - t) * (1 - t));
        if (widget is not null)
            widget.VisualOffset = new Vector2(0, risen);
        if (group is not null)
            group.Alpha = t < 1 - FadeShare ? 1 : 1 - (t - (1 - FadeShare)) / FadeShare;
    }
}
