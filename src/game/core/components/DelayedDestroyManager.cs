/*
 * Runs each delay as a routine on this component instead of on the caller, so the countdown does
 * not depend on the caller staying alive.
 */
using System.Collections;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>Destroys objects after a delay of game time, on behalf of objects that may go first.</summary>
public sealed class DelayedDestroyManager : Component
{
    static DelayedDestroyManager? s_instance;

    public static DelayedDestroyManager? instance => s_instance.OrNone();

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    public void LocalDestroyAfterDelay(SceneObject target, float delay) =>
        StartRoutine(DestroyLater(target, delay));

    public void NetworkDestroyAfterDelay(SceneObject target, float delay) =>
        StartRoutine(DestroyLater(target, delay));

    static IEnumerator DestroyLater(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        // The target may have been destroyed by something else during the wait, in which case
        // there is nothing left to do.
        if (!target.IsNone())
            target.Destroy();
    }
}
