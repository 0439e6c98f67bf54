using Vantor.Game.Core;
using Vantor.Game.Fighters;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>One tab of the menu's tab bar: moves the pages to its own and offers a new item's ability.</summary>
public sealed class UIMainNavButton : Component
{
    /// <summary>Presses with the same pack and weapon after which the ability offer stays quiet.</summary>
    const int QuietAfterSamePresses = 1;

    public Selectable? button;

    /// <summary>Shown pressed in while the tab's page is current.</summary>
    public Toggle? selectedView;

    public PanelID targetPanelID;
    public SceneObject[] objectsToDisableForFTUE = [];
    public string prePackID = "";
    public string preWeaponID = "";

    protected override void OnEnable()
    {
        prePackID = PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.packChoice, "");
        preWeaponID = PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.weaponChoice, "");
    }

    /// <summary>The highlighted tab cannot be pressed; it shows as chosen.</summary>
    public void SetSelected(bool selected)
    {
        if (button is not null)
            button.Interactable = !selected;
        selectedView?.SetIsOnWithoutNotify(selected);
    }

    /// <summary>The tab's press: the page's own set-up, the slide, and the first-time hint of the main page.</summary>
    public void SetCurrentPanel()
    {
        PreparePage();
        ScreenScroller.Instance?.SetCurrentPanel(targetPanelID);
        UIMainNav.Instance?.SetButtonHighlighted(targetPanelID);
        if (
            targetPanelID == PanelID.MainMenu
            && PlayerProfile.GetIsInTutorialState(PlayerProfile.TutorialStates.HasEquippedItem)
            && Menu.instance is { } menu
        )
            menu.StartDelayedShow5v5FTUE();
    }

    /// <summary>What a page needs before it slides in, whether by this tab or by a swipe.</summary>
    public void PreparePage()
    {
        if (ScreenScroller.Instance?.GetScrollPanel(PanelID.Equipment) is not { } equipment)
            return;
        var loadout = equipment.Owner.GetComponentInChildren<SelectionMenuEquipment>(true);
        switch (targetPanelID)
        {
            case PanelID.MainMenu:
                loadout?.selectPlayModeFTUE?.SetActive(false);
                if (
                    SelectionMenuEquipment.recreatePlayer
                    && PlayerController.localInstance is { } local
                )
                {
                    local.RefreshBlob(Equipment.MakeFromPreferences());
                    SelectionMenuEquipment.OnFighterRedressed();
                }
                break;
            case PanelID.Equipment:
            case PanelID.Upgrades:
                PanelManager.Instance?.EnableScreen(targetPanelID);
                // The redress flag stays until the main page has redressed the fighter.
                SelectionMenuEquipment.Instance?.ReturnCurrentEquipmentType();
                break;
            case PanelID.PromoteAttributeUI:
                PanelManager.Instance?.EnableScreen(PanelID.PromoteAttributeUI);
                break;
        }
    }

    /// <summary>Offers to put the ability of a newly worn weapon or pack into a slot.</summary>
    public void showEquipmentChangeAbilityUI()
    {
        string pack = PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.packChoice, "");
        string weapon = PlayfabPrefs.GetString(StaticStrings.PreferenceKeys.weaponChoice, "");
        if (pack == prePackID && weapon == preWeaponID)
        {
            SaveGameManager.ChangeEquipmentAbilityPopCount++;
            if (SaveGameManager.ChangeEquipmentAbilityPopCount > QuietAfterSamePresses)
                return;
        }
        else
            SaveGameManager.ChangeEquipmentAbilityPopCount = 0;
        bool weaponHas = SkillEffects.Has(weapon);
        bool packHas = SkillEffects.Has(pack);
        if (!weaponHas && !packHas)
            return;
        byte weaponSkill = SkillEffects.GetSkillForItemID(weapon);
        byte packSkill = SkillEffects.GetSkillForItemID(pack);
        bool weaponQualifies = weaponHas && Qualifies(weapon, weaponSkill);
        bool packQualifies = packHas && Qualifies(pack, packSkill);
        if (weaponHas && !packHas)
        {
            if (!weaponQualifies)
                return;
            Log.Error("(byte)t_effectWeaponSkillType" + weaponSkill);
            Offer(weaponSkill, AbilityTypes.NONE);
            return;
        }
        if (packHas && !weaponHas)
        {
            if (!packQualifies)
                return;
            Log.Error("(byte)t_effectPackSkillType" + packSkill);
            Offer(AbilityTypes.NONE, packSkill);
            return;
        }
        if (weaponQualifies)
            Log.Error("(byte)t_effectWeaponSkillType" + weaponSkill);
        if (packQualifies)
        {
            Log.Error("(byte)t_effectPackSkillType" + packSkill);
            Offer(weaponQualifies ? weaponSkill : AbilityTypes.NONE, packSkill);
        }
        else if (weaponQualifies)
            Offer(weaponSkill, AbilityTypes.NONE);
    }

    static bool Qualifies(string itemId, byte skill)
    {
        if (skill == AbilityTypes.NONE)
            return false;
        if (
            skill == SelectionMenuAbility.GetCurrentAbility(1)
            || skill == SelectionMenuAbility.GetCurrentAbility(2)
        )
            return false;
        if (SaveGameBase<SavePlayerObtainEquipeCount>.Instance.GetData(itemId) < 1)
            return false;
        int level = PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);
        return AbilityUnlockLevelsStats.Instance.statsById.TryGetValue(skill, out var unlock)
            && level >= unlock.Level;
    }

    static void Offer(byte weaponSkill, byte packSkill)
    {
        PanelManager.Instance?.EnableScreen(PanelID.EquipmentChangeAbilityUI);
        EquipmentChangeAbilityUI.instance?.InitData(weaponSkill, packSkill);
    }
}
