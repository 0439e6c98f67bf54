/*
 * Builds the widget trees for the reward ladder's two screens and its menu button. Register hands
 * three builders to Templates; a builder lays out its widgets, stores references to them in a
 * controller's fields, ties clicks to controller methods and returns the root object. The layout
 * sets no task wording or progress: labels made by Text start empty, and the controllers hold the
 * references needed to fill and switch them. Several parts share one spot, such as the claim
 * button and its plates, so which of them is on decides what the player sees.
 */
using System.Numerics;
using Vantor.Content.Progression;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;
using BonusType = Vantor.Game.Rewards.RewardTaskDetails.RewardType;
using LevelType = Vantor.Game.Rewards.RewardTaskLevel.RewardTaskLevelType;
using TaskType = Vantor.Game.Rewards.RewardTaskDetails.TaskType;

namespace Vantor.Content.Rewards;

/// <summary>The ladder's screens: the task screen (PanelID 47), the promotion screen (48) and the menu's ladder button.</summary>
static class TaskScreens
{
    /// <summary>Canvas width of a task's progress bar, clear of the claim button beside it.</summary>
    const float TaskBarWidth = 700;

    /// <summary>
    /// Register files the builders under these strings, so a lookup has to use the same ones.
    /// </summary>
    public const string PanelTemplate = "Screen_RewardTaskPanel";
    public const string PromotionTemplate = "Screen_RewardTaskRewardPanel";
    public const string ButtonTemplate = "RewardTaskButton";
    const float Width = 1500;

    /// <summary>
    /// Body makes one tab per row, top to bottom. Six tabs of 96 take 576 of the column's 640,
    /// which leaves 64 for spacing; a seventh would need 672 and overrun it.
    /// </summary>
    static readonly (LevelType type, string term, string icon)[] Tabs =
    [
        (LevelType.Basic, "RewardTaskMedal", "rank"),
        (LevelType.Brave, "Brave", "shield"),
        (LevelType.Knight, "Knight", "sword"),
        (LevelType.General, "General", "star"),
        (LevelType.Marquis, "Marquis", "trophy"),
        (LevelType.King, "King", "crown"),
    ];

    /// <summary>
    /// Passes the builders as delegates, so no screen is laid out until Templates calls one.
    /// </summary>
    public static void Register()
    {
        Templates.Register(PanelTemplate, BuildPanel);
        Templates.Register(PromotionTemplate, BuildPromotion);
        Templates.Register(ButtonTemplate, BuildButton);
    }

    /// <summary>
    /// The out variable is not yet assigned inside the call's own lambdas, so Body receives the
    /// panel as p. Only after Kit.Window returns can panel be used by name.
    /// </summary>
    static SceneObject BuildPanel()
    {
        var window = Kit.Window(
            "RewardTaskPanel",
            "RewardTask",
            out RewardTaskPanel panel,
            p => Body(p),
            width: Width
        );
        // Body reads neither this table nor rewardDetails, so both can be filled once the window
        // exists. A row ties a type to a sprite path and a text term.
        panel.taskDetails =
        [
            new(TaskType.Kill, "ui/skull", "RewardTaskDes_Kill"),
            new(TaskType.Rank, "ui/trophy", "RewardTaskDes_Rank"),
            new(TaskType.GetCoins, "ui/coin", "RewardTaskDes_GetCoins"),
            new(TaskType.BombKill, "ui/burst", "RewardTaskDes_BombKill"),
            new(TaskType.BattleMaxLevel, "ui/up", "RewardTaskDes_BattleMaxLevel"),
        ];
        panel.img_leftTask_Max = "ui/star";
        panel.rewardDetails =
        [
            new(BonusType.HealthBonus, "ui/shield", "Property_Health"),
            new(BonusType.DamageBonus, "ui/sword", "Property_Attack"),
            new(BonusType.SpeedBonus, "ui/dash", "Property_Speed"),
        ];
        // The menu button opens this screen by the same PanelID, so the two must change together.
        return ScreenPanel.AsPanel(window, PanelID.RewardTaskPanel);
    }

