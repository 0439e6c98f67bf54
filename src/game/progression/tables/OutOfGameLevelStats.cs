using Vantor.Game.Economy;

namespace Vantor.Game.Progression;

/// <summary>One row of the level table: the XP that completes the level and what reaching it grants.</summary>
public sealed record OutOfGameLevelStats(
    int level,
    int requiredXP,
    int gemReward,
    int coinReward,
    ChestTypes? chestType,
    int damageBonus,
    int healthBonus
);
