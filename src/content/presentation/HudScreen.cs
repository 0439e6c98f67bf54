/*
 * Builds the match interface as a tree of widgets under one stretched root and returns the
 * HUDManager that holds references to its parts. Build calls the helpers in a fixed order, and
 * each creates its objects under the root and stores them in the manager or in components it adds.
 * The order matters twice: later widgets draw over earlier ones, and Feeds looks up by name
 * widgets that TopBar must already have made. Several parts start inactive and wait for their
 * component or the manager to show them. The fighters' controls come from templates, and one that
 * is not registered is skipped.
 */
using System.Numerics;
using Vantor.Content.Menus;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Presentation;

/// <summary>
/// The in-match interface: pause, timer and scoreboard along the top, the fighters' controls at the bottom, the
/// floating texts between, and the death screen, banner and results over it all.
/// </summary>
static class HudScreen
{
    /// <summary>
    /// Templates of the on-screen controls, made by the fighters' content; each places itself in its corner and is
    /// made if it exists.
    /// </summary>
    static readonly string[] Controls = ["Control_MoveStick", "Control_CancelZone"];

    /// <summary>
    /// These names are matched again in the switch of ControlsAndButtons, so a renamed entry must
    /// change in both places. The weapon stick and the block button have no case there: they are
    /// placed and given a CanvasGroup, but no field refers to them.
    /// </summary>
    static readonly string[] Buttons =
    [
        "Control_WeaponStick",
        "Control_AttackButton",
        "Control_Ability1Button",
        "Control_Ability2Button",
        "Control_PickupButton",
        "Control_BlockButton",
    ];

    /// <summary>
    /// Kept apart from Buttons because it is placed after them and is stored only in the panel,
    /// with no field in the HUDManager.
    /// </summary>
    const string AimStick = "Control_AimStick";

    /// <summary>
    /// Templates for the controls must be registered before this runs, since ControlsAndButtons
    /// checks for them once and does not come back for late ones.
    /// </summary>
    public static HUDManager Build(SceneObject parent)
    {
        var root = Ui.Create("HUD", parent).Stretched();
        var hud = root.Owner.AddComponent(
            new HUDManager
            {
                statsBarOwnPlayer = HudTemplates.StatsBarOwnPlayer,
                statsBarBot = HudTemplates.StatsBarBot,
            }
        );
        // The two spawn containers are created before the visible parts, so whatever is spawned
        // into them later still draws beneath the top bar, controls and popups. Between the two,
        // RenderBehind is the lower.
        var behind = Ui.Create("RenderBehind", root.Owner).Stretched();
        var spawn = Ui.Create("SpawnContainer", root.Owner).Stretched();
        hud.renderBehindSpawnContainer = behind.Transform;
        hud.spawnContainer = spawn.Transform;
        // The floating texts also run in the menu (promote texts), so their manager sits outside the HUD.
        Ui.Create("EventTexts", parent).Owner.AddComponent(new EventTextManager());

        Vignette(root);
        TopBar(root, hud);
        ControlsAndButtons(root, hud);
        Feeds(root, hud);
        Progression.MedalContent.BuildHudStrip(root);
        hud.emoteButton = EmoteTemplates.Menu(root);
        hud.deathPopup = DeathScreen.Build(root);
        // The back key may pause while the death screen is up, so the pause window draws over it.
        hud.pauseWindowHeirarchy = PauseWindow(root, hud);
        hud.PipRiverTip = PipRiverTipContent.Build(root);
        root.Owner.AddComponent(new Game.Presentation.Hints.PipRiverTipCue { hud = hud });
        Banner.Build(root);
        hud.gameEndedPopup = ResultsScreen.Build(root);
        return hud;
    }

    static void Vignette(Widget root)
    {
        var w = Ui.Create("Vignette", root.Owner).Stretched();
        var image = w.Owner.AddComponent<Image>();
        image.Sprite = "ui/vignette";
        // The vignette covers the whole screen, so it must not be a raycast target, or it could
        // take touches meant for what lies beneath it.
        image.RaycastTarget = false;
        w.Owner.AddComponent(new VignetteColourChange { imageToColour = image });
    }

