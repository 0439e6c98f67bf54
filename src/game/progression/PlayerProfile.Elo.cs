/*
 * Updates match counters and ratings from gameEndedStatsToStore, which must hold the finished
 * match's summary before anything here runs. EndOfGameAdjustEloRating raises the counters first
 * and then calls AdjustEloRating, which reads them for its win rate and provisional boost.
 * Free-for-all compares the player with each opponent, while team modes hand over to
 * AddTeamEloAlgorithm and its fixed amounts. Both paths end by adding the change to the stat that
 * GetEloStat picks for ranked or unranked play.
 */
using Vantor.Game.Core;
using Vantor.Platform;

namespace Vantor.Game.Progression;

public static partial class PlayerProfile
{
    /// <summary>
    /// A lead of this many points means odds of ten to one: 1400 against 1000 gives ea / (ea + eb)
    /// = 10 / 11, about 0.91.
    /// </summary>
    const float EloScale = 400;

    static int ProvisionalGames =>
        DefaultVariables.Instance.GetInt(StaticStrings.VariablesKeys.noOfProvisionalGames);

    /// <summary>The completed-match counters of free-for-all and 5v5, then the Elo change.</summary>
    public static void EndOfGameAdjustEloRating()
    {
        var s = gameEndedStatsToStore;
        var mode = CoreLinks.CurrentGameMode();
        if (!s.gameCompleted || (mode != GameMode.FREE_FOR_ALL && mode != GameMode.TEAM_5V5))
            return;
        CountCompleted(s, mode);
        AdjustEloRating();
    }

    static void CountCompleted(GameEndedStatsToStore s, GameMode mode)
    {
        if (s.ranked)
        {
            AddStat(PlayerProfileStats.GamesRankedCompleted, 1);
            // Equality makes the move happen on the match that reaches the count: the placement
            // rating becomes the ranked rating and is then cleared.
            if (GetStatInt(PlayerProfileStats.GamesRankedCompleted, 0) == ProvisionalGames)
            {
                SetStat(
                    PlayerProfileStats.RankedElo,
                    GetStatInt(PlayerProfileStats.PlacementRankedElo, 0)
                );
                SetStat(PlayerProfileStats.PlacementRankedElo, 0);
            }
        }
        else
            AddStat(PlayerProfileStats.GamesUnrankedCompleted, 1);

        bool withBots =
            (s.gameMode == GameMode.TEAM_2V2 || s.gameMode == GameMode.TEAM_5V5)
            && s.controllersAreBots.Contains(true);
        if (withBots)
            AddStat(PlayerProfileStats.Game5v5HaveAI, 1);
        bool lost = s.ownTeamScore < s.otherTeamScore;
        if (mode == GameMode.TEAM_5V5)
        {
            AddStat(PlayerProfileStats.Games5v5Completed, 1);
            AddStat(lost ? PlayerProfileStats.Game5v5Lose : PlayerProfileStats.Game5v5Win, 1);
            if (withBots)
                AddStat(
                    lost
                        ? PlayerProfileStats.Game5v5HaveAILost
                        : PlayerProfileStats.Game5v5HaveAIWin,
                    1
                );
        }
        else if (mode == GameMode.FREE_FOR_ALL)
            AddStat(PlayerProfileStats.GamesFFACompleted, 1);
    }

