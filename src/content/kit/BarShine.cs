using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Keeps a bar's gloss strip over the filled part only, so an empty bar shows nothing but its track.</summary>
public sealed class BarShine : Component
{
    public Image? fill;
    public Widget? shine;

    /// <summary>The gloss's inset from each end of the fill, in canvas units.</summary>
    public float inset;

    float shownAmount = -1;
    float shownWidth = -1;

    protected override void OnLateUpdate() => Follow();

    /// <summary>Sets the strip to the fill's present amount (also called by tests and on the first frame).</summary>
    public void Follow()
    {
        if (fill is null || shine is null)
            return;
        float amount = fill.FillAmount;
        float width = fill.Widget.Width;
        if (amount == shownAmount && width == shownWidth)
            return;
        shownAmount = amount;
        shownWidth = width;
        bool fromEnd = fill.FillFromEnd;
        shine.AnchorMin = new Vector2(fromEnd ? 1 - amount : 0, shine.AnchorMin.Y);
        shine.AnchorMax = new Vector2(fromEnd ? 1 : amount, shine.AnchorMax.Y);
        // A strip shorter than its own insets would turn inside out at the start of the bar.
        float filledWidth = width * amount;
        bool show = filledWidth > inset * 2 + 1;
        if (shine.Owner.ActiveSelf != show)
            shine.Owner.SetActive(show);
    }
}
