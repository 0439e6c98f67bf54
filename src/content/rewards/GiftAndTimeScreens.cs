/*
 * Builds the mysterious gift window, the time reward window with its gem vault, their menu
 * buttons, and two video buttons. Register gives each builder to Templates; a builder lays out
 * widgets, stores them in a game component's fields and binds the buttons to that component's
 * methods. The gift button opens its screen through PanelManager directly, while the time button
 * goes through its controller, which gets the opening step as a delegate. Later siblings draw over
 * earlier ones, so the order of creation matters in both windows.
 */
using System.Numerics;
using Vantor.Content.Progression;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Rewards;

/// <summary>The mysterious gift (PanelID 45), the time reward (40), their menu buttons and the video-buff button.</summary>
static class GiftAndTimeScreens
{
    public const string GiftPanelTemplate = "Screen_MysteriousGiftPanel";
    public const string GiftButtonTemplate = "MysteriousGiftButton";
    public const string TimePanelTemplate = "Screen_TimeReward";
    public const string TimeButtonTemplate = "TimeRewardButton";
    public const string VideoChestButtonTemplate = "VideoChestButton";

    /// <summary>
    /// Must run before these keys are asked for. The buff button's key belongs to VideoBuffButton,
    /// so both sides share one constant.
    /// </summary>
    public static void Register()
    {
        Templates.Register(GiftPanelTemplate, BuildGift);
        Templates.Register(GiftButtonTemplate, BuildGiftButton);
        Templates.Register(TimePanelTemplate, BuildTime);
        Templates.Register(TimeButtonTemplate, BuildTimeButton);
        Templates.Register(VideoChestButtonTemplate, BuildVideoChestButton);
        Templates.Register(VideoBuffButton.TemplateName, BuildBuff);
    }

