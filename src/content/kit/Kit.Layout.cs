using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content;

public static partial class Kit
{
    /// <summary>Children top to bottom, each as wide as the column, as tall as it prefers.</summary>
    public static Widget Column(params Component[] children) => Column(Unit * 3, children);

    public static Widget Column(float spacing, params Component[] children)
    {
        var w = Box("Column", children);
        var layout = w.Owner.AddComponent<ColumnLayout>();
        layout.Spacing = spacing;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ExpandChildWidth = true;
        layout.ChildAlignment = Align.Top;
        return w;
    }

    /// <summary>Children left to right at the sizes they prefer, centred.</summary>
    public static Widget Row(params Component[] children) => Row(Unit * 2, children);

    public static Widget Row(float spacing, params Component[] children)
    {
        var w = Box("Row", children);
        var layout = w.Owner.AddComponent<RowLayout>();
        layout.Spacing = spacing;
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ChildAlignment = Align.Center;
        return w;
    }

    /// <summary>Children in cells of one size, <paramref name="columns"/> to a row.</summary>
    public static Widget Grid(int columns, Vector2 cell, params Component[] children)
    {
        var w = Box("Grid", children);
        var layout = w.Owner.AddComponent<GridLayout>();
        layout.Constraint = GridConstraint.FixedColumns;
        layout.ConstraintCount = columns;
        layout.CellSize = cell;
        layout.Spacing = new Vector2(Unit * 2);
        layout.ChildAlignment = Align.Top;
        return w;
    }

    /// <summary>A widget sized by its content (a layout's children, or text).</summary>
    public static T Fit<T>(T c, bool width = true, bool height = true)
        where T : Component
    {
        var fit = c.GetComponent<ContentFit>() ?? c.Owner.AddComponent<ContentFit>();
        if (width)
            fit.Horizontal = FitMode.PreferredSize;
        if (height)
            fit.Vertical = FitMode.PreferredSize;
        return c;
    }
}
