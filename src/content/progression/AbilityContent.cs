using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

/// <summary>
/// The ability loadout (two slot buttons, the selected ability's details and the grid of all six abilities) and the
/// popup that offers a new weapon's or pack's ability.
/// </summary>
static class AbilityContent
{
    public const string Template = "Screen_Abilities";
    public const string ChangePopup = "Popup_EquipmentChangeAbility";

    public static void Register()
    {
        Templates.Register(Template, Build);
        Templates.Register(ChangePopup, BuildChangePopup);
    }

    static SceneObject Build()
    {
        var window = Kit.Window(
            "Abilities",
            "ABILITIES_TITLE",
            out SelectionMenuAbility menu,
            m => Kit.Column(Kit.Unit * 3, Slots(m), Details(m), Grid(m)),
            width: 1040
        );
        return ScreenPanel.AsPanel(window, PanelID.Upgrades);
    }

    static Widget Slots(SelectionMenuAbility m)
    {
        var row = Kit.Row(Kit.Unit * 4, Slot(m, true), Slot(m, false));
        return row.Preferred(height: 170);
    }

    static Widget Slot(SelectionMenuAbility m, bool first)
    {
        var root = Ui.Create(first ? "Slot1" : "Slot2").Preferred(420, 160);
        var button = root.Owner.AddComponent<Button>();
        button.OnClick.AddListener(() => m.SetSettingFirstAbility(first));
        var glow = Kit.Solid("Selected", Palette.Gold, 32, root).Stretched(-6, -6, -6, -6);
        var group = glow.Owner.AddComponent<CanvasGroup>();
        Kit.Panel("Plate", Palette.RaisedPanel.Scaled(0.8f), 26).Under(root).Stretched();
        var icon = Kit.Icon("ability", 120).Under(root).At(Anchors.Left, 24, 0);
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
        caption
            .Under(root)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(168, 26),
                new Vector2(230, 36)
            );
        var name = Kit.Label(null, 38, align: Align.Left, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.Under(root)
            .Widget.Place(
                new Vector2(0, 0.5f),
                new Vector2(0, 0.5f),
                new Vector2(168, -18),
                new Vector2(230, 50)
            );
        if (first)
            (m.ability1Icon, m.ability1Label, m.ability1SelectedGroup) = (icon, name, group);
        else
            (m.ability2Icon, m.ability2Label, m.ability2SelectedGroup) = (icon, name, group);
        return root;
    }

    static Widget Details(SelectionMenuAbility m)
    {
        var panel = Kit.Panel("Details", Kit.Darker(Palette.Panel, 0.85f), 24)
            .Preferred(height: 170);
        var preview = Kit.Icon("ability", 130).Under(panel).At(Anchors.Left, 24, 0);
        m.selectedAbilityPreviewImage = preview;
        var name = Kit.Label(null, 40, align: Align.Left, colour: Palette.Gold, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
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
                new Vector2(180, -72),
                new Vector2(760, 84)
            );
        m.selectedAbilityDescriptionText = description;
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
        return panel.Widget;
    }

    static Widget Grid(SelectionMenuAbility m)
    {
        var tiles = new Component[AbilityTypes.Count];
        for (int i = 0; i < tiles.Length; i++)
            tiles[i] = Tile(m, i);
        var grid = Kit.Grid(6, new Vector2(148, 188), tiles);
        grid.GetComponent<GridLayout>()!.ChildAlignment = Align.Center;
        return grid.Preferred(height: 196);
    }

    static Widget Tile(SelectionMenuAbility m, int index)
    {
        var root = Ui.Create("Ability" + index).Sized(148, 188);
        var tile = root.Owner.AddComponent<AbilityTile>();
        tile.index = index;
        tile.menu = m;
        var button = root.Owner.AddComponent<Button>();
        button.OnClick.AddListener(tile.OnTapped);
        var hit = root.Owner.AddComponent<SolidRect>();
        hit.Colour = Colour.Clear;
        hit.RaycastTarget = true;
        var icon = Kit.Icon("ability", 132).Under(root).At(Anchors.Top, 0, -4);
        tile.icon = icon;
        button.TransitionTarget = icon.Widget;
        var name = Kit.Label(null, 24, name: "Name");
        name.Wrap = false;
        name.ShrinkToFit = true;
        name.OutlineWidth = 3;
        name.Under(root)
            .Widget.Place(
                Anchors.Bottom,
                new Vector2(0.5f, 0),
                new Vector2(0, 4),
                new Vector2(148, 34)
            );
        tile.nameText = name;
        var lockText = Kit.Label(null, 26, colour: Palette.Gold, name: "Lock");
        lockText.Wrap = false;
        lockText.OutlineWidth = 4;
        lockText
            .Under(root)
            .Widget.Place(
                Anchors.Top,
                new Vector2(0.5f, 1),
                new Vector2(0, -92),
                new Vector2(140, 34)
            );
        tile.lockText = lockText;
        return root;
    }

    static SceneObject BuildChangePopup()
    {
        var window = Kit.Window(
            "EquipmentChangeAbility",
            "ABILITY_CHANGE_TITLE",
            out EquipmentChangeAbilityUI popup,
            p => Kit.Column(Kit.Unit * 3, FirstPage(p), SecondPage(p)),
            onClose: null,
            width: 860
        );
        var close = window.FindDeep("CloseButton")?.GetComponent<Button>();
        close?.OnClick.AddListener(popup.CancleClick);
        return ScreenPanel.AsPanel(window, PanelID.EquipmentChangeAbilityUI);
    }

    static Widget Pair(out Image oldIcon, out Image newIcon)
    {
        oldIcon = Kit.Icon("ability", 120);
        newIcon = Kit.Icon("ability", 120);
        return Kit.Row(Kit.Unit * 3, oldIcon, Kit.Icon("arrow_right", 64), newIcon)
            .Preferred(height: 130);
    }

    static Widget FirstPage(EquipmentChangeAbilityUI p)
    {
        var text = Kit.Text("ABILITY_CHANGE_BOTH", 32);
        var pairs = Kit.Row(
            Kit.Unit * 6,
            Pair(out var old1, out var new1),
            Pair(out var old2, out var new2)
        );
        (p.oldAbility1, p.newAbility1, p.oldAbility2, p.newAbility2) = (old1, new1, old2, new2);
        var buttons = Kit.Row(
            Kit.Unit * 3,
            Kit.SecondaryButton("ABILITY_CHANGE_CANCEL", p.CancleClick, width: 300),
            Kit.ConfirmButton("ABILITY_CHANGE_CONFIRM", p.ReplaceAllAbility, width: 300)
        );
        var page = Kit.Column(Kit.Unit * 3, text, pairs, buttons);
        p.firstUI = page.Owner;
        return page;
    }

    static Widget SecondPage(EquipmentChangeAbilityUI p)
    {
        var text = Kit.Text("ABILITY_CHANGE_ONE", 32);
        var buttons = Kit.Row(
            Kit.Unit * 3,
            Kit.PrimaryButton("ABILITY_SLOT_1", () => p.ReplaceSingleAbility(1), width: 300),
            Kit.PrimaryButton("ABILITY_SLOT_2", () => p.ReplaceSingleAbility(2), width: 300)
        );
        var page = Kit.Column(Kit.Unit * 3, text, buttons);
        page.Owner.SetActive(false);
        p.secondUI = page.Owner;
        return page;
    }
}
