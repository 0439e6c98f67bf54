using Vantor.Platform;

namespace Vantor.Game.Fighters;

/// <summary>A scene-wide host for routines that must run while their owner is hidden.</summary>
public sealed class CoroutineHost : Component
{
    static CoroutineHost? current;

    public static CoroutineHost? instance => current.OrNone();

    protected override void OnWake() => current = this;

    protected override void OnDestroy()
    {
        if (current == this)
            current = null;
    }
}
