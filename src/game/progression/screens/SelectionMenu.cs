using Vantor.Game.Core;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Localisation;

namespace Vantor.Game.Progression;

/// <summary>
/// The base of the loadout screens: the purchase flow with gems, coins or power gel (confirmation, purchase through
/// the shop, result popup) and the texts of an ability's upgrade description.
/// </summary>
public abstract class SelectionMenu : Component
{
    public string purchasePlayfabId = "";
    public string purchaseItemName = "";
    public string purchaseColour = "";
    public CurrencyTypes purchaseCurrency;
    public int purchaseCost;
    public Action? onPurchaseComplete;

    public abstract void ItemSelected(int index, bool forceSelect);

    /// <summary>Shows or hides a screen when the menu has it (the busy spinner is absent outside the menu).</summary>
    protected static void ShowScreen(PanelID id, bool show) => PanelManager.ShowIfHeld(id, show);

    static void Queue(PopupInfo popup) =>
        MenuManager.instance?.popupController?.PopupOrQueue(popup, true);

    /// <summary>Asks to confirm a purchase, or says the currency is short; a balance equal to the cost is enough.</summary>
    public void TryPurchase(
        string purchaseId,
        string colour,
        string itemName,
        CurrencyTypes currency,
        int cost,
        string title,
        string message,
        Action? onComplete
    )
    {
        purchasePlayfabId = purchaseId;
        purchaseItemName = itemName;
        purchaseCurrency = currency;
        purchaseCost = cost;
        purchaseColour = colour;
        onPurchaseComplete = onComplete;
        if (SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(currency) < cost)
        {
            string name = Global.GetColouredCurrencyText(currency, out string currencyColour);
            Queue(
                PopupInfo.Notice(
                    GUIUtils.GetTermTranslation("PURCHASE_FAILED_TITLE"),
                    // The coloured name is no term: looking it up would give it back unchanged, with a warning.
                    GUIUtils.GetTermTranslation("PURCHASE_FAILED_CUNTENT", currencyColour, name),
                    GUIUtils.GetTermTranslation("YES")
                )
            );
            return;
        }
        Queue(
            new PopupInfo(
                title,
                null,
                message,
                GUIUtils.GetTermTranslation("YES"),
                PopupIDs.Default,
                StartPurchase,
                null,
                null
            )
        );
    }

    public void StartPurchase()
    {
        ShowScreen(PanelID.SpinningAnimator, true);
        ShopManager.Instance.PurchaseShopBunldes(purchasePlayfabId, PurchaseSucceeded);
    }

    public virtual void PurchaseSucceeded(bool success, string errorMessage)
    {
        ShowScreen(PanelID.SpinningAnimator, false);
        Queue(
            success
                ? new PopupInfo(
                    GUIUtils.GetTermTranslation("PURCHASE_SUCCESS_TITLE"),
                    null,
                    GUIUtils.GetTermTranslation(
                        "PURCHASE_SUCCESS_CUNTENT",
                        purchaseColour,
                        // The ability screen hands over a name it has already translated.
                        Localisation.Has(purchaseItemName)
                            ? GUIUtils.GetTermTranslation(purchaseItemName)
                            : purchaseItemName
                    ),
                    GUIUtils.GetTermTranslation("YES"),
                    PopupIDs.SingleOptionWithBuyPFX,
                    onPurchaseComplete,
                    null,
                    null
                )
                : PopupInfo.Notice(
                    GUIUtils.GetTermTranslation("PURCHASE_FAILED_TITLE"),
                    "THERE WAS A PROBLEM PURCHASING '<color=#"
                        + purchaseColour
                        + ">"
                        + purchaseItemName
                        + "</color>'.",
                    GUIUtils.GetTermTranslation("YES")
                )
        );
    }
}
