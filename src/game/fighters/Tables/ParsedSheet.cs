using Vantor.Game.Core;

namespace Vantor.Game.Fighters;

/// <summary>A fighter sheet parsed into rows whenever it loads, from its file or from a sheet handed in.</summary>
public abstract class ParsedSheet(string sheet)
{
    public Config m_config = new("", sheet);

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = new Config("", sheet);
        m_config.Load(forceUpdateFromGoogle);
        InitValues();
    }

    public void LoadFrom(Config config)
    {
        m_config = config;
        InitValues();
    }

    /// <summary>Builds the rows from <see cref="m_config"/>.</summary>
    public abstract void InitValues();
}
