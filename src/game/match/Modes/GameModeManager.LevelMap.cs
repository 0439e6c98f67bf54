namespace Vantor.Game.Match;

public sealed partial class GameModeManager
{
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
