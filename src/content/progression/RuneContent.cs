using System.Numerics;
using Vantor.Content.Presentation;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;
using S = Vantor.Content.Shapes.Shapes;

namespace Vantor.Content.Progression;

/// <summary>
/// The rune model (a carved tablet with its symbol and a frame by rarity), the rune slots page of the upgrades
/// screen, the rune picker popup, its rows and its bonus lines.
/// </summary>
static class RuneContent
{
    public const string Model = "RuneModel";
    public const string Picker = "Popup_RuneSelect";
    public const string Row = "RuneListRow";
    public const string BonusLine = "RuneBonusLine";
    const string EquipTrigger = "Equip";
    const string EquipBurst = "FX_LevelUp";

    /// <summary>Model units a rune and its frame take, in a view.</summary>
    const float RuneFrame = 2.5f;

    /// <summary>Height of one row of the picker list.</summary>
    const float RowHeight = 176;
    const float RowSpacing = Kit.Unit * 2;

    static readonly Mesh Tablet = S.RoundedBox(
        "Rune.Tablet",
        new Vector3(1.0f, 1.3f, 0.32f),
        0.22f
    );
    static readonly Mesh Ring = S.Torus("Rune.Frame", 0.86f, 0.07f, 40, 10);
    static readonly Mesh ThickRing = S.Torus("Rune.FrameThick", 0.88f, 0.11f, 40, 10);
    static readonly Mesh Stud = S.Sphere("Rune.Stud", 0.13f);
    static readonly Mesh Spike = S.Cone("Rune.Spike", 0.12f, 0.34f);

