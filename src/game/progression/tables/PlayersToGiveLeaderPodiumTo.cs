using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>How many top leaderboard places earn the season's leader podium: the one cell of its sheet.</summary>
public sealed class PlayersToGiveLeaderPodiumTo : OneCellSheet<PlayersToGiveLeaderPodiumTo>
{
    public enum Column
    {
        MAX = 0,
    }

    public int GetPlayersToGiveLeaderPodiumTo() => Cell;
}
