/*
 * Builds the popup that offers new abilities in place of the two the player has, as two pages in
 * one window. Kit.Window runs both page builders while it puts the window together, and they leave
 * the widgets the EquipmentChangeAbilityUI works on in its fields. The first page compares both
 * slots and cancels or replaces them together; the second, hidden at first, asks which single slot
 * to replace.
 */
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class AbilityContent
{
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
        // The popup is an out argument of the call above, so its own handler can't be passed there
        // as onClose. The close button is looked up by name and wired afterwards, to the same
        // handler as the cancel button; if no such button is found, nothing is wired.
        var close = window.FindDeep("CloseButton")?.GetComponent<Button>();
        close?.OnClick.AddListener(popup.CancleClick);
        return ScreenPanel.AsPanel(window, PanelID.EquipmentChangeAbilityUI);
    }

    /// <summary>
    /// One slot's change: its ability, an arrow, the offered one. Until the popup is filled they show the starting
    /// pair and two offers, so the window never stands with blank icons.
    /// </summary>
    static Widget Pair(out Image oldIcon, out Image newIcon, byte was, byte offered)
    {
        oldIcon = AbilityIcon(was, 120);
        newIcon = AbilityIcon(offered, 120);
        return Kit.Row(Kit.Unit * 3, oldIcon, Kit.Icon("arrow_right", 64), newIcon)
            .Preferred(height: 130);
    }

    static Image AbilityIcon(byte type, float size)
    {
        var icon = Kit.Icon("ability", size);
        icon.Sprite = SelectionMenuAbility.IconSprite(type);
        return icon;
    }

    static Widget FirstPage(EquipmentChangeAbilityUI p)
    {
        var text = Kit.Text(EquipmentChangeAbilityUI.BothTerm, 32);
        p.message = text;
        var pair1 = Pair(out var old1, out var new1, AbilityTypes.Dash, AbilityTypes.Hook);
        var pair2 = Pair(out var old2, out var new2, AbilityTypes.Fireball, AbilityTypes.Slam);
        var pairs = Kit.Row(Kit.Unit * 6, pair1, pair2);
        (p.oldAbility1, p.newAbility1, p.oldAbility2, p.newAbility2) = (old1, new1, old2, new2);
        (p.pair1, p.pair2) = (pair1.Owner, pair2.Owner);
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
        // The handlers pass slot numbers counted from 1, not indexes from 0.
        var buttons = Kit.Row(
            Kit.Unit * 3,
            Kit.PrimaryButton("ABILITY_SLOT_1", () => p.ReplaceSingleAbility(1), width: 300),
            Kit.PrimaryButton("ABILITY_SLOT_2", () => p.ReplaceSingleAbility(2), width: 300)
        );
        var page = Kit.Column(Kit.Unit * 3, text, buttons);
        // The first page is the one showing when the window opens; this page stays in the column,
        // inactive, and is reached through secondUI.
        page.Owner.SetActive(false);
        p.secondUI = page.Owner;
        return page;
    }
}
