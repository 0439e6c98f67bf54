/*
 * Checks how a finished match changes the player's ratings in free-for-all, team and ranked play.
 * Each test sets the profile stats it depends on, stores a match result in the static
 * gameEndedStatsToStore, calls EndOfGameAdjustEloRating and reads the stats back. The adjustment
 * takes no arguments, so both the stats and the result must be in place before the call. The last
 * test looks at the win-rate table that scales the change.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using static Vantor.Game.Tests.Progression.ProgressionRig;

namespace Vantor.Game.Tests.Progression;

public sealed class EloTests
{
    /// <summary>
    /// Builds a free-for-all result. The arrays describe the other fighters side by side, so elos
    /// and ranks must have the same length; a lower rank is a better place.
    /// </summary>
    static PlayerProfile.GameEndedStatsToStore Match(
        int ownRank,
        int[] elos,
        int[] ranks,
        bool ranked = false
    ) =>
        new(
            true,
            ranked,
            GameMode.FREE_FOR_ALL,
            -1,
            0,
            0,
            ownRank,
            new bool[elos.Length],
            new int[elos.Length],
            elos,
            ranks
        );

    /// <summary>
    /// Between equal ratings a better place earns 16, a shared place costs 16 and a worse place
    /// costs 32.
    /// </summary>
    [Theory]
    // Against one equal fighter, after the provisional games (so no boost) and at a 50% win rate (multiplier 1).
    [InlineData(0, 1, 16)]
    [InlineData(0, 0, -16)]
    [InlineData(1, 0, -32)]
    public void A_pairwise_term_is_rounded_up(int ownRank, int otherRank, int change)
    {
        using var rig = new ProgressionRig();
        PlayerProfile.SetStat(PlayerProfileStats.GamesFFACompleted, 10);
        // The match being rated is counted when it raises the rating, so a win starts from 4 and
        // the other cases from 5. All of them end at five positive games, which keeps the win rate
        // at about a half.
        PlayerProfile.SetStat(PlayerProfileStats.GamesFFAPositiveElo, change > 0 ? 4 : 5);
        PlayerProfile.gameEndedStatsToStore = Match(ownRank, [1000], [otherRank]);

        PlayerProfile.EndOfGameAdjustEloRating();

        Assert.Equal(1000 + change, Stat(PlayerProfileStats.Elo));
        Assert.Equal(11, Stat(PlayerProfileStats.GamesFFACompleted));
    }

    [Fact]
    public void The_rating_never_goes_below_zero_and_provisional_games_are_boosted()
    {
        using var rig = new ProgressionRig();
        PlayerProfile.SetStat(PlayerProfileStats.Elo, 10);
        // Losing to an equal fighter costs 32 before any multiplier, more than the 10 points held,
        // so the rating stops at 0.
        PlayerProfile.gameEndedStatsToStore = Match(1, [10], [0]);
        PlayerProfile.EndOfGameAdjustEloRating();
        Assert.Equal(0, Stat(PlayerProfileStats.Elo));

        // First completed match: the boost of the default table (x2) and the win-rate row of 100% (x0.7).
        PlayerProfile.SetStat(PlayerProfileStats.Elo, 1000);
        // The match above has already moved both counters, so they go back to zero to make the
        // next one the first completed match again.
        PlayerProfile.SetStat(PlayerProfileStats.GamesFFACompleted, 0);
        PlayerProfile.SetStat(PlayerProfileStats.GamesFFAPositiveElo, 0);
        PlayerProfile.gameEndedStatsToStore = Match(0, [1000], [1]);
        PlayerProfile.EndOfGameAdjustEloRating();
        // With the values named above, 16 x 2 x 0.7 is 22.4, which rounds up to 23 and gives 1023.
        // Reading both factors from their tables lets the expectation follow a change of tuning.
        float multiplier =
            WinrateEloMultiplierStats.Instance.GetEloMultiplier(100)
            * DefaultVariables.Instance.GetFloat("ProvisionalEloMultiplier");
        Assert.Equal(1000 + (int)MathF.Ceiling(16 * multiplier), Stat(PlayerProfileStats.Elo));
    }

    [Fact]
    public void A_lone_player_changes_no_rating()
    {
        using var rig = new ProgressionRig();
        // With no other fighter there are no pairs to sum. The change is zero, which leaves the
        // starting rating of 1000 and does not count as a positive game.
        PlayerProfile.gameEndedStatsToStore = Match(0, [], []);
        PlayerProfile.EndOfGameAdjustEloRating();
        Assert.Equal(1000, Stat(PlayerProfileStats.Elo));
        Assert.Equal(0, Stat(PlayerProfileStats.GamesFFAPositiveElo));
    }

    /// <summary>
    /// A 5-3 win in first place gives 30, a 3-3 draw in second place gives 6 and still counts in
    /// Game5v5Win, and a 2-3 loss in fifth place takes 15.
    /// </summary>
    [Theory]
    [InlineData(5, 3, 0, 30, 1)]
    [InlineData(3, 3, 1, 6, 1)]
    [InlineData(2, 3, 4, -15, 0)]
    public void Team_play_takes_the_place_and_result_amounts(
        int own,
        int other,
        int place,
        int change,
        int wins
    )
    {
        using var rig = new ProgressionRig { Mode = GameMode.TEAM_5V5 };
        PlayerProfile.gameEndedStatsToStore = new(
            true,
            false,
            GameMode.TEAM_5V5,
            0,
            own,
            other,
            place,
            [true],
            [1],
            [1000],
            [0]
        );

        PlayerProfile.EndOfGameAdjustEloRating();

        Assert.Equal(1000 + change, Stat(PlayerProfileStats.Games5v5Elo));
        Assert.Equal(wins, Stat(PlayerProfileStats.Game5v5Win));
        Assert.Equal(1, Stat(PlayerProfileStats.Game5v5HaveAI));
    }

    [Fact]
    public void The_ranked_match_that_ends_the_placement_moves_the_placement_rating()
    {
        using var rig = new ProgressionRig();
        int provisional = DefaultVariables.Instance.GetInt("NoOfProvisionalGames");
        // One match short of the limit, so the match below is the one that completes the
        // placement.
        PlayerProfile.SetStat(PlayerProfileStats.GamesRankedCompleted, provisional - 1);
        PlayerProfile.SetStat(PlayerProfileStats.PlacementRankedElo, 1200);
        // A shared place against an equal rating lowers the rating, as in the pairwise cases
        // above, so the result must land below 1200.
        PlayerProfile.gameEndedStatsToStore = Match(0, [1200], [0], ranked: true);

        PlayerProfile.EndOfGameAdjustEloRating();

        // The placement rating is emptied once its value has been carried over into RankedElo.
        Assert.Equal(0, Stat(PlayerProfileStats.PlacementRankedElo));
        Assert.True(Stat(PlayerProfileStats.RankedElo) < 1200);
    }

    /// <summary>
    /// Win rates outside the table use its end rows, so -10 and 150 still get a multiplier. A rate
    /// of 27.5 picks the same row as 27.
    /// </summary>
    [Theory]
    [InlineData(-10, 1.4f)]
    [InlineData(27, 1.25f)]
    [InlineData(27.5f, 1.25f)]
    [InlineData(60, 0.9f)]
    [InlineData(150, 0.7f)]
    public void The_win_rate_multiplier_is_the_nearest_row(float winrate, float multiplier) =>
        Assert.Equal(multiplier, WinrateEloMultiplierStatsLoaded().GetEloMultiplier(winrate));

    /// <summary>
    /// The table is read before the rig is disposed on return, so the caller works with the loaded
    /// rows after the rig has gone.
    /// </summary>
    static WinrateEloMultiplierStats WinrateEloMultiplierStatsLoaded()
    {
        using var rig = new ProgressionRig();
        return WinrateEloMultiplierStats.Instance;
    }
}
