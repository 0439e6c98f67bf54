/*
 * Covers the daily store: the refresh countdown, loading of today's offers, the weighted chest
 * drop, buying with gems or videos, translated offer names and the menu badges raised by a
 * purchase. Purchase tests load DailyStoreStats, put a PlayfabManager in the logged-in state and
 * then call a DailyStoreElement's handlers directly in place of button presses and advert results.
 * Inventory, localisation, log and badge events are static, so each test builds its own EconomyRig
 * where it needs one and undoes its subscriptions and language changes.
 */
using Vantor.Game.Core;
using Vantor.Game.Economy;

namespace Vantor.Game.Tests.Economy;

[Collection("Engine")]
public sealed class DailyStoreTests
{
    static DateTime Utc(int h, int m, int s, int ms = 0) =>
        new(2026, 3, 14, h, m, s, ms, DateTimeKind.Utc);

    /// <summary>
    /// Half a second before midnight reads 00:00:00 because fractions are cut off, not rounded up.
    /// Midnight itself starts a full day and reads 24:00:00. From 18:30:05 there remain 5 h 29 min
    /// 55 s.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 59, 500, "00:00:00")]
    [InlineData(0, 0, 0, 0, "24:00:00")]
    [InlineData(18, 30, 5, 0, "05:29:55")]
    public void The_countdown_runs_to_midnight_utc(int h, int m, int s, int ms, string text) =>
        Assert.Equal(
            text,
            DailyStore.Countdown(DailyStore.GetTimeUntilNextStoreRefresh(Utc(h, m, s, ms)))
        );

    [Fact]
    public void The_store_is_the_last_row_and_feeds_the_purchase()
    {
        using var rig = new EconomyRig();
        var logged = new List<string>();
        void Sink(Vantor.Platform.LogLevel level, string text) => logged.Add(text);
        // The sink listens only while the table loads, so messages from other steps cannot affect
        // the check.
        Vantor.Platform.Log.Written += Sink;
        DailyStoreStats.Instance.Load(false);
        Vantor.Platform.Log.Written -= Sink;
        // The header row is no offer: reading it would log its column names as bad prices.
        Assert.DoesNotContain(logged, t => t.Contains("Could not parse"));
        // This is the route by which purchase code asks for an offer; it must hand out the same
        // name and price as the loaded store.
        var offer = CoreLinks.DailyStoreOffer(DailyStorePurchaseType.AD)!;
        var store = DailyStoreStats.Instance.todaysStore!;
        Assert.Equal(store.ad.name, offer.Name);
        Assert.Equal(store.ad.price, offer.Price);
        // Item entries can be null, so this proves that each id in all four offers was resolved to
        // a catalog row.
        Assert.All(
            new[] { store.pack, store.ad, store.coin, store.gem },
            o => Assert.All(o.items, i => Assert.NotNull(i))
        );
    }

    /// <summary>
    /// Upper bounds are inclusive: 60 still belongs to the common row and 61 starts the rare one. A
    /// draw of 100 gives Legendary, while 101 gives Rare again.
    /// </summary>
    [Theory]
    [InlineData(60, CurrencyTypes.CommonChests)]
    [InlineData(61, CurrencyTypes.RareChests)]
    [InlineData(98, CurrencyTypes.EpicChests)]
    [InlineData(100, CurrencyTypes.LegendaryChests)]
    [InlineData(101, CurrencyTypes.RareChests)]
    public void A_drop_draw_picks_the_row_whose_weight_covers_it(int a, CurrencyTypes chest)
    {
        using var rig = new EconomyRig();
        ChestDrop.Instance.Load(false);
        Assert.Equal(chest, ChestDrop.Instance.ChestForDraw(a));
    }

    [Fact]
    public void A_second_confirm_of_an_owned_offer_charges_nothing()
    {
        using var rig = new EconomyRig();
        DailyStoreStats.Instance.Load(false);
        var account = new Vantor.Platform.SceneObject("Playfab").AddComponent<PlayfabManager>();
        account.loginState = PlayfabManager.LoginState.LOGGED_IN;
        var offer = DailyStoreStats.Instance.todaysStore!.gem;
        // Three times the price leaves enough for a second charge, so the second confirm has to
        // stop because the offer is owned and not because gems ran out.
        EconomyRig.Inventory.AddCurrency(CurrencyTypes.Gems, offer.price * 3);
        var element = new Vantor.Platform.SceneObject("Offer").AddComponent(
            new DailyStoreElement { purchaseType = DailyStorePurchaseType.GEM }
        );

        element.OnPurchaseConfirm();
        element.OnPurchaseConfirm();

        // One charge leaves two prices. Two charges would leave only one.
        Assert.Equal(offer.price * 2, EconomyRig.Inventory.GetCurrencyCount(CurrencyTypes.Gems));
        Assert.All(
            offer.items,
            i => Assert.Equal(1, EconomyRig.Inventory.GetTotalMatchingInventoryItems(i!.itemID))
        );
    }

