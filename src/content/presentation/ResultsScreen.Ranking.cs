/*
 * Builds the first page of the results screen: the fighter's card on the left, the ranking list in
 * the middle, the match's figures on the right. FirstPanel creates the widgets and stores the ones
 * that change later in fields of the GameEndedPopup it is given, so layout lives here and values
 * come from the popup. Booth, Heading, Figure and AbilityPlate build the repeated pieces. Siblings
 * are drawn in the order they are created, so moving a block can put it under or over another. The
 * rank and enemy panels lie on the fighter's card and are switched off at the end of their build.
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

static partial class ResultsScreen
{
    static void FirstPanel(Widget root, GameEndedPopup results)
    {
        // Stretched takes its insets as left, bottom, right, top. The 130 at the top keeps the
        // panel clear of the title ribbon, which reaches down to 70 + 92 / 2 = 116.
        var panel = Ui.Create("StartPanel", root.Owner).Stretched(0, 0, 0, 130);
        results.startPanel = panel.Owner;

        // Left: the player's fighter on its podium, its name, place and abilities.
        var podium = Kit.Panel("PodiumCard").Under(panel);
        // The three columns add up to a canvas 1920 wide: 70 margin, 500 card, 40 gap, 760 list,
        // 40 gap, 440 figures, 70 margin. Widening one means moving its neighbours.
        podium.Widget.Place(
            Anchors.TopLeft,
            Anchors.TopLeft,
            new Vector2(70, -110),
            new Vector2(500, 640)
        );
        // The booth has to be built before the stage, or its wall and rays would cover the
        // fighter.
        Booth(podium);
        var stage = Ui.Create("Stage", podium.Owner);
        // Same offset and size as the booth, written out a second time here. Change both together,
        // or the fighter no longer stands inside the lit area.
        stage.Place(Anchors.Top, Anchors.Top, new Vector2(0, -40), new Vector2(440, 340));
        results.playerSpawner = ModelStage.Add(stage, Colour.Clear);
        // The floor is made from the spawner that ModelStage.Add returned, so the stage must exist
        // first.
        results.m_podiumParent = ModelStage.Floor(results.playerSpawner, Podiums.Height);
        var place = Ui.Create("Place", podium.Owner);
        place.Place(Anchors.TopLeft, Anchors.Center, new Vector2(60, -50), new Vector2(110, 110));
        Kit.Solid("Ink", Palette.Ink, 60, place).Stretched();
        // Inset by 8 with a radius 8 smaller (60 - 8 = 52), so the dark rim keeps an even width
        // round the corners.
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
        // The width is the two plates and their gap: 96 + 24 + 96 = 216. The row ends 132 above
        // the card's bottom edge, 8 below the name, which starts at 140.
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
        // Two switches work together: the popup can show or hide the whole "Solo" object through
        // ffaHierarchy, while ModeSwitch picks one of the two headings inside it. Both headings
        // fill the same area, so showing both would print one over the other.
        solo.Owner.AddComponent(
            new ModeSwitch
            {
                otherModesOnly = [Heading(solo, "RESULTS_FFA", Colour.White)],
                battleRoyaleOnly = [Heading(solo, "RESULTS_BR", Colour.White)],
            }
        );
        results.ffaHierarchy = solo.Owner;
        // The three team outcomes also share the one heading area and are stored as objects, not
        // labels, so that a whole heading can be switched on or off.
        results.ownTeamWonHierarchy = Heading(heading, "RESULTS_TEAM_WON", Palette.Gold);
        results.otherTeamWonHierarchy = Heading(heading, "RESULTS_TEAM_LOST", Palette.Danger);
        results.teamDrawHierarchy = Heading(heading, "RESULTS_TEAM_DRAW", Palette.Info);
        var teams = Ui.Create("TeamScores", panel.Owner);
        // Lies exactly over the heading's area. The scores sit 300 either side of the middle and
        // are 160 wide, so they reach the outer edges (300 + 80 = 380, half of 760) and leave 440
        // between them for the heading.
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
        // The column sizes its children from their preferred height, so a row that changes its own
        // height moves the rows below it. Seven rows of 72 with gaps of 6 take 7 × 72 + 6 × 6 =
        // 540 of the 592 inside the insets.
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
        // Each Figure call writes its value label straight into the popup through an out argument,
        // so those members must stay fields: C# does not accept a property there.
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
        // Leaves the lowest 240 of the card open, so the name (140 to 200) and the abilities (36
        // to 132) stay in view below the rank panel.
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
        // Covers the whole podium card, and as its last child it is drawn over the fighter, the
        // name and the rank panel.
        enemy.Widget.Stretched();
        var enemyStage = Ui.Create("EnemyStage", enemy.Owner);
        enemyStage.Place(Anchors.Top, Anchors.Top, new Vector2(0, -86), new Vector2(440, 220));
        results.enemySpawner = ModelStage.Add(enemyStage, Palette.Danger.WithAlpha(0.25f));
        results.enemyNameText = Kit.Label(null, 44, colour: Palette.Danger).Under(enemy);
        // Left of the close button, and a long name shrinks rather than running under it.
        var enemyName = results.enemyNameText.Widget;
        // Both anchors lie on the card's top edge, one at each end, so the name's width follows
        // the card: 500 - 24 - 118 = 358.
        enemyName.AnchorMin = new Vector2(0, 1);
        enemyName.AnchorMax = new Vector2(1, 1);
        enemyName.OffsetMin = new Vector2(24, -26 - 56);
        // The first 20 repeats the close button's inset from the right edge, so moving the button
        // means changing this sum as well.
        enemyName.OffsetMax = new Vector2(-(20 + 88 + 10), -26);
        results.enemyNameText.Wrap = false;
        results.enemyNameText.ShrinkToFit = true;
        // Three short figure rows and the ability plates fill the card below the stage exactly.
        var enemyFigures = Kit.Column(
            6,
            Figure("RESULTS_KILLS", "sword", out results.enemyKillsText, height: 62),
            Figure("RESULTS_DEATHS", "skull", out results.enemyDeathsText, height: 62),
            Figure("RESULTS_SCORE", "star", out results.enemyScoreText, height: 62),
            Kit.Row(24, AbilityPlate(out var e1), AbilityPlate(out var e2))
        );
        // The stage ends at 86 + 220 = 306, and the column starts 10 below it. That leaves 640 -
        // 316 - 24 = 300, which is what the content needs: 3 × 62 for the figures, 3 × 6 for the
        // gaps and 96 for the plates.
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

    /// <summary>Size of the lit booth the player's fighter stands in on the podium card.</summary>
    static readonly Vector2 BoothSize = new(440, 340);

    /// <summary>
    /// The booth behind the player's fighter: a back wall, a spotlight's rays from above and a pool of light on the
    /// floor, so the fighter stands on a stage and not on a flat square.
    /// </summary>
    static void Booth(SolidRect podium)
    {
        var booth = Ui.Create("Booth", podium.Owner);
        booth.Place(Anchors.Top, Anchors.Top, new Vector2(0, -40), BoothSize);
        // The rays are wider than the booth: it clips them at its edge.
        booth.Owner.AddComponent<Mask>();
        Kit.Solid("Wall", Palette.RaisedPanel.WithAlpha(0.42f), 24, booth).Stretched();
        var rays = Kit.Icon("burst", 620, Palette.Gold.WithAlpha(0.2f));
        rays.Under(booth);
        // At 620 square the burst is larger than the 440 by 340 booth on every side, even moved up
        // by 40, so its outline is cut off by the mask and only rays show.
        rays.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 40),
            new Vector2(620, 620)
        );
        var pool = Kit.Solid("Pool", Palette.Accent.WithAlpha(0.35f), 60, booth);
        pool.Widget.Place(
            Anchors.Bottom,
            new Vector2(0.5f, 0),
            new Vector2(0, 26),
            new Vector2(340, 110)
        );
    }

    /// <summary>
    /// Fills the parent with a heading and returns its object rather than the label, because
    /// callers switch headings on and off and do not touch the text again.
    /// </summary>
    static SceneObject Heading(Widget parent, string term, Colour colour)
    {
        var l = Kit.Heading(term, 60).Under(parent).Stretched();
        l.Colour = colour;
        return l.Owner;
    }

    /// <summary>
    /// The full row height, at which icon and value have their unscaled sizes. Figure divides by
    /// it, so changing it also resizes the shorter enemy rows.
    /// </summary>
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
        // At a height of 62 the scale is 62 / 92, about 0.67, which takes the icon from 56 to
        // about 38 and the value's text from 44 to about 30.
        var row = Ui.Create("Figure_" + term).Preferred(376, height);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.45f), 20, row).Stretched();
        Kit.Icon(icon, 56 * scale).Under(row).At(Anchors.Left, 24, 0);
        // The caption's font size is not scaled. Its box follows the row's height instead, and the
        // text wraps and then shrinks to fit it, so long translations stay inside.
        Label Caption(string t)
        {
            var l = Kit.Label(t, 26, FontFace.SemiBold, Align.Left, name: "Name").Under(row);
            l.Widget.Place(
                Anchors.Left,
                new Vector2(0, 0.5f),
                new Vector2(92, 0),
                new Vector2(176, height * 0.76f)
            );
            l.Wrap = true;
            l.ShrinkToFit = true;
            return l;
        }
        var name = Caption(term);
        // Both captions sit in the same place, so the switch must show one at a time. Without a
        // second term the row gets no switch and keeps its one caption in all modes.
        if (battleRoyaleTerm is not null)
            row.Owner.AddComponent(
                new ModeSwitch
                {
                    otherModesOnly = [name.Owner],
                    battleRoyaleOnly = [Caption(battleRoyaleTerm).Owner],
                }
            );
        // Created without text, which the popup supplies later. The value stays on one line and
        // shrinks, so a long number does not grow out of its 104 wide box into a second line.
        value = Kit.Label(null, 44 * scale, align: Align.Right, colour: Palette.Gold, name: "Value")
            .Under(row);
        value.Widget.Place(
            Anchors.Right,
            new Vector2(1, 0.5f),
            new Vector2(-20, 0),
            new Vector2(104, height * 0.76f)
        );
        value.Wrap = false;
        value.ShrinkToFit = true;
        return row;
    }

    /// <summary>
    /// Returns the plate for the layout and hands out the icon separately, so the popup can change
    /// the picture without knowing the plate. The 72 icon leaves 12 free on each side of the 96
    /// plate.
    /// </summary>
    static SolidRect AbilityPlate(out Image icon)
    {
        var plate = Kit.Panel("AbilityPlate", Palette.RaisedPanel, 20).Sized(96, 96);
        icon = Kit.Icon("ability", 72).Under(plate).At(Anchors.Center);
        return plate;
    }
}
