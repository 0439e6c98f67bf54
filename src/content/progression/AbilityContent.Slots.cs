/*
 * Builds the three parts of the abilities page: the two slot buttons, the details of the selected
 * ability and the upgrade row. All take the same SelectionMenuAbility, store in its fields the
 * icons, labels and objects that change, and point their buttons at its methods. Labels created
 * with a null term stay empty until the menu writes to them. The parts are built while the window
 * is being made, so they only wire things up and read no state from the menu.
 */
using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Progression;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class AbilityContent
{
    static Widget Slots(SelectionMenuAbility m)
    {
        var row = Kit.Row(Kit.Unit * 4, Slot(m, true), Slot(m, false));
        return row.Preferred(height: 122);
    }

    /// <summary>
    /// Builds either slot from one layout; the flag picks the names and the caption, the value the
    /// tap sends and the set of menu fields to fill.
    /// </summary>
    static Widget Slot(SelectionMenuAbility m, bool first)
    {
        var root = Ui.Create(first ? "Slot1" : "Slot2").Preferred(420, 112);
        var button = root.Owner.AddComponent<Button>().Selecting();
        // The flag is captured by the handler, so a tap tells the menu which slot the next choice
        // is for: true for the first, false for the second.
        button.OnClick.AddListener(() => m.SetSettingFirstAbility(first));
        var glow = Kit.Solid("Selected", Palette.Gold, 32, root).Stretched(-6, -6, -6, -6);
        // The group lets the menu change the opacity of the whole glow, which sticks out 6 units
        // around the plate as a rim.
        var group = glow.Owner.AddComponent<CanvasGroup>();
        Kit.Panel("Plate", Palette.RaisedPanel.Scaled(0.8f), 26).Under(root).Stretched();
        var icon = Kit.Icon("ability", 88).Under(root).At(Anchors.Left, 16, 0);
        var caption = Kit.Label(
            first ? "ABILITY_SLOT_1" : "ABILITY_SLOT_2",
            26,
            FontFace.SemiBold,
            Align.Left,
            Palette.Stone,
            "Caption"
        );
        caption.Wrap = false;
        caption.OutlineWidth = 3;
        // Caption and name are placed from the slot's left middle, one above it and one below.
        // Both start at 130, past the icon that ends at 16 + 88 = 104, and end at 400 of the
        // slot's 420.
        caption
            .Under(root)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(130, 22),
                new Vector2(270, 34)
            );
        var name = Kit.Line(null, 38, align: Align.Left, name: "Name");
        name.Under(root)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(130, -16),
                new Vector2(270, 48)
            );
        // Fields must be filled for the slot the tap reports, or the menu would light and label
        // the other one.
        if (first)
            (m.ability1Icon, m.ability1Label, m.ability1SelectedGroup) = (icon, name, group);
        else
            (m.ability2Icon, m.ability2Label, m.ability2SelectedGroup) = (icon, name, group);
        return root;
    }

    static Widget Details(SelectionMenuAbility m)
    {
        var panel = Kit.Panel("Details", Kit.Darker(Palette.Panel, 0.85f), 24)
            .Preferred(height: 220);
        var preview = Kit.Icon("ability", 130).Under(panel).At(Anchors.Left, 24, 0);
        m.selectedAbilityPreviewImage = preview;
        var name = Kit.Line(null, 40, align: Align.Left, colour: Palette.Gold, name: "Name");
        name.Under(panel)
            .Widget.Place(
                new Vector2(0, 1),
                new Vector2(0, 1),
                new Vector2(180, -18),
                new Vector2(560, 50)
            );
        m.selectedAbilityNameText = name;
        var description = Kit.Text(null, 28, Align.Left);
        description
            .Under(panel)
            .Widget.Place(
                new Vector2(0, 1),
                new Vector2(0, 1),
                new Vector2(180, -64),
                new Vector2(480, 76)
            );
        // Two lines between the name and the star lines, clear of the stars on the right.
        m.selectedAbilityDescriptionText = description;
        // The lock plate takes 18 to 68 down from the top right corner, which leaves 12 units
        // before the stars begin at 80.
        var lockPlate = Kit.Solid("Lock", Palette.Danger, 18, panel.Widget);
        lockPlate.Widget.Place(
            Anchors.TopRight,
            new Vector2(1, 1),
            new Vector2(-20, -18),
            new Vector2(150, 50)
        );
        var lockText = Kit.Label(null, 30, name: "LockText");
        lockText.Wrap = false;
        lockText.Under(lockPlate).Stretched();
        m.selectedAbilityLockText = lockText;
        m.selectedAbilityLockObject = lockPlate.Owner;

        // The row's width is written out for five stars of 44 and the four gaps between them,
        // while the loop below makes as many as MetaAbilitiesStats.Levels says. If that number
        // changes, the width must follow.
        var stars = Kit.Row(Kit.Unit);
        stars
            .Under(panel)
            .Place(
                Anchors.TopRight,
                new Vector2(1, 1),
                new Vector2(-20, -80),
                new Vector2(5 * 44 + 4 * Kit.Unit, 44)
            );
        for (int i = 0; i < MetaAbilitiesStats.Levels; i++)
        {
            // A dark star stays in the slot and a gold one lies over it, so hiding the gold one
            // leaves an empty star and the row keeps its width.
            var slot = Ui.Create("Star" + i, stars.Owner).Preferred(44, 44);
            Kit.Icon("star", 44, Palette.Ink.WithAlpha(0.55f)).Under(slot).At(Anchors.Center);
            var lit = Kit.Icon("star", 44, Palette.Gold).Under(slot).At(Anchors.Center);
            m.starIcons.Add(lit.Owner);
            // The burst is a child of the gold star, so it goes when that star is hidden. At 70
            // wide it reaches 13 units past the star on each side. Both lists gain one entry per
            // pass, so the same index means the same star in each.
            var glow = Kit.Icon("burst", 70, Palette.Gold.WithAlpha(0.35f))
                .Under(lit)
                .At(Anchors.Center);
            m.starPFX.Add(glow.Owner);
        }
        var current = Kit.Line(null, 26, FontFace.SemiBold, Align.Left, Palette.Confirm, "Current");
        current.OutlineWidth = 3;
        // These two lines are measured up from the bottom: the next level's takes 12 to 46 and the
        // current one's 46 to 80. In a panel 220 high the upper edge is 140 down, just where the
        // description ends (64 + 76), so none of the three can grow alone.
        current
            .Under(panel)
            .Widget.Place(
                new Vector2(0, 0),
                new Vector2(0, 0),
                new Vector2(180, 46),
                new Vector2(420, 34)
            );
        m.selectedAbilityCurrentAdditionDescriptionText = current;
        var next = Kit.Line(null, 26, FontFace.SemiBold, Align.Left, Palette.Gold, "Next");
        next.OutlineWidth = 3;
        next.Under(panel)
            .Widget.Place(
                new Vector2(0, 0),
                new Vector2(0, 0),
                new Vector2(180, 12),
                new Vector2(420, 34)
            );
        m.selectedAbilityNextAdditionDescriptionText = next;
        return panel.Widget;
    }

    /// <summary>The upgrade row: the upgrade button beside the price in power gel, or the level the next star needs.</summary>
    static Widget Upgrade(SelectionMenuAbility m)
    {
        var button = Kit.ConfirmButton("ABILITY_UPGRADE", m.UpgradeAbility, "up", 270, 104).Quiet();
        m.upgradeButton = button;
        var plate = Kit.Plate("Price", 0.8f, 24).Preferred(300, 88);
        // The price and the level notice fill the same area of the plate, and both are active as
        // built. The menu holds the owner of each, so it can show the one that applies.
        var high = Ui.Create("HighEnough", plate.Owner).Stretched(20, 0, 20, 0);
        Kit.Icon("drop", 52, Palette.Gel).Under(high).At(Anchors.Left, 0, 0);
        var cost = Kit.Label(null, 44, name: "Cost", colour: Palette.Gel);
        cost.Wrap = false;
        cost.Under(high).Stretched(60, 0, 0, 0);
        m.selectedAbilityUpgradeCostText = cost;
        m.highEnoughLevelUpgradeButton = high.Owner;
        var low = Ui.Create("NotHighEnough", plate.Owner).Stretched(20, 0, 20, 0);
        Kit.Icon("lock", 44).Under(low).At(Anchors.Left, 0, 0);
        var needs = Kit.Line("ABILITY_UPGRADE_LEVEL", 30, FontFace.SemiBold, name: "Needs");
        // The insets leave room for the lock on the left and for the 70 wide level number on the
        // right.
        needs.Under(low).Stretched(52, 0, 70, 0);
        var required = Kit.Label(null, 44, name: "Level", colour: Palette.Gold);
        required.Wrap = false;
        required
            .Under(low)
            .Widget.Place(Anchors.Right, new Vector2(1, 0.5f), Vector2.Zero, new Vector2(70, 56));
        m.selectedAbilityUpgradeLevelRequirementText = required;
        m.notHighEnoughLevelUpgradeButton = low.Owner;
        // The width is the button's 270, the plate's 300 and 16 for the gap. The menu gets the
        // row's owner as well as the button, so it can hide the price along with the button or act
        // on the button alone.
        var row = Kit.Row(Kit.Unit * 2, button, plate).Preferred(586, 112);
        m.upgradeButtonHierarchy = row.Owner;
        return row;
    }
}
