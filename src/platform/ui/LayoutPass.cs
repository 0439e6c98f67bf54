namespace Vantor.Platform.UI;

/// <summary>
/// Lays out every canvas: sizes are measured bottom up and set top down, widths first (text wraps to them),
/// then heights; last, every transform is moved to where its rectangle puts it.
/// </summary>
internal static class LayoutPass
{
    public static int Runs { get; private set; }

    /// <summary>Runs the pass if anything changed since the last one.</summary>
    public static void RunIfDirty()
    {
        if (!Engine.LayoutDirty)
            return;
        Engine.LayoutDirty = false;
        Runs++;
        var all = Canvas.All;
        for (int i = 0; i < all.Count; i++)
        {
            var root = all[i].Widget;
            for (int axis = 0; axis < 2; axis++)
            {
                Measure(root, axis);
                Arrange(root, axis);
            }
            Place(root);
        }
        // Writing positions and sizes above must not count as a change for the next frame.
        Engine.LayoutDirty = false;
    }

    static bool Live(SceneObject o) => o.ActiveInHierarchy && !o.IsDestroyed;

    static void Measure(Widget w, int axis)
    {
        var group = w.layoutGroup is { IsActiveAndEnabled: true } g ? g : null;
        group?.children.Clear();
        foreach (var t in w.Transform.Children)
        {
            var o = t.Owner;
            if (!Live(o) || o.FindWidget() is not { } child)
                continue;
            Measure(child, axis);
            if (group is not null && !child.IgnoresLayout)
                group.children.Add(child);
        }
        if (group is not null)
            group.Measure(axis);
        else if (w.graphic is Label { IsActiveAndEnabled: true } label)
        {
            float pref = axis == 0 ? label.PreferredWidth : label.PreferredHeightFor(w.Rect.Width);
            w.SetMeasured(axis, 0, pref, 0);
        }
        else
            w.SetMeasured(axis, 0, 0, 0);
    }

    static void Arrange(Widget w, int axis)
    {
        if (
            w.contentFit is { IsActiveAndEnabled: true } fit
            && w.Owner.GetComponent<Canvas>() is null
        )
        {
            var mode = axis == 0 ? fit.Horizontal : fit.Vertical;
            if (mode != FitMode.Unconstrained)
                w.DriveSize(axis, mode == FitMode.MinSize ? w.Min(axis) : w.Preferred(axis));
        }
        if (w.layoutGroup is { IsActiveAndEnabled: true } group)
        {
            group.Arrange(axis);
        }
        foreach (var t in w.Transform.Children)
        {
            var o = t.Owner;
            if (Live(o) && o.FindWidget() is { } child)
                Arrange(child, axis);
        }
    }

    static void Place(Widget w)
    {
        w.WriteLocalPosition();
        PlaceBelow(w.Transform);
    }

    static void PlaceBelow(Transform parent)
    {
        foreach (var t in parent.Children)
        {
            var o = t.Owner;
            if (!Live(o))
                continue;
            if (o.FindWidget() is { } child)
                Place(child);
            else if (t.ChildCount > 0)
                // Widgets under a plain object still follow their rectangles.
                PlaceBelow(t);
        }
    }
}
