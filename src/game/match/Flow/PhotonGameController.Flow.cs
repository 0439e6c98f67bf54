/*
 * Drives a match from set-up to end as a state machine stepped every frame. Init reads the
 * settings and starts BeginFight, which holds Step back through waitForRoutine until the clock has
 * started. The seconds left then carry the state from GameFight through PreGameAlmostEnded and
 * Countdown to Gameplay and AlmostEndedGameplay, and GameEnded closes it with EOR. Team scores and
 * the end time can also be sent to a late joiner, whose routine waits for its fighter before
 * joining the flow.
 */
using System.Collections;
using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.Navigation;

namespace Vantor.Game.Match;

public sealed partial class PhotonGameController
{
    const float FightStartDelaySeconds = 0.5f;

    /// <summary>
    /// Step turns PreGame into ReadyForFight, which has no rule of its own; the state rests there
    /// until BeginFight sets GameFight.
    /// </summary>
    public void ReadyForFight() => gameState = GameStates.PreGame;

    public void QuitToMenu() => gameState = GameStates.EOR;

    public void Init()
    {
        // The menu allows one finger only; a fight needs the stick and the buttons at once.
        Platform.Input.Input.MultiTouchEnabled = true;
        gameClockStartTime = Clock.Time;
        // Must come before BeginFight, which starts the clock from the totals worked out here.
        SetGameDuration(GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL));
        ReadTimeWarnings();
        maxPingBeforeHostMigrate = DefaultVariables.Instance.GetInt("MaxPingBeforeHostMigrate");
        timeAtMaxPingBeforeHostMigrate = DefaultVariables.Instance.GetFloat(
            "TimeAtMaxPingBeforeHostMigrate"
        );
        minFPSBeforeHostMigrate = DefaultVariables.Instance.GetFloat("MinFPSBeforeHostMigrate");
        timeAtMinFPSBeforeHostMigrate = DefaultVariables.Instance.GetFloat(
            "TimeAtMinFPSBeforeHostMigrate"
        );
        MusicManager.instance?.MusicGameplay();
        StartRoutine(BeginFight());
    }

    /// <summary>
    /// A text of "60,,30" gives the two warnings 60 and 30, each with its own flag at the same
    /// index. Empty pieces are dropped, but a piece that is not a whole number makes int.Parse
    /// throw.
    /// </summary>
    void ReadTimeWarnings()
    {
        var text = StringVariables.GetString("TimeWarningTimes");
        var parts = text.Split(',', StringSplitOptions.RemoveEmptyEntries);
        timeWarningTimes = new int[parts.Length];
        for (var i = 0; i < parts.Length; i++)
            timeWarningTimes[i] = int.Parse(
                parts[i],
                System.Globalization.CultureInfo.InvariantCulture
            );
        warningsShown = new bool[parts.Length];
    }

    IEnumerator BeginFight()
    {
        // Step does nothing while this is set, so no state can move on before there is an end
        // time.
        waitForRoutine = true;
        // Cleared before the set-up, which may raise it again for this fight.
        RewardTaskSaveGameData.IsStartSpecialPower = false;
        gameState = GameStates.GameFight;
        SetUpLocalFighterForFight();
        yield return Wait.Seconds(FightStartDelaySeconds);
        // What the menu left behind and the fighter's set-up made are handed back in the lobby's wait, in a
        // frame's spare time (or as the fight is called), before the fight's seconds build on top of them.
        MemoryTidy.Request();
        // With a special power under way, the clock and the release are left to
        // GetSpecialPowerContinueGame.
        if (!RewardTaskSaveGameData.IsStartSpecialPower)
        {
            MasterClientStartGameTimer();
            waitForRoutine = false;
        }
    }

    protected override void OnUpdate() => Step();

    /// <summary>One step of the state machine; runs every frame while the scene lives.</summary>
    public void Step()
    {
        if (waitForRoutine)
            return;
        // An end time of 0 means no clock is running; the seconds left then keep their last value.
        if (gameEndTime != 0)
            RefreshGameTimeLeft();
        // GameFight must keep the highest number of the states used here: a new state numbered
        // above it would throw on its first step.
        if ((int)gameState > (int)GameStates.GameFight)
            throw new InvalidOperationException("Unhandled Game State " + (int)gameState);
        // One case runs per step, so a state set here is acted on in the next frame at the
        // earliest.
        switch (gameState)
        {
            case GameStates.PreGame:
                gameState = GameStates.ReadyForFight;
                break;
            case GameStates.GameFight:
                // A duration of 0 marks a mode without a clock, which would otherwise pass this
                // test at once with 0 seconds left.
                if (gameTimeLeft <= m_preGameAlmostEndedCountdown && m_gameDuration != 0)
                {
                    gameState = GameStates.PreGameAlmostEnded;
                    BotManager.instance?.FillGameWithBots();
                }
                break;
            case GameStates.PreGameAlmostEnded:
                // The tutorial does not wait for the clock to reach the fight's own time.
                if (
                    (gameTimeLeft <= m_countdown && m_gameDuration != 0)
                    || (GameModeManager.instance?.inTutorial ?? false)
                )
                    PreGameHasEnded(false);
                break;
            // Countdown lasts a single step: it separates the laying-out in PreGameHasEnded from
            // the unlocking in CountdownEnded.
            case GameStates.Countdown:
                CountdownEnded();
                break;
            case GameStates.Gameplay:
            case GameStates.AlmostEndedGameplay:
                GameplayRules();
                break;
        }
    }

    void GameplayRules()
    {
        var mode = GameModeManager.CurrentModeOr(GameMode.FREE_FOR_ALL);
        if (mode == GameMode.BATTLE_ROYALE)
        {
            // The fight is over once fewer than two controllers are alive; time plays no part, so
            // the warnings and the clock's end below are skipped.
            if (CountAlive(2) < 2)
                GameEnded();
            return;
        }
        if (mode == GameMode.TUTORIAL && !tutorialTimerStarted)
            return;
        // Each warning shows once, at the first step at or below its time. After a jump in the
        // clock several can show together: with warnings at 60 and 30 and 25 seconds left, both
        // appear in the same step.
        for (var i = 0; i < timeWarningTimes.Length; i++)
        {
            if (warningsShown[i] || gameTimeLeft > timeWarningTimes[i])
                continue;
            warningsShown[i] = true;
            HUDManager.instance?.teamFeed?.ShowTimeRemaining(timeWarningTimes[i]);
        }
        // The state check makes the timer's display change once.
        if (gameTimeLeft <= AlmostEndedSeconds && gameState == GameStates.Gameplay)
        {
            gameState = GameStates.AlmostEndedGameplay;
            GameTimer.instance?.SetDisplayType(GameTimer.DisplayTypes.EORCountdown);
        }
        // The try-out goes back to the menu when its time is up and does not pass through
        // GameEnded.
        if (mode == GameMode.SKILLTRYPLAY)
        {
            if (gameTimeLeft <= 0)
                HUDManagerWrapper.SkillTryPlayQuitToMenu();
            return;
        }
        var local = PlayerController.localInstance;
        // Apart from the clock, the local player's death ends the match when PlayerDeadGameOver is
        // set.
        if (
            gameTimeLeft <= 0
            || (QuenloOnlineManager.PlayerDeadGameOver && local is not null && local.isDead)
        )
            GameEnded();
        foreach (var spawner in PickupSpawner.instances)
            spawner.UpdateSpawner();
        if (mode == GameMode.FREE_FOR_ALL)
            NPCSpawner.instance?.RespawnBlob(false);
    }

    /// <summary>
    /// Stops counting at enough, so the result tells whether that many are alive and is no full
    /// count: with five alive and enough at 2 it returns 2.
    /// </summary>
    static int CountAlive(int enough)
    {
        var alive = 0;
        foreach (var c in Controller.instances)
        {
            if (c.IsNone() || c.isDead)
                continue;
            if (++alive >= enough)
                break;
        }
        return alive;
    }

    /// <summary>
    /// Lays out the fight and moves to Countdown. A late joiner comes here with true and skips the
    /// fighters' reset, since the others are already fighting.
    /// </summary>
    public void PreGameHasEnded(bool lateJoiner)
    {
        gameState = GameStates.Countdown;
        NPCSpawner.instance?.SpawnInitialXPPips();
        foreach (var spawner in PickupSpawner.instances)
            spawner.InitialSpawnPickups();
        // The walk goes over a copy, so a reset may change the list of controllers.
        if (!lateJoiner && PlayerController.localInstance is not null)
            foreach (var c in Controller.instances.ToArray())
            {
                // A bot gets the owning player's reset as well, before the one that all
                // controllers get.
                if (c.isBot)
                    c.ResetFromPregameFinishedOwningPlayer();
                c.ResetFromPregameFinishedAll();
            }
        AchievementManager.OnGameStarted();
        CountGameStarted();
        PregameDisplayUI.instance?.SetShown(false);
        var modes = GameModeManager.instance;
        // Without teams, and outside the tutorial, fighters and buttons are held until
        // CountdownEnded frees them, normally one step later.
        if (!GameModeManager.TeamsOn && (modes is null || !modes.inTutorial))
        {
            Controller.SetAllPlayersMovementLocked(true);
            HUDManager.instance?.SetButtonsEnabled(false);
        }
        // The bots' walking grid is built as the fight is called, rather than at the first bot's step in it.
        NavMesh.RebuildAll();
        // A lobby of a few frames (free-for-all, the tutorial, the try-out) may leave an asked-for tidy no spare
        // time: waiting out its second, it would stop the fight's first moments, so it runs as the fight is called.
        MemoryTidy.RunPending();
    }

    void CountGameStarted()
    {
        // Modes without a case, such as 2v2 and the tutorial, add to no statistic here.
        switch (GameModeManager.CurrentModeOr(GameMode.Max))
        {
            case GameMode.TEAM_5V5:
            case GameMode.CHALLENGE_BOSS:
                PlayerProfile.AddStat(PlayerProfileStats.Games5v5, 1);
                // The boss challenge shares this case, so the bars are coloured only if teams are
                // really on.
                if (GameModeManager.TeamsOn)
                    ColourBotStatsBars();
                break;
            case GameMode.FREE_FOR_ALL:
                PlayerProfile.AddStat(PlayerProfileStats.GamesFFA, 1);
                // Read back after the addition, so the count includes this match.
                m_FFAGameCount = PlayerProfile.GetStatInt(PlayerProfileStats.GamesFFA, 0);
                break;
            case GameMode.BATTLE_ROYALE:
                PlayerProfile.AddStat(PlayerProfileStats.GamesBR, 1);
                break;
        }
    }

    static void ColourBotStatsBars()
    {
        var local = PlayerController.localInstance;
        if (local is null)
            return;
        foreach (var c in Controller.instances)
        {
            if (!c.isBot)
                continue;
            var bar = c.controlledPlayer?.statsBar;
            if (bar is null)
            {
                Log.Error("Why this is null ???");
                continue;
            }
            // True marks a bot on the local player's side.
            bar.SetTeam(c.team == local.team);
        }
    }

    /// <summary>
    /// Frees what PreGameHasEnded locked and starts the parts that run only during play: the death
    /// walls in battle royale and the regular score sync in team modes.
    /// </summary>
    public void CountdownEnded()
    {
        gameState = GameStates.Gameplay;
        GameTimer.instance?.OnCountdownEnded();
        SpawnPosManager.instance?.ClearStuff();
        Controller.SetAllPlayersMovementLocked(false);
        HUDManager.instance?.SetGameplayElementsEnabled(true, true);
        foreach (var spawner in PickupSpawner.instances)
            spawner.OnCountdownEnded();
        if (GameModeManager.CurrentModeOr(GameMode.Max) == GameMode.BATTLE_ROYALE)
            StartBattleRoyaleGame((float)Clock.Realtime);
        if (GameModeManager.TeamsOn)
            StartRoutine(ResyncTeamScoresOverTime());
    }

    public void GameEnded()
    {
        // EOR has no case in Step, so the rules stop from the next frame on.
        gameState = GameStates.EOR;
        gameTimeLeft = 0;
        // A zero end time also keeps Step from working the seconds left out again, so they stay at
        // 0.
        gameEndTime = 0;
        GameTimer.instance?.Disable();
        Controller.DisableAllPlayers();
        PlayerController.localInstance?.SetMovementLocked(true);
        HUDManager.instance?.ShowGamePreEndedScreen();
        VirtualStick.weaponAimInstance?.FingerReleased();
        VirtualStick.controlInstance?.FingerReleased();
        SwitchOffLive(SpawnedAbility.instances);
        SwitchOffLive(Hook.instances);
        SwitchOffLive(Fireball.instances);
        // The last sync is made here because the timed routine quits on EOR without sending.
        if (GameModeManager.TeamsOn)
            SyncTeamScores();
    }

    static void SwitchOffLive<T>(List<T> live)
        where T : Component
    {
        // Works on a copy, since switching an object off may take it out of the live list.
        foreach (var item in live.ToArray())
            if (!item.IsNone())
                item.Owner.SetActive(false);
    }

    public void StartBattleRoyaleGame(float realtimeNow)
    {
        foreach (var wall in DeathWall.instances.ToArray())
            wall.OnGameStarted(realtimeNow);
        CircleDeathWall.instance?.OnGameStarted(realtimeNow);
    }

    IEnumerator ResyncTeamScoresOverTime()
    {
        var wait = Wait.Seconds(SYNC_TEAM_SCORE_FREQUENCY);
        while (true)
        {
            yield return wait;
            // Checked after the wait, so the routine lives up to one more period after the match
            // ends and then quits.
            if (gameState == GameStates.EOR)
                yield break;
            SyncTeamScores();
        }
    }

    /// <summary>
    /// Turns the board's own and other scores into team order. For a local player in team 1 with 7
    /// against 4, the call is RpcSyncTeamScores(4, 7).
    /// </summary>
    public void SyncTeamScores()
    {
        var board = HUDScoreboard.instance;
        var local = PlayerController.localInstance;
        if (board is null || local is null)
            return;
        var own = board.ownTeamsScore;
        var other = board.otherTeamsScore;
        if (local.team == 1)
            RpcSyncTeamScores(other, own);
        else
            RpcSyncTeamScores(own, other);
    }

    public void RpcSyncTeamScores(int team0Score, int team1Score)
    {
        var board = HUDScoreboard.instance;
        var local = PlayerController.localInstance;
        if (board is null || local is null)
            return;
        // The reverse of the swap in SyncTeamScores: scores of 4 and 7 show as own 7 and other 4
        // to team 1, and as own 4 and other 7 to the rest.
        var ownIsTeam1 = local.team == 1;
        board.ownTeamsScore = ownIsTeam1 ? team1Score : team0Score;
        board.otherTeamsScore = ownIsTeam1 ? team0Score : team1Score;
    }

    public void SendAllToNewJoiner()
    {
        // Sends the end time with the wrap added back, since the receiver's RpcSetGameEndTime
        // takes it off again.
        var end = gameEndTime + (gameTimeWrapsAround ? Global.MAX_PHOTON_TIME : 0);
        if (GameModeManager.TeamsOn && HUDScoreboard.instance is { } board)
        {
            var local = PlayerController.localInstance;
            // Without a local player this is false, and the board's own score is sent as team 0's.
            var ownIsTeam1 = local?.team == 1;
            RpcSetupNewJoinerGameTimeAndTeamScores(
                end,
                ownIsTeam1 ? board.otherTeamsScore : board.ownTeamsScore,
                ownIsTeam1 ? board.ownTeamsScore : board.otherTeamsScore
            );
        }
        else
            RpcSetupNewJoinerGameTime(end);
    }

    public void RpcSetupNewJoinerGameTime(double endTime)
    {
        // A newer end time replaces the one still waiting, so two routines do not both set up the
        // joiner.
        if (delayedSetupNewJoinerGameTime is { IsRunning: true })
            StopRoutine(delayedSetupNewJoinerGameTime);
        delayedSetupNewJoinerGameTime = StartRoutine(DelayedRpcSetupNewJoinerGameTime(endTime));
    }

    public void RpcSetupNewJoinerGameTimeAndTeamScores(
        double endTime,
        int team0Score,
        int team1Score
    )
    {
        RpcSyncTeamScores(team0Score, team1Score);
        RpcSetupNewJoinerGameTime(endTime);
    }

    IEnumerator DelayedRpcSetupNewJoinerGameTime(double endTime)
    {
        while (true)
        {
            var local = PlayerController.localInstance;
            var modes = GameModeManager.instance;
            // The joiner is ready once it has a controller and a mode manager, has spawned its
            // first player and, with teams on, has a team other than -1. Until then the test is
            // repeated every frame.
            var waiting =
                local is null
                || modes is null
                || (modes.teamsEnabled && local.team == -1)
                || !local.hasSpawnedFirstPlayer;
            if (!waiting)
                break;
            yield return null;
        }
        // True is needed because this routine still counts as running; false would restart it and
        // the end time would not be set.
        RpcSetGameEndTime(endTime, true);
        RefreshGameTimeLeft();
        // More seconds left than the fight lasts means the pre-game is still on: with a duration
        // of 300, 310 left shows the pre-game display, while 250 left joins the running fight.
        if (m_gameDuration < gameTimeLeft)
            PregameDisplayUI.instance?.SetShown(true);
        else
        {
            PreGameHasEnded(true);
            // Takes the state from Countdown to Gameplay in the same frame, unless waitForRoutine
            // still holds Step back.
            Step();
        }
    }
}
