using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Animation;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// The rune model (a carved tablet with its symbol and a frame by rarity), the rune slots page of the upgrades
/// screen, the rune picker popup, its rows and its bonus lines.
/// </summary>
static partial class RuneContent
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

    public static void Register()
    {
        Templates.Register(Model, BuildModel);
        Templates.Register(Picker, BuildPicker);
        Templates.Register(Row, BuildRow);
        Templates.Register(BonusLine, BuildBonusLine);
    }

    const float SlotWidth = 212;
    const float SlotHeight = 244;
    const float SocketSize = 164;
    const float ChipWidth = 172;
    const float ChipHeight = 152;

    /// <summary>
    /// The runes page of the upgrades screen: four sockets on raised plates over a tray of five bonus chips, each
    /// chip a coloured disc with its icon, the total in large figures and its name beneath.
    /// </summary>
    public static Widget SlotsPage(out RuneMenu menu)
    {
        var page = Ui.Create("RunesPage");
        menu = page.Owner.AddComponent<RuneMenu>();
        menu.equipAnimName = EquipTrigger;
        var m = menu;
        var slots = Kit.Row(Kit.Unit * 3);
        slots.Owner.GetComponent<RowLayout>()!.ChildAlignment = Align.Center;
        for (int i = 0; i < RuneManager.RUNE_EQUIP_SLOTS; i++)
            Slot(m, i).Under(slots);
        slots.Preferred(height: SlotHeight);

        var totals = Kit.Panel("Totals", Kit.Darker(Palette.Panel, 0.72f), 28)
            .Preferred(height: 248);
        var heading = HeadingRow();
        var chips = Kit.Row(
            Kit.Unit + 4,
            Total("RUNES_DAMAGE", "sword", Palette.Danger, out m.damagePercentText),
            Total("RUNES_HEALTH", "shield", Palette.Confirm, out m.healthPercentText),
            Total("RUNES_MOVE", "dash", Palette.Info, out m.moveSpeedPercentText),
            Total("RUNES_ATTACK", "flame", Palette.FighterOrange, out m.attackSpeedPercentText),
            Total("RUNES_MAGNET", "blob", Palette.Gem, out m.magnetStrengthPercentText)
        );
        chips.Owner.GetComponent<RowLayout>()!.ChildAlignment = Align.Center;
        chips.Preferred(height: ChipHeight);
        Kit.Column(Kit.Unit * 2, heading, chips).Under(totals).Stretched(16, 16, 16, 20);
        var column = Kit.Column(Kit.Unit * 3, slots, totals);
        column.Under(page).Stretched();
        page.Preferred(height: SlotHeight + 248 + Kit.Unit * 3);
        return page;
    }

    /// <summary>The tray's heading between two small stars, so it reads as a title rather than a loose line.</summary>
    static Widget HeadingRow()
    {
        var heading = Kit.Label("RUNES_TOTALS", 32, colour: Palette.Gold, name: "Heading");
        heading.Wrap = false;
        heading.Preferred(-1, 44);
        var row = Kit.Row(Kit.Unit * 2, Kit.Icon("star", 34), heading, Kit.Icon("star", 34));
        row.Owner.GetComponent<RowLayout>()!.ChildAlignment = Align.Center;
        return row.Preferred(height: 44);
    }

    static Widget Slot(RuneMenu m, int i)
    {
        var root = Ui.Create("RuneSlot" + i).Preferred(SlotWidth, SlotHeight);
        var button = root.Owner.AddComponent<Button>();
        // A locked slot is off, and its seal says so in the game's colours; greyed as well it read as a dead tile.
        button.GreysWhenOff = false;
        int slot = i;
        button.OnClick.AddListener(() => m.SetRuneToSelect(slot));
        var plate = Kit.Panel("Plate", Kit.Darker(Palette.RaisedPanel, 0.82f), 28).Under(root);
        plate.Widget.Stretched();
        button.TransitionTarget = plate.Widget;
        // A gloss across the top and a shade along the foot give the plate its depth.
        Kit.Solid("Gloss", Colour.White.WithAlpha(0.12f), 22, root)
            .Widget.Place(
                Anchors.Top,
                new Vector2(0.5f, 1),
                new Vector2(0, -8),
                new Vector2(SlotWidth - 24, 52)
            );
        Kit.Solid("Foot", Palette.Ink.WithAlpha(0.22f), 24, root)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 5),
                new Vector2(SlotWidth - 10, 56)
            );
        // The socket: an ink well with an accent ring, and a gold plus that breathes while it waits for a rune.
        var socket = Kit.Solid("Socket", Palette.Ink.WithAlpha(0.55f), SocketSize / 2, root);
        socket.Widget.Place(
            Anchors.Top,
            new Vector2(0.5f, 1),
            new Vector2(0, -16),
            new Vector2(SocketSize, SocketSize)
        );
        Kit.Solid("Ring", Palette.Accent.WithAlpha(0.55f), SocketSize / 2 - 8, socket.Widget)
            .Stretched(8, 8, 8, 8);
        Kit.Solid("Well", Kit.Darker(Palette.Panel, 0.8f), SocketSize / 2 - 16, socket.Widget)
            .Stretched(16, 16, 16, 16);
        var plus = Kit.Icon("plus", 64, Palette.Gold).Under(socket.Widget).At(Anchors.Center);
        plus.Owner.AddComponent(
            new Vantor.Game.Core.PulseScaler { speed = TipPulse.Speed, scaleMult = 1.12f }
        );
        var stage = Ui.Create("Stage", root.Owner);
        stage.Place(Anchors.Top, new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(196, 180));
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
        var pill = Kit.Solid("CaptionPlate", Palette.Ink.WithAlpha(0.8f), 20, root);
        pill.Widget.Place(
            Anchors.Bottom,
            new Vector2(0.5f, 0),
            new Vector2(0, 12),
            new Vector2(SlotWidth - 48, 44)
        );
        var caption = Kit.Label("RUNES_SLOT", 26, name: "Caption");
        caption.SetTerm("RUNES_SLOT", i + 1);
        caption.Wrap = false;
        caption.ShrinkToFit = true;
        caption.Under(pill.Widget).Stretched(8, 0, 8, 0);
        // A locked slot is sealed over: a dark violet seal with the lock in an accent ring.
        var lockPlate = Kit.Solid("Locked", Palette.Ink, 28, root).Stretched();
        Kit.Solid("Seal", Kit.Darker(Palette.Panel, 0.62f), 24, lockPlate.Widget)
            .Stretched(4, 4, 4, 4);
        Kit.Solid("LockRim", Palette.Accent.WithAlpha(0.5f), 54, lockPlate.Widget)
            .Widget.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(0, 48),
                new Vector2(108, 108)
            );
        Kit.Solid("LockWell", Palette.Ink.WithAlpha(0.8f), 46, lockPlate.Widget)
            .Widget.Place(Anchors.Center, Anchors.Center, new Vector2(0, 48), new Vector2(92, 92));
        Kit.Icon("lock", 64).Under(lockPlate).At(Anchors.Center, 0, 50);
        // The caption stands over the seal, so a locked slot still says which slot it is.
        pill.Transform.SetAsLastSibling();
        // The level plate sits between the lock and the slot's caption, touching neither.
        var levelPill = Kit.Solid("LevelPlate", Palette.GoldLip, 20, lockPlate.Widget);
        levelPill.Widget.Place(
            Anchors.Center,
            Anchors.Center,
            new Vector2(0, -36),
            new Vector2(SlotWidth - 48, 48)
        );
        Kit.Solid("Face", Palette.Gold, 18, levelPill.Widget).Stretched(3, 6, 3, 3);
        var level = Kit.Label(null, 30, colour: Palette.Ink, name: "Level").Under(levelPill.Widget);
        level.OutlineWidth = 0;
        level.Wrap = false;
        level.ShrinkToFit = true;
        level.Stretched(8, 4, 8, 0);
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

    /// <summary>One bonus chip: a disc in the bonus's colour with its icon, the total, and the bonus's name.</summary>
    static Widget Total(string term, string icon, Colour colour, out Label value)
    {
        var chip = Kit.Panel("Chip_" + icon, Kit.Darker(Palette.Panel, 1.15f), 24)
            .Preferred(ChipWidth, ChipHeight);
        Kit.Solid("Gloss", Colour.White.WithAlpha(0.07f), 18, chip.Widget)
            .Widget.Place(
                Anchors.Top,
                new Vector2(0.5f, 1),
                new Vector2(0, -6),
                new Vector2(ChipWidth - 16, 40)
            );
        Kit.IconDisc(icon, colour)
            .Under(chip.Widget)
            .Place(Anchors.Top, new Vector2(0.5f, 0.5f), new Vector2(0, -42), new Vector2(64, 64));
        value = Kit.Line(null, 34, name: "Value");
        value
            .Under(chip.Widget)
            .Widget.Place(
                Anchors.Center,
                Anchors.Center,
                new Vector2(0, -22),
                new Vector2(ChipWidth - 16, 44)
            );
        var name = Kit.Line(term, 22, FontFace.SemiBold, colour: Palette.Stone, name: "Name");
        name.Under(chip.Widget)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 6),
                new Vector2(ChipWidth - 16, 32)
            );
        return chip.Widget;
    }
}
