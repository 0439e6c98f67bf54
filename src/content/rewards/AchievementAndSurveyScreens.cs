/*
 * Builds the scene trees for the achievements screen with its rows and claim burst, the activity
 * screen, the survey, and the menu buttons for all three. Register hands each builder to Templates
 * under a string key. A builder makes its widgets with Kit, stores them in the fields of a game
 * component and passes that component's methods to the buttons as handlers, so layout lives here
 * and behaviour in the component. Each screen ends in ScreenPanel.AsPanel, which ties the finished
 * window to its PanelID.
 */
using System.Numerics;
using Vantor.Content.Progression;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Rewards;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.UI;

namespace Vantor.Content.Rewards;

/// <summary>The achievements screen (PanelID 9) with its row, the activity screen (49) with its menu entry, and the survey (38).</summary>
static class AchievementAndSurveyScreens
{
    public const string AchievementsTemplate = "Screen_Achievements";
    public const string ActivityTemplate = "Screen_ActivityTaskPanel";
    public const string ActivityButtonTemplate = "ActivityTaskButton";
    public const string AchievementsButtonTemplate = "AchievementsButton";
    public const string SurveyTemplate = "Screen_SurveyPop";
    public const string SurveyButtonTemplate = "SurveyButton";
    /// <summary>
    /// The bar hangs from the row's bottom edge and the text from its top, so a smaller height
    /// pushes the two into each other.
    /// </summary>
    const float RowHeight = 150;
    /// <summary>
    /// Shared by the reward box, the claim button and the claimed plate, which all sit 20 in from
    /// the row's right edge, so they keep covering the same strip if the width changes.
    /// </summary>
    const float RewardBoxWidth = 360;

    /// <summary>
    /// Must run before these keys are asked for. The row's key is AchievementMenu's own constant,
    /// so the menu and this registration cannot drift apart.
    /// </summary>
    public static void Register()
    {
        Templates.Register(AchievementsTemplate, BuildAchievements);
        Templates.Register(AchievementMenu.RowTemplate, BuildRow);
        Templates.Register(ClaimBurstTemplate, BuildClaimBurst);
        Templates.Register(ActivityTemplate, BuildActivity);
        Templates.Register(ActivityButtonTemplate, BuildActivityButton);
        Templates.Register(AchievementsButtonTemplate, BuildAchievementsButton);
        Templates.Register(SurveyTemplate, BuildSurvey);
        Templates.Register(SurveyButtonTemplate, BuildSurveyButton);
    }

