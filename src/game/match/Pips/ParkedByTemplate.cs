using System.Numerics;
using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Spent objects waiting, by the template they were built from, to be used again.</summary>
public sealed class ParkedByTemplate<T>
    where T : Component, IParkable
{
    readonly Dictionary<string, Stack<T>> stacks = [];

    /// <summary>A waiting one of the template, or none; those that went with an earlier scene are passed over.</summary>
    public T? Take(string template)
    {
        if (!stacks.TryGetValue(template, out var stack))
            return null;
        while (stack.TryPop(out var item))
            if (!item.IsNone())
                return item;
        return null;
    }

    /// <summary>
    /// An object of the template at a point: a waiting one brought back when there is one, else a new one, which
    /// comes back here at its end only when <paramref name="pooling"/>.
    /// </summary>
    public SceneObject Launch(string template, Vector3 at, Quaternion rotation, bool pooling)
    {
        if (pooling && Take(template) is { } again)
        {
            again.Revive(at, rotation);
            return again.Owner;
        }
        var made = Templates.Create(template, at, rotation, null);
        if (pooling && made.GetComponent<T>() is { } item)
            item.PoolName = template;
        return made;
    }

    public void Put(string template, T item)
    {
        if (!stacks.TryGetValue(template, out var stack))
            stacks[template] = stack = new Stack<T>();
        stack.Push(item);
    }

    public int Count(string template) =>
        stacks.TryGetValue(template, out var stack) ? stack.Count : 0;

    public void Clear() => stacks.Clear();
}
