using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>The chest screen: rays and glow behind a big 3D chest, the carousel, counts, open and buy buttons, the card and the prompt.</summary>
public static class ChestScreenContent
{
    public const string TemplateName = "ChestScreen";

    /// <summary>Where the video chest's button goes among the buttons shown before an opening.</summary>
    public const string VideoChestPlace = "VideoChestPlace";

    /// <summary>Canvas units the chest moves per unit of the chest camera's shake.</summary>
    const float ShakeScale = 60;

    /// <summary>How far the flat centre chest sits below its place, canvas units, to stand on its shadow.</summary>
    const float CentreChestDrop = 50;
    static readonly string[] TitleTerms =
    [
        "COMMON_CHEST",
        "RARE_CHEST",
        "EPIC_CHEST",
        "LEGENDARY_CHEST",
    ];

    public static SceneObject Build()
    {
        var rootWidget = Ui.Create(TemplateName).Stretched();
        var root = rootWidget.Owner;
        root.AddComponent<CanvasGroup>();
        root.AddComponent<PanelFade>();
        var screen = new ChestRewardScreen();

        // Backdrop: deep violet with a lighter heart where the chest stands.
        Kit.Solid("Backdrop", Colour.Hex("#2A1F5C"), 0, rootWidget, hits: true).Stretched();
        ChestStage.Heart(Colour.Hex("#6A55D8").WithAlpha(0.12f), rootWidget);
        ChestStage
            .Sprite("Vignette", "ui/vignette", 0, Palette.Ink.WithAlpha(0.7f), rootWidget)
            .Stretched();

        // Light behind the chest.
        var rays = root.AddComponent<ChestRays>();
        rays.StateOf = () => screen.state;
        rays.LookOf = () =>
            ChestLook.Of(
                screen.isOuhuangChest ? ChestTypes.Free : screen.chestType,
                screen.isOuhuangChest
            );
        rays.Owned = () =>
            Vantor.Game.Core.SaveGameBase<SaveGameInventory>.Instance.GetCurrencyCount(
                ChestRoll.CurrencyOf(screen.chestType)
            ) > 0;
        rays.RevealOf = () =>
        {
            foreach (var r in screen.rewards)
                if (r is not null && !r.RewardIsNull)
                    return r.rarity;
            return null;
        };
        ChestStage.Light(rays, rootWidget);

        // Carousel pictures: left, right, buffer and the flat centre one.
        screen.leftChestImage = CarouselPicture(
            "LeftChest",
            rootWidget,
            new Vector2(-640, 40),
            300,
            0.78f,
            0.6f,
            out var leftAnim,
            out screen.leftChestNotification,
            out screen.leftChestAmountText
        );
        screen.rightChestImage = CarouselPicture(
            "RightChest",
            rootWidget,
            new Vector2(640, 40),
            300,
            0.78f,
            0.6f,
            out var rightAnim,
            out screen.rightChestNotification,
            out screen.rightChestAmountText
        );
        screen.bufferImage = CarouselPicture(
            "BufferChest",
            rootWidget,
            new Vector2(640, 40),
            300,
            0.78f,
            0.6f,
            out var bufferAnim,
            out screen.bufferChestNotification,
            out screen.bufferChestAmountText
        );
        screen.centerChestImage = CarouselPicture(
            "CentreChest",
            rootWidget,
            ChestStage.ChestCentre,
            420,
            1,
            1,
            out var centreAnim,
            out _,
            out _
        );
        // The flat chest shown when there is none of a kind stands on the shadow the 3D one stands on.
        ((CarouselChestAnimator)centreAnim).Drop = CentreChestDrop;
        screen.leftChestAnimator = leftAnim;
        screen.rightChestAnimator = rightAnim;
        screen.bufferChestAnimator = bufferAnim;
        screen.centerChestAnimator = centreAnim;
        screen.leftCanvasGroup = screen.leftChestImage.Owner.AddComponent<CanvasGroup>();
        screen.rightCanvasGroup = screen.rightChestImage.Owner.AddComponent<CanvasGroup>();

        var view = ChestStage.Chest(root, rootWidget, rays, out var holder, out var chest);
        screen.camera3D = view;
        screen.cameraStartingOrthoSize = ChestStage.CameraStartSize;
        view.Owner.AddComponent(
            new Vantor.Game.Presentation.CameraShake
            {
                isChestCamera = true,
                otherThingsToShake = [new(ShakeScale, view.Stage.Transform)],
            }
        );
        screen.chestParentContainer = holder;
        screen.chestTemplate = chest;
        rays.Flash = ChestStage.Disc("Flash", 620, Colour.Clear, rootWidget);

        // Titles of the four kinds.
        for (int i = 0; i < 4; i++)
        {
            // Each kind's title wears its chest's colour.
            var title = ChestStage.Title(TitleTerms[i], (ChestTypes)i, rootWidget);
            title.Owner.AddComponent(new ChestScreenRarityTitle { type = (ChestTypes)i });
        }

        // Back and arrows.
        var back = Kit.RoundButton("home", null, 104)
            .Under(rootWidget)
            .At(Anchors.TopLeft, 88, -84);
        screen.backButton = back;
        back.OnClick.AddListener(
            back.Owner.AddComponent(
                new ChestFadeOutButton { panelToFadeTo = PanelID.MainMenu }
            ).FadeChest
        );
        screen.backButtonAnimator = back.Owner.AddComponent<PopAnimator>();

        // Count of the current kind.
        var countPlate = Kit.Plate("Count", 0.85f, 30)
            .Under(rootWidget)
            .Sized(200, 72)
            .At(Anchors.Center, 330, -150);
        Kit.Icon("chest", 64).Under(countPlate).At(Anchors.Left, 36, 2);
        var count = Kit.Label(null, 44, name: "Amount");
        count.Wrap = false;
        count.Under(countPlate).Stretched(70, 0, 16, 0);
        screen.centerChestAmountText = count;
        screen.centerChestNotification = countPlate.Owner;
        var countGroup = countPlate.Owner.AddComponent<CanvasGroup>();
        screen.chestQuantityLayout = countPlate.Owner.AddComponent(
            new PopAnimator { Group = countGroup, Breath = 0 }
        );

        // Before the opening: open and buy.
        var pre = Ui.Create("PreOpen", root).Stretched();
        screen.preOpenButtonContainer = pre.Owner;
        screen.preOpenHierarchy = Ui.Create("PreOpenHierarchy", root).Stretched().Owner;
        var leftArrow = Kit.RoundButton(
                "arrow_right",
                () => ChestRewardScreen.instance?.PreviousChestType(),
                92
            )
            .Under(pre)
            .At(Anchors.Center, -420, 40);
        leftArrow.Transform.LocalEulerAngles = new Vector3(0, 0, 180);
        Kit.RoundButton("arrow_right", () => ChestRewardScreen.instance?.NextChestType(), 92)
            .Under(pre)
            .At(Anchors.Center, 420, 40);
        var open = Kit.PrimaryButton(
                "CHEST_OPEN",
                () => ChestRewardScreen.instance?.AdvanceState(),
                "chest",
                460,
                136
            )
            .Under(pre)
            .At(Anchors.Bottom, 0, 150);
        screen.openChestButton = open;
        var openGroup = open.Owner.AddComponent<CanvasGroup>();
        screen.openButtonAnimator = open.Owner.AddComponent(new PopAnimator { Group = openGroup });
        // The button's two looks: its lit word and icon while a chest is owned, the same word dimmed on the
        // greyed face while none is, so the button still says what it would do.
        var openFace = open.Owner.FindDeep("Face")!;
        var lit = openFace.Transform.Children[openFace.Transform.Children.Count - 1].Owner;
        lit.Name = "HasChest";
        screen.hasChestButton = lit;
        var dimWord = Kit.Label("CHEST_OPEN", 52, colour: Colour.Hex("#F2F0F7"), name: "Text");
        dimWord.OutlineColour = Colour.Hex("#3A3650");
        dimWord.OutlineWidth = 4;
        dimWord.Wrap = false;
        dimWord.ShrinkToFit = true;
        var dim = Kit.Row(Kit.Unit, Kit.Icon("lock", 60), dimWord.Preferred(220, 80));
        dim.Owner.Name = "NoChest";
        Ui.Attach(dim, openFace);
        dim.Stretched(Kit.Unit * 2, 0, Kit.Unit * 2, 0);
        screen.noChestButton = dim.Owner;
        screen.noChestsHierarchy = NoChests(pre);
        // The video chest's offer stands left of the open button, as the buy button stands right of it.
        Ui.Create(VideoChestPlace, pre.Owner).Sized(380, 116).At(Anchors.BottomLeft, 250, 150);

        var buy = Kit.SlabButton("BuyButton", Kit.InfoStyle, null, null, null, 380, 116)
            .Under(pre)
            .At(Anchors.BottomRight, -250, 150);
        var purchase = buy.Owner.AddComponent<PurchaseChestButton>();
        purchase.button = buy;
        buy.OnClick.AddListener(purchase.Purchase);
        var buyFace = buy.Owner.FindDeep("Face")!;
        var buyWord = Kit.Line("CHEST_BUY", 36, name: "Buy").Preferred(120, 60);
        var costWord = Kit.Line(null, 40, name: "Cost", align: Align.Left).Preferred(120, 60);
        var buyRow = Kit.Row(Kit.Unit, buyWord, Kit.Icon("coin", 52), costWord);
        buyRow.Under(buyFace.GetComponent<Widget>()!).Stretched(16, 0, 16, 0);
        purchase.costIcon = buyRow.Owner.FindDeep("Icon_coin")!.GetComponent<Image>();
        purchase.costText = buyRow.Owner.FindDeep("Cost")!.GetComponent<Label>();
        // The text inside a slab was made for a term; the buy row takes its place.
        buy.Owner.FindDeep("Text")?.SetActive(false);
        var buyGroup = buy.Owner.AddComponent<CanvasGroup>();
        screen.buyButtonAnimator = buy.Owner.AddComponent(
            new PopAnimator { Group = buyGroup, Breath = 0 }
        );
        screen.buyChestButton = purchase;

        // After the opening: the card and the prompt.
        var post = Ui.Create("PostOpen", root).Stretched();
        screen.postOpenHierarchy = post.Owner;
        var cards = Ui.Create("Cards", post.Owner).Stretched();
        cards.Owner.AddComponent(
            new ZoomWithChest { View = view, BaseScale = ChestStage.CardScale }
        );
        screen.rewardCardParentContainer = cards.Owner;
        screen.rewardCardTemplate = () =>
            RewardCardContent.Build(
                ChestStage.ChestCentre + new Vector2(0, -60),
                ChestStage.ChestCentre + new Vector2(0, 10)
            );
        var prompt = Ui.Create("Prompt", post.Owner).Stretched();
        screen.postOpenButtonContainer = prompt.Owner;
        var buttons = prompt.Owner.AddComponent<ChestScreenButtons>();
        var next = Kit.ConfirmButton("CHEST_NEXT", buttons.NextChest, "chest", 440, 128)
            .Under(prompt)
            .At(Anchors.Bottom, 0, 130);
        // Named for what it does: it leaves the opening and goes back to the carousel.
        var okay = Kit.PrimaryButton("CHEST_OKAY", buttons.Back, "check", 440, 128)
            .Named("Back")
            .Under(prompt)
            .At(Anchors.Bottom, 0, 130);
        screen.nextChestButton = next;
        screen.okayButton = okay;
        post.Owner.SetActive(false);

        // Swipe over the carousel only, never over the buttons.
        root.AddComponent(
            new RotateChest { screenRelativeTouchArea = new Vector4(0, 0.14f, 1, 0.58f) }
        );

        // The curtain to leave through.
        var curtain = Kit.Solid("Curtain", Palette.Ink, 0, rootWidget, hits: false).Stretched();
        var curtainGroup = curtain.Owner.AddComponent<CanvasGroup>();
        curtainGroup.BlocksRaycasts = false;
        curtain.Owner.AddComponent(
            new ChestFadeOut { canvasGroup = curtainGroup, fadeTime = 0.25f }
        );

        root.AddComponent(screen);
        root.AddComponent(new Panel { id = PanelID.Chest });
        return root;
    }

