/*
 * Checks the equipment screen: previewing, buying, equipping, the first-item hint and the badges
 * for new items. Open builds a running screen on a fresh rig and records each look sent to the
 * preview. Tests then act as the player would, choosing a tab with SelectEquipmentType and an
 * entry with ItemSelected. Results show up in the saved choices, the screen's equipped positions
 * and the previews. Settings, inventory, saved choices and badge lists are static, so the rig
 * comes first and is disposed when the test ends.
 */
using Vantor.Content.Core;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Game.Tests.Core;
using Vantor.Platform;
using Vantor.Platform.Localisation;

namespace Vantor.Game.Tests.Progression;

public sealed class LoadoutTests
{
    /// <summary>
    /// Name under which the list entry template is registered, and by which the screen asks for it.
    /// </summary>
    const string ItemTemplate = "TestLoadoutItem";

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    /// <summary>
    /// Builds the screen and opens the given tab. The rig is handed back undisposed because the
    /// test still needs its state, so each caller must put it in a using variable.
    /// </summary>
    static (ProgressionRig rig, SelectionMenuEquipment screen, List<Equipment> previews) Open(
        EquipmentTypes type
    )
    {
        var rig = new ProgressionRig();
        Global.settings = GlobalSettingsAsset.Create();
        // The flag is static and is set when something is equipped, so it is lowered here to let a
        // test see whether its own taps raise it.
        SelectionMenuEquipment.recreatePlayer = false;
        var previews = new List<Equipment>();
        // Each look sent to the preview is added to the list, so the last entry is what the player
        // sees now.
        ProgressionLinks.PreviewLook = previews.Add;
        Templates.Register(
            ItemTemplate,
            static () =>
            {
                var o = new SceneObject("Item");
                o.AddComponent<MenuElementEquipment>();
                return o;
            }
        );
        // The list parent and the template name are set while the screen is being built, so both
        // are known before it runs and fills its list.
        var screen = Engine.Build(() =>
        {
            var root = new SceneObject("Equipment");
            var list = new SceneObject("List", root);
            var s = root.AddComponent<SelectionMenuEquipment>();
            s.listParent = list.Transform;
            s.equipmentListItemTemplate = ItemTemplate;
            return s;
        });
        // One step runs before a tab is chosen, which gives the new screen its start-up first.
        CoreRig.Run(1);
        screen.SelectEquipmentType(type);
        return (rig, screen, previews);
    }

    /// <summary>
    /// The result is the number that ItemSelected and Equipment use for the same item, or -1 if the
    /// list has no such id.
    /// </summary>
    static int PositionOf(List<UnlockableTemplate> list, string id) =>
        list.FindIndex(e => e.id == id);

    /// <summary>
    /// A choice that was never saved reads as empty text, the same as one that was cleared.
    /// </summary>
    static string Pref(string key) => PlayfabPrefs.GetString(key, "");

