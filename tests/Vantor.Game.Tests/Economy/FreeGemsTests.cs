/*
 * Checks that the daily gem bundle of RestorePurchases pays only when the global clock is known
 * and only once per calendar step. Each test opens an EconomyRig, builds the button through
 * Button, then calls FreeAward directly while moving the static clock in Global, and reads the
 * result from the rig's inventory.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class FreeGemsTests
{
    static SaveGameInventory Inventory => EconomyRig.Inventory;

    static RestorePurchases Button()
    {
        var b = new Vantor.Platform.SceneObject("FreeGems").AddComponent(
            new RestorePurchases
            {
                m_itemId = RestorePurchases.FreeGemsBundle,
                RewardCurrency = CurrencyTypes.Gems,
            }
        );
        b.InitData();
        return b;
    }

    [Fact]
    public void The_free_gems_wait_for_the_clock_and_come_once_a_day()
    {
        using var rig = new EconomyRig();
        var button = Button();
        Global.IsAlreadyGetTime = false;
        button.FreeAward();
        Assert.Equal(0, Inventory.GetCurrencyCount(CurrencyTypes.Gems));

        Global.currentTime = new DateTime(2026, 3, 14, 10, 0, 0);
        Global.IsAlreadyGetTime = true;
        // Two calls at the same clock value must leave 20 gems, not 40, so the second one pays
        // nothing.
        button.FreeAward();
        button.FreeAward();
        Assert.Equal(20, Inventory.GetCurrencyCount(CurrencyTypes.Gems));

        Global.currentTime = Global.currentTime.AddDays(1);
        button.FreeAward();
        Assert.Equal(40, Inventory.GetCurrencyCount(CurrencyTypes.Gems));
    }
}
