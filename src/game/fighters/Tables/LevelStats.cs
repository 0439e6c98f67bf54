using System.Numerics;
using Vantor.Game.Core;

namespace Vantor.Game.Fighters;

/// <summary>One level row of a fighter stats sheet: what a fighter of that level can do.</summary>
public sealed record LevelStats
{
    public int xpFFA;
    public int xpBR;
    public int xp5v5;
    public int xpBots;
    public float health;
    public float damage1;
    public float damage2;
    public float damage3;
    public float damage4;
    public Vector3 abilityDirectionScale;
    public Vector3 scale;
    public float attackRange1;
    public float attackRange2;
    public float attackRange3;
    public float attackRange4;
    public float moveSpeed;
    public float attackSpeed1;
    public float attackSpeed2;
    public float attackSpeed3;
    public float attackSpeed4;
    public float magnetRange;
    public float respawnTime;
    public float autoFaceRadius;
    public float magnetPullSpeed;
    public float xpPercentToGiveOnDeath;
    public float attackAnimationDurations;
    public float comboLossDuration;
    public int npcsToSpawnOnDeath;
    public float slideAmount;
    public float attackDirectionRotationSpeed;
    public float spawnInvincibilityTime;
    public float chargeAttackMaxHoldTime;
    public float timeAttacksDisabledByBlock;
    public float blockStartDelay;
    public float blockEndDelay;
    public float blockStunRadius;
    public float autoFaceRadiusForHealth;

    /// <summary>Melee damage of a combo attack; numbers other than 2 to 4 read the first attack's.</summary>
    public float Damage(int attackNumber) =>
        attackNumber switch
        {
            2 => damage2,
            3 => damage3,
            4 => damage4,
            _ => damage1,
        };

    /// <summary>Time attack n takes before the next may start (1 to 4; others the first).</summary>
    public float AttackSpeed(int attackNumber) =>
        attackNumber switch
        {
            2 => attackSpeed2,
            3 => attackSpeed3,
            4 => attackSpeed4,
            _ => attackSpeed1,
        };

    /// <summary>XP needed to pass this level in the current game mode.</summary>
    public int xp => XpFor(MatchState.gameMode);

    public int XpFor(GameMode mode) =>
        mode switch
        {
            GameMode.TEAM_2V2 or GameMode.BATTLE_ROYALE => xpBR,
            GameMode.TEAM_5V5 => xp5v5,
            GameMode.OFFLINE_BOTS or GameMode.TUTORIAL => xpBots,
            _ => xpFFA,
        };
}
