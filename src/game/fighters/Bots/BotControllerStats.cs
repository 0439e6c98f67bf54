/*
 * Turns a transposed sheet into a list of bot difficulties and picks the one that fits a rating.
 * InitValues reads each column from 1 on into a record and then sorts the records by rating.
 * GetBotStats passes the local player's rating, or the tutorial's, to Pick, which walks the shared
 * Instance's sorted list. Pick relies on the ascending order, so the list must have gone through
 * InitValues and not just ReadBotControllerStats. An empty list still gives a usable difficulty,
 * because Pick builds a fallback.
 */
using Vantor.Game.Core;
using Vantor.Game.Match;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>The bot difficulties, one per column of a transposed sheet, chosen by the local player's Elo.</summary>
public sealed class BotControllerStats() : ParsedSheet(nameof(BotControllerStats))
{
    /// <summary>
    /// Negative ratings mark rows that Pick passes over in its walk outside the tutorial. In the
    /// tutorial this value finds a row rated -9000, or the lowest row when all are rated higher.
    /// </summary>
    public const int TutorialElo = -9000;

    /// <summary>The sheet's rows: one property each, from row 1 on in field order.</summary>
    public enum Row
    {
        /// <summary>
        /// Row 0 holds headings and is not read. The order of the members below mirrors the sheet,
        /// but only EloRating is used as an index, and the rest follow by counting up.
        /// </summary>
        Property,
        EloRating,
        ProfileLevel,
        FleePriority,
        AttackPriority,
        PickupPriority,
        DetectionDistance,
        MinHealthDistanceToFlee,
        MaxHealthDistanceToFlee,
        HealthDetectionInaccuracy,
        GroupCheckRadius,
        GroupCheckNumber,
        TimeStuckInWallBeforeMovingAway,
        TargetUpdatesToSkipAfterBeingStuckInWall,
        MinDelayBeforeAttack,
        MaxDelayBeforeAttack,
        MaxHealthPercentToUseHeal,
        MaxRangeToUseShield,
        MaxRangeToUseCounter,
        MaxRangeToUseDash,
        MaxRangeToUseSlam,
        MaxRangeToUseFireball,
        MaxRangeToUseHook,
        MaxRangeToUseSpinAttack,
        MaxRangeToUseJumpAttack,
        MinDotAngleToUseFireball,
        MinDotAngleToUseHook,
        MaxHealthPercentToUseHealthPickup,
        MinRangeToUseBomb,
        MaxRangeToUseBomb,
        MinDotAngleToUseBomb,
        OnKillEmoteChance,
        OnDeathEmoteChance,
        PlayerStatsIndex,
        EloCosmeticVariance,
        ProfileLevelVariance,
        GrassLoseTargetChance,
        TimeAfterDeathWallDamageToFocusCenter,
        DamageBonus,
        HealthBonus,
        SpeedBonus,
    }

    /// <summary>
    /// The number of difficulties comes from the sheet's ColumnCount. MAX is 0 here, so it cannot
    /// serve as a loop bound.
    /// </summary>
    public enum Column
    {
        MAX,
    }

    public static readonly BotControllerStats Instance = new();

    /// <summary>
    /// Ascending by eloRating once InitValues has run. Each load puts a new list here, so a list
    /// taken earlier keeps the old records.
    /// </summary>
    public List<SingleDifficultyBotControllerStats> botStats = [];

    public override void InitValues()
    {
        ReadBotControllerStats();
        // A stable sort: difficulties of equal rating keep their sheet order.
        botStats = [.. botStats.OrderBy(s => s.eloRating)];
    }

