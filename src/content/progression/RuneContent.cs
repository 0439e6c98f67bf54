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
}
