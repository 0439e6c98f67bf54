/*
 * Sells the bundle named by itemId. UpdateDetails copies price, currency and name from the shop
 * table; Purchase words the question and TryPurchase checks the balance, then shows either a
 * notice or the confirmation. Confirming runs StartPurchase, which sends the order to ShopManager,
 * and the reply passes through Answered to the overridable PurchaseSucceeded. The chest carousel's
 * swipe, which a derived button may have blocked, is released on confirming or cancelling.
 */
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>A button that sells one shop bundle for gems or coins after asking; the funds are tested before anything is granted.</summary>
public class PurchaseWithVirtualCurrencyButton : Component
{
    public string itemId = "";
    public Label? costText;
    public Label? displayNameText;
    public Image? costIcon;
    public string coinSprite = "ui/coin";
    public string gemSprite = "ui/gem";
    public Colour displayNameColour = Colour.White;
    public CurrencyTypes currency = CurrencyTypes.Gems;
    public int cost;
    public string displayName = "";

    /// <summary>True from the confirmation to the purchase's answer, so that a second press buys nothing.</summary>
    protected bool purchasing;

    protected static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    protected override void OnStart() => UpdateDetails();

    /// <summary>
    /// An id missing from the shop table leaves the fields and labels as they were.
    /// </summary>
    public void UpdateDetails()
    {
        if (!ShopBundles.Instance.bunldesDic.TryGetValue(itemId, out var row))
            return;
        // Looks for the word inside the currency text rather than comparing the whole; Gems is
        // tested first and wins if both occur.
        if (row.currency.Contains("Gems", StringComparison.Ordinal))
        {
            cost = row.currencyAmount;
            currency = CurrencyTypes.Gems;
            if (costIcon is not null)
                costIcon.Sprite = gemSprite;
        }
        else if (row.currency.Contains("Coins", StringComparison.Ordinal))
        {
            cost = row.currencyAmount;
            currency = CurrencyTypes.Coins;
            if (costIcon is not null)
                costIcon.Sprite = coinSprite;
        }
        else
            cost = 0;
        displayName = row.displayName;
        if (costText is not null)
            costText.Text = cost.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (displayNameText is not null)
            displayNameText.Text = displayName;
    }

    public virtual void Purchase()
    {
        string title = GUIUtils.GetTermTranslation("MAKE_PURCHASE_TITLE");
        // The translated text carries line breaks as a backslash followed by n, turned into real
        // ones before formatting. Its placeholders 0 to 4 are the name's colour, the name, the
        // currency's colour, the cost and the currency's name.
        string message = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            GUIUtils.GetTermTranslation("MAKE_PURCHASE_CUNTENT").Replace("\\n", "\n"),
            Global.HexRgba(displayNameColour),
            GUIUtils.GetTermTranslation(displayName),
            Global.HexRgba(Global.GetCurrencyColour(currency)),
            cost,
            GUIUtils.GetTermTranslation(Global.GetCurrencyText(currency))
        );
        TryPurchase(itemId, displayName, currency, cost, title, message);
    }

    public void TryPurchase(
        string id,
        string name,
        CurrencyTypes cur,
        int price,
        string title,
        string message
    )
    {
        var popups = MenuManager.instance?.popupController;
        // A balance equal to the price is enough: 100 coins buy a bundle costing 100, while 99
        // bring up the notice.
        if (Inventory.GetCurrencyCount(cur) < price)
        {
            popups?.PopupOrQueue(
                PopupInfo.Notice(
                    GUIUtils.GetTermTranslation("PURCHASE_FAILED_TITLE"),
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        GUIUtils.GetTermTranslation("PURCHASE_FAILED_CUNTENT"),
                        Global.HexRgba(Global.GetCurrencyColour(cur)),
                        GUIUtils.GetTermTranslation(Global.GetCurrencyText(cur))
                    ),
                    GUIUtils.GetTermTranslation("YES"),
                    CancelPurchase
                ),
                true
            );
            // Without a popup controller no notice will call CancelPurchase back, so the swipe is
            // released here.
            if (popups is null)
                CancelPurchase();
            return;
        }
        // Nothing is bought yet; the order goes out only when the player confirms and
        // StartPurchase runs.
        popups?.PopupOrQueue(
            new PopupInfo(
                title,
                null,
                message,
                GUIUtils.GetTermTranslation("YES"),
                PopupIDs.Default,
                StartPurchase,
                CancelPurchase,
                null
            ),
            true
        );
    }

    public void StartPurchase()
    {
        if (purchasing)
            return;
        // Set before the order is sent: if the answer came back within the call, setting it
        // afterwards would leave the button locked.
        purchasing = true;
        PanelManager.ShowIfHeld(PanelID.SpinningAnimator, true);
        ShopManager.Instance.PurchaseShopBunldes(itemId, Answered);
        RotateChest.BlockDragging = false;
    }

    void Answered(bool success, string errorMsg)
    {
        // Cleared first, so that an override of PurchaseSucceeded already finds the button ready
        // for another purchase.
        purchasing = false;
        PurchaseSucceeded(success, errorMsg);
    }

    /// <summary>
    /// Serves both the refused confirmation and the dismissed notice of missing funds; no order has
    /// been sent in either case, so only the swipe needs releasing.
    /// </summary>
    public void CancelPurchase() => RotateChest.BlockDragging = false;

    /// <summary>
    /// Handles failure as well as success, and hides the spinner in both cases because
    /// StartPurchase showed it before the outcome was known.
    /// </summary>
    public virtual void PurchaseSucceeded(bool success, string errorMsg)
    {
        HideSpinner();
        if (success)
        {
            Log.Info("Purchase succeeded.");
            return;
        }
        MenuManager.instance?.popupController?.PopupOrQueue(
            PopupInfo.Notice(
                GUIUtils.GetTermTranslation("PURCHASE_FAILED_TITLE"),
                "THERE WAS A PROBLEM PURCHASING '<color=#"
                    + Global.HexRgba(displayNameColour)
                    + ">"
                    + displayName
                    + "</color>'.",
                "OK"
            ),
            true
        );
    }

    protected static void HideSpinner() => PanelManager.ShowIfHeld(PanelID.SpinningAnimator, false);
}