    static void TopBar(Widget root, HUDManager hud)
    {
        hud.pauseButton = Kit.RoundButton("pause", () => hud.PauseGame(true), 96)
            .Under(root)
            .At(Anchors.TopLeft, 72, -64);

        // The timer: big white figures on a dark plate at the top centre.
        var timerRoot = Ui.Create("Timer", root.Owner);
        // The parts at the top centre are stacked by their top edges. The timer covers 20 to 108
        // units below the screen's top, the team scores 120 to 200, the magic-bomb countdown 210
        // to 266, and the feed starts at 276. Making one taller means moving those below it.
        timerRoot.Place(Anchors.Top, Anchors.Top, new Vector2(0, -20), new Vector2(240, 88));
        var timer = timerRoot.Owner.AddComponent<GameTimer>();
        var plate = ScreenParts.Plate("Plate", 0.8f, 26).Under(timerRoot).Stretched();
        timer.timerHierarchy = plate.Owner;
        timer.timerText = Kit.Label(null, 60, name: "Time").Under(plate).Stretched();
        timer.timerText.Text = "00:00";
        (timer.countdownHierarchy, timer.countdownText, timer.countdownAnimation) = BigNumber(
            root,
            "Countdown",
            260
        );
        (timer.countdownEORHierarchy, timer.countdownEORText, timer.countdownEORAnimation) =
            BigNumber(root, "EndCountdown", 180);
        hud.gameTimer = timer;

        // The scoreboard: six places and the local fighter's own in the top right corner, team scores above it in team modes.
        var board = Ui.Create("Scoreboard", root.Owner);
        board.Place(
            Anchors.TopRight,
            Anchors.TopRight,
            new Vector2(-20, -20),
            new Vector2(360, 320)
        );
        var scoreboard = board.Owner.AddComponent(
            new HUDScoreboard { entryTemplate = HudTemplates.ScoreboardEntry }
        );
        var rows = ScreenParts.Plate("Rows", 0.7f, 22).Under(board).Stretched();
        // Rows slide in from above the first place and drop past the last: only the plate shows them.
        rows.Owner.AddComponent<RectMask>();
        // The scoreboard has two containers, this one for free-for-all and the Teams widget for
        // team modes. The rows are not made here: HUDScoreboard gets the name of their template
        // instead.
        scoreboard.freeForAllModeContainer = rows.Owner;
        // The board's first sort comes a second into the match; until a row takes its place the plate waits
        // unseen rather than standing empty in the corner.
        rows.Enabled = false;
        // Only the widget was disabled above, not its object, so this component sits on an active
        // object. It gets the same plate as marker and as backing, and the plate's own children
        // decide whether it is seen.
        rows.Owner.AddComponent(
            new ShownWithObject
            {
                marker = rows.Owner,
                whileAnyChildShown = true,
                backing = rows,
            }
        );
        var teams = Ui.Create("Teams", root.Owner);
        teams.Place(Anchors.Top, Anchors.Top, new Vector2(0, -120), new Vector2(520, 80));
        var teamBg = ScreenParts.Plate("Background", 0.7f, 30).Under(teams).Stretched();
        scoreboard.teamModeImgBackground = teamBg.Transform;
        // Each score box is 200 wide and centred 130 from the middle, so the own score spans -230
        // to -30 and the other 30 to 230, both within the 520 wide plate.
        var own = TeamScore(teams, "Own", Palette.Info, -130);
        var other = TeamScore(teams, "Other", Palette.Danger, 130);
        scoreboard.ownTeams = own.Transform;
        scoreboard.otherTeams = other.Transform;
        scoreboard.ownTeamsScoreLabel = own;
        scoreboard.otherTeamsScoreLabel = other;
        scoreboard.ownTeamScoreAnim = own.Owner.AddComponent<PanelPulse>();
        scoreboard.otherTeamScoreAnim = other.Owner.AddComponent<PanelPulse>();
        scoreboard.teamModeContainer = teams.Owner;
        // Hidden at the start, though the scoreboard and, later, the feed keep references to it.
        // The feed finds it by the name "Teams".
        teams.Owner.SetActive(false);

        // Own counters under the pause button: knockouts, times knocked out, score to win, the living.
        var counts = Ui.Create("Counts", root.Owner);
        counts.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(196, -40), new Vector2(500, 72));
        var countsPlate = ScreenParts.Plate("Plate", 0.6f, 24).Under(counts).Stretched();
        // The plate is a child of the row it backs. Without this the row layout would count it as
        // one more cell and push the counters aside.
        countsPlate.Owner.AddComponent(new LayoutElement { IgnoreLayout = true });
        // The plate fits the counters shown: a mode without a score to win drops its flag, leaving no gap.
        var countsRow = counts.Owner.AddComponent<RowLayout>();
        countsRow.Padding = new Padding(8, 8, 0, 0);
        countsRow.Spacing = 2;
        countsRow.ChildAlignment = Align.Left;
        // The width of 500 given above is only a start, as the fit follows the content. Four cells
        // of 120, three gaps of 2 and a padding of 8 at each end come to 502; with one cell gone
        // it is 380.
        counts.Owner.AddComponent(new ContentFit { Horizontal = FitMode.PreferredSize });
        hud.statsCount = counts.Owner;
        var kills = Counter(counts, "sword", Palette.Danger);
        kills.Owner.AddComponent<KillCountUI>().text = kills;
        var deaths = Counter(counts, "skull", Colour.White);
        deaths.Owner.AddComponent<DeathCountUI>().text = deaths;
        var toWin = Counter(counts, "flag", Palette.Gold);
        // This component goes on the cell, the label's parent, so that the object it sits on holds
        // the flag as well as the number. The kill, death and survivor counters put theirs on the
        // label itself. Counter puts the label under a cell, so the parent is not null.
        toWin.Owner.Parent!.AddComponent<TotalScoreToWinUI>().text = toWin;
        var alive = Counter(counts, "blob", Palette.Confirm);
        alive.Owner.AddComponent<BattleRoyaleRemainingPlayers>().remainingPlayersNumber = alive;