    static readonly Mesh[] Symbols =
    [
        Glyph("Star", Star(5, 0.34f, 0.15f)),
        Glyph("Diamond", [new(0, 0.38f), new(0.24f, 0), new(0, -0.38f), new(-0.24f, 0)]),
        Glyph(
            "Bolt",
            [
                new(0.06f, 0.4f),
                new(-0.22f, -0.02f),
                new(-0.02f, -0.02f),
                new(-0.1f, -0.4f),
                new(0.22f, 0.06f),
                new(0.02f, 0.06f),
            ]
        ),
        Glyph("Triangle", [new(0, 0.36f), new(0.3f, -0.26f), new(-0.3f, -0.26f)]),
        Glyph(
            "Cross",
            [
                new(-0.08f, 0.36f),
                new(0.08f, 0.36f),
                new(0.08f, 0.08f),
                new(0.3f, 0.08f),
                new(0.3f, -0.08f),
                new(0.08f, -0.08f),
                new(0.08f, -0.36f),
                new(-0.08f, -0.36f),
                new(-0.08f, -0.08f),
                new(-0.3f, -0.08f),
                new(-0.3f, 0.08f),
                new(-0.08f, 0.08f),
            ]
        ),
        Glyph(
            "Arrow",
            [
                new(0, 0.4f),
                new(0.28f, 0.08f),
                new(0.1f, 0.08f),
                new(0.1f, -0.36f),
                new(-0.1f, -0.36f),
                new(-0.1f, 0.08f),
                new(-0.28f, 0.08f),
            ]
        ),
        Glyph("Hex", Star(6, 0.32f, 0.32f)),
        Glyph("Burst", Star(8, 0.36f, 0.2f)),
        Glyph("Sparkle", Star(4, 0.4f, 0.1f)),
        Glyph("Snow", Star(6, 0.38f, 0.12f)),
        Glyph(
            "Heart",
            [
                new(0, -0.34f),
                new(0.3f, -0.04f),
                new(0.32f, 0.16f),
                new(0.2f, 0.3f),
                new(0.06f, 0.26f),
                new(0, 0.16f),
                new(-0.06f, 0.26f),
                new(-0.2f, 0.3f),
                new(-0.32f, 0.16f),
                new(-0.3f, -0.04f),
            ]
        ),
        Glyph("Moon", Crescent()),
        Glyph(
            "Drop",
            [
                new(0, 0.4f),
                new(0.16f, 0.12f),
                new(0.24f, -0.12f),
                new(0.16f, -0.3f),
                new(0, -0.36f),
                new(-0.16f, -0.3f),
                new(-0.24f, -0.12f),
                new(-0.16f, 0.12f),
            ]
        ),
        Glyph(
            "Chevron",
            [
                new(0, 0.36f),
                new(0.32f, 0.04f),
                new(0.32f, -0.16f),
                new(0, 0.12f),
                new(-0.32f, -0.16f),
                new(-0.32f, 0.04f),
            ]
        ),
        Glyph(
            "Hourglass",
            [
                new(-0.26f, 0.36f),
                new(0.26f, 0.36f),
                new(0.06f, 0),
                new(0.26f, -0.36f),
                new(-0.26f, -0.36f),
                new(-0.06f, 0),
            ]
        ),
        Glyph(
            "Shield",
            [
                new(-0.28f, 0.32f),
                new(0, 0.38f),
                new(0.28f, 0.32f),
                new(0.26f, -0.04f),
                new(0, -0.38f),
                new(-0.26f, -0.04f),
            ]
        ),
        Glyph(
            "Leaf",
            [
                new(0, 0.4f),
                new(0.18f, 0.2f),
                new(0.22f, -0.06f),
                new(0.06f, -0.28f),
                new(0.04f, -0.4f),
                new(-0.04f, -0.4f),
                new(-0.06f, -0.28f),
                new(-0.22f, -0.06f),
                new(-0.18f, 0.2f),
            ]
        ),
        Glyph(
            "Crown",
            [
                new(-0.3f, -0.24f),
                new(0.3f, -0.24f),
                new(0.32f, 0.3f),
                new(0.16f, 0.06f),
                new(0, 0.34f),
                new(-0.16f, 0.06f),
                new(-0.32f, 0.3f),
            ]
        ),
        Glyph("Pentagon", Star(5, 0.34f, 0.34f * MathF.Cos(MathF.PI / 5))),
        Glyph(
            "Hammer",
            [
                new(-0.3f, 0.36f),
                new(0.3f, 0.36f),
                new(0.3f, 0.14f),
                new(0.07f, 0.14f),
                new(0.07f, -0.38f),
                new(-0.07f, -0.38f),
                new(-0.07f, 0.14f),
                new(-0.3f, 0.14f),
            ]
        ),
        Glyph("Saltire", Rotated(CrossOutline(), MathF.PI / 4)),
        Glyph(
            "Flame",
            [
                new(0.02f, 0.42f),
                new(0.14f, 0.16f),
                new(0.26f, 0.0f),
                new(0.24f, -0.22f),
                new(0.1f, -0.36f),
                new(-0.1f, -0.36f),
                new(-0.24f, -0.22f),
                new(-0.2f, 0.02f),
                new(-0.1f, 0.12f),
                new(-0.06f, -0.02f),
            ]
        ),
        Glyph(
            "Wave",
            [
                new(-0.34f, 0.04f),
                new(-0.18f, 0.22f),
                new(0, 0.06f),
                new(0.18f, 0.22f),
                new(0.34f, 0.04f),
                new(0.34f, -0.14f),
                new(0.18f, 0.02f),
                new(0, -0.14f),
                new(-0.18f, 0.02f),
                new(-0.34f, -0.14f),
            ]
        ),
        Glyph(
            "Key",
            [
                new(-0.08f, 0.4f),
                new(0.08f, 0.4f),
                new(0.08f, 0.2f),
                new(0.2f, 0.2f),
                new(0.2f, 0.08f),
                new(0.08f, 0.08f),
                new(0.08f, -0.14f),
                new(0.2f, -0.24f),
                new(0, -0.4f),
                new(-0.2f, -0.24f),
                new(-0.08f, -0.14f),
            ]
        ),
    ];

