/*
 * Builds the leaderboard window, the row template for its list, and the details panel. Build hands
 * LeaderboardScreen the row template's name and the parent for the rows, along with the waiting,
 * not-yet and own-row widgets it switches between. Row is the shared core: Entry uses it for list
 * rows and the player's own row, and Details uses it with a different component type placed on the
 * panel itself. Register must have run before the row template can be made by name.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// The leaderboard: a header, the list's place with a note on why it is empty, the own row, and the details panel
/// with the player's fighter on a podium.
/// </summary>
/// <remarks>
/// Nothing on this device fills it.
/// </remarks>
public static class LeaderboardContent
{
    public const string TemplateName = "Leaderboard";
    /// <summary>
    /// The name joins the registration to the screen, which receives this same constant as its
    /// entryTemplate.
    /// </summary>
    public const string EntryTemplate = "LeaderboardEntry";
    const float RowWidth = 1100;
    const int PreviewLayer = 23;

    /// <summary>The row of the generic popup texts shown when the list cannot be loaded.</summary>
    public const int FailedPopupRow = 3;

    /// <summary>
    /// Only the widget's owner is returned. The entry component already sits on that object, so
    /// whoever makes a row can fetch it from there.
    /// </summary>
    public static void Register() => Templates.Register(EntryTemplate, () => Entry(out _).Owner);

    public static SceneObject Build()
    {
        var window = Kit.Window<LeaderboardScreen>(
            TemplateName,
            "LEADERBOARD_TITLE",
            out var screen,
            s =>
            {
                s.updateFailedPopupIndex = FailedPopupRow;
                s.entryTemplate = EntryTemplate;
                var header = Kit.Row(
                    Kit.Unit * 2,
                    HeaderCell("LEADERBOARD_PLACE", 140),
                    HeaderCell("LEADERBOARD_NAME", 420),
                    HeaderCell("LEADERBOARD_LEVEL", 140),
                    HeaderCell("LEADERBOARD_ELO", 160),
                    HeaderCell("LEADERBOARD_RANK", 180)
                );
                // The five cells add up to 1040, which leaves 60 of the 1100 for the four gaps
                // between them.
                header.Preferred(RowWidth, 56);
                // The column names stand on a raised strip, the rows' own colour, so the board reads as a table.
                var strip = Kit.Solid("Strip", Palette.RaisedPanel.WithAlpha(0.55f), 24, header)
                    .Stretched(-Kit.Unit * 2, -4, -Kit.Unit * 2, -4)
                    .Free();
                // The strip is created after the cells, so it is moved to the front of the
                // children to be drawn behind them. Left last, it would cover the column names.
                strip.Transform.SetAsFirstSibling();

                var list = Ui.Create("Entries").Preferred(RowWidth, 380);
                Kit.Solid("Plate", Palette.Ink.WithAlpha(0.35f), 24, list).Stretched();
                // The inset of 12 on each side leaves 1076 of the 1100, the same width Row gives
                // its root. Change the two together.
                var rows = Ui.Create("Rows", list.Owner).Stretched(12, 12, 12, 12);
                rows.Owner.AddComponent(
                    new ColumnLayout { Spacing = Kit.Unit, ControlChildWidth = true }
                );
                s.entryParent = rows.Transform;

                var waiting = Kit.Row(
                        Kit.Unit * 2,
                        Kit.Icon("clock", 64),
                        Kit.Text("LEADERBOARD_WAITING").Preferred(600, 80)
                    )
                    .Sized(700, 100)
                    .Under(list)
                    .At(Anchors.Center);
                // Hidden at first, while the not-yet note below is left on, so a newly built board
                // shows the note and not the clock.
                waiting.Owner.SetActive(false);
                s.waitingHierarchy = waiting.Owner;
                // The podium's 250 and the note's 96 make 346 of the 360, which leaves 14 for the
                // gap. The whole block fits inside the list's 380.
                var none = Kit.Column(
                        Kit.Unit,
                        EmptyPodium(),
                        Kit.Text("LEADERBOARD_NOT_YET").Preferred(1000, 96)
                    )
                    .Sized(1000, 360)
                    .Under(list)
                    .At(Anchors.Center);
                s.notYetAvailableHierarchy = none.Owner;

                // The player's own row is an ordinary entry made here, not a child of the list, so
                // clearing or filling the list's rows does not touch it.
                var own = Entry(out var ownRow);
                own.Preferred(RowWidth, 96);
                own.Owner.SetActive(false);
                s.ownEntry = ownRow;

                // The screen is passed in because the panel's close button calls it and the panel
                // registers itself on it.
                var details = Details(s);
                details.Owner.SetActive(false);
                return Kit.Column(Kit.Unit * 2, header, list, own, details);
            },
            width: RowWidth + 160
        );
        window.AddComponent(new PanelFade { popFromScale = 0.9f });
        window.AddComponent(new Panel { id = PanelID.Leaderboard });
        return window;
    }

    /// <summary>
    /// What an empty board shows above its note: a trophy in a turning gold burst over three unclaimed steps in
    /// the podium's metals, each with its place on a medal and a waiting fighter's shadow on the lower two, so the empty list still
    /// reads as a leaderboard.
    /// </summary>
    static Widget EmptyPodium()
    {
        var root = Ui.Create("EmptyPodium").Preferred(560, 250);
        var burst = Kit.Icon("burst", 250, Palette.Gold.WithAlpha(0.28f)).Under(root);
        burst.Widget.Place(Anchors.Top, Anchors.Center, new Vector2(0, -40), new Vector2(250, 250));
        burst.Owner.AddComponent<TurnImage>();
        Kit.Solid("Floor", Palette.Ink.WithAlpha(0.45f), 20, root)
            .Widget.Place(Anchors.Bottom, Anchors.Center, new Vector2(0, 2), new Vector2(520, 36));
        // The steps are listed from left to right, with the first place in the middle. They stand
        // 160 apart and are 150 wide, which leaves 10 between them.
        var steps = new (string place, float x, float height, Colour metal)[]
        {
            ("2", -160, 96, Colour.Hex("#C9D3E3")),
            ("1", 0, 124, Palette.Gold),
            ("3", 160, 76, Colour.Hex("#E0975A")),
        };
        foreach (var (place, x, height, metal) in steps)
        {
            // The places' fighters are still to come: faint shadows of them stand on the lower steps, and the
            // cup waits on the top one.
            if (place != "1")
                Kit.Icon("blob", 84, Palette.Ink.WithAlpha(0.55f))
                    .Under(root)
                    .At(Anchors.Bottom, x, height + 6);
            // The step is made after its shadow, whose offset of height + 6 is 4 below the step's
            // top, so the shadow seems to stand behind the edge.
            var step = Kit.Panel("Step" + place, Kit.Darker(metal, 0.55f), 16).Under(root);
            // The pivot is at the bottom centre, so the steps grow upwards from 10 and their tops
            // lie at height + 10: 106, 134 and 86.
            step.Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(x, 10),
                new Vector2(150, height)
            );
            Kit.Solid("Top", metal, 12, step.Widget)
                .Widget.Place(
                    Anchors.Top,
                    new Vector2(0.5f, 1),
                    new Vector2(0, -6),
                    new Vector2(134, 14)
                );
            // The shine is 44 shorter than its step: 52, 80 and 32. A step of 44 or less would
            // leave it no height.
            Kit.Solid("Shine", Colour.White.WithAlpha(0.1f), 8, step.Widget)
                .Widget.Place(
                    Anchors.Left,
                    new Vector2(0, 0.5f),
                    new Vector2(14, -6),
                    new Vector2(14, height - 44)
                );
            var medal = Ui.Create("Medal", step.Owner).Sized(52, 52).At(Anchors.Center, 0, -8);
            Kit.Solid("Ink", Palette.Ink, 26, medal).Stretched();
            Kit.Solid("Disc", metal, 22, medal).Stretched(4, 4, 4, 4);
            var number = Kit.Label(null, 30, colour: Palette.Ink, name: "Place").Under(medal);
            // The place is a bare number, so it is set as text and the label gets no text key.
            number.Text = place;
            number.Wrap = false;
            number.OutlineWidth = 0;
            number.Stretched();
        }
        // The offset of 136 is the top step's upper edge, 10 + 124 = 134, plus 2. It must follow
        // any change to that step's height.
        Kit.Icon("trophy", 104).Under(root).At(Anchors.Bottom, 0, 136);
        // The speed depends on the size, so the stars pulse out of step: a star of 30 gets 2.5 +
        // 1.5 = 4, and one of 38 gets 4.4.
        foreach (var (sx, sy, size) in Sparks)
            Kit.Icon("star", size)
                .Under(root)
                .At(Anchors.Bottom, sx, sy)
                .Owner.AddComponent(
                    new Vantor.Game.Core.PulseScaler { speed = 2.5f + size / 20, scaleMult = 1.25f }
                );
        return root;
    }

    /// <summary>
    /// Offsets are from the podium's bottom centre, and the sizes also set the pulse speed. The
    /// podium is 560 by 250, so x should stay within 280 either way.
    /// </summary>
    static readonly (float x, float y, float size)[] Sparks =
    [
        (-74, 214, 30),
        (80, 196, 38),
        (-250, 168, 26),
        (252, 140, 32),
    ];

    static Label HeaderCell(string term, float width)
    {
        // White on the raised strip: the accent violet was lost against it.
        var l = Kit.Line(term, 26);
        l.Preferred(width, 48);
        return l;
    }

    /// <summary>One row: a medal for the top three or a plain place, name, level, Elo and rank.</summary>
    static Widget Entry(out LeaderboardEntry entry) => Row(out entry, detailed: false);

    /// <summary>A row's widgets; its component goes on <paramref name="host"/> when given (the details panel).</summary>
    static Widget Row<T>(out T entry, bool detailed, SceneObject? host = null)
        where T : LeaderboardEntry, new()
    {
        var root = Ui.Create(EntryTemplate).Sized(RowWidth - 24, 80);
        var plate = Kit.Solid("Plate", Palette.RaisedPanel, 20, root).Stretched();
        // Both plates fill the row, and the entry receives them as its own-player and other-player
        // looks, to show the one that fits.
        var own = Kit.Solid("Own", Palette.Info.WithAlpha(0.55f), 20, root).Stretched();
        entry = (host ?? root.Owner).AddComponent<T>();
        entry.ownPlayerHierarchy = own.Owner;
        entry.otherPlayerHierarchy = plate.Owner;

        var medal = Ui.Create("Top3", root.Owner).Sized(72, 72).At(Anchors.Left, 40, 0);
        var disc = Kit.Solid("Medal", Palette.Gold, 36, medal).Stretched();
        var medalText = Kit.Label(null, 34, colour: Palette.Ink).Under(medal).Stretched();
        medalText.OutlineWidth = 0;
        var other = Kit.Label(null, 34, name: "Place")
            .Under(root)
            .At(Anchors.Left, 40, 0)
            .Sized(72, 72);
        entry.top3Hierarchy = medal.Owner;
        entry.otherHierarchy = other.Owner;
        // The medal's label and the plain one are both handed over, so the entry can write the
        // place to either, whichever of the two is shown.
        entry.placementText = [medalText, other];
        entry.top3ThingsToColour = [disc];
        entry.placementNumberFontSizes = [new(1, 34), new(2, 30), new(3, 24)];

        var name = Kit.Line(null, 32, align: Align.Left, name: "Name").Under(root);
        // The pivot is on the left edge, so the name runs from 160 to 580 and stops 20 short of
        // the level's offset of 600.
        name.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(160, 0),
            new Vector2(420, 60)
        );
        entry.nameText = name;
        var level = Kit.Label(null, 32, name: "Level")
            .Under(root)
            .At(Anchors.Left, 600, 0)
            .Sized(140, 60);
        entry.levelText = level;
        var elo = Kit.Label(null, 32, colour: Palette.Gold, name: "Elo")
            .Under(root)
            .At(Anchors.Left, 760, 0)
            .Sized(160, 60);
        entry.eloText = elo;
        var ranked = Ui.Create("Ranked", root.Owner).Sized(180, 72).At(Anchors.Left, 930, 0);
        var icon = Ui.Create("RankIcon", ranked.Owner).Sized(64, 64).At(Anchors.Left, 0, 0);
        entry.iconIconParent = icon.Transform;
        // The rank's name and number stand one above the other at 70, just right of the 64 wide
        // icon.
        var rankName = Kit.Label(null, 24, name: "RankName").Under(ranked);
        rankName.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(70, 12),
            new Vector2(110, 34)
        );
        var rankNumber = Kit.Label(null, 24, name: "RankNumber").Under(ranked);
        rankNumber.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(70, -16),
            new Vector2(110, 30)
        );
        entry.rankNameText = rankName;
        entry.rankNumberText = rankNumber;
        entry.rankedHierarchy = ranked.Owner;
        // This label has the same offset and width as the ranked block and starts hidden, so the
        // entry can swap one for the other.
        var unranked = Kit.Label("LEADERBOARD_UNRANKED", 26, name: "Unranked")
            .Under(root)
            .At(Anchors.Left, 930, 0)
            .Sized(180, 60);
        unranked.Owner.SetActive(false);
        entry.unrankedHierarchy = unranked.Owner;
        // Only plain rows can be pressed. The details row already shows the chosen player, so it
        // gets no button.
        if (!detailed)
        {
            var press = root.Owner.AddComponent<Button>().Selecting();
            // The press feedback plays on the plate, since the row's root has no picture of its
            // own.
            press.TransitionTarget = plate.Widget;
            press.OnClick.AddListener(entry.OnClick);
        }
        return root;
    }

    static Widget Details(LeaderboardScreen s)
    {
        var panel = Ui.Create("Details").Preferred(RowWidth, 320);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.55f), 24, panel).Stretched();
        // The component goes on the panel and not on the row, so the object that Build hides and
        // the screen's detailsPanel are the same one.
        Row<LeaderboardDetailsEntry>(out var details, detailed: true, host: panel.Owner)
            .Under(panel)
            .At(Anchors.Top, 0, -12);
        var view = Ui.Create("Preview", panel.Owner).Owner.AddComponent<ModelView>();
        view.Sized(300, 210).At(Anchors.BottomLeft, 40, 12);
        view.Layer = PreviewLayer;
        var holder = new SceneObject("PreviewHolder");
        view.Show(holder, new Vector3(0, -30, 0));
        holder.Transform.LocalScale = new Vector3(80);
        // The fighter and the podium are separate children of the holder, so each can be filled on
        // its own while both share its scale of 80.
        var fighter = new SceneObject("Fighter", holder);
        var podium = new SceneObject("Podium", holder);
        details.blobSpawner = fighter;
        details.podiumParent = podium.Transform;
        details.previewModels = RewardModels.Shared;
        // The two icons are 120 wide and 160 apart, which leaves 40 between them.
        details.ability1Image = Kit.Icon("ability", 120).Under(panel).At(Anchors.Bottom, 120, 56);
        details.ability2Image = Kit.Icon("ability", 120).Under(panel).At(Anchors.Bottom, 280, 56);
        details.defaultSkillSprite = "ui/ability";
        Kit.CloseButton(s.CloseDetailsPanel, 72).Under(panel).At(Anchors.TopRight, -8, -8);
        s.detailsPanel = details;
        return panel;
    }
}
