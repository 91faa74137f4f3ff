namespace BrindleHollow.Framework.Foundation.Json;

/// <summary>The foundation's own JSON: typed reading, compact writing, and tagged converters for special types.</summary>
public static class Json
{
    /// <summary>Converters by the type they write.</summary>
    public static readonly Dictionary<Type, JSONCustomConverter> JsonConverters = [];

    /// <summary>Converters by their "__type" tag.</summary>
    public static readonly Dictionary<string, JSONCustomConverter> JsonConvertersString = [];

    static Json()
    {
        Register(new JSONDateTimeConverter());
        Register(new JSONAnimationCurveConverter());
        Register(new JSONKeyFrameConverter());
    }

    /// <summary>Adds a converter under its type and, when it has one, its tag.</summary>
    public static void Register(JSONCustomConverter converter)
    {
        JsonConverters[converter.Type] = converter;
        if (converter.Tag != null)
            JsonConvertersString[converter.Tag] = converter;
    }

    public static T? Deserialize<T>(string? text) => text == null ? default : (T?)JSONParser.Parse(text, typeof(T));

    public static object? Deserialize(string? text, Type type) => text == null ? null : JSONParser.Parse(text, type);

    public static string Serialize(object? value) => JSONSerializer.Serialize(value);
}

/// <summary>The same entry points under the names that callers of a general JSON library expect.</summary>
public static class JsonConvert
{
    public static string SerializeObject(object? value) => Json.Serialize(value);

    public static T? DeserializeObject<T>(string? text) => Json.Deserialize<T>(text);

    public static object? DeserializeObject(string? text, Type type) => Json.Deserialize(text, type);
}
