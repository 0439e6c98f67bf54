using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The current season number: the one cell of its sheet.</summary>
public sealed class SeasonStats : Singleton<SeasonStats>
{
    public enum Column
    {
        MAX = 0,
    }

    public Config m_config;

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = TuningTables.ConfigFor(nameof(SeasonStats));
        m_config.Load(forceUpdateFromGoogle);
    }

    public int GetSeason() => m_config.csvData is null ? 0 : m_config.GetInt(0, 0, 0);
}
