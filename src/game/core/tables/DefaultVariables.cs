using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Named tuning numbers that belong to no feature table, read by name.</summary>
public sealed class DefaultVariables : SheetTable<DefaultVariables>
{
    public enum Column
    {
        KEY = 0,
        VALUE = 1,
        MAX = 2,
    }

    public enum Row { }

    public readonly Dictionary<string, float> variables = [];

    /// <summary>Reads every row from row 0: the header row becomes a variable too. A repeated name raises.</summary>
    public override void InitValues()
    {
        variables.Clear();
        for (int i = 0; i < m_config.RowCount; i++)
        {
            var name =
                m_config.GetString(i, Column.KEY)
                ?? throw new InvalidOperationException($"DefaultVariables row {i} has no name");
            variables.Add(name, m_config.GetFloat(i, Column.VALUE, 0));
        }
    }

    /// <summary>The named number; a missing name logs an error and gives 0.</summary>
    public float GetFloat(string varName)
    {
        if (variables.TryGetValue(varName, out var v))
            return v;
        Log.Error("No variable found with name " + varName);
        return 0;
    }

    /// <summary>The named number truncated toward zero.</summary>
    public int GetInt(string varName) => (int)GetFloat(varName);
}
