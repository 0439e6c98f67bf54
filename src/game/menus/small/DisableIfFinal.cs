using Vantor.Platform;

namespace Vantor.Game.Menus;

/// <summary>Hides a developer object in the shipped game; the debug one can be shown again by the music switch.</summary>
public sealed class DisableIfFinal : Component
{
    static DisableIfFinal? debug;

    public bool isDebug;

    public static DisableIfFinal? debugInstance => debug.OrNone();

    protected override void OnWake()
    {
        if (isDebug)
            debug = this;
        Owner.SetActive(false);
    }

    // The slot outlives the scene; holding a destroyed panel would keep its whole scene reachable.
    protected override void OnDestroy()
    {
        if (ReferenceEquals(debug, this))
            debug = null;
    }
}
