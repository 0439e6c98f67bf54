using System.Text.Json.Serialization;

namespace Vantor.Game.Core;

/// <summary>
/// A dictionary that saved records can store: written as the two parallel lists "keys" and "values", rebuilt
/// from the first min(keys, values) pairs after reading.
/// </summary>
public class SerializableDictionary<TKey, TValue>
    where TKey : notnull
{
    [JsonPropertyName("keys")]
    public List<TKey>? keys { get; set; }

    [JsonPropertyName("values")]
    public List<TValue>? values { get; set; }

    [JsonIgnore]
    public Dictionary<TKey, TValue> realDictionary { get; private set; } = [];

    public bool ContainsKey(TKey key) => realDictionary.ContainsKey(key);

    public TValue this[TKey key]
    {
        get => realDictionary[key];
        set => realDictionary[key] = value;
    }

    public void Add(TKey key, TValue value) => realDictionary.Add(key, value);

    public bool TryGetValue(TKey key, out TValue value) =>
        realDictionary.TryGetValue(key, out value!);

    public int Count => realDictionary.Count;

    public IEnumerable<KeyValuePair<TKey, TValue>> Pairs => realDictionary;

    /// <summary>Takes the snapshot of both lists, in the map's one enumeration order.</summary>
    public virtual void OnBeforeSerialize()
    {
        keys = [.. realDictionary.Keys];
        values = [.. realDictionary.Values];
    }

    /// <summary>Rebuilds the map from the lists; a repeated key raises.</summary>
    public virtual void OnAfterDeserialize()
    {
        int n = Math.Min(keys?.Count ?? 0, values?.Count ?? 0);
        realDictionary = new Dictionary<TKey, TValue>(n);
        for (int i = 0; i < n; i++)
            realDictionary.Add(keys![i], values![i]);
    }
}
