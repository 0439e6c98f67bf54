using System.Collections;
using Vantor.Platform;

namespace Vantor.Game.Core;

/// <summary>
/// Hosts timed routines of objects that may be hidden or destroyed before the routine ends, and holds the one shared
/// one-second wait.
/// </summary>
/// <remarks>
/// It lives on a persistent object, so a routine that loads a scene outlives the load.
/// </remarks>
public sealed class CoroutineManager : Component
{
    static CoroutineManager? s_instance;

    /// <summary>The manager that woke most recently.</summary>
    public static CoroutineManager? instance => s_instance.OrNone();

    /// <summary>One second of game time; a wait holds no progress, so every routine may share it.</summary>
    public static readonly Wait oneSecondWait = Wait.Seconds(1);

    protected override void OnWake() => s_instance = this;

    protected override void OnDestroy()
    {
        if (s_instance == this)
            s_instance = null;
    }

    /// <summary>The manager, made on a persistent object of its own when no scene provides one.</summary>
    public static CoroutineManager Ensure()
    {
        if (instance is { } alive)
            return alive;
        var holder = new SceneObject(nameof(CoroutineManager));
        holder.KeepAcrossLoads();
        return holder.AddComponent<CoroutineManager>();
    }

    /// <summary>Calls <paramref name="then"/> on the main thread once the operation is done.</summary>
    public static void RunWhenDone(IAsyncOperation operation, Action then) =>
        Ensure().StartRoutine(WhenDone(operation, then));

    static IEnumerator WhenDone(IAsyncOperation operation, Action then)
    {
        yield return Wait.For(operation);
        then();
    }

    /// <summary>Hides a stat pip's art once it exists (nothing starts this at present).</summary>
    public IEnumerator DelayedSetStatPipArtDisabled(
        Func<bool> pipDestroyed,
        Func<SceneObject?> getOrSpawnArt
    )
    {
        SceneObject? art = null;
        yield return oneSecondWait;
        while (true)
        {
            if (pipDestroyed())
                yield break;
            art ??= getOrSpawnArt();
            if (art is not null)
            {
                art.SetActive(false);
                yield break;
            }
            yield return oneSecondWait;
        }
    }
}
