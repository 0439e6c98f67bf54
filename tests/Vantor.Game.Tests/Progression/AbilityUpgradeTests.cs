/*
 * Checks the ladder of paid ability upgrades and the menu that sells its next level. Owned levels
 * live as catalogue items in the shared inventory, and the ladder turns them into one entry per
 * ability with its level, costs and requirements. Tests therefore create a rig first, add owned
 * items next and only then call Ladder. The menu tests go on to pick an ability with ShowDetails,
 * which the purchase callback relies on to know what was bought. Inventory, ladder, profile stats
 * and translation terms are all static state.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Progression;

public sealed class AbilityUpgradeTests
{
    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    /// <summary>
    /// Loads the unlock levels and then reads the ladder. A level is picked up from the inventory
    /// during this call, so items are added before it, and a second call shows whether a level
    /// survives outside the ladder entry itself.
    /// </summary>
    static void Ladder()
    {
        AbilityUnlockLevelsStats.Instance.Load(false);
        MetaAbilitiesStats.ReadFromPlayFab();
    }

    /// <summary>
    /// Gives the player one upgrade level by adding its catalogue item. Only that level is added,
    /// not the ones below it, which lets a test own level 3 alone.
    /// </summary>
    static void Own(byte type, int level) =>
        Inventory.AddItem(MetaAbilitiesStats.GetPlayfabCatalogItem(type, level)!);

    [Fact]
    public void The_ladder_reads_five_levels_per_ability_and_the_highest_owned_level_from_the_inventory()
    {
        using var rig = new ProgressionRig();
        Own(AbilityTypes.Hook, 1);
        Own(AbilityTypes.Hook, 2);
        Own(AbilityTypes.Slam, 3);
        Ladder();

        // An ability with nothing owned still has an entry, so the count is that of the ability
        // types and not of the three owned items.
        Assert.Equal(AbilityTypes.Count, MetaAbilitiesStats.sortedStats.Count);
        var hook = MetaAbilitiesStats.Of(AbilityTypes.Hook);
        Assert.Equal(2, hook.level);
        Assert.Equal([20, 40, 80, 140, 220], hook.costs);
        Assert.Equal([5f, 10, 15, 20, 25], hook.upgrades);
        Assert.Equal([2, 4, 7, 10, 14], hook.levelRequirements);
        // Levels start at 1 while the arrays start at 0: level 2 reads upgrades[1], which is 10.
        Assert.Equal(10f, hook.currentUpgrade);
        // Lower levels are not needed: owning level 3 alone is level 3.
        Assert.Equal(3, MetaAbilitiesStats.Of(AbilityTypes.Slam).level);
        Assert.Equal(0, MetaAbilitiesStats.Of(AbilityTypes.Dash).level);
        Assert.True(hook.canBeAimed);
        Assert.False(MetaAbilitiesStats.Of(AbilityTypes.Slam).canBeAimed);
    }

    /// <summary>
    /// The share is the summed levels over 30, cut to a whole percentage: 7 of 30 is 23.3 and shows
    /// as 23.
    /// </summary>
    [Theory]
    // Owned levels summed over the six entries, and the share the picker shows.
    [InlineData(0, "0")]
    [InlineData(7, "23")]
    [InlineData(30, "100")]
    public void The_upgrade_share_counts_levels_over_five_per_ladder_entry(int sum, string shown)
    {
        using var rig = new ProgressionRig();
        Ladder();
        int left = sum;
        // Fills the entries one after another, so a sum of 7 gives 5, 2, 0, 0, 0, 0. The levels
        // are written straight into the ladder without touching the inventory, since the share is
        // counted from the entries.
        foreach (var e in MetaAbilitiesStats.sortedStats.Values)
        {
            e.level = Math.Min(5, left);
            left -= e.level;
        }
        Assert.Equal(shown, MetaAbilitiesStats.UpgradedShare());
    }

    /// <summary>
    /// Text without a comma is returned whole. With "10,5" the part after the comma is dropped and
    /// not read as a decimal.
    /// </summary>
    [Theory]
    [InlineData("10,5", "10")]
    [InlineData("25", "25")]
    public void The_upgrade_number_is_the_custom_data_up_to_its_first_comma(
        string data,
        string number
    ) =>
        Assert.Equal(
            number,
            SelectionMenuAbility.UpgradeNumber(
                new ShopItemInfo(
                    "ABILITY_HookUpgrade1",
                    "Hook",
                    "Hook",
                    "False",
                    "PowerBlobs",
                    20,
                    "",
                    "ability",
                    data
                )
            )
        );

    /// <summary>
    /// With levels 1 and 2 owned, the row offers level 3, which sits at index 2 of the arrays: cost
    /// 80 and required profile level 7.
    /// </summary>
    [Fact]
    public void The_upgrade_row_offers_the_next_level_once_the_profile_level_reaches_its_requirement()
    {
        using var rig = new ProgressionRig();
        Own(AbilityTypes.Hook, 1);
        Own(AbilityTypes.Hook, 2);
        Ladder();
        var menu = new SceneObject("Abilities").AddComponent<SelectionMenuAbility>();
        menu.upgradeButton = new SceneObject("Upgrade").AddComponent<Button>();
        menu.highEnoughLevelUpgradeButton = new SceneObject("High");
        menu.notHighEnoughLevelUpgradeButton = new SceneObject("Low");
        menu.selectedAbilityUpgradeCostText = new SceneObject("Cost").AddComponent<Label>();
        menu.selectedAbilityUpgradeLevelRequirementText = new SceneObject(
            "Req"
        ).AddComponent<Label>();
        // One star stands for each of the five levels, so two owned levels must light the first
        // two and leave the rest dark.
        for (int i = 0; i < 5; i++)
            menu.starIcons.Add(new SceneObject("Star" + i));

        // Level 3 of Hook needs profile level 7.
        PlayerProfile.SetStat(PlayerProfileStats.Level, 6);
        // ShowDetails takes a position that is one lower than the ability's type number, hence the
        // subtraction.
        menu.ShowDetails(AbilityTypes.Hook - 1);
        Assert.Equal([true, true, false, false, false], menu.starIcons.Select(s => s.ActiveSelf));
        Assert.False(menu.upgradeButton.Interactable);
        Assert.Equal("7", menu.selectedAbilityUpgradeLevelRequirementText.Text);
        Assert.True(menu.notHighEnoughLevelUpgradeButton.ActiveSelf);

        // Exactly the required level is enough. The details are shown again so that the button and
        // the cost are worked out from the new profile level.
        PlayerProfile.SetStat(PlayerProfileStats.Level, 7);
        menu.ShowDetails(AbilityTypes.Hook - 1);
        Assert.True(menu.upgradeButton.Interactable);
        Assert.Equal("80", menu.selectedAbilityUpgradeCostText.Text);
        Assert.Equal(80, menu.selectedAbilityUpgradeCost);
    }

    [Fact]
    public void A_bought_upgrade_adds_a_star_that_a_rebuilt_ladder_still_reads()
    {
        using var rig = new ProgressionRig();
        Ladder();
        // No buttons, labels or stars are attached here, so showing details and finishing a
        // purchase have to work without them.
        var menu = new SceneObject("Abilities").AddComponent<SelectionMenuAbility>();
        menu.ShowDetails(AbilityTypes.Fireball - 1);
        // The callback carries no ability, so the one chosen by ShowDetails just before is the one
        // that gains a level.
        menu.PurchaseSucceeded(true, "");
        Assert.Equal(1, MetaAbilitiesStats.Of(AbilityTypes.Fireball).level);
        Assert.NotNull(MetaAbilitiesStats.GetPlayFabInventoryItem(AbilityTypes.Fireball, 1));

        // Rebuilding replaces what the callback wrote into the ladder, so a level of 1 afterwards
        // must come from the item stored in the inventory.
        Ladder();
        Assert.Equal(1, MetaAbilitiesStats.Of(AbilityTypes.Fireball).level);
        // A refused purchase changes nothing.
        menu.PurchaseSucceeded(false, "refused");
        Assert.Equal(1, MetaAbilitiesStats.Of(AbilityTypes.Fireball).level);
    }

    [Fact]
    public void The_success_notice_shows_the_upgrade_name_the_screen_translated_without_looking_it_up_again()
    {
        using var rig = new ProgressionRig();
        Ladder();
        const string Shown = "Fireball upgrade 1";
        // The only term given is the display name of the first Fireball upgrade. Its translated
        // text is not a term itself.
        Localisation.SetTerms(
            Localisation.English,
            new Dictionary<string, string> { ["ABILITY_FireballUpgrade1_DISPLAYNAME"] = Shown }
        );
        var menu = new SceneObject("Abilities").AddComponent<SelectionMenuAbility>();
        menu.ShowDetails(AbilityTypes.Fireball - 1);

        menu.UpgradeAbility();
        menu.PurchaseSucceeded(true, "");

        // A failed lookup is recorded with the requested text after a colon. An entry ending in
        // the shown name would mean that the translated text had been sent through translation a
        // second time.
        Assert.DoesNotContain(Localisation.MissingTerms, t => t.EndsWith(":" + Shown));
        Localisation.Reset();
    }
}
