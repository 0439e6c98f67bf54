/*
 * Runs the daily sign-in, the daily chest, the video chest and the time reward against a wall
 * clock that the tests move by hand. A typical test shifts the clock, calls rig.Restart to act as
 * a new process, runs the menu start so the calendar catches up, and then claims or reads tile
 * states. Whatever must hold across days therefore has to survive through the save, not through
 * static fields. Payouts are checked as differences in the inventory counts.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Game.Rewards;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Tile = Vantor.Game.Rewards.DailySignIn.TileState;

namespace Vantor.Game.Tests.Rewards;

/// <summary>
/// xUnit doesn't run tests of one collection in parallel, which matters here because the clock, the
/// save and the reward state are static.
/// </summary>
[Collection("Engine")]
public sealed class DailyRewardsTests
{
    /// <summary>
    /// Eight days from 28 December end on 4 January, so the day count has to cross a change of
    /// year.
    /// </summary>
    static readonly DateTime Start = new(2026, 12, 28, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Adds up several currencies and the item count, so a test can see that a tile paid something
    /// without knowing which reward it holds. Epic chests are not part of the sum.
    /// </summary>
    static int Total() =>
        RewardRig.Count(CurrencyTypes.Gems)
        + RewardRig.Count(CurrencyTypes.Coins)
        + RewardRig.Count(CurrencyTypes.RareChests)
        + RewardRig.Count(CurrencyTypes.LegendaryChests)
        + RewardRig.Inventory.itemsList.Count;

    [Fact]
    public void Eight_days_with_a_restart_each_pay_every_daily_reward_once_a_day_across_the_year()
    {
        using var rig = new RewardRig(Start);
        int tiles = DailyReward.Instance.rewardInfos.Count;
        Assert.Equal(7, tiles);
        var claimed = new List<int>();
        for (int day = 0; day < 8; day++)
        {
            // The restart comes first on each day, so the state checked below was read back from
            // the save.
            rig.Restart();
            RewardRig.MenuStart();
            Assert.True(Global.IsAlreadyGetTime);
            Assert.Equal(day, DailyReward.currentDay);
            // The previous day ended with this count at 5, so a new day has to set it back to 0.
            // The same-day restart further down must keep the 5.
            Assert.Equal(0, PlayerProfile.GetStatInt(PlayerProfileStats.TrialCountInDay, 0));
            // The second bound matters on day 7, which has no tile of its own: all seven tiles are
            // then past and claimed.
            for (int i = 0; i < day && i < tiles; i++)
                Assert.Equal(Tile.PastClaimed, DailySignIn.StateOf(i));
            if (day < tiles)
            {
                Assert.Equal(Tile.Claimable, DailySignIn.StateOf(day));
                Assert.True(DailySignIn.ShowBadge());
                int before = Total();
                DailySignIn.Claim(day);
                Assert.True(Total() > before, $"day {day} paid nothing");
                claimed.Add(day);
                Assert.Equal(Tile.Claimed, DailySignIn.StateOf(day));
            }
            else
                Assert.DoesNotContain(
                    Enumerable.Range(0, tiles),
                    i => DailySignIn.StateOf(i) == Tile.Claimable
                );
            // The daily chest doesn't depend on the tiles, so it still pays on the eighth day,
            // once, and the second attempt is refused.
            int chests = RewardRig.Count(CurrencyTypes.LegendaryChests);
            Assert.True(RewardTaskManager.TakeDailyChest());
            Assert.False(RewardTaskManager.TakeDailyChest());
            Assert.Equal(chests + 1, RewardRig.Count(CurrencyTypes.LegendaryChests));
            PlayerProfile.SetStat(PlayerProfileStats.TrialCountInDay, 5);
            // Written out before the restart below, which would otherwise lose the trial count.
            SaveGameManager.Save();

            // The same day, hours later, in a new process: nothing is paid twice.
            Clock.ShiftWallClock(TimeSpan.FromHours(10));
            rig.Restart();
            RewardRig.MenuStart();
            Assert.Equal(day, DailyReward.currentDay);
            Assert.DoesNotContain(
                Enumerable.Range(0, tiles),
                i => DailySignIn.StateOf(i) == Tile.Claimable
            );
            Assert.False(DailySignIn.ShowBadge());
            Assert.False(RewardTaskManager.TakeDailyChest());
            Assert.Equal(5, PlayerProfile.GetStatInt(PlayerProfileStats.TrialCountInDay, 0));
            // Grows by one with each claim and stops at the number of tiles: 1 after day 0, 7
            // after day 6 and still 7 after day 7.
            Assert.Equal(Math.Min(day + 1, tiles), DailyReward.ReceiveDay);

            // With the 10 hours above this makes 24, so the next round starts at the same hour of
            // the next day.
            Clock.ShiftWallClock(TimeSpan.FromHours(14));
        }
        Assert.Equal(2027, Global.LoginTime.Year);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], claimed);
        Assert.Empty(rig.Core.Errors);
    }

    [Fact]
    public void A_midnight_passed_in_the_menu_opens_the_next_tile_without_paying_the_last_again()
    {
        // Taking off the local offset makes it 23:59 in local time on whatever machine runs the
        // test.
        using var rig = new RewardRig(
            new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Utc) - Clock.LocalOffset
        );
        RewardRig.MenuStart();
        DailySignIn.Claim(0);
        int paid = RewardRig.Count(CurrencyTypes.Coins);
        // Seventy seconds from 23:59:00 reach 00:00:10, so midnight passes while the menu stays
        // open, without a restart.
        CoreRig.RunSeconds(70);
        Assert.Equal(1, Global.LoginTime.Day);
        // Tiles built after midnight: the calendar catches up first.
        DailySignIn.CatchUpBeforeTiles();
        Assert.Equal(Tile.PastClaimed, DailySignIn.StateOf(0));
        Assert.Equal(Tile.Claimable, DailySignIn.StateOf(1));
        DailySignIn.Claim(1);
        // The coins stand where the first claim left them, so claiming the second tile didn't pay
        // the first one again.
        Assert.Equal(paid, RewardRig.Count(CurrencyTypes.Coins));
        Assert.Equal(Tile.Claimed, DailySignIn.StateOf(1));
        rig.Restart();
        RewardRig.MenuStart();
        Assert.Equal(1, DailyReward.currentDay);
        Assert.Equal(Tile.Claimed, DailySignIn.StateOf(1));
        Assert.Equal(2, DailyReward.ReceiveDay);
    }

    [Fact]
    public void Skipped_days_can_be_claimed_late_by_video_and_leave_today_open()
    {
        using var rig = new RewardRig(Start);
        RewardRig.MenuStart();
        DailySignIn.Claim(0);
        // Three days on, tiles 1 and 2 were missed, tile 3 is today's and tile 4 is still to come.
        Clock.ShiftWallClock(TimeSpan.FromDays(3));
        rig.Restart();
        RewardRig.MenuStart();
        Assert.Equal(3, DailyReward.currentDay);
        Assert.Equal(
            [Tile.PastClaimed, Tile.LateClaim, Tile.LateClaim, Tile.Claimable, Tile.NotYet],
            Enumerable.Range(0, 5).Select(DailySignIn.StateOf)
        );
        // A late claim ends as PastClaimed, not as Claimed, and today's tile stays open beside it.
        DailySignIn.LateClaim(1);
        Assert.Equal(Tile.PastClaimed, DailySignIn.StateOf(1));
        Assert.Equal(Tile.Claimable, DailySignIn.StateOf(3));
    }

    [Fact]
    public void The_video_chest_counts_ten_a_day_and_starts_again_on_a_later_day()
    {
        using var rig = new RewardRig(Start);
        PublisherSdk.SetRemote("GetRewardCount", "10");
        // Ten rounds of five minutes take the clock from 9:00 to 9:50 UTC, and each uses up one of
        // the ten chests.
        for (int i = 0; i < 10; i++)
        {
            TimeRewardBtn.ExpireTime(true);
            Clock.ShiftWallClock(TimeSpan.FromMinutes(5));
            CoreRig.Run(1);
        }
        Assert.Equal(0, TimeRewardBtn.CanGetRewardCount());
        var button = new SceneObject("VideoChest").AddComponent<TimeRewardBtn>();
        button.Reset();
        // With none left, a click has to answer with the limit message.
        button.ClickTimeReward();
        Assert.Contains(
            rig.Popups,
            p => p.message == GUIUtils.GetTermTranslation("TimeRewardMaxTips")
        );
        Clock.ShiftWallClock(TimeSpan.FromDays(1));
        rig.Restart();
        var again = new SceneObject("VideoChest").AddComponent<TimeRewardBtn>();
        again.Reset();
        Assert.Equal(10, TimeRewardBtn.CanGetRewardCount());
    }

    [Fact]
    public void The_time_reward_pays_a_full_bank_first_then_one_gem_a_step()
    {
        using var rig = new RewardRig(Start);
        var bank = new SceneObject("Bank").AddComponent<TimeRewardDataManager>();
        bank.Init(null, null, true);
        // A bank opened for the first time starts full at 180 gems.
        Assert.Equal(180, TimeRewardDataManager.ReceiveRewardCount);
        int gems = RewardRig.Count(CurrencyTypes.Gems);
        bank.Claim(1);
        Assert.Equal(gems + 180, RewardRig.Count(CurrencyTypes.Gems));
        Assert.Equal(0, TimeRewardDataManager.ReceiveRewardCount);
        // After a claim the countdown starts over at a full step of 360 seconds.
        Assert.Equal(360, bank.surplusCurrentTime);
        // 3600 seconds are ten steps of 360, so ten gems wait after the restart and the countdown
        // is again at a full step.
        Clock.ShiftWallClock(TimeSpan.FromSeconds(3600));
        rig.Restart();
        var later = new SceneObject("Bank").AddComponent<TimeRewardDataManager>();
        later.Init(null, null, true);
        Assert.Equal(10, TimeRewardDataManager.ReceiveRewardCount);
        Assert.Equal(360, later.surplusCurrentTime);
        later.Claim(1);
        rig.Restart();
        var after = new SceneObject("Bank").AddComponent<TimeRewardDataManager>();
        after.Init(null, null, true);
        // The claim has to outlive the restart, or the ten gems would be offered again. The total
        // is 180 + 10.
        Assert.Equal(0, TimeRewardDataManager.ReceiveRewardCount);
        Assert.Equal(gems + 190, RewardRig.Count(CurrencyTypes.Gems));
    }

    [Fact]
    public void The_sign_in_opens_by_itself_once_after_the_first_play_press()
    {
        using var rig = new RewardRig(Start);
        // Before the first play press the panel stays closed and isRefresh stays 0. The press is
        // what lets it open.
        RewardHooks.MenuStartEarly();
        Assert.False(RewardHooks.ShowDailyPanel(false));
        Assert.Equal(0, SaveGameManager.isRefresh);
        RewardHooks.PlayPressed();
        Assert.True(RewardHooks.ShowDailyTips());
        Assert.True(RewardHooks.ShowDailyPanel(false));
        Assert.Equal(1, SaveGameManager.isRefresh);
    }
}
