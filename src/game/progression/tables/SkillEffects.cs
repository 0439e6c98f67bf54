/*
 * Maps an item id to the effect names that the item brings for six abilities and the basic attack,
 * two cells for each. InitValues builds one SkillEffectInfo per row below the header and stores it
 * in allData under its id. The static lookups read that dictionary through Instance, so they see
 * an empty table until a load has run. GetSkillForItemID tells which ability an item changes,
 * while GetDicSkillValue and GetDicAttackValue return the effect name for a level.
 */
using Vantor.Game.Core;

namespace Vantor.Game.Progression;

/// <summary>The skill-effect table: per pack, weapon or colour id, the effect names replacing each ability's and the attack's.</summary>
public sealed class SkillEffects : SheetTable<SkillEffects>
{
    public enum Column
    {
        ItemID = 0,
        Dash_1 = 1,
        Dash_2 = 2,
        Fireball_1 = 3,
        Fireball_2 = 4,
        Hook_1 = 5,
        Hook_2 = 6,
        Slam_1 = 7,
        Slam_2 = 8,
        Spin_1 = 9,
        Spin_2 = 10,
        Jump_1 = 11,
        Jump_2 = 12,
        Attack_1 = 13,
        Attack_2 = 14,
        MAX = 15,
    }

    /// <summary>One item's effect names; an empty one means no effect.</summary>
    public sealed record SkillEffectInfo(
        string itemID,
        string dash_1,
        string dash_2,
        string fireball_1,
        string fireball_2,
        string hook_1,
        string hook_2,
        string slam_1,
        string slam_2,
        string spin_1,
        string spin_2,
        string jump_1,
        string jump_2,
        string attack_1,
        string attack_2
    );

    /// <summary>
    /// Keyed by the exact, case-sensitive item id; the lookups throw on a null id, as Dictionary
    /// does for a null key.
    /// </summary>
    public Dictionary<string, SkillEffectInfo> allData = [];

    public override void InitValues()
    {
        var data = new Dictionary<string, SkillEffectInfo>();
        for (int r = 1; r < m_config.RowCount; r++)
        {
            string C(Column c) => m_config.GetString(r, c) ?? "";
            var row = new SkillEffectInfo(
                C(Column.ItemID),
                C(Column.Dash_1),
                C(Column.Dash_2),
                C(Column.Fireball_1),
                C(Column.Fireball_2),
                C(Column.Hook_1),
                C(Column.Hook_2),
                C(Column.Slam_1),
                C(Column.Slam_2),
                C(Column.Spin_1),
                C(Column.Spin_2),
                C(Column.Jump_1),
                C(Column.Jump_2),
                C(Column.Attack_1),
                C(Column.Attack_2)
            );
            // Add throws on a repeated id, and that includes a second row with a blank id cell. As
            // allData is assigned after the loop, the previous table then stays in use.
            data.Add(row.itemID, row);
        }
        allData = data;
    }

    public static bool Has(string itemId) => Instance.allData.ContainsKey(itemId);

    /// <summary>The ability whose effect the item replaces first (fireball, dash, hook, slam, spin, jump), else NONE.</summary>
    public static byte GetSkillForItemID(string itemId)
    {
        // An unknown id and a known item without ability effects both give NONE; Has tells them
        // apart.
        if (!Instance.allData.TryGetValue(itemId, out var r))
            return AbilityTypes.NONE;
        // The order of these checks decides for items with several effects: one with both dash_1
        // and fireball_1 filled counts as Fireball. Only first-level cells are looked at, so an
        // item with just second-level or attack effects ends as NONE.
        if (r.fireball_1.Length > 0)
            return AbilityTypes.Fireball;
        if (r.dash_1.Length > 0)
            return AbilityTypes.Dash;
        if (r.hook_1.Length > 0)
            return AbilityTypes.Hook;
        if (r.slam_1.Length > 0)
            return AbilityTypes.Slam;
        if (r.spin_1.Length > 0)
            return AbilityTypes.SpinAttack;
        return r.jump_1.Length > 0 ? AbilityTypes.JumpAttack : AbilityTypes.NONE;
    }

    /// <summary>The effect of an ability at a level: level 1 its first cell, 2 or more its second, else none.</summary>
    public static string GetDicSkillValue(byte ability, string itemId, int level)
    {
        // The level is tested before the lookup, so level 0 or below gives an empty name whatever
        // the id.
        if (level <= 0 || !Instance.allData.TryGetValue(itemId, out var r))
            return "";
        // Levels above 2 share the second cell: level 5 of Hook gives hook_2. An empty second cell
        // is returned as it is, without falling back to the first.
        bool one = level == 1;
        return ability switch
        {
            AbilityTypes.Dash => one ? r.dash_1 : r.dash_2,
            AbilityTypes.Fireball => one ? r.fireball_1 : r.fireball_2,
            AbilityTypes.Hook => one ? r.hook_1 : r.hook_2,
            AbilityTypes.Slam => one ? r.slam_1 : r.slam_2,
            AbilityTypes.SpinAttack => one ? r.spin_1 : r.spin_2,
            AbilityTypes.JumpAttack => one ? r.jump_1 : r.jump_2,
            _ => "",
        };
    }

    /// <summary>
    /// Follows the same level rule as GetDicSkillValue: level 1 gives attack_1, level 3 gives
    /// attack_2, and an unknown id gives an empty name.
    /// </summary>
    public static string GetDicAttackValue(string itemId, int level) =>
        level <= 0 || !Instance.allData.TryGetValue(itemId, out var r) ? ""
        : level == 1 ? r.attack_1
        : r.attack_2;
}
