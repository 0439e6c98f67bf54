/*
 * Sells one bundle, whose price and reward InitData copies from the shop's table into cost and
 * Reward. A paid bundle goes from PurchaseByGem through TryPurchase, which checks the balance and
 * asks, to StartPurchase as the popup's YES callback. The free bundle skips the question and
 * enters at FreeAward. Both ways end in PurchaseSucceeded, which ShopManager calls with the
 * outcome, and both share the purchasing flag, so one request runs at a time.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Localisation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>A store bundle button: coins for gems after asking, or the bundle of free gems once a day.</summary>
public sealed class RestorePurchases : Component
{
    public const string FreeGemsBundle = "STORE_Gems_20";

    /// <summary>
    /// Key of the bundle's row in the shop's table, and the id handed to ShopManager. It has to be
    /// set before OnStart, or InitData finds no row until it is called again.
    /// </summary>
    public string m_itemId = "";
    public Label? m_txtPrice;
    public Label? m_txtReward;
    public ShopBundleInfo? item;
    /// <summary>
    /// The currency whose balance is checked and which the popups name; the price label does not
    /// follow it and uses the "Gems" term.
    /// </summary>
    public CurrencyTypes currency = CurrencyTypes.Gems;
    /// <summary>
    /// Decides what a successful purchase records: Gems stores the daily claim time, Coins only
    /// reports the sale. It is set apart from m_itemId, so the free bundle needs Gems here for its
    /// claim to be stored.
    /// </summary>
    public CurrencyTypes RewardCurrency = CurrencyTypes.Coins;
    public Colour displayNameColour = Colour.White;
    public int cost;
    public int Reward;
    /// <summary>
    /// True from the request until ShopManager answers; presses in between are ignored.
    /// </summary>
    bool purchasing;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    protected override void OnStart()
    {
        // The label texts are built from translated words, so they are rebuilt on a language
        // change. The direct call after it fills them the first time.
        Localisation.LanguageChanged += InitData;
        InitData();
    }

    /// <summary>
    /// The event belongs to the Localisation type and outlives this button; left subscribed, it
    /// would keep the destroyed component reachable and go on calling it.
    /// </summary>
    protected override void OnDestroy() => Localisation.LanguageChanged -= InitData;

    bool FreeGemsReady => Global.IsPassDay(SaveGameManager.GetFreeGemsTime);

    public void InitData()
    {
        // An unknown id leaves item, cost, Reward and both labels as they were.
        if (!ShopBundles.Instance.bunldesDic.TryGetValue(m_itemId, out var row))
            return;
        item = row;
        cost = row.currencyAmount;
        Reward = row.bundleContentAmount;
        if (m_itemId == FreeGemsBundle)
        {
            SetText(m_txtReward, Reward.ToString(CultureInfo.InvariantCulture) + " GEMS");
            if (m_txtPrice is not null)
                m_txtPrice.Term = FreeGemsReady ? "FreeRward" : "DAILYBLOCKBTN_RECEIVEED";
        }
        else
        {
            SetText(
                m_txtPrice,
                cost.ToString(CultureInfo.InvariantCulture)
                    + " "
                    + GUIUtils.GetTermTranslation("Gems")
            );
            SetText(
                m_txtReward,
                Reward.ToString(CultureInfo.InvariantCulture)
                    + " "
                    + GUIUtils.GetTermTranslation("COINS")
            );
        }
    }

    public void PurchaseByGem()
    {
        string name = Global.GetColouredCurrencyText(currency, out string colourText);
        // The translation carries its line breaks as a backslash and an n, which become real
        // breaks before formatting. The placeholders are, in order: {0} the reward's colour, {1}
        // the reward, {2} the currency's colour, {3} the cost, {4} the currency's name.
        string message = string.Format(
            CultureInfo.InvariantCulture,
            GUIUtils.GetTermTranslation("MAKE_PURCHASE_CUNTENT").Replace("\\n", "\n"),
            Global.HexRgba(displayNameColour),
            // A number and an already coloured word are no terms: looking them up would give them back unchanged.
            Reward.ToString(CultureInfo.InvariantCulture),
            colourText,
            cost,
            name
        );
        TryPurchase(GUIUtils.GetTermTranslation("MAKE_PURCHASE_TITLE"), message);
    }

    void TryPurchase(string title, string message)
    {
        var popups = MenuManager.instance?.popupController;
        // A balance equal to the cost is enough: at a cost of 100, a player with 99 gets the
        // failure notice and one with 100 gets the question. Nothing is deducted here.
        if (Inventory.GetCurrencyCount(currency) < cost)
        {
            string word = Global.GetColouredCurrencyText(currency, out string colourText);
            popups?.PopupOrQueue(
                PopupInfo.Notice(
                    GUIUtils.GetTermTranslation("PURCHASE_FAILED_TITLE"),
                    string.Format(
                        CultureInfo.InvariantCulture,
                        GUIUtils.GetTermTranslation("PURCHASE_FAILED_CUNTENT"),
                        colourText,
                        word
                    ),
                    GUIUtils.GetTermTranslation("YES")
                ),
                true
            );
            return;
        }
        // The purchase hangs on this popup's callback, so without a popup controller nothing is
        // asked and nothing is bought.
        popups?.PopupOrQueue(
            new PopupInfo(title, null, message, "YES", PopupIDs.Default, StartPurchase, null, null),
            true
        );
    }

    public void StartPurchase()
    {
        if (purchasing)
            return;
        // Set before the request, so that an answer arriving during the call itself can clear it
        // and is not overwritten afterwards.
        purchasing = true;
        ShowSpinner(true);
        ShopManager.Instance.PurchaseShopBunldes(m_itemId, PurchaseSucceeded);
    }

    /// <summary>The free gems: once a day, and only once the network clock is known (a claim before it could be repeated).</summary>
    public void FreeAward()
    {
        if (purchasing || !Global.IsAlreadyGetTime || !FreeGemsReady)
            return;
        purchasing = true;
        ShowSpinner(true);
        ShopManager.Instance.PurchaseShopBunldes(m_itemId, PurchaseSucceeded);
    }

    public void PurchaseSucceeded(bool success, string errorMsg)
    {
        // Cleared before the outcome is looked at, so a failed purchase leaves the button usable
        // for another try.
        purchasing = false;
        ShowSpinner(false);
        var popups = MenuManager.instance?.popupController;
        if (!success)
        {
            popups?.PopupOrQueue(
                PopupInfo.Notice(
                    "PURCHASE FAILED!",
                    "THERE WAS A PROBLEM PURCHASING '<color=#"
                        + Global.HexRgba(displayNameColour)
                        + ">"
                        + Reward
                        + " COINS</color>'.",
                    "OK"
                ),
                true
            );
            return;
        }
        Log.Info("Purchase Succeeded.");
        string done = GUIUtils.GetTermTranslation("PURCHASE_SUCCESS_TITLE");
        popups?.PopupOrQueue(
            PopupInfo.Notice(done, done, GUIUtils.GetTermTranslation("YES")),
            true
        );
        Audio.Play("UI_Shop");
        if (RewardCurrency == CurrencyTypes.Gems)
        {
            Log.Info("rewardTime" + Global.LoginTimeText);
            // FreeGemsReady reads this value, so storing it is what closes the daily claim. The
            // label is switched by hand below because InitData is not run again after a purchase.
            SaveGameManager.GetFreeGemsTime = Global.LoginTimeText;
            if (m_txtPrice is not null)
                m_txtPrice.Term = "DAILYBLOCKBTN_RECEIVEED";
            QuenloSdkManager.SwrveAnalyticsData("IAP.FreeGems.Click", null);
        }
        else if (RewardCurrency == CurrencyTypes.Coins)
            QuenloSdkManager.SwrveAnalyticsData("IAP." + m_itemId, null);
    }

    static void ShowSpinner(bool on) => PanelManager.ShowIfHeld(PanelID.SpinningAnimator, on);

    static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
