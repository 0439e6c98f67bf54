namespace Vantor.Game.Match;

/// <summary>A mode's player counts: how many fighters a match is filled to, and how many the lobby shows.</summary>
public readonly record struct PlayersPerModeWithoutMode(
    byte minPlayersPerRoom,
    byte maxPlayersPerRoom
);
