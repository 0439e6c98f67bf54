/*
 * Puts the PanelManager's show and hide calls behind the popup interface and switches child
 * containers so that the requested layout is visible.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>The popup window of a scene: the panel Popups with one container per layout.</summary>
public sealed class PopupWindowUI : PopupMessageBase
{
    public PopupWindowContainer[]? popups;

    public override void Show() => PanelManager.Instance?.EnableScreen(PopupPanelId);

    public override void Hide() => PanelManager.Instance?.DisableScreen(PopupPanelId);

    public override bool IsShowing() =>
        PanelManager.Instance?.IsScreenEnabled(PopupPanelId) ?? false;

    public override PopupWindowContainer? ShowContainer(PopupIDs layout)
    {
        // The search runs once and includes inactive children, since the loop below switches off
        // containers that a later request may need.
        popups ??= [.. Owner.GetComponentsInChildren<PopupWindowContainer>(includeInactive: true)];
        PopupWindowContainer? chosen = null;
        foreach (var container in popups)
        {
            bool match = container.popupId == layout;
            container.Owner.SetActive(match);
            if (match)
                chosen = container;
        }
        // Null when no container has the layout, with all of them left off.
        return chosen;
    }
}