    static SceneObject BuildAchievements()
    {
        var window = Kit.Window(
            "Achievements",
            "ACHIEVEMENTS_TITLE",
            out AchievementMenu menu,
            m =>
            {
                var body = Ui.Create("Body").Preferred(height: 680);
                var caption = Kit.Label(
                    "ACHIEVEMENTS_DONE",
                    30,
                    align: Align.Right,
                    colour: Palette.Stone,
                    name: "Caption"
                );
                // Its right edge is at -196 and the text is right-aligned, so a longer translation
                // grows to the left, away from the numbers.
                caption.Wrap = false;
                caption
                    .Under(body)
                    .Widget.Place(
                        new Vector2(1, 1),
                        new Vector2(1, 1),
                        new Vector2(-196, 0),
                        new Vector2(400, 40)
                    );
                var slash = Kit.Label(null, 30, colour: Palette.Stone, name: "Slash");
                slash.Text = "/";
                // The slash spans -122 to -92 from the right edge, which leaves 2 units to the
                // count's box on one side and 2 to the total's on the other.
                slash
                    .Under(body)
                    .Widget.Place(
                        new Vector2(1, 1),
                        new Vector2(1, 1),
                        new Vector2(-92, 0),
                        new Vector2(30, 40)
                    );
                // "Completed 2 / 16" reads as one line: the count hugs the slash from the left, the total from the right.
                var count = Kit.Label(
                    null,
                    30,
                    align: Align.Right,
                    colour: Palette.Stone,
                    name: "Done"
                );
                count.Wrap = false;
                // The box spans -224 to -124 and so reaches 28 units under the caption's, which
                // ends at -196. Right alignment keeps the digits clear of it as long as they are
                // narrower than 72 units.
                count
                    .Under(body)
                    .Widget.Place(
                        new Vector2(1, 1),
                        new Vector2(1, 1),
                        new Vector2(-124, 0),
                        new Vector2(100, 40)
                    );
                m.completedAchievementsText = count;
                var total = Kit.Label(
                    null,
                    30,
                    align: Align.Left,
                    colour: Palette.Stone,
                    name: "Total"
                );
                total.Wrap = false;
                // Spans -90 to -20. Left alignment starts the digits beside the slash however many
                // there are.
                total
                    .Under(body)
                    .Widget.Place(
                        new Vector2(1, 1),
                        new Vector2(1, 1),
                        new Vector2(-20, 0),
                        new Vector2(70, 40)
                    );
                m.totalAchievementsText = total;
                var list = Kit.ScrollList(out var content);
                // The inset of 50 leaves room for the 40-high count line and a gap of 10.
                list.Widget.Under(body).Stretched(0, 0, 0, 50);
                // Rows go under the scrolling content, not under the list itself, or they would
                // not move with it.
                m.rowParent = content.Owner;
                return body;
            },
            width: 1200
        );
        // The callback has already done the wiring, so the component handed out is not needed
        // again.
        _ = menu;
        return ScreenPanel.AsPanel(window, PanelID.Achievements);
    }

    /// <summary>
    /// Serves as the registration key, as the root object's name and as the value a row carries in
    /// claimPFX, so the row finds the burst by name and holds no object.
    /// </summary>
    const string ClaimBurstTemplate = "AchievementClaimBurst";
    /// <summary>
    /// The last key of the scale, turn and fade curves. It has to stay above 0.4, the latest inner
    /// key, or the fade's keys would fall out of order.
    /// </summary>
    const float ClaimBurstSeconds = 0.9f;

