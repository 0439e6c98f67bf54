/*
 * Exercises the ways a player gains or spends goods: store purchases, achievements, match rewards,
 * level-ups and bundles. Each test builds a rig, logs in through the shared helper, plugs its own
 * prices or rewards into the static links where it needs them, and then reads balances from the
 * shared inventory. Several also read the save file back, to prove that the result reached the
 * disk and not just memory.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Tests.Core;

[Collection("Engine")]
public sealed class GrantsTests
{
    /// <summary>
    /// Looked up anew at each use, so it follows whichever record is registered at that moment.
    /// </summary>
    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    /// <summary>
    /// Sets the login flags by hand instead of going through a login. It needs a live rig and must
    /// run before a test touches the inventory or builds an offer, since it registers the records
    /// and loads the catalogue.
    /// </summary>
    static PlayfabManager LoggedIn()
    {
        CoreRig.RegisterRecords();
        ShopItems.Instance.Load(false);
        var m = new SceneObject("Playfab").AddComponent<PlayfabManager>();
        m.loginState = PlayfabManager.LoginState.LOGGED_IN;
        m.hasPlayerData = true;
        PlayfabPrefs.SetStatesFromPlayfab(null, null);
        return m;
    }

    /// <summary>The inventory as the save file holds it now.</summary>
    static SaveGameInventory FromFile()
    {
        // Finds the record by its key; a missing or doubled key makes Single throw. Decode
        // rewrites the text through the reference, so it has to run before FromString parses it.
        // The result is a fresh object that shares nothing with the live inventory.
        var pairs = SaveFileFormat.Read(File.ReadAllBytes(SaveGameManager.SaveGameFilePath));
        var text = pairs.Single(p => p.Key == "SaveGameInventory").Value;
        var record = new SaveGameInventory();
        record.Decode(ref text);
        record.FromString(text);
        return record;
    }

    /// <summary>
    /// Item ids are resolved at the moment of the call, so the catalogue must already be loaded.
    /// </summary>
    static DailyStoreOffer Offer(int price, params string[] ids) =>
        new("Offer", price, [.. ids.Select(id => ShopItems.Instance.GetShopItemInfo(id)!)]);

    /// <summary>
    /// The balance starts at 1000 and should end at 910 for gems, 400 for coins and 1000 for the
    /// advert, whose price of 3 is not charged.
    /// </summary>
    [Theory]
    [InlineData(DailyStorePurchaseType.GEM, CurrencyTypes.Gems, 90)]
    [InlineData(DailyStorePurchaseType.COIN, CurrencyTypes.Coins, 600)]
    [InlineData(DailyStorePurchaseType.AD, CurrencyTypes.Gems, 3)]
    public void A_daily_store_purchase_saves_the_goods_with_the_payment(
        DailyStorePurchaseType type,
        CurrencyTypes currency,
        int price
    )
    {
        using var rig = new CoreRig();
        var m = LoggedIn();
        Inventory.AddCurrency(currency, 1000);
        // One of the two offered items is owned beforehand. The purchase must still go through and
        // report both, while the saved count of the hat stays at 1.
        Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("HAT_Cowboy")!);
        CoreLinks.DailyStoreOffer = _ => Offer(price, "HAT_Cowboy", "TAIL_Jetpack");
        List<ItemInfo>? given = null;

        m.DailyStorePurchase(type, (items, _) => given = items, null);

        var saved = FromFile();
        Assert.NotNull(saved.GetItem("TAIL_Jetpack"));
        Assert.Equal(1, saved.GetTotalMatchingInventoryItems("HAT_Cowboy"));
        int charged = type == DailyStorePurchaseType.AD ? 0 : price;
        Assert.Equal(1000 - charged, saved.GetCurrencyCount(currency));
        Assert.Equal(["HAT_Cowboy", "TAIL_Jetpack"], given!.Select(i => i.ItemId));
    }

    /// <summary>
    /// Covers two separate refusals. First 50 gems are too few for a price of 90. Then the item is
    /// owned and the balance is 550, so ownership is the one reason left to refuse. The balance
    /// must stay at 50 + 500.
    /// </summary>
    [Fact]
    public void A_daily_store_purchase_without_the_funds_or_with_everything_owned_changes_nothing()
    {
        using var rig = new CoreRig();
        var m = LoggedIn();
        Inventory.AddCurrency(CurrencyTypes.Gems, 50);
        CoreLinks.DailyStoreOffer = _ => Offer(90, "TAIL_Jetpack");
        int failures = 0;
        m.DailyStorePurchase(
            DailyStorePurchaseType.GEM,
            (_, _) => Assert.Fail("paid"),
            () => failures++
        );
        Inventory.AddItem(ShopItems.Instance.GetShopItemInfo("TAIL_Jetpack")!);
        Inventory.AddCurrency(CurrencyTypes.Gems, 500);
        m.DailyStorePurchase(
            DailyStorePurchaseType.GEM,
            (_, _) => Assert.Fail("paid"),
            () => failures++
        );
        Assert.Equal(2, failures);
        Assert.Equal(550, Inventory.GetCurrencyCount(CurrencyTypes.Gems));
        Assert.Contains("Not enough gems to purchase the gem item!", rig.Errors);
        Assert.Contains(
            "We already have all of the items that this purchase would give!",
            rig.Errors
        );
    }

    [Fact]
    public void An_achievement_is_marked_claimed_in_the_file_its_reward_writes_and_pays_only_once()
    {
        using var rig = new CoreRig();
        var m = LoggedIn();
        var data = SaveGameBase<SaveGamePlayerData>.Instance;
        // The blank line and stray spaces are deliberate: they must be gone when the list is
        // written back. ACH_A starts in state 1 and moves to 2 once claimed.
        data.SetData(PlayerDataKeys.achievements, "ACH_A\t1\n\n ACH_B\t0 \n");
        CoreLinks.AchievementRewards = id =>
            id == "ACH_A" ? [new AchievementReward(20, 0, ChestTypes.Epic)] : [];
        var results = new List<(bool ok, string message)>();

        m.CompleteAchievement("ACH_A", (ok, _, _, msg) => results.Add((ok, msg)));
        // The file is read between the two claims, so the claimed mark found in it was written by
        // the first one. Were the mark saved later than the reward, a restart in between could pay
        // twice.
        var pairs = SaveFileFormat.Read(File.ReadAllBytes(SaveGameManager.SaveGameFilePath));
        var stored = pairs.Single(p => p.Key == "SaveGamePlayerData").Value;
        var record = new SaveGamePlayerData();
        record.Decode(ref stored);
        record.FromString(stored);
        m.CompleteAchievement("ACH_A", (ok, _, _, msg) => results.Add((ok, msg)));

        Assert.Equal("ACH_A\t2\nACH_B\t0\n", record.GetData(PlayerDataKeys.achievements));
        Assert.Equal([(true, ""), (false, PlayfabManager.AlreadyClaimed)], results);
        Assert.Equal(20, Inventory.GetCurrencyCount(CurrencyTypes.Gems));
        Assert.Equal(1, Inventory.GetCurrencyCount(CurrencyTypes.EpicChests));
    }

    /// <summary>
    /// The expected sums fit the rewards plugged in below. Free-for-all: first place with the perk
    /// is (50 + 20) * 2 = 140, third place without it 32 + 20 = 52. Battle royale: 50 + 20 = 70,
    /// not doubled despite the perk. Team: a loss with the perk is 25 * 2 = 50, a win without it 25
    /// + 25 = 50. The tutorial pays nothing.
    /// </summary>
    [Theory]
    [InlineData(GameMode.FREE_FOR_ALL, 0, false, true, 140)]
    [InlineData(GameMode.FREE_FOR_ALL, 2, false, false, 52)]
    [InlineData(GameMode.BATTLE_ROYALE, 0, false, true, 70)]
    [InlineData(GameMode.TEAM_5V5, 3, false, true, 50)]
    [InlineData(GameMode.TEAM_5V5, 3, true, false, 50)]
    [InlineData(GameMode.TUTORIAL, 0, true, true, 0)]
    public void Match_coins_follow_the_mode_place_and_perk(
        GameMode mode,
        int placing,
        bool win,
        bool perk,
        int coins
    )
    {
        using var rig = new CoreRig();
        var m = LoggedIn();
        // Places count from zero, so place 2 picks the third entry, 32.
        CoreLinks.RoundRewards = () => new(25, 25, 20, [50, 40, 32], 20, [50, 40]);
        CoreLinks.HasDoubleGoldPerk = () => perk;
        m.EndGameReward(mode, placing, win, null);
        Assert.Equal(coins, Inventory.GetCurrencyCount(CurrencyTypes.Coins));
        Assert.Contains(rig.Lines, l => l.text == "rewardCoins: " + coins);
    }

    [Fact]
    public void A_level_up_pays_its_row_and_a_common_chest_while_the_first_row_never_pays()
    {
        using var rig = new CoreRig();
        var m = LoggedIn();
        // The first row carries large amounts and a legendary chest so that paying it by mistake
        // would show in the totals. The other two rows add up to 16 gems, 70 + 80 = 150 coins and
        // one common chest.
        CoreLinks.LevelRewards = () =>
            [
                new(1, 99, 99, ChestTypes.Legendary),
                new(2, 0, 70, ChestTypes.Common),
                new(3, 16, 80, null),
            ];
        m.LevelUp(1, 0, null);
        m.LevelUp(2, 0, null);
        m.LevelUp(3, 0, null);
        Assert.Equal(
            (16, 150, 1, 0),
            (
                Inventory.GetCurrencyCount(CurrencyTypes.Gems),
                Inventory.GetCurrencyCount(CurrencyTypes.Coins),
                Inventory.GetCurrencyCount(CurrencyTypes.CommonChests),
                Inventory.GetCurrencyCount(CurrencyTypes.LegendaryChests)
            )
        );
    }

    /// <summary>
    /// Listeners receive the balance after the change, not the amount asked for. Taking 3 coins
    /// from nothing reports 0, and taking 10 gems from 5 reports 5 again, because a refused spend
    /// leaves the balance whole instead of cutting it to zero.
    /// </summary>
    [Fact]
    public void Currency_spends_beyond_the_balance_are_refused_but_still_notify_and_save()
    {
        using var rig = new CoreRig();
        LoggedIn();
        var seen = new List<(CurrencyTypes, int)>();
        Inventory.CurrencyChangedDelegate += (t, n) => seen.Add((t, n));
        Inventory.AddCurrency(CurrencyTypes.Coins, -3);
        Inventory.AddCurrency(CurrencyTypes.Gems, 5);
        Inventory.AddCurrency(CurrencyTypes.Gems, -10);
        Assert.Equal(
            [(CurrencyTypes.Coins, 0), (CurrencyTypes.Gems, 5), (CurrencyTypes.Gems, 5)],
            seen
        );
        Assert.Equal(5, FromFile().GetCurrencyCount(CurrencyTypes.Gems));
    }

    [Fact]
    public void A_bundle_grants_its_currency_then_charges_and_an_unknown_id_fails()
    {
        using var rig = new CoreRig();
        LoggedIn();
        ShopBundles.Instance.Load(false);
        // The small coin pack takes 40 of the 45 gems and gives 500 coins. The unknown id that
        // follows must leave both balances alone.
        Inventory.AddCurrency(CurrencyTypes.Gems, 45);
        var results = new List<(bool, string)>();
        ShopManager.Instance.PurchaseShopBunldes(
            "CoinPack_Small",
            (ok, msg) => results.Add((ok, msg))
        );
        ShopManager.Instance.PurchaseShopBunldes("Nothing", (ok, msg) => results.Add((ok, msg)));
        Assert.Equal([(true, ""), (false, "errorMsg")], results);
        Assert.Equal(
            (5, 500),
            (
                Inventory.GetCurrencyCount(CurrencyTypes.Gems),
                Inventory.GetCurrencyCount(CurrencyTypes.Coins)
            )
        );
    }

    [Fact]
    public void The_debug_level_button_stops_at_the_last_level_row()
    {
        using var rig = new CoreRig();
        LoggedIn();
        CoreLinks.MaxProfileLevel = () => 3;
        var debug = new SceneObject("Debug").AddComponent<DebugMenuButtons>();
        // Five presses are more than the top level of 3 allows, so the surplus ones must change
        // nothing.
        for (int i = 0; i < 5; i++)
            debug.AddLevel();
        Assert.Equal(3, PlayerProfile.GetStatInt(PlayerProfileStats.Level, 0));
    }
}
