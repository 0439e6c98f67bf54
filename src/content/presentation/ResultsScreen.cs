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
/// The results screen. First panel: the ranking beside the player's fighter on its podium and the match's
/// figures. Second panel: the XP dial, medals and coins counting up, then the reward offer and the way out.
/// </summary>
static class ResultsScreen
{
    public const string RowTemplate = "ResultsRow";
    public const string MedalTemplate = "MedalWidget";

    public static void Register() => Templates.Register(RowTemplate, BuildRow);

    public static GameEndedPopup Build(Widget parent)
    {
        var root = Ui.Create("GameEndedPopup", parent.Owner).Stretched();
        Kit.Solid("Backdrop", Palette.Ink.WithAlpha(0.72f), 0, root, hits: true).Stretched();
        var results = root.Owner.AddComponent(
            new GameEndedPopup
            {
                playerListEntryTemplate = RowTemplate,
                medalTemplate = MedalTemplate,
            }
        );
        var title = Kit.Ribbon("RESULTS_TITLE").Under(root);
        title.Widget.Place(Anchors.Top, Anchors.Center, new Vector2(0, -70), new Vector2(620, 92));
        FirstPanel(root, results);
        SecondPanel(root, results);
        results.randomChest = BonusChest(root);
        root.Owner.SetActive(false);
        return results;
    }

    const float BonusChestSize = 180;

    /// <summary>The flat bonus chest on the podium card's corner: a glow, a burst and the kind's picture.</summary>
    static Game.Economy.RandomChest BonusChest(Widget root)
    {
        var holder = Ui.Create("RandomChest", root.Owner);
        holder.Place(
            Anchors.TopLeft,
            Anchors.Center,
            new Vector2(520, -170),
            new Vector2(BonusChestSize, BonusChestSize)
        );
        var glow = Ui.Create("Glow", holder.Owner).Stretched().Owner.AddComponent<Image>();
        glow.CornerRadius = BonusChestSize / 2;
        glow.RaycastTarget = false;
        var effect = Kit.Icon("burst", BonusChestSize).Under(holder).At(Anchors.Center);
        var chest = Kit.Icon("chest_rare", BonusChestSize * 0.62f).Under(holder).At(Anchors.Center);
        var display = holder.Owner.AddComponent(
            new Game.Economy.RandomChest
            {
                glow = glow,
                effect = effect,
                chest = chest,
            }
        );
        display.SetChest(Game.Economy.CurrencyTypes.RareChests);
        holder.Owner.SetActive(false);
        return display;
    }

