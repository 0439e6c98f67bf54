/*
 * Checks what PlayerProfile.EndOfGameUpdate pays and records when a match ends. A rig supplies the
 * mode, the scores and the fighters, and it collects the XP and coins shown, while the account's
 * coins and stats are read separately. The argument tells a finished match (true) from one that
 * was left (false). Both kinds fill gameEndedStatsToStore with the ranks, which the last two tests
 * inspect. The rig must be set up before the update is called.
 */
using Vantor.Game.Core;
using Vantor.Game.Progression;
using static Vantor.Game.Tests.Progression.ProgressionRig;

namespace Vantor.Game.Tests.Progression;

public sealed class EndOfMatchTests
{
    /// <summary>
    /// Expected payments are added up from the loaded reward table, so these tests check which rows
    /// are paid and not the amounts in them.
    /// </summary>
    static RewardsPerRoundStats T => RewardsPerRoundStats.Instance;

    /// <summary>
    /// Places start at 0 and index the position arrays directly, so 9 is the last of ten fighters.
    /// Infiniti and the boss challenge are paid from the free-for-all rows.
    /// </summary>
    [Theory]
    [InlineData(GameMode.FREE_FOR_ALL, 0)]
    [InlineData(GameMode.FREE_FOR_ALL, 4)]
    [InlineData(GameMode.INFINITI, 9)]
    [InlineData(GameMode.BATTLE_ROYALE, 2)]
    [InlineData(GameMode.CHALLENGE_BOSS, 1)]
    public void A_finished_match_pays_the_finishing_and_place_rows_and_grants_the_coins(
        GameMode mode,
        int place
    )
    {
        using var rig = new ProgressionRig { Mode = mode };
        rig.TenWithLocalAt(place);
        bool br = mode == GameMode.BATTLE_ROYALE;
        int xp = br
            ? T.xpForFinishingBR + T.xpForBRPositions[place]
            : T.xpForFinishingFFA + T.xpForFFAPositions[place];
        int coins = br
            ? T.coinsForFinishingBR + T.coinsForBRPositions[place]
            : T.coinsForFinishingFFA + T.coinsForFFAPositions[place];

        PlayerProfile.EndOfGameUpdate(true);

        Assert.Equal((xp, coins), (rig.Xp, rig.Coins));
        // The boss challenge shows coins but the account grants none for it.
        int level = Stat(PlayerProfileStats.Level);
        // The XP of the match can raise the level, and each level reached pays its own coins into
        // the account. Those are added for level 2 up to the present one; level 1 is where the
        // player starts and pays nothing.
        int levelCoins = OutOfGameXPStats
            .Instance.statsArray.Where(r => r.level > 1 && r.level <= level)
            .Sum(r => r.coinReward);
        Assert.Equal((mode == GameMode.CHALLENGE_BOSS ? 0 : coins) + levelCoins, CoinsOwned);
        Assert.Equal(3, Stat(PlayerProfileStats.TotalKills));
        Assert.Equal(125, Stat(PlayerProfileStats.TimePlayedInSeconds));
        Assert.Equal(40, Stat(PlayerProfileStats.BestLeadInSeconds));
        Assert.Equal(3, Stat(PlayerProfileStats.LastGameEquipHat));
    }

    [Fact]
    public void Team_play_pays_the_win_rows_and_the_perk_doubles_every_coin_already_held()
    {
        // The 7 coins are there before the match ends, to show whether the perk touches only the
        // new payment or the whole amount.
        using var rig = new ProgressionRig
        {
            Mode = GameMode.TEAM_5V5,
            Scores = (5, 3),
            Coins = 7,
        };
        // The local fighter is fourth, yet the expected amounts have no place row: team play pays
        // for finishing and for winning.
        rig.TenWithLocalAt(3);
        CoreLinks.HasDoubleGoldPerk = static () => true;

        PlayerProfile.EndOfGameUpdate(true);

        Assert.Equal(T.xpForFinishing5v5 + T.xpForWinning5v5, rig.Xp);
        // The doubling comes after the additions, so the 7 coins held before are doubled as well.
        Assert.Equal((7 + T.coinsForFinishing5v5 + T.coinsForWinning5v5) * 2, rig.Coins);
        // The perk link is static, so it is set back to answering no for whatever runs next.
        CoreLinks.HasDoubleGoldPerk = static () => false;
    }