    static Vector2[] CrossOutline() =>
        [
            new(-0.08f, 0.36f),
            new(0.08f, 0.36f),
            new(0.08f, 0.08f),
            new(0.36f, 0.08f),
            new(0.36f, -0.08f),
            new(0.08f, -0.08f),
            new(0.08f, -0.36f),
            new(-0.08f, -0.36f),
            new(-0.08f, -0.08f),
            new(-0.36f, -0.08f),
            new(-0.36f, 0.08f),
            new(-0.08f, 0.08f),
        ];

    static Vector2[] Rotated(Vector2[] outline, float angle)
    {
        var m = Matrix3x2.CreateRotation(angle);
        return [.. outline.Select(p => Vector2.Transform(p, m))];
    }

    /// <summary>A crescent: an outer arc and an inner arc offset toward the opening.</summary>
    static Vector2[] Crescent()
    {
        const int Steps = 10;
        var p = new List<Vector2>();
        for (int i = 0; i <= Steps; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / Steps;
            p.Add(new Vector2(MathF.Cos(a) * 0.36f, MathF.Sin(a) * 0.36f));
        }
        for (int i = Steps - 1; i >= 1; i--)
        {
            float a = MathF.PI / 2 + i * MathF.PI / Steps;
            p.Add(new Vector2(MathF.Cos(a) * 0.18f, MathF.Sin(a) * 0.3f));
        }
        return [.. p];
    }

