namespace Vantor.Game.Core;

/// <summary>The game modes, one type for every area.</summary>
/// <remarks>
/// The saved preferences hold the number and the tables and command lines the name, so neither may change; <see
/// cref="Max"/> also stands for no mode.
/// </remarks>
public enum GameMode
{
    TEAM_2V2 = 0,
    TEAM_5V5 = 1,
    FREE_FOR_ALL = 2,
    OFFLINE_BOTS = 3,
    TUTORIAL = 4,
    FFA_TUTORIAL = 5,
    BATTLE_ROYALE = 6,
    INFINITI = 7,
    NOVICETUTORIAL = 8,
    CHALLENGE_BOSS = 9,
    SKILLTRYPLAY = 10,
    Max = 10000,
}