    /// <summary>
    /// The Elo change of the summarised match: pairwise expected scores against every other fighter in free-for-all
    /// (tie 0, better 1, worse -0.5, each term rounded up), scaled by win rate and the provisional boost, never below
    /// 0; fixed amounts in 5v5.
    /// </summary>
    public static void AdjustEloRating()
    {
        var s = gameEndedStatsToStore;
        if (ProgressionLinks.LastMode() == GameMode.TUTORIAL)
            return;
        int r = GetElo(s.ranked);
        if (s.gameMode == GameMode.TEAM_2V2 || s.gameMode == GameMode.TEAM_5V5)
        {
            AddTeamEloAlgorithm();
            return;
        }
        float sum = 0;
        int n = 0;
        float ea = MathF.Pow(10, r / EloScale);
        for (int i = 0; i < s.controllerElos.Length; i++)
        {
            float eb = MathF.Pow(10, s.controllerElos[i] / EloScale);
            float expected = ea / (ea + eb);
            int rank = s.controllerRanks[i];
            float score =
                s.ownRank == rank ? 0f
                : s.ownRank < rank ? 1f
                : -0.5f;
            // With a factor of 32 and equal ratings, expected is 0.5, so a better place gives 16,
            // a tie -16 and a worse place -32.
            sum += MathF.Ceiling((score - expected) * ELO_K_FACTOR);
            n++;
        }
        // Without opponents there is no mean, and dividing zero by zero would give NaN.
        if (n == 0)
            return;
        float mean = sum / n;
        var positive = s.ranked
            ? PlayerProfileStats.RankedGamesFFAPositiveElo
            : PlayerProfileStats.GamesFFAPositiveElo;
        // Counted before the win rate is read, so a gain in this match is already part of it.
        if (mean > 0)
            AddStat(positive, 1);
        int games = GetStatInt(
            s.ranked
                ? PlayerProfileStats.GamesRankedCompleted
                : PlayerProfileStats.GamesFFACompleted,
            0
        );
        float winrate = games == 0 ? 0 : GetStatInt(positive, 0) * 100f / games;
        float multiplier = 1;
        // The win rate multiplier applies where result and form agree: a gain at 50 or more, or no
        // gain below 50. A gain at 40 percent keeps the factor 1.
        if (mean > 0 == winrate >= 50)
            multiplier = WinrateEloMultiplierStats.Instance.GetEloMultiplier(winrate);
        // The counters already include this match, and only the unranked one is taken back by one:
        // with a limit of 10, the boost covers ten unranked matches but nine ranked ones, as the
        // tenth completes the placement.
        int counted = s.ranked ? games : games - 1;
        if (counted < ProvisionalGames)
            multiplier *= DefaultVariables.Instance.GetFloat(
                StaticStrings.VariablesKeys.provisionalEloMultiplier
            );
        long change = (long)MathF.Ceiling(mean * multiplier);
        // A rating of 30 with a change of -50 loses just 30 and lands on 0; the long arithmetic
        // keeps the upper check from overflowing.
        change = Math.Max(change, -(long)r);
        if (r + change > int.MaxValue)
            change = int.MaxValue - (long)r;
        Log.Info("EloChange: " + change);
        AddStat(GetEloStat(s.ranked), (int)change);
    }

    /// <summary>The 5v5 change: the own place's amount plus the win, draw or defeat amount; no floor.</summary>
    public static void AddTeamEloAlgorithm()
    {
        var s = gameEndedStatsToStore;
        var t = RewardsPerRoundStats.Instance;
        // ownRank indexes the table from 0, and At gives 0 for a place past its end.
        int baseChange = At(t.eloFor5v5Position, s.ownRank);
        int bonus =
            s.ownTeamScore == s.otherTeamScore ? t.eloFor5v5Draw
            : s.ownTeamScore > s.otherTeamScore ? t.eloFor5v5Win
            : t.eloFor5v5Defeat;
        Log.Error("eloChangeInt: " + (baseChange + bonus) + "===Rank:" + s.ownRank);
        AddStat(GetEloStat(s.ranked), baseChange + bonus);
    }

    /// <summary>
    /// The bookkeeping variant that also stores the lifetime medal totals and the achievements; nothing in the match
    /// end calls it.
    /// </summary>
    public static void EndOfGameUpdatePostSeasonCheck()
    {
        var s = gameEndedStatsToStore;
        var mode = CoreLinks.CurrentGameMode();
        if (s.gameCompleted)
        {
            AddStat(PlayerProfileStats.TotalGames, 1);
            CountCompleted(s, mode);
            if (mode == GameMode.BATTLE_ROYALE)
                AddStat(PlayerProfileStats.GamesBRCompleted, 1);
            if (mode == GameMode.FREE_FOR_ALL)
                AdjustEloRating();
        }
        MedalsManager.instance.OrNone()?.SyncToPlayfab();
        CoreLinks.SyncAchievements();
    }
}
