/*
 * Plain values for one difficulty, filled by BotControllerStats from one sheet column. The fields
 * are writable and the table hands out its own records, so a change to one is seen wherever that
 * record is in use. Fields that are not set stay 0.
 */
namespace Vantor.Game.Fighters;

/// <summary>One bot difficulty: what it sees, when it flees and attacks, its ability ranges and its bonuses.</summary>
public sealed record SingleDifficultyBotControllerStats
{
    /// <summary>
    /// The sort key of the table and the value Pick measures distance against.
    /// </summary>
    public int eloRating;
    public int profileLevel;
    public float fleePriority,
        attackPriority,
        pickupPriority;
    public float detectionDistance;
    /// <summary>
    /// Filled from the sheet rows that the Row enum calls MinHealthDistanceToFlee and
    /// MaxHealthDistanceToFlee.
    /// </summary>
    public float minHealthDifferenceToFlee,
        maxHealthDifferenceToFlee;
    public float healthDetectionInaccuracy;
    public float groupCheckRadius;
    public int groupCheckNumber;
    public float timeStuckInWallBeforeMovingAway;
    public int targetUpdatesToSkipAfterBeingStuckInWall;
    public float minDelayBeforeAttack,
        maxDelayBeforeAttack;
    public float maxHealthPercentToUseHeal;
    public float maxRangeToUseShield,
        maxRangeToUseCounter,
        maxRangeToUseDash,
        maxRangeToUseSlam;
    public float maxRangeToUseFireball,
        maxRangeToUseHook,
        maxRangeToUseSpinAttack,
        maxRangeToUseJumpAttack;
    public float minDotAngleToUseFireball,
        minDotAngleToUseHook;
    public float maxHealthPercentToUseHealthPickup;
    public float minRangeToUseBomb,
        maxRangeToUseBomb,
        minDotAngleToUseBomb;
    public float onKillEmoteChance,
        onDeathEmoteChance;
    public int playerStatsIndex;
    public int eloCosmeticVariance;
    /// <summary>
    /// Filled from the row named ProfileLevelVariance.
    /// </summary>
    public int profileLevelCosmeticVariance;
    public float grassLoseTargetChance;
    public float timeAfterDeathWallDamageToFocusCenter;
    public float damageBonus,
        healthBonus,
        speedBonus;
}
