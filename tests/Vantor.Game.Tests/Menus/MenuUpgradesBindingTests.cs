/*
 * Checks the links between the fight scene's menu and its upgrades screen. One test reads the
 * references the loaded scene hands over, the other presses the change button and follows its
 * effect on the screens and tips. Both find the upgrades screen with FindAll and Single, so a
 * second copy in the scene would fail them.
 */
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Menus;

/// <summary>What the fight scene's menu hands the upgrades and loadout screens: badges, count and podium slot.</summary>
[Collection("Engine")]
public sealed class MenuUpgradesBindingTests
{
    [Fact]
    public void The_menu_binds_its_new_ability_count_its_podium_slot_and_the_upgrade_tab_badges()
    {
        FightSceneTests.Load("Game Scene Fight");
        var menu = MenuManager.instance!;
        Assert.NotNull(menu.obj);
        Assert.NotNull(menu.txt);
        // Awake before the menu's start asks it for the count, though the upgrades screen is still hidden.
        Assert.NotNull(UpgradeWarin.instance);
        // Single both checks that there is exactly one podium slot and returns it.
        var slot = Assert.Single(menu.playerPodiumPreviews);
        Assert.NotNull(slot.Owner.GetComponent<MenuPodiumSlot>());

        var upgrades = Engine.FindAll<UIUpgradesScreen>().Single();
        var main = menu.scrollNav!.notiIconUpgrades!;
        foreach (
            var (badge, id) in new[]
            {
                (upgrades.abilitiesTabNotiIcon, NotiIcon.ParentIcons.Upgrades_Abilities),
                (upgrades.runesTabNotiIcon, NotiIcon.ParentIcons.Upgrades_Runes),
            }
        )
        {
            Assert.NotNull(badge);
            Assert.Equal(id, badge.iconId);
            // Both tab badges must point to the very badge on the main navigation, not to one of
            // their own.
            Assert.Same(main, badge.parentNotificationIcon);
        }
    }

    [Fact]
    public void The_change_button_opens_the_ability_picker_and_dismisses_the_try_skill_tips()
    {
        FightSceneTests.Load("Game Scene Fight");
        var screens = PanelManager.Instance!;
        screens.EnableScreen(PanelID.Upgrades);
        ScreenRig.Settle();
        var upgrades = Engine.FindAll<UIUpgradesScreen>().Single();
        // Both tips are switched on by hand, so finding them off later proves that the press
        // dismissed them.
        upgrades.TryskillTips!.SetActive(true);
        MenuManager.instance!.TryskillTips!.SetActive(true);
        // The button is found by its label's term, which does not depend on the language shown or
        // on the object's name.
        var change = upgrades
            .Owner.GetComponentsInChildren<Platform.UI.Button>(true)
            .Single(b =>
                b.Owner.GetComponentInChildren<Platform.UI.Label>(true)?.Term
                == "ABILITY_CHANGE_BUTTON"
            );
        change.Press();
        ScreenRig.Settle();
        Assert.True(screens.IsScreenEnabled(PanelID.AbilitySelect));
        Assert.False(upgrades.TryskillTips.ActiveSelf);
        Assert.False(MenuManager.instance.TryskillTips.ActiveSelf);
    }
}
