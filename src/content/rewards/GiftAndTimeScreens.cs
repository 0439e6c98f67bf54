using System.Numerics;
using Vantor.Content.Progression;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;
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
                var body = Ui.Create("Body").Preferred(height: 460);
                p.m_rareChestsMark = Chest(body, "chest_rare", 1, -250);
                p.m_epicChestsMark = Chest(body, "chest_epic", 2, 0);
                p.m_legendaryChestsMark = Chest(body, "chest_legendary", 3, 250);
                var count = Kit.Label(null, 34, name: "Count", colour: Palette.Stone);
                count.Wrap = false;
                count
                    .Under(body)
                    .Widget.Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 130),
                        new Vector2(600, 50)
                    );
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

    static CanvasGroup Chest(Widget body, string icon, int rarity, float x)
    {
        var card = Kit.Card(rarity, Kit.Icon(icon, 140));
        card.Widget.Under(body)
            .Place(Anchors.Center, Anchors.Center, new Vector2(x, 80), new Vector2(220, 220));
        return card.Owner.AddComponent<CanvasGroup>();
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
                var body = Ui.Create("Body").Preferred(height: 420);
                Kit.Icon("gem", 150).Under(body).At(Anchors.Top, 0, -10);
                var count = Kit.Label(null, 64, name: "Count", colour: Palette.Gem);
                count.Wrap = false;
                count.OutlineWidth = 5;
                count
                    .Under(body)
                    .Widget.Place(
                        Anchors.Center,
                        Anchors.Center,
                        new Vector2(0, 10),
                        new Vector2(500, 80)
                    );
                p.countLabel = count;
                var next = Ui.Create("NextStep").Under(body);
                next.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, -60),
                    new Vector2(700, 50)
                );
                p.nextStepGroup = next.Owner;
                var nextTime = Kit.Label(null, 28, colour: Palette.Stone, name: "NextTime");
                nextTime.Wrap = false;
                nextTime.Under(next).Stretched(0, 0, 0, 0);
                p.nextTimeLabel = nextTime;
                var claim = Kit.ConfirmButton(
                    "DAILYBLOCKBTN_RECEIVEING",
                    p.OnCommonReceiveDelegate
                );
                claim
                    .Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 20),
                        new Vector2(300, 96)
                    );
                p.claimButton = claim.Widget;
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
        panel.transitions = () => PanelManager.Instance?.DisableScreen(PanelID.TimeReward);
        return ScreenPanel.AsPanel(window, PanelID.TimeReward);
    }

    static SceneObject BuildTimeButton()
    {
        TimeRewardBtnCtrl? ctrl = null;
        var button = Kit.IconButton("clock", "TIME_REWARD", () => ctrl?.OnTimeRewardBtnDelegate());
        if (TimeRewardDataManager.Instance is null)
            button.Owner.AddComponent<TimeRewardDataManager>();
        ctrl = button.Owner.AddComponent<TimeRewardBtnCtrl>();
        ctrl.titleText = button.Owner.GetComponentInChildren<Label>(true);
        ctrl.icon = button.Owner.GetComponentInChildren<Image>(true);
        ctrl.icnState_empty = "ui/clock";
        ctrl.icnState_half = "ui/gem";
        ctrl.icnState_full = "ui/gem";
        var badge = Kit.Badge(out _, "!", 44).Under(button.Widget).At(new Vector2(1, 1), -8, -8);
        ctrl.notificationObj = badge.Owner;
        var time = Kit.Label(null, 24, name: "Time");
        time.Wrap = false;
        time.OutlineWidth = 3;
        time.Under(button.Widget)
            .Widget.Place(
                new Vector2(0.5f, 0),
                new Vector2(0.5f, 1),
                new Vector2(0, -4),
                new Vector2(160, 32)
            );
        ctrl.timeText = time;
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
        ctrl.timeSpan = button.Owner.GetComponentInChildren<Label>(true);
        return button.Owner;
    }

    static SceneObject BuildBuff()
    {
        VideoBuffButton? ctrl = null;
        var button = Kit.PrimaryButton("VIDEO_BUFF", () => ctrl?.BuffButtonClick(), icon: "video");
        ctrl = button.Owner.AddComponent<VideoBuffButton>();
        ctrl.text = button.Owner.GetComponentInChildren<Label>(true);
        return button.Owner;
    }
}
