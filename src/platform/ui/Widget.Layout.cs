using System.Numerics;

namespace Vantor.Platform.UI;

public sealed partial class Widget
{
    // What the last layout pass measured: min, preferred and flexible size per axis.
    Vector2 minSize;
    Vector2 preferredSize;
    Vector2 flexibleSize;

    internal float Min(int axis) => axis == 0 ? minSize.X : minSize.Y;

    internal float Preferred(int axis) => axis == 0 ? preferredSize.X : preferredSize.Y;

    internal float Flexible(int axis) => axis == 0 ? flexibleSize.X : flexibleSize.Y;

    /// <summary>The preferred size the last layout pass measured.</summary>
    public Vector2 PreferredSize => preferredSize;

    public Vector2 MinSize => minSize;

    internal void SetMeasured(int axis, float min, float preferred, float flexible)
    {
        if (layoutElement is { IsDestroyed: false } e)
        {
            float eMin = axis == 0 ? e.MinWidth : e.MinHeight;
            float ePref = axis == 0 ? e.PreferredWidth : e.PreferredHeight;
            float eFlex = axis == 0 ? e.FlexibleWidth : e.FlexibleHeight;
            if (eMin >= 0)
                min = eMin;
            if (ePref >= 0)
                preferred = ePref;
            if (eFlex >= 0)
                flexible = eFlex;
        }
        preferred = MathF.Max(min, preferred);
        if (axis == 0)
        {
            minSize.X = min;
            preferredSize.X = preferred;
            flexibleSize.X = flexible;
        }
        else
        {
            minSize.Y = min;
            preferredSize.Y = preferred;
            flexibleSize.Y = flexible;
        }
    }

    /// <summary>Whether what the widget shows decides its size or its neighbours' (content fitting, a parent layout).</summary>
    internal bool SizedByContent =>
        contentFit is not null || Owner.Parent?.GetComponent<LayoutGroup>() is not null;

    internal bool IgnoresLayout => layoutElement is { IsDestroyed: false, IgnoreLayout: true };

    /// <summary>
    /// Layout's placement on one axis, measured from the parent's top left corner (y downwards): the anchors go
    /// to that corner and the size is set unless kept.
    /// </summary>
    internal void DriveAxis(int axis, float pos, float size, bool keepSize = false)
    {
        Adopt();
        var aMin = anchorMin;
        var aMax = anchorMax;
        var delta = sizeDelta;
        var position = anchoredPosition;
        if (axis == 0)
        {
            if (keepSize)
                size = Rect.Width;
            aMin.X = aMax.X = 0;
            delta.X = size;
            position.X = pos + size * pivot.X;
        }
        else
        {
            if (keepSize)
                size = Rect.Height;
            aMin.Y = aMax.Y = 1;
            delta.Y = size;
            position.Y = -pos - size * (1 - pivot.Y);
        }
        Drive(aMin, aMax, position, delta);
    }

    /// <summary>Content fitting's size on one axis, keeping the anchors.</summary>
    internal void DriveSize(int axis, float size)
    {
        Adopt();
        var parent = ParentSize;
        var delta = sizeDelta;
        if (axis == 0)
            delta.X = size - parent.X * (anchorMax.X - anchorMin.X);
        else
            delta.Y = size - parent.Y * (anchorMax.Y - anchorMin.Y);
        Drive(anchorMin, anchorMax, anchoredPosition, delta);
    }
}
