/*
 * Keeps the match clock as one absolute end time, from which the seconds left are worked out again
 * on each refresh. SetGameDuration must run first, because it sets the thresholds the state
 * machine compares with and the totals the timer starts from. Every change of the end goes through
 * RpcSetGameEndTime, which also handles an end past the clock's wrap point.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;

namespace Vantor.Game.Match;

public sealed partial class PhotonGameController
{
    /// <summary>
    /// Time left counts down through the pre-game into the fight. With a fight of 300, m_FillBots
    /// of 5 and a pre-game of 20, the clock starts at 325, bots are called at 305 and the pre-game
    /// ends at 300.
    /// </summary>
    public void SetGameDuration(GameMode mode)
    {
        float d;
        float p = 0;
        switch (mode)
        {
            case GameMode.TEAM_2V2:
            case GameMode.TEAM_5V5:
                d = DefaultVariables.Instance.GetInt("GameTime5v5");
                p = DefaultVariables.Instance.GetInt("PregameTime5v5");
                break;
            case GameMode.FREE_FOR_ALL:
            case GameMode.FFA_TUTORIAL:
            case GameMode.CHALLENGE_BOSS:
                d = QuenloOnlineManager.GameTotalTimeConfig;
                break;
            case GameMode.TUTORIAL:
                d = DefaultVariables.Instance.GetFloat("GameTimeTutorial");
                break;
            case GameMode.BATTLE_ROYALE:
                // Battle royale ends by the number alive, but the duration must not be 0: Step
                // moves on by the clock only when it is non-zero.
                d = 1;
                p = DefaultVariables.Instance.GetInt("PregameTimeBR");
                break;
            case GameMode.INFINITI:
                d = QuenloOnlineManager.GameTotalTimeInInfinitiMode;
                break;
            case GameMode.SKILLTRYPLAY:
                d = QuenloOnlineManager.GameTotalTimeInSkillTryPlayMode;
                break;
            default:
                d = 0;
                break;
        }
        m_gameDuration = d;
        m_preGameAlmostEndedCountdown = d + m_FillBots;
        m_countdown = d;
        m_gameDurationWithPreGame = d + m_FillBots + p;
    }

    public void RpcSetGameEndTime(double endTime, bool fromLateJoin)
    {
        // While a late joiner's routine is still waiting, a new end restarts it with the new value
        // instead of being set now. That routine passes true to get past this check, since it is
        // itself still running.
        if (delayedSetupNewJoinerGameTime is { IsRunning: true } && !fromLateJoin)
        {
            StopRoutine(delayedSetupNewJoinerGameTime);
            delayedSetupNewJoinerGameTime = StartRoutine(DelayedRpcSetupNewJoinerGameTime(endTime));
            return;
        }
        if (endTime > Global.MAX_PHOTON_TIME)
        {
            gameEndTime = endTime - Global.MAX_PHOTON_TIME;
            gameTimeWrapsAround = true;
        }
        else
        {
            gameEndTime = endTime;
            gameTimeWrapsAround = false;
        }
    }

    /// <summary>
    /// If the wrap were at 1000, an end of 1010 would be kept as 10 with the flag set; at 990 that
    /// gives 10 - 990 + 1000 = 20 seconds. The cast drops the fraction, so 0.9 seconds left already
    /// counts as 0.
    /// </summary>
    public void RefreshGameTimeLeft()
    {
        timeLeftDouble = gameEndTime - Clock.Realtime;
        if (gameTimeWrapsAround)
            timeLeftDouble += Global.MAX_PHOTON_TIME;
        gameTimeLeft = (int)timeLeftDouble;
    }

    public void MasterClientStartGameTimer()
    {
        RpcSetGameEndTime(Clock.Realtime + m_gameDurationWithPreGame, false);
        PregameDisplayUI.instance?.SetShown(false);
        RefreshGameTimeLeft();
    }

    public void MasterClientSkipToPregameNearlyEnded()
    {
        hasSkippedPastPregame = true;
        // Leaves exactly the time at which Step calls the bots.
        var end = Clock.Realtime + m_gameDuration + m_FillBots;
        RpcSetGameEndTime(end, false);
        RpcSetGameEndTime(end, false);
    }

    public void MasterClientEndPreGameNow()
    {
        hasSkippedPastPregame = true;
        // Leaves the fight's own time alone, so both pre-game thresholds are already met and Step
        // passes them one after the other.
        var end = Clock.Realtime + m_gameDuration;
        RpcSetGameEndTime(end, false);
        RpcSetGameEndTime(end, false);
    }

    public void RpcSyncSkippedPregame() => hasSkippedPastPregame = true;

    /// <summary>
    /// The wrap is added back first, because the setter takes it off again.
    /// </summary>
    public void ResyncGameTimeAcrossNetwork() =>
        RpcSetGameEndTime(gameEndTime + (gameTimeWrapsAround ? Global.MAX_PHOTON_TIME : 0), false);

    public void SetTimerToTutorialStart()
    {
        var end = Clock.Realtime + DefaultVariables.Instance.GetFloat("GameTimeTutorial");
        SetGameDuration(GameMode.TUTORIAL);
        RpcSetGameEndTime(end, false);
        // Until this is set, GameplayRules leaves the tutorial's time alone.
        tutorialTimerStarted = true;
    }
}
