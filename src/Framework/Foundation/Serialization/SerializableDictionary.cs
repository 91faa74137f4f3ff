using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace BrindleHollow.Framework.Foundation.Serialization;

/// <summary>
/// A keyed table kept in data as a key list and a value list, entry i of one belonging to entry i of the other.
/// The map is rebuilt from the lists each time the data is read; at run time only the map changes.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>> where TKey : notnull
{
    [JsonProperty]
    public List<TKey> keysList = [];

    [JsonProperty]
    public List<TValue> valuesList = [];

    private Dictionary<TKey, TValue> dictionary = [];

    public Dictionary<TKey, TValue>.KeyCollection Keys => dictionary.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => dictionary.Values;

    public int Count => dictionary.Count;

    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing.</summary>
    public TValue this[TKey key, TValue defaultValue] => dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value) => dictionary.TryGetValue(key, out value);

    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    public void Clear() => dictionary.Clear();

    public bool Remove(TKey key) => dictionary.Remove(key);

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => dictionary.ContainsValue(value);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => dictionary.GetEnumerator();

    /// <summary>Nothing to do: the lists are never changed at run time.</summary>
    public void OnBeforeSerialize()
    {
    }

    /// <summary>
    /// Rebuilds the map from the lists: a later duplicate key replaces the earlier value, and keys without a value
    /// or values without a key are dropped.
    /// </summary>
    public void OnAfterDeserialize()
    {
        var map = new Dictionary<TKey, TValue>();
        for (var i = 0; i < keysList.Count; i++)
        {
            if (i < valuesList.Count)
                map[keysList[i]] = valuesList[i];
        }
        dictionary = map;
    }

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => OnAfterDeserialize();
}
