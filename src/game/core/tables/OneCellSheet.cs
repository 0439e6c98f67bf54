namespace Vantor.Game.Core;

/// <summary>A table that is one number: the single cell of the sheet named after its type.</summary>
public abstract class OneCellSheet<T> : SheetTable<T>
    where T : OneCellSheet<T>, new()
{
    /// <summary>The number in the cell, or 0 while the sheet is not loaded.</summary>
    protected int Cell => m_config.csvData is null ? 0 : m_config.GetInt(0, 0, 0);

    public sealed override void InitValues() { }
}
