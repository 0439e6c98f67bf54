namespace Vantor.Game.Match;

public sealed partial class GameModeManager
{
    /// <summary>The game modes; the values are saved and compared everywhere.</summary>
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

    /// <summary>The arena layouts; each name is the template that holds that layout.</summary>
    public enum LevelMap
    {
        None = 0,
        Level_Map_02 = 1,
        Level_Map_Tutorial = 2,
        Level_Test = 3,
        Level_Map_5v5 = 4,
        Level_Map_BOSS = 5,
        Level_Map_SkillTryPlay = 6,
    }
}
