/*
 * Exercises the reward ladder through RewardRig, which boots the game and exposes the
 * RewardTaskManager as Ladder. Events enter through OnRewardTaskComplete, Save follows the
 * reports, and ReceiveCurrentFinishTask turns a finished task into a bonus and moves the ladder on
 * to the following task. The results are read from the current level, from RewardTaskSaveGameData
 * and from SaveGameManager. Restart, Crash and a focus change then show which progress outlives
 * the manager's memory. Other tests cover the gem payment at menu start, the chest sequence and
 * the button countdown.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using TaskType = Vantor.Game.Rewards.RewardTaskDetails.TaskType;

namespace Vantor.Game.Tests.Rewards;

[Collection("Engine")]
public sealed class LadderTests
{
    /// <summary>
    /// A fixed UTC start keeps the day checks independent of the machine's clock.
    /// </summary>
    static readonly DateTime Start = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Tasks_count_receive_into_bonuses_and_a_finished_level_opens_the_next_day()
    {
        using var rig = new RewardRig(Start);
        // Level 6 is one short of what the tasks need: the kill reported below leaves the count at
        // 0, while the same report counts once the level is 7.
        RewardRig.SetProfileLevel(6);
        rig.Ladder.Init();
        var level = rig.Ladder.m_currentLevel;
        Assert.Equal(1, level.m_currentTaskLevel);
        Assert.True(level.m_isTimeOut);
        rig.Ladder.OnRewardTaskComplete(TaskType.Kill, 3, "bot");
        rig.Ladder.Save();
        Assert.Equal(0, level.FirstTask!.QuantityCompleted);

        RewardRig.SetProfileLevel(7);
        // Seven kills are reported for a task that needs five, so the count must stop at 5 and not
        // reach 7.
        for (int i = 0; i < 7; i++)
            rig.Ladder.OnRewardTaskComplete(TaskType.Kill, 3, "bot");
        // A report for another task type must leave the first task's count alone, so it is still 5
        // after these 500 coins.
        rig.Ladder.OnRewardTaskComplete(TaskType.GetCoins, 500);
        rig.Ladder.Save();
        Assert.Equal(5, level.FirstTask!.QuantityCompleted);
        Assert.True(rig.Ladder.CheckCurrentTaskIsFinish());
        // The menu's bonus display follows a received task at once, without a scene reload.
        var bonuses = new SceneObject("Bonuses").AddComponent<PropertyUI>();
        bonuses.HealthText = new SceneObject("Health").AddComponent<Platform.UI.Label>();
        // Receiving adds 100 to the health bonus. The label shows hundredths of a percent, so 100
        // reads as +1.00%.
        rig.Ladder.ReceiveCurrentFinishTask();
        Assert.Equal(100, RewardTaskSaveGameData.HealthBonusFromRewardTask);
        Assert.Equal(100, SaveGameManager.HealthBonus);
        Assert.Equal("+1.00%", bonuses.HealthText.Text);
        Assert.Single(level.m_finishTask);
        // Exact float equality holds because both sides are the same division, one received task
        // out of three.
        Assert.Equal(1f / 3, level.m_finishTask.Count / (float)level.TaskTotal);

        // Coins count in the menu and are saved at once; a restart keeps the progress.
        RewardRig.Inventory.AddCurrency(CurrencyTypes.Coins, 200, false);
        // Restart goes through the quit save and rebuilds the manager, so rig.Ladder is a new
        // object here and the level variable above still points at the old one.
        rig.Restart();
        Assert.Equal(150, rig.Ladder.m_currentLevel.FirstTask!.QuantityCompleted);
        rig.Ladder.ReceiveCurrentFinishTask();
        // The rank task wants free-for-all and a place of three or better.
        rig.Ladder.OnRewardTaskComplete(TaskType.Rank, 4);
        // Place 4 does not finish the task and place 2 does. The rig's constructor has already set
        // the mode to free-for-all.
        rig.Ladder.OnRewardTaskComplete(TaskType.Rank, 2);
        rig.Ladder.Save();
        rig.Ladder.ReceiveCurrentFinishTask();
        // This holds only now that all three tasks of the level have been received: kills, coins
        // and rank.
        Assert.True(rig.Ladder.m_currentLevel.CheckTaskIsFinish);
        rig.Ladder.RewardTaskExtraReward(rig.Ladder.m_currentLevel.m_rewardType);
        Assert.True(RewardTaskSaveGameData.DoubleSteriousChestAndSettleGold);
        // The extra reward has been taken, so this Init moves to level 2. Its m_isTimeOut stays
        // false because the wall clock has not yet reached the next day.
        rig.Ladder.Init();
        Assert.Equal(2, rig.Ladder.m_currentLevel.m_currentTaskLevel);
        Assert.False(rig.Ladder.m_currentLevel.m_isTimeOut);

        // The shift must come before the restart, since start-up works out from the clock whether
        // the waiting time is over.
        Clock.ShiftWallClock(TimeSpan.FromDays(1));
        var savedText = RewardTaskSaveGameData.RewardTaskCurrentLevel;
        rig.Restart();
        // The saved level text is the same as before the shift although m_isTimeOut has turned
        // true, so the passing of a day changes the state in memory without rewriting the save.
        Assert.Equal(savedText, RewardTaskSaveGameData.RewardTaskCurrentLevel);
        Assert.Equal(2, rig.Ladder.m_currentLevel.m_currentTaskLevel);
        Assert.True(rig.Ladder.m_currentLevel.m_isTimeOut);
        Assert.Equal(6, MysteriousGiftSaveGameData.GetMysteriousGiftReceiveMaxCount());
    }

    [Fact]
    public void A_task_received_on_the_task_screen_survives_a_crash_right_after()
    {
        using var rig = new RewardRig(Start);
        RewardRig.SetProfileLevel(7);
        rig.Ladder.Init();
        // Five kills finish the first task exactly, leaving it ready to be received by the screen.
        for (int i = 0; i < 5; i++)
            rig.Ladder.OnRewardTaskComplete(TaskType.Kill, 3, "bot");
        rig.Ladder.Save();
        var screen = new SceneObject("Tasks").AddComponent<RewardTaskPanel>();
        screen.currentShowType = RewardTaskLevel.RewardTaskLevelType.Brave;
        screen.OnCurrentTaskComplete();
        // Crash skips the quit save, so the received task and its bonus survive only if
        // OnCurrentTaskComplete wrote them itself.
        rig.Crash();
        Assert.Single(rig.Ladder.m_currentLevel.m_finishTask);
        Assert.Equal(100, SaveGameManager.HealthBonus);
    }

    [Fact]
    public void Regaining_focus_keeps_the_kills_counted_since_the_last_save()
    {
        using var rig = new RewardRig(Start);
        RewardRig.SetProfileLevel(7);
        rig.Ladder.Init();
        rig.Ladder.OnRewardTaskComplete(TaskType.Kill, 3, "bot");
        rig.Ladder.OnRewardTaskComplete(TaskType.Kill, 3, "bot");
        // Save is not called before the focus change, so a reload on focus that dropped unsaved
        // counts would show 0 here, not 2.
        Engine.SendFocus(false);
        Engine.SendFocus(true);
        Assert.Equal(2, rig.Ladder.m_currentLevel.FirstTask!.QuantityCompleted);
    }

    /// <summary>
    /// The payment grows with the saved level: nothing at 1, 1000 gems at 2, 20000 at 5. A daily
    /// legend chest lifts level 5 by 15000 to 35000, the same as level 6.
    /// </summary>
    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 1000)]
    [InlineData(5, false, 20000)]
    [InlineData(5, true, 35000)]
    [InlineData(6, false, 35000)]
    public void The_menu_start_pays_a_prepared_save_once_and_a_climb_afterwards_keeps_its_levels(
        int ladderLevel,
        bool dailyChest,
        int gems
    )
    {
        using var rig = new RewardRig(Start);
        var prepared = RewardTaskManager.LoadRewardTaskDataForLevel(ladderLevel, false);
        // The save is written before Init, so the manager loads the prepared level as if an
        // earlier run had left it.
        RewardTaskSaveGameData.RewardTaskCurrentLevel = RewardTaskManager.BuildJson(prepared);
        RewardTaskSaveGameData.RewardTaskRefreshTimeStamp = "2020-01-01 00:00:00";
        RewardTaskSaveGameData.DailyLegendChest = dailyChest;
        SaveGameManager.HealthBonus = 250;
        rig.Ladder.Init();
        // Counted after Init and before the menu start, so the difference is what the menu steps
        // paid.
        int before = RewardRig.Count(CurrencyTypes.Gems);

        RewardRig.MenuStart();

        Assert.Equal(before + gems, RewardRig.Count(CurrencyTypes.Gems));
        // A paid ladder goes back to level 1. The unpaid case was at level 1 already and stays
        // there.
        Assert.Equal(gems > 0 ? 1 : ladderLevel, rig.Ladder.m_currentLevel.m_currentTaskLevel);
        // The bonus of 250 is cleared in every case, including the one that pays no gems.
        Assert.Equal(0, SaveGameManager.HealthBonus);
        // The flag is set even when nothing was owed. Without it, the menu starts below could pay
        // again or reset the new climb.
        Assert.Equal(1, PlayfabPrefs.GetInt("isUpdateProperty", 0));
        Assert.Equal(gems > 0 ? 1 : 0, rig.Popups.Count);

        // A later climb survives every menu start.
        var climbed = RewardTaskManager.LoadRewardTaskDataForLevel(3, false);
        RewardTaskSaveGameData.RewardTaskCurrentLevel = RewardTaskManager.BuildJson(climbed);
        rig.Ladder.Init();
        RewardTaskSaveGameData.AngelsPower = true;
        RewardRig.MenuStart();
        RewardRig.MenuStart();
        Assert.Equal(3, rig.Ladder.m_currentLevel.m_currentTaskLevel);
        Assert.True(RewardTaskSaveGameData.AngelsPower);
        Assert.Equal(before + gems, RewardRig.Count(CurrencyTypes.Gems));
    }

    [Fact]
    public void The_task_chest_sequence_cycles_and_a_stored_position_past_the_end_stays()
    {
        using var rig = new RewardRig(Start);
        // ToArray forces seven draws in order. The sixth and seventh repeat the first and second,
        // which fits a cycle of five.
        var got = Enumerable.Range(0, 7).Select(_ => RewardChest.NextTaskgift()).ToArray();
        Assert.Equal(
            [
                CurrencyTypes.EpicChests,
                CurrencyTypes.RareChests,
                CurrencyTypes.EpicChests,
                CurrencyTypes.LegendaryChests,
                CurrencyTypes.EpicChests,
                CurrencyTypes.EpicChests,
                CurrencyTypes.RareChests,
            ],
            got
        );
        Vantor.Game.Progression.PlayerProfile.SetStat(
            Vantor.Game.Progression.PlayerProfileStats.TaskChestIndex,
            7
        );
        // Position 7 lies past the end, yet the draw gives an epic chest and leaves the stored
        // position at 7 instead of wrapping it.
        Assert.Equal(CurrencyTypes.EpicChests, RewardChest.NextTaskgift());
        Assert.Equal(
            7,
            Vantor.Game.Progression.PlayerProfile.GetStatInt(
                Vantor.Game.Progression.PlayerProfileStats.TaskChestIndex,
                0
            )
        );
    }

    /// <summary>
    /// A ladder button's countdown starts from the time given; with the debug switch on it runs a short one of its
    /// own instead, and a switch-on restart keeps one still running.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 3600, 3600)]
    [InlineData(false, 50, null, 0)]
    [InlineData(true, 0, 3600, 6)]
    [InlineData(true, -2, 3600, 6)]
    [InlineData(true, 4, 3600, 4)]
    public void A_countdown_starts_from_the_given_time_or_the_debug_switch_s_short_one(
        bool debug,
        int runningSeconds,
        int? givenSeconds,
        int expectedSeconds
    )
    {
        // Null removes the remote value, which leaves the debug switch off.
        PublisherSdk.SetRemote(
            QuenloOnlineManager.QuenloOnlineConfig.RewardTaskDebugSwitch,
            debug ? "true" : null
        );
        try
        {
            // With the switch off the running time is ignored, so 50 seconds running and no given
            // time yields 0. With it on the given 3600 is ignored: 4 seconds still running are
            // kept, while 0 or -2 start afresh at 6.
            var start = RewardReceiveRewardBtnCtrl.CountdownFrom(
                TimeSpan.FromSeconds(runningSeconds),
                givenSeconds is { } g ? TimeSpan.FromSeconds(g) : null,
                RewardReceiveRewardBtnCtrl.DebugCountDownSeconds
            );
            Assert.Equal(TimeSpan.FromSeconds(expectedSeconds), start);
        }
        finally
        {
            // The remote value is static and this test builds no rig, so it is cleared here even
            // when the assertion fails.
            PublisherSdk.SetRemote(
                QuenloOnlineManager.QuenloOnlineConfig.RewardTaskDebugSwitch,
                null
            );
        }
    }
}
