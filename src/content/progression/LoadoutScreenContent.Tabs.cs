/*
 * Builds the category tabs and connects each one to the screen. A single loop index picks the
 * label and badge id, is passed to SelectEquipmentType and is cast to EquipmentTypes, so the Tabs
 * and TabBadges tables must follow the order of that enum. Each pass also stores the tab, its
 * badge and, where the screen has a field for it, its hint on the SelectionMenuEquipment that is
 * passed in.
 */
using System.Numerics;
using Vantor.Game.Core;
using Vantor.Game.Menus;
using Vantor.Game.Progression;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class LoadoutScreenContent
{
    /// <summary>The row of category tabs along the panel's top, each with its new-item badge and first-time hint.</summary>
    static void CategoryTabs(Widget panel, SelectionMenuEquipment screen)
    {
        var tabs = Kit.Row(Kit.Unit);
        tabs.Under(panel)
            .Place(
                Anchors.Top,
                new Vector2(0.5f, 1),
                new Vector2(0, -24),
                new Vector2(PanelWidth - 48, 96)
            );
        var group = tabs.Owner.AddComponent<ToggleGroup>();
        for (int i = 0; i < Tabs.Length; i++)
        {
            var tab = Kit.Tab(Tabs[i].term, group, 148, 92).Under(tabs);
            // A for loop has one variable for all its passes, so a listener that captured i would
            // see 7 after the loop. The copy keeps each tab's own number.
            int type = i;
            tab.OnValueChanged.AddListener(on =>
            {
                // The event also reports a tab being switched off. Without this test, moving from
                // one tab to another could select the category being left.
                if (on)
                    screen.SelectEquipmentType(type);
            });
            screen.tabs[i] = tab;
            // The badge hangs off the tab's corner, clear of its word (Chinese words fill the tab).
            var badge = Ui.Create("Badge", tab.Owner)
                .Sized(44, 44)
                .At(Anchors.TopRight, 12, 12)
                .Owner.AddComponent(new NotiIconWithChildren { iconId = TabBadges[i] });
            switch ((EquipmentTypes)i)
            {
                case EquipmentTypes.PACK:
                    screen.notiIconPacks = badge;
                    break;
                case EquipmentTypes.WEAPON:
                    screen.notiIconWeapons = badge;
                    break;
                case EquipmentTypes.COLOR:
                    screen.notiIconColors = badge;
                    break;
                case EquipmentTypes.HAT:
                    screen.notiIconHats = badge;
                    break;
                case EquipmentTypes.FACE:
                    screen.notiIconFaces = badge;
                    break;
                case EquipmentTypes.TAIL:
                    screen.notiIconTails = badge;
                    break;
                // Podiums arrive here for want of a case of their own. A category added without a
                // case would land here too and replace the podium badge.
                default:
                    screen.notiIconPodiums = badge;
                    break;
            }
            // The hint is built before its field is chosen, so a type without a field has to
            // destroy it again or it would stay on the tab.
            var tabHint = TabHint(tab.Widget);
            switch ((EquipmentTypes)i)
            {
                case EquipmentTypes.PACK:
                    screen.packFTUE = tabHint;
                    break;
                case EquipmentTypes.WEAPON:
                    screen.weaponFTUE = tabHint;
                    break;
                case EquipmentTypes.HAT:
                    screen.hatFTUE = tabHint;
                    break;
                case EquipmentTypes.FACE:
                    screen.faceFTUE = tabHint;
                    break;
                case EquipmentTypes.TAIL:
                    screen.tailFTUE = tabHint;
                    break;
                default:
                    // Colours are hinted on the list itself, podiums never.
                    tabHint.Destroy();
                    break;
            }
        }
    }
}
