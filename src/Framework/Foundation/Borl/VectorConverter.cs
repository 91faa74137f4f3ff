/*
 * Converts the three vector types to and from JSON objects with one member per component.
 * CanConvert, governed by the three switches, decides which types the serializer hands over.
 * Writing picks the component count from the value and goes through WriteVector; reading picks one
 * of the Populate methods from the target type. Those helpers are static and do not look at the
 * switches.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.Foundation.Borl;

/// <summary>Stores 2, 3 and 4 component vectors as objects with the members "x", "y", "z", "w".</summary>
public sealed class VectorConverter : JsonConverter
{
    public static readonly Type V2 = typeof(Vector2);
    public static readonly Type V3 = typeof(Vector3);
    public static readonly Type V4 = typeof(Vector4);

    /// <summary>
    /// Turning a switch off makes CanConvert refuse that type, which leaves it to the serializer's
    /// other handling.
    /// </summary>
    public bool EnableVector2 { get; set; } = true;

    public bool EnableVector3 { get; set; } = true;

    public bool EnableVector4 { get; set; } = true;

    public override bool CanConvert(Type objectType) =>
        (EnableVector2 && objectType == V2) || (EnableVector3 && objectType == V3) || (EnableVector4 && objectType == V4);

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        switch (value)
        {
            case Vector2 v:
                WriteVector(writer, v.X, v.Y);
                break;
            case Vector3 v:
                WriteVector(writer, v.X, v.Y, v.Z);
                break;
            case Vector4 v:
                WriteVector(writer, v.X, v.Y, v.Z, v.W);
                break;
            // Reached for null, since a null value matches none of the type patterns.
            default:
                writer.WriteNull();
                break;
        }
    }

    /// <summary>
    /// The number of members follows from which arguments are null, not from their values: (1, 2,
    /// 0) still writes "z" as 0.0, while a two-component call leaves "z" and "w" out.
    /// </summary>
    public static void WriteVector(JsonWriter writer, float x, float y, float? z = null, float? w = null)
    {
        writer.WriteStartObject();
        writer.WritePropertyName("x");
        writer.WriteValue(x);
        writer.WritePropertyName("y");
        writer.WriteValue(y);
        if (z is { } zv)
        {
            writer.WritePropertyName("z");
            writer.WriteValue(zv);
        }
        if (w is { } wv)
        {
            writer.WritePropertyName("w");
            writer.WriteValue(wv);
        }
        writer.WriteEndObject();
    }

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (objectType == V2)
            return PopulateVector2(reader);
        if (objectType == V3)
            return PopulateVector3(reader);
        // Takes every type that is not V2 or V3, relying on CanConvert to have let through only
        // the three vector types.
        return PopulateVector4(reader);
    }

    public static Vector2 PopulateVector2(JsonReader reader)
    {
        // A JSON null reads as the zero vector, because the result is a struct; the other two
        // Populate methods do the same.
        if (reader.TokenType == JsonToken.Null)
            return Vector2.Zero;
        // Load consumes the whole object, up to its closing brace, so the reader is left where the
        // serializer expects it. Extra members are ignored, but each component read below must be
        // present.
        var o = JObject.Load(reader);
        return new(o["x"]!.Value<float>(), o["y"]!.Value<float>());
    }

    public static Vector3 PopulateVector3(JsonReader reader)
    {
        if (reader.TokenType == JsonToken.Null)
            return Vector3.Zero;
        var o = JObject.Load(reader);
        return new(o["x"]!.Value<float>(), o["y"]!.Value<float>(), o["z"]!.Value<float>());
    }

    public static Vector4 PopulateVector4(JsonReader reader)
    {
        if (reader.TokenType == JsonToken.Null)
            return Vector4.Zero;
        var o = JObject.Load(reader);
        return new(o["x"]!.Value<float>(), o["y"]!.Value<float>(), o["z"]!.Value<float>(), o["w"]!.Value<float>());
    }
}
