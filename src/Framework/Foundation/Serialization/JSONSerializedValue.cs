using System.Runtime.Serialization;
using Newtonsoft.Json;
using FoundationJson = BrindleHollow.Framework.Foundation.Json.JsonConvert;

namespace BrindleHollow.Framework.Foundation.Serialization;

/// <summary>A value kept in data as the foundation's JSON text of it with the full name of its type.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class JSONSerializedValue
{
    [JsonProperty]
    public string json = "";

    [JsonProperty]
    public string type = "";

    private object? value;

    /// <summary>Setting it records the value's type name and JSON text; it must not be absent.</summary>
    public object? Value
    {
        get => value;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            this.value = value;
            type = value.GetType().FullName ?? "";
            json = FoundationJson.SerializeObject(value);
        }
    }

    /// <summary>Refreshes the text from the value before the data is written.</summary>
    public void OnBeforeSerialize()
    {
        if (value != null)
            json = FoundationJson.SerializeObject(value);
    }

    /// <summary>Reads the value back from the text once the data is read.</summary>
    public void OnAfterDeserialize()
    {
        if (string.IsNullOrEmpty(json))
            return;
        Value = FoundationJson.DeserializeObject(json, ResolveType(type));
    }

    // The foundation's own types first, then every loaded assembly; an empty name is a plain object.
    private static Type ResolveType(string name)
    {
        if (string.IsNullOrEmpty(name))
            return typeof(object);
        var found = typeof(Json.Json).Assembly.GetType(name);
        if (found != null)
            return found;
        foreach (var assembly in AppDomain.CurrentDomain.GetAssemblies())
        {
            found = assembly.GetType(name);
            if (found != null)
                return found;
        }
        throw new TypeLoadException($"No type is named '{name}'.");
    }

    [OnSerializing]
    private void OnSerializing(StreamingContext context) => OnBeforeSerialize();

    [OnDeserialized]
    private void OnDeserialized(StreamingContext context) => OnAfterDeserialize();
}
