/*
 * Builds the store window and puts the buttons that open it on the menu's currency bar. Build
 * makes one card of free gems and one for each entry of CoinBundles; each card carries a
 * RestorePurchases component that holds its labels, item id and currencies, and the card's button
 * calls a method of that component. AddShortcuts is separate and works on a menu that already
 * exists, reaching the window through PanelID.IAP, the id Build gives it.
 */
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The gem store: the daily free gems and coin bundles for gems, and the currency bar's "+" ways into it.</summary>
public static class StoreContent
{
    public const string TemplateName = "IAP";
    const float CardWidth = 360;
    const float CardHeight = 470;

    /// <summary>The bundles the store sells, in their order on the shelf.</summary>
    static readonly (string id, string icon, int rarity, float iconSize)[] CoinBundles =
    [
        ("CoinPack_Small", "coin", 1, 170),
        ("CoinPack_Large", "coin", 3, 210),
    ];

    public static SceneObject Build()
    {
        var window = Kit.Window<StoreUI>(
            TemplateName,
            "STORE_TITLE",
            out _,
            _ =>
            {
                // The free card and the two bundles make three cards, which is the 3 in the
                // window's width below (360 * 3 + 260 = 1340). A new bundle needs that factor
                // raised with it.
                var cards = new List<Component> { FreeGems() };
                foreach (var (id, icon, rarity, size) in CoinBundles)
                    cards.Add(CoinBundle(id, icon, rarity, size));
                return Kit.Row(Kit.Unit * 4, [.. cards]);
            },
            width: CardWidth * 3 + 260
        );
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        window.AddComponent(new Panel { id = PanelID.IAP });
        return window;
    }

    static SolidRect FreeGems()
    {
        // These two labels start without text and are handed to the RestorePurchases component
        // below, so they must exist before it does.
        var reward = RewardLabel();
        var price = Kit.Line(null, 38, name: "Price");
        var take = Kit.SlabButton("Take", Kit.ConfirmStyle, null, null, null, CardWidth - 70, 100);
        // The button's own text is hidden because the price label takes its place on the face. A
        // missing "Text" is tolerated, but "Face" must exist, as the price has nowhere else to go.
        take.Owner.FindDeep("Text")?.SetActive(false);
        price.Under(take.Owner.FindDeep("Face")!.GetComponent<Widget>()!).Stretched(12, 0, 12, 0);
        var picture = Picture("gem", 190, Palette.Gem);
        var card = Kit.Card(
                2,
                Kit.Label("STORE_FREE_GEMS", 30, name: "Title"),
                picture,
                reward,
                take
            )
            .Preferred(CardWidth, CardHeight);
        // Despite its type's name, this component is what awards the free gems here: the button
        // runs its FreeAward, so the listener can only be added once it is made.
        var button = card.Owner.AddComponent(
            new RestorePurchases
            {
                m_itemId = RestorePurchases.FreeGemsBundle,
                m_txtPrice = price,
                m_txtReward = reward,
                currency = CurrencyTypes.Gems,
                RewardCurrency = CurrencyTypes.Gems,
                displayNameColour = Palette.Gem,
            }
        );
        take.OnClick.AddListener(button.FreeAward);
        return card;
    }

    static SolidRect CoinBundle(string id, string icon, int rarity, float size)
    {
        var reward = RewardLabel();
        var price = Kit.Line(null, 38, name: "Price");
        var buy = Kit.SlabButton("Buy", Kit.InfoStyle, null, null, null, CardWidth - 70, 100);
        buy.Owner.FindDeep("Text")?.SetActive(false);
        var face = buy.Owner.FindDeep("Face")!.GetComponent<Widget>()!;
        // Unlike the free card, the face holds a row, a gem icon and then the price, because coins
        // are paid for in gems.
        Kit.Row(Kit.Unit, Kit.Icon("gem", 56), price).Under(face).Stretched(12, 0, 12, 0);
        price.Flexible();
        var card = Kit.Card(
                rarity,
                Kit.Label("STORE_COINS", 30, name: "Title"),
                Picture(icon, size, Palette.Gold),
                reward,
                buy
            )
            .Preferred(CardWidth, CardHeight);
        // Paid in gems and rewarded in coins; the id from CoinBundles tells the component which
        // bundle this card stands for.
        var button = card.Owner.AddComponent(
            new RestorePurchases
            {
                m_itemId = id,
                m_txtPrice = price,
                m_txtReward = reward,
                currency = CurrencyTypes.Gems,
                RewardCurrency = CurrencyTypes.Coins,
                displayNameColour = Palette.Gold,
            }
        );
        buy.OnClick.AddListener(button.PurchaseByGem);
        return card;
    }

    static Label RewardLabel()
    {
        // The fixed height of 56 keeps the card's layout the same while the label has no text.
        var reward = Kit.Line(null, 40, name: "Reward", colour: Palette.Gold);
        reward.Preferred(height: 56);
        return reward;
    }

    /// <summary>The bundle's picture on a soft burst of its own colour.</summary>
    static Widget Picture(string icon, float size, Platform.Rendering.Colour glow)
    {
        // One holder of 300 by 220 for each picture, so icons of 170, 190 and 210 take up equal
        // room and the rows under them line up across the cards.
        var holder = Ui.Create("Picture").Sized(CardWidth - 60, 220);
        var burst = Kit.Icon("burst", 230, glow.WithAlpha(0.45f)).Under(holder).At(Anchors.Center);
        burst.Owner.AddComponent<TurnImage>();
        Kit.Icon(icon, size).Under(holder).At(Anchors.Center);
        return holder;
    }

    /// <summary>
    /// A "+" on the gem and coin amounts of the menu's currency bar opens the store; the bar turns them off while a
    /// chest opens or the store itself shows.
    /// </summary>
    public static void AddShortcuts(SceneObject menuRoot)
    {
        // A menu without a currency bar is left as it is. Call this once for a menu, since each
        // call adds another pair of badges.
        if (menuRoot.FindDeep("Currency")?.GetComponent<UICurrencyController>() is not { } bar)
            return;
        foreach (var pill in new[] { "Pill_gem", "Pill_coin" })
        {
            // A missing pill is skipped by itself, so the other one still gets its badge.
            if (bar.Owner.FindDeep(pill)?.GetComponent<Widget>() is not { } target)
                continue;
            // A small badge on the pill's lower right corner, clear of the amount's digits.
            var plus = Kit.RoundButton("plus", null, 44, Kit.ConfirmStyle)
                .Under(target)
                .At(Anchors.BottomRight, 16, -16);
            plus.Owner.Name = "StoreShortcut";
            plus.Opens(PanelID.IAP);
            bar.goToStoreButtons.Add(plus);
        }
    }
}
