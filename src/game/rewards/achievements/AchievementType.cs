namespace Vantor.Game.Rewards;

/// <summary>The kind of an achievement; the table names it.</summary>
public enum AchievementType
{
    PROFILE_LEVEL = 0,
    COMPLETE_GAME_WITH_ABILITY = 1,
    WIN_GAME_WITH_ABILITIES = 2,
    HIT_PLAYER_WITH_ABILITY = 3,
    PURCHASE_SKINS = 4,
    COLLECT_XP_FROM_PIPS = 5,
    REACH_LEVEL_IN_TIME = 6,
    COMPLETE_GAMES = 7,
    WIN_STANDARD_GAMES = 8,
    WIN_2V2_GAMES = 9,
    WIN_5V5_GAMES = 10,
    GET_KILLS_AND_NOT_DEATHS = 11,
}
