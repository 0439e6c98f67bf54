/*
 * Turns a match, completed or not, into profile changes. EndOfGameUpdate sorts the fighters, finds
 * the local one, writes the lifetime stats, pays XP and coins if the match was completed, and then
 * has Summarise build gameEndedStatsToStore, which EndOfGameAdjustEloRating reads. It adds to
 * stored stats, so it has to run once per match, while that match's medals and scores are still
 * held. Place rewards go through IndexOfLocal and At, which agree that -1 means no place and no
 * reward.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

public static partial class PlayerProfile
{
    /// <summary>
    /// Records a match into the profile: lifetime counters, the tutorial step and the last loadout always; for a
    /// completed match also the XP and coins by mode and place plus the medals' XP, the level progress, the coin
    /// grant and the Elo update. The totals stay on the local fighter for the results screen.
    /// </summary>
    public static void EndOfGameUpdate(bool gameCompleted)
    {
        var mode = CoreLinks.CurrentGameMode();
        bool battleRoyale = mode == GameMode.BATTLE_ROYALE;
        var fighters = ProgressionLinks.SortFighters(FighterOrder.Score);
        var local = LocalOf(fighters);
        // Nothing has been written yet, so leaving here keeps the profile and the last summary
        // untouched.
        if (local is null)
            return;

        AddStat(PlayerProfileStats.TotalKills, local.kills);
        AddStat(
            PlayerProfileStats.TimePlayedInSeconds,
            (int)ProgressionLinks.SecondsSinceGameStarted()
        );
        AddStat(PlayerProfileStats.Deaths, local.deaths);
        // The stored lead only grows, and its fraction is cut off: 12.7 seconds is kept as 12.
        if (local.timeInScoreboard > GetStatInt(PlayerProfileStats.BestLeadInSeconds, 0))
            SetStat(PlayerProfileStats.BestLeadInSeconds, (int)local.timeInScoreboard);
        if (GetIsInTutorialState(TutorialStates.HasEquippedItem))
        {
            SetStat(PlayerProfileStats.HasPlayedTutorial, (int)TutorialStates.HasPlayedFakeGame);
            PlayfabManager.instance?.LogEvent("ftue_11_5v5_complete", null);
        }
        SetStat(PlayerProfileStats.LastGameAbility1, local.ability1);
        SetStat(PlayerProfileStats.LastGameAbility2, local.ability2);
        SetStat(PlayerProfileStats.LastGameEquipColour, local.equip.colour);
        SetStat(PlayerProfileStats.LastGameEquipWeapon, local.equip.weapon);
        SetStat(PlayerProfileStats.LastGameEquipHat, local.equip.hat);
        SetStat(PlayerProfileStats.LastGameEquipFace, local.equip.face);
        SetStat(PlayerProfileStats.LastGameEquipTail, local.equip.tail);
        SetStat(PlayerProfileStats.LastGameEquipPodium, local.equip.podium);

        var (ownScore, otherScore) = ProgressionLinks.TeamScores();
        if (gameCompleted)
        {
            // The sums start from what the fighter already holds and are written back whole by
            // SetLocalRewards.
            var (xp, coins) = ProgressionLinks.GetLocalRewards();
            var t = RewardsPerRoundStats.Instance;
            // A mode with no case here, such as TEAM_2V2, gets no finishing or place reward, only
            // the medals' XP on top of what it had.
            switch (mode)
            {
                case GameMode.FREE_FOR_ALL
                or GameMode.FFA_TUTORIAL
                or GameMode.INFINITI
                or GameMode.CHALLENGE_BOSS:
                {
                    int p = IndexOfLocal(fighters);
                    xp += t.xpForFinishingFFA + At(t.xpForFFAPositions, p);
                    coins += t.coinsForFinishingFFA + At(t.coinsForFFAPositions, p);
                    // Doubling comes last, so it covers the carried coins too: 5 held, 20 for
                    // finishing and 15 for the place become 80.
                    if (CoreLinks.HasDoubleGoldPerk())
                        coins *= 2;
                    break;
                }
                case GameMode.TEAM_5V5:
                    xp += t.xpForFinishing5v5;
                    coins += t.coinsForFinishing5v5;
                    if (ownScore > otherScore)
                    {
                        xp += t.xpForWinning5v5;
                        coins += t.coinsForWinning5v5;
                    }
                    if (CoreLinks.HasDoubleGoldPerk())
                        coins *= 2;
                    break;
                case GameMode.BATTLE_ROYALE:
                {
                    // Sorted anew before the lookup, and fighters is reassigned so that the place
                    // sent to EndGameReward below follows the same order.
                    fighters = ProgressionLinks.SortFighters(FighterOrder.BattleRoyale);
                    int p = IndexOfLocal(fighters);
                    xp += t.xpForFinishingBR + At(t.xpForBRPositions, p);
                    coins += t.coinsForFinishingBR + At(t.coinsForBRPositions, p);
                    break;
                }
            }
            xp += MedalsXP();
            ProgressionLinks.SetLocalRewards(xp, coins);
            AddLevelProgress(xp);
            PlayfabManager.instance?.EndGameReward(
                mode,
                IndexOfLocal(fighters),
                ownScore > otherScore,
                static (_, _) => { }
            );
        }

        // Sorted again because an uncompleted battle royale skipped the switch and is still in
        // score order.
        fighters = ProgressionLinks.SortFighters(
            battleRoyale ? FighterOrder.BattleRoyale : FighterOrder.Score
        );
        gameEndedStatsToStore = Summarise(
            fighters,
            gameCompleted,
            mode,
            ownScore,
            otherScore,
            battleRoyale
        );
        // Needs the summary assigned just above; it returns by itself when the match was not
        // completed.
        EndOfGameAdjustEloRating();
    }

    /// <summary>
    /// For places 30, 20, 10, position 1 gives 20, while 3 and the -1 of IndexOfLocal give 0.
    /// </summary>
    static int At(int[] places, int position) =>
        position >= 0 && position < places.Length ? places[position] : 0;

    static MatchFighter? LocalOf(IReadOnlyList<MatchFighter> fighters)
    {
        foreach (var f in fighters)
            if (f.isLocal)
                return f;
        return null;
    }

    static int IndexOfLocal(IReadOnlyList<MatchFighter> fighters)
    {
        for (int i = 0; i < fighters.Count; i++)
            if (fighters[i].isLocal)
                return i;
        return -1;
    }

    /// <summary>The XP of this match's medals: each medal's reward times its count.</summary>
    static int MedalsXP()
    {
        int xp = 0;
        var table = MedalTypesStats.Instance.statsById;
        foreach (var (id, count) in MedalsManager.medalsObtainedThisGame)
            if (table.TryGetValue(id, out var row))
                xp += row.XPReward * count;
        return xp;
    }

    /// <summary>
    /// The match summary. Outside battle royale a fighter whose score equals the one just above it takes that
    /// fighter's position less one as rank (only the one neighbour is compared), so a tie at 2, 3, 4 ranks 2, 2, 3.
    /// </summary>
    internal static GameEndedStatsToStore Summarise(
        IReadOnlyList<MatchFighter> fighters,
        bool gameCompleted,
        GameMode mode,
        int ownScore,
        int otherScore,
        bool battleRoyale
    )
    {
        // One slot per opponent; Max keeps an empty list from asking for a negative length.
        int others = Math.Max(0, fighters.Count - 1);
        var bots = new bool[others];
        var teams = new int[others];
        var elos = new int[others];
        var ranks = new int[others];
        int ownRank = 0;
        int team = -1;
        bool localSeen = false;
        for (int i = 0; i < fighters.Count; i++)
        {
            var f = fighters[i];
            int rank = i;
            // The neighbour test relies on the list being sorted by score; battle royale keeps the
            // plain index, as its list is sorted another way.
            if (!battleRoyale && i > 0 && f.score == fighters[i - 1].score)
                rank = i - 1;
            if (f.isLocal)
            {
                ownRank = rank;
                team = f.team;
                localSeen = true;
                continue;
            }
            // Closes the gap the local fighter leaves: with it at index 1 of 4, the others at 0, 2
            // and 3 go to slots 0, 1 and 2.
            int j = localSeen ? i - 1 : i;
            // Happens only when no fighter is local: the last one then has no slot and is dropped.
            if (j >= others)
                continue;
            bots[j] = f.isBot;
            teams[j] = f.team;
            elos[j] = f.eloRating;
            ranks[j] = rank;
        }
        // The place from LocalTeamPosition replaces the score rank here, and AddTeamEloAlgorithm
        // later uses it as its table index.
        if (mode == GameMode.TEAM_5V5)
            ownRank = ProgressionLinks.LocalTeamPosition();
        return new GameEndedStatsToStore(
            gameCompleted,
            ProgressionLinks.Ranked(),
            mode,
            team,
            ownScore,
            otherScore,
            ownRank,
            bots,
            teams,
            elos,
            ranks
        );
    }
}
