/*
 * Turns the player sheet and the seven bot sheets into arrays of level rows that are looked up by
 * level. Load fetches fresh sheets and LoadFrom takes ones in hand; both end in InitValues, which
 * runs ReadLevelStat over each sheet. The static getters go through the lazily made Instance,
 * whose tables start empty, so a load has to come before the first lookup.
 * MatchState.inBattleRoyale decides at each lookup whether a level row or the sheet's
 * battle-royale row answers.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Match;

namespace Vantor.Game.Fighters;

/// <summary>The per-level stats of the local fighter and of the seven bot stat sets, each with its battle-royale row.</summary>
public sealed class PlayerStats
{
    public const int BotStatSets = 7;

    /// <summary>
    /// The value of each member is its column position in the sheet, from Level at 0 to
    /// AutoFaceRadiusForHealth at 37, so inserting or moving a member shifts the cells read for
    /// those after it. MAX comes out as the column count, 38.
    /// </summary>
    public enum Column
    {
        Level,
        XPFFA,
        XPBR,
        XP5v5,
        XPBots,
        Health,
        Damage1,
        Damage2,
        Damage3,
        Damage4,
        AbilityDirection,
        Size,
        AttackRange_1,
        AttackRange_2,
        AttackRange_3,
        AttackRange_4,
        MoveSpeed,
        AttackSpeed_1,
        AttackSpeed_2,
        AttackSpeed_3,
        AttackSpeed_4,
        MagnetRange,
        RespawnTime,
        AutoFaceRadius,
        MagnetPullSpeed,
        XPPercentToGiveOnDeath,
        AttackAnimationDurations,
        ComboLossDuration,
        NPCsToSpawnOnDeath,
        SlideAmount,
        AttackDirectionRotationSpeed,
        SpawnInvincibilityTime,
        ChargeAttackMaxHoldTime,
        TimeAttacksDisabledByBlock,
        BlockStartDelay,
        BlockEndDelay,
        BlockStunRadius,
        AutoFaceRadiusForHealth,
        MAX,
    }

    static PlayerStats? instance;

    public static PlayerStats Instance => instance ??= new PlayerStats();

    public Config m_config = new("", "PlayerStats");
    public readonly Config[] m_configBots = new Config[BotStatSets];
    /// <summary>
    /// Level 1 sits at index 0; the battle-royale row is kept out so that it cannot shift the
    /// levels.
    /// </summary>
    public LevelStats[] playerStats = [];
    /// <summary>
    /// Null when the player sheet has no row with a negative Level; GetPlayerStats then throws in
    /// battle royale.
    /// </summary>
    public LevelStats? battleRoyalePlayerStats;
    public readonly Dictionary<int, LevelStats[]> botStats = [];
    public readonly Dictionary<int, LevelStats?> battleRoyaleBotStats = [];

    public void Load(bool forceUpdateFromGoogle)
    {
        m_config = new Config("", "PlayerStats");
        m_config.Load(forceUpdateFromGoogle);
        for (var n = 0; n < BotStatSets; n++)
        {
            // The sheets are named BotStats0 to BotStats6, and the number is the statsIndex that
            // GetBotStats takes.
            m_configBots[n] = new Config("", "BotStats" + n);
            m_configBots[n].Load(forceUpdateFromGoogle);
        }
        InitValues();
    }

    /// <summary>Builds the table from sheets already in hand (the player sheet, then the bot sheets by set).</summary>
    public void LoadFrom(Config player, IReadOnlyList<Config> bots)
    {
        m_config = player;
        // A set without a sheet of its own falls back to the player's: given three bot sheets,
        // sets 0 to 2 use them and sets 3 to 6 get the player stats. Sheets past the seventh are
        // ignored.
        for (var n = 0; n < BotStatSets; n++)
            m_configBots[n] = n < bots.Count ? bots[n] : player;
        InitValues();
    }

    public void InitValues()
    {
        botStats.Clear();
        battleRoyaleBotStats.Clear();
        playerStats = ReadLevelStat(m_config, out battleRoyalePlayerStats);
        for (var n = 0; n < BotStatSets; n++)
        {
            botStats[n] = ReadLevelStat(m_configBots[n], out var br);
            battleRoyaleBotStats[n] = br;
        }
    }

    public static LevelStats[] ReadLevelStat(Config config, out LevelStats? battleRoyale)
    {
        battleRoyale = null;
        var rows = new List<LevelStats>();
        // Row 0 holds the headings, so the data starts at row 1; a sheet with only that row gives
        // an empty array.
        for (var i = 1; i < config.RowCount; i++)
        {
            float F(Column c) => config.GetFloat(i, (int)c, 0);
            int I(Column c) => config.GetInt(i, (int)c, 0);
            // AbilityDirection and Size are one cell each, spread over three axes: a Size of 1.5
            // becomes the scale (1.5, 1.5, 1.5).
            var row = new LevelStats
            {
                xpFFA = I(Column.XPFFA),
                xpBR = I(Column.XPBR),
                xp5v5 = I(Column.XP5v5),
                xpBots = I(Column.XPBots),
                health = F(Column.Health),
                damage1 = F(Column.Damage1),
                damage2 = F(Column.Damage2),
                damage3 = F(Column.Damage3),
                damage4 = F(Column.Damage4),
                abilityDirectionScale = new Vector3(F(Column.AbilityDirection)),
                scale = new Vector3(F(Column.Size)),
                attackRange1 = F(Column.AttackRange_1),
                attackRange2 = F(Column.AttackRange_2),
                attackRange3 = F(Column.AttackRange_3),
                attackRange4 = F(Column.AttackRange_4),
                moveSpeed = F(Column.MoveSpeed),
                attackSpeed1 = F(Column.AttackSpeed_1),
                attackSpeed2 = F(Column.AttackSpeed_2),
                attackSpeed3 = F(Column.AttackSpeed_3),
                attackSpeed4 = F(Column.AttackSpeed_4),
                magnetRange = F(Column.MagnetRange),
                respawnTime = F(Column.RespawnTime),
                autoFaceRadius = F(Column.AutoFaceRadius),
                magnetPullSpeed = F(Column.MagnetPullSpeed),
                xpPercentToGiveOnDeath = F(Column.XPPercentToGiveOnDeath),
                attackAnimationDurations = F(Column.AttackAnimationDurations),
                comboLossDuration = F(Column.ComboLossDuration),
                npcsToSpawnOnDeath = I(Column.NPCsToSpawnOnDeath),
                slideAmount = F(Column.SlideAmount),
                attackDirectionRotationSpeed = F(Column.AttackDirectionRotationSpeed),
                spawnInvincibilityTime = F(Column.SpawnInvincibilityTime),
                chargeAttackMaxHoldTime = F(Column.ChargeAttackMaxHoldTime),
                timeAttacksDisabledByBlock = F(Column.TimeAttacksDisabledByBlock),
                blockStartDelay = F(Column.BlockStartDelay),
                blockEndDelay = F(Column.BlockEndDelay),
                blockStunRadius = F(Column.BlockStunRadius),
                autoFaceRadiusForHealth = F(Column.AutoFaceRadiusForHealth),
            };
            // Only the sign of the Level cell counts; a row's place in the sheet sets its level.
            // Rows with Level 1, 2, -1, 3 give three entries, the last at index 2 for level 3, and
            // the -1 row goes to battleRoyale. If several are negative, the last one wins.
            if (I(Column.Level) < 0)
                battleRoyale = row;
            else
                rows.Add(row);
        }
        return [.. rows];
    }

    public static int GetMaxPlayerLevel() => Instance.playerStats.Length;

    /// <summary>
    /// Battle royale ignores the level. Otherwise level must lie between 1 and GetMaxPlayerLevel(),
    /// or the array index throws.
    /// </summary>
    public static LevelStats GetPlayerStats(int level) =>
        MatchState.inBattleRoyale
            ? Instance.battleRoyalePlayerStats
                ?? throw new InvalidOperationException("PlayerStats has no battle-royale row")
            : Instance.playerStats[level - 1];

    /// <summary>
    /// Follows the same rule as GetPlayerStats within one bot set; statsIndex must be 0 to 6, since
    /// a missing key throws in either mode.
    /// </summary>
    public static LevelStats GetBotStats(int level, int statsIndex) =>
        MatchState.inBattleRoyale
            ? Instance.battleRoyaleBotStats[statsIndex]
                ?? throw new InvalidOperationException(
                    $"BotStats{statsIndex} has no battle-royale row"
                )
            : Instance.botStats[statsIndex][level - 1];
}
