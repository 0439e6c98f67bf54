using System.Numerics;
using Vantor.Content.Shapes;
using Vantor.Game.Core;
using Vantor.Game.Progression;
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Content.Progression;

static partial class LoadoutScreenContent
{
    /// <summary>A gold callout with one line of words that breathes so the eye finds it; starts hidden.</summary>
    static Widget Callout(string name, string term, Widget parent, float width, float size = 26)
    {
        var bubble = TipBubble.Build(name, term, parent, size);
        bubble.Widget.Size = new Vector2(width, 64);
        // A hint only points: taps go through to the tab or entry under it.
        bubble.RaycastTarget = false;
        return bubble.Widget;
    }

    /// <summary>The hint on a category tab: a gold frame round the tab with a callout hanging below it.</summary>
    static SceneObject TabHint(Widget tab)
    {
        var hint = Ui.Create("TabFTUE", tab.Owner);
        hint.Free();
        hint.Stretched(-8, -8, -8, -8);
        Kit.Solid("Frame", Palette.Gold.WithAlpha(0.45f), 26, hint).Stretched();
        var call = Callout("Callout", "LOADOUT_HINT_TAB", hint, 330);
        call.Owner.SetActive(true);
        call.Place(Anchors.Bottom, new Vector2(0.5f, 1), new Vector2(0, -10), call.Size);
        hint.Owner.SetActive(false);
        return hint.Owner;
    }

    /// <summary>
    /// The hint on the list: a callout in the heading row and an arrow on the panel's left edge that follows the
    /// hinted entry up and down.
    /// </summary>
    static void EquipHint(Widget panel, SelectionMenuEquipment screen)
    {
        var hint = Ui.Create("EquipFTUE", panel.Owner).Stretched();
        hint.Free();
        // In the heading row, between the heading and the count, so no entry is covered.
        var call = Callout("Callout", "LOADOUT_HINT_EQUIP", hint, 350, 24);
        call.Owner.SetActive(true);
        call.Place(Anchors.Top, new Vector2(0.5f, 1), new Vector2(10, -138), call.Size);
        var arrow = Kit.Icon("arrow_right", 72, Palette.Gold).Under(hint).Free();
        arrow.Widget.Place(
            Anchors.Left,
            new Vector2(1, 0.5f),
            new Vector2(-4, 0),
            new Vector2(72, 72)
        );
        screen.hintArrow = arrow.Owner.AddComponent<FollowObjectOnY>();
        screen.equipFTUE = hint.Owner;
        hint.Owner.SetActive(false);
    }

    /// <summary>After the first equip: a callout pointing down-left to the way back to play.</summary>
    static SceneObject PlayHint(Widget root)
    {
        var call = Callout("SelectPlayModeFTUE", "LOADOUT_HINT_PLAY", root, 520);
        call.Place(Anchors.BottomLeft, new Vector2(0, 0), new Vector2(60, 330), call.Size);
        return call.Owner;
    }
}
