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
        hats.Init(main);
        item.Init(hats, "HAT_Crown");
        Assert.Single(NotiIcon.catalogueItemsNotYetSelected);
        Assert.True(main.ShouldBeVisible());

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
}
