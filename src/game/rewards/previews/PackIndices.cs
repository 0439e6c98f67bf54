using Vantor.Game.Core;
using Vantor.Game.Progression;

namespace Vantor.Game.Rewards;

/// <summary>Turns the items a pack names into the wardrobe indices a preview fighter is dressed with.</summary>
static class PackIndices
{
    /// <summary>Overwrites each index whose item the pack names; the others keep what the caller gave them.</summary>
    public static void Apply(
        PackItemStats.PackStat pack,
        ref int colour,
        ref int weapon,
        ref int hat,
        ref int face,
        ref int tail
    )
    {
        if (pack.color.Length > 0)
            colour = Global.GetIndexOfItemWithId(EquipmentTypes.COLOR, pack.color, false);
        if (pack.weapon.Length > 0)
            weapon = Global.GetIndexOfItemWithId(EquipmentTypes.WEAPON, pack.weapon, false);
        if (pack.hat.Length > 0)
            hat = Global.GetIndexOfItemWithId(EquipmentTypes.HAT, pack.hat, false);
        if (pack.face.Length > 0)
            face = Global.GetIndexOfItemWithId(EquipmentTypes.FACE, pack.face, false);
        if (pack.tail.Length > 0)
            tail = Global.GetIndexOfItemWithId(EquipmentTypes.TAIL, pack.tail, false);
    }
}
