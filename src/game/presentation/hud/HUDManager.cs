using Vantor.Platform;

namespace Vantor.Game.Presentation;

/// <summary>The one in-match interface: pause window, buttons, death screen, respawn and the road to the results.</summary>
public sealed partial class HUDManager : Component
{
    static HUDManager? current;

    public bool paused;
    public bool buttonsEnabled = true;

    public static HUDManager? instance => current.OrNone();

    protected override void OnWake()
    {
        if (instance is not null)
            throw new InvalidOperationException("Singleton instance already exists");
        current = this;
    }

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }
}
