/*
 * Shows one daily store offer and carries its purchase through. Populate fills the texts, the
 * price or owned look and the preview model from the offer. Purchase then takes one of two paths:
 * a priced offer asks for confirmation and goes to OnPurchaseConfirm, while a video offer plays an
 * advert and counts it in OnAdvertSuccessful until enough are watched. Both paths end in
 * DailyStorePurchase, whose callbacks report success or failure. The purchaseType decides the
 * currency, the path and the wording, and busy holds off a second start.
 */
using System.Globalization;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Audio;
using Vantor.Platform.Localisation;
using Vantor.Platform.UI;

namespace Vantor.Game.Economy;

/// <summary>One offer of the daily store: title, price or videos still to watch, a preview, and its purchase steps.</summary>
public sealed class DailyStoreElement : Component
{
    public Label? name;
    public Label? costText;
    public Label? description;
    public SceneObject? playerPreview;
    public IRewardModels? previewModels;
    public DailyStorePurchaseType purchaseType;
    public CurrencyTypes? currencyType;
    public int lastPurchaseCost;

    /// <summary>The price look, and the look that replaces it once every item of the offer is owned.</summary>
    public SceneObject? priceHierarchy;
    public SceneObject? ownedHierarchy;
    SceneObject? model;
    /// <summary>
    /// Raised around a video or a purchase call; Purchase and OnPurchaseConfirm return at once
    /// while it is up.
    /// </summary>
    bool busy;

    static SaveGameInventory Inventory => SaveGameBase<SaveGameInventory>.Instance;

    static PopupMessageBase? Popups => MenuManager.instance?.popupController;

    /// <summary>
    /// Looked up at each use rather than kept, so a later step works on the store as it is then;
    /// null when there is no store for today.
    /// </summary>
    DailyStoreStats.DailyStoreElementStat? Offer =>
        DailyStoreStats.Instance.todaysStore?.GetStatByType(purchaseType);

    /// <summary>
    /// Worked out once, so purchaseType must be set before the component wakes. It stays null for a
    /// video offer, which costs no currency.
    /// </summary>
    protected override void OnWake() =>
        currencyType = DailyStore.PurchaseTypeToCurrency(purchaseType);

    /// <summary>
    /// The offer's name as players read it: a pack offer is named by its pack id, which stands for the pack's own
    /// translated name; another offer's name is translated where a term for it exists. The title and every popup
    /// alike use it.
    /// </summary>
    public string DisplayName(string offerName) =>
        purchaseType == DailyStorePurchaseType.PACK
            ? GUIUtils.GetTermTranslation(offerName + "_DISPLAYNAME")
        : Localisation.Has(OfferTermPrefix + offerName)
            ? GUIUtils.GetTermTranslation(OfferTermPrefix + offerName)
        : offerName;

    /// <summary>The terms of the offers' own names: the prefix and the name as the store's table writes it.</summary>
    public const string OfferTermPrefix = "DAILY_STORE_OFFER_";