    static Vector2[] Star(int points, float outer, float inner)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r);
        }
        return p;
    }

    static Mesh Glyph(string name, Vector2[] outline) =>
        S.Extrude("Rune.Glyph." + name, outline, 0.08f, 0.025f);

    public static void Register()
    {
        Templates.Register(Model, BuildModel);
        Templates.Register(Picker, BuildPicker);
        Templates.Register(Row, BuildRow);
        Templates.Register(BonusLine, BuildBonusLine);
    }

    static SceneObject Part(
        SceneObject parent,
        string name,
        Mesh mesh,
        Material m,
        Vector3 at,
        Vector3 euler = default
    ) => Fighters.FighterParts.Part(parent, name, mesh, m, at, euler);

    /// <summary>A rune faces -z, the way a panel's camera sees it.</summary>
    static SceneObject BuildModel()
    {
        var root = new SceneObject(Model);
        var art = root.AddComponent<RuneArt>();
        var stone = Part(
            root,
            "Tablet",
            Tablet,
            new Material(Colour.Hex("#8D86B5")) { Highlight = 0.6f, Rim = 0.5f },
            Vector3.Zero
        );
        art.colourRenderer = stone.GetComponent<MeshRenderer>();
        var symbolRoot = new SceneObject("Symbol", root);
        symbolRoot.Transform.LocalPosition = new Vector3(0, 0.02f, -0.17f);
        var glyphMaterial = new Material(Colour.White) { Unlit = true, Outline = 0.02f };
        foreach (var mesh in Symbols)
        {
            var glyph = Part(symbolRoot, mesh.Name, mesh, glyphMaterial, Vector3.Zero);
            art.symbols.Add(glyph);
            art.runeRenderer ??= glyph.GetComponent<MeshRenderer>();
        }

        art.commonBorder = Border(root, "Common", Ring, Colour.Hex("#B8B3CC"), 0, null);
        art.rareBorder = Border(root, "Rare", Ring, Palette.Info, 4, Stud);
        art.legendaryBorder = Border(root, "Legendary", ThickRing, Colour.Hex("#B566FF"), 4, Stud);
        art.mythicBorder = Border(root, "Mythic", ThickRing, Palette.Gold, 8, Spike);
        return root;
    }

    static SceneObject Border(
        SceneObject root,
        string name,
        Mesh ring,
        Colour colour,
        int studs,
        Mesh? stud
    )
    {
        var border = new SceneObject(name + "Border", root);
        var m = new Material(colour)
        {
            Highlight = 0.9f,
            Rim = 0.6f,
            Emission = colour.WithAlpha(0.15f),
        };
        Part(border, "Ring", ring, m, Vector3.Zero, new Vector3(90, 0, 0));
        for (int i = 0; i < studs && stud is not null; i++)
        {
            float a = i * MathF.Tau / studs + MathF.PI / 4;
            var at = new Vector3(MathF.Cos(a) * 0.9f, MathF.Sin(a) * 0.9f, 0);
            float roll = a * 180 / MathF.PI - 90;
            Part(border, "Stud", stud, m, at, new Vector3(0, 0, roll));
        }
        border.SetActive(false);
        return border;
    }

    /// <summary>A model view that holds a rune mid-frame; its holder is where a rune is placed.</summary>
    public static Transform RuneView(Widget at, Colour background, bool turn)
    {
        var view = at.Owner.AddComponent(new ModelView { Background = background });
        var pose = new SceneObject("RunePose");
        view.Show(pose);
        pose.AddComponent(
            new StagePose
            {
                view = view,
                frameHeight = RuneFrame,
                frameWidth = RuneFrame,
                lean = 0,
                centred = true,
            }
        );
        var holder = new SceneObject("Rune", pose);
        if (turn)
            holder.AddComponent(new Economy.SpinSlowly { Sway = true });
        pose.WithLayer(view.Layer);
        return holder.Transform;
    }

    /// <summary>The runes page of the upgrades screen: four slots and the five totals.</summary>
    public static Widget SlotsPage(out RuneMenu menu)
    {
        var page = Ui.Create("RunesPage");
        menu = page.Owner.AddComponent<RuneMenu>();
        menu.equipAnimName = EquipTrigger;
        var m = menu;
        var slots = Kit.Row(Kit.Unit * 3);
        for (int i = 0; i < RuneManager.RUNE_EQUIP_SLOTS; i++)
            Slot(m, i).Under(slots);
        slots.Preferred(height: 236);
        var heading = Kit.Label("RUNES_TOTALS", 32, colour: Palette.Gold, name: "Heading");
        heading.Wrap = false;
        heading.Preferred(700, 44);
        var grid = Kit.Grid(
            3,
            new Vector2(296, 72),
            Total("RUNES_DAMAGE", "sword", out m.damagePercentText),
            Total("RUNES_HEALTH", "shield", out m.healthPercentText),
            Total("RUNES_MOVE", "dash", out m.moveSpeedPercentText),
            Total("RUNES_ATTACK", "flame", out m.attackSpeedPercentText),
            Total("RUNES_MAGNET", "blob", out m.magnetStrengthPercentText)
        );
        grid.GetComponent<GridLayout>()!.ChildAlignment = Align.Center;
        grid.Preferred(height: 2 * 72 + Kit.Unit * 2);
        var totals = Kit.Panel("Totals", Kit.Darker(Palette.Panel, 0.85f), 24)
            .Preferred(height: 250);
        Kit.Column(Kit.Unit * 2, heading, grid).Under(totals).Stretched(16, 16, 16, 16);
        var column = Kit.Column(Kit.Unit * 3, slots, totals);
        column.Under(page).Stretched();
        page.Preferred(height: 236 + 250 + Kit.Unit * 3);
        return page;
    }

    static Widget Slot(RuneMenu m, int i)
    {
        var root = Ui.Create("RuneSlot" + i).Preferred(200, 230);
        var button = root.Owner.AddComponent<Button>();
        int slot = i;
        button.OnClick.AddListener(() => m.SetRuneToSelect(slot));
        var plate = Kit.Panel("Plate", Palette.RaisedPanel.Scaled(0.8f), 26).Under(root);
        plate.Widget.Stretched();
        button.TransitionTarget = plate.Widget;
        Kit.Icon("circle", 150, Palette.Ink.WithAlpha(0.35f)).Under(root).At(Anchors.Top, 0, -18);
        Kit.Icon("up", 48, Colour.White.WithAlpha(0.35f)).Under(root).At(Anchors.Top, 0, -70);
        var stage = Ui.Create("Stage", root.Owner);
        stage.Place(Anchors.Top, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(184, 176));
        // Still: a slot's rune stands a unit toward the viewer, which a turn would swing aside.
        var holder = RuneView(stage, Colour.Clear, turn: false);
        m.runeParents[i] = holder;
        // The equip animation pops the rune in and fires the burst as it lands.
        var animator = holder.Owner.AddComponent<Animator>();
        animator.Controller = EquipController();
        var burst = new SceneObject("Burst", holder.Owner).AddComponent(
            new RunePFXSpawn { runeEquippedPFX = EquipBurst }
        );
        animator.EventRaised += (name, _) =>
        {
            if (name == "OnSpawnPFX")
                burst.OnSpawnPFX();
        };
        m.runeAnimators[i] = animator;
        var caption = Kit.Label(
            "RUNES_SLOT",
            24,
            FontFace.SemiBold,
            colour: Palette.Stone,
            name: "Caption"
        );
        caption.SetTerm("RUNES_SLOT", i + 1);
        caption.Wrap = false;
        caption
            .Under(root)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 10),
                new Vector2(180, 36)
            );
        var lockPlate = Kit.Solid("Locked", Palette.Ink.WithAlpha(0.78f), 26, root).Stretched();
        Kit.Icon("lock", 80).Under(lockPlate).At(Anchors.Center, 0, 24);
        var level = Kit.Label(null, 36, colour: Palette.Gold, name: "Level").Under(lockPlate);
        level.Wrap = false;
        level.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, -44),
            new Vector2(180, 48)
        );
        m.lockedImages[i] = lockPlate.Owner;
        m.lockedLevelNumbers[i] = level;
        m.runeButtons[i] = button;
        return root;
    }

    static AnimatorController EquipController()
    {
        var c = new AnimatorController("RuneSlot").Trigger(EquipTrigger);
        var idle = c.AddState("Idle");
        var pop = FloatCurve.Through((0, 0.2f), (0.14f, 1.25f), (0.26f, 0.92f), (0.36f, 1));
        var equip = c.AddState(
            "Equip",
            new AnimationClip("RuneEquip")
                .Curve("", ClipProperty.ScaleX, pop)
                .Curve("", ClipProperty.ScaleY, pop)
                .Curve("", ClipProperty.ScaleZ, pop)
                .Event(0.14f, "OnSpawnPFX")
        );
        c.FromAnyState(equip).When(EquipTrigger);
        equip.To(idle).AfterExitTime();
        return c;
    }

    static Widget Total(string term, string icon, out Label value)
    {
        var name = Kit.Label(term, 26, FontFace.SemiBold, Align.Left, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.Preferred(140, 56);
        value = Kit.Label(null, 34, align: Align.Right, name: "Value");
        value.Wrap = false;
        value.Preferred(90, 56);
        return Kit.Row(Kit.Unit, Kit.Icon(icon, 44), name, value).Preferred(296, 72);
    }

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
        p.listHierarchy = content.Transform;
        // An empty list says why it is empty, over its empty places.
        var hint = Kit.Panel("EmptyHint", Palette.Ink.WithAlpha(0.88f), 24).Under(root);
        hint.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, -20),
            new Vector2(560, 150)
        );
        var words = Kit.Label("RUNES_EMPTY", 30, FontFace.SemiBold, name: "Words").Under(hint);
        words.Wrap = true;
        words.Widget.Stretched(24, 16, 24, 16);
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
                p.equippedRuneRarityColours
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
        );
        p.unequipRuneButton = unequip.Owner;
        var sell = Kit.DangerButton("RUNES_SELL", p.SellSelectedRune, "gem", 340, 104);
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
        List<Graphic> rarityColours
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
        var n = Kit.Label(null, 34, name: "Name").Under(panel);
        n.Wrap = false;
        n.ShrinkToFit = true;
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
        var selected = Kit.Solid("Selected", Colour.White, 28, root).Stretched(-6, -6, -6, -6);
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
        var text = Kit.Label(null, 26, FontFace.SemiBold, Align.Left, name: "What").Under(root);
        text.Wrap = false;
        text.ShrinkToFit = true;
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
