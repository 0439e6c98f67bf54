/*
 * Lays children out in a line by handling each axis separately, in a measuring step and an
 * arranging step. Measure combines the children's sizes into totals for the widget, padding
 * included, and Arrange divides the widget's actual size using such totals. Both take a child's
 * sizes by the same rule, so what was asked for matches what is handed out. Subclasses choose only
 * the main axis; the other axis places each child on its own. Changing a property only marks the
 * layout dirty.
 */
namespace Vantor.Platform.UI;

/// <summary>Children one after another along an axis: a row or a column.</summary>
public abstract class AxisLayout : LayoutGroup
{
    float spacing;
    bool controlChildWidth;
    bool controlChildHeight;
    bool expandChildWidth;
    bool expandChildHeight;
    bool reverse;

    /// <summary>Canvas units between neighbours (may be negative).</summary>
    public float Spacing
    {
        get => spacing;
        set => Set(ref spacing, value);
    }

    /// <summary>The layout sets the children's widths from their min, preferred and flexible sizes.</summary>
    public bool ControlChildWidth
    {
        get => controlChildWidth;
        set => Set(ref controlChildWidth, value);
    }

    public bool ControlChildHeight
    {
        get => controlChildHeight;
        set => Set(ref controlChildHeight, value);
    }

    /// <summary>Children share the spare width as if each were flexible.</summary>
    public bool ExpandChildWidth
    {
        get => expandChildWidth;
        set => Set(ref expandChildWidth, value);
    }

    public bool ExpandChildHeight
    {
        get => expandChildHeight;
        set => Set(ref expandChildHeight, value);
    }

    /// <summary>Last child first.</summary>
    public bool Reverse
    {
        get => reverse;
        set => Set(ref reverse, value);
    }

    /// <summary>0 for a row (along x), 1 for a column (along y).</summary>
    internal abstract int MainAxis { get; }

    /// <summary>
    /// Marks the layout dirty even when the value is unchanged, so avoid setting these properties
    /// every frame.
    /// </summary>
    static void Set<T>(ref T field, T value)
    {
        field = value;
        Engine.LayoutDirty = true;
    }

    bool Controls(int axis) => axis == 0 ? controlChildWidth : controlChildHeight;

    bool Expands(int axis) => axis == 0 ? expandChildWidth : expandChildHeight;

    internal override void Measure(int axis)
    {
        float pad = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        bool along = axis == MainAxis;
        float min = 0,
            pref = 0,
            flex = 0;
        int count = 0;
        foreach (var c in children)
        {
            var (cMin, cPref, cFlex) = ChildSizes(c, axis);
            // Along the main axis the children queue up, so their sizes add; across it they lie
            // side by side and the largest decides.
            if (along)
            {
                min += cMin;
                pref += cPref;
                flex += cFlex;
                count++;
            }
            else
            {
                min = MathF.Max(min, cMin);
                pref = MathF.Max(pref, cPref);
                flex = MathF.Max(flex, cFlex);
            }
        }
        // Gaps exist only between neighbours. Three children preferring 100 with spacing 10 and 10
        // of padding in total ask for 330.
        if (along && count > 1)
        {
            min += spacing * (count - 1);
            pref += spacing * (count - 1);
        }
        Widget.SetMeasured(axis, min + pad, MathF.Max(min, pref) + pad, flex);
    }

    (float min, float pref, float flex) ChildSizes(Widget c, int axis)
    {
        // A child whose size is not controlled reports its present size as both minimum and
        // preferred, so it is never counted as able to shrink.
        if (!Controls(axis))
        {
            float size = axis == 0 ? c.Rect.Width : c.Rect.Height;
            return (size, size, Expands(axis) ? MathF.Max(c.Flexible(axis), 1) : c.Flexible(axis));
        }
        float flex = c.Flexible(axis);
        // Expanding raises flexibility to at least 1 but keeps a larger value, so a child with 3
        // still gets three times the share.
        if (Expands(axis))
            flex = MathF.Max(flex, 1);
        return (c.Min(axis), MathF.Max(c.Min(axis), c.Preferred(axis)), flex);
    }

    internal override void Arrange(int axis)
    {
        var size = Widget.Rect.Size;
        float full = axis == 0 ? size.X : size.Y;
        float start = axis == 0 ? Padding.Left : Padding.Top;
        float inner = full - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
        if (axis == MainAxis)
            ArrangeAlong(axis, full, start, inner);
        else
            ArrangeAcross(axis, start, inner);
    }

    void ArrangeAlong(int axis, float full, float start, float inner)
    {
        // These totals are treated as including padding, as Measure stores them, so they are
        // compared with full and not with inner.
        float totalMin = Widget.Min(axis),
            totalPref = Widget.Preferred(axis),
            totalFlex = Widget.Flexible(axis);
        // Says how far children grow from minimum to preferred: totals of 100 and 300 in a space
        // of 200 give 0.5, so a child of 20 to 80 gets 50. Equal totals give 1, which avoids
        // dividing by zero.
        float lerp =
            totalPref > totalMin ? VMath.Clamp01((full - totalMin) / (totalPref - totalMin)) : 1;
        // Space beyond the preferred total is split by flexibility: 500 available, 300 preferred
        // and a total of 2 give 100 per unit.
        float perFlex = full > totalPref && totalFlex > 0 ? (full - totalPref) / totalFlex : 0;
        float pos = start;
        // With nobody to take up spare space, alignment places the row as a whole: inner 400, used
        // 300 and a fraction of 0.5 start it 50 further in.
        if (totalFlex <= 0 || perFlex == 0)
        {
            float used = totalPref - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            pos += (inner - used) * AlignmentFraction(axis);
        }
        int n = children.Count;
        for (int k = 0; k < n; k++)
        {
            // Only the order of placing is reversed; the child list stays as it is.
            var c = children[reverse ? n - 1 - k : k];
            var (cMin, cPref, cFlex) = ChildSizes(c, axis);
            float childSize = VMath.LerpUnclamped(cMin, cPref, lerp) + cFlex * perFlex;
            if (Controls(axis))
                c.DriveAxis(axis, pos, childSize);
            else
            {
                // The computed share is dropped here, so the next child follows directly after
                // this one's real size.
                childSize = axis == 0 ? c.Rect.Width : c.Rect.Height;
                c.DriveAxis(axis, pos, childSize, keepSize: true);
            }
            pos += childSize + spacing;
        }
    }

    void ArrangeAcross(int axis, float start, float inner)
    {
        float align = AlignmentFraction(axis);
        foreach (var c in children)
        {
            float childSize;
            if (Controls(axis))
            {
                float cMin = c.Min(axis),
                    cPref = MathF.Max(cMin, c.Preferred(axis));
                float cFlex = Expands(axis) ? MathF.Max(c.Flexible(axis), 1) : c.Flexible(axis);
                // A flexible child fills the inner space, others stop at their preferred size, and
                // none goes below its minimum. With inner 200, minimum 50 and preferred 120 the
                // results are 200 and 120. Both upper bounds are at least cMin, since Math.Clamp
                // throws when they cross.
                childSize = Math.Clamp(inner, cMin, cFlex > 0 ? MathF.Max(inner, cMin) : cPref);
                c.DriveAxis(axis, start + (inner - childSize) * align, childSize);
            }
            else
            {
                childSize = axis == 0 ? c.Rect.Width : c.Rect.Height;
                if (Expands(axis))
                    childSize = MathF.Max(childSize, 0);
                c.DriveAxis(axis, start + (inner - childSize) * align, childSize, keepSize: true);
            }
        }
    }
}
