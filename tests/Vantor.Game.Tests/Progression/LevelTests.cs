/*
 * Checks the level table and how XP moves the player through it. AddLevelProgress adds to the bar,
 * raises the level for each full bar and grants that level's coins, gems and chests, while
 * GetLevelAtLowerXPAmount works back to where the player stood before an award. Level and progress
 * are kept as profile stats and levelMax holds the size of the current bar. Expected amounts come
 * from the loaded table, so a fresh rig has to exist before it is read.
 */
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using static Vantor.Game.Tests.Progression.ProgressionRig;

namespace Vantor.Game.Tests.Progression;

public sealed class LevelTests
{
    static OutOfGameXPStats L => OutOfGameXPStats.Instance;

    static int Owned(CurrencyTypes c) =>
        Vantor.Game.Core.SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(c);

    /// <summary>
    /// The grant finds a level's row by its Level cell while the popup and the preview read rows by position, so the
    /// shipped table must number its rows 1, 2, 3... and every requirement must be positive or a bar never empties.
    /// </summary>
    [Fact]
    public void The_shipped_level_table_numbers_its_rows_in_order_and_reaches_every_unlock()
    {
        using var rig = new ProgressionRig();
        // The unlock table is loaded by hand here. The check that it is not empty matters because
        // the test over its rows below would pass on an empty one.
        AbilityUnlockLevelsStats.Instance.Load(false);
        Assert.NotEmpty(AbilityUnlockLevelsStats.Instance.stats);
        var rows = L.statsArray;
        Assert.NotEmpty(rows);
        for (int i = 0; i < rows.Length; i++)
        {
            Assert.Equal(i + 1, rows[i].level);
            Assert.True(rows[i].requiredXP > 0, $"level {rows[i].level} needs no XP");
        }
        // An unlock above the highest level could never be reached, and one below 1 would not
        // match a row.
        Assert.All(
            AbilityUnlockLevelsStats.Instance.stats,
            a => Assert.InRange(a.Level, 1, L.GetMaxOOGPlayerLevel())
        );
    }

    [Fact]
    public void One_award_can_pass_several_levels_and_grants_each_new_level_once()
    {
        using var rig = new ProgressionRig();
        Assert.Equal(1, Stat(PlayerProfileStats.Level));
        // Three full bars and 10 more: from level 1 this passes 2 and 3, stops at 4 and leaves 10
        // in the new bar.
        int xp = L.GetXPToLevel(1) + L.GetXPToLevel(2) + L.GetXPToLevel(3) + 10;

        PlayerProfile.AddLevelProgress(xp);

        Assert.Equal(4, Stat(PlayerProfileStats.Level));
        Assert.Equal(10, Stat(PlayerProfileStats.SubLevelProgress));
        Assert.Equal(L.GetXPToLevel(4), PlayerProfile.levelMax);
        // Rewards belong to the level being entered, so rows 2, 3 and 4 are paid and row 1 is not.
        var paid = L.statsArray.Where(r => r.level is 2 or 3 or 4).ToList();
        Assert.Equal(paid.Sum(r => r.coinReward), Owned(CurrencyTypes.Coins));
        Assert.Equal(paid.Sum(r => r.gemReward), Owned(CurrencyTypes.Gems));
        Assert.Equal(
            paid.Count(r => r.chestType == ChestTypes.Rare),
            Owned(CurrencyTypes.RareChests)
        );

        // Taking the same XP off again leads back to the start, level 1 with an empty bar.
        PlayerProfile.GetLevelAtLowerXPAmount(xp, out int beforeXp, out int beforeLevel);
        Assert.Equal((0, 1), (beforeXp, beforeLevel));
    }

    [Fact]
    public void The_top_level_is_capped_and_pays_its_rewards_again_for_each_full_bar()
    {
        using var rig = new ProgressionRig();
        int top = L.GetMaxOOGPlayerLevel();
        PlayerProfile.SetLevel(top, 0);
        // Read after SetLevel, so that only coins granted by the award below are counted.
        int coins = Owned(CurrencyTypes.Coins);

        // One full bar and 5 more. The level cannot rise, so the bar starts over at 5 and the last
        // row is paid once more.
        PlayerProfile.AddLevelProgress(PlayerProfile.levelMax + 5);

        Assert.Equal(top, Stat(PlayerProfileStats.Level));
        Assert.True(PlayerProfile.levelHasPassedMax);
        Assert.Equal(5, Stat(PlayerProfileStats.SubLevelProgress));
        Assert.Equal(coins + L.statsArray[^1].coinReward, Owned(CurrencyTypes.Coins));
        // Three bars back from the top still gives the top level, because bars filled there may
        // have been repeats and not level steps.
        PlayerProfile.GetLevelAtLowerXPAmount(PlayerProfile.levelMax * 3, out _, out int level);
        Assert.Equal(top, level);
    }

    [Fact]
    public void A_full_bar_stays_full_at_start_up_but_levels_up_at_match_end()
    {
        using var rig = new ProgressionRig();
        // Progress equals the requirement exactly, the smallest amount that fills the bar.
        PlayerProfile.SetStat(PlayerProfileStats.SubLevelProgress, L.GetXPToLevel(1));
        PlayerProfile.SetMaxSubLevelProgressFromPlayfab();
        Assert.Equal(1, Stat(PlayerProfileStats.Level));

        // An award of zero still runs the level check, so the waiting bar is used up: level 2 with
        // nothing left over.
        PlayerProfile.AddLevelProgress(0);

        Assert.Equal(
            (2, 0),
            (Stat(PlayerProfileStats.Level), Stat(PlayerProfileStats.SubLevelProgress))
        );
    }
}
