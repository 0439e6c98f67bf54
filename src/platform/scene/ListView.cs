using System.Collections;

namespace Vantor.Platform;

/// <summary>
/// A read-only view of an engine list whose <c>foreach</c> allocates nothing, unlike one through
/// <see cref="IReadOnlyList{T}"/>, which boxes its enumerator: children and components are walked every frame.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
