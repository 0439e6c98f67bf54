/*
 * Gives other code one place to ask for a fighter's return, and leaves the work to the
 * controller's own ResetState.
 */
using Vantor.Game.Fighters;
using Vantor.Game.Menus;
using Vantor.Game.Presentation;
using Vantor.Game.Progression;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Brings a fighter back by resetting its controller.</summary>
public sealed class RespawnManager : Component
{
    static RespawnManager? instanceField;

    public static RespawnManager? instance => instanceField.OrNone();

    protected override void OnWake() => instanceField = this;

    protected override void OnDestroy()
    {
        // A newer component may have taken the field already, so only its current holder clears
        // it.
        if (instanceField == this)
            instanceField = null;
    }

    public void Respawn(Controller controller) => controller.ResetState();
}
