using Vantor.Game.Core;

namespace Vantor.Game.Match;

/// <summary>The launcher's editor entry of a mode's player counts.</summary>
public sealed class PlayersPerMode
{
    public GameMode mode;
    public byte minPlayersPerRoom;
    public byte maxPlayersPerRoom;
}
