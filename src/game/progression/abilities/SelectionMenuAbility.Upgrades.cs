/*
 * Shows the upgrade state of the selected ability and buys its next level. UpdateDetailsPanel
 * passes the selected entry to UpdateUpgradeRow, which lights the stars, sets the button and price
 * from the profile level, and has ParsePlayFabDescription fill the texts. UpgradeAbility then
 * offers the purchase at the price the row stored, and PurchaseSucceeded applies the level and
 * redraws the panel. The entry's level drives all of this, so the row has to be redrawn whenever
 * it changes.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.UI;

namespace Vantor.Game.Progression;

/// <summary>The upgrade side of the ability screen: stars, the next level's text and price, and its purchase.</summary>
public sealed partial class SelectionMenuAbility
{
    public Label? selectedAbilityCurrentAdditionDescriptionText,
        selectedAbilityNextAdditionDescriptionText,
        selectedAbilityUpgradeCostText,
        selectedAbilityUpgradeLevelRequirementText;
    public Button? upgradeButton;
    public SceneObject? upgradeButtonHierarchy,
        highEnoughLevelUpgradeButton,
        notHighEnoughLevelUpgradeButton;
    /// <summary>
    /// Written by UpdateUpgradeRow and read by UpgradeAbility for both the charge and the prompt,
    /// so the row must be drawn before a purchase is offered.
    /// </summary>
    public int selectedAbilityUpgradeCost;
    public List<SceneObject> starIcons = [];
    public List<SceneObject> starPFX = [];

    /// <summary>
    /// Null when the ladder has no entry for the type, as for type 0 while selectedAbility is -1;
    /// UpdateDetailsPanel then shows only a plain description and UpgradeAbility does nothing.
    /// </summary>
    MetaAbilitiesStats.MetaAbilityStats? SelectedEntry =>
        MetaAbilitiesStats.sortedStats.GetValueOrDefault((byte)selectedAbilityType);

    /// <summary>
    /// A profile without a stored level counts as level 0.
    /// </summary>
    static int ProfileLevel => PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0);

    /// <summary>The number an upgrade's custom data gives its text: up to the first comma ("10,5" reads "10").</summary>
    public static string? UpgradeNumber(ShopItemInfo? item)
    {
        if (item is null)
            return null;
        // A text without a comma is returned whole, and one that starts with a comma gives an
        // empty string, not null.
        int cut = item.customData.IndexOf(',', StringComparison.Ordinal);
        return cut < 0 ? item.customData : item.customData[..cut];
    }

    /// <summary>
    /// Expects an entry whose requirement and cost lists reach up to maxAbilityLevel, since both
    /// are indexed by the owned level.
    /// </summary>
    void UpdateUpgradeRow(MetaAbilitiesStats.MetaAbilityStats e)
    {
        // Icon i stands for level i + 1, so level 2 lights icons 0 and 1 and switches the others
        // off.
        for (int i = 0; i < starIcons.Count; i++)
            starIcons[i].SetActive(i < e.level);
        if (e.level >= maxAbilityLevel)
        {
            upgradeButtonHierarchy?.SetActive(false);
        }
        else
        {
            upgradeButtonHierarchy?.SetActive(true);
            // Both lists are indexed by the level already owned: at level 2, element 2 holds the
            // requirement and the price of level 3. At the top level there may be no such element,
            // hence the test above.
            int required = e.levelRequirements[e.level];
            bool highEnough = ProfileLevel >= required;
            if (upgradeButton is not null)
                upgradeButton.Interactable = highEnough;
            // The two plates exclude each other: one carries the price, the other the profile
            // level still needed.
            highEnoughLevelUpgradeButton?.SetActive(highEnough);
            notHighEnoughLevelUpgradeButton?.SetActive(!highEnough);
            if (highEnough)
            {
                selectedAbilityUpgradeCost = e.costs[e.level];
                if (selectedAbilityUpgradeCostText is not null)
                    selectedAbilityUpgradeCostText.Text = selectedAbilityUpgradeCost.ToString(
                        CultureInfo.InvariantCulture
                    );
            }
            else if (selectedAbilityUpgradeLevelRequirementText is not null)
                selectedAbilityUpgradeLevelRequirementText.Text = required.ToString(
                    CultureInfo.InvariantCulture
                );
        }
        // Null when the catalogue has no item for the next level, which is what hides the
        // next-level label below; the empty string only keeps the translation argument non-null.
        string? nextNumber = UpgradeNumber(
            MetaAbilitiesStats.GetPlayfabCatalogItem(e.type, e.level + 1)
        );
        string next = nextNumber ?? "";
        // At the top level there is no next star to tell of.
        selectedAbilityNextAdditionDescriptionText?.Owner.SetActive(nextNumber is not null);
        string previous =
            UpgradeNumber(MetaAbilitiesStats.GetPlayfabCatalogItem(e.type, e.level)) ?? "";
        AbilityDescriptionTextStats.Instance.abilityDescriptions.TryGetValue(e.type, out var texts);
        ParsePlayFabDescription(
            selectedAbilityDescriptionText,
            selectedAbilityNextAdditionDescriptionText,
            selectedAbilityCurrentAdditionDescriptionText,
            next,
            previous,
            texts,
            e.level,
            e
        );
    }

    /// <summary>Fills the description, the next level's text and the owned level's text.</summary>
    static void ParsePlayFabDescription(
        Label? description,
        Label? nextAddition,
        Label? previousAddition,
        string next,
        string previous,
        object? _,
        int stars,
        MetaAbilitiesStats.MetaAbilityStats e
    )
    {
        if (description is not null)
            description.Text = GUIUtils.GetTermTranslation(
                MetaAbilitiesStats.DescriptionTermOf(e.type)
            );
        if (nextAddition is not null)
            nextAddition.Text = GUIUtils.GetTermTranslation("ABILITY_STARNEXT", next);
        // The owned level is part of the term, so each level can have its own wording: level 3
        // looks up "ABILITY_STARNEXT_3" with that level's number filled in.
        if (previousAddition is not null)
            previousAddition.Text = GUIUtils.GetTermTranslation(
                "ABILITY_STARNEXT_" + stars.ToString(CultureInfo.InvariantCulture),
                previous
            );
    }

    /// <summary>Bound to the upgrade button: asks to buy the next level with power gel.</summary>
    public void UpgradeAbility()
    {
        // The top level is refused here too, so the method does not depend on the button being
        // hidden.
        if (SelectedEntry is not { } e || e.level >= maxAbilityLevel)
            return;
        Audio.Play("UI_Select");
        // The purchase is for the level after the owned one, so an ability at level 2 asks for the
        // id of level 3.
        string id = MetaAbilitiesStats.UpgradeId(e.type, e.level + 1);
        string name = GUIUtils.GetTermTranslation((e.playFabItem?.itemID ?? id) + "_DISPLAYNAME");
        string abilityColour = Global.HexRgba(Global.settings.textColorAbility);
        string gelColour = Global.HexRgba(Global.settings.textColorPowerGel);
        TryPurchase(
            id,
            abilityColour,
            name,
            CurrencyTypes.PowerBlobs,
            selectedAbilityUpgradeCost,
            "PURCHASE ABILITY UPGRADE?",
            "ARE YOU SURE YOU WANT TO PURCHASE AN UPGRADE FOR <color=#"
                + abilityColour
                + ">"
                + (e.playFabItem?.displayName ?? AbilityTypes.Name(e.type))
                + "</color> FOR <color=#"
                + gelColour
                + ">"
                + selectedAbilityUpgradeCost.ToString(CultureInfo.InvariantCulture)
                + " POWERGEL</color>?",
            null
        );
    }

    /// <summary>
    /// Runs when the purchase is answered; a failure gets the base handling only and leaves the
    /// level and the panel as they were.
    /// </summary>
    public override void PurchaseSucceeded(bool success, string errorMessage)
    {
        base.PurchaseSucceeded(success, errorMessage);
        if (!success || SelectedEntry is not { } e)
            return;
        // Upgrade comes first because the redraw and the logged amount both read the entry's
        // level, and would otherwise show the old one.
        e.Upgrade();
        UpdateDetailsPanel();
        Audio.Play("UI_SelectAbility");
        PlayfabManager.instance?.LogEvent(
            "upgrade_ability",
            new Dictionary<string, object>
            {
                ["ability_type"] = AbilityTypes.Name(e.type),
                ["upgrade_amount"] = e.level,
            }
        );
    }

    /// <summary>
    /// Switches the star effects all together, whatever the level, unlike the star icons.
    /// </summary>
    public void SetStarPFXEnabled(bool on)
    {
        foreach (var o in starPFX)
            o.SetActive(on);
    }
}
