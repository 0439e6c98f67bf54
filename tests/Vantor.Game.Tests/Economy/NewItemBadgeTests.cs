/*
 * Checks that EconomyLinks.NewItemSeen turns an item id into badge marks. The test empties the two
 * static NotiIcon lists, reports one id and compares both lists whole, so extra, missing or
 * reordered badges fail. Because the lists are static, they are emptied again at the end.
 */
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Badge = Vantor.Game.Menus.NotiIcon.ParentIcons;

namespace Vantor.Game.Tests.Economy;

/// <summary>A newly won item is marked unseen and lights the badges that lead to it.</summary>
[Collection("Engine")]
public sealed class NewItemBadgeTests
{
    /// <summary>
    /// The id's prefix picks the badges: RUNE_Fire leads to the runes tab and the upgrades button,
    /// while Pack_Justice lights the loadout button alone, with no tab.
    /// </summary>
    [Theory]
    [InlineData("WEAPON_Sword", new[] { Badge.Equipment_Weapons, Badge.MainMenu_Loadout })]
    [InlineData("COLOR_Red", new[] { Badge.Equipment_Color, Badge.MainMenu_Loadout })]
    [InlineData("HAT_Crown", new[] { Badge.Equipment_Hats, Badge.MainMenu_Loadout })]
    [InlineData("FACE_Mask", new[] { Badge.Equipment_Faces, Badge.MainMenu_Loadout })]
    [InlineData("TAIL_Cape", new[] { Badge.Equipment_Tails, Badge.MainMenu_Loadout })]
    [InlineData("Pack_Justice", new[] { Badge.MainMenu_Loadout })]
    [InlineData("RUNE_Fire", new[] { Badge.Upgrades_Runes, Badge.MainMenu_Upgrades })]
    public void A_new_item_lights_its_kind_s_tab_and_the_menu_button_above_it(
        string id,
        Badge[] lit
    )
    {
        NotiIcon.catalogueItemsNotYetSelected = [];
        NotiIcon.parentItemsNotYetSelected = [];
        EconomyLinks.NewItemSeen(id);
        Assert.Equal([id], NotiIcon.catalogueItemsNotYetSelected);
        Assert.Equal(lit, NotiIcon.parentItemsNotYetSelected);
        NotiIcon.catalogueItemsNotYetSelected = [];
        NotiIcon.parentItemsNotYetSelected = [];
    }
}
