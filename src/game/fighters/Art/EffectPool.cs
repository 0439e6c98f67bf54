using System.Numerics;
using Vantor.Platform;
using Vantor.Platform.Particles;

namespace Vantor.Game.Fighters;

/// <summary>
/// Plays one-shot effect templates from pools: an effect that has finished is hidden and kept, and the next play of
/// the same template shows it again at the new place, so that bursts in a fight build nothing.
/// </summary>
public static class EffectPool
{
    static readonly Dictionary<string, Stack<SceneObject>> parked = [];
    static readonly Dictionary<string, Action<SceneObject>> handBacks = [];

    /// <summary>Shows the effect at a place; a template without a way to finish by itself is simply built.</summary>
    public static SceneObject Play(string template, Vector3 position, Quaternion rotation)
    {
        if (Take(template) is { } again)
        {
            again.Transform.SetPositionAndRotation(position, rotation);
            again.SetActive(true);
            return again;
        }
        var made = Templates.Create(template, position, rotation, null);
        Adopt(template, made);
        return made;
    }

    /// <summary>
    /// Shows the effect under <paramref name="parent"/>, at its place, to follow it (a spin's whirl rides its
    /// fighter). Finished, it leaves the parent for the pool, so a fighter removed later does not take it along.
    /// </summary>
    public static SceneObject PlayUnder(string template, Transform parent)
    {
        if (Take(template) is { } again)
        {
            again.Transform.SetParent(parent, keepWorld: false);
            again.SetActive(true);
            return again;
        }
        var made = Templates.Create(template, parent);
        Adopt(template, made);
        return made;
    }

    static SceneObject? Take(string template)
    {
        if (parked.TryGetValue(template, out var stack))
            while (stack.Count > 0)
            {
                var again = stack.Pop();
                // Copies from an earlier scene went with it.
                if (!again.IsNone())
                    return again;
            }
        return null;
    }

    /// <summary>Whether the effect goes back to its pool by itself when it finishes (else the caller ends it).</summary>
    public static bool Returns(SceneObject effect) =>
        effect.GetComponent<DestroyWhenFinished>() is { Finished: not null }
        || effect.GetComponent<PooledEffect>() is { finished: not null };

    /// <summary>Effects kept for a template now.</summary>
    public static int ParkedCount(string template) =>
        parked.TryGetValue(template, out var stack) ? stack.Count : 0;

    /// <summary>Forgets every kept effect (they go with their scene).</summary>
    public static void Clear() => parked.Clear();

    static void Adopt(string template, SceneObject made)
    {
        if (!handBacks.TryGetValue(template, out var handBack))
            handBacks[template] = handBack = o => Park(template, o);
        if (made.GetComponent<DestroyWhenFinished>() is { } whenDone)
            whenDone.Finished = handBack;
        else if (made.GetComponent<PooledEffect>() is { destroyWhenDone: true } effect)
            effect.finished = handBack;
    }

    static void Park(string template, SceneObject effect)
    {
        effect.SetActive(false);
        if (effect.Transform.Parent is not null)
            effect.Transform.SetParent(null, keepWorld: false);
        if (!parked.TryGetValue(template, out var stack))
            parked[template] = stack = new Stack<SceneObject>();
        stack.Push(effect);
    }
}