    /// <summary>
    /// What the carousel shows while none of a kind is owned: why, on a callout under the title, with an information
    /// disc before the words, and an empty count where the count of owned chests stands.
    /// </summary>
    static SceneObject NoChests(Widget pre)
    {
        var noChests = Ui.Create("NoChests", pre.Owner).Stretched();
        // Under the title, clear of the chest picture and of the open button below it.
        var note = Kit.Plate("Note", 0.8f, 36)
            .Under(noChests)
            .Sized(1000, 72)
            .At(Anchors.Top, 0, -168);
        Kit.Solid("Edge", Palette.Info.WithAlpha(0.35f), 34, note.Widget).Stretched(3, 3, 3, 3);
        Kit.Solid("Face", Palette.Ink.WithAlpha(0.9f), 31, note.Widget).Stretched(6, 6, 6, 6);
        Kit.IconDisc("info", Palette.Info, 56).Under(note).At(Anchors.Left, 12, 0);
        var none = Kit.Line("CHEST_NONE", 32, colour: Colour.Hex("#E4DEFA"));
        none.Under(note).Stretched(80, 0, 32, 0);
        // The owned count's plate, empty: a dimmed chest and a red nought.
        var zero = Kit.Plate("NoneCount", 0.85f, 30)
            .Under(noChests)
            .Sized(200, 72)
            .At(Anchors.Center, 330, -150);
        Kit.Icon("chest", 64, Colour.White.WithAlpha(0.45f)).Under(zero).At(Anchors.Left, 36, 2);
        var count = Kit.Label(null, 44, colour: Palette.Danger, name: "Amount");
        count.Text = "0";
        count.Wrap = false;
        count.Under(zero).Stretched(70, 0, 16, 0);
        return noChests.Owner;
    }

    static Image CarouselPicture(
        string name,
        Widget parent,
        Vector2 position,
        float size,
        float scale,
        float alpha,
        out IStateAnimator animator,
        out SceneObject mark,
        out Label amount
    )
    {
        var image = ChestStage.Sprite(
            name,
            "ui/chest_rare",
            size,
            Colour.White.WithAlpha(alpha),
            parent
        );
        image.Widget.AnchoredPosition = position;
        image.Transform.LocalScale = new Vector3(scale, scale, 1);
        animator = image.Owner.AddComponent(new CarouselChestAnimator { Picture = image });
        var badge = Kit.Badge(out amount, "", 64).Under(image).At(Anchors.TopRight, -30, -30);
        mark = badge.Owner;
        mark.SetActive(false);
        return image;
    }
}