    [Fact]
    public void Quitting_adds_kills_and_time_but_no_xp_coins_or_elo()
    {
        using var rig = new ProgressionRig();
        rig.TenWithLocalAt(0);
        // Taken before the update, because the rating has to be compared with its own earlier
        // value.
        int elo = Stat(PlayerProfileStats.Elo);

        PlayerProfile.EndOfGameUpdate(false);

        Assert.Equal(3, Stat(PlayerProfileStats.TotalKills));
        Assert.Equal(2, Stat(PlayerProfileStats.Deaths));
        Assert.Equal((0, 0, 0), (rig.Xp, rig.Coins, CoinsOwned));
        Assert.Equal(elo, Stat(PlayerProfileStats.Elo));
        // A match that was left does not count as completed, so it does not use up one of the
        // provisional games either.
        Assert.Equal(0, Stat(PlayerProfileStats.GamesFFACompleted));
    }

    [Fact]
    public void Medals_of_the_match_add_their_xp()
    {
        using var rig = new ProgressionRig();
        rig.TenWithLocalAt(0);
        // The manager is not passed to the update, which finds it by itself. It has to exist and
        // hold its medals before the match ends.
        var manager = new Vantor.Platform.SceneObject("Medals").AddComponent<MedalsManager>();
        manager.AddMedal("FIRST_KILL");
        // The same medal is added twice because each award pays, so the expected XP is twice the
        // reward.
        manager.AddMedal("FIRST_KILL");
        int medalXp = MedalTypesStats.Instance.statsById["FIRST_KILL"].XPReward * 2;

        PlayerProfile.EndOfGameUpdate(true);

        Assert.Equal(T.xpForFinishingFFA + T.xpForFFAPositions[0] + medalXp, rig.Xp);
    }

    /// <summary>
    /// A fighter level with the one directly above takes that one's position, otherwise its own. In
    /// the first row the three scores of 50 stand at positions 1, 2 and 3: the first keeps 1, the
    /// second takes 1 and the third takes 2, not 1. The local fighter is left out of the list of
    /// ranks, so a match alone gives an empty list.
    /// </summary>
    [Theory]
    // Scores in scoreboard order, the local fighter's position, then the expected ranks of the others and own rank.
    [InlineData(new[] { 90, 50, 50, 50, 10 }, 4, new[] { 0, 1, 1, 2 }, 4)]
    [InlineData(new[] { 90, 50, 50, 10 }, 1, new[] { 0, 1, 3 }, 1)]
    [InlineData(new[] { 50, 50 }, 0, new[] { 0 }, 0)]
    [InlineData(new[] { 50 }, 0, new int[0], 0)]
    public void Ties_rank_against_the_one_fighter_above(
        int[] scores,
        int local,
        int[] ranks,
        int ownRank
    )
    {
        using var rig = new ProgressionRig();
        rig.Fighters = [.. scores.Select((s, i) => Fighter(s, local: i == local))];

        // Ranks are stored even for a match that was left, so false is enough here and keeps
        // rewards out of the test.
        PlayerProfile.EndOfGameUpdate(false);

        Assert.Equal(ranks, PlayerProfile.gameEndedStatsToStore.controllerRanks);
        Assert.Equal(ownRank, PlayerProfile.gameEndedStatsToStore.ownRank);
    }

    [Fact]
    public void Battle_royale_ranks_are_the_positions()
    {
        using var rig = new ProgressionRig { Mode = GameMode.BATTLE_ROYALE };
        // All three scores are equal, which would make ranks shared in the other modes. Here the
        // positions 0, 1 and 2 stay as they are.
        rig.Fighters = [Fighter(50), Fighter(50, local: true), Fighter(50)];

        PlayerProfile.EndOfGameUpdate(false);

        Assert.Equal([0, 2], PlayerProfile.gameEndedStatsToStore.controllerRanks);
        Assert.Equal(1, PlayerProfile.gameEndedStatsToStore.ownRank);
    }
}