        var ping = Kit.Label(null, 22, FontFace.SemiBold, Align.Left, name: "Ping").Under(root);
        ping.Widget.Place(
            Anchors.TopLeft,
            Anchors.TopLeft,
            new Vector2(96, -176),
            new Vector2(140, 30)
        );
        var indicator = ping.Owner.AddComponent(new NetworkPingIndicator { pingTextLabel = ping });
        // The three dots lie on the same spot and all start inactive, so the indicator can show
        // the one that fits the connection without moving anything.
        indicator.goodSpeedHierarchy = Dot(ping.Widget, Palette.Confirm);
        indicator.AverageSpeedHierarchy = Dot(ping.Widget, Palette.Gold);
        indicator.LowSpeedHierarchy = Dot(ping.Widget, Palette.Danger);

        // The 5v5 magic-bomb countdown under the timer.
        var bomb = Ui.Create("MagicBombCountdown", root.Owner);
        bomb.Place(Anchors.Top, Anchors.Top, new Vector2(0, -210), new Vector2(520, 56));
        ScreenParts.Plate("Plate", 0.7f, 28).Under(bomb).Stretched();
        var bombText = Kit.Label(null, 30, name: "Text").Under(bomb).Stretched(16, 0, 16, 0);
        bomb.Owner.AddComponent(
            new RefreshMagicBombCountdown
            {
                countdownHierarchy = bomb.Owner,
                countdownText = bombText,
            }
        );
        // The manager and the component on the object both hold this same object, so either can
        // switch the countdown as a whole, plate included.
        hud.magicBombCountDown = bomb.Owner;
        hud.magicBombLeaderPointer = LeaderArrow(root);

