/*
 * Builds the daily store window out of four offer cards and a countdown. Build makes the window
 * through Kit.Window, whose callback fills it and hands the finished widgets to the
 * DailyStoreScreen. Offer makes one card and returns its DailyStoreElement for the screen, while
 * the card itself comes back through the out parameter so that Build can lay the four in a row. A
 * press on a card's button goes straight to that element's Purchase.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The daily store: four offer cards, each with its look on a turning blob and a price button, and the countdown.</summary>
public static class DailyStoreContent
{
    public const string TemplateName = "DailyStore";
    const float CardWidth = 330;
    const float CardHeight = 470;
    const int PreviewLayer = 22;

    public static SceneObject Build()
    {
        DailyStoreScreen? store = null;
        var window = Kit.Window<DailyStoreScreen>(
            TemplateName,
            "DAILY_STORE_TITLE",
            out var screen,
            s =>
            {
                store = s;
                var clock = Kit.Row(
                    Kit.Unit * 2,
                    Kit.Icon("clock", 48),
                    Kit.Label("DAILY_STORE_NEW_IN", 30, name: "NewIn")
                );
                var time = Kit.Label(null, 36, name: "Time", colour: Palette.Gold);
                time.Wrap = false;
                time.Preferred(200, 48);
                // The time label joins the clock row after the row is made, because the screen
                // also needs a reference to it for the countdown.
                Ui.Attach(time, clock.Owner);
                s.timeUntilItemsText = time;
                s.packPanel = Offer(DailyStorePurchaseType.PACK, "gem", 3, out var pack);
                s.adPanel = Offer(DailyStorePurchaseType.AD, "video", 1, out var ad);
                s.coinPanel = Offer(DailyStorePurchaseType.COIN, "coin", 0, out var coin);
                s.gemPanel = Offer(DailyStorePurchaseType.GEM, "gem", 2, out var gem);
                // Four cards of 330 take 1320 of the window's 1520, which leaves 200 for the gaps
                // and the margins. A fifth card or a wider one needs the window's width changed
                // too.
                var row = Kit.Row(Kit.Unit * 3, pack, ad, coin, gem);
                return Kit.Column(clock, row);
            },
            width: CardWidth * 4 + 200
        );
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        window.AddComponent(new Panel { id = PanelID.DailyStore });
        return window;
    }

    static DailyStoreElement Offer(
        DailyStorePurchaseType type,
        string icon,
        int rarity,
        out SolidRect card
    )
    {
        var title = Kit.Line(null, 32, name: "Title");
        title.Preferred(height: 44);
        var view = Ui.Create("Preview").Owner.AddComponent<ModelView>();
        view.Preferred(CardWidth - 60, 250);
        view.Layer = PreviewLayer;
        var holder = new SceneObject("PreviewHolder");
        view.Show(holder, new Vector3(0, 10, 0));
        holder.Transform.LocalScale = new Vector3(95);
        var cost = Kit.Label(null, 40, name: "Cost");
        cost.Wrap = false;
        cost.Preferred(120, 60);
        // Named by its offer, so that a player's script can press one card's button among the four.
        var buy = Kit.SlabButton(
            "Buy" + type,
            type == DailyStorePurchaseType.AD ? Kit.ConfirmStyle : Kit.InfoStyle,
            null,
            null,
            null,
            CardWidth - 70,
            96
        );
        // The button's own text is hidden because the price row and the owned row are laid over
        // its face instead.
        buy.Owner.FindDeep("Text")?.SetActive(false);
        var face = buy.Owner.FindDeep("Face")!.GetComponent<Widget>()!;
        var price = Kit.Row(Kit.Unit, Kit.Icon(icon, 52), cost).Under(face).Stretched(12, 0, 12, 0);
        var ownedText = Kit.Label("DAILY_STORE_OWNED", 34, name: "Owned");
        ownedText.Wrap = false;
        ownedText.Preferred(150, 60);
        var owned = Kit.Row(Kit.Unit, Kit.Icon("check", 44), ownedText)
            .Under(face)
            .Stretched(12, 0, 12, 0);
        // Both rows fill the same face, so only the price starts visible. The element receives
        // both owners and can swap them.
        owned.Owner.SetActive(false);
        card = Kit.Card(rarity, title, view, buy).Preferred(CardWidth, CardHeight);
        var element = card.Owner.AddComponent(
            new DailyStoreElement
            {
                purchaseType = type,
                name = title,
                costText = cost,
                priceHierarchy = price.Owner,
                ownedHierarchy = owned.Owner,
                playerPreview = holder,
                previewModels = RewardModels.Shared,
            }
        );
        // The button is built without a handler because Purchase belongs to the element, which
        // needs the button's price and owned rows before it can be made.
        buy.Quiet().OnClick.AddListener(element.Purchase);
        return element;
    }
}
