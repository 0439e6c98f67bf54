/*
 * Holds what each profile level costs and grants, one OutOfGameLevelStats per sheet row below the
 * header. InitValues fills statsArray in sheet order without sorting, and the per-level getters go
 * through RowOf, which turns a level into an array position. The two summed bonus getters instead
 * add up the rows from the start of the table.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Progression;

/// <summary>The profile level table; getters address a level's row by position, the grant by its Level value.</summary>
public sealed class OutOfGameXPStats : SheetTable<OutOfGameXPStats>
{
    public enum Column
    {
        Level = 0,
        RequiredXP = 1,
        GemReward = 2,
        coinReward = 3,
        ChestType = 4,
        DamageBonus = 5,
        HealthBonus = 6,
        MAX = 7,
    }

    public OutOfGameLevelStats[] statsArray = [];

    public override void InitValues()
    {
        var rows = new List<OutOfGameLevelStats>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            // A negative number means no chest, while the fallback 0 is cast to the chest type
            // with value 0.
            int chest = m_config.GetInt(r, Column.ChestType, 0);
            rows.Add(
                new OutOfGameLevelStats(
                    m_config.GetInt(r, Column.Level, 0),
                    m_config.GetInt(r, Column.RequiredXP, 0),
                    m_config.GetInt(r, Column.GemReward, 0),
                    m_config.GetInt(r, Column.coinReward, 0),
                    chest < 0 ? null : (ChestTypes)chest,
                    m_config.GetInt(r, Column.DamageBonus, 0),
                    m_config.GetInt(r, Column.HealthBonus, 0)
                )
            );
        }
        statsArray = [.. rows];
    }

    /// <summary>
    /// Level 1 is index 0. Levels outside the table clamp to its ends: with 50 rows, level 0 reads
    /// index 0 and level 60 reads index 49. Only an empty table gives null, which the numeric
    /// getters turn into 0.
    /// </summary>
    OutOfGameLevelStats? RowOf(int level) =>
        statsArray.Length == 0 ? null : statsArray[Math.Clamp(level - 1, 0, statsArray.Length - 1)];

    public int GetMaxOOGPlayerLevel() => statsArray.Length;

    public int GetXPToLevel(int level) => RowOf(level)?.requiredXP ?? 0;

    public int GetGemRewardForLevel(int level) => RowOf(level)?.gemReward ?? 0;

    public int GetCoinRewardForLevel(int level) => RowOf(level)?.coinReward ?? 0;

    /// <summary>
    /// Null has two causes here: an empty table, or a row whose chest number is negative.
    /// </summary>
    public ChestTypes? GetChestRewardTypeForLevel(int level) => RowOf(level)?.chestType;

    public int GetCurrentDamageBonusForLevel(int level) => RowOf(level)?.damageBonus ?? 0;

    public int GetCurrentHealthBonusForLevel(int level) => RowOf(level)?.healthBonus ?? 0;

    /// <summary>
    /// Running total over the first level rows, unlike GetCurrentDamageBonusForLevel, which reads
    /// one row: bonuses 2, 3, 5 give 10 at level 3. A level of 0 or less sums nothing and gives 0.
    /// </summary>
    public int GetDamageBonusForLevel(int level) =>
        statsArray.Take(Math.Min(level, statsArray.Length)).Sum(r => r.damageBonus);

    public int GetHealthBonusForLevel(int level) =>
        statsArray.Take(Math.Min(level, statsArray.Length)).Sum(r => r.healthBonus);
}
