/*
 * Checks how a fighter's look is written as text, rebuilt from saved choices and filled in by
 * packs. An Equipment holds six positions in the order colour, weapon, hat, face, tail, podium,
 * each pointing into a list of Global.settings. Saved choices are ids, so the settings lists must
 * be filled before MakeFromPreferences can turn them into positions. What the inventory owns then
 * decides which choices count.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;

namespace Vantor.Game.Tests.Progression;

public sealed class EquipmentTests
{
    /// <summary>
    /// A space before a number and a negative number are both accepted. Five or seven parts do not
    /// give a partial look: all six numbers become zero.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4,5,6", 1, 2, 3, 4, 5, 6)]
    [InlineData(" 7,0,0,0,0,-1", 7, 0, 0, 0, 0, -1)]
    [InlineData("1,2,3,4,5", 0, 0, 0, 0, 0, 0)]
    [InlineData("1,2,3,4,5,6,7", 0, 0, 0, 0, 0, 0)]
    [InlineData("", 0, 0, 0, 0, 0, 0)]
    public void The_text_form_has_six_numbers_or_reads_as_all_zeros(
        string text,
        int c,
        int w,
        int h,
        int f,
        int t,
        int p
    )
    {
        var look = new Equipment(text);
        Assert.Equal(new Equipment(c, w, h, f, t, p), look);
        Assert.Equal(look, new Equipment(look.ToString()));
    }

    /// <summary>
    /// The number of parts is right here, so the fall back to zeros does not apply and the bad part
    /// surfaces as an exception.
    /// </summary>
    [Fact]
    public void A_part_that_is_no_number_raises() =>
        Assert.Throws<FormatException>(() => new Equipment("1,x,3,4,5,6"));

    [Fact]
    public void The_saved_look_falls_back_for_unowned_colour_podium_and_pack()
    {
        using var rig = new ProgressionRig();
        var s = Global.settings;
        // These short lists fix the positions that the expected looks use, for example Crown at 2
        // and Trident at 1.
        s.colours = [new() { id = "COLOR_Green" }, new() { id = "COLOR_Blue" }];
        s.weaponsSingleHanded = [new() { id = "WEAPON_Wooden" }, new() { id = "WEAPON_Trident" }];
        s.hats =
        [
            new() { id = "HAT_No Helmet" },
            new() { id = "HAT_Viking" },
            new() { id = "HAT_Crown" },
        ];
        s.faces = [new() { id = "FACE_No Face" }, new() { id = "FACE_Moustache" }];
        s.tails = [new() { id = "TAIL_No Back" }, new() { id = "TAIL_Shell" }];
        s.podiums = [new() { id = "PODIUM_Basic" }, new() { id = "PODIUM_Gold" }];
        // No face or tail is saved, so both come out at position 0 until a pack supplies them.
        PlayfabPrefs.SetString("colourChoice", "COLOR_Blue", false);
        PlayfabPrefs.SetString("weaponChoice", "WEAPON_Trident", false);
        PlayfabPrefs.SetString("hatChoice", "HAT_Crown", false);
        PlayfabPrefs.SetString("podiumChoice", "PODIUM_Gold", false);
        PlayfabPrefs.SetString("packChoice", "Pack_Viking", false);

        // Nothing owned: first colour and podium, the first pack row (which names no pieces), the saved hat.
        Assert.Equal(new Equipment(0, 1, 2, 0, 0, 0), Equipment.MakeFromPreferences());

        // Before this point the unowned Trident and Crown were kept, while colour, podium and pack
        // fell back. Owning those three is all that changes next.
        var inventory = SaveGameBase<SaveGameInventory>.Instance;
        foreach (var id in (string[])["COLOR_Blue", "PODIUM_Gold", "Pack_Viking"])
            inventory.AddItem(ShopItems.Instance.GetShopItemInfo(id)!);
        // The owned pack's hat, face and tail win over the saved ones.
        Assert.Equal(new Equipment(1, 1, 1, 1, 1, 1), Equipment.MakeFromPreferences());
        // Trying an item swaps only its own slot: the weapon goes from 1 to 0 and the other five
        // stay as in the owned look.
        Assert.Equal(
            new Equipment(1, 0, 1, 1, 1, 1),
            Equipment.MakeFromSkillEffectAttempt(EquipmentTypes.WEAPON, "WEAPON_Wooden")
        );
        // The settings are static, so the lists made for this test are dropped again.
        Global.settings = new();
    }

    [Fact]
    public void Packs_split_by_exact_availability_names()
    {
        using var rig = new ProgressionRig();
        var shop = PackItemStats.packStatsShop;
        // The first shop pack is also the first pack overall and names no pieces. That makes it a
        // harmless fallback when the saved pack is not owned.
        Assert.Equal(PackItemStats.packItemStats[0], shop[0]);
        Assert.True(shop[0] is { hat: "", face: "", tail: "" });
        Assert.Contains(PackItemStats.packStatsTrial, p => p.packID == Equipment.TutorialPack);
        Assert.Equal(2, PackItemStats.GetIndexByID(PackItemStats.packItemStats[2].packID));
        // An unknown id gives 0, the pack without pieces, and not -1, so the result can be used as
        // an index.
        Assert.Equal(0, PackItemStats.GetIndexByID("Pack_Nowhere"));
        // Every pack a chest can give can also be equipped.
        Assert.All(PackItemStats.packStatsChest, p => Assert.Contains("SHOP", p.packTypes));
    }
}
