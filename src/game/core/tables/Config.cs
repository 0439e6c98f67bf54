using System.Globalization;

namespace Vantor.Game.Core;

/// <summary>
/// One tuning table's data: the spreadsheet it belongs to, its sheet name (also the file name) and the grid of cell
/// texts whose row 0 is the header.
/// </summary>
/// <remarks>
/// A cell may be absent when its row was shorter than the first.
/// </remarks>
public struct Config
{
    public string spreadsheetId;
    public string sheetName;
    public string?[,]? csvData;
    public Action? updateFinishCallback;

    public Config(string spreadsheetId, string sheetName, Action? updateFinishCallback = null)
    {
        this.spreadsheetId = spreadsheetId;
        this.sheetName = sheetName;
        this.updateFinishCallback = updateFinishCallback;
        csvData = null;
    }

    /// <summary>Fills the grid from the sheet's file (a download first when forced).</summary>
    public void Load(bool forceUpdateFromGoogle) =>
        ConfigManager.Instance.LoadConfig(ref this, forceUpdateFromGoogle);

    readonly string?[,] Grid =>
        csvData ?? throw new InvalidOperationException($"Table '{sheetName}' holds no rows");

    public readonly int RowCount => Grid.GetLength(0);

    public readonly int ColumnCount => Grid.GetLength(1);

    /// <summary>The cell's text unchanged; null for an absent cell. Outside the grid raises.</summary>
    public readonly string? GetString(int row, int column) => Grid[row, column];

    public readonly string? GetString<TRow, TColumn>(TRow row, TColumn column)
        where TRow : struct, Enum
        where TColumn : struct, Enum => GetString(ToInt(row), ToInt(column));

    public readonly string? GetString<TColumn>(int row, TColumn column)
        where TColumn : struct, Enum => GetString(row, ToInt(column));

    /// <summary>The cell as a decimal 32-bit integer, or the default when it is absent or does not parse.</summary>
    public readonly int GetInt(int row, int column, int defaultValue) =>
        ParseInt(GetString(row, column), out int v) ? v : defaultValue;

    public readonly int GetInt<TColumn>(int row, TColumn column, int defaultValue)
        where TColumn : struct, Enum => GetInt(row, ToInt(column), defaultValue);

    public readonly int GetInt<TRow, TColumn>(TRow row, TColumn column, int defaultValue)
        where TRow : struct, Enum
        where TColumn : struct, Enum => GetInt(ToInt(row), ToInt(column), defaultValue);

    /// <summary>
    /// The cell as a number in the invariant format (a full stop is the decimal mark whatever the device's
    /// language), or the default when it is absent or does not parse.
    /// </summary>
    public readonly float GetFloat(int row, int column, float defaultValue) =>
        ParseFloat(GetString(row, column), out float v) ? v : defaultValue;

    public readonly float GetFloat<TColumn>(int row, TColumn column, float defaultValue)
        where TColumn : struct, Enum => GetFloat(row, ToInt(column), defaultValue);

    public readonly float GetFloat<TRow, TColumn>(TRow row, TColumn column, float defaultValue)
        where TRow : struct, Enum
        where TColumn : struct, Enum => GetFloat(ToInt(row), ToInt(column), defaultValue);

    public readonly string?[,] GetALLCsvData() => Grid;

    public static bool ParseInt(string? text, out int value) =>
        int.TryParse(
            text,
            NumberStyles.AllowLeadingWhite
                | NumberStyles.AllowTrailingWhite
                | NumberStyles.AllowLeadingSign,
            CultureInfo.InvariantCulture,
            out value
        );

    public static bool ParseFloat(string? text, out float value) =>
        float.TryParse(
            text,
            NumberStyles.Float | NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture,
            out value
        );

    static int ToInt<TEnum>(TEnum value)
        where TEnum : struct, Enum => Convert.ToInt32(value, CultureInfo.InvariantCulture);
}
