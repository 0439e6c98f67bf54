/*
 * Holds one sheet's rows as name-to-text pairs: the inherited Load reads the sheet and then calls
 * InitValues, which must have run before GetString can find anything.
 */
namespace Vantor.Game.Core;

/// <summary>Named tuning texts, read by name; a missing name is an error that stops the caller.</summary>
public sealed class StringVariables : SheetTable<StringVariables>
{
    public enum Column
    {
        KEY = 0,
        VALUE = 1,
        MAX = 2,
    }

    public enum Row { }

    public static readonly Dictionary<string, string> variables = [];

    public override void InitValues()
    {
        // Emptied first because Add throws on a name already present, which a second load would
        // otherwise hit; a name repeated within the sheet still throws.
        variables.Clear();
        for (int i = 0; i < m_config.RowCount; i++)
        {
            var name =
                m_config.GetString(i, Column.KEY)
                ?? throw new InvalidOperationException($"StringVariables row {i} has no name");
            variables.Add(name, m_config.GetString(i, Column.VALUE) ?? "");
        }
    }

    public static string GetString(string varName) =>
        variables.TryGetValue(varName, out var v)
            ? v
            : throw new KeyNotFoundException("No variable found with name " + varName);
}
