/*
 * Arranges a widget's children in equal cells, filling each row before starting the next.
 * LayoutPass refills the shared children list, then calls Measure and Arrange for the horizontal
 * axis before the vertical one, because the row count depends on the settled width. Both steps
 * take their column count from Columns and their lengths from Span, and setters only mark the
 * layout dirty for the next pass.
 */
using System.Numerics;

namespace Vantor.Platform.UI;

/// <summary>Lays the children out in cells of one size, row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    Vector2 cellSize = new(100, 100);
    Vector2 spacing;
    GridConstraint constraint;
    int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            cellSize = value;
            Engine.LayoutDirty = true;
        }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Engine.LayoutDirty = true;
        }
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set
        {
            constraint = value;
            Engine.LayoutDirty = true;
        }
    }

    /// <summary>Columns (or rows) when the constraint fixes them.</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            // At least 1, since the count becomes a divisor, directly for fixed rows and as the
            // column count for fixed columns.
            constraintCount = Math.Max(1, value);
            Engine.LayoutDirty = true;
        }
    }

    /// <summary>
    /// With cells 100 wide and gaps of 10, a width of 320 gives 330 / 110 = 3 columns; one gap is
    /// added because the last column has none after it. The 0.001 keeps rounding from losing an
    /// exact fit. Fixed rows round up: 7 children in 3 rows need 3 columns.
    /// </summary>
    int Columns(float width)
    {
        int n = Math.Max(1, children.Count);
        return constraint switch
        {
            GridConstraint.FixedColumns => constraintCount,
            GridConstraint.FixedRows => (n + constraintCount - 1) / constraintCount,
            _ => Math.Max(
                1,
                (int)
                    MathF.Floor(
                        (width - Padding.Horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)
                    )
            ),
        };
    }

    internal override void Measure(int axis)
    {
        int n = children.Count;
        if (axis == 0)
        {
            // Passing 0 is harmless, as fixed constraints ignore the width.
            int minCols = constraint == GridConstraint.Flexible ? 1 : Columns(0);
            int prefCols =
                constraint == GridConstraint.Flexible ? (int)MathF.Ceiling(MathF.Sqrt(n)) : minCols;
            Widget.SetMeasured(
                0,
                Padding.Horizontal + Span(minCols, 0),
                Padding.Horizontal + Span(prefCols, 0),
                0
            );
        }
        else
        {
            int cols = Columns(Widget.Rect.Width);
            int rows = n == 0 ? 0 : (n + cols - 1) / cols;
            float h = Padding.Vertical + Span(rows, 1);
            Widget.SetMeasured(1, h, h, 0);
        }
    }

    float Span(int count, int axis) =>
        count <= 0
            ? 0
            : count * (axis == 0 ? cellSize.X : cellSize.Y)
                + (count - 1) * (axis == 0 ? spacing.X : spacing.Y);

    internal override void Arrange(int axis)
    {
        int n = children.Count;
        if (n == 0)
            return;
        var size = Widget.Rect.Size;
        // Capped at the child count so that a single short row is aligned by its real width,
        // without empty columns.
        int cols = Math.Min(Columns(size.X), n);
        int rows = (n + cols - 1) / cols;
        float inner = axis == 0 ? size.X - Padding.Horizontal : size.Y - Padding.Vertical;
        float used = Span(axis == 0 ? cols : rows, axis);
        // Negative free room shifts centred or end-aligned cells out past the start padding.
        float start =
            (axis == 0 ? Padding.Left : Padding.Top) + (inner - used) * AlignmentFraction(axis);
        float cell = axis == 0 ? cellSize.X : cellSize.Y;
        float gap = axis == 0 ? spacing.X : spacing.Y;
        for (int i = 0; i < n; i++)
        {
            int index = axis == 0 ? i % cols : i / cols;
            children[i].DriveAxis(axis, start + index * (cell + gap), cell);
        }
    }
}
