using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Placement of built widgets, chained after a kit builder: where, how big, under what, by what name.</summary>
public static class KitPlacement
{
    static Widget W(Component c) =>
        c as Widget ?? c.GetComponent<Widget>() ?? c.Owner.AddComponent<Widget>();

    /// <summary>Anchors and pivots at one point of the parent and offsets from it (canvas units, y up).</summary>
    public static T At<T>(this T c, Vector2 anchor, float x = 0, float y = 0)
        where T : Component
    {
        W(c).Place(anchor, anchor, new Vector2(x, y), W(c).SizeDelta);
        return c;
    }

    /// <summary>Sets the size, and the size a layout prefers for it.</summary>
    public static T Sized<T>(this T c, float width, float height)
        where T : Component
    {
        W(c).Size = new Vector2(width, height);
        return c.Preferred(width, height);
    }

    /// <summary>Fills the parent with insets from each edge.</summary>
    public static T Stretched<T>(
        this T c,
        float left = 0,
        float bottom = 0,
        float right = 0,
        float top = 0
    )
        where T : Component
    {
        W(c).Stretch(left, bottom, right, top);
        return c;
    }

    public static T Preferred<T>(this T c, float width = -1, float height = -1)
        where T : Component
    {
        var e = c.GetComponent<LayoutElement>() ?? c.Owner.AddComponent<LayoutElement>();
        if (width >= 0)
            e.PreferredWidth = width;
        if (height >= 0)
            e.PreferredHeight = height;
        return c;
    }

    /// <summary>Takes a share of a layout's spare room.</summary>
    public static T Flexible<T>(this T c, float width = 1, float height = -1)
        where T : Component
    {
        var e = c.GetComponent<LayoutElement>() ?? c.Owner.AddComponent<LayoutElement>();
        e.FlexibleWidth = width;
        if (height >= 0)
            e.FlexibleHeight = height;
        return c;
    }

    /// <summary>Leaves the widget out of its parent's layout.</summary>
    public static T Free<T>(this T c)
        where T : Component
    {
        var e = c.GetComponent<LayoutElement>() ?? c.Owner.AddComponent<LayoutElement>();
        e.IgnoreLayout = true;
        return c;
    }

    public static T Named<T>(this T c, string name)
        where T : Component
    {
        c.Owner.Name = name;
        return c;
    }

    /// <summary>Puts the widget under a parent, keeping its anchors and offsets.</summary>
    public static T Under<T>(this T c, Component parent)
        where T : Component
    {
        Ui.Attach(c, parent.Owner);
        return c;
    }

    /// <summary>Hides the widget (it still wakes with its parent's batch).</summary>
    public static T Hidden<T>(this T c)
        where T : Component
    {
        c.Owner.SetActive(false);
        return c;
    }
}
