using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>How many top leaderboard places earn the season's leader podium: the one cell of its sheet.</summary>
public sealed class PlayersToGiveLeaderPodiumTo : Singleton<PlayersToGiveLeaderPodiumTo>
{
    public enum Column
    {
        MAX = 0,
    }

    public Config m_config;

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = TuningTables.ConfigFor(nameof(PlayersToGiveLeaderPodiumTo));
        m_config.Load(forceUpdateFromGoogle);
    }

    public int GetPlayersToGiveLeaderPodiumTo() =>
        m_config.csvData is null ? 0 : m_config.GetInt(0, 0, 0);
}