    static SceneObject BuildGift()
    {
        var window = Kit.Window(
            "MysteriousGiftPanel",
            "MYSTERIOUS_GIFT",
            out MysteriousGiftPanel panel,
            p =>
            {
                // The parts are fitted to 480: the tray takes the top 300, the count plate the
                // next 52, and the buttons begin 12 below that. The lower parts hang from the
                // bottom edge, so another height opens a gap or makes them overlap.
                var body = Ui.Create("Body").Preferred(height: 480);
                // A stage of three chests under a slow gold burst; veils lift from one chest after another.
                var tray = Kit.Solid("Tray", Palette.Ink.WithAlpha(0.28f), 36, body);
                tray.Widget.Place(
                    Anchors.Top,
                    new Vector2(0.5f, 1),
                    Vector2.Zero,
                    new Vector2(800, 300)
                );
                var burst = Kit.Icon("burst", 420, Palette.Gold.WithAlpha(0.22f)).Under(body);
                // Centred 150 down, the middle of the 300-high tray. It is made after the tray and
                // before the chests, so it shows between them.
                burst.Widget.Place(
                    Anchors.Top,
                    Anchors.Center,
                    new Vector2(0, -150),
                    new Vector2(420, 420)
                );
                burst.Owner.AddComponent<Economy.TurnImage>();
                // The fields receive each chest's veil, not the chest. Cards 220 wide at steps of
                // 250 leave gaps of 30, and 40 to the tray's sides.
                p.m_rareChestsMark = Chest(body, "chest_rare", 1, -250);
                p.m_epicChestsMark = Chest(body, "chest_epic", 2, 0);
                p.m_legendaryChestsMark = Chest(body, "chest_legendary", 3, 250);
                var pill = Kit.Solid("CountPlate", Palette.Ink.WithAlpha(0.8f), 26, body);
                pill.Widget.Place(
                    new Vector2(0.5f, 0),
                    new Vector2(0.5f, 0),
                    new Vector2(0, 128),
                    new Vector2(420, 52)
                );
                Kit.Icon("gift", 40).Under(pill.Widget).At(Anchors.Left, 20, 0);
                var count = Kit.Line(null, 30, name: "Count", colour: Palette.Gold);
                // The left inset of 72 clears the 40-wide gift icon, which starts at 20.
                count.Under(pill.Widget).Stretched(72, 0, 24, 0);
                p.m_cuttentCount = count;
                var open = Kit.PrimaryButton("GIFT_OPEN", p.OnOpenButtonDelegate, icon: "video");
                open.Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 20),
                        new Vector2(420, 96)
                    );
                p.m_OpenButton = open.Owner;
                // Takes exactly the place of the open button. The panel gets both objects so that
                // it can show the one that applies.
                var free = Kit.ConfirmButton("GIFT_FREE", p.OnFreeButtonDelegate, icon: "gift");
                free.Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 20),
                        new Vector2(420, 96)
                    );
                p.m_freeButton = free.Owner;
                return body;
            }
        );
        _ = panel;
        return ScreenPanel.AsPanel(window, PanelID.MysteriousGiftPanel);
    }

    /// <summary>
    /// One chest card on a soft shadow, with the veil the panel fades in and out: a dark cover and a gold
    /// question mark that hide the chest until the veil lifts.
    /// </summary>
    static CanvasGroup Chest(Widget body, string icon, int rarity, float x)
    {
        Kit.Solid("Shadow", Palette.Ink.WithAlpha(0.35f), 20, body)
            .Widget.Place(Anchors.Top, Anchors.Center, new Vector2(x, -262), new Vector2(190, 40));
        // The card spans 30 to 250 below the top and the shadow 242 to 282, so the card, made
        // second, hides the shadow's upper 8 units and the rest shows beneath it.
        var card = Kit.Card(rarity, Kit.Icon(icon, 150));
        card.Widget.Under(body)
            .Place(Anchors.Top, Anchors.Center, new Vector2(x, -140), new Vector2(220, 220));
        var veil = Kit.Solid("Veil", Palette.Ink.WithAlpha(0.78f), 24, card.Widget)
            .Stretched(5, 5, 5, 5)
            .Free();
        // Placed under the veil, not the card, so that it fades along with the dark cover.
        var mark = Kit.Label(null, 120, colour: Palette.Gold, name: "Mark").Under(veil.Widget);
        mark.Text = "?";
        mark.OutlineWidth = 6;
        mark.Stretched();
        // A CanvasGroup's alpha applies to everything beneath it, so the panel fades cover and
        // question mark with one value while the chest stays opaque.
        return veil.Owner.AddComponent<CanvasGroup>();
    }

    static SceneObject BuildGiftButton()
    {
        var button = Kit.IconButton(
            "gift",
            "GIFT_BUTTON",
            () => PanelManager.Instance?.EnableScreen(PanelID.MysteriousGiftPanel)
        );
        button.Owner.AddComponent<MysteriousGiftButtonCtrl>();
        return button.Owner;
    }

    static SceneObject BuildTime()
    {
        var window = Kit.Window(
            "TimeRewardPanel",
            "TIME_REWARD",
            out TimeRewardPanel panel,
            p =>
            {
                // From the top: the case to 356, the countdown row from 360 to 412, the buttons
                // from 424 to 520. Widening one of them means moving its neighbours.
                var body = Ui.Create("Body").Preferred(height: 540);
                // Comes first so that the balance plate is drawn over the case and the halo.
                Vault(body);
                // The bank's balance on an ink plate, like a currency pill but the size of the screen's news.
                var plate = Kit.Solid("Balance", Palette.Ink.WithAlpha(0.82f), 36, body);
                plate.Widget.Place(
                    Anchors.Top,
                    new Vector2(0.5f, 1),
                    new Vector2(0, -262),
                    new Vector2(340, 80)
                );
                // Each inner layer's corner radius is the plate's 36 less its inset, 33 here and
                // 30 for the face, which keeps the rims evenly thick around the corners.
                Kit.Solid("Edge", Palette.Gem.WithAlpha(0.35f), 33, plate.Widget)
                    .Stretched(3, 3, 3, 3);
                Kit.Solid("Face", Palette.Ink.WithAlpha(0.9f), 30, plate.Widget)
                    .Stretched(6, 6, 6, 6);
                Kit.Icon("gem", 96).Under(plate.Widget).At(Anchors.Left, 10, 2);
                var count = Kit.Line(null, 60, name: "Count", colour: Palette.Gem);
                count.OutlineWidth = 5;
                // Starts at 110, just past the gem, which is 96 wide and begins at 10.
                count.Under(plate.Widget).Stretched(110, 0, 24, 0);
                p.countLabel = count;
                // What the next step brings and when: a clock, the countdown and the step's gems on a pill.
                var nextTime = NextTime();
                var next = Kit.Row(
                    Kit.Unit * 2,
                    Kit.Icon("clock", 40),
                    nextTime,
                    StepGems(out var step)
                );
                // Relies on Kit.Row having added a RowLayout; without one this line would throw.
                next.Owner.GetComponent<RowLayout>()!.ChildAlignment = Align.Center;
                next.Under(body)
                    .Place(
                        Anchors.Top,
                        new Vector2(0.5f, 1),
                        new Vector2(0, -360),
                        new Vector2(760, 52)
                    );
                // The whole row is handed over, so clock, countdown and pill can be hidden
                // together.
                p.nextStepGroup = next.Owner;
                p.nextTimeLabel = nextTime;
                p.nextRewardLabel = step;
                var claim = Kit.ConfirmButton(
                    "DAILYBLOCKBTN_RECEIVEING",
                    p.OnCommonReceiveDelegate,
                    icon: "check"
                );
                claim
                    .Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 20),
                        new Vector2(300, 96)
                    );
                // Handed over as a Widget, so the panel can also move it. Centred, it spans -150
                // to 150, and the video button spans 10 to 330, so the two only fit side by side
                // once this one is shifted left.
                p.claimButton = claim.Widget;
                // Takes the button's first label, hidden ones included, so the panel can change
                // the caption.
                p.claimLabel = claim.Owner.GetComponentInChildren<Label>(true);
                var video = Kit.PrimaryButton(
                    "TripleReceive",
                    p.OnTripleReceiveDelegate,
                    icon: "video"
                );
                video
                    .Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(170, 20),
                        new Vector2(320, 96)
                    );
                p.videoButton = video.Owner;
                p.videoLabel = video.Owner.GetComponentInChildren<Label>(true);
                return body;
            },
            onClose: () => PanelManager.Instance?.DisableScreen(PanelID.TimeReward)
        );
        // The panel can close its own screen through this, with the same effect as the window's
        // close button. The manager is looked up on each call, and a missing one is ignored.
        panel.transitions = () => PanelManager.Instance?.DisableScreen(PanelID.TimeReward);
        return ScreenPanel.AsPanel(window, PanelID.TimeReward);
    }

    /// <summary>
    /// The vault: a gem-framed case with a pink glow at its top, a slow burst behind a round well, the gem floating
    /// in it among twinkling sparks, and a heap of gems on either side of the balance.
    /// </summary>
    static void Vault(Widget body)
    {
        // The case holds the vault and the balance together as one object, framed in the gems' own pink.
        var tray = Kit.Solid("Tray", Palette.Ink, 40, body);
        // The height of 356 reaches 14 below the balance plate, which ends at 342, so the case
        // frames both.
        tray.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, 0),
            new Vector2(720, 356)
        );
        // Puts the case behind everything else in the body, whatever has been added before it.
        tray.Transform.SetAsFirstSibling();
        // Again the radius follows the inset: 40 - 4 = 36 here and 40 - 12 = 28 for the inner
        // face.
        Kit.Solid("Frame", Kit.Darker(Palette.Gem, 0.7f), 36, tray.Widget).Stretched(4, 4, 4, 4);
        Kit.Solid("Inner", Kit.Darker(Palette.Panel, 0.72f), 28, tray.Widget)
            .Stretched(12, 12, 12, 12);
        var glow = Kit.Solid("Glow", Palette.Gem.WithAlpha(0.14f), 24, tray.Widget);
        // The anchors cover the case's upper half, and the offsets pull it in by 20 at the left,
        // right and top. In a case of 720 by 356 that gives a glow of 680 by 158.
        glow.Widget.AnchorMin = new Vector2(0, 0.5f);
        glow.Widget.AnchorMax = Vector2.One;
        glow.Widget.OffsetMin = new Vector2(20, 0);
        glow.Widget.OffsetMax = new Vector2(-20, -20);
        GemHeap(tray.Widget, -1);
        GemHeap(tray.Widget, 1);

        // A child of the body, not of the case, and created after it, so the vault is drawn in
        // front.
        var stage = Ui.Create("Vault", body.Owner);
        stage.Place(Anchors.Top, new Vector2(0.5f, 1), new Vector2(0, 0), new Vector2(280, 256));
        Kit.Solid("Halo", Palette.Gem.WithAlpha(0.16f), 150, stage)
            .Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(300, 300));
        // At 360 across it shows all round the well of 208, which is added next and covers its
        // middle.
        var burst = Kit.Icon("burst", 360, Palette.Gem.WithAlpha(0.42f))
            .Under(stage)
            .At(Anchors.Center);
        burst.Owner.AddComponent<Economy.TurnImage>();
        // A radius of half the side makes a circle: 104 for 208. Ring and inner disc follow with
        // 196 / 2 = 98 and 172 / 2 = 86.
        var well = Kit.Solid("Well", Palette.Ink, 104, stage);
        well.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(208, 208));
        Kit.Solid("Ring", Palette.Gem, 98, well.Widget).Stretched(6, 6, 6, 6);
        Kit.Solid("Inner", Kit.Darker(Palette.Panel, 0.6f), 86, well.Widget)
            .Stretched(18, 18, 18, 18);
        // Anchored at 78% of the well's height, about 58 units above its centre, to look like
        // light on the upper glass.
        Kit.Solid("Shine", Colour.White.WithAlpha(0.12f), 40, well.Widget)
            .Widget.Place(
                new Vector2(0.5f, 0.78f),
                Anchors.Center,
                Vector2.Zero,
                new Vector2(120, 36)
            );
        var gem = Kit.Icon("gem", 176).Under(stage).At(Anchors.Center, 0, 6);
        gem.Owner.AddComponent(
            new Vantor.Game.Core.PulseScaler { speed = TipPulse.Speed, scaleMult = 1.06f }
        );
        // Sparks breathe out of step with each other, so the vault glitters rather than blinks.
        foreach (var (x, y, size, speed) in Sparks)
        {
            var spark = Kit.Icon("star", size, Colour.White.WithAlpha(0.9f))
                .Under(stage)
                .At(Anchors.Center, x, y);
            spark.Owner.AddComponent(
                new Vantor.Game.Core.PulseScaler { speed = speed, scaleMult = 1.3f }
            );
        }
    }

    /// <summary>
    /// Offsets from the vault's centre, then size and pulse speed. Each spark lies outside the
    /// well's radius of 104, the nearest centre being about 139 away, and each speed differs; keep
    /// both when adding one.
    /// </summary>
    static readonly (float x, float y, float size, float speed)[] Sparks =
    [
        (-124, 86, 48, 3.1f),
        (128, 60, 36, 4.3f),
        (-104, -92, 32, 3.7f),
        (116, -80, 44, 2.7f),
    ];

    /// <summary>A little heap of gems in a lower corner of the case, on <paramref name="side"/> -1 (left) or 1.</summary>
    static void GemHeap(Widget tray, int side)
    {
        // The side's sign mirrors the heap. For -1 it is anchored bottom left and moved +100, for
        // 1 bottom right and moved -100, so both stand 25 to 175 in from their edge. Pass only -1
        // or 1: with 0 the heap would sit centred on the right corner.
        var heap = Ui.Create(side < 0 ? "HeapLeft" : "HeapRight", tray.Owner);
        heap.Place(
            side < 0 ? Anchors.BottomLeft : Anchors.BottomRight,
            new Vector2(0.5f, 0),
            new Vector2(-side * 100, 36),
            new Vector2(150, 110)
        );
        Kit.Solid("Shadow", Palette.Ink.WithAlpha(0.35f), 14, heap)
            .Widget.Place(Anchors.Bottom, Anchors.Center, new Vector2(0, 24), new Vector2(124, 22));
        // Multiplying by side puts this gem towards the middle of the case and the slightly
        // smaller one towards its edge in both heaps. The largest is added last and lies on top.
        Kit.Icon("gem", 64).Under(heap).At(Anchors.Bottom, -38 * side, 30);
        Kit.Icon("gem", 58).Under(heap).At(Anchors.Bottom, 40 * side, 28);
        Kit.Icon("gem", 76).Under(heap).At(Anchors.Bottom, 0, 62);
    }

    static Label NextTime()
    {
        var label = Kit.Label(null, 28, FontFace.SemiBold, colour: Palette.Stone, name: "NextTime");
        // Keeps the countdown on one line, since its row is only 52 high.
        label.Wrap = false;
        return label;
    }

    /// <summary>The gems one step of the bank adds, on a small pink-edged pill.</summary>
    static Widget StepGems(out Label amount)
    {
        // Made without a parent because the caller's Kit.Row takes it in. The width of 132 is
        // fully used: plus sign 12 to 36, amount 36 to 80, gem 80 to 124, and 8 to spare. A wider
        // amount needs a wider pill.
        var pill = Kit.Solid("StepGems", Palette.Ink.WithAlpha(0.8f), 22, null).Preferred(132, 48);
        Kit.Solid("Edge", Palette.Gem.WithAlpha(0.3f), 20, pill.Widget).Stretched(2, 2, 2, 2);
        var plus = Kit.Label(null, 28, colour: Palette.Gem, name: "Plus");
        plus.Text = "+";
        plus.Under(pill.Widget)
            .Widget.Place(Anchors.Left, Anchors.Left, new Vector2(12, 0), new Vector2(24, 44));
        amount = Kit.Line(null, 28, align: Align.Left, colour: Palette.Gem, name: "StepAmount");
        amount
            .Under(pill.Widget)
            .Widget.Place(Anchors.Left, Anchors.Left, new Vector2(36, 0), new Vector2(44, 44));
        Kit.Icon("gem", 44).Under(pill.Widget).At(Anchors.Right, -8, 0);
        return pill.Widget;
    }

    static SceneObject BuildTimeButton()
    {
        // Assigned once the button exists; the click handler captures the variable and so finds
        // the controller by the time it is pressed.
        TimeRewardBtnCtrl? ctrl = null;
        var button = Kit.IconButton("clock", "TIME_REWARD", () => ctrl?.OnTimeRewardBtnDelegate());
        // Adds the data manager only when there is none, so building the button again does not add
        // a second. It comes before the controller, and as a component of the button it goes when
        // the button does.
        if (TimeRewardDataManager.Instance is null)
            button.Owner.AddComponent<TimeRewardDataManager>();
        ctrl = button.Owner.AddComponent<TimeRewardBtnCtrl>();
        // Label and image are looked up before the badge and the time label are added, so neither
        // of those can be picked up instead.
        ctrl.titleText = button.Owner.GetComponentInChildren<Label>(true);
        ctrl.icon = button.Owner.GetComponentInChildren<Image>(true);
        // Half and full share the gem picture, so the icon alone tells only empty from not empty.
        ctrl.icnState_empty = "ui/clock";
        ctrl.icnState_half = "ui/gem";
        ctrl.icnState_full = "ui/gem";
        var badge = Kit.Badge(out _, "!", 44).Under(button.Widget).At(new Vector2(1, 1), -8, -8);
        ctrl.notificationObj = badge.Owner;
        var time = Kit.Label(null, 24, name: "Time");
        time.Wrap = false;
        time.OutlineWidth = 3;
        // Hangs 4 units below the button: the label's top edge is pinned to the button's bottom
        // edge.
        time.Under(button.Widget)
            .Widget.Place(
                new Vector2(0.5f, 0),
                new Vector2(0.5f, 1),
                new Vector2(0, -4),
                new Vector2(160, 32)
            );
        ctrl.timeText = time;
        // The controller decides when to open the screen; this only tells it how.
        ctrl.transitions = () => PanelManager.Instance?.EnableScreen(PanelID.TimeReward);
        return button.Owner;
    }

    static SceneObject BuildVideoChestButton()
    {
        TimeRewardBtn? ctrl = null;
        var button = Kit.PrimaryButton(
            "OuhuangChest",
            () => ctrl?.ClickTimeReward(),
            icon: "video"
        );
        ctrl = button.Owner.AddComponent<TimeRewardBtn>();
        // This is the button's own caption, so a time written here replaces the text.
        ctrl.timeSpan = button.Owner.GetComponentInChildren<Label>(true);
        return button.Owner;
    }

    static SceneObject BuildBuff()
    {
        VideoBuffButton? ctrl = null;
        var button = Kit.PrimaryButton("VIDEO_BUFF", () => ctrl?.BuffButtonClick(), icon: "video");
        ctrl = button.Owner.AddComponent<VideoBuffButton>();
        // As with the chest button, the component gets the caption itself and can rewrite it.
        ctrl.text = button.Owner.GetComponentInChildren<Label>(true);
        return button.Owner;
    }
}
