/*
 * Fills a picker row from the ability's ladder entry and the profile level, then sizes it by
 * whether the menu has it in one of its two slots. Populate does the work and writes both the
 * locked and the open look in full, so a row can be populated again after the level or the slots
 * change. A tap on the info button or the row hands the row's index to AbilitySelection.
 */
using System.Numerics;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>One row of the ability picker: icon and name, a lock below the unlock level, larger while slotted.</summary>
public sealed class AbilityListItem : EquipListItem
{
    static readonly Colour LockedName = new(78 / 255f, 123 / 255f, 183 / 255f, 1);

    public Image? mainIcon,
        lockedIcon;
    public Label? nameText;
    public SceneObject? lockedHierarchy;
    public SceneObject? info;
    public float equippedScale = 1.06f;
    public float unequippedScale = 0.94f;
    public bool locked;

    /// <summary>
    /// Rows count from 0 and ability types from 1, so row 2 shows type 3.
    /// </summary>
    byte Type => (byte)(index + 1);

    public override void Populate(int index, NotiIconWithChildren? parentBadge)
    {
        // Type reads the index field, which the parameter hides here, so the base call that takes
        // the new index comes before the ladder lookup.
        base.Populate(index, parentBadge);
        var e = MetaAbilitiesStats.Of(Type);
        if (mainIcon is not null)
            mainIcon.Sprite = e.iconSprite;
        if (nameText is not null)
            nameText.Text = SelectionMenuAbility.AbilityName(Type);
        // Reaching the unlock level is enough: with an unlock level of 5, level 4 is locked and
        // level 5 is open.
        locked = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0) < e.unlockLevel;
        if (locked)
        {
            if (lockedIcon is not null)
            {
                lockedIcon.Owner.SetActive(true);
                lockedIcon.Sprite = e.iconSpriteLocked;
            }
            info?.SetActive(false);
            if (nameText is not null)
                nameText.Colour = LockedName;
        }
        else
        {
            lockedIcon?.Owner.SetActive(false);
            info?.SetActive(true);
            if (nameText is not null)
                nameText.Colour = Colour.White;
        }
        Transform.LocalScale = new Vector3(ShouldBeSelected() ? equippedScale : unequippedScale);
    }

    public override void IconSelected() { }

    public override bool ShouldBeSelected() =>
        SelectionMenuAbility.instance is { } menu
        && (index == menu.equippedAbility1 || index == menu.equippedAbility2);

    /// <summary>Bound to the row's info button, and to the whole row so that a locked one can be opened too.</summary>
    public void DisplayInfo() => AbilitySelection.instance?.EnableInfoHierarchy(index);
}