    [Fact]
    public void A_locked_item_previews_without_saving_and_an_owned_one_equips()
    {
        var (rig, screen, previews) = Open(EquipmentTypes.HAT);
        using var _ = rig;
        int viking = PositionOf(Global.settings.hats, "HAT_Viking");
        // Kept from before the tap, since the test needs an unchanged choice and not a particular
        // one.
        string saved = Pref("hatChoice");

        screen.ItemSelected(viking, false);
        Assert.Equal(viking, previews[^1].hat);
        Assert.Equal(saved, Pref("hatChoice"));
        Assert.False(SelectionMenuEquipment.recreatePlayer);

        Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("HAT_Viking")!);
        // The list was filled while the hat was still locked. It is filled again so that its entry
        // takes in the new ownership before the tap.
        screen.PopulateItemsList();
        screen.ItemSelected(viking, false);
        Assert.Equal("HAT_Viking", Pref("hatChoice"));
        Assert.Equal(viking, screen.equippedHat);
        Assert.True(SelectionMenuEquipment.recreatePlayer);
        SelectionMenuEquipment.OnFighterRedressed();
    }

    [Fact]
    public void Buying_with_exactly_the_price_and_confirming_equips_the_bought_item()
    {
        var (rig, screen, _) = Open(EquipmentTypes.HAT);
        using var __ = rig;
        var row = ShopItems.Instance.GetShopItemInfo("HAT_Viking")!;
        // The balance is exactly the price, the lowest that may succeed. The currency follows the
        // shop row, so the test holds if the hat is priced in the other one.
        Inventory.AddCurrency(
            row.currency == "Gems" ? CurrencyTypes.Gems : CurrencyTypes.Coins,
            row.currencyAmount
        );
        int viking = PositionOf(Global.settings.hats, "HAT_Viking");
        screen.ItemSelected(viking, false);

        screen.BuySelectedItem();
        screen.StartPurchase();
        // The purchase must leave the selection alone, because the confirmation that follows
        // equips whatever is selected.
        Assert.Equal(viking, screen.selectedItem);
        screen.OSelected();

        Assert.NotNull(Inventory.GetItem("HAT_Viking"));
        // Both balances are summed, so the check works for either currency: nothing may be left
        // over and nothing charged twice.
        Assert.Equal(
            0,
            Inventory.GetCurrencyCount(CurrencyTypes.Coins)
                + Inventory.GetCurrencyCount(CurrencyTypes.Gems)
        );
        Assert.Equal("HAT_Viking", Pref("hatChoice"));
        Assert.Equal(viking, screen.equippedHat);
    }

    [Fact]
    public void A_short_balance_names_the_coloured_currency_without_taking_it_for_a_term()
    {
        var (rig, screen, _) = Open(EquipmentTypes.HAT);
        using var __ = rig;
        // Every text this message needs is supplied, including the plain currency name. The
        // failure text puts that name inside a colour tag, and the tagged result is not a term.
        Localisation.SetTerms(
            Localisation.English,
            new Dictionary<string, string>
            {
                ["COINS"] = "COINS",
                ["PURCHASE_FAILED_TITLE"] = "Not enough",
                ["PURCHASE_FAILED_CUNTENT"] = "You need more <color=#{0}>{1}</color>",
                ["YES"] = "Yes",
            }
        );

        // Nothing was added to the balance, so a price of 100 leads to the message about missing
        // currency.
        screen.TryPurchase(
            "HAT_Viking",
            "FFFFFFFF",
            "HAT_Viking",
            CurrencyTypes.Coins,
            100,
            "",
            "",
            null
        );

        // An entry here would mean that finished text, such as the coloured name, had been looked
        // up as if it were a term.
        Assert.Empty(Localisation.MissingTerms);
        Localisation.Reset();
    }

    [Fact]
    public void The_first_item_hint_leads_from_its_tab_to_its_entry_and_then_to_play()
    {
        var (rig, screen, _) = Open(EquipmentTypes.PACK);
        using var __ = rig;
        // The hint's timed steps run on the shown screen.
        screen.Owner.SetActive(true);
        // All seven hints start hidden, so whichever are active later were switched on by the
        // screen. Each check lists every active hint, which also proves that the earlier one was
        // hidden.
        var hints = new Dictionary<string, SceneObject>();
        foreach (var name in new[] { "face", "hat", "tail", "weapon", "pack", "equip", "play" })
            hints[name] = new SceneObject(name + "Hint");
        foreach (var h in hints.Values)
            h.SetActive(false);
        screen.faceFTUE = hints["face"];
        screen.hatFTUE = hints["hat"];
        screen.tailFTUE = hints["tail"];
        screen.weaponFTUE = hints["weapon"];
        screen.packFTUE = hints["pack"];
        screen.equipFTUE = hints["equip"];
        screen.selectPlayModeFTUE = hints["play"];
        var arrow = new SceneObject("Arrow").AddComponent<FollowObjectOnY>();
        screen.hintArrow = arrow;
        // The hint belongs to the stage after the chest has been claimed, so the profile is put
        // there before it is asked for.
        PlayerProfile.SetStat(
            PlayerProfileStats.HasPlayedTutorial,
            (int)PlayerProfile.TutorialStates.HasClaimedChest
        );
        // The owned hat decides the route: its tab is the one pointed at, and its entry comes
        // next.
        Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("HAT_Viking")!);

        screen.DisplayFirstItemEquipFTUE();
        Assert.Equal(["hat"], hints.Where(h => h.Value.ActiveSelf).Select(h => h.Key));

        screen.SelectEquipmentType(EquipmentTypes.HAT);
        // The step from the tab to the entry is timed, so the screen has to run a little before
        // the hint and the arrow are checked.
        CoreRig.Run(2);
        Assert.Equal(["equip"], hints.Where(h => h.Value.ActiveSelf).Select(h => h.Key));
        int viking = PositionOf(Global.settings.hats, "HAT_Viking");
        // Searched by item id and not by position; an entry may have no shop row, hence the null
        // check.
        var entry = screen.spawnedEquipmentListItems.Find(e =>
            e.shopItemInfo?.itemID == "HAT_Viking"
        )!;
        Assert.Same(entry.Transform, arrow.target);

        // Another entry is held back while the hint points.
        int before = screen.selectedItem;
        // Three positions with at most two ruled out leave at least one, so First cannot fail.
        // Skipping the present selection matters, because tapping it would prove nothing.
        int other = Enumerable.Range(0, 3).First(i => i != viking && i != before);
        screen.ItemSelected(other, false);
        Assert.Equal(before, screen.selectedItem);

        // Equipping the item pointed at ends the hint: play is shown next and the profile moves
        // on, so the stage is stored and not only displayed.
        screen.ItemSelected(viking, false);
        Assert.Equal(["play"], hints.Where(h => h.Value.ActiveSelf).Select(h => h.Key));
        Assert.Equal(
            (int)PlayerProfile.TutorialStates.HasEquippedItem,
            PlayerProfile.GetStatInt(PlayerProfileStats.HasPlayedTutorial, 0)
        );
    }

    [Fact]
    public void The_owned_count_counts_each_item_once_and_a_pack_clears_pieces_it_does_not_name()
    {
        var (rig, screen, _) = Open(EquipmentTypes.PACK);
        using var _ = rig;
        var viking = ShopItems.Instance.GetShopItemInfo("HAT_Viking")!;
        Inventory.AddItem(viking);
        Inventory.AddItem(viking);
        Assert.Equal(2, SelectionMenuEquipment.OwnedCount(EquipmentTypes.HAT));

        // Entries of the pack tab are positions in packStatsShop, not in the list of all packs.
        var chef = Array.FindIndex(PackItemStats.packStatsShop, p => p.packID == "Pack_Chef");
        Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("Pack_Chef")!);
        screen.PopulateItemsList();
        screen.ItemSelected(chef, false);

        Assert.Equal("Pack_Chef", Pref("packChoice"));
        // The pack names no tail, so the saved tail is emptied and the position returns to 0. A
        // tail worn earlier is not carried over into the pack's look.
        Assert.Equal("", Pref("tailChoice"));
        Assert.Equal(0, screen.equippedTail);
        Assert.Equal(PositionOf(Global.settings.hats, "HAT_Chef"), screen.equippedHat);
    }

    [Fact]
    public void With_a_pack_worn_an_equipped_hat_is_saved_but_the_previews_show_the_packs_hat()
    {
        var (rig, screen, previews) = Open(EquipmentTypes.PACK);
        using var _ = rig;
        var chef = Array.FindIndex(PackItemStats.packStatsShop, p => p.packID == "Pack_Chef");
        Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("Pack_Chef")!);
        Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("HAT_Viking")!);
        screen.PopulateItemsList();
        // The pack is equipped first, so the hat tapped later meets a pack that is already worn.
        screen.ItemSelected(chef, false);
        int chefHat = PositionOf(Global.settings.hats, "HAT_Chef");
        int viking = PositionOf(Global.settings.hats, "HAT_Viking");

        screen.SelectEquipmentType(EquipmentTypes.HAT);
        screen.ItemSelected(viking, false);
        // The tap is recorded as usual in both the saved choice and the screen's position. Only
        // the look that is put together afterwards prefers the pack's hat.
        Assert.Equal("HAT_Viking", Pref("hatChoice"));
        Assert.Equal(viking, screen.equippedHat);
        // What the menu fighter is dressed in when the wardrobe closes.
        Assert.Equal(chefHat, Equipment.MakeFromPreferences().hat);
        Assert.Equal(chefHat, previews[^1].hat);

        // Changing tabs sends a new preview, which must be built with the pack's hat and not with
        // the hat just saved.
        screen.SelectEquipmentType(EquipmentTypes.FACE);
        Assert.Equal(chefHat, previews[^1].hat);

        // A hat not yet owned is still shown as it is tapped, to look at before buying.
        int locked = Enumerable
            .Range(1, Global.settings.hats.Count - 1)
            .First(i =>
                i != chefHat && i != viking && Inventory.GetItem(Global.settings.hats[i].id) is null
            );
        // The face tab is open at this point, and a position is read against the open tab, so the
        // hats are chosen again before the tap.
        screen.SelectEquipmentType(EquipmentTypes.HAT);
        screen.ItemSelected(locked, false);
        Assert.Equal(locked, previews[^1].hat);
    }

    [Fact]
    public void Tapping_a_new_item_clears_its_badge_and_the_badges_above_it()
    {
        // Both badge collections are static and are replaced below. They are kept here and put
        // back in the finally block, even when a check fails.
        var savedItems = NotiIcon.catalogueItemsNotYetSelected;
        var savedParents = NotiIcon.parentItemsNotYetSelected;
        var rig = new ProgressionRig();
        using var _ = rig;
        try
        {
            Global.settings = GlobalSettingsAsset.Create();
            Templates.Register(Global.settings.uiNotificationTemplate, static () => new("Dot"));
            // A separate name keeps this template apart from the plain one that Open registers,
            // whose entries have no badge.
            Templates.Register(
                ItemTemplate + "Badged",
                static () =>
                {
                    var o = new SceneObject("Item");
                    o.AddComponent<MenuElementEquipment>().notiIcon = new SceneObject(
                        "Badge",
                        o
                    ).AddComponent<NotiIconWithCatalogItem>();
                    return o;
                }
            );
            // One hat counts as new, and the loadout icon is marked in its own right. The tap has
            // to clear both marks for the top badge to go out.
            NotiIcon.catalogueItemsNotYetSelected = ["HAT_Viking"];
            NotiIcon.parentItemsNotYetSelected = [NotiIcon.ParentIcons.MainMenu_Loadout];
            var loadout = new SceneObject("Loadout").AddComponent(
                new NotiIconWithChildren { iconId = NotiIcon.ParentIcons.MainMenu_Loadout }
            );
            var root = new SceneObject("Equipment");
            var screen = root.AddComponent<SelectionMenuEquipment>();
            screen.listParent = new SceneObject("List", root).Transform;
            screen.equipmentListItemTemplate = ItemTemplate + "Badged";
            screen.notiIconHats = new SceneObject("Hats", root).AddComponent(
                new NotiIconWithChildren { iconId = NotiIcon.ParentIcons.Equipment_Hats }
            );
            CoreRig.Run(1);
            // Makes the loadout icon the parent of the hats icon before the list is filled. The
            // chain is entry, hats tab, loadout, and clearing travels up along it.
            screen.notiIconHats.Init(loadout);
            screen.SelectEquipmentType(EquipmentTypes.HAT);
            int viking = PositionOf(Global.settings.hats, "HAT_Viking");
            // Checked before the tap as well, since badges that were never visible would pass the
            // checks below.
            Assert.True(screen.spawnedEquipmentListItems[viking].notiIcon!.ShouldBeVisible());
            Assert.True(screen.notiIconHats.ShouldBeVisible());

            // The hat is not owned, so looking at it is enough to clear the badge; no purchase is
            // needed.
            screen.ItemSelected(viking, false);

            Assert.False(screen.spawnedEquipmentListItems[viking].notiIcon!.ShouldBeVisible());
            Assert.False(screen.notiIconHats.ShouldBeVisible());
            Assert.False(loadout.ShouldBeVisible());
        }
        finally
        {
            NotiIcon.catalogueItemsNotYetSelected = savedItems;
            NotiIcon.parentItemsNotYetSelected = savedParents;
        }
    }

    /// <summary>
    /// The category is found from the id alone: no rig, shop table or settings are loaded here. The
    /// start of the id is compared as written, with capitals in "COLOR_" but not in "Pack_".
    /// </summary>
    [Theory]
    [InlineData("COLOR_Rainbow", EquipmentTypes.COLOR)]
    [InlineData("Pack_Hores", EquipmentTypes.PACK)]
    [InlineData("PODIUM_Gold", EquipmentTypes.PODIUM)]
    public void Catalog_ids_name_their_category(string id, EquipmentTypes type) =>
        Assert.Equal(type, SelectionMenuEquipment.GetTypeFromPlayFabItemId(id));
}
