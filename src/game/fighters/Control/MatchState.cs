/*
 * Answers mode and phase questions by reading two manager singletons on each access; nothing is
 * cached here, so two reads in one method can differ if a manager changes between them. Without a
 * mode manager the answers describe a plain free-for-all without teams. The phase flags each
 * compare the one state value with a different enum member, so they follow its fallback too.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using static Vantor.Game.Match.PhotonGameController;

namespace Vantor.Game.Fighters;

/// <summary>The fighters' questions about the current mode and match phase, answered by the match's managers.</summary>
public static class MatchState
{
    static GameModeManager? Modes => GameModeManager.instance;
    static PhotonGameController? Match => PhotonGameController.instance;

    public static GameMode gameMode => Modes?.gameMode ?? GameMode.FREE_FOR_ALL;
    public static bool teamsEnabled => Modes?.teamsEnabled ?? false;
    public static bool inTutorial => Modes?.inTutorial ?? false;
    public static bool inBattleRoyale => Modes?.inBattleRoyale ?? false;
    public static bool inInfiniti => Modes?.inInfiniti ?? false;
    public static bool inSkillTryPlay => Modes?.inSkillTryPlay ?? false;
    /// <summary>
    /// The one mode flag that falls back to true, so that it agrees with the FREE_FOR_ALL fallback
    /// of gameMode.
    /// </summary>
    public static bool inFreeForAll => Modes?.inFreeForAll ?? true;
    public static bool inTEAM_5V5 => Modes?.inTEAM_5V5 ?? false;

    /// <summary>Without a match controller (menus, tests) a fighter counts as in play.</summary>
    public static GameStates state => Match?.gameState ?? GameStates.Gameplay;
    public static bool isInPreGame => state == GameStates.PreGame;
    public static bool isInPreGameAlmostEnded => state == GameStates.PreGameAlmostEnded;
    public static bool isInGameStartCountdown => state == GameStates.Countdown;
    public static bool isGameEnded => state == GameStates.EOR;
    public static bool isGamePlaying => state == GameStates.Gameplay;
    public static bool isReadyForFight => state == GameStates.ReadyForFight;
    public static bool isWaitingForTime => state == GameStates.ClientWaitingForTime;
}
