/*
 * Converts both colour types to and from JSON objects, taking bytes for Color32 and floats for
 * Color. The target type decides which is built on reading, and the runtime type of the value
 * decides on writing.
 */
using BrindleHollow.Engine.Graphics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Foundation.Borl;

/// <summary>Stores colours as objects with the members "a", "r", "g", "b".</summary>
public sealed class ColorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Color) || objectType == typeof(Color32);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var wantsBytes = objectType == typeof(Color32);
        // A JSON null becomes a colour with all four channels at 0, since neither branch answers
        // null.
        if (reader.TokenType == JsonToken.Null)
            return wantsBytes ? new Color32(0, 0, 0, 0) : new Color(0, 0, 0, 0);
        // Members are looked up by name, so their order does not matter, but all four must be
        // present.
        var o = JObject.Load(reader);
        if (wantsBytes)
            return new Color32(o["r"]!.Value<byte>(), o["g"]!.Value<byte>(), o["b"]!.Value<byte>(), o["a"]!.Value<byte>());
        return new Color(o["r"]!.Value<float>(), o["g"]!.Value<float>(), o["b"]!.Value<float>(), o["a"]!.Value<float>());
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        switch (value)
        {
            case Color32 c:
                Write(writer, c.A, c.R, c.G, c.B);
                break;
            case Color c:
                Write(writer, c.A, c.R, c.G, c.B);
                break;
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// Being generic, it hands each channel to the WriteValue overload for objects, which formats
    /// by runtime type: a byte 255 is written as 255, a float 1 as 1.0.
    /// </summary>
    private static void Write<T>(JsonWriter writer, T a, T r, T g, T b)
    {
        writer.WritePropertyName("a");
        writer.WriteValue(a);
        writer.WritePropertyName("r");
        writer.WriteValue(r);
        writer.WritePropertyName("g");
        writer.WriteValue(g);
        writer.WritePropertyName("b");
        writer.WriteValue(b);
    }
}
