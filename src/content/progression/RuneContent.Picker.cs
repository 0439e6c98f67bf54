using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class RuneContent
{
    /// <summary>The rune picker: the rows of owned runes, the selected rune beside the slot's, and the buttons.</summary>
    static SceneObject BuildPicker()
    {
        var window = Kit.Window(
            "RuneSelect",
            "RUNES_PICK_TITLE",
            out RuneSelection picker,
            p => Kit.Row(Kit.Unit * 3, List(p), Compare(p)).Preferred(height: 640),
            () => RuneSelection.picker?.Close(),
            width: 1500
        );
        picker.runeChangeAmountTemplate = BonusLine;
        picker.listItemTemplate = Row;
        return ScreenPanel.AsPanel(window, PanelID.RuneSelect);
    }

    static Widget List(RuneSelection p)
    {
        var root = Ui.Create("Owned").Sized(720, 640).Preferred(720, 640);
        var count = Kit.Row(
            Kit.Unit,
            Kit.Icon("star", 40, Palette.Gold),
            Count(out p.currentRunesText),
            Slash(),
            Count(out p.maxRunesText),
            Kit.Label("RUNES_OWNED", 28, FontFace.SemiBold, name: "Caption")
        );
        count
            .Under(root)
            .Place(Anchors.Top, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(700, 48));
        var scroll = Kit.ScrollList(out var content, null, Kit.Unit * 2);
        // Pivot at the bottom edge, so a row's height in the frame reads from 0 at the bottom to the frame's height.
        scroll.Widget.Pivot = new Vector2(0.5f, 0);
        scroll.Widget.Under(root).Stretched(0, 0, 0, 60);
        // A wheel notch moves one grid row, so the list rests with whole rows in the frame: a row resting
        // mostly inside would be squeezed out by the edge zone and leave an empty band.
        scroll.WheelStep = RowHeight + RowSpacing;
        var edges = Ui.Create("Edges", scroll.Owner);
        edges.Pivot = new Vector2(0.5f, 0);
        edges.Stretched();
        var shrink = p.Owner.AddComponent<ShrinkScrollEdgeItems>();
        shrink.direction = ShrinkScrollEdgeItems.Directions.Vertical;
        shrink.frameRect = edges;
        shrink.containerRect = content;
        // Half a row: the rows at rest stay whole, and a row half out of the frame is gone.
        shrink.edgeShrinkProximity = RowHeight / 2;
        // The list's start is its bottom edge: rows squeezed out there wait below, those at the end above.
        shrink.leftArrowAnim = EdgeArrow("MoreBelow", edges, down: true);
        shrink.rightArrowAnim = EdgeArrow("MoreAbove", edges, down: false);
        var column = content.GetComponent<ColumnLayout>()!;
        column.Destroy();
        var grid = content.Owner.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(164, RowHeight);
        grid.Spacing = new Vector2(Kit.Unit * 2, RowSpacing);
        grid.Constraint = GridConstraint.FixedColumns;
        grid.ConstraintCount = 4;
        grid.ChildAlignment = Align.Center;
        // Room for the chosen row's outline, which stands out past the row and would be cut by the frame's edge.
        grid.Padding = new Padding(0, 0, SelectedOutline + 2, SelectedOutline + 2);
        p.listHierarchy = content.Transform;
        // An empty list says why it is empty: a sunken card over the whole frame, with the chest the runes come
        // from, so the empty places behind it do not show through as a grid of blank tiles.
        var hint = Kit.Panel("EmptyHint", Kit.Darker(Palette.Panel, 0.75f), 24).Under(root);
        hint.Widget.Stretched(0, 0, 0, 60);
        var glow = Kit.Icon("burst", 300, Palette.Accent.WithAlpha(0.3f)).Under(hint);
        glow.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, 70),
            new Vector2(300, 300)
        );
        Kit.Icon("chest_epic", 170).Under(hint).At(Anchors.Center, 0, 70);
        var words = Kit.Label("RUNES_EMPTY", 30, FontFace.SemiBold, name: "Words").Under(hint);
        words.Wrap = true;
        words.Widget.Place(
            Anchors.Bottom,
            new Vector2(0.5f, 0),
            new Vector2(0, Kit.Unit * 6),
            new Vector2(560, 120)
        );
        hint.Owner.SetActive(false);
        p.emptyListHint = hint.Owner;
        return root;
    }

    /// <summary>Edge of the arrow's square, and how far inside the frame's edge its centre stands, canvas units.</summary>
    const float EdgeArrowSize = 60;

    const float EdgeArrowInset = 34;

    static readonly AnimatorController EdgeArrowController = BuildEdgeArrowController();

    /// <summary>A gold arrow at one end of the list, pointing out of it, shown while rows are squeezed out there.</summary>
    static Animator EdgeArrow(string name, Widget frame, bool down)
    {
        var holder = Ui.Create(name, frame.Owner);
        holder.Place(
            down ? Anchors.Bottom : Anchors.Top,
            new Vector2(0.5f, 0.5f),
            new Vector2(0, down ? EdgeArrowInset : -EdgeArrowInset),
            new Vector2(EdgeArrowSize, EdgeArrowSize)
        );
        var icon = Kit.Icon("arrow_right", EdgeArrowSize, Palette.Gold).Under(holder);
        icon.Widget.Stretched();
        icon.Transform.LocalEulerAngles = new Vector3(0, 0, down ? -90 : 90);
        icon.Colour = Palette.Gold.WithAlpha(0);
        var anim = holder.Owner.AddComponent<Animator>();
        anim.Controller = EdgeArrowController;
        return anim;
    }

    /// <summary>"On" fades the arrow in and lets it breathe; off, it fades away.</summary>
    static AnimatorController BuildEdgeArrowController()
    {
        var c = new AnimatorController("EdgeArrow").Bool("On");
        const string Icon = "Icon_arrow_right";
        var hidden = c.AddState(
            "Off",
            new AnimationClip("EdgeArrowOff").Curve(
                Icon,
                ClipProperty.Alpha,
                FloatCurve.Through((0, 0), (1, 0))
            )
        );
        var breathe = FloatCurve.Through((0, 1), (0.45f, 1.14f), (0.9f, 1));
        var shown = c.AddState(
            "On",
            new AnimationClip("EdgeArrowOn") { Loop = true }
                .Curve(Icon, ClipProperty.Alpha, FloatCurve.Through((0, 1), (0.9f, 1)))
                .Curve("", ClipProperty.ScaleX, breathe)
                .Curve("", ClipProperty.ScaleY, breathe)
        );
        c.DefaultState = hidden;
        c.FromAnyState(shown).When("On").NotToSelf().Fade(0.15f);
        c.FromAnyState(hidden).WhenNot("On").NotToSelf().Fade(0.15f);
        return c;
    }

    static Label Slash()
    {
        var label = Kit.Label(null, 32, name: "Slash");
        label.Text = "/";
        label.Preferred(24, 48);
        return label;
    }

    static Label Count(out Label? into)
    {
        var label = Kit.Label(null, 32, colour: Palette.Gold, name: "Count");
        label.Wrap = false;
        label.Preferred(56, 48);
        into = label;
        return label;
    }

    static Widget Compare(RuneSelection p)
    {
        var column = Kit.Column(Kit.Unit * 2).Preferred(660, 640);
        var panels = Kit.Row(
            Kit.Unit * 2,
            RunePanel(
                "Selected",
                "RUNES_SELECTED",
                out p.selectedRuneText,
                out p.selectedRuneGroup,
                out p.selectedRuneName,
                out p.selectedRuneType,
                out p.selectedRune3DUIParent,
                out p.selectedRuneChangeAmountParent,
                p.selectedRuneRarityColours
            ),
            RunePanel(
                "InSlot",
                "RUNES_IN_SLOT",
                out p.equippedRuneText,
                out p.equippedRuneGroup,
                out p.equippedRuneName,
                out p.equippedRuneType,
                out p.equippedRune3DUIParent,
                out p.equippedRuneChangeAmountParent,
                p.equippedRuneRarityColours,
                "RUNES_SLOT_EMPTY"
            )
        );
        // Each panel's caption shows while the other panel has a rune to be compared with.
        (p.selectedRuneText, p.equippedRuneText) = (p.equippedRuneText, p.selectedRuneText);
        // Until a slot is chosen there is no rune in it to show.
        p.equippedRuneGroup?.SetActive(false);
        p.selectedRuneText?.SetActive(false);
        panels.Preferred(height: 470).Under(column);

        var equip = Kit.ConfirmButton(
            "RUNES_EQUIP",
            () =>
            {
                p.EquipRune();
                p.Close();
            },
            "check",
            300,
            104
        );
        p.equipRuneButton = equip;
        p.equipButtonCanvasGroup = equip.Owner.AddComponent<CanvasGroup>();
        var unequip = Kit.SecondaryButton(
                "RUNES_UNEQUIP",
                () =>
                {
                    p.UnequipRune();
                    p.Close();
                },
                "close",
                300,
                104
            )
            .Quiet();
        p.unequipRuneButton = unequip.Owner;
        var sell = Kit.DangerButton("RUNES_SELL", p.SellSelectedRune, "gem", 340, 104).Quiet();
        p.sellRuneButton = sell;
        p.sellButtonCanvasGroup = sell.Owner.AddComponent<CanvasGroup>();
        var price = Kit.Label(null, 34, colour: Palette.Gem, name: "Price");
        price.Wrap = false;
        price
            .Under(sell)
            .Widget.Place(
                Anchors.Right,
                new Vector2(1, 0.5f),
                new Vector2(-20, 4),
                new Vector2(80, 50)
            );
        p.selectedRuneSellPrice = price;
        Kit.Row(Kit.Unit * 2, equip, unequip, sell).Preferred(height: 112).Under(column);
        return column;
    }

    static Widget RunePanel(
        string name,
        string captionTerm,
        out SceneObject? caption,
        out SceneObject? group,
        out Label? runeName,
        out Label? runeType,
        out Transform? model,
        out Transform? lines,
        List<Graphic> rarityColours,
        string? emptyTerm = null
    )
    {
        var root = Ui.Create(name).Preferred(320, 470);
        var label = Kit.Label(
                captionTerm,
                26,
                FontFace.SemiBold,
                colour: Palette.Stone,
                name: "Caption"
            )
            .Under(root);
        label.Wrap = false;
        label.Widget.Place(Anchors.Top, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(320, 36));
        caption = label.Owner;
        if (emptyTerm is not null)
            EmptyPlace(root, emptyTerm);
        var panel = Kit.Panel("Group", Kit.Darker(Palette.Panel, 0.85f), 24).Under(root);
        panel.Widget.Stretched(0, 0, 0, 44);
        group = panel.Owner;
        var frame = Kit.Solid("Rarity", Colour.White, 20, panel.Widget);
        frame.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -12),
            new Vector2(296, 8)
        );
        rarityColours.Add(frame);
        var stage = Ui.Create("Stage", panel.Owner);
        stage.Place(Anchors.Top, new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(200, 170));
        model = RuneView(stage, Colour.Clear, turn: true);
        var n = Kit.Line(null, 34, name: "Name").Under(panel);
        n.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -198),
            new Vector2(296, 44)
        );
        rarityColours.Add(n);
        runeName = n;
        var t = Kit.Label(null, 24, FontFace.SemiBold, name: "Type").Under(panel);
        t.Wrap = true;
        t.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -244),
            new Vector2(296, 60)
        );
        t.Colour = Palette.Stone;
        runeType = t;
        var list = Kit.Column(Kit.Unit).Under(panel);
        list.Place(Anchors.Top, new Vector2(0.5f, 1), new Vector2(0, -310), new Vector2(290, 110));
        lines = list.Transform;
        return root;
    }

    /// <summary>
    /// What stands in a panel's place while it has no rune to show: a sunken plate with an empty rune ring and why,
    /// under the panel, which covers it whenever it is shown.
    /// </summary>
    static void EmptyPlace(Widget root, string term)
    {
        var plate = Kit.Panel("EmptyPlace", Kit.Darker(Palette.Panel, 0.7f), 24).Under(root);
        plate.Widget.Stretched(0, 0, 0, 44);
        plate.RaycastTarget = false;
        var ring = Kit.Icon("circle", 150, Palette.Ink.WithAlpha(0.45f)).Under(plate);
        ring.Widget.Place(Anchors.Top, Anchors.Center, new Vector2(0, -130), new Vector2(150, 150));
        var inner = Kit.Icon("circle", 96, Kit.Darker(Palette.Panel, 0.7f)).Under(ring);
        inner.Widget.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(96, 96));
        Kit.Icon("plus", 48, Palette.Stone.WithAlpha(0.7f)).Under(ring).At(Anchors.Center);
        var words = Kit.Label(term, 26, FontFace.SemiBold, colour: Palette.Stone, name: "Why")
            .Under(plate);
        words.Wrap = true;
        words.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -236),
            new Vector2(280, 120)
        );
    }

    /// <summary>How far the chosen row's white outline stands out past the row, canvas units.</summary>
    const float SelectedOutline = 6;

    /// <summary>One row of the picker: a rune in a rarity frame, its equipped mark, or an empty place.</summary>
    static SceneObject BuildRow()
    {
        var root = Ui.Create(Row).Sized(164, RowHeight);
        var row = root.Owner.AddComponent<RuneListItem>();
        root.Owner.AddComponent<ScollShrinkItem>();
        row.canvasGroup = root.Owner.AddComponent<CanvasGroup>();
        var button = root.Owner.AddComponent<Button>();
        button.OnClick.AddListener(row.IconSelected);
        row.selectButton = button;
        var selected = Kit.Solid("Selected", Colour.White, 28, root)
            .Stretched(-SelectedOutline, -SelectedOutline, -SelectedOutline, -SelectedOutline);
        row.selectedHierarchy = selected.Owner;
        Kit.Solid("Ink", Palette.Ink, 26, root, hits: true).Stretched();
        var frame = Kit.Solid("Frame", Colour.White, 22, root).Stretched(5, 5, 5, 5);
        row.rarityColours.Add(frame);
        Kit.Solid("Inner", Palette.Panel, 18, root).Stretched(12, 12, 12, 12);
        button.TransitionTarget = root;
        var filled = Ui.Create("Filled", root.Owner).Stretched();
        row.filledHierarchy = filled.Owner;
        var stage = Ui.Create("Stage", root.Owner);
        stage.Place(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(140, 150));
        row.rune3DUIParent = RuneView(stage, Colour.Clear, turn: false);
        var empty = Ui.Create("Empty", root.Owner).Stretched();
        Kit.Icon("circle", 90, Palette.Ink.WithAlpha(0.4f)).Under(empty).At(Anchors.Center);
        row.emptyHeirarchy = empty.Owner;
        var mark = Kit.Icon("circle", 44).Under(root).At(Anchors.TopLeft, 10, -10);
        Kit.Icon("check", 32).Under(mark).At(Anchors.Center);
        row.equippedHierarchy = mark.Owner;
        return root.Owner;
    }

    static SceneObject BuildBonusLine()
    {
        var root = Ui.Create(BonusLine).Preferred(290, 34);
        var line = root.Owner.AddComponent<RuneSkillDescription>();
        line.positiveColour = Palette.Confirm;
        line.negativeColour = Palette.Danger;
        var percent = Kit.Label(null, 28, align: Align.Right, name: "Percent").Under(root);
        percent.Wrap = false;
        percent.Widget.Place(Anchors.Left, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(92, 34));
        line.percentText = percent;
        var text = Kit.Line(null, 26, FontFace.SemiBold, Align.Left, name: "What").Under(root);
        text.Widget.Place(
            Anchors.Left,
            new Vector2(0, 0.5f),
            new Vector2(102, 0),
            new Vector2(188, 34)
        );
        line.descriptionText = text;
        return root.Owner;
    }
}