    /// <summary>
    /// Can be called again for a new offer: the old preview is destroyed before another is made.
    /// The texts and the owned look are set first, so they are right even where no preview can be
    /// shown.
    /// </summary>
    public void Populate(DailyStoreStats.DailyStoreElementStat offer)
    {
        if (name is not null)
            name.Text = DisplayName(offer.name);
        if (description is not null)
            description.Text = offer.description;
        UpdateCost(offer);
        ShowOwned(offer);
        if (playerPreview is null || previewModels is null)
            return;
        if (model.OrNone() is { } old)
            old.Destroy();
        // Parts that no item of the offer names keep these starting values.
        string colour = "",
            weapon = "",
            hat = ChestRewardCard.NoHat,
            face = ChestRewardCard.NoFace,
            tail = ChestRewardCard.NoTail;
        // The first valid item gives the look its id and rarity, while the later ones only add
        // parts to the player.
        ShopItemInfo? first = null;
        foreach (var item in offer.items)
        {
            if (item is null)
            {
                Log.Error("Invalid item in today's daily store!");
                continue;
            }
            first ??= item;
            string id = item.itemID;
            // The id's prefix decides which part it fills. With two items of one prefix the later
            // one wins, as each simply overwrites the variable.
            if (id.StartsWith("COLOR", StringComparison.Ordinal))
                colour = id;
            else if (id.StartsWith("WEAPON", StringComparison.Ordinal))
                weapon = id;
            else if (id.StartsWith("HAT", StringComparison.Ordinal))
                hat = id;
            else if (id.StartsWith("FACE", StringComparison.Ordinal))
                face = id;
            else if (id.StartsWith("TAIL", StringComparison.Ordinal))
                tail = id;
            else if (
                id.StartsWith("Pack_", StringComparison.Ordinal) && PackLook.Of(id) is { } pack
            )
            {
                // A pack sets only the parts it has: one with a hat but an empty tail changes the
                // hat and leaves the tail chosen so far.
                if (pack.tail.Length > 0)
                    tail = pack.tail;
                if (pack.face.Length > 0)
                    face = pack.face;
                if (pack.hat.Length > 0)
                    hat = pack.hat;
            }
        }
        // An offer without a valid item ends here, with the old preview already gone and none in
        // its place.
        if (first is null)
            return;
        var rarity = new ChestRewardScreen.Reward(first.itemID, "").rarity;
        model = previewModels.MakeFacingPlayer(
            new RewardLook(
                ChestItemTypes.Equipment,
                rarity,
                first.itemID,
                colour,
                weapon,
                hat,
                face,
                tail
            ),
            playerPreview
        );
    }

    static bool OwnsAll(DailyStoreStats.DailyStoreElementStat offer)
    {
        var items = offer.items.Where(i => i is not null).ToList();
        // The count is checked because All is true for an empty list, which would make an offer
        // without valid items look owned.
        return items.Count > 0 && items.All(i => Inventory.GetItem(i!.itemID) is not null);
    }

    // An owned offer says so instead of showing a price that a click no longer charges.
    void ShowOwned(DailyStoreStats.DailyStoreElementStat offer)
    {
        bool owned = OwnsAll(offer);
        priceHierarchy?.SetActive(!owned);
        ownedHierarchy?.SetActive(owned);
    }

