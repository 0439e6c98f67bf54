using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>
/// One eye's sheet of expressions, laid out as a grid of cells a third of the texture wide and high: the offset the
/// art container gives picks the cell that shows, as an offset into a texture of expressions would.
/// </summary>
public sealed class EyeExpressionCells : Component
{
    const float Cell = 0.33f;

    /// <summary>The cells row by row, <see cref="columns"/> to a row; an empty slot shows the first cell.</summary>
    public SceneObject?[] cells = [];
    public int columns = 3;

    /// <summary>The cell on show.</summary>
    public int shown = -1;

    public void Show(Vector2 offset)
    {
        if (cells.Length == 0 || columns <= 0)
            return;
        var rows = (cells.Length + columns - 1) / columns;
        // Offsets repeat as a texture does, one whole turn per unit.
        var column = Wrap((int)MathF.Round(Fraction(offset.X) / Cell), columns);
        var row = Wrap((int)MathF.Round(Fraction(offset.Y) / Cell), rows);
        var index = row * columns + column;
        if (index >= cells.Length || cells[index] is null)
            index = 0;
        if (index == shown)
            return;
        shown = index;
        for (var i = 0; i < cells.Length; i++)
            cells[i]?.SetActive(i == index);
    }

    static float Fraction(float v) => v - MathF.Floor(v);

    static int Wrap(int v, int n) => ((v % n) + n) % n;
}
