using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The popup that offers to put the skill-effect ability of a newly equipped weapon or pack into the ability slots:
/// both at once, or one of them into the slot the player picks.
/// </summary>
public sealed class EquipmentChangeAbilityUI : Component
{
    const int PanelId = 46;

    static EquipmentChangeAbilityUI? s_instance;

    public static EquipmentChangeAbilityUI? instance => s_instance.OrNone();

    public SceneObject? firstUI,
        secondUI;
    public Image? newAbility1,
        newAbility2,
        oldAbility1,
        oldAbility2;
    public byte currentAbility1,
        currentAbility2;
    public byte t_effectWeaponSkillType,
        t_effectPackSkillType;
    public byte replaceAbility;

    /// <summary>The first page's question, worded for one offer or two.</summary>
    public Label? message;

    /// <summary>Each slot's row (its icon, an arrow, the offered icon), shown only when that side has an offer.</summary>
    public SceneObject? pair1,
        pair2;

    public const string BothTerm = "ABILITY_CHANGE_BOTH";
    public const string SingleTerm = "ABILITY_CHANGE_SINGLE";

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public static string IconOf(byte type) => SelectionMenuAbility.IconSprite(type);

    static void Show(Image? image, byte type)
    {
        if (image is null)
            return;
        image.Owner.SetActive(true);
        image.Sprite = IconOf(type);
    }

    /// <summary>Fills the popup; NONE stands for a type not offered. Two equal offers count as one.</summary>
    public void InitData(byte weaponType, byte packType)
    {
        newAbility1?.Owner.SetActive(false);
        newAbility2?.Owner.SetActive(false);
        firstUI?.SetActive(true);
        secondUI?.SetActive(false);
        currentAbility1 = SelectionMenuAbility.GetCurrentAbility(1);
        currentAbility2 = SelectionMenuAbility.GetCurrentAbility(2);
        if (oldAbility1 is not null)
            oldAbility1.Sprite = IconOf(currentAbility1);
        if (oldAbility2 is not null)
            oldAbility2.Sprite = IconOf(currentAbility2);
        // Saving one ability into both slots would break the loadout, so an equal pair is one offer.
        if (weaponType != AbilityTypes.NONE && weaponType == packType)
            weaponType = AbilityTypes.NONE;
        t_effectWeaponSkillType = weaponType;
        t_effectPackSkillType = packType;
        if (weaponType != AbilityTypes.NONE)
        {
            Show(newAbility1, weaponType);
            replaceAbility = weaponType;
        }
        if (packType != AbilityTypes.NONE)
        {
            Show(newAbility2, packType);
            replaceAbility = packType;
        }
        // With one offer an arrow pointing at nothing and "both" in the question would mislead.
        bool both = weaponType != AbilityTypes.NONE && packType != AbilityTypes.NONE;
        pair1?.SetActive(both || weaponType != AbilityTypes.NONE);
        pair2?.SetActive(both || packType != AbilityTypes.NONE);
        message?.SetTerm(both ? BothTerm : SingleTerm);
    }

    /// <summary>The first page's confirm: both offers go into the slots at once, else the second page opens.</summary>
    public void ReplaceAllAbility()
    {
        if (
            t_effectWeaponSkillType != AbilityTypes.NONE
            && t_effectPackSkillType != AbilityTypes.NONE
        )
        {
            SelectionMenuAbility.SetCurrentAbility(1, t_effectWeaponSkillType - 1);
            SelectionMenuAbility.SetCurrentAbility(2, t_effectPackSkillType - 1);
            CoreLinks.DisablePanel(PanelId);
            return;
        }
        firstUI?.SetActive(false);
        secondUI?.SetActive(true);
    }

    /// <summary>The second page: the one offered ability goes into slot 1 (button 1) or slot 2.</summary>
    public void ReplaceSingleAbility(int button)
    {
        SelectionMenuAbility.SetCurrentAbility(button == 1 ? 1 : 2, replaceAbility - 1);
        CoreLinks.DisablePanel(PanelId);
    }

    public void CancleClick() => CoreLinks.DisablePanel(PanelId);
}
