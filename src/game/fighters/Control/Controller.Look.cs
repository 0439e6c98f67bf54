using Vantor.Ability;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Fighters;

public abstract partial class Controller
{
    /// <summary>Takes a new look and re-dresses the current body in its colour, weapon, hat, face and tail.</summary>
    public void RefreshBlob(Equipment look)
    {
        equip = look;
        var art = controlledPlayer.OrNone()?.artContainer;
        if (art is null)
            return;
        var s = Global.settings;
        if (At(s.colours, look.colour) is { innerMaterial: { } inner } colour)
            art.SwapMaterial(inner, colour.outerMaterial);
        var weapon = At(s.weaponsSingleHanded, look.weapon);
        art.EquipItems(
            weapon?.template,
            At(s.hats, look.hat)?.template,
            At(s.faces, look.face)?.template,
            At(s.tails, look.tail)?.template,
            weapon?.leftHandTemplate
        );
    }

    /// <summary>Gives one item's skill effect at a level for a try-out: the attack effect for NONE, else the ability's.</summary>
    public void TryUseSkillEffect(EAbilityType type, string itemId, int level)
    {
        if (type == EAbilityType.NONE)
        {
            var path = SkillEffectLookup.Attack(itemId, level);
            if (path.Length == 0)
                return;
            LoadAttack2EffectPFX(path);
            AttackButton.attackEffectLevel = level;
            Attack2EffectSwitch = true;
            return;
        }
        SetShownEffectLevel(type, level);
        ApplySkillPath(type, SkillEffectLookup.Skill(type, itemId, level), switchOff: false);
    }

    static T? At<T>(IReadOnlyList<T> list, int index)
        where T : class => index >= 0 && index < list.Count ? list[index] : null;
}