    /// <summary>
    /// Leaves the records in sheet order; InitValues does the sorting that Pick depends on.
    /// </summary>
    public void ReadBotControllerStats()
    {
        botStats = [];
        // With only the heading column there are no difficulties, and the list stays empty.
        if (m_config.ColumnCount < 2)
            return;
        for (var c = 1; c < m_config.ColumnCount; c++)
        {
            var k = (int)Row.EloRating;
            int I() => m_config.GetInt(k++, c, 0);
            float F() => m_config.GetFloat(k++, c, 0);
            botStats.Add(
                new SingleDifficultyBotControllerStats
                {
                    eloRating = I(),
                    profileLevel = I(),
                    fleePriority = F(),
                    attackPriority = F(),
                    pickupPriority = F(),
                    detectionDistance = F(),
                    minHealthDifferenceToFlee = F(),
                    maxHealthDifferenceToFlee = F(),
                    healthDetectionInaccuracy = F(),
                    groupCheckRadius = F(),
                    groupCheckNumber = I(),
                    timeStuckInWallBeforeMovingAway = F(),
                    targetUpdatesToSkipAfterBeingStuckInWall = I(),
                    minDelayBeforeAttack = F(),
                    maxDelayBeforeAttack = F(),
                    maxHealthPercentToUseHeal = F(),
                    maxRangeToUseShield = F(),
                    maxRangeToUseCounter = F(),
                    maxRangeToUseDash = F(),
                    maxRangeToUseSlam = F(),
                    maxRangeToUseFireball = F(),
                    maxRangeToUseHook = F(),
                    maxRangeToUseSpinAttack = F(),
                    maxRangeToUseJumpAttack = F(),
                    minDotAngleToUseFireball = F(),
                    minDotAngleToUseHook = F(),
                    maxHealthPercentToUseHealthPickup = F(),
                    minRangeToUseBomb = F(),
                    maxRangeToUseBomb = F(),
                    minDotAngleToUseBomb = F(),
                    onKillEmoteChance = F(),
                    onDeathEmoteChance = F(),
                    playerStatsIndex = I(),
                    eloCosmeticVariance = I(),
                    profileLevelCosmeticVariance = I(),
                    grassLoseTargetChance = F(),
                    timeAfterDeathWallDamageToFocusCenter = F(),
                    damageBonus = F(),
                    healthBonus = F(),
                    speedBonus = F(),
                }
            );
        }
    }

    /// <summary>The difficulty closest to the local player's Elo (ties to the lower rating).</summary>
    public static SingleDifficultyBotControllerStats GetBotStats() =>
        Pick(
            MatchState.inTutorial
                ? TutorialElo
                : PlayerController.localInstance.OrNone()?.eloRating ?? 1000,
            MatchState.inTutorial
        );

    /// <summary>
    /// Returns the record held in the table, not a copy, so a write to its fields reaches every bot
    /// using that difficulty.
    /// </summary>
    public static SingleDifficultyBotControllerStats Pick(int e, bool tutorial)
    {
        var rows = Instance.botStats;
        // The fallback is built anew on each call, and the fields not set here stay 0.
        if (rows.Count == 0)
            return new SingleDifficultyBotControllerStats
            {
                detectionDistance = 8,
                groupCheckNumber = 4,
                maxDelayBeforeAttack = 0.4f,
            };
        // Ratings outside the table's range take the nearest end, so the walk below only sees
        // ratings within it.
        if (e < rows[0].eloRating)
            return rows[0];
        if (e > rows[^1].eloRating)
            return rows[^1];
        // This stays the answer if the walk skips every row, as when all ratings are negative
        // outside the tutorial.
        var best = rows[0];
        var bestD = long.MaxValue;
        foreach (var r in rows)
        {
            // With rows -9000, 0 and 500 and a rating of -50, the first row is skipped and 0 wins
            // at distance 50.
            if (!tutorial && r.eloRating < 0)
                continue;
            // Widening to long before subtracting keeps the difference of two extreme ints from
            // overflowing.
            long d = Math.Abs((long)r.eloRating - e);
            // In ascending order the distance shrinks and then grows, so the walk can stop once a
            // row is no closer. For rating 1000 and rows 800 and 1200, both are 200 away and the
            // earlier row, 800, is kept.
            if (d >= bestD)
                break;
            best = r;
            bestD = d;
        }
        return best;
    }
}
