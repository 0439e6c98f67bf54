using System.Runtime.InteropServices;

namespace Vantor.Platform.Rendering;

/// <summary>Tells whether the interface hides the whole screen, so the world's passes under it need not draw.</summary>
public static class InterfaceCover
{
    /// <summary>Alpha from which a colour hides what lies under it.</summary>
    const float Opaque = 0.999f;

    /// <summary>
    /// Whether an item paints every pixel of a screen of this size fully opaque: a plain unrotated rectangle,
    /// square-cornered, unfilled and unclipped within the screen. Sprites may hold see-through pixels, so they
    /// never count.
    /// </summary>
    public static bool CoversScreen(List<UiItem> items, float width, float height)
    {
        foreach (ref readonly var item in CollectionsMarshal.AsSpan(items))
            if (Covers(item, width, height))
                return true;
        return false;
    }

    static bool Covers(in UiItem item, float width, float height) =>
        item.Kind == UiItemKind.Solid
        && item.Colour.A >= Opaque
        && item.Rotation == 0
        && item.CornerRadius <= 0
        && (item.Fill == FillMethod.None || item.FillAmount >= 1)
        && Spans(item.Rect, width, height)
        && (item.Clip == default || Spans(item.Clip, width, height));

    static bool Spans(RectF r, float width, float height) =>
        r.X <= 0 && r.Y <= 0 && r.XMax >= width && r.YMax >= height;
}
