/*
 * Answers by asking `GameModeManager.instance` anew at each read, so nothing here goes stale when
 * the manager changes; `MatchEnded` asks the `PhotonGameController` instead.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;

namespace Vantor.Game.Presentation;

/// <summary>The mode questions the screens ask, in one place; with no mode manager every answer is no.</summary>
static class Modes
{
    static GameModeManager? M => GameModeManager.instance;

    public static GameMode Current => M?.gameMode ?? GameMode.Max;
    public static bool InTutorial => M?.inTutorial ?? false;
    public static bool InBattleRoyale => M?.inBattleRoyale ?? false;
    public static bool InInfiniti => M?.inInfiniti ?? false;
    public static bool InFreeForAll => M?.inFreeForAll ?? false;
    public static bool InTeam5v5 => M?.inTEAM_5V5 ?? false;
    public static bool InSkillTryPlay => M?.inSkillTryPlay ?? false;
    public static bool TeamsEnabled => M?.teamsEnabled ?? false;
    /// <summary>
    /// Without a manager this is -1, which `TotalScoreToWinUI` treats like 0: no target, so it
    /// hides itself.
    /// </summary>
    public static int ScoreToWin => M?.GetScoreToWin() ?? -1;
    public static bool MatchEnded => PhotonGameController.instance?.isGameEnded ?? false;
}
