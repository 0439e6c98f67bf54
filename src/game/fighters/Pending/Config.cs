/*
 * Reads cells by zero-based index from one sheet's rows, which Load takes from SheetSource or
 * FromRows supplies directly. Without rows, counts and cell reads throw InvalidOperationException.
 */
using System.Globalization;

namespace Vantor.Game.Core;

/// <summary>Stand-in for the tuning-sheet grid until the core services land: a grid of cell texts by row and column.</summary>
public sealed class Config
{
    public readonly string spreadsheetId;
    public readonly string sheetName;
    string?[][]? grid;

    public Config(string spreadsheetId, string sheetName, Action? updateFinishCallback = null)
    {
        this.spreadsheetId = spreadsheetId;
        this.sheetName = sheetName;
    }

    /// <summary>Rows provided by whoever loads sheets (the start-up load or a test).</summary>
    public static Func<string, string?[][]?>? SheetSource;

    /// <summary>
    /// Replaces earlier rows, even with null when there is no source or it returns none.
    /// </summary>
    public void Load(bool forceUpdateFromGoogle) => grid = SheetSource?.Invoke(sheetName);

    public static Config FromRows(string sheetName, string?[][] rows) =>
        new("", sheetName) { grid = rows };

    public int RowCount =>
        (grid ?? throw new InvalidOperationException($"Sheet {sheetName} has no rows")).Length;

    /// <summary>
    /// Width of the first row only; others may differ.
    /// </summary>
    public int ColumnCount => RowCount == 0 ? 0 : grid![0].Length;

    /// <summary>
    /// A column past the end of a short row gives null, but a row outside the grid throws.
    /// </summary>
    public string? GetString(int row, int column)
    {
        var r = (grid ?? throw new InvalidOperationException($"Sheet {sheetName} has no rows"))[
            row
        ];
        return column < r.Length ? r[column] : null;
    }

    /// <summary>
    /// Text such as "1.5", an empty cell or a number beyond int range gives defaultValue.
    /// </summary>
    public int GetInt(int row, int column, int defaultValue) =>
        int.TryParse(
            GetString(row, column)?.Trim(),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : defaultValue;

    /// <summary>
    /// Invariant culture reads "0.5" alike on devices that write decimal commas.
    /// </summary>
    public float GetFloat(int row, int column, float defaultValue) =>
        float.TryParse(
            GetString(row, column)?.Trim(),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var v
        )
            ? v
            : defaultValue;
}