        // The leader arrow at the screen's edge.
        var champion = Ui.Create("ChampionArrow", root.Owner).Sized(96, 96);
        var arrow = Kit.Icon("up", 96, Palette.Gold).Under(champion).Stretched();
        var crown = Kit.Icon("crown", 48).Under(champion).At(Anchors.Center, 0, -8);
        _ = arrow;
        hud.ChampionArrowImg = champion.Owner;
        hud.ChampionImg = crown.Transform;
        champion.Owner.SetActive(false);
    }

    /// <summary>
    /// Builds a large centred number and returns its root, label and pulse in the order in which
    /// TopBar unpacks them. Both countdowns use the same place, 120 above the centre, and start
    /// inactive. The pulse sits on the label, while the root is what gets shown or hidden.
    /// </summary>
    static (SceneObject, Label, PanelPulse) BigNumber(Widget root, string name, float size)
    {
        var w = Ui.Create(name, root.Owner);
        w.Place(Anchors.Center, Anchors.Center, new Vector2(0, 120), new Vector2(400, 320));
        var label = Kit.Label(null, size, colour: Palette.Gold, name: "Number")
            .Under(w)
            .Stretched();
        label.OutlineWidth = 12;
        var pulse = label.Owner.AddComponent(new PanelPulse { amount = 0.5f, seconds = 0.4f });
        w.Owner.SetActive(false);
        return (w.Owner, label, pulse);
    }

    static Label TeamScore(Widget parent, string name, Colour colour, float x)
    {
        var l = Kit.Label(null, 56, colour: colour, name: name).Under(parent);
        l.Widget.Place(Anchors.Center, Anchors.Center, new Vector2(x, 0), new Vector2(200, 72));
        l.Text = "0";
        return l;
    }

    /// <summary>
    /// Returns only the number's label; callers reach the cell through the label's parent. The
    /// number starts at 62 and is 58 wide, which ends exactly at the cell's 120, so a wider box
    /// needs a wider cell.
    /// </summary>
    static Label Counter(Widget parent, string icon, Colour tint)
    {
        var cell = Ui.Create("Counter_" + icon, parent.Owner).Sized(120, 72);
        // The icon ends a few units before its number begins, so the two never touch.
        Kit.Icon(icon, 40, tint).Under(cell).At(Anchors.Left, 14, 0);
        var l = Kit.Label(null, 30, align: Align.Left, name: "Value").Under(cell);
        // Room for a three-digit score to win on one line.
        l.Widget.Place(Anchors.Left, new Vector2(0, 0.5f), new Vector2(62, 0), new Vector2(58, 40));
        l.Wrap = false;
        l.ShrinkToFit = true;
        l.Text = "0";
        return l;
    }

    static SceneObject Dot(Widget parent, Colour colour)
    {
        var d = Kit.Solid("Quality", colour, 8, parent);
        d.Widget.Place(Anchors.Left, Anchors.Center, new Vector2(-12, 0), new Vector2(16, 16));
        d.Owner.SetActive(false);
        return d.Owner;
    }

    /// <summary>
    /// The holder fills the HUD and carries the component, while the 72 unit marker inside it
    /// carries the arrow. Go by what is assigned rather than by the field names:
    /// mainCanvasTransform receives the marker, not a canvas. The arrow image is also listed for
    /// tinting, so its red is only the starting colour.
    /// </summary>
    static SceneObject LeaderArrow(Widget root)
    {
        var holder = Ui.Create("LeaderIndicator", root.Owner).Stretched();
        var marker = Ui.Create("Marker", holder.Owner).Sized(72, 72);
        var arrow = Kit.Icon("up", 72, Palette.Danger).Under(marker).Stretched();
        var indicator = holder.Owner.AddComponent(
            new LeaderIndicator
            {
                parentRectTransform = holder.Transform,
                mainCanvasTransform = marker,
                arrowTransform = arrow.Transform,
                teamTintImages = [arrow],
            }
        );
        _ = indicator;
        return holder.Owner;
    }

    /// <summary>
    /// Sticks and buttons get separate parents, so the manager can hide either set alone. The
    /// buttons' parent also has a CanvasGroup, which acts on all of them together, besides the
    /// group each button has for itself.
    /// </summary>
    static void ControlsAndButtons(Widget root, HUDManager hud)
    {
        var controls = Ui.Create("PlayerControls", root.Owner).Stretched();
        foreach (var template in Controls)
            Place(template, controls);
        hud.playerControlsHierarchy = controls.Owner;

        var buttons = Ui.Create("GameplayButtons", root.Owner).Stretched();
        var group = buttons.Owner.AddComponent<CanvasGroup>();
        var panel = buttons.Owner.AddComponent<GameplayButtonsPanel>();
        hud.gameplayButtonsHierarchy = buttons.Owner;
        hud.gameplayButtonsGroup = group;
        hud.gameplayButtonsPanel = panel;
        foreach (var template in Buttons)
        {
            var made = Place(template, buttons);
            // A missing template is not an error: its fields in the panel and the manager simply
            // stay unset, so code that reads them has to allow for null.
            if (made is null)
                continue;
            // A CanvasGroup that the template already carries is reused, so the panel drives the
            // same group as the template's own code and no second one is added.
            var g = made.GetComponent<CanvasGroup>() ?? made.AddComponent<CanvasGroup>();
            switch (template)
            {
                case "Control_AttackButton":
                    panel.m_attackButton = g;
                    hud.attackButtonHierarchy = made;
                    break;
                case "Control_Ability1Button":
                    panel.m_abilityButton1 = g;
                    hud.ability1ButtonHierarchy = made;
                    break;
                case "Control_Ability2Button":
                    panel.m_abilityButton2 = g;
                    hud.ability2ButtonHierarchy = made;
                    break;
                case "Control_PickupButton":
                    panel.m_PeckUpButton = g;
                    hud.pickupButtonHierarchy = made;
                    break;
            }
        }
        if (Place(AimStick, buttons) is { } aim)
            panel.m_abilityAndPickup_VirtualStick =
                aim.GetComponent<CanvasGroup>() ?? aim.AddComponent<CanvasGroup>();
        // Keys and mouse drive the controls just made; the fighter that reads them comes later.
        Game.Fighters.FighterKeyFingers.Bind();
    }

    /// <summary>
    /// Throws both when the child is missing and when it has no Widget, so renaming a part of the
    /// top bar fails while the HUD is being built rather than later in a match.
    /// </summary>
    static Widget Find(Widget root, string name) =>
        root.Owner.FindChild(name)?.GetComponent<Widget>()
        ?? throw new InvalidOperationException($"The HUD has no {name}");

    /// <summary>
    /// Returns null when no such template is registered, which callers take as "leave this control
    /// out".
    /// </summary>
    static SceneObject? Place(string template, Widget parent) =>
        Templates.Exists(template) ? Templates.Create(template, parent.Transform) : null;

    static void Feeds(Widget root, HUDManager hud)
    {
        // The banner feed under the timer: a plain message, or a kill-chain callout on one side's colours.
        // It sits below the timer, the team scores and the magic-bomb countdown, whichever show, so that a
        // callout hides none of them and stays as high as it can above the fighters' name labels.
        var feedRoot = Ui.Create("TeamFeed", root.Owner);
        feedRoot.Place(Anchors.Top, Anchors.Top, new Vector2(0, -276), new Vector2(900, 110));
        feedRoot.Owner.AddComponent<CanvasGroup>();
        var fade = feedRoot.Owner.AddComponent(new PanelFade { popFromScale = 0.8f });
        // The feed gets the three widgets it must keep clear of, so it can tell which of them are
        // showing. The offset of -276 set above is the lowest case, 10 units under the magic-bomb
        // countdown; with only the timer up, the space is free from 108 down.
        var feed = feedRoot.Owner.AddComponent(
            new TeamFeed
            {
                anim = fade,
                sitsUnder =
                [
                    Find(root, "Timer"),
                    Find(root, "Teams"),
                    Find(root, "MagicBombCountdown"),
                ],
            }
        );
        var old = ScreenParts
            .Plate("Message", 0.78f, 30)
            .Under(feedRoot)
            .Stretched(100, 10, 100, 10);
        feed.oldContent = old.Owner;
        feed.messageLabel = Kit.Label(null, 38, name: "Text").Under(old).Stretched(16, 0, 16, 0);
        // The feed has two alternative contents: the plain message plate above, and this callout,
        // which holds the friendly side, the enemy side and the activity plate.
        var callout = Ui.Create("Callout", feedRoot.Owner).Stretched();
        feed.newContent = callout.Owner;
        (
            feed.friendlyObj,
            feed.friendly_content,
            feed.friendly_reachName,
            feed.friendly_style1,
            feed.friendly_style2,
            feed.friendly_style3
        ) = Side(callout, "Friendly", Palette.Info);
        (
            feed.enemyObj,
            feed.enemy_content,
            feed.enemy_reachName,
            feed.enemy_style1,
            feed.enemy_style2,
            feed.enemy_style3
        ) = Side(callout, "Enemy", Palette.Danger);
        var activity = ScreenParts
            .Plate("Activity", 0.78f, 30)
            .Under(callout)
            .Stretched(100, 10, 100, 10);
        Kit.Label("TEAMTIPS_ACTIVITY", 34, name: "Text").Under(activity).Stretched(16, 0, 16, 0);
        feed.activityObj = activity.Owner;
        hud.teamFeed = feed;
        feedRoot.Owner.SetActive(false);

        // The kill popup at the left: one line per knockout.
        var kills = Ui.Create("KillStreakPopup", root.Owner);
        kills.Place(Anchors.Left, Anchors.Left, new Vector2(40, 60), new Vector2(440, 260));
        kills.Owner.AddComponent<CanvasGroup>();
        var killFade = kills.Owner.AddComponent(
            new PanelFade { slideFrom = new Vector3(-120, 0, 0) }
        );
        // Entries are added here later from the YouKilledEntry template. The column stacks them 8
        // units apart and controls their width and height, so an entry needs no position of its
        // own.
        var list = Ui.Create("Entries", kills.Owner).Stretched();
        var column = list.Owner.AddComponent<ColumnLayout>();
        column.Spacing = 8;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        hud.killStreakPopup = kills.Owner.AddComponent(
            new KillStreakPopup
            {
                anim = killFade,
                entryTemplate = HudTemplates.YouKilledEntry,
                entryParent = list.Transform,
            }
        );
        kills.Owner.SetActive(false);
    }

    /// <summary>
    /// Builds one side's callout: three slabs of growing width, with the text and the name over
    /// them. The result is unpacked by position in Feeds, and both labels share a type, as do the
    /// objects, so the compiler would not notice two of them swapped. The order is root, callout
    /// text, name, then styles 1 to 3.
    /// </summary>
    static (SceneObject, Label, Label, SceneObject, SceneObject, SceneObject) Side(
        Widget parent,
        string name,
        Colour colour
    )
    {
        var side = Ui.Create(name, parent.Owner).Stretched();
        // Each slab starts inactive and is made with hits off. All three share the same centre, so
        // they are alternatives to show one at a time.
        SceneObject Style(string styleName, float width, Colour face)
        {
            var (slab, _) = Kit.Slab(styleName, face, Kit.Darker(face, 0.7f), 30, hits: false);
            slab.Under(side).At(Anchors.Center).Sized(width, 96);
            slab.Owner.SetActive(false);
            return slab.Owner;
        }
        var s1 = Style("Style1", 640, Kit.Darker(colour, 0.85f));
        var s2 = Style("Style2", 760, colour);
        // The widest style is gold on both sides; only the first two take the side's colour.
        var s3 = Style("Style3", 880, Palette.Gold);
        // The labels are made after the slabs so that they draw over whichever slab is shown. The
        // callout text spans -16 to 40 around the centre and the name -48 to -12, both inside the
        // slab's height of 96.
        var content = Kit.Label(null, 44, name: "Callout").Under(side);
        content.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 12),
            new Vector2(700, 56)
        );
        var who = Kit.Label(null, 28, FontFace.SemiBold, name: "Name").Under(side);
        who.Widget.Place(Anchors.Center, Anchors.Center, new Vector2(0, -30), new Vector2(600, 36));
        side.Owner.SetActive(false);
        return (side.Owner, content, who, s1, s2, s3);
    }

    /// <summary>
    /// Resume and the window's close button both call PauseGame(false), so either way out goes
    /// through the manager. The quit button gets no handler at first, because the HUDManagerWrapper
    /// it calls is added only once the window exists.
    /// </summary>
    static SceneObject PauseWindow(Widget root, HUDManager hud)
    {
        var body = Kit.Column(
            Kit.Text("HUD_QUIT_WARNING"),
            Kit.Row(
                Kit.DangerButton("HUD_QUIT_MATCH", null, width: 320, height: 100)
                    .Named("QuitButton"),
                Kit.ConfirmButton("HUD_RESUME", () => hud.PauseGame(false), width: 320, height: 100)
            )
        );
        var window = Kit.Window(
            "PauseWindow",
            "HUD_PAUSE_TITLE",
            body,
            onClose: () => hud.PauseGame(false),
            width: 820
        );
        // With keepWorld false the window keeps its local placement and is laid out relative to
        // the HUD root, rather than holding its former place in the world.
        window.Transform.SetParent(root.Transform, keepWorld: false);
        var wrapper = window.AddComponent<HUDManagerWrapper>();
        // The button is found by the name given in the body above, so the two strings must stay
        // equal; if they differ, building the HUD fails here on a null.
        var quit = window.FindDeep("QuitButton")!.GetComponent<Button>()!;
        // The analytics call is added ahead of QuitToMenu, so that it comes first when listeners
        // run in the order they were added.
        quit.OnClick.AddListener(wrapper.ClickExitButtonAnalytics);
        quit.OnClick.AddListener(wrapper.QuitToMenu);
        window.SetActive(false);
        return window;
    }
}
