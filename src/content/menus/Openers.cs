using Vantor.Game.Menus;
using Vantor.Platform.UI;

namespace Vantor.Content;

/// <summary>Binds a button to the screen it opens, through a panel notifier as every screen button does.</summary>
public static class Openers
{
    public static PanelNotifier Opens(this Button button, PanelID id)
    {
        var notifier = button.Owner.AddComponent(
            new PanelNotifier { panelNotifyTargets = [new(id, PanelFade.On)] }
        );
        button.OnClick.AddListener(notifier.TransitionAll);
        return notifier;
    }
}
