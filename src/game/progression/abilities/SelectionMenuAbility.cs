using System.Globalization;
using Vantor.Game.Core;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>
/// The ability loadout screen: the two ability slots, the slot being set, and the details of the selected ability;
/// picking an ability puts it into the slot being set, never into both slots.
/// </summary>
public sealed partial class SelectionMenuAbility : SelectionMenu
{
    /// <summary>The folder of the ability sprites.</summary>
    public const string SpriteFolder = "progression/";

    public int selectedAbility = -1;
    public int maxAbilityLevel = 5;
    public Image? ability1Icon,
        ability2Icon;
    public Label? ability1Label,
        ability2Label;
    public CanvasGroup? ability1SelectedGroup,
        ability2SelectedGroup;
    public Label? selectedAbilityNameText;
    public Image? selectedAbilityPreviewImage;

    /// <summary>The description of the selected ability in the details panel.</summary>
    public Label? selectedAbilityDescriptionText;

    /// <summary>The selected ability's unlock level, shown while it is locked, and the plate it stands on.</summary>
    public Label? selectedAbilityLockText;
    public SceneObject? selectedAbilityLockObject;

    public int equippedAbility1 { get; set; }
    public int equippedAbility2 { get; set; }
    public bool settingFirstAbility { get; set; } = true;

    public int selectedAbilityType => selectedAbility + 1;

    static SelectionMenuAbility? s_instance;

    /// <summary>The ability screen of the menu, reached by the picker popup.</summary>
    public static SelectionMenuAbility? instance => s_instance.OrNone();

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public static string IconSprite(byte type) =>
        SpriteFolder + "Ability_Icon_" + AbilityTypes.Name(type);

    public static string LockedIconSprite(byte type) =>
        SpriteFolder + "Ability_Icon_Locked_" + AbilityTypes.Name(type);

    public static string PreviewSprite(byte type) =>
        SpriteFolder + "Ability_Preview_" + AbilityTypes.Name(type);

    /// <summary>The term of an ability's name: "ABILITY_" + its name in upper case + "_DISPLAYNAME".</summary>
    public static string NameTerm(byte type) =>
        "ABILITY_" + AbilityTypes.Name(type).ToUpper(CultureInfo.InvariantCulture) + "_DISPLAYNAME";

    public static string DescriptionTerm(byte type) =>
        "ABILITY_" + AbilityTypes.Name(type).ToUpper(CultureInfo.InvariantCulture) + "_DES";

    /// <summary>Shows an ability index's icon and name.</summary>
    public static void PopluateAbilityIcon(Image? image, Label? label, int abilityIndex)
    {
        byte type = (byte)(abilityIndex + 1);
        var entry = MetaAbilitiesStats.sortedStats.GetValueOrDefault(type);
        if (image is not null)
            image.Sprite = entry?.iconSprite ?? IconSprite(type);
        if (label is not null)
            label.Text = GUIUtils.GetTermTranslation(
                entry?.playFabItem is { } item
                    ? MetaAbilitiesStats.NameTermOf(item)
                    : NameTerm(type)
            );
    }

    /// <summary>The ability's name as the details panel and the picker show it.</summary>
    public static string AbilityName(byte type) =>
        MetaAbilitiesStats.sortedStats.ContainsKey(type)
            ? MetaAbilitiesStats.DisplayName(type)
            : GUIUtils.GetTermTranslation(NameTerm(type));

    protected override void OnEnable() => Open();

    // Once more at the first start, when the saved slots and the ladder are surely in.
    protected override void OnStart() => Open();

    /// <summary>Reads the saved slots and shows the first slot's ability.</summary>
    public void Open()
    {
        equippedAbility1 = GetCurrentAbility(1) - 1;
        equippedAbility2 = GetCurrentAbility(2) - 1;
        PopluateAbilityIcon(ability1Icon, ability1Label, equippedAbility1);
        PopluateAbilityIcon(ability2Icon, ability2Label, equippedAbility2);
        SetSettingFirstAbility(true);
    }

    /// <summary>Bound to the two slot buttons (true for slot 1).</summary>
    public void SetSettingFirstAbility(bool first)
    {
        if (ability1SelectedGroup is not null)
            ability1SelectedGroup.Alpha = first ? 1 : 0;
        if (ability2SelectedGroup is not null)
            ability2SelectedGroup.Alpha = first ? 0 : 1;
        settingFirstAbility = first;
        selectedAbility = -1;
        ItemSelected(first ? equippedAbility1 : equippedAbility2, true);
    }

    public override void ItemSelected(int index, bool forceSelect)
    {
        if (!forceSelect && (index == equippedAbility1 || index == equippedAbility2))
            return;
        ShowDetails(index);
        EquipAbility();
    }

    /// <summary>
    /// The details of the selected ability: its description and upgrade texts, its stars and upgrade row, and its
    /// unlock level while it is locked.
    /// </summary>
    public void UpdateDetailsPanel()
    {
        byte type = (byte)selectedAbilityType;
        if (SelectedEntry is { } entry)
            UpdateUpgradeRow(entry);
        else if (selectedAbilityDescriptionText is not null)
            selectedAbilityDescriptionText.Text = GUIUtils.GetTermTranslation(
                DescriptionTerm(type)
            );
        if (selectedAbilityLockText is null)
            return;
        var unlocks = AbilityUnlockLevelsStats.Instance.statsById;
        bool locked = unlocks.TryGetValue(type, out var row) && ProfileLevel < row.Level;
        (selectedAbilityLockObject ?? selectedAbilityLockText.Owner).SetActive(locked);
        if (locked)
            selectedAbilityLockText.Text =
                "LVL " + row!.Level.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Shows an ability in the details panel without equipping it (a locked one).</summary>
    public void ShowDetails(int index)
    {
        selectedAbility = index;
        byte type = (byte)selectedAbilityType;
        if (selectedAbilityNameText is not null)
            selectedAbilityNameText.Text = AbilityName(type);
        UpdateDetailsPanel();
        if (selectedAbilityPreviewImage is not null)
            selectedAbilityPreviewImage.Sprite = PreviewSprite(type);
    }

    /// <summary>Puts the selected ability into the slot being set, unless a slot already holds it.</summary>
    public void EquipAbility()
    {
        if (selectedAbility == equippedAbility1 || selectedAbility == equippedAbility2)
            return;
        if (settingFirstAbility)
        {
            equippedAbility1 = selectedAbility;
            SetCurrentAbility(1, selectedAbility);
            PopluateAbilityIcon(ability1Icon, ability1Label, equippedAbility1);
        }
        else
        {
            equippedAbility2 = selectedAbility;
            SetCurrentAbility(2, selectedAbility);
            PopluateAbilityIcon(ability2Icon, ability2Label, equippedAbility2);
        }
    }

    /// <summary>Gives the local fighter an ability for one try-out match without saving it.</summary>
    public void TrialAbility(int index)
    {
        if (index == equippedAbility1 || index == equippedAbility2)
            return;
        selectedAbility = index;
        if (settingFirstAbility)
        {
            equippedAbility1 = index;
            ProgressionLinks.SetLocalAbilities((byte)(index + 1), (byte)(equippedAbility2 + 1));
        }
        else
        {
            equippedAbility2 = index;
            ProgressionLinks.SetLocalAbilities((byte)(equippedAbility1 + 1), (byte)(index + 1));
        }
    }
}