    /// <summary>
    /// The claim's burst over a row: a golden flash with two sparkles where the claim button stood, popping out
    /// and fading while the row turns claimed.
    /// </summary>
    static SceneObject BuildClaimBurst()
    {
        // Covers the whole row it is put under, so Spot can be anchored to the row's right edge.
        var root = Ui.Create(ClaimBurstTemplate).Stretched();
        var spot = Ui.Create("Spot", root.Owner);
        // A small anchor point 150 in from the right, inside the claim button's span of 20 to 380.
        // Flash and sparks are centred on it, and switching it off hides them together.
        spot.Place(Anchors.Right, Anchors.Center, new Vector2(-150, 0), new Vector2(10, 10));
        var flash = Kit.Icon("burst", 260, Palette.Gold.WithAlpha(0.85f)).Under(spot);
        flash.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(260, 260));
        // The clip finds its targets by path, so this name and the spark names must match
        // "Spot/Flash", "Spot/SparkA" and "Spot/SparkB" below.
        flash.Owner.Name = "Flash";
        foreach (var (name, x, y) in new[] { ("SparkA", -110f, 40f), ("SparkB", 120f, -30f) })
        {
            var spark = Kit.Icon("star", 56, Palette.Gold).Under(spot);
            spark.Widget.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(x, y),
                new Vector2(56, 56)
            );
            spark.Owner.Name = name;
        }
        // Keys are time and value: from 0.3 of full size at the start to 1.15 at 0.25 s, then a
        // slower drift to 1.3 at 0.9 s. The same curve drives X and Y, so shapes keep their
        // proportions.
        var grow = FloatCurve.Through((0, 0.3f), (0.25f, 1.15f), (ClaimBurstSeconds, 1.3f));
        // Fully visible up to 0.4 s, then down to nothing at 0.9 s, so the pop is over before the
        // fade begins.
        var fade = FloatCurve.Through((0, 1), (0.4f, 1), (ClaimBurstSeconds, 0));
        // Flash alone also turns, by 40 degrees. The last curve switches Spot off at 0.95 s, just
        // after the fade has reached zero, so the flash and sparks do not stay active unseen; the
        // root itself is left on.
        var clip = new AnimationClip("ClaimBurst")
            .Curve("Spot/Flash", ClipProperty.ScaleX, grow)
            .Curve("Spot/Flash", ClipProperty.ScaleY, grow)
            .Curve(
                "Spot/Flash",
                ClipProperty.EulerZ,
                FloatCurve.Through((0, 0), (ClaimBurstSeconds, 40))
            )
            .Curve("Spot/Flash", ClipProperty.Alpha, fade)
            .Curve("Spot/SparkA", ClipProperty.Alpha, fade)
            .Curve("Spot/SparkB", ClipProperty.Alpha, fade)
            .Curve("Spot/SparkA", ClipProperty.ScaleX, grow)
            .Curve("Spot/SparkA", ClipProperty.ScaleY, grow)
            .Curve("Spot/SparkB", ClipProperty.ScaleX, grow)
            .Curve("Spot/SparkB", ClipProperty.ScaleY, grow)
            .Curve(
                "Spot",
                ClipProperty.Active,
                FloatCurve.Through((0, 1), (ClaimBurstSeconds, 1), (ClaimBurstSeconds + 0.05f, 0))
            );
        var controller = new AnimatorController("ClaimBurst");
        controller.AddState("Pop", clip);
        // The animator sits on the root because the clip's paths start at its child Spot.
        root.Owner.AddComponent<Animator>().Controller = controller;
        return root.Owner;
    }

    /// <summary>
    /// Reward box, claim button and claimed plate are stacked in one place on the right. They are
    /// added in that order, so a later one covers an earlier one when shown, and the row component
    /// gets the claim and claimed objects to switch.
    /// </summary>
    static SceneObject BuildRow()
    {
        var plate = Kit.Panel("AchievementRow", Palette.RaisedPanel.Scaled(0.7f), 24);
        plate.Widget.Preferred(height: RowHeight);
        // Added before the widgets because the claim button below binds to this instance's
        // ClaimAchievement.
        var row = plate.Owner.AddComponent<AchievementListElement>();
        row.claimPFX = ClaimBurstTemplate;
        var disc = Kit.Solid("Disc", Palette.Ink.WithAlpha(0.5f), 50, plate.Widget);
        // Centred at 75, the disc spans 23 to 127 and leaves 23 units before the text at 150. A
        // corner radius of 50 on a side of 104 makes it all but round.
        disc.Widget.Place(Anchors.Left, Anchors.Center, new Vector2(75, 0), new Vector2(104, 104));
        row.icon = Kit.Icon("trophy", 80).Under(disc.Widget).At(Anchors.Center);
        // Line adds 12 to the font size for the height, so the name runs from 20 to 66 below the
        // top, exactly where the description starts. Both end at 670 from the left, so the row
        // must be at least 1050 wide to keep them clear of the reward box.
        row.nameLabel = Line(plate.Widget, 34, new Vector2(150, -20), 520, Palette.White);
        row.description = Line(plate.Widget, 24, new Vector2(150, -66), 520, Palette.Stone);
        // The longest feats ("Knock out 5 fighters…") need a size below the kit's smallest to keep to one line.
        row.description.MinFontSize = 18;
        // The right third is the reward's own inset box, a gift beside what it gives; the claim button and the
        // claimed check take the box's place, so nothing floats beside the progress bar.
        var box = Kit.Solid("RewardBox", Palette.Ink.WithAlpha(0.45f), 22, plate.Widget);
        box.Widget.Place(
            new Vector2(1, 0.5f),
            new Vector2(1, 0.5f),
            new Vector2(-20, 0),
            new Vector2(RewardBoxWidth, 116)
        );
        var gift = Kit.Icon("gift", 64).Under(box.Widget);
        gift.Widget.Place(Anchors.Left, Anchors.Center, new Vector2(48, 0), new Vector2(64, 64));
        row.reward = Kit.Label(null, 28, align: Align.Left, colour: Palette.Gold, name: "Reward");
        row.reward.OutlineWidth = 3;
        row.reward.ShrinkToFit = true;
        row.reward.MinFontSize = 18;
        // Starts at 92, past the gift icon that ends at 80, and is 360 - 108 = 252 wide, which
        // leaves 16 units to the box's right edge. Longer rewards shrink to size 18 at the least.
        row.reward.Under(box.Widget)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(92, 0),
                new Vector2(RewardBoxWidth - 108, 104)
            );
        var bar = Kit.Slider(520, 40, Palette.Confirm);
        // A progress bar, not a control: no knob to grab and nothing to press, yet in full colour.
        bar.Interactable = false;
        bar.GreysWhenOff = false;
        // If the slider has no child of this name the call does nothing, so a rename in Kit would
        // bring the knob back without an error.
        bar.Owner.FindChild("HandleArea")?.SetActive(false);
        bar.Widget.Under(plate.Widget)
            .Place(
                new Vector2(0, 0),
                new Vector2(0, 0),
                new Vector2(150, 14),
                new Vector2(520, 40)
            );
        // Stored twice: the slider to set its value, its object to show or hide the whole bar.
        row.progressSlider = bar;
        row.progressHierarchy = bar.Owner;
        var claim = Kit.ConfirmButton("DAILYBLOCKBTN_RECEIVEING", row.ClaimAchievement);
        claim
            .Widget.Under(plate.Widget)
            .Place(
                new Vector2(1, 0.5f),
                new Vector2(1, 0.5f),
                new Vector2(-20, 0),
                new Vector2(RewardBoxWidth, 104)
            );
        row.readyToClaimHierarchy = claim.Owner;
        // Claimed: the box turns a calm green with a check, covering the reward it has given.
        var done = Kit.Solid("Claimed", Palette.Confirm.Scaled(0.45f), 22, plate.Widget);
        done.Widget.Place(
            new Vector2(1, 0.5f),
            new Vector2(1, 0.5f),
            new Vector2(-20, 0),
            new Vector2(RewardBoxWidth, 116)
        );
        Kit.Icon("check", 80, Palette.Confirm).Under(done.Widget).At(Anchors.Center);
        row.completeHierarchy = done.Owner;
        // A new row starts in the unfinished state, with reward box and bar showing, until the row
        // component turns one of these on.
        claim.Owner.SetActive(false);
        done.Owner.SetActive(false);
        return plate.Owner;
    }

    /// <summary>
    /// A left-aligned text line pinned to the parent's top left corner, used by the achievement row
    /// and the activity screen. The position counts from that corner, so y is negative going down,
    /// and the height is size + 12, for example 46 for size 34.
    /// </summary>
    static Label Line(
        Widget parent,
        float size,
        Vector2 at,
        float width,
        Vantor.Platform.Rendering.Colour colour
    )
    {
        var l = Kit.Line(null, size, align: Align.Left, colour: colour);
        l.OutlineWidth = 3;
        l.Under(parent)
            .Widget.Place(new Vector2(0, 1), new Vector2(0, 1), at, new Vector2(width, size + 12));
        return l;
    }

    static SceneObject BuildActivity()
    {
        var window = Kit.Window(
            "ActivityTaskPanel",
            "ACTIVITY_TITLE",
            out ActivityTaskUI ui,
            u =>
            {
                // With 520 units of height the preview spans 110 to 390 from the top: below the
                // time line, which ends at 108, and above the buttons, which start at 414. Check
                // these sums when changing the height.
                var body = Ui.Create("Body").Preferred(height: 520);
                u.title = Line(body, 40, new Vector2(40, -10), 800, Palette.Gold);
                u.timeLeft = Line(body, 26, new Vector2(40, -70), 800, Palette.Stone);
                // Title and time may run 800 wide because they lie above the preview. From here on
                // the lines end at 470 from the left, to stay beside it.
                u.description = Line(body, 30, new Vector2(40, -130), 430, Palette.White);
                u.progress = Line(body, 30, new Vector2(40, -190), 430, Palette.Confirm);
                // What the event gives, beside a gift, under the task: the preview shows it, this names it.
                var gift = Kit.Icon("gift", 56).Under(body);
                gift.Widget.Place(
                    new Vector2(0, 1),
                    new Vector2(0, 1),
                    new Vector2(40, -258),
                    new Vector2(56, 56)
                );
                // Begins 14 past the gift icon, and 110 + 360 ends at the same 470 as the lines
                // above.
                u.rewardName = Line(body, 32, new Vector2(110, -262), 360, Palette.Gold);
                var stageSize = new Vector2(250, 250);
                var stage = Ui.Create("Stage").Sized(stageSize.X, stageSize.Y);
                // The stage widget and ThingStage take the same size, so change it through
                // stageSize only. What ThingStage returns becomes the parent for the previewed
                // model.
                u.parent = RewardModels.ThingStage(stage, stageSize, 80);
                u.playerTemplate = RewardModels.DisplayFighter;
                // The card is 280 across and the stage 250, which leaves a rim of 15 on each side.
                // The card's object is handed over, so hiding it hides frame and model together.
                var preview = Kit.Card(3, stage);
                preview
                    .Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0.5f),
                        Anchors.Center,
                        new Vector2(250, 10),
                        new Vector2(280, 280)
                    );
                u.previewParent = preview.Owner;
                var get = Kit.ConfirmButton("DAILYBLOCKBTN_RECEIVEING", u.GetReward);
                get.Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 10),
                        new Vector2(320, 96)
                    );
                u.reciveBtn = get.Owner;
                // Has the same place and size as the claim button, so ActivityTaskUI gets both
                // objects to choose between. This one cannot be pressed and only shows a state.
                var off = Kit.SecondaryButton("Incompleted");
                off.Interactable = false;
                off.Widget.Under(body)
                    .Place(
                        new Vector2(0.5f, 0),
                        new Vector2(0.5f, 0),
                        new Vector2(0, 10),
                        new Vector2(320, 96)
                    );
                u.disableBtn = off.Owner;
                u.disableLabel = off.Owner.GetComponentInChildren<Label>(true);
                return body;
            }
        );
        _ = ui;
        return ScreenPanel.AsPanel(window, PanelID.ActivityTaskPanel);
    }

    static SceneObject BuildAchievementsButton()
    {
        // Declared first because the click handler needs a component that can only be added once
        // the button exists. The lambda captures the variable, not its value, so it sees the
        // assignment below.
        AchievementsButton? ctrl = null;
        var button = Kit.IconButton("rank", "ACHIEVEMENTS_BUTTON", () => ctrl?.Open());
        var badge = Kit.Badge(out _, "!", 44).Under(button.Widget).At(new Vector2(1, 1), -8, -8);
        badge.Owner.SetActive(false);
        ctrl = button.Owner.AddComponent<AchievementsButton>();
        ctrl.notificationObj = badge.Owner;
        return button.Owner;
    }

    static SceneObject BuildActivityButton()
    {
        var button = Kit.IconButton(
            "flag",
            "ACTIVITY_BUTTON",
            () => PanelManager.Instance?.EnableScreen(PanelID.ActivityTaskPanel)
        );
        var entry = button.Owner.AddComponent<ActivityTaskButton>();
        // Picks the icon by its name prefix so that another image in the button is not taken for
        // it. Without a match the field is null. The badge is added afterwards and so is not
        // searched.
        entry.image = button
            .Owner.GetComponentsInChildren<Image>(true)
            .FirstOrDefault(i => i.Owner.Name.StartsWith("Icon_", StringComparison.Ordinal));
        var badge = Kit.Badge(out _, "!", 44).Under(button.Widget).At(new Vector2(1, 1), -8, -8);
        entry.notificationObj = badge.Owner;
        return button.Owner;
    }

    /// <summary>
    /// Each entry gives the row's name, the question's term and the answers, shown in this order. A
    /// new question also needs its own case in Bind.
    /// </summary>
    static readonly (string group, string term, string[] choices)[] Questions =
    [
        ("ageGroup", "SURVEY_AGE", ["<14", "14-24", ">24"]),
        ("abilityGroup", "SURVEY_ABILITY", ["yes", "no"]),
        ("mapGroup", "SURVEY_MAP", ["yes", "no"]),
        ("FFAGroup", "SURVEY_FFA", ["yes", "no"]),
        ("improveGroup", "SURVEY_IMPROVE", ["yes", "no"]),
    ];

    /// <summary>
    /// Stores a question's row in the survey field for its group. An unknown group lands in default
    /// and would replace improveGroup.
    /// </summary>
    static void Bind(PlayerSurvey s, string group, SceneObject row)
    {
        switch (group)
        {
            case "ageGroup":
                s.ageGroup = row;
                break;
            case "abilityGroup":
                s.abilityGroup = row;
                break;
            case "mapGroup":
                s.mapGroup = row;
                break;
            case "FFAGroup":
                s.FFAGroup = row;
                break;
            default:
                s.improveGroup = row;
                break;
        }
    }

    static SceneObject BuildSurvey()
    {
        // Filled in after the window is built; the close handler reads it only when pressed.
        SurveyPop? pop = null;
        var window = Kit.Window(
            "SurveyPop",
            "SURVEY_TITLE",
            out PlayerSurvey survey,
            s =>
            {
                var column = Kit.Column(Kit.Unit * 2);
                foreach (var (group, term, choices) in Questions)
                {
                    var question = Kit.Line(term, 28, align: Align.Left, name: "Question");
                    question.Widget.Preferred(height: 40);
                    Ui.Attach(question, column.Owner);
                    var row = Kit.Row(Kit.Unit * 2);
                    row.Owner.Name = group;
                    // One group per question, so picking an answer clears only the others in the
                    // same row.
                    var toggles = row.Owner.AddComponent<ToggleGroup>();
                    // No answer is given until the player picks one.
                    toggles.AllowSwitchOff = true;
                    foreach (var choice in choices)
                    {
                        // Turns an answer into a translation key: "<14" gives SURVEY_UNDER14,
                        // "14-24" gives SURVEY_14_24, ">24" gives SURVEY_OVER24 and "yes" stays
                        // SURVEY_yes.
                        var toggle = Kit.CheckBox(
                            "SURVEY_"
                                + choice
                                    .Replace("<", "UNDER")
                                    .Replace(">", "OVER")
                                    .Replace("-", "_"),
                            52
                        );
                        // Keeps the raw answer, such as "<14", as the object's name, whatever
                        // language the label is in.
                        toggle.Owner.Name = choice;
                        toggle.Group = toggles;
                        toggle.Widget.Preferred(230, 56);
                        Ui.Attach(toggle, row.Owner);
                    }
                    row.Preferred(height: 56);
                    Ui.Attach(row, column.Owner);
                    Bind(s, group, row.Owner);
                }
                var submit = Kit.ConfirmButton("SURVEY_SUBMIT", s.Submit);
                submit.Widget.Preferred(320, 90);
                Ui.Attach(submit, column.Owner);
                return column;
            },
            onClose: () => pop?.Close()
        );
        pop = window.AddComponent<SurveyPop>();
        // Lets the survey close its screen without knowing the PanelManager. The manager is looked
        // up at the time of the call, and nothing happens if there is none.
        survey.notifier = () => PanelManager.Instance?.DisableScreen(PanelID.SurveyPop);
        return ScreenPanel.AsPanel(window, PanelID.SurveyPop);
    }

    static SceneObject BuildSurveyButton()
    {
        var button = Kit.IconButton(
            "star",
            "SURVEY_BUTTON",
            () => PanelManager.Instance?.EnableScreen(PanelID.SurveyPop)
        );
        button.Owner.AddComponent<SurveyButton>();
        return button.Owner;
    }
}
