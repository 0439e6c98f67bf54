/*
 * Holds the current phase and the clock values of a match and answers questions about them. The
 * phase sits in gameState and the remaining time in gameTimeLeft; the properties work their
 * answers out from such fields on each read and store nothing. OnWake registers the component as
 * the one the static questions go through, and OnDestroy withdraws it. With no controller
 * registered those static questions answer false, so their callers need no null check.
 */
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>
/// The match state machine of the fight scene: phases from the lobby through the bot fill, countdown and gameplay to
/// the end of the round, the match clock on the realtime clock, time warnings, spawner work and every ending.
/// </summary>
public sealed partial class PhotonGameController : Component
{
    public const float m_FillBots = 1.0f;
    public const float SYNC_TEAM_SCORE_FREQUENCY = 10.0f;
    const float AlmostEndedSeconds = 3;

    public GameStates gameState = GameStates.ClientWaitingForTime;
    public int gameTimeLeft;
    public double gameEndTime;
    public bool gameTimeWrapsAround;
    public float m_gameDuration;
    public float m_preGameAlmostEndedCountdown;
    public float m_countdown;
    public float m_gameDurationWithPreGame;
    public float gameClockStartTime;
    public bool tutorialTimerStarted;
    public bool hasSkippedPastPregame;
    public int[] timeWarningTimes = [];
    public bool[] warningsShown = [];
    public int maxPingBeforeHostMigrate;
    public float timeAtMaxPingBeforeHostMigrate;
    public float minFPSBeforeHostMigrate;
    public float timeAtMinFPSBeforeHostMigrate;
    public Routine? delayedSetupNewJoinerGameTime;
    public bool waitForRoutine;
    public double timeLeftDouble;
    public int m_FFAGameCount;

    static PhotonGameController? instanceField;

    public static PhotonGameController? instance => instanceField.OrNone();

    public int GameTimeLeft
    {
        get => gameTimeLeft;
        set => gameTimeLeft = value;
    }

    protected override void OnWake()
    {
        // Throws before instanceField is written, so the controller already registered stays in
        // place.
        if (instance is not null && !ReferenceEquals(instance, this))
            throw new InvalidOperationException("Singleton instance already exists");
        // Set before the warm-up, so that code reached from it can already find this controller
        // through instance.
        instanceField = this;
        MatchWarmup.Run();
    }

    protected override void OnDestroy()
    {
        // A controller refused in OnWake must not unregister the one in use when it is destroyed,
        // hence the identity test.
        if (ReferenceEquals(instanceField, this))
            instanceField = null;
    }

    public bool isClientWaitingForTime => gameState == GameStates.ClientWaitingForTime;
    public bool isInPreGame => gameState == GameStates.PreGame;
    public bool isInPreGameAlmostEnded => gameState == GameStates.PreGameAlmostEnded;
    public bool isInGameStartCountdown => gameState == GameStates.Countdown;
    /// <summary>
    /// False during AlmostEndedGameplay; isInPlay covers both.
    /// </summary>
    public bool isGamePlaying => gameState == GameStates.Gameplay;
    public bool isGameEnded => gameState == GameStates.EOR;
    public bool isReadyForFight => gameState == GameStates.ReadyForFight;

    /// <summary>Whether the gameplay clock runs (Gameplay or its last three seconds).</summary>
    public bool isInPlay => gameState is GameStates.Gameplay or GameStates.AlmostEndedGameplay;

    public float secondsSinceGameStarted => Clock.Time - gameClockStartTime;
    public bool gameDurationInitialised => m_gameDuration != 0;
    /// <summary>
    /// The fraction of the duration is cut before subtracting: 120.7 with 45 left gives 120 - 45 =
    /// 75.
    /// </summary>
    public int GetGameDurationPass => (int)m_gameDuration - gameTimeLeft;

    /// <summary>
    /// Takes whole seconds off the remaining time before gameplay: in PreGame, 20 left with
    /// m_preGameAlmostEndedCountdown at 5.9 shows 20 - 5 = 15. The next two phases take off
    /// m_countdown instead.
    /// </summary>
    public int GetDisplayTime() =>
        gameState switch
        {
            GameStates.PreGame => gameTimeLeft - (int)m_preGameAlmostEndedCountdown,
            GameStates.PreGameAlmostEnded or GameStates.Countdown => gameTimeLeft
                - (int)m_countdown,
            _ => gameTimeLeft,
        };

    /// <summary>Phase questions asked where no match controller exists read as "not in that phase".</summary>
    public static bool InPreGame => instance?.isInPreGame ?? false;

    public static bool GameEndedNow => instance?.isGameEnded ?? false;

    /// <summary>
    /// One pattern tests for a controller and its phase together; a client still in
    /// ClientWaitingForTime reads false.
    /// </summary>
    public static bool InLobbyOrCountdown =>
        instance is { } c
        && c.gameState
            is GameStates.PreGame
                or GameStates.PreGameAlmostEnded
                or GameStates.Countdown;
}
