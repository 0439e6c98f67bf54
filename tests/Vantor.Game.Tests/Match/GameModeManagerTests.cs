/*
 * Checks how GameModeManager applies a mode and how it reads one back from the preferences. The
 * tests that switch modes build a MatchWorld and register the layouts first, because
 * ChangeGameMode spawns one of them. The tests on stored values must seed PlayfabPrefs before the
 * component is added, so they boot the engine themselves instead of using MatchWorld, whose
 * constructor resets the preferences and assigns a mode. Preferences and showTutorial are static
 * and outlive a test, so they are set again at the start.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;
using Map = Vantor.Game.Match.GameModeManager.LevelMap;
using Mode = Vantor.Game.Core.GameMode;

namespace Vantor.Game.Tests.Match;

public sealed class GameModeManagerTests
{
    /// <summary>
    /// A score of -1 is what a fresh manager shows. Free for all does not write the score: the next
    /// test still reads 30 from it after TEAM_5V5.
    /// </summary>
    [Theory]
    [InlineData(Mode.TEAM_5V5, Map.Level_Map_5v5, true, 30)]
    [InlineData(Mode.CHALLENGE_BOSS, Map.Level_Map_BOSS, true, 30)]
    [InlineData(Mode.SKILLTRYPLAY, Map.Level_Map_SkillTryPlay, false, -1)]
    [InlineData(Mode.BATTLE_ROYALE, Map.Level_Map_02, false, -1)]
    [InlineData(Mode.INFINITI, Map.Level_Map_02, false, -1)]
    [InlineData(Mode.FREE_FOR_ALL, Map.Level_Map_02, false, -1)]
    public void Each_mode_sets_its_layout_teams_and_score_and_is_saved(
        Mode mode,
        Map map,
        bool teams,
        int score
    )
    {
        var w = new MatchWorld();
        RegisterLayouts();
        w.modes.ChangeGameMode(mode);
        Assert.Equal(
            (map, teams, score),
            (w.modes.levelMap, w.modes.teamsEnabled, w.modes.scoreToWin)
        );
        Assert.Equal((int)mode, PlayfabPrefs.GetInt(GameModeManager.SaveGameModeKey, -1));
        Assert.Equal(map.ToString(), w.modes.spawnedLevelMap!.Name);
    }

    [Fact]
    public void Two_versus_two_keeps_the_layout_and_a_switch_back_keeps_the_old_score()
    {
        var w = new MatchWorld();
        RegisterLayouts();
        w.modes.ChangeGameMode(Mode.FREE_FOR_ALL);
        var layout = w.modes.spawnedLevelMap;
        w.modes.ChangeGameMode(Mode.TEAM_2V2);
        Assert.Same(layout, w.modes.spawnedLevelMap);
        // The 15 comes from ScoreLimit2v2 in MatchWorld's tuning, the later 30 from ScoreLimit5v5.
        Assert.Equal((true, 15), (w.modes.teamsEnabled, w.modes.scoreToWin));
        w.modes.ChangeGameMode(Mode.TEAM_5V5);
        w.modes.ChangeGameMode(Mode.FREE_FOR_ALL);
        Assert.Equal((false, 30), (w.modes.teamsEnabled, w.modes.scoreToWin));
        // TEAM_5V5 uses another layout, so the way back spawns a new instance instead of reusing
        // the first.
        Assert.NotSame(layout, w.modes.spawnedLevelMap);
    }

    [Fact]
    public void A_tutorial_mode_saved_before_the_tutorial_ended_reads_as_free_for_all()
    {
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        PlayfabPrefs.SetInt(GameModeManager.SaveGameModeKey, (int)Mode.NOVICETUTORIAL, false);
        SaveGameManager.showTutorial = true;
        var modes = new SceneObject("Modes").AddComponent<GameModeManager>();
        Assert.Equal(Mode.NOVICETUTORIAL, modes.gameMode);
        // The mode is resolved when it is read: the same component, with the same stored number,
        // answers differently once the flag drops.
        SaveGameManager.showTutorial = false;
        Assert.Equal(Mode.FREE_FOR_ALL, modes.gameMode);
        Assert.True(modes.inBattleRoyale == false && modes.inTutorial == false);
    }

    // Saves hold the mode as its number in the stored preference text; these lines are as old saves wrote them.
    [Theory]
    [InlineData("SaveGameModeKey\t1\n", Mode.TEAM_5V5, Mode.Max)]
    [InlineData("SaveGameModeKey\t7\nSavePreModeKey\t2\n", Mode.INFINITI, Mode.FREE_FOR_ALL)]
    [InlineData("SaveGameModeKey\t10\nSavePreModeKey\t6\n", Mode.SKILLTRYPLAY, Mode.BATTLE_ROYALE)]
    [InlineData("", Mode.FREE_FOR_ALL, Mode.Max)]
    public void A_stored_preference_text_reads_back_as_its_modes(
        string stored,
        Mode current,
        Mode before
    )
    {
        Engine.Boot();
        PlayfabPrefs.ResetForTests();
        PlayfabPrefs.SetStatesFromPlayfab(stored, null);
        SaveGameManager.showTutorial = false;
        var modes = new SceneObject("Modes").AddComponent<GameModeManager>();
        // Mode.Max is the answer for a previous mode when the text has no SavePreModeKey line.
        Assert.Equal(
            (current, before, current),
            (modes.gameMode, GameModeManager.PregameMode, CoreLinks.CurrentGameMode())
        );
    }

    [Fact]
    public void The_timed_tutorial_counts_as_battle_royale_for_the_mode_questions()
    {
        var w = new MatchWorld(Mode.TUTORIAL);
        Assert.True(w.modes.inBattleRoyale);
        Assert.False(w.modes.inTutorial);
    }

    static void RegisterLayouts() => Vantor.Content.ContentRegistry.RegisterAll();
}
