/*
 * Checks the marks for new items and the badges they light, from an item through its category to
 * the main menu tab. Item badges depend on a static list of catalogue ids, parent badges on a
 * static list of ParentIcons, and Init links a badge to its parent. Two tests build this chain by
 * hand, one uses the real fight scene, and one only reads saved marks. Tests that need a badge
 * template swap the global setting and put the old name back at the end.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

[Collection("Engine")]
public sealed class BadgeTests
{
    [Fact]
    public void Pressing_the_last_new_item_clears_its_category_and_the_main_badge()
    {
        ScreenRig.Reset();
        Templates.Register("TestBadge", () => new SceneObject("Badge"));
        string kept = Global.settings.uiNotificationTemplate;
        Global.settings.uiNotificationTemplate = "TestBadge";
        NotiIcon.catalogueItemsNotYetSelected = [];
        NotiIcon.parentItemsNotYetSelected = [];
        NotiIcon.SetCatalogueItemNotSelected("HAT_Crown");
        // The same item is marked twice on purpose: the list must still hold a single entry.
        NotiIcon.SetCatalogueItemNotSelected("HAT_Crown");
        NotiIcon.SetParentItemNotSelected(NotiIcon.ParentIcons.Equipment_Hats);
        NotiIcon.SetParentItemNotSelected(NotiIcon.ParentIcons.MainMenu_Loadout);
        var main = new SceneObject("Main").AddComponent(
            new NotiIconWithChildren { iconId = NotiIcon.ParentIcons.MainMenu_Loadout }
        );
        var hats = new SceneObject("Hats").AddComponent(
            new NotiIconWithChildren { iconId = NotiIcon.ParentIcons.Equipment_Hats }
        );
        var item = new SceneObject("Crown").AddComponent<NotiIconWithCatalogItem>();
        // The chain is joined from the top down, Main to Hats and then Hats to Crown, so the item
        // can reach the main badge through its category.
        hats.Init(main);
        item.Init(hats, "HAT_Crown");
        Assert.Single(NotiIcon.catalogueItemsNotYetSelected);
        Assert.True(main.ShouldBeVisible());

        // One press must clear the whole chain. Crown was the last new item under Hats, and Hats
        // the last marked category under Main, so both parent marks go as well.
        item.ButtonPressed();
        Assert.False(item.ShouldBeVisible());
        Assert.False(hats.ShouldBeVisible());
        Assert.False(main.ShouldBeVisible());
        Assert.Empty(NotiIcon.parentItemsNotYetSelected);
        Global.settings.uiNotificationTemplate = kept;
    }

    [Fact]
    public void Reading_the_saved_marks_skips_names_that_are_no_badge()
    {
        // The two lists treat odd entries differently. Catalogue ids are free text, so the gap in
        // A::B is kept as an empty entry. Parent names must match an enum member, ignoring case,
        // so Nonsense and the gap are dropped while upgrades_runes is accepted.
        PlayfabPrefs.SetString(NotiIcon.CatalogueKey, "A::B", false);
        PlayfabPrefs.SetString(
            NotiIcon.ParentKey,
            "MainMenu_Loadout:Nonsense::upgrades_runes",
            false
        );
        NotiIcon.DeserializeItemsNotYetSelected();
        Assert.Equal(["A", "", "B"], NotiIcon.catalogueItemsNotYetSelected!);
        Assert.Equal(
            [NotiIcon.ParentIcons.MainMenu_Loadout, NotiIcon.ParentIcons.Upgrades_Runes],
            NotiIcon.parentItemsNotYetSelected
        );
    }

    [Fact]
    public void A_pack_won_in_a_chest_marks_the_loadout_tab_and_its_press_in_the_list_clears_all_three()
    {
        FightSceneTests.Load("Game Scene Fight");
        // The packs' list reads the shipped pack table.
        Assert.Equal(0, TuningTables.LoadAll(false));
        string kept = Global.settings.uiNotificationTemplate;
        Global.settings.uiNotificationTemplate = "NewItemBadge";
        NotiIcon.catalogueItemsNotYetSelected = [];
        NotiIcon.parentItemsNotYetSelected = [];
        // The tab's own badge comes from the loaded scene, and it must start without an icon for
        // the later checks to mean anything.
        var main = MenuManager.instance!.scrollNav!.notiIconLoadout!;
        Assert.Null(main.spawnedIcon.OrNone());

        // What the chest screen does with a new pack: marks it, then refreshes the loadout.
        Economy.EconomyLinks.NewItemSeen("Pack_Justice");
        Economy.EconomyLinks.RefreshLoadout();
        ScreenRig.Run(2);
        // Inactive children are included, because the loadout menu need not be open for its
        // entries to exist. Single also fails if the pack is listed twice.
        var entry = Progression
            .SelectionMenuEquipment.Instance!.Owner.GetComponentsInChildren<NotiIconWithCatalogItem>(
                true
            )
            .Single(b => b.catalogItemId == "Pack_Justice");
        var category = entry.parentNotificationIcon!;
        Assert.NotNull(entry.spawnedIcon.OrNone());
        Assert.NotNull(category.spawnedIcon.OrNone());
        Assert.NotNull(main.spawnedIcon.OrNone());

        // The press on the entry removes its icon and, through the parent links, those of its
        // category and the tab.
        entry.ButtonPressed();
        Assert.Null(entry.spawnedIcon.OrNone());
        Assert.Null(category.spawnedIcon.OrNone());
        Assert.Null(main.spawnedIcon.OrNone());
        Global.settings.uiNotificationTemplate = kept;
    }

    [Fact]
    public void An_entry_filled_in_after_its_category_joined_the_tab_lights_the_category_and_the_tab()
    {
        ScreenRig.Reset();
        Templates.Register("TestBadge", () => new SceneObject("Badge"));
        string kept = Global.settings.uiNotificationTemplate;
        Global.settings.uiNotificationTemplate = "TestBadge";
        // After a restart only the item's own mark may be left: the list is filled after the badges joined up.
        NotiIcon.catalogueItemsNotYetSelected = ["HAT_Crown"];
        NotiIcon.parentItemsNotYetSelected = [];
        var main = new SceneObject("Main").AddComponent(
            new NotiIconWithChildren { iconId = NotiIcon.ParentIcons.MainMenu_Loadout }
        );
        var hats = new SceneObject("Hats").AddComponent(
            new NotiIconWithChildren { iconId = NotiIcon.ParentIcons.Equipment_Hats }
        );
        // Hats joins Main while it has no entries and no mark of its own, so nothing lights yet
        // although HAT_Crown is in the list.
        hats.Init(main);
        Assert.Null(main.spawnedIcon.OrNone());
        var item = new SceneObject("Crown").AddComponent<NotiIconWithCatalogItem>();
        // Joining the marked item must light its category and pass that on to Main, which was
        // linked earlier.
        item.Init(hats, "HAT_Crown");
        Assert.NotNull(hats.spawnedIcon.OrNone());
        Assert.NotNull(main.spawnedIcon.OrNone());

        // Neither parent had a mark of its own, so their icons depended on this item and go with
        // it.
        item.ButtonPressed();
        Assert.Null(hats.spawnedIcon.OrNone());
        Assert.Null(main.spawnedIcon.OrNone());
        Global.settings.uiNotificationTemplate = kept;
    }
}
