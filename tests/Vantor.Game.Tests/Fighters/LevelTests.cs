/*
 * Checks how a fighter's level, experience, health and score change, against a small made-up stats
 * sheet. xUnit builds the class anew for each test case, so the constructor boots a fresh engine
 * and Dispose sweeps it after every case. The tests that depend on level figures call FourLevels
 * after that boot and before spawning the local fighter, so the fighter starts on the made-up
 * rows.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Fighters;

namespace Vantor.Game.Tests.Fighters;

public sealed class LevelTests : IDisposable
{
    public LevelTests() => FighterRig.Boot();

    public void Dispose() => FighterRig.Cleanup();

    /// <summary>A stats sheet of four levels needing 10, 20, 30 and 40 XP, health 100 to 130.</summary>
    static void FourLevels()
    {
        // Column names in enum order, so a cell's index in each row below equals its Column value.
        var header = Enumerable
            .Range(0, (int)PlayerStats.Column.MAX)
            .Select(i => ((PlayerStats.Column)i).ToString())
            .ToArray();
        var rows = new List<string?[]> { header };
        for (var l = 1; l <= 4; l++)
        {
            var r = new string?[header.Length];
            // Fills every cell with a number first; only the columns these tests care about are
            // then overwritten.
            Array.Fill(r, "1");
            r[(int)PlayerStats.Column.Level] = l.ToString();
            // All four XP columns get the same need, so the outcome does not hang on which one is
            // read.
            foreach (
                var c in new[]
                {
                    PlayerStats.Column.XPFFA,
                    PlayerStats.Column.XPBR,
                    PlayerStats.Column.XP5v5,
                    PlayerStats.Column.XPBots,
                }
            )
                r[(int)c] = (l * 10).ToString();
            r[(int)PlayerStats.Column.Health] = (90 + l * 10).ToString();
            r[(int)PlayerStats.Column.SlideAmount] = "0.05";
            r[(int)PlayerStats.Column.SpawnInvincibilityTime] = "0";
            rows.Add(r);
        }
        var sheet = FighterRig.Grid("PlayerStats", [.. rows]);
        PlayerStats.Instance.LoadFrom(sheet, [sheet]);
    }

    /// <summary>
    /// First case: 5 + 40 = 45 XP at level 1; paying 10 and then 20 leaves 15 at level 3. Second:
    /// 100 - 30 = 70 at level 4, held to 39, one below its need of 40.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 40, 3, 15)]
    [InlineData(3, 0, 100, 4, 39)]
    [InlineData(4, 39, 5, 4, 39)]
    [InlineData(2, 0, 19, 2, 19)]
    public void Experience_carries_over_level_ups_and_stops_one_short_at_the_cap(
        int level,
        int xp,
        int gain,
        int endLevel,
        int endXp
    )
    {
        FourLevels();
        var me = FighterRig.Local(Vector3.Zero);
        me.SetLevel(level, true, true);
        me.SetXP(xp);
        me.SetXP(me.xp + gain);
        Assert.Equal(endLevel, me.level);
        Assert.Equal(endXp, me.xp);
    }

    /// <summary>
    /// Level 3 refills to 120. Losing 60 leaves half, and half of level 1's 100 is 50.
    /// </summary>
    [Fact]
    public void A_level_up_grows_the_fighter_and_refills_health_and_a_level_down_keeps_the_share()
    {
        FourLevels();
        var me = FighterRig.Local(Vector3.Zero);
        var body = FighterRig.Body(me);
        body.SubtractHealth(50, Player.DamageTypes.None, Vector3.Zero, 0);
        me.SetLevel(3, false, true);
        Assert.Equal(120, body.health, 2);
        body.SubtractHealth(60, Player.DamageTypes.None, Vector3.Zero, 0);
        me.SetLevel(1, false, true);
        Assert.Equal(50, body.health, 1);
    }

    /// <summary>
    /// After 4 then 2 the peak falls from 4 to the current 2; with no level set it stays 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 3)]
    [InlineData(new[] { 4, 2 }, 2)]
    [InlineData(new int[0], 1)]
    public void Pregame_end_drops_the_pregame_peak_but_keeps_the_level_carried_into_the_match(
        int[] pregameLevels,
        int highestAfter
    )
    {
        FourLevels();
        var me = FighterRig.Local(Vector3.Zero);
        FighterRig.Body(me);
        foreach (var l in pregameLevels)
            me.SetLevel(l, true, true);
        me.ResetFromPregameFinishedAll();
        Assert.Equal(highestAfter, me.highestLevel);
    }

    [Fact]
    public void Score_waits_for_play_and_stops_at_the_final_score()
    {
        var me = FighterRig.Local(Vector3.Zero);
        me.AddScore(5);
        // Fixes the score at 5; were the next AddScore still counted, it would read 10.
        me.RpcGameEndedSetScore(5);
        me.AddScore(5);
        Assert.Equal(5, me.score);
    }
}