    static void FirstPanel(Widget root, GameEndedPopup results)
    {
        var panel = Ui.Create("StartPanel", root.Owner).Stretched(0, 0, 0, 130);
        results.startPanel = panel.Owner;

        // Left: the player's fighter on its podium, its name, place and abilities.
        var podium = Kit.Panel("PodiumCard").Under(panel);
        podium.Widget.Place(
            Anchors.TopLeft,
            Anchors.TopLeft,
            new Vector2(70, -110),
            new Vector2(500, 640)
        );
        var stage = Ui.Create("Stage", podium.Owner);
        stage.Place(Anchors.Top, Anchors.Top, new Vector2(0, -40), new Vector2(440, 340));
        results.playerSpawner = ModelStage.Add(stage, Palette.RaisedPanel.WithAlpha(0.3f));
        results.m_podiumParent = ModelStage.Floor(results.playerSpawner, Podiums.Height);
        var place = Ui.Create("Place", podium.Owner);
        place.Place(Anchors.TopLeft, Anchors.Center, new Vector2(60, -50), new Vector2(110, 110));
        Kit.Solid("Ink", Palette.Ink, 60, place).Stretched();
        Kit.Solid("Gold", Palette.Gold, 52, place).Stretched(8, 8, 8, 8);
        results.placementNumberText = Kit.Label(null, 64, colour: Palette.Ink, name: "Number")
            .Under(place)
            .Stretched();
        results.placementNumberText.OutlineColour = Colour.White;
        results.playerNameText = Kit.Label(null, 46, name: "Name").Under(podium);
        results.playerNameText.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 140),
            new Vector2(440, 60)
        );
        var abilities = Kit.Row(24, AbilityPlate(out var a1), AbilityPlate(out var a2))
            .Under(podium);
        abilities.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, 36), new Vector2(216, 96));
        results.ability1Image = a1;
        results.ability2Image = a2;

        // Result heading per mode, over the list.
        var heading = Ui.Create("Result", panel.Owner);
        heading.Place(
            Anchors.TopLeft,
            Anchors.TopLeft,
            new Vector2(610, -20),
            new Vector2(760, 80)
        );
        // Without teams the heading names the mode: free-for-all or battle royale.
        var solo = Ui.Create("Solo", heading.Owner).Stretched();
        solo.Owner.AddComponent(
            new ModeSwitch
            {
                otherModesOnly = [Heading(solo, "RESULTS_FFA", Colour.White)],
                battleRoyaleOnly = [Heading(solo, "RESULTS_BR", Colour.White)],
            }
        );
        results.ffaHierarchy = solo.Owner;
        results.ownTeamWonHierarchy = Heading(heading, "RESULTS_TEAM_WON", Palette.Gold);
        results.otherTeamWonHierarchy = Heading(heading, "RESULTS_TEAM_LOST", Palette.Danger);
        results.teamDrawHierarchy = Heading(heading, "RESULTS_TEAM_DRAW", Palette.Info);
        var teams = Ui.Create("TeamScores", panel.Owner);
        teams.Place(Anchors.TopLeft, Anchors.TopLeft, new Vector2(610, -20), new Vector2(760, 80));
        results.teamContainer = teams.Transform;
        results.blueTeamScore = Kit.Label(null, 64, colour: Palette.Info, name: "Blue")
            .Under(teams);
        results.blueTeamScore.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(-300, 0),
            new Vector2(160, 80)
        );
        results.redTeamScore = Kit.Label(null, 64, colour: Palette.Danger, name: "Red")
            .Under(teams);
        results.redTeamScore.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(300, 0),
            new Vector2(160, 80)
        );

        // Middle: the ranking list; right: the match's figures.
        var listCard = Kit.Panel("Ranking").Under(panel);
        listCard.Widget.Place(
            Anchors.TopLeft,
            Anchors.TopLeft,
            new Vector2(610, -110),
            new Vector2(760, 640)
        );
        var list = Ui.Create("Rows", listCard.Owner).Stretched(24, 24, 24, 24);
        var column = list.Owner.AddComponent<ColumnLayout>();
        column.Spacing = 6;
        column.ControlChildWidth = true;
        column.ControlChildHeight = true;
        column.ExpandChildWidth = true;
        results.playerListParent = list.Transform;

        var figures = Kit.Panel("Figures").Under(panel);
        figures.Widget.Place(
            Anchors.TopRight,
            Anchors.TopRight,
            new Vector2(-70, -110),
            new Vector2(440, 640)
        );
        var col = Kit.Column(
            16,
            Kit.Heading("RESULTS_STATS", 40),
            Figure("RESULTS_NPCS_EATEN", "blob", out results.npcsEatenAmountText),
            Figure(
                "RESULTS_HIGHEST_LEVEL",
                "star",
                out results.highestLevelAmountText,
                "RESULTS_PIPS"
            ),
            Figure("RESULTS_TIME_ALIVE", "clock", out results.timeAliveAmountText),
            Figure("RESULTS_KILLS", "sword", out results.totalKillsAmountText),
            Figure("RESULTS_DEATHS", "skull", out results.totalDeathsAmountText)
        );
        col.Under(figures).Stretched(32, 32, 32, 32);

        // The rank-change panel over the podium, and another fighter's look when a row is pressed.
        var rank = Kit.Panel("GameEndLevel", Palette.RaisedPanel).Under(podium);
        rank.Widget.Stretched(24, 240, 24, 24);
        // The rank badge sits below the title and the title is drawn last, so neither hides the words.
        results.GameEndLevel_TitleFX = Kit.Icon("burst", 240, Palette.Gold.WithAlpha(0.6f))
            .Under(rank)
            .At(Anchors.Center, 0, -40)
            .Owner;
        Kit.Icon("rank", 150).Under(rank).At(Anchors.Center, 0, -40);
        results.GameEndLevel_Title = Kit.Label("GAMEEND_LEVELICON", 56, colour: Palette.Gold)
            .Under(rank);
        results.GameEndLevel_Title.Widget.Place(
            Anchors.Top,
            Anchors.Top,
            new Vector2(0, -16),
            new Vector2(420, 80)
        );
        results.GameEndLevel = rank.Owner;
        rank.Owner.SetActive(false);

        var enemy = Kit.Panel("EnemyInfo").Under(podium);
        enemy.Widget.Stretched();
        var enemyStage = Ui.Create("EnemyStage", enemy.Owner);
        enemyStage.Place(Anchors.Top, Anchors.Top, new Vector2(0, -86), new Vector2(440, 220));
        results.enemySpawner = ModelStage.Add(enemyStage, Palette.Danger.WithAlpha(0.25f));
        results.enemyNameText = Kit.Label(null, 44, colour: Palette.Danger).Under(enemy);
        results.enemyNameText.Widget.Place(
            Anchors.Top,
            Anchors.Top,
            new Vector2(0, -26),
            new Vector2(480, 56)
        );
        // Three short figure rows and the ability plates fill the card below the stage exactly.
        var enemyFigures = Kit.Column(
            6,
            Figure("RESULTS_KILLS", "sword", out results.enemyKillsText, height: 62),
            Figure("RESULTS_DEATHS", "skull", out results.enemyDeathsText, height: 62),
            Figure("RESULTS_SCORE", "star", out results.enemyScoreText, height: 62),
            Kit.Row(24, AbilityPlate(out var e1), AbilityPlate(out var e2))
        );
        enemyFigures.Under(enemy).Stretched(32, 24, 32, 316);
        results.enemyAbility1Image = e1;
        results.enemyAbility2Image = e2;
        Kit.CloseButton(results.CloseSelectedEnemy).Under(enemy).At(Anchors.TopRight, -20, -20);
        results.enemyInfoPanel = enemy.Owner;
        enemy.Owner.SetActive(false);

        Kit.PrimaryButton("RESULTS_NEXT", results.SwitchToSecondPanel, "arrow_right", 360, 112)
            .Under(panel)
            .At(Anchors.BottomRight, -70, 40);
    }

    static SceneObject Heading(Widget parent, string term, Colour colour)
    {
        var l = Kit.Heading(term, 60).Under(parent).Stretched();
        l.Colour = colour;
        return l.Owner;
    }

    const float FigureHeight = 92;

    /// <summary>A figure row; with <paramref name="battleRoyaleTerm"/> its caption reads that in battle royale.</summary>
    static Widget Figure(
        string term,
        string icon,
        out Label value,
        string? battleRoyaleTerm = null,
        float height = FigureHeight
    )
    {
        // Shorter rows scale icon and value down with them so nothing spills onto the next row.
        float scale = height / FigureHeight;
        var row = Ui.Create("Figure_" + term).Preferred(376, height);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.45f), 20, row).Stretched();
        Kit.Icon(icon, 56 * scale).Under(row).At(Anchors.Left, 24, 0);
        Label Caption(string t)
        {
            var l = Kit.Label(t, 26, FontFace.SemiBold, Align.Left, name: "Name").Under(row);
            l.Widget.Place(
                Anchors.Left,
                new Vector2(0, 0.5f),
                new Vector2(100, 0),
                new Vector2(180, height * 0.76f)
            );
            l.Wrap = true;
            return l;
        }
        var name = Caption(term);
        if (battleRoyaleTerm is not null)
            row.Owner.AddComponent(
                new ModeSwitch
                {
                    otherModesOnly = [name.Owner],
                    battleRoyaleOnly = [Caption(battleRoyaleTerm).Owner],
                }
            );
        value = Kit.Label(null, 44 * scale, align: Align.Right, colour: Palette.Gold, name: "Value")
            .Under(row);
        value.Widget.Place(
            Anchors.Right,
            new Vector2(1, 0.5f),
            new Vector2(-20, 0),
            new Vector2(120, height * 0.76f)
        );
        return row;
    }

    static SolidRect AbilityPlate(out Image icon)
    {
        var plate = Kit.Panel("AbilityPlate", Palette.RaisedPanel, 20).Sized(96, 96);
        icon = Kit.Icon("ability", 72).Under(plate).At(Anchors.Center);
        return plate;
    }

    /// <summary>One ranking row: place, name, score; the leader's row taller, the player's own marked.</summary>
    static SceneObject BuildRow()
    {
        var row = Ui.Create(RowTemplate).Preferred(-1, 72);
        var bg = row.Owner.AddComponent<Image>();
        bg.CornerRadius = 18;
        var button = row.Owner.AddComponent<Button>().Selecting();
        var entry = row.Owner.AddComponent(
            new EORScoreboardEntry
            {
                selectedImage = bg,
                leaderColour = Palette.RaisedPanel,
                otherColour = Kit.Darker(Palette.Panel, 0.85f),
                myTextColour = Palette.Gold,
                notMeTextColour = Colour.White,
                layoutElement = row.Owner.GetComponent<LayoutElement>(),
            }
        );
        button.OnClick.AddListener(entry.OnSelect);
        var own = Kit.Solid("Own", Palette.Info, 18, row).Stretched();
        own.Alpha = 0.45f;
        entry.ownPlayerHierarchy = own.Owner;
        var place = Ui.Create("PlaceDisc", row.Owner);
        place.Place(Anchors.Left, Anchors.Center, new Vector2(48, 0), new Vector2(56, 56));
        Kit.Solid("Ink", Palette.Ink, 28, place).Stretched();
        entry.placement = Kit.Label(null, 32, name: "Place").Under(place).Stretched();
        entry.name = Kit.Label(null, 34, align: Align.Left, name: "Name").Under(row);
        entry.name.Wrap = false;
        entry.name.ShrinkToFit = true;
        entry.name.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(96, 0),
            new Vector2(360, 56)
        );
        var best = Ui.Create("Best", row.Owner);
        best.Place(Anchors.Right, Anchors.Center, new Vector2(-200, 0), new Vector2(130, 46));
        Kit.Solid("Ink", Palette.Ink, 23, best).Stretched();
        Kit.Solid("Plate", Palette.RaisedPanel, 19, best).Stretched(4, 4, 4, 4);
        entry.ImgbestPlayerText = Kit.Icon("star", 40).Under(best).At(Anchors.Left, 6, 0);
        entry.TextbestPlayerText = Kit.Label("RESULTS_BEST_PLAYER", 24)
            .Under(best)
            .Stretched(44, 0, 8, 0);
        entry.playerbestHierarchy = best.Owner;
        entry.score = Kit.Label(null, 36, align: Align.Right, name: "Score").Under(row);
        entry.score.Widget.Place(
            Anchors.Right,
            new Vector2(1, 0.5f),
            new Vector2(-28, 0),
            new Vector2(150, 56)
        );
        return row.Owner;
    }

    static void SecondPanel(Widget root, GameEndedPopup results)
    {
        var panel = Ui.Create("SecondPanel", root.Owner).Stretched(0, 0, 0, 130);
        results.secondPanel = panel.Owner;
        var input = panel.Owner.AddComponent<CanvasGroup>();
        results.panelRaycaster = input;

        // The XP dial: a ring that fills, the level in its middle, the gained XP beside it.
        var dialCard = Kit.Panel("XPCard").Under(panel);
        dialCard.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(-380, 60),
            new Vector2(640, 620)
        );
        Kit.Heading("RESULTS_XP", 48).Sized(560, 64).Under(dialCard).At(Anchors.Top, 0, -36);
        var dial = Ui.Create("Dial", dialCard.Owner);
        dial.Place(Anchors.Center, Anchors.Center, new Vector2(0, 10), new Vector2(340, 340));
        // An ink rim round a muted track, so the part still to earn reads as ring too; a raised face in the hole.
        Kit.Solid("Glow", Palette.Gel.WithAlpha(0.18f), 190, dial).Stretched(-20, -20, -20, -20);
        Kit.Solid("Ink", Palette.Ink, 170, dial).Stretched();
        Kit.Solid("Track", Kit.Darker(Palette.RaisedPanel, 0.62f), 160, dial)
            .Stretched(10, 10, 10, 10);
        results.xpDialFill = Ring(dial, "Target", Palette.Gel.WithAlpha(0.45f));
        results.xpDialDelayedFill = Ring(dial, "Counted", Palette.Gel);
        Kit.Solid("HoleRim", Palette.Ink, 126, dial).Stretched(44, 44, 44, 44);
        Kit.Solid("Hole", Palette.RaisedPanel, 120, dial).Stretched(50, 50, 50, 50);
        results.dialLevelText = Kit.Label(null, 110, name: "Level")
            .Under(dial)
            .Stretched(50, 60, 50, 40);
        Kit.Label("RESULTS_LEVEL", 26, FontFace.SemiBold)
            .Under(dial)
            .At(Anchors.Center, 0, -80)
            .Sized(200, 40);
        results.barStartValue = 0;
        results.barEndValue = 1;
        var spark = Ui.Create("Spark", dial.Owner).Sized(48, 48);
        results.barIncrementingPFX = spark.Owner.AddComponent(
            new Vantor.Platform.Particles.ParticleEmitter
            {
                RateOverTime = 40,
                Lifetime = 0.4f,
                Speed = 1.5f,
                Size = 0.12f,
                Tint = Palette.Gel,
            }
        );
        results.addedXPText = Kit.Label(null, 44, colour: Palette.Gel, name: "AddedXP")
            .Under(dialCard);
        results.addedXPText.Widget.Place(
            Anchors.Bottom,
            Anchors.Bottom,
            new Vector2(0, 64),
            new Vector2(400, 56)
        );
        var xpLine = Kit.Row(
            8,
            results.currentXPText = ScreenParts.Text(null, 30, 120, 40, Align.Right),
            ScreenParts.Text(null, 30, 30, 40),
            results.totalXPText = ScreenParts.Text(null, 30, 120, 40, Align.Left)
        );
        xpLine.Sized(300, 40).Under(dialCard).At(Anchors.Bottom, 0, 22);
        xpLine.Owner.GetComponentsInChildren<Label>(true)[1].Text = "/";
        var levelUp = Kit.Icon("burst", 520, Palette.Gold.WithAlpha(0.7f))
            .Under(dial)
            .At(Anchors.Center);
        results.onLevelIncreasedPFX = levelUp.Owner;
        levelUp.Owner.SetActive(false);

        // Coins earned and the medals of the match.
        var right = Kit.Panel("Rewards").Under(panel);
        right.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(380, 60),
            new Vector2(640, 620)
        );
        Kit.Heading("RESULTS_COINS", 48).Sized(560, 64).Under(right).At(Anchors.Top, 0, -36);
        var coins = Kit.CurrencyPill("coin", out var coinAmount, 420, 96)
            .Under(right)
            .At(Anchors.Top, 0, -170);
        _ = coins;
        results.addedCoinsText = coinAmount;
        results.ExtraRewardCoin = Kit.Badge(out var doubled, "x2", 64)
            .Under(right)
            .At(Anchors.Top, 230, -140)
            .Owner;
        Kit.Heading("RESULTS_MEDALS", 40).Sized(560, 56).Under(right).At(Anchors.Center, 0, -10);
        var strip = Ui.Create("Medals", right.Owner);
        strip.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, 60), new Vector2(580, 220));
        strip.Owner.AddComponent<RectMask>();
        var scroll = strip.Owner.AddComponent(
            new ScrollView { Horizontal = true, Vertical = false }
        );
        var content = Ui.Create("Content", strip.Owner);
        content.Place(Anchors.Left, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(580, 200));
        var row = content.Owner.AddComponent<RowLayout>();
        row.Spacing = 16;
        content.Owner.AddComponent(new ContentFit { Horizontal = FitMode.PreferredSize });
        scroll.Content = content;
        scroll.Viewport = strip;
        results.medalScroll = scroll;
        results.medalParent = content.Transform;
        results.medalScrollCenter = strip.Owner.AddComponent(
            new ScrollRectEnsureVisible { _LockX = false, _LockY = true }
        );
        // Without medals: a faded star over the note, so the strip does not stand empty.
        var none = Ui.Create("NoMedals", strip.Owner).Stretched();
        Kit.Icon("star", 110, Palette.Gold.WithAlpha(0.35f)).Under(none).At(Anchors.Center, 0, 38);
        Kit.Text("RESULTS_NO_MEDALS", Kit.SmallTextSize)
            .Under(none)
            .At(Anchors.Center, 0, -62)
            .Sized(560, 48);
        results.noMedalsText = none.Owner;
        _ = doubled;

        // Buttons: skip while counting, then back to the menu (and the coin bonus when a video is offered). Skip
        // stands outside the panel's input group, which is closed while the counts run.
        var skipHolder = Ui.Create("SkipHolder", root.Owner).Stretched(0, 0, 0, 130);
        results.nextButton = Kit.SecondaryButton(
                "RESULTS_SKIP",
                results.AdvanceSecondStage,
                width: 300,
                height: 100
            )
            .Under(skipHolder)
            .At(Anchors.Bottom, 0, 70)
            .Owner;
        results.nextButton.SetActive(false);
        var exit = Kit.PrimaryButton("RESULTS_EXIT", results.Exit, "home", 420, 112)
            .Under(panel)
            .At(Anchors.Bottom, -211, 70);
        results.exitButton = exit.Widget;
        exit.Owner.SetActive(false);
        var doubleButton = Kit.ConfirmButton(
                "GAMEEND_DOUBLEBUTTON",
                results.DoubleCoin,
                "video",
                420,
                112
            )
            .Under(panel)
            .At(Anchors.Bottom, 260, 70);
        results.DoubleButton = doubleButton.Owner;
        results.DoubleText = doubleButton.GetComponentInChildren<Label>(true);
        doubleButton.Owner.SetActive(false);

        // The level-up chest panel holds the chest screen; the reward offer offers a free or a video chest.
        var chest = Ui.Create("LevelUpChestPanel", root.Owner).Stretched();
        if (Templates.Exists("ChestObtained"))
        {
            var screen = Templates.Create("ChestObtained", chest.Transform);
            screen.Name = "ChestObtained(Clone)";
        }
        results.levelUpChestPanel = chest.Owner;
        chest.Owner.SetActive(false);
        results.GameEndRewardPanel = RewardOffer(root, results);
        panel.Owner.SetActive(false);
    }

    static Image Ring(Widget dial, string name, Colour colour)
    {
        var w = Ui.Create(name, dial.Owner).Stretched(10, 10, 10, 10);
        var image = w.Owner.AddComponent<Image>();
        image.Colour = colour;
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial;
        image.CornerRadius = 160;
        image.RaycastTarget = false;
        return image;
    }

    static SceneObject RewardOffer(Widget root, GameEndedPopup results)
    {
        Widget Choice(
            string name,
            int rarity,
            string icon,
            string title,
            string term,
            Action onClick,
            out SceneObject obj
        )
        {
            var card = Kit.Card(
                rarity,
                Kit.Heading(title, 34),
                Kit.Icon(icon, 180),
                Kit.SlabButton(
                    name + "Button",
                    rarity == 1 ? Kit.ConfirmStyle : Kit.PrimaryStyle,
                    term,
                    onClick,
                    rarity == 1 ? null : "video",
                    300,
                    96
                )
            );
            card.Named(name).Sized(360, 460);
            obj = card.Owner;
            return card.Widget;
        }
        var row = Kit.Row(
            40,
            Choice(
                "Rare",
                1,
                "chest_rare",
                "RESULTS_RARE_CHEST",
                "RESULTS_REWARD_FREE",
                results.GameEndRewardRareChest,
                out _
            ),
            Choice(
                "Epic",
                2,
                "chest_epic",
                "RESULTS_EPIC_CHEST",
                "RESULTS_REWARD_VIDEO",
                results.GameEndRewardEpicChest,
                out var epic
            ),
            Choice(
                "Legendary",
                3,
                "chest_legendary",
                "RESULTS_LEGENDARY_CHEST",
                "RESULTS_REWARD_VIDEO",
                results.GameEndRewardLegendaryChest,
                out var legendary
            )
        );
        var window = Kit.Window(
            "GameEndRewardPanel",
            "RESULTS_REWARD_TITLE",
            row,
            onClose: results.DeclineGameEndReward,
            width: 1300
        );
        window.Transform.SetParent(root.Transform, keepWorld: false);
        results.GameEndReward_EpicElement = epic;
        results.GameEndReward_LegendaryElement = legendary;
        legendary.SetActive(false);
        window.SetActive(false);
        return window;
    }
}
