/*
 * Opens, closes and builds the ability picker. BuildPicker lays out the share of upgrades and an
 * empty grid, covers them with the hidden panel from Info, and hands the parts to an
 * AbilitySelection through its fields. The rows are not made there: the picker gets only the grid
 * and the name of the row template, which BuildPickerRow is registered under. A tap on a row goes
 * to its AbilityListItem, while the buttons in the info panel call the AbilitySelection.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class AbilityContent
{
    static void OpenPicker()
    {
        // With no panel manager, or with the picker's screen not known to it, the tap does
        // nothing. ClosePicker makes the same two checks.
        if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.AbilitySelect))
            panels.EnableScreen(PanelID.AbilitySelect);
    }

    static void ClosePicker()
    {
        if (PanelManager.Instance is { } panels && panels.HasScreen(PanelID.AbilitySelect))
            panels.DisableScreen(PanelID.AbilitySelect);
    }

    /// <summary>The ability picker: a grid of the six abilities, the share of upgrades owned and the info panel.</summary>
    static SceneObject BuildPicker()
    {
        var window = Kit.Window(
            "AbilitySelect",
            "ABILITY_PICK_TITLE",
            out AbilitySelection picker,
            p =>
            {
                var share = Kit.Row(
                    Kit.Unit * 2,
                    Kit.Icon("star", 48, Palette.Gold),
                    ShareLabel(p),
                    PercentSign(),
                    Kit.Label("ABILITY_UPGRADED", 30, FontFace.SemiBold, name: "Caption")
                );
                share.Preferred(height: 56);
                // Three columns put the six abilities in two rows, which is where the 2 * 236 in
                // the height below comes from: 472 + 16 + 54 = 542. A change to the cell height or
                // the number of rows has to be made there too.
                var grid = Kit.Grid(3, new Vector2(280, 236));
                grid.GetComponent<GridLayout>()!.ChildAlignment = Align.Center;
                // As tall as the upgrades window it opens over, so that window's title and close button stay hidden.
                grid.Preferred(height: 2 * 236 + 16 + 54);
                p.listHierarchy = grid.Transform;
                // This is a template name, not an object; it must match the name BuildPickerRow is
                // registered under.
                p.listItemTemplate = PickerRow;
                var body = Kit.Column(Kit.Unit * 2, share, grid);
                // The info panel is a child of the same column as the share and the grid, so it is
                // freed from the layout and stretched 8 units past the edges. It then covers both
                // instead of taking a third place below them.
                var info = Info(p).Under(body);
                info.Widget.Free();
                info.Widget.Stretched(-8, -8, -8, -8);
                return body;
            },
            ClosePicker,
            width: 1040
        );
        return ScreenPanel.AsPanel(window, PanelID.AbilitySelect);
    }

    /// <summary>
    /// Holds only the number, which the picker writes through upgradedPercent. The fixed width and
    /// right alignment keep the digits against the percent sign, whether there is one or three.
    /// </summary>
    static Label ShareLabel(AbilitySelection p)
    {
        var label = Kit.Label(null, 40, colour: Palette.Gold, name: "Share");
        label.Wrap = false;
        label.Alignment = Align.Right;
        label.Preferred(80, 56);
        p.upgradedPercent = label;
        return label;
    }

    static Label PercentSign()
    {
        var label = Kit.Label(null, 40, colour: Palette.Gold, name: "Percent");
        // Set as plain text with no term, since the sign is a symbol and not a phrase to look up.
        label.Text = "%";
        label.Wrap = false;
        label.Preferred(48, 56);
        return label;
    }

    /// <summary>
    /// Builds the panel for one ability and stores its changing parts in the picker's fields. The
    /// texts are created empty, so they have nothing to show until the picker fills them.
    /// </summary>
    static SolidRect Info(AbilitySelection p)
    {
        var panel = Kit.Panel("Info", Palette.RaisedPanel.Scaled(0.75f), 24);
        p.abilityInfoHierarchy = panel.Owner;
        var preview = Kit.Icon("ability", 200).Under(panel).At(Anchors.TopLeft, 40, -40);
        p.abilityPreviewImage = preview;
        var name = Kit.Line(null, 48, align: Align.Left, colour: Palette.Gold, name: "Name");
        name.Under(panel)
            .Widget.Place(
                Anchors.TopLeft,
                new Vector2(0, 1),
                new Vector2(280, -48),
                new Vector2(560, 60)
            );
        p.abilityNameText = name;
        var description = Kit.Text(null, 30, Align.Left);
        description
            .Under(panel)
            .Widget.Place(
                Anchors.TopLeft,
                new Vector2(0, 1),
                new Vector2(280, -120),
                new Vector2(580, 130)
            );
        p.abilityDescriptionText = description;
        var needs = Ui.Create("Requires", panel.Owner);
        needs.Place(
            Anchors.TopLeft,
            new Vector2(0, 1),
            new Vector2(280, -262),
            new Vector2(560, 48)
        );
        var lockIcon = Kit.Icon("lock", 40).Under(needs).At(Anchors.Left, 0, 0);
        lockIcon.Widget.Free();
        var caption = Kit.Label(
            "ABILITY_UNLOCKS_AT",
            30,
            FontFace.SemiBold,
            Align.Left,
            Palette.Stone,
            "Caption"
        );
        caption.Wrap = false;
        // The left inset clears the 40 wide lock, and the right one keeps 80 free for the level
        // number placed there.
        caption.Under(needs).Stretched(52, 0, 80, 0);
        var level = Kit.Label(null, 36, colour: Palette.Gold, name: "Level");
        level.Wrap = false;
        level
            .Under(needs)
            .Widget.Place(Anchors.Right, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(80, 48));
        p.requiredLevelText = level;

        var equip = Kit.ConfirmButton("ABILITY_EQUIP", p.EquipAbility, "check", 360, 104).Quiet();
        p.equipButton = equip.Owner;
        var trial = Kit.PrimaryButton("ABILITY_TRY", p.TrialAbiliy, "video", 420, 104);
        p.trialButton = trial.Owner;
        // Shown beside the try-out as the way a locked ability opens: by levelling up, which it names.
        var unlock = Kit.SecondaryButton("ABILITY_LOCKED", p.UnlockAbility, "lock", 300, 104);
        unlock.Interactable = false;
        p.unlockButton = unlock.Owner;
        // The row is 860 wide. Unlock and trial need 720 before the gap, equip and trial 780, but
        // all three together would need 1080, so the layout counts on one of them being hidden.
        var buttons = Kit.Row(Kit.Unit * 3, unlock, equip, trial).Under(panel);
        buttons.Place(Anchors.Bottom, Anchors.Bottom, new Vector2(0, 36), new Vector2(860, 110));
        // This button calls the picker's DisableInfoHierarchy, whereas the window's own close
        // button runs ClosePicker and takes down the whole screen.
        var back = Kit.RoundButton("close", p.DisableInfoHierarchy, 80).Under(panel);
        back.Widget.Place(
            Anchors.TopRight,
            new Vector2(1, 1),
            new Vector2(-20, -20),
            new Vector2(80, 80)
        );
        // Hidden last, once built, so the picker opens on the grid.
        panel.Owner.SetActive(false);
        return panel;
    }

    /// <summary>One row of the picker: the icon, a lock over it while locked, the name and an info button.</summary>
    static SceneObject BuildPickerRow()
    {
        var root = Ui.Create(PickerRow).Sized(264, 224);
        var row = root.Owner.AddComponent<AbilityListItem>();
        var button = root.Owner.AddComponent<Button>().Selecting();
        // The whole row opens the info panel, so a locked ability (its info button hidden) can be tried.
        button.OnClick.AddListener(row.DisplayInfo);
        // Made before the plate and 6 units larger on each side, so it shows as a gold rim around
        // it.
        var selected = Kit.Solid("Selected", Palette.Gold, 30, root).Stretched(-6, -6, -6, -6);
        row.selectedHierarchy = selected.Owner;
        var plate = Kit.Panel("Plate", Palette.RaisedPanel.Scaled(0.8f), 26).Under(root);
        plate.Widget.Stretched();
        // The button sits on the root, which has no picture of its own, so its press feedback is
        // pointed at the plate.
        button.TransitionTarget = plate.Widget;
        var icon = Kit.Icon("ability", 140).Under(root).At(Anchors.Top, 0, -14);
        row.mainIcon = icon;
        // Same size and offset as the main icon, so the two coincide and nothing shifts when the
        // row changes state.
        var locked = Kit.Icon("ability", 140).Under(root).At(Anchors.Top, 0, -14);
        row.lockedIcon = locked;
        var name = Kit.Line(null, 30, name: "Name");
        name.OutlineWidth = 3;
        name.Under(root)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 14),
                new Vector2(200, 44)
            );
        row.nameText = name;
        var info = Kit.RoundButton("info", row.DisplayInfo, 60).Under(root);
        info.Widget.Place(
            Anchors.TopRight,
            new Vector2(1, 1),
            new Vector2(-8, -8),
            new Vector2(60, 60)
        );
        row.info = info.Owner;
        return root.Owner;
    }
}
