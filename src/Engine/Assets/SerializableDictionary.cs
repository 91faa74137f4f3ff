using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// A keyed table in settings data, kept as a key list and a value list (entry i of one belongs to entry i of the
/// other) and read like a map. The map is rebuilt from the lists when the data is read: a later duplicate key
/// replaces the earlier value, and entries without a partner are dropped. Changes made at run time reach the map
/// only. In JSON it is <c>{"keysList": […], "valuesList": […]}</c>, or, for keys that are texts or enumerations,
/// a plain object <c>{"Blue": …}</c>.
/// </summary>
[JsonConverter(typeof(SerializableDictionaryConverter))]
public class SerializableDictionary<TKey, TValue> : IEnumerable<KeyValuePair<TKey, TValue>>, ISerializableDictionary
    where TKey : notnull
{
    private readonly List<TKey> keysList = [];
    private readonly List<TValue> valuesList = [];
    private readonly Dictionary<TKey, TValue> dictionary = [];

    public IReadOnlyList<TKey> KeysList => keysList;

    public IReadOnlyList<TValue> ValuesList => valuesList;

    public Dictionary<TKey, TValue>.KeyCollection Keys => dictionary.Keys;

    public Dictionary<TKey, TValue>.ValueCollection Values => dictionary.Values;

    public int Count => dictionary.Count;

    public TValue this[TKey key]
    {
        get => dictionary[key];
        set => dictionary[key] = value;
    }

    /// <summary>The value of <paramref name="key"/>, or <paramref name="defaultValue"/> when the table lacks it.</summary>
    public TValue this[TKey key, TValue defaultValue] => dictionary.TryGetValue(key, out var value) ? value : defaultValue;

    public bool TryGetValue(TKey key, out TValue value) => dictionary.TryGetValue(key, out value!);

    public void Add(TKey key, TValue value) => dictionary.Add(key, value);

    public bool Remove(TKey key) => dictionary.Remove(key);

    public void Clear() => dictionary.Clear();

    public bool ContainsKey(TKey key) => dictionary.ContainsKey(key);

    public bool ContainsValue(TValue value) => dictionary.ContainsValue(value);

    public Dictionary<TKey, TValue>.Enumerator GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator<KeyValuePair<TKey, TValue>> IEnumerable<KeyValuePair<TKey, TValue>>.GetEnumerator() => dictionary.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => dictionary.GetEnumerator();

    /// <summary>Replaces the lists and rebuilds the map from them.</summary>
    public void Load(IReadOnlyList<TKey> keys, IReadOnlyList<TValue> values)
    {
        keysList.Clear();
        keysList.AddRange(keys);
        valuesList.Clear();
        valuesList.AddRange(values);
        dictionary.Clear();
        for (var i = 0; i < keysList.Count && i < valuesList.Count; i++)
        {
            var key = keysList[i] ?? throw new ArgumentException($"Key {i} of the table is missing.", nameof(keys));
            dictionary[key] = valuesList[i];
        }
    }

    void ISerializableDictionary.Read(JObject json, JsonSerializer serializer)
    {
        if (json.ContainsKey("keysList") || json.ContainsKey("valuesList"))
        {
            foreach (var member in json.Properties())
            {
                if (member.Name is not ("keysList" or "valuesList"))
                    throw new JsonSerializationException($"A table holds only \"keysList\" and \"valuesList\", not \"{member.Name}\".");
            }
            var keys = json["keysList"]?.ToObject<List<TKey>>(serializer) ?? [];
            var values = json["valuesList"]?.ToObject<List<TValue>>(serializer) ?? [];
            if (keys.Exists(k => k is null))
                throw new JsonSerializationException("A key of the table is missing.");
            Load(keys, values);
            return;
        }
        var named = new List<TKey>();
        var given = new List<TValue>();
        foreach (var member in json.Properties())
        {
            try
            {
                named.Add(new JValue(member.Name).ToObject<TKey>(serializer)!);
            }
            catch (Exception e) when (e is JsonException or ArgumentException or FormatException)
            {
                throw new JsonSerializationException($"\"{member.Name}\" is not a key of this table.", member.Name, 0, 0, e);
            }
            given.Add(member.Value.ToObject<TValue>(serializer)!);
        }
        Load(named, given);
    }

    void ISerializableDictionary.Write(JsonWriter writer, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("keysList");
        serializer.Serialize(writer, keysList);
        writer.WritePropertyName("valuesList");
        serializer.Serialize(writer, valuesList);
        writer.WriteEndObject();
    }
}

/// <summary>What <see cref="SerializableDictionaryConverter"/> needs of a table whatever its key and value types.</summary>
internal interface ISerializableDictionary
{
    void Read(JObject json, JsonSerializer serializer);

    void Write(JsonWriter writer, JsonSerializer serializer);
}

/// <summary>Reads and writes <see cref="SerializableDictionary{TKey, TValue}"/> and the tables derived from it.</summary>
public sealed class SerializableDictionaryConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => typeof(ISerializableDictionary).IsAssignableFrom(objectType);

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        var path = reader.Path;
        if (reader.TokenType != JsonToken.StartObject)
            throw new JsonSerializationException($"A table is an object, not {reader.TokenType}.", path, 0, 0, null);
        var json = JObject.Load(reader);
        var table = (ISerializableDictionary)Activator.CreateInstance(objectType)!;
        try
        {
            table.Read(json, serializer);
        }
        catch (Exception e) when (e is JsonException or ArgumentException or FormatException)
        {
            // The members were read from a loaded copy, whose paths start at the table.
            var inner = (e as JsonSerializationException)?.Path ?? (e as JsonReaderException)?.Path;
            var member = string.IsNullOrEmpty(inner) ? path : path + "." + inner;
            throw new JsonSerializationException(e.Message, member, 0, 0, e);
        }
        return table;
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        if (value is ISerializableDictionary table)
            table.Write(writer, serializer);
        else
            writer.WriteNull();
    }
}
