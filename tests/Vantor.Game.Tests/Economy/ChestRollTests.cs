/*
 * Rolls chests against the loaded economy tables and checks what is granted, what counts as a
 * duplicate and what is consumed. Tests create an EconomyRig, add chest currency to the shared
 * inventory and open chests through Roll, which turns the two callbacks of UseChest into one
 * return value. Rolls are random, so the broad rules are checked over 300 openings, while the
 * scripted rewards of early rare and free chests are checked by position. The inventory is a
 * static record, so the rig has to exist before it is touched.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class ChestRollTests
{
    const int Rolls = 300;
    static SaveGameInventory Inventory => EconomyRig.Inventory;

    sealed record Outcome(List<string> Granted, List<string> Duplicates);

    /// <summary>
    /// Returns null when the failure callback ran. The result is read straight after UseChest, so
    /// both callbacks have to run before that call returns. The exclusive or rejects a roll that
    /// reports both success and failure, or neither.
    /// </summary>
    static Outcome? Roll(ChestTypes kind)
    {
        Outcome? outcome = null;
        bool failed = false;
        Inventory.UseChest(kind, (g, d, _, _) => outcome = new(g, d), () => failed = true, 1);
        Assert.True(outcome is not null ^ failed, "exactly one callback runs");
        return outcome;
    }

    [Theory]
    [InlineData(ChestTypes.Common, false)]
    [InlineData(ChestTypes.Rare, false)]
    [InlineData(ChestTypes.Epic, false)]
    [InlineData(ChestTypes.Legendary, false)]
    [InlineData(ChestTypes.Free, false)]
    [InlineData(ChestTypes.Common, true)]
    [InlineData(ChestTypes.Rare, true)]
    [InlineData(ChestTypes.Epic, true)]
    [InlineData(ChestTypes.Legendary, true)]
    [InlineData(ChestTypes.Free, true)]
    public void Every_roll_grants_something_and_takes_exactly_one_chest(
        ChestTypes kind,
        bool ownsEverything
    )
    {
        using var rig = new EconomyRig();
        if (ownsEverything)
            EconomyRig.OwnEverything();
        // Stock for all 300 rolls is added up front, so a failed roll in the loop cannot be blamed
        // on running out.
        var chests = ChestRoll.CurrencyOf(kind);
        Inventory.AddCurrency(chests, Rolls);
        for (int i = 0; i < Rolls; i++)
        {
            int before = Inventory.GetCurrencyCount(chests);
            var outcome = Roll(kind);
            Assert.NotNull(outcome);
            Assert.NotEmpty(outcome.Granted);
            foreach (var id in outcome.Granted)
                Assert.True(
                    ShopItems.Instance.GetShopItemInfo(id) is not null
                        || ShopBundles.Instance.bunldesDic.ContainsKey(id),
                    id
                );
            // A free chest leaves its currency untouched; the other kinds go down by exactly one
            // per roll, for example from 300 to 299 on the first.
            Assert.Equal(
                kind == ChestTypes.Free ? before : before - 1,
                Inventory.GetCurrencyCount(chests)
            );
            // With everything owned, an item may be granted again only if it has a skill effect.
            // Ids without a shop row, such as bundles, are passed over.
            if (ownsEverything && kind != ChestTypes.Free)
                foreach (var id in outcome.Granted)
                    if (ShopItems.Instance.GetShopItemInfo(id) is { } row)
                        Assert.True(
                            EconomyLinks.HasSkillEffect(row.itemID),
                            "an owned item came again: " + id
                        );
        }
        Assert.All(
            Enum.GetValues<CurrencyTypes>(),
            c => Assert.True(Inventory.GetCurrencyCount(c) >= 0)
        );
    }

    [Fact]
    public void An_owned_item_without_skill_effect_becomes_the_gem_pack_of_its_rarity()
    {
        using var rig = new EconomyRig();
        EconomyRig.OwnEverything();
        Inventory.AddCurrency(CurrencyTypes.LegendaryChests, Rolls);
        int seen = 0;
        for (int i = 0; i < Rolls; i++)
        {
            var outcome = Roll(ChestTypes.Legendary)!;
            // Duplicates runs parallel to the draw: a named entry is the owned item that was
            // drawn, and Granted holds what was given in its place. Items with a skill effect are
            // skipped because they may be granted again as themselves.
            string dup = outcome.Duplicates[0];
            if (dup.Length == 0 || EconomyLinks.HasSkillEffect(dup))
                continue;
            seen++;
            var rarity = ShopItems.Instance.GetShopItemInfo(dup)!.itemClass;
            Assert.Equal(["GemPack" + rarity], outcome.Granted);
        }
        // Guards against passing without having tested anything: more than 75 of the 300 rolls
        // must have reached the gem pack check.
        Assert.True(seen > Rolls / 4);
    }

    [Fact]
    public void The_second_and_fifth_rare_chest_give_the_justice_pack()
    {
        using var rig = new EconomyRig();
        Inventory.AddCurrency(CurrencyTypes.RareChests, 8);
        // ToList runs the eight rolls at once and in order, so index 1 is the second chest and
        // index 4 the fifth.
        var firsts = Enumerable.Range(1, 8).Select(_ => Roll(ChestTypes.Rare)!).ToList();
        Assert.Equal(ChestRoll.JusticePack, firsts[1].Granted[0]);
        Assert.Equal(
            1,
            SaveGameBase<SavePlayerObtainEquipeCount>.Instance.GetData(ChestRoll.JusticePack)
        );
        // The pack is already owned from the second chest, so the fifth may report it either as
        // granted or as a duplicate.
        Assert.Contains(ChestRoll.JusticePack, firsts[4].Granted.Concat(firsts[4].Duplicates));
        // Eight openings leave this at 6, so it must not be read as a plain total of rare chests
        // opened.
        Assert.Equal(6, SaveGameManager.openRareChestCount);
    }

    [Fact]
    public void The_first_free_chest_gives_the_big_gem_bundle_and_later_ones_the_table()
    {
        using var rig = new EconomyRig();
        Assert.Equal([ChestRoll.FirstFreeChestReward], Roll(ChestTypes.Free)!.Granted);
        Assert.Equal(488, Inventory.GetCurrencyCount(CurrencyTypes.Gems));
        for (int i = 0; i < 50; i++)
            Assert.StartsWith("Gem_", Roll(ChestTypes.Free)!.Granted.Single());
    }

    [Fact]
    public void Without_a_chest_the_roll_fails_and_changes_nothing()
    {
        using var rig = new EconomyRig();
        // Nothing was added to the fresh inventory, so the count must stay at 0 and not drop to
        // -1.
        Assert.Null(Roll(ChestTypes.Epic));
        Assert.Empty(Inventory.itemsList);
        Assert.Equal(0, Inventory.GetCurrencyCount(CurrencyTypes.EpicChests));
    }

    [Fact]
    public void A_won_rune_is_registered_at_once()
    {
        using var rig = new EconomyRig();
        var registered = new List<string>();
        // The hook is static and outlives this test, so the old one is kept and put back in the
        // finally block.
        var before = CoreLinks.AddOwnedRune;
        CoreLinks.AddOwnedRune = i => registered.Add(i.ItemId);
        try
        {
            Inventory.AddCurrency(CurrencyTypes.LegendaryChests, Rolls);
            var runes = new List<string>();
            for (int i = 0; i < Rolls; i++)
                runes.AddRange(
                    Roll(ChestTypes.Legendary)!
                        .Granted.Where(g => g.StartsWith("RUNE", StringComparison.Ordinal))
                );
            Assert.NotEmpty(runes);
            // Comparing the lists in order catches a rune registered twice, missed or registered
            // out of turn.
            Assert.Equal(runes, registered);
        }
        finally
        {
            CoreLinks.AddOwnedRune = before;
        }
    }

    [Fact]
    public void Instance_ids_stay_unique_within_a_tick_and_against_loaded_items()
    {
        using var rig = new EconomyRig();
        var row = ShopItems.Instance.GetShopItemInfo("COLOR_Red")!;
        var first = Inventory.AddItem(row);
        // The round trip through text makes the first item a loaded one. The five ids created next
        // must differ from it and from each other, even when they are created within the same
        // clock tick, giving six distinct ids.
        var copy = new SaveGameInventory();
        copy.FromString(Inventory.ToString());
        Inventory.itemsList = copy.itemsList;
        var ids = Enumerable
            .Range(0, 5)
            .Select(_ => Inventory.AddItem(row).ItemInstanceId)
            .Append(first.ItemInstanceId);
        Assert.Equal(6, ids.Distinct().Count());
    }
}
