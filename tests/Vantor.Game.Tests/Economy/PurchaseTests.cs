/*
 * Checks shop purchases against the real bundle table and the reports sent after a chest is
 * bought. PurchaseShopBunldes takes a bundle id and answers through a callback before it returns,
 * so the tests can check the answer and the inventory straight away. The report test skips the
 * shop, calls PurchaseSucceeded itself and listens to the log.
 */
using Vantor.Game.Economy;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class PurchaseTests
{
    static SaveGameInventory Inventory => EconomyRig.Inventory;

    [Theory]
    [InlineData("Chest_Common", CurrencyTypes.Coins, CurrencyTypes.CommonChests)]
    [InlineData("Chest_Legendary", CurrencyTypes.Gems, CurrencyTypes.LegendaryChests)]
    [InlineData("CoinPack_Small", CurrencyTypes.Gems, CurrencyTypes.Coins)]
    public void A_purchase_short_of_funds_grants_nothing_and_fails(
        string id,
        CurrencyTypes price,
        CurrencyTypes goods
    )
    {
        using var rig = new EconomyRig();
        var row = ShopBundles.Instance.bunldesDic[id];
        // One unit below the price is the closest failing case, so a wrong comparison at the limit
        // would show up.
        Inventory.AddCurrency(price, row.currencyAmount - 1);
        (bool ok, string msg)? answer = null;

        ShopManager.Instance.PurchaseShopBunldes(id, (ok, msg) => answer = (ok, msg));

        Assert.Equal((false, "errorMsg"), answer);
        Assert.Equal(row.currencyAmount - 1, Inventory.GetCurrencyCount(price));
        Assert.Equal(0, Inventory.GetCurrencyCount(goods));
    }

    [Fact]
    public void Repeated_purchases_stop_at_the_last_affordable_one_and_never_go_below_zero()
    {
        using var rig = new EconomyRig();
        var row = ShopBundles.Instance.bunldesDic["Chest_Epic"];
        // Three prices plus one leave exactly 1 gem after the third purchase; the other seven
        // attempts must fail without touching it.
        Inventory.AddCurrency(CurrencyTypes.Gems, row.currencyAmount * 3 + 1);
        int bought = 0;
        for (int i = 0; i < 10; i++)
            ShopManager.Instance.PurchaseShopBunldes("Chest_Epic", (ok, _) => bought += ok ? 1 : 0);
        Assert.Equal(3, bought);
        Assert.Equal(3, Inventory.GetCurrencyCount(CurrencyTypes.EpicChests));
        Assert.Equal(1, Inventory.GetCurrencyCount(CurrencyTypes.Gems));
    }

    /// <summary>
    /// An empty second value means the kind has no report of its own: a common chest writes only
    /// the total.
    /// </summary>
    [Theory]
    [InlineData(ChestTypes.Common, "")]
    [InlineData(ChestTypes.Rare, "Prop_BuyRareChest=1")]
    [InlineData(ChestTypes.Legendary, "Prop_BuyLegendaryChest=1")]
    public void A_bought_chest_reports_the_total_and_its_own_kind(ChestTypes kind, string own)
    {
        using var rig = new EconomyRig();
        var lines = new List<string>();
        void Keep(Vantor.Platform.LogLevel _, string line)
        {
            if (line.Contains("Prop_Buy", StringComparison.Ordinal))
                lines.Add(line);
        }
        // Log.Written is static, so the handler must come off in the finally block even when the
        // purchase throws; otherwise it would keep collecting lines from later tests.
        Vantor.Platform.Log.Written += Keep;
        try
        {
            var button = new Vantor.Platform.SceneObject("Buy").AddComponent<PurchaseChestButton>();
            button.chestType = kind;
            button.PurchaseSucceeded(true, "");
        }
        finally
        {
            Vantor.Platform.Log.Written -= Keep;
        }
        Assert.Contains(lines, l => l.Contains("Prop_BuyAllChest=1", StringComparison.Ordinal));
        // With no report of its own kind, a single line proves that nothing besides the total was
        // written.
        if (own.Length == 0)
            Assert.Single(lines);
        else
            Assert.Contains(lines, l => l.Contains(own, StringComparison.Ordinal));
    }
}