    void UpdateCost(DailyStoreStats.DailyStoreElementStat offer)
    {
        // For a video offer the price is the number of videos needed, so a price of 3 with 1
        // watched today shows 2.
        int shown =
            purchaseType == DailyStorePurchaseType.AD
                ? offer.price
                    - PlayerProfile.GetStatInt(PlayerProfileStats.DailyStoreAdsWatchedToday, 0)
                : offer.price;
        if (costText is not null)
            costText.Text = shown.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The order of the checks matters: ownership comes first so that an owned offer neither
    /// charges nor plays a video, and the video path returns before the currency check, which it
    /// could not pass without a currency.
    /// </summary>
    public void Purchase()
    {
        if (Offer is not { } offer || busy)
            return;
        if (OwnsAll(offer))
        {
            int count = offer.items.Count(i => i is not null);
            Popup(
                "ALREADY OWNED!",
                "YOU ALREADY OWN " + (count == 1 ? "THIS ITEM!" : "THESE ITEMS!"),
                "OK",
                PopupIDs.SingleOption,
                null
            );
            return;
        }
        if (purchaseType == DailyStorePurchaseType.AD)
        {
            // Done before the video, so that a count left from before the last refresh is cleared
            // and this video counts for the new day.
            DailyStore.CheckAdsWatchedReset(Clock.UtcNow);
            if (QuenloSdkManager.Instance is { } sdk)
            {
                // Raised before the call, so that OnAdvertComplete can lower it even if it is
                // called at once.
                busy = true;
                sdk.ShowAdVideo(OnAdvertComplete);
            }
            return;
        }
        lastPurchaseCost = offer.price;
        // A balance equal to the price is enough: 100 held buys an offer of 100.
        if (currencyType is { } c && Inventory.GetCurrencyCount(c) >= offer.price)
        {
            Audio.Play("UI_Select");
            Popup(
                "PURCHASE ITEM?",
                "ARE YOU SURE YOU WANT TO PURCHASE " + DisplayName(offer.name) + "?",
                "YES",
                PopupIDs.Default,
                OnPurchaseConfirm
            );
        }
        else
            Popup(
                "PURCHASE FAILED!",
                "YOU DON'T HAVE ENOUGH "
                    + Global.GetColouredCurrencyText(currencyType ?? CurrencyTypes.Gems, out _)
                    + " TO PURCHASE THIS!",
                "OK",
                PopupIDs.SingleOption,
                null
            );
    }

    /// <summary>
    /// Runs when the player accepts the popup. Only the offer's type is passed on; the result comes
    /// back through the two callbacks.
    /// </summary>
    public void OnPurchaseConfirm()
    {
        if (busy)
            return;
        busy = true;
        PlayfabManager.instance?.DailyStorePurchase(
            purchaseType,
            OnPurchaseSucceeded,
            OnPurchaseFailed
        );
        busy = false;
    }

    public void OnAdvertComplete(QuenloAdvertState state)
    {
        // Lowered whatever the result, so a video that did not count can be tried again.
        busy = false;
        if (StoreVideoResult.Handle(state, "DailyStoreAd", "DailyStoreAdResult"))
            OnAdvertSuccessful();
    }

    /// <summary>
    /// Counts one video and asks for the offer once the count reaches its price. With a price of 3
    /// and 2 watched, this call makes it 3 and starts the purchase.
    /// </summary>
    public void OnAdvertSuccessful()
    {
        if (Offer is not { } offer)
            return;
        PlayerProfile.AddStat(PlayerProfileStats.DailyStoreAdsWatchedToday, 1);
        // DailyStore.CheckAdsWatchedReset compares this time with the last refresh to decide
        // whether the count starts over.
        PlayfabPrefs.SetString(
            StaticStrings.PreferenceKeys.dailyStoreLastTimeAdsWatched,
            Helpers.TimeToString(Clock.UtcNow),
            true
        );
        if (
            PlayerProfile.GetStatInt(PlayerProfileStats.DailyStoreAdsWatchedToday, 0) >= offer.price
        )
            PlayfabManager.instance?.DailyStorePurchase(
                DailyStorePurchaseType.AD,
                OnPurchaseSucceeded,
                OnPurchaseFailed
            );
        UpdateCost(offer);
    }

    /// <summary>
    /// Marks each item received as new, then brings the open menus up to date. The name comes from
    /// the callback, while the verb depends on this element's type, since a video offer is not
    /// bought.
    /// </summary>
    public void OnPurchaseSucceeded(List<ItemInfo> items, string offerName)
    {
        string verb = purchaseType == DailyStorePurchaseType.AD ? "OBTAINED" : "PURCHASED";
        Popup(
            "PURCHASE SUCCESSFUL!",
            "YOU HAVE SUCCESSFULLY " + verb + " THE " + DisplayName(offerName),
            "OK",
            PopupIDs.SingleOption,
            null
        );
        var nav = MenuManager.instance?.scrollNav;
        foreach (var item in items)
        {
            EconomyLinks.NewItemSeen(item.ItemId);
            // The main navigation's badge must show the new item without waiting for a menu change.
            var badge = item.ItemId.StartsWith("RUNE", StringComparison.Ordinal)
                ? nav?.notiIconUpgrades
                : nav?.notiIconLoadout;
            if (badge is not null)
                NotiIconWithChildren.RaiseInitDelegate(badge);
        }
        // Switches the price to the owned look in place, without a new Populate and so without
        // rebuilding the preview.
        if (Offer is { } offer)
            ShowOwned(offer);
        // The loadout lists are rebuilt only if that menu exists.
        if (SelectionMenuEquipment.Instance is { } loadout)
        {
            loadout.PopulateItemsList();
            loadout.UpdateNotificationIcons();
        }
    }

    public void OnPurchaseFailed() =>
        Popup(
            "PURCHASE FAILED!",
            "THERE WAS A PROBLEM PURCHASING THE ITEM.",
            "OK",
            PopupIDs.SingleOption,
            null
        );

    /// <summary>
    /// The element's popups all pass through here; without a menu manager the message is dropped.
    /// Notices that need no answer pass null for confirm.
    /// </summary>
    static void Popup(
        string title,
        string message,
        string button,
        PopupIDs layout,
        Action? confirm
    ) =>
        Popups?.PopupOrQueue(
            new PopupInfo(title, null, message, button, layout, confirm, null, null),
            true
        );
}
