/*
 * Lines up three mode cards in a row, wraps the row in a kit window and turns that window into the
 * MoreMode panel under the given parent. Build makes the cards first, through Entry, because the
 * window takes the finished row as its content. It then adds one notifier that turns the panel
 * off, held by MoreModePanel, and one that turns it on, handed back to the caller. Each card
 * carries its own MoreModeCtrl, which holds that card's widgets and receives its select clicks.
 */
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Platform;
using Vantor.Platform.Rendering;
using Vantor.Platform.UI;

namespace Vantor.Content.Menus;

/// <summary>The more-modes window: the ladder tournament, endless and 5v5, each with its lock and its choice.</summary>
static class MoreModesScreen
{
    public static Panel Build(SceneObject parent, out PanelNotifier open)
    {
        var list = Kit.Row(
            32,
            Entry(GameMode.FREE_FOR_ALL, "MENU_MODE_NAME", "trophy", Palette.Info),
            Entry(GameMode.INFINITI, "MENU_MODE_NAME_INFINITI", "drop", Palette.Gel),
            Entry(GameMode.TEAM_5V5, "MENU_MODE_NAME_5V5", "shield", Colour.Hex("#B33ED4"))
        );
        // Three cards of 380 and two gaps of 32 come to 1204, inside the window's 1300; another
        // card needs both numbers raised.
        list.Sized(3 * 380 + 2 * 32, 520);
        var window = Kit.Window("MoreMode", "MENU_MORE_MODES", list, width: 1300);
        var close = window.AddComponent(
            new PanelNotifier { panelNotifyTargets = [new(PanelID.MoreMode, PanelFade.Off)] }
        );
        window.AddComponent(new MoreModePanel { panelNotifier = close, m_modeList = list.Owner });
        // The window now carries two notifiers, so a lookup by type could pick the wrong one; pass
        // these references on instead.
        open = window.AddComponent(
            new PanelNotifier { panelNotifyTargets = [new(PanelID.MoreMode, PanelFade.On)] }
        );
        return ScreenParts.WindowPanel(window, PanelID.MoreMode, parent);
    }

    static SolidRect Entry(GameMode mode, string name, string icon, Colour colour)
    {
        var title = Kit.Heading(name, 38);
        title.Colour = Colour.White;
        title.OutlineColour = Kit.Darker(colour, 0.5f);
        var tips = Kit.Text(null, Kit.SmallTextSize);
        tips.Wrap = true;
        tips.Preferred(320, 110);
        // No handler yet: it belongs to the controller, which needs this button first, so the
        // listener is added once both exist.
        var select = Kit.PrimaryButton("MORE_MODES_SELECT", null, width: 300, height: 92);
        var current = Kit.Label("MORE_MODES_CURRENT", 30, colour: Palette.Confirm)
            .Preferred(300, 92);
        // The controller takes the first label found under this row as its level text, so a label
        // added before it would be filled instead.
        var locked = Kit.Row(8, Kit.Icon("lock", 48), Kit.Label(null, 28, name: "Level"));
        locked.Sized(300, 92);
        var card = Kit.Card(
            mode == GameMode.TEAM_5V5 ? 2 : 1,
            title,
            Kit.Icon(icon, 150),
            tips,
            select,
            current,
            locked
        );
        card.Named("Mode_" + mode).Sized(380, 520);
        var entry = card.Owner.AddComponent(
            new MoreModeCtrl
            {
                m_modeType = mode,
                m_modeName = title,
                m_modeTips = tips,
                m_currentMode = current.Owner,
                m_Btn_Select = select.Owner,
                m_Btn_Unlock = locked.Owner,
                m_unlockLevel = locked.Owner.GetComponentsInChildren<Label>(true)[0],
            }
        );
        title.Colour = colour;
        select.OnClick.AddListener(entry.OnSelectButtonDelegate);
        // The ladder tournament is never locked, so its entry has no lock to show.
        if (mode == GameMode.FREE_FOR_ALL)
            locked.Owner.SetActive(false);
        return card;
    }
}
