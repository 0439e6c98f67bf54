/*
 * Keeps a canvas group non-interactable until a fixed-time deadline set by DisableForTime, which
 * OnUpdate checks each frame.
 */
using Vantor.Platform;
using Vantor.Platform.UI;

namespace Vantor.Game.Menus;

/// <summary>Blocks a group's controls for a while.</summary>
public sealed class DisableForTimeUI : Component
{
    public CanvasGroup? group;
    public float timeToSetInteractable = -1;

    protected override void OnWake() => group ??= GetComponent<CanvasGroup>();

    public void DisableForTime(float seconds)
    {
        if (group is not null)
            group.Interactable = false;
        // A later call replaces the deadline, even with an earlier one.
        timeToSetInteractable = Clock.FixedTime + seconds;
    }

    protected override void OnUpdate()
    {
        if (Clock.FixedTime <= timeToSetInteractable)
            return;
        // Infinity parks the check, so each block is lifted just once.
        timeToSetInteractable = float.PositiveInfinity;
        if (group is not null)
            group.Interactable = true;
    }
}
