using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Insets an element from both sides on very tall screens and screens with a notch.</summary>
public sealed class UIPadding : Component
{
    /// <summary>Below this width-to-height ratio the edges are too close to the hands.</summary>
    public const float NarrowAspect = 0.48f;

    /// <summary>The inset from each side, canvas units.</summary>
    public const float Inset = 125;

    protected override void OnWake()
    {
        if (GetComponent<Widget>() is not { } w)
            return;
        // A desktop screen has no notch: only the shape of the picture asks for the inset.
        if (Camera.Main is not { } main || main.Aspect >= NarrowAspect)
            return;
        w.OffsetMin = new System.Numerics.Vector2(Inset, w.OffsetMin.Y);
        w.OffsetMax = new System.Numerics.Vector2(-Inset, w.OffsetMax.Y);
    }
}
