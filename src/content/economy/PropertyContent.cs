/*
 * Adds the bonus strip to the foot of the main menu page. AddTo builds a plate, a row of three
 * pressable cells and a hidden description bubble, and stores them in a PropertyUI, whose methods
 * answer the presses. Bonus builds each cell and returns the label that will hold its value.
 */
using Vantor.Content.Shapes;
using Vantor.Game.Economy;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Economy;

/// <summary>
/// The main menu's bonus display: attack, health and speed bonuses at the foot of the page under the fighter, each
/// naming itself in a bubble above when pressed.
/// </summary>
public static class PropertyContent
{
    const float Width = 600;
    const float Height = 60;

    public static void AddTo(SceneObject menuRoot, MenuManager menu)
    {
        // Without a MainMenu page nothing is built, and menu.PropertyUI keeps whatever it held.
        if (menuRoot.FindDeep("MainMenu")?.GetComponent<Widget>() is not { } page)
            return;
        var root = Ui.Create("PropertyUI", page.Owner)
            .Sized(Width, Height)
            .At(Anchors.Bottom, 0, 150);
        Kit.Solid("Plate", Palette.Ink.WithAlpha(0.7f), Height / 2, root).Stretched();
        var row = Ui.Create("Bonuses", root.Owner).Stretched(72, 0, 12, 0);
        var layout = row.Owner.AddComponent(
            new RowLayout { Spacing = 20, ChildAlignment = Align.Left }
        );
        // The component has to exist before the cells, because their click handlers are its
        // methods.
        var ui = root.Owner.AddComponent<PropertyUI>();
        ui.horizontalLayoutGroup = layout;
        ui.AttackText = Bonus(row, "sword", Palette.Danger, ui.AttackClick, out _);
        ui.HealthText = Bonus(row, "emote_heart", Palette.Confirm, ui.HealthClick, out _);
        ui.SpeedText = Bonus(row, "dash", Palette.Info, ui.SpeedClick, out var speed);
        // Of the three cells, only the speed one is kept as an object, so the screen can reach the
        // whole cell and not just its label.
        ui.SpeedLayout = speed.Owner;

        var bubble = Ui.Create("Des", root.Owner).Sized(440, 120).At(Anchors.Center);
        bubble.Owner.AddComponent<LayoutElement>().IgnoreLayout = true;
        Kit.Solid("Ink", Palette.Ink, 24, bubble).Stretched();
        Kit.Solid("Face", Palette.RaisedPanel, 20, bubble).Stretched(4, 4, 4, 4);
        var text = Kit.Text(null, 26).Under(bubble).Stretched(16, 8, 16, 8);
        ui.Des = bubble.Owner;
        ui.desText = text;
        ui.desRecTransfrom = bubble;
        // Hidden until something activates it; the text starts empty as well.
        bubble.Owner.SetActive(false);
        menu.PropertyUI = root.Owner;
    }

    static Label Bonus(
        Widget row,
        string icon,
        Platform.Rendering.Colour colour,
        Action click,
        out Widget cell
    )
    {
        // Created without a parent and placed under the row at the end, once its parts are
        // complete.
        cell = Ui.Create("Bonus_" + icon).Sized(166, Height);
        // A clear face takes the press.
        var face = cell.Owner.AddComponent<SolidRect>();
        face.Colour = Platform.Rendering.Colour.Clear;
        face.RaycastTarget = true;
        var button = cell.Owner.AddComponent<Button>().Selecting();
        button.OnClick.AddListener(click);
        Kit.Icon(icon, 40, colour).Under(cell).At(Anchors.Left, 0, 0);
        // The inset of 44 clears the 40 wide icon at the left edge and leaves a gap of 4.
        var value = Kit.Line(null, 24, align: Align.Left, name: "Value")
            .Under(cell)
            .Stretched(44, 0, 0, 0);
        cell.Under(row);
        return value;
    }
}
