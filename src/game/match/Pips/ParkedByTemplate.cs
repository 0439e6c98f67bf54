using Vantor.Platform;

namespace Vantor.Game.Match;

/// <summary>Spent objects waiting, by the template they were built from, to be used again.</summary>
public sealed class ParkedByTemplate<T>
    where T : Component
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
