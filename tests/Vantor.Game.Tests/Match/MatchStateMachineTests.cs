/*
 * Drives PhotonGameController through its phases frame by frame, from Init through the lobby and
 * the fight to the end of the match. MatchWorld supplies the tuned times, 150 seconds of play and
 * 5 of lobby, and moves the clock only by ticking the engine. Tests therefore wait with Until,
 * which fails at a time limit, and then read the state, the end time and the whole seconds left.
 * The mode given to MatchWorld decides which lobby, clock and ending apply.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Mode = Vantor.Game.Core.GameMode;
using States = Vantor.Game.Match.PhotonGameController.GameStates;

namespace Vantor.Game.Tests.Match;

public sealed class MatchStateMachineTests
{
    [Fact]
    public void Free_for_all_starts_half_a_second_after_init_runs_its_clock_warns_once_each_and_times_out()
    {
        var w = new MatchWorld(Mode.FREE_FOR_ALL);
        // The menu allows one finger; the fight must take the stick and a button at once again.
        Platform.Input.Input.MultiTouchEnabled = false;
        w.game.Init();
        Assert.True(Platform.Input.Input.MultiTouchEnabled);
        Assert.Equal(States.GameFight, w.game.gameState);
        Assert.Equal(0, w.game.gameEndTime);
        // The end time stays 0 until the clock starts half a second after Init, so 0.45 seconds is
        // still too early.
        w.Seconds(0.45f);
        Assert.Equal(0, w.game.gameEndTime);
        w.Until(() => w.game.gameEndTime != 0, 0.2f);
        // The 150 tuned seconds plus one. Whole seconds are cut, not rounded, so 151 falls to 150
        // within a few frames and play begins almost at once.
        Assert.Equal(151, w.game.gameTimeLeft);
        var frames = w.Until(() => w.game.gameState == States.Gameplay, 1);
        Assert.True(frames <= 3, $"gameplay after {frames} frames");
        Assert.InRange(w.game.GetDisplayTime(), 149, 150);

        w.Until(() => w.game.gameState == States.AlmostEndedGameplay, 150);
        Assert.Equal(3, w.game.gameTimeLeft);
        Assert.Equal(new[] { 60, 30, 10 }, w.ShownWarnings());
        w.Until(() => w.game.isGameEnded, 5);
        Assert.Equal(0, w.game.gameTimeLeft);
        // The end of the round sets the end time back to 0, the value for a clock that is not
        // running.
        Assert.Equal(0, w.game.gameEndTime);
        Assert.Equal(new[] { 60, 30, 10 }, w.ShownWarnings());
    }

    [Fact]
    public void Warnings_passed_in_one_jump_all_show_in_that_frame_in_list_order()
    {
        var w = new MatchWorld(Mode.FREE_FOR_ALL);
        w.game.Init();
        w.Until(() => w.game.isGamePlaying, 2);
        // With 9.5 seconds left, the thresholds 60, 30 and 10 are all passed in a single frame.
        w.game.gameEndTime = Vantor.Platform.Clock.Realtime + 9.5;
        w.Frames(1);
        Assert.Equal(new[] { 60, 30, 10 }, w.ShownWarnings());
    }

    [Fact]
    public void Team_mode_waits_out_its_lobby_fills_bots_a_second_before_the_start_then_plays()
    {
        var w = new MatchWorld(Mode.TEAM_5V5);
        w.game.Init();
        w.Seconds(0.6f);
        Assert.Equal(States.GameFight, w.game.gameState);
        Assert.InRange(w.game.gameTimeLeft, 155, 156);
        // The 5 second lobby comes on top of the 150 of play, so 151 left is one second before the
        // start.
        w.Until(() => w.game.gameState == States.PreGameAlmostEnded, 6);
        Assert.Equal(151, w.game.gameTimeLeft);
        w.Until(() => w.game.gameState == States.Gameplay, 1.5f);
        Assert.InRange(w.game.gameTimeLeft, 149, 150);
    }

    [Fact]
    public void Battle_royale_ignores_the_clock_and_ends_when_fewer_than_two_are_alive()
    {
        var w = new MatchWorld(Mode.BATTLE_ROYALE);
        var a = MatchWorld.AddFighter(1);
        var b = MatchWorld.AddFighter(-2);
        w.game.Init();
        w.Until(() => w.game.isGamePlaying, 8);
        // No arena spawns these two here; they stand for two fighters alive in the ring.
        a.isDead = b.isDead = false;
        w.Seconds(5);
        // This mode gives the clock no end, so a negative time left must not finish the match.
        Assert.True(w.game.gameTimeLeft < 0);
        Assert.True(w.game.isGamePlaying);
        Assert.Empty(w.ShownWarnings());
        // One death leaves a single fighter alive, which is below two, and the next frame ends the
        // match with the winner still standing.
        b.isDead = true;
        w.Frames(1);
        Assert.True(w.game.isGameEnded);
        Assert.False(a.isDead);
    }

    [Theory]
    [InlineData(Mode.FREE_FOR_ALL)]
    [InlineData(Mode.CHALLENGE_BOSS)]
    [InlineData(Mode.SKILLTRYPLAY)]
    public void The_tidy_asked_for_as_the_match_is_called_runs_before_the_fight_even_with_no_spare_time(
        Mode mode
    )
    {
        var w = new MatchWorld(mode);
        Platform.MemoryTidy.Enabled = true;
        try
        {
            w.game.Init();
            // Counted after Init, so the tidy requested there is still to come and must be the
            // only one added.
            int before = Platform.MemoryTidy.Count;
            // As a window whose frames leave no spare time: an asked-for tidy waits up to a second there, and
            // these modes' lobbies last a few frames.
            var frames = 0;
            while (w.game.gameState is not (States.Countdown or States.Gameplay))
            {
                Assert.True(frames++ < 8 * 60, "the fight did not start");
                w.Frames(1);
                Platform.MemoryTidy.BetweenFrames(0);
            }
            Assert.False(Platform.MemoryTidy.Pending);
            Assert.Equal(before + 1, Platform.MemoryTidy.Count);
            // Ninety frames are 1.5 seconds, longer than a request can wait, so a second tidy left
            // pending would show in the count.
            for (var i = 0; i < 90; i++)
            {
                w.Frames(1);
                Platform.MemoryTidy.BetweenFrames(0);
            }
            Assert.Equal(before + 1, Platform.MemoryTidy.Count);
        }
        finally
        {
            // The switch is static and would otherwise stay on for later tests.
            Platform.MemoryTidy.Enabled = false;
        }
    }

    [Fact]
    public void Skill_try_out_quits_to_the_menu_at_zero_without_the_end_of_round()
    {
        var w = new MatchWorld(Mode.SKILLTRYPLAY);
        w.game.Init();
        Assert.Equal(60, w.game.m_gameDuration);
        w.Until(() => w.game.isGameEnded, 63);
        // The end of round clears the clock; quitting to the menu leaves it.
        Assert.NotEqual(0, w.game.gameEndTime);
    }

    [Theory]
    [InlineData(Mode.OFFLINE_BOTS)]
    [InlineData(Mode.NOVICETUTORIAL)]
    public void Modes_without_a_length_stay_in_the_fight_phase(Mode mode)
    {
        var w = new MatchWorld(mode);
        // MatchWorld clears this flag, and without it the tutorial mode reads as free for all,
        // which does have a clock.
        if (mode == Mode.NOVICETUTORIAL)
            SaveGameManager.showTutorial = true;
        w.game.Init();
        w.Seconds(3);
        Assert.Equal(States.GameFight, w.game.gameState);
    }

    [Fact]
    public void End_times_past_the_fold_are_stored_reduced_and_still_count_down_from_now()
    {
        var w = new MatchWorld();
        var now = Vantor.Platform.Clock.Realtime;
        w.game.RpcSetGameEndTime(Global.MAX_PHOTON_TIME + 5, false);
        Assert.True(w.game.gameTimeWrapsAround);
        // The stored value is the end time less MAX_PHOTON_TIME, here 5, and gameTimeWrapsAround
        // records that it was folded so the time left can add the amount back.
        Assert.Equal(5, w.game.gameEndTime, 3);
        w.game.RefreshGameTimeLeft();
        Assert.Equal((int)(Global.MAX_PHOTON_TIME + 5 - now), w.game.gameTimeLeft);
    }

    [Fact]
    public void Ready_for_fight_passes_through_pre_game_for_one_frame()
    {
        var w = new MatchWorld();
        w.game.ReadyForFight();
        // The pre-game phase lasts until the next tick, so it has to be read before any frame
        // runs.
        Assert.True(w.game.isInPreGame);
        w.Frames(1);
        Assert.True(w.game.isReadyForFight);
    }
}