    /// <summary>
    /// A PACK name is looked up with the _DISPLAYNAME suffix and an AD name with the offer prefix.
    /// AD therefore shows Pack_Wizard raw, although a pack translation exists. A name without a
    /// matching term is shown unchanged.
    /// </summary>
    [Theory]
    [InlineData(DailyStorePurchaseType.PACK, "Pack_Wizard", "巫师套装")]
    [InlineData(DailyStorePurchaseType.AD, "Pack_Wizard", "Pack_Wizard")]
    [InlineData(DailyStorePurchaseType.AD, "Moustache", "胡子")]
    [InlineData(DailyStorePurchaseType.GEM, "Unnamed Offer", "Unnamed Offer")]
    public void An_offer_reads_as_its_translated_name_in_title_and_popups(
        DailyStorePurchaseType type,
        string offerName,
        string shown
    )
    {
        using var rig = new EconomyRig();
        Vantor.Platform.Localisation.Localisation.SetTerms(
            "zh",
            new Dictionary<string, string>
            {
                ["Pack_Wizard_DISPLAYNAME"] = "巫师套装",
                [DailyStoreElement.OfferTermPrefix + "Moustache"] = "胡子",
            }
        );
        Vantor.Platform.Localisation.Localisation.Language = "zh";
        try
        {
            var element = new Vantor.Platform.SceneObject("Offer").AddComponent(
                new DailyStoreElement { purchaseType = type }
            );
            Assert.Equal(shown, element.DisplayName(offerName));
        }
        finally
        {
            // Terms and language are static, so leaving them set would make later tests read
            // Chinese text.
            Vantor.Platform.Localisation.Localisation.Reset();
        }
    }

    [Fact]
    public void The_video_offer_counts_its_videos_down_and_gives_its_items_once_at_zero()
    {
        using var rig = new EconomyRig();
        DailyStoreStats.Instance.Load(false);
        var account = new Vantor.Platform.SceneObject("Playfab").AddComponent<PlayfabManager>();
        account.loginState = PlayfabManager.LoginState.LOGGED_IN;
        var offer = DailyStoreStats.Instance.todaysStore!.ad;
        // With a price of 1 the loop below would never see a count between full price and zero, so
        // the countdown would go untested.
        Assert.True(offer.price > 1, "the video offer asks for more than one video");
        var cost = Vantor
            .Platform.UI.Ui.Create("Cost")
            .Owner.AddComponent<Vantor.Platform.UI.Label>();
        var element = new Vantor.Platform.SceneObject("Offer").AddComponent(
            new DailyStoreElement
            {
                purchaseType = DailyStorePurchaseType.AD,
                costText = cost,
                priceHierarchy = new Vantor.Platform.SceneObject("Price"),
                ownedHierarchy = new Vantor.Platform.SceneObject("Owned"),
            }
        );
        element.Populate(offer);
        Assert.True(element.priceHierarchy!.ActiveSelf);
        Assert.False(element.ownedHierarchy!.ActiveSelf);
        // Evaluated afresh on each call, and true only when every item of the offer is in the
        // inventory.
        bool Owned() => offer.items.All(i => EconomyRig.Inventory.GetItem(i!.itemID) is not null);

        // For a price of 3 this runs with left at 2, 1 and 0. Before each video the items must
        // still be missing, and afterwards the label must show what is left, so the items can
        // arrive only with the last video.
        for (int left = offer.price - 1; left >= 0; left--)
        {
            Assert.False(Owned());
            element.OnAdvertSuccessful();
            Assert.Equal(
                left.ToString(System.Globalization.CultureInfo.InvariantCulture),
                cost.Text
            );
        }
        Assert.True(Owned());
        Assert.False(element.priceHierarchy!.ActiveSelf);
        Assert.True(element.ownedHierarchy!.ActiveSelf);
        Assert.All(
            offer.items,
            i => Assert.Equal(1, EconomyRig.Inventory.GetTotalMatchingInventoryItems(i!.itemID))
        );
    }

    [Theory]
    [InlineData("RUNE_Attack_1", true)]
    [InlineData("HAT_Crown", false)]
    public void A_store_success_refreshes_the_navigation_badge_of_the_item(string id, bool rune)
    {
        using var rig = new EconomyRig();
        var root = new Vantor.Platform.SceneObject("Menu");
        var nav = root.AddComponent<Vantor.Game.Menus.MainMenuScrollNav>();
        nav.notiIconUpgrades = new Vantor.Platform.SceneObject(
            "Up",
            root
        ).AddComponent<Vantor.Game.Menus.NotiIconWithChildren>();
        nav.notiIconLoadout = new Vantor.Platform.SceneObject(
            "Load",
            root
        ).AddComponent<Vantor.Game.Menus.NotiIconWithChildren>();
        // The element is given no reference to the badges; the navigation is linked only through
        // the menu manager.
        root.AddComponent<Vantor.Game.Menus.MenuManager>().scrollNav = nav;
        var raised = new List<Vantor.Game.Menus.NotiIconWithChildren>();
        void Keep(Vantor.Game.Menus.NotiIconWithChildren b) => raised.Add(b);
        // The static event records which badges are raised. It is released in the finally block so
        // that later tests do not add to this list.
        Vantor.Game.Menus.NotiIconWithChildren.InitDelegate += Keep;
        try
        {
            var element = new Vantor.Platform.SceneObject(
                "Offer"
            ).AddComponent<DailyStoreElement>();
            element.OnPurchaseSucceeded([new ItemInfo { ItemId = id }], "Offer");
        }
        finally
        {
            Vantor.Game.Menus.NotiIconWithChildren.InitDelegate -= Keep;
        }
        // The lists must match exactly: a rune raises the upgrades badge, another item the loadout
        // badge, and neither raises both or the same one twice.
        Assert.Equal([rune ? nav.notiIconUpgrades : nav.notiIconLoadout], raised);
    }
}