    /// <summary>
    /// These are full sprite paths, kept in the tab entries for later swaps; the Kit.Icon calls
    /// below pass the bare name, as in "tab-open".
    /// </summary>
    const string DoneTabSprite = "ui/tab-done";
    const string OpenTabSprite = "ui/tab-open";

    /// <summary>
    /// Lays out the tab column on the left and the page on the right, storing in p whatever the
    /// panel must change later. Parts hung from the page itself, such as the marks and the daily
    /// chest, do not go off with taskPart or rewardsPart.
    /// </summary>
    static Widget Body(RewardTaskPanel p)
    {
        var body = Ui.Create("Body").Preferred(height: 640);
        var tabs = Kit.Column(Kit.Unit);
        tabs.Under(body)
            .Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 0), new Vector2(300, 640));
        // One group shared by the whole column keeps a single rank selected: turning one tab on
        // turns the previous one off.
        var group = tabs.Owner.AddComponent<ToggleGroup>();
        foreach (var (type, term, icon) in Tabs)
        {
            var tab = Kit.Tab(term, group, 300, 96);
            Kit.Icon(icon, 52).Under(tab.Widget).At(Anchors.Left, 24, 4);
            // The word sits between the rank's icon and its level mark, never under either.
            tab.Owner.FindChild("Text")!.GetComponent<Widget>()!.Stretch(84, Kit.LipDepth, 64, 0);
            Ui.Attach(tab, tabs.Owner);
            var captured = type;
            // The change to off is ignored, so the tab losing the selection does not select its
            // own rank again.
            tab.OnValueChanged.AddListener(on =>
            {
                if (on)
                    p.SelectRewardTaskType(captured);
            });
            var entry = new RewardTaskPanel.TaskTabButton { buttonType = type, toggle = tab };
            // A rank's tab marks its level: a green check once done, an open ring before.
            if (type != LevelType.Basic)
            {
                entry.img_back = Kit.Icon("tab-open", 44);
                entry.img_back.Under(tab.Widget).At(Anchors.Right, -30, 0);
                entry.img_back.Owner.Name = "LevelMark";
                entry.s_finishBack = DoneTabSprite;
                entry.s_incompletedBack = OpenTabSprite;
            }
            // The Basic entry arrives here with img_back and both sprites unset, so code walking
            // taskTabButtons has to allow for that.
            p.taskTabButtons.Add(entry);
        }

        var page = Kit.Panel("Page", Kit.Darker(Palette.Panel, 0.62f), 28);
        // The left inset of 330 is the tab column's 300 plus a gap of 30; widen the tabs and this
        // must follow.
        page.Widget.Under(body).Stretched(330, 0, 0, 0);
        // The rank's name on a banner across the top of the page, between two stars.
        var banner = Kit.Panel("Banner", Kit.Darker(Palette.RaisedPanel, 0.5f), 24);
        banner.Widget.Under(page.Widget);
        banner.Widget.Place(
            new Vector2(0.5f, 1),
            new Vector2(0.5f, 1),
            new Vector2(0, -10),
            new Vector2(760, 84)
        );
        Kit.Icon("star", 40).Under(banner.Widget).At(Anchors.Left, 24, 0);
        Kit.Icon("star", 40).Under(banner.Widget).At(Anchors.Right, -24, 0);
        var title = Kit.Line(null, 44, name: "Title", colour: Palette.Gold);
        title.OutlineWidth = 5;
        // The task pages lift the title by 22 units and the honours page does not: start half of it low.
        title.Under(banner.Widget).Stretched(80, -11, 80, 11);
        p.titleText = title;

        // The top inset of 100 clears the banner, which ends 10 + 84 = 94 below the page's top. At
        // the body's height of 640 this part is 640 - 24 - 100 = 516 high.
        var task = Ui.Create("TaskPart").Under(page.Widget).Stretched(24, 24, 24, 100);
        p.taskPart = task.Owner;
        // The bottom inset of 130 is the footer's height. Footer, bar and claim button hang from
        // task instead, so they stay when this group is switched off.
        var details = Ui.Create("Details").Under(task).Stretched(0, 130, 0, 0);
        p.taskDetailsGroup = details.Owner;
        // The task itself on a raised card: its icon in a ringed disc, what to do, and how far along it is.
        var card = Kit.Panel("TaskCard", Kit.Darker(Palette.RaisedPanel, 0.62f), 26);
        card.Widget.Under(details)
            .Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 0), new Vector2(1010, 150));
        Kit.Solid("Gloss", Colour.White.WithAlpha(0.07f), 20, card.Widget)
            .Widget.Place(
                Anchors.Top,
                new Vector2(0.5f, 1),
                new Vector2(0, -6),
                new Vector2(990, 52)
            );
        // Three stacked circles: a radius of half the side makes a square round. 120 with 60, then
        // inset by 4 to 112 with 56, then inset by 10 to 100 with 50, which leaves a gold band 6
        // wide.
        var iconDisc = Kit.Solid("Disc", Palette.Ink, 60, card.Widget);
        iconDisc.Widget.Place(
            new Vector2(0, 0.5f),
            new Vector2(0, 0.5f),
            new Vector2(20, 0),
            new Vector2(120, 120)
        );
        Kit.Solid("Ring", Palette.Gold, 56, iconDisc.Widget).Stretched(4, 4, 4, 4);
        Kit.Solid("Face", Palette.RaisedPanel, 50, iconDisc.Widget).Stretched(10, 10, 10, 10);
        p.taskIcon = Kit.Icon("skull", 76).Under(iconDisc.Widget).At(Anchors.Center);
        // The disc ends at 20 + 120 = 140, so both lines start at 164, a gap of 24, and end at 984
        // inside the card's 1010.
        p.taskText = Text(card.Widget, 36, new Vector2(164, -22), new Vector2(820, 56), Align.Left);
        p.progressText = Text(
            card.Widget,
            28,
            new Vector2(164, -84),
            new Vector2(820, 44),
            Align.Left,
            Palette.Stone
        );
        // What the task gives: a green-edged plate with the bonus's icon on a green disc.
        var reward = Kit.Panel("Reward", Kit.Darker(Palette.Panel, 0.9f), 24);
        reward
            .Widget.Under(details)
            .Place(
                new Vector2(0, 1),
                new Vector2(0, 1),
                new Vector2(0, -172),
                new Vector2(640, 88)
            );
        reward.Colour = Kit.Darker(Palette.Confirm, 0.72f);
        // The plate gives way to the daily chest once the ladder is done.
        p.taskRewardArea = reward.Owner;
        var rewardDisc = Kit.Solid("RewardDisc", Palette.Ink, 34, reward.Widget);
        rewardDisc.Widget.Place(
            new Vector2(0, 0.5f),
            new Vector2(0, 0.5f),
            new Vector2(12, 0),
            new Vector2(68, 68)
        );
        Kit.Solid("Green", Kit.Darker(Palette.Confirm, 0.7f), 30, rewardDisc.Widget)
            .Stretched(4, 4, 4, 4);
        p.rewardIcon = Kit.Icon("shield", 48).Under(rewardDisc.Widget).At(Anchors.Center);
        p.rewardText = Text(
            reward.Widget,
            34,
            new Vector2(100, 0),
            new Vector2(520, 60),
            Align.Left,
            Palette.Confirm,
            anchor: new Vector2(0, 0.5f)
        );
        // Hung from details rather than the plate, so it does not vanish with taskRewardArea. It
        // starts 30 past the plate's right edge and shares its middle line: 186 + 30 = 172 + 44 =
        // 216 down.
        p.rewardAnimText = Text(
            details,
            40,
            new Vector2(670, -186),
            new Vector2(300, 60),
            Align.Left,
            Palette.Confirm
        );
        // Last of the stack: the plate ends at 172 + 88 = 260 and this line runs from 288 to 332,
        // within the 386 that details has at full height. The left offset of 52 leaves room for
        // the crown.
        var ultimate = Text(
            details,
            28,
            new Vector2(52, -288),
            new Vector2(960, 44),
            Align.Left,
            Palette.Gold
        );
        // The rank's own reward, after a crown that comes and goes with its line.
        Kit.Icon("crown", 40).Under(ultimate).At(Anchors.Left, -48, 2);
        p.ultimateText = ultimate;
        p.ultimateLine = ultimate.Owner;

        // A footer tray: the rank's progress over its tasks, and the claim button at its right end.
        Kit.Solid("Footer", Palette.Ink.WithAlpha(0.55f), 22, task)
            .Widget.Place(
                new Vector2(0, 0),
                new Vector2(0, 0),
                new Vector2(0, 0),
                new Vector2(1010, 130)
            );
        // The size is given twice, to Kit.Bar and to Place, and both must agree. At 700 - 40 = 660
        // wide from x = 20, the bar ends at 680.
        var bar = Kit.Bar(out var fill, Palette.Confirm, TaskBarWidth - 40, 36).Under(task);
        bar.Place(
            new Vector2(0, 0),
            new Vector2(0, 0),
            new Vector2(20, 68),
            new Vector2(TaskBarWidth - 40, 36)
        );
        p.progressFill = fill.Widget;
        // Anchored to the bottom, so y counts upwards: the words fill 18 to 58 and the bar 68 to
        // 104 of the tray's 130.
        p.bottomText = Text(
            task,
            28,
            new Vector2(20, 18),
            new Vector2(TaskBarWidth - 40, 40),
            Align.Left,
            Palette.Stone,
            anchor: Vector2.Zero
        );

        // Measured from the right edge of task, while the footer is a fixed 1010 from the left, so
        // a change of page width moves one against the other.
        var receive = Ui.Create("Receive").Under(task);
        receive.Place(
            new Vector2(1, 0),
            new Vector2(1, 0),
            new Vector2(-16, 16),
            new Vector2(300, 100)
        );
        // The component comes before the buttons because their click handlers are bound to this
        // instance.
        var rb = receive.Owner.AddComponent<RewardReceiveRewardBtnCtrl>();
        p.receiveButton = rb;
        var get = Kit.ConfirmButton("DAILYBLOCKBTN_RECEIVEING", rb.OnButtonDelegate);
        get.Widget.Under(receive).Stretched(0, 0, 0, 0);
        rb.receivePart = get.Owner;
        rb.button = get;
        // Fills the same box as the claim button and calls the same handler, so the handler has to
        // tell the two cases apart by its own state.
        var video = Kit.PrimaryButton("RewardTaskVideo", rb.OnButtonDelegate, icon: "video");
        video.Widget.Under(receive).Stretched(0, 0, 0, 0);
        rb.videoPart = video.Owner;
        // The three plates start switched off and the two buttons above start on, until the
        // controller's state is applied.
        rb.incompletedPart = Plate(receive, "Incompleted", Palette.Stone);
        rb.receivedPart = Plate(receive, "DAILYBLOCKBTN_RECEIVEED", Palette.Confirm);
        rb.countDownPart = Plate(receive, null, Palette.Gold);
        // The plate was made without a term, so its label is blank until a time is written through
        // this reference. Passing true lets the search reach into the switched-off plate.
        rb.countDownText = rb.countDownPart.GetComponentInChildren<Label>(true);
        // Both marks take the same corner and start hidden; showing both would draw one over the
        // other.
        p.finishMark = Mark(page.Widget, "check", Palette.Confirm);
        p.lockMark = Mark(page.Widget, "lock", Palette.Stone);

        // Lies over the same area as taskPart, so the two are alternatives and the panel has to
        // show one at a time.
        var rewards = Ui.Create("RewardsPart").Under(page.Widget).Stretched(24, 24, 24, 90);
        p.rewardsPart = rewards.Owner;
        p.healthTotal = Total(rewards, "shield", 0);
        p.attackTotal = Total(rewards, "sword", 1);
        p.speedTotal = Total(rewards, "dash", 2);
        // Hung from the page, so the chest can show beside the task details, where the reward
        // plate makes way for it.
        var daily = Kit.Panel("Daily", Palette.RaisedPanel.Scaled(0.75f), 22);
        daily
            .Widget.Under(page.Widget)
            .Place(
                new Vector2(1, 0),
                new Vector2(1, 0),
                new Vector2(-24, 24),
                new Vector2(420, 220)
            );
        p.dailyArea = daily.Owner;
        Kit.Icon("chest_legendary", 110).Under(daily.Widget).At(Anchors.Top, 0, -10);
        var dailyCtrl = daily.Owner.AddComponent<RewardTaskDailyRewardBtnCtrl>();
        p.dailyButton = dailyCtrl;
        // This click goes to the panel, not to dailyCtrl, which only receives the parts it
        // switches.
        var take = Kit.ConfirmButton("DAILYBLOCKBTN_RECEIVEING", p.OnDailyRewardButtonDelegate);
        take.Widget.Under(daily.Widget)
            .Place(
                new Vector2(0.5f, 0),
                new Vector2(0.5f, 0),
                new Vector2(0, 14),
                new Vector2(300, 80)
            );
        dailyCtrl.receivePart = take.Owner;
        dailyCtrl.button = take;
        // Plate stretches over its whole parent, so the countdown needs a holder with exactly the
        // take button's box, or it would cover the chest.
        var wait = Ui.Create("Wait").Under(daily.Widget);
        wait.Place(
            new Vector2(0.5f, 0),
            new Vector2(0.5f, 0),
            new Vector2(0, 14),
            new Vector2(300, 80)
        );
        dailyCtrl.countDownPart = Plate(wait, null, Palette.Gold);
        dailyCtrl.countDownText = dailyCtrl.countDownPart.GetComponentInChildren<Label>(true);

        var preview = Ui.Create("Preview").Under(body);
        // The position is the panel's own vec1, so editing that value moves this area too.
        preview.Place(
            new Vector2(0.5f, 0.5f),
            new Vector2(0.5f, 0.5f),
            RewardTaskPanel.vec1,
            new Vector2(260, 260)
        );
        p.previewArea = preview;
        var stageSize = new Vector2(400, 420);
        var stage = Ui.Create("FighterPreview").Under(page.Widget);
        // Anchored to the left edge but placed by its centre, so half the width is added: 20 + 400
        // / 2 = 220 puts the stage's left side 20 in.
        stage.Place(
            Anchors.Left,
            Anchors.Center,
            new Vector2(20 + stageSize.X / 2, -20),
            stageSize
        );
        (p.podiumParent, p.playerPreview) = RewardModels.PodiumStage(stage, stageSize);
        p.fighterPreview = stage.Owner;
        return body;
    }

    /// <summary>
    /// Makes one plate of the honours list and returns just its label, for the panel to write the
    /// sum into. Rows step by 110 with plates 92 high, leaving gaps of 18: row 2 starts at 20 + 220
    /// = 240 down.
    /// </summary>
    static Label Total(Widget parent, string icon, int row)
    {
        var plate = Kit.Panel("Total" + row, Palette.RaisedPanel.Scaled(0.7f), 22);
        plate
            .Widget.Under(parent)
            .Place(
                new Vector2(0, 1),
                new Vector2(0, 1),
                new Vector2(380, -20 - row * 110),
                new Vector2(560, 92)
            );
        Kit.Icon(icon, 60).Under(plate.Widget).At(Anchors.Left, 50, 0);
        return Text(
            plate.Widget,
            36,
            new Vector2(100, 0),
            new Vector2(440, 60),
            Align.Left,
            Palette.Confirm,
            anchor: new Vector2(0, 0.5f)
        );
    }

    /// <summary>
    /// Returns the object rather than the icon, since callers only switch it on and off.
    /// </summary>
    static SceneObject Mark(Widget page, string icon, Vantor.Platform.Rendering.Colour tint)
    {
        var mark = Kit.Icon(icon, 72, tint).Under(page).At(new Vector2(1, 1), -50, -50);
        mark.Owner.SetActive(false);
        return mark.Owner;
    }

    /// <summary>
    /// Takes its size from the parent: 300 by 100 in the claim box, 300 by 80 under the chest. It
    /// comes back switched off, and a null term leaves the label empty for a countdown.
    /// </summary>
    static SceneObject Plate(Widget parent, string? term, Vantor.Platform.Rendering.Colour colour)
    {
        // A raised plate where the claim button stands: on the task's dark card an ink plate vanished and
        // its word floated.
        var plate = Kit.Panel("Plate", Palette.RaisedPanel.Scaled(0.8f), 24);
        plate.Widget.Under(parent).Stretched(0, 0, 0, 0);
        var label = Kit.Line(term, 30, colour: colour, name: "Text");
        label.OutlineWidth = 3;
        label.Under(plate.Widget).Stretched(10, 0, 10, 0);
        plate.Owner.SetActive(false);
        return plate.Owner;
    }

    /// <summary>
    /// The anchor serves as the pivot too, so position is the distance between matching corners.
    /// With the default top left, y = -22 means 22 down; with Vector2.Zero, y = 18 means 18 up from
    /// the bottom.
    /// </summary>
    static Label Text(
        Widget parent,
        float size,
        Vector2 position,
        Vector2 box,
        Align align,
        Vantor.Platform.Rendering.Colour? colour = null,
        Vector2? anchor = null
    )
    {
        var label = Kit.Line(null, size, align: align, colour: colour);
        label.OutlineWidth = 3;
        var a = anchor ?? new Vector2(0, 1);
        label.Under(parent).Widget.Place(a, a, position, box);
        return label;
    }

    /// <summary>
    /// Children are added from back to front: burst, podium stage, falling ball, then title and
    /// pill. Moving one up or down changes what covers what.
    /// </summary>
    static SceneObject BuildPromotion()
    {
        var window = Kit.Window(
            "RewardTaskRewardPanel",
            "RewardTask_Promotion",
            out RewardTaskRewardPanel panel,
            p =>
            {
                var body = Ui.Create("Body").Preferred(height: 520);
                var stageSize = new Vector2(380, 330);
                // A slow golden burst behind the podium, so the moment reads as a reward.
                var burst = Kit.Icon("burst", 440, Palette.Gold.WithAlpha(0.4f)).Under(body);
                burst.Widget.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, 5),
                    new Vector2(440, 440)
                );
                burst.Owner.Name = "Burst";
                var spin = burst.Owner.AddComponent<Rotator>();
                // Turning about z, the axis that points out of the screen, spins the flat icon in
                // place without tilting it.
                spin.vector = new Vector3(0, 0, 1);
                spin.speed = 14;
                spin.space = Rotator.Space.Self;
                var stage = Ui.Create("Stage").Under(body);
                stage.Place(Anchors.Center, Anchors.Center, new Vector2(0, 10), stageSize);
                (p.podiumParent, p.playerPreviews) = RewardModels.PodiumStage(stage, stageSize);
                // The ball falls to the lane's origin, which sits on the podium's top.
                var lane = Ui.Create("BallLane").Under(body);
                lane.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, -105),
                    new Vector2(10, 10)
                );
                var ball = Ui.Create("LightBall").Under(lane);
                // The start height is the panel's constant, so the layout and the panel's fall
                // begin from the same point.
                ball.Place(
                    Anchors.Center,
                    Anchors.Center,
                    new Vector2(0, RewardTaskRewardPanel.BallStartY),
                    new Vector2(150, 150)
                );
                // Concentric circles again, each radius half its side: 150 with 75, then 150 - 54
                // = 96 with 48, then 150 - 94 = 56 with 28.
                Kit.Solid("Halo", Palette.Gold.WithAlpha(0.25f), 75, ball).Widget.Stretched();
                Kit.Solid("Glow", Palette.Gold.WithAlpha(0.55f), 48, ball)
                    .Widget.Stretched(27, 27, 27, 27);
                Kit.Solid("Core", Vantor.Platform.Rendering.Colour.Hex("#FFF6C8"), 28, ball)
                    .Widget.Stretched(47, 47, 47, 47);
                p.fx_changePodium = ball;
                p.m_rewardTitle = Text(
                    body,
                    44,
                    new Vector2(0, -10),
                    new Vector2(800, 60),
                    Align.Center,
                    Palette.Gold,
                    new Vector2(0.5f, 1)
                );
                var pill = Kit.Panel("RewardPill", Palette.Ink.WithAlpha(0.55f), 30);
                pill.Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 4),
                        new Vector2(760, 70)
                    );
                Kit.Icon("gift", 50).Under(pill.Widget).At(new Vector2(0, 0.5f), 50, 0);
                // Shifted 36 right of centre, the 620 box starts 106 from the pill's left edge,
                // clear of the gift icon, and ends 34 short of the right one.
                p.m_extraRewardDes = Text(
                    pill.Widget,
                    30,
                    new Vector2(36, 0),
                    new Vector2(620, 56),
                    Align.Center,
                    Palette.Gold,
                    Anchors.Center
                );
                return body;
            },
            onClose: () => RewardTaskRewardPanel.Instance?.closeUI()
        );
        // The builder lambda has already filled the panel through p, and closing goes through
        // Instance, which does nothing when no panel exists.
        _ = panel;
        return ScreenPanel.AsPanel(window, PanelID.RewardTaskRewardPanel);
    }

    /// <summary>
    /// The click needs the controller, but the controller lives on the button's object. The lambda
    /// therefore captures the variable, still null here, and reads it when clicked.
    /// </summary>
    static SceneObject BuildButton()
    {
        RewardTaskBtnCtrl? ctrl = null;
        var button = Kit.IconButton("trophy", "RewardTask", () => ctrl?.OnButtonDownDelegate());
        ctrl = button.Owner.AddComponent<RewardTaskBtnCtrl>();
        // Looked up before the badge is added, because the badge brings a "!" of its own that must
        // not be taken for the title.
        ctrl.title = button.Owner.GetComponentInChildren<Label>(true);
        // "Level 7" in some languages runs longer than the button: it shrinks rather than clips.
        if (ctrl.title is not null)
        {
            ctrl.title.Wrap = false;
            ctrl.title.ShrinkToFit = true;
        }
        var badge = Kit.Badge(out _, "!", 44).Under(button.Widget).At(new Vector2(1, 1), -8, -8);
        ctrl.dot = badge.Owner;
        badge.Owner.SetActive(false);
        // Unlike the badge, the lock starts visible and stays so until something switches
        // lockGroup off.
        var lockIcon = Kit.Icon("lock", 56).Under(button.Widget).At(Anchors.Center, 0, 10);
        ctrl.lockGroup = lockIcon.Owner;
        // The manager is looked up at the moment of opening, and with none present the call does
        // nothing.
        ctrl.openScreen = () => PanelManager.Instance?.EnableScreen(PanelID.RewardTaskPanel);
        return button.Owner;
    }
}
