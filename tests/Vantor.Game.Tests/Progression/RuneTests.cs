/*
 * Covers runes from the table through owning, equipping and selling to the rune menu. Own puts
 * runes into the inventory and starts the rune service from it, and the tests then act through
 * RuneManager's static methods. Equipped slots live both in RuneManager.equippedRunes and in saved
 * EquippedRune keys, and the tests check that the two agree. Each test needs a ProgressionRig
 * first, as it loads the shop catalog that the runes are looked up in.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Tests.Progression;

public sealed class RuneTests
{
    /// <summary>
    /// Looked up on each use, so it follows the current save instance instead of holding on to one
    /// from an earlier rig.
    /// </summary>
    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    /// <summary>Owns runes of the given kinds and starts the rune service as a start-up would.</summary>
    static List<string> Own(params string[] kinds)
    {
        RuneStats.Instance.Load(false);
        // The query is lazy; ToList makes the items enter the inventory now, before the rune
        // service reads it. The ids come back in the order of the kinds.
        var ids = kinds
            .Select(k => Inventory.AddItem(ShopItems.Instance.GetShopItemInfo(k)!).ItemInstanceId)
            .ToList();
        RuneManager.SetCurrentRunesBasedOnSaveGame();
        return ids;
    }

    [Fact]
    public void The_rune_table_reads_multipliers_and_takes_name_and_rarity_from_the_catalog()
    {
        using var rig = new ProgressionRig();
        RuneStats.Instance.Load(false);
        var red = RuneStats.Instance.allRunes["RUNE_Red_Legendary"];
        // A multiplier of 1.1 means +10 % and 0.98 means -2 %; an effect this rune doesn't have
        // reads as 1.
        Assert.Equal(1.1f, red.damageMult);
        Assert.Equal(0.98f, red.healthMult);
        Assert.Equal(1f, red.magnetMult);
        Assert.Equal(ItemRarities.Legendary, red.rarity);
        Assert.Equal("Red Rune", red.name);
        Assert.Equal(2, red.runeListIndex);
    }

    [Fact]
    public void Equipped_changes_add_up_and_a_rune_sits_in_one_slot_at_a_time()
    {
        using var rig = new ProgressionRig();
        Assert.Equal((1f, 1f, 1f, 1f, 1f), RuneManager.GetTotalEquippedRuneMults());
        // +10 % and +15 % damage (with -2 % and -4 % health) in two slots.
        var ids = Own("RUNE_Red_Legendary", "RUNE_Red_Mythic", "RUNE_Red_Legendary");
        RuneManager.EquipRune(0, ids[0]);
        RuneManager.EquipRune(1, ids[1]);
        // The changes are summed, not multiplied: 1 + 0.10 + 0.15 is 1.25, where a product would
        // give 1.265. Health is 1 - 0.02 - 0.04 = 0.94 against 0.9408, which four decimals still
        // tell apart.
        var t = RuneManager.GetTotalEquippedRuneMults();
        Assert.Equal(1.25f, t.damage, 4);
        Assert.Equal(0.94f, t.health, 4);
        // Two instances of one kind are two runes.
        RuneManager.EquipRune(3, ids[2]);
        Assert.Equal(1.35f, RuneManager.GetTotalEquippedRuneMults().damage, 4);

        // The rune already sits in slot 0, so equipping it in slot 2 moves it and empties slot 0.
        RuneManager.EquipRune(2, ids[0]);
        Assert.Equal(["", ids[1], ids[0], ids[2]], RuneManager.equippedRunes!);
        // The default "x" tells a slot saved as empty from a key that was never written.
        Assert.Equal("", PlayfabPrefs.GetString("EquippedRune0", "x"));
        Assert.Equal(ids[0], PlayfabPrefs.GetString("EquippedRune2", ""));
    }

    [Fact]
    public void Selling_empties_the_slot_and_a_restart_forgets_a_slot_whose_rune_is_gone()
    {
        using var rig = new ProgressionRig();
        var ids = Own("RUNE_Blue_Rare", "RUNE_Green_Common");
        RuneManager.EquipRune(3, ids[0]);
        RuneManager.EquipRune(1, ids[1]);
        // The argument is the rune's position among the owned runes, not a slot: position 0 is the
        // blue rune, which sits in slot 3.
        RuneManager.OnRuneSold(0);
        Assert.Equal("", RuneManager.equippedRunes![3]);
        Assert.Equal("", PlayfabPrefs.GetString("EquippedRune3", "x"));
        Assert.Single(RuneManager.ownedRunes);

        // The item leaves the inventory behind the rune service's back, so slot 1 still names it
        // until the service is started again.
        Inventory.DeleteItem(ids[1]);
        RuneManager.SetCurrentRunesBasedOnSaveGame();
        Assert.Equal("", RuneManager.equippedRunes![1]);
        Assert.Equal("", PlayfabPrefs.GetString("EquippedRune1", "x"));
    }

    [Fact]
    public void A_rune_from_a_chest_is_owned_at_once_and_only_once()
    {
        using var rig = new ProgressionRig();
        // Without kinds this just starts the service with no owned runes.
        Own();
        var item = Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("RUNE_Yellow_Rare")!);
        RuneManager.AddOwnedRune(item);
        Assert.Single(RuneManager.ownedRunes);
        // Adding the same item instance again throws instead of being ignored, so a caller must
        // report each new rune once.
        Assert.Throws<ArgumentException>(() => RuneManager.AddOwnedRune(item));
    }

    /// <summary>
    /// No change still carries a plus sign, and a decimal appears just where it is needed, as in
    /// +12.5%.
    /// </summary>
    [Theory]
    [InlineData(1f, "+0%")]
    [InlineData(0.9f, "-10%")]
    [InlineData(1.125f, "+12.5%")]
    [InlineData(1.25f, "+25%")]
    public void Totals_read_as_a_signed_percent(float multiplier, string shown)
    {
        using var rig = new ProgressionRig();
        var menu = new SceneObject("Runes").AddComponent<RuneMenu>();
        var label = new SceneObject("Total").AddComponent<Label>();
        menu.SetTextPercent(label, multiplier);
        Assert.Equal(shown, label.Text);
        Assert.Equal(
            multiplier == 1 ? menu.neutralEffectColour
                : multiplier > 1 ? menu.positiveEffectColour
                : menu.negativeEffectColour,
            label.Colour
        );
    }

    /// <summary>
    /// With 8 cells a side, index 9 is column 9 / 8 = 1 and row 9 % 8 = 1, each an eighth of the
    /// sheet, with y going negative downwards. Index 7 is the last row of column 0, and 64 wraps
    /// round to the first cell.
    /// </summary>
    [Theory]
    [InlineData(9, 0.125f, -0.125f)]
    [InlineData(64, 0, 0)]
    [InlineData(7, 0, -0.875f)]
    public void Symbols_are_read_from_the_sheet_column_by_column(int index, float x, float y) =>
        Assert.Equal(new Vector2(x, y), RuneArt.SheetOffset(index, 8));

    [Fact]
    public void Locked_slots_show_their_level_and_open_at_it()
    {
        using var rig = new ProgressionRig();
        Own();
        var menu = new SceneObject("Runes").AddComponent<RuneMenu>();
        for (int i = 0; i < 4; i++)
        {
            menu.runeButtons[i] = new SceneObject("Slot" + i).AddComponent<Button>();
            menu.lockedImages[i] = new SceneObject("Lock" + i);
            menu.lockedLevelNumbers[i] = new SceneObject("Level" + i).AddComponent<Label>();
        }
        // Slots open at levels 2, 4, 7 and 10.
        PlayerProfile.SetStat(PlayerProfileStats.Level, 4);
        // A known English text makes the label predictable. The terms are static, hence the reset
        // at the end of the test.
        Localisation.SetTerms(
            Localisation.English,
            new Dictionary<string, string> { ["RUNES_SLOT_LEVEL"] = "LVL {0}" }
        );
        menu.UpdateRuneImages();
        Assert.Equal([false, false, true, true], menu.lockedImages.Select(l => l.ActiveSelf));
        Assert.Equal("LVL 7", menu.lockedLevelNumbers[2].Text);
        Assert.True(menu.runeButtons[1].Interactable);
        Assert.False(menu.runeButtons[3].Interactable);
        Localisation.Reset();
    }
}
