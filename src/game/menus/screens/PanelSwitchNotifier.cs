/*
 * Sends a button press to the PanelManager as a hide of the button's own screen and a show of the
 * chosen one.
 */
using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Lets a button switch from its own screen to another one without code.</summary>
public sealed class PanelSwitchNotifier : Component
{
    public PanelID PanelToSwitchTo;
    public PanelID PanelToSwitchFrom;

    protected override void OnWake()
    {
        var panel =
            GetComponentInParent<Panel>()
            ?? throw new InvalidOperationException(
                $"Can't find Panel component anywhere above '{Name}' in the hierarchy"
            );
        // Overwrites any value set beforehand with the id of the panel found above.
        PanelToSwitchFrom = panel.id;
    }

    public void Switch()
    {
        PanelManager.Instance?.DisableScreen(PanelToSwitchFrom);
        PanelManager.Instance?.EnableScreen(PanelToSwitchTo);
    }

    public void BackButtonPressed() => Switch();

    public void BackButtonPressed(SceneObject target) => target.SetActive(false);

    /// <summary>
    /// Walks the history instead of switching, so a target that is not in it gives way to the
    /// manager's FallbackReturnToPanel.
    /// </summary>
    public void ReturnToScreen() => PanelManager.Instance?.ReturnToScreen(PanelToSwitchTo);
}
