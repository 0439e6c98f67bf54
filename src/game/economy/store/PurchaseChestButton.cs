/*
 * Adapts the general bundle button to the chest screen. Purchase refuses presses while the
 * carousel is turning, blocks the swipe and hands over to the base class, which asks the player
 * and makes the purchase. The answer returns through PurchaseSucceeded, where a success is
 * recorded in the player's statistics and analytics.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>The chest screen's buy button: one chest of the shown kind for coins or gems.</summary>
public sealed class PurchaseChestButton : PurchaseWithVirtualCurrencyButton
{
    public Button? button;
    public ChestTypes chestType;

    protected override void OnWake()
    {
        button ??= GetComponent<Button>();
        displayNameColour = Global.GetCurrencyColour(ChestRoll.CurrencyOf(chestType));
    }

    public override void Purchase()
    {
        // While the carousel moves, the shown kind is still changing, so the press is dropped
        // before the swipe is blocked.
        if (
            ChestRewardScreen.instance is { } screen
            && screen.Owner.ActiveInHierarchy
            && screen.scrollState != ChestRewardScreen.ScrollStates.NotScrolling
        )
            return;
        if (chestType is ChestTypes.Rare or ChestTypes.Epic or ChestTypes.Legendary)
            QuenloSdkManager.SwrveAnalyticsData("BuyChest." + chestType + ".ClickBuyButton", null);
        // Must come before the base call, which can end the attempt and clear the flag at once
        // when there is no popup controller; set afterwards, it would stay on.
        RotateChest.BlockDragging = true;
        base.Purchase();
    }

    /// <summary>
    /// Called for both outcomes; only a success reaches the statistics.
    /// </summary>
    public override void PurchaseSucceeded(bool success, string errorMsg)
    {
        base.PurchaseSucceeded(success, errorMsg);
        HideSpinner();
        if (!success)
        {
            MenuManager.instance?.popupController?.PopupOrQueue(
                PopupInfo.Notice(
                    "PURCHASE FAILED!",
                    "THERE WAS A PROBLEM PURCHASING '" + displayName + "'.",
                    "OK"
                ),
                true
            );
            return;
        }
        Log.Info("Purchase Succeeded.");
        BuySuccessAnalytics();
    }

    void BuySuccessAnalytics()
    {
        // Added before it is read back, so the property sent includes this purchase.
        PlayerProfile.AddStat(PlayerProfileStats.BuyAllChest, 1);
        QuenloSdkManager.SendUserProperty(
            "Prop_BuyAllChest",
            PlayerProfile
                .GetStatInt(PlayerProfileStats.BuyAllChest, 0)
                .ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
        // Common and Free have no counter of their own and stop after the overall count. An Epic
        // purchase raises BuyEpicChestCount and sends Prop_BuyEpicChest.
        var stat = chestType switch
        {
            ChestTypes.Rare => PlayerProfileStats.BuyRareChestCount,
            ChestTypes.Epic => PlayerProfileStats.BuyEpicChestCount,
            ChestTypes.Legendary => PlayerProfileStats.BuyLegendaryChest,
            _ => (PlayerProfileStats?)null,
        };
        if (stat is not { } s)
            return;
        PlayerProfile.AddStat(s, 1);
        ChestAnalytics.Got(chestType, "purchase");
        QuenloSdkManager.SwrveAnalyticsData("BuyChest." + chestType + ".BuySuccess", null);
        QuenloSdkManager.SwrveAnalyticsData("BuyChest.All", null);
        QuenloSdkManager.SendUserProperty(
            "Prop_Buy" + chestType + "Chest",
            PlayerProfile
                .GetStatInt(s, 0)
                .ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
    }
}
