using System.Collections;
using System.Text.Json.Serialization;

namespace Vantor.Game.Core;

/// <summary>A list that saved records can store: written as an object with the one array "target".</summary>
public class SerializableList<T> : IEnumerable<T>
{
    [JsonPropertyName("target")]
    public List<T> target { get; set; } = [];

    public void Add(T value) => target.Add(value);

    public T this[int index]
    {
        get => target[index];
        set => target[index] = value;
    }

    public int Count => target.Count;

    public void Remove(T value) => target.Remove(value);

    public void AddRange(IEnumerable<T> values) => target.AddRange(values);

    /// <summary>The wrapped list itself, not a copy.</summary>
    public List<T> ToList() => target;

    public IEnumerator<T> GetEnumerator() => target.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
