using Vantor.Game.Core;

namespace Vantor.Game.Fighters;

/// <summary>A sheet read cell by cell on demand with the level as the row number (row 0 is the header).</summary>
public abstract class RowTable
{
    public Config m_config;

    protected RowTable(string sheet) => m_config = new Config("", sheet);

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = new Config("", m_config.sheetName);
        m_config.Load(forceUpdateFromGoogle);
    }

    public void LoadFrom(Config config) => m_config = config;

    protected float Cell(int level, int column) =>
        level >= 0 && level < m_config.RowCount ? m_config.GetFloat(level, column, 0) : 0;
}
