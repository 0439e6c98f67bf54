namespace Vantor.Game.Core;

/// <summary>Which rank-icon template to use.</summary>
public enum LevelIconTypes
{
    REGULAR = 0,
    MAIN_MENU = 1,
    PROFILE = 2,
    SEASON_END = 3,
    GAME_END = 4,
}
