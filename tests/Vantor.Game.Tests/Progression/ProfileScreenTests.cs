/*
 * Checks what the profile and next reward screens display, and the rank table behind the rank icon
 * and bar. The screen tests build a component by hand, attach the labels and images it writes to,
 * call its fill method and read the result back from those widgets. The rank test queries the
 * loaded table directly and takes its thresholds from that table, so retuned values don't break
 * it.
 */
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Progression;

public sealed class ProfileScreenTests
{
    /// <summary>
    /// 3725 is 1 * 3600 + 2 * 60 + 5. Hours don't roll over into days: 360000 seconds read as 100
    /// hours, with a third digit.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(360000, "100:00:00")]
    [InlineData(0, "00:00:00")]
    public void Time_reads_as_hours_minutes_and_seconds(int seconds, string text) =>
        Assert.Equal(text, PlayerProfileScreen.SecondsToTimeStr(seconds));

    [Fact]
    public void The_screen_shows_the_statistics_and_an_unwritten_one_as_zero()
    {
        using var rig = new ProgressionRig();
        PlayerProfile.SetStat(PlayerProfileStats.TimePlayedInSeconds, 3725);
        // Integer division can lose half a point and the bar may round too, hence the tolerance of
        // 0.02 around a half-full bar below.
        PlayerProfile.AddLevelProgress(PlayerProfile.levelMax / 2);
        var o = new SceneObject("Profile");
        var screen = o.AddComponent<PlayerProfileScreen>();
        Label L(string name) => new SceneObject(name, o).AddComponent<Label>();
        screen.timePlayedText = L("Time");
        screen.totalKillsText = L("Kills");
        screen.levelBarSlider = new SceneObject("Bar", o).AddComponent<Image>();

        screen.Fill();

        Assert.Equal("01:02:05", screen.timePlayedText.Text);
        Assert.Equal("0", screen.totalKillsText.Text);
        // The test never sets this statistic, yet it has to be defined once the screen has been
        // filled.
        Assert.True(PlayerProfile.GetIsStatDefined(PlayerProfileStats.TotalKills));
        Assert.Equal(0.5f, screen.levelBarSlider.FillAmount, 0.02f);
    }

    [Fact]
    public void The_rank_lookup_and_bar_follow_the_thresholds()
    {
        using var rig = new ProgressionRig();
        var t = LevelIconStats.Instance;
        var first = t.levelIcons[0];
        // An elo below the lowest threshold still gets the first icon, while one exactly on a
        // threshold already gets that threshold's icon.
        Assert.Same(first, t.GetLevelIconStatsForElo(first.elo - 5, 1000, PlayerProfileStats.None));
        Assert.Same(
            t.levelIcons[1],
            t.GetLevelIconStatsForElo(t.levelIcons[1].elo, 1000, PlayerProfileStats.None)
        );
        Assert.Same(
            t.levelIcons[^1],
            t.GetLevelIconStatsForElo(99999, 1000, PlayerProfileStats.None)
        );
        // A zero as second argument gives the unranked icon, however high the elo is.
        Assert.Same(
            t.unrankedLevelIcon,
            t.GetLevelIconStatsForElo(1500, 0, PlayerProfileStats.None)
        );
        // Halfway between two thresholds the fraction is about 0.5, and the last argument scales
        // it to about 0.25. The top rank has no next threshold to measure against and fills to 1,
        // unscaled.
        int mid = (t.levelIcons[1].elo + t.levelIcons[2].elo) / 2;
        float expected =
            (mid - t.levelIcons[1].elo) / (float)(t.levelIcons[2].elo - t.levelIcons[1].elo) * 0.5f;
        Assert.Equal(
            expected,
            t.RankBarFill(t.levelIcons[1], mid, 1000, PlayerProfileStats.None, 0.5f),
            3
        );
        Assert.Equal(
            1,
            t.RankBarFill(t.levelIcons[^1], 99999, 1000, PlayerProfileStats.None, 0.5f)
        );
    }

    [Fact]
    public void The_next_level_preview_shows_what_that_level_will_pay()
    {
        using var rig = new ProgressionRig();
        // The rig doesn't load this table, so the test does it before the screen is updated.
        AbilityUnlockLevelsStats.Instance.Load(false);
        var o = new SceneObject("NextReward");
        var screen = o.AddComponent<NextRewardScreen>();
        screen.coinsGroup = new SceneObject("Coins", o);
        screen.coinsAmountText = new SceneObject("Amount", o).AddComponent<Label>();
        var rare = new SceneObject("Rare", o);
        screen.chestGroups.Add(new(Vantor.Game.Economy.ChestTypes.Rare, rare));
        // The expected values come from the level 2 row, the level a fresh profile reaches next.
        var row = OutOfGameXPStats.Instance.statsArray.First(r => r.level == 2);

        screen.UpdateRewards();

        Assert.Equal(
            row.coinReward.ToString(System.Globalization.CultureInfo.InvariantCulture),
            screen.coinsAmountText.Text
        );
        // The chest group has to be shown exactly when the row pays a rare chest, so the check
        // holds whichever chest the table names.
        Assert.Equal(row.chestType == Vantor.Game.Economy.ChestTypes.Rare, rare.ActiveSelf);
    }
}
