/*
 * Lets Json.NET write and read Vector2 and Vector3 as objects with one number per component.
 * WriteJson picks the components by the value's type, while ReadJson goes by the requested type,
 * and both use the same lower-case names.
 */
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>Stores two- and three-component vectors as objects of their components, "x", "y" and "z".</summary>
public sealed class VectorConverter : JsonConverter
{
    public override bool CanConvert(Type objectType) => objectType == typeof(Vector2) || objectType == typeof(Vector3);

    public override object ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        var o = JObject.Load(reader);
        // Both vector types need x and y, and a missing one makes the read throw.
        var x = o["x"]!.Value<float>();
        var y = o["y"]!.Value<float>();
        // A z is read only for Vector3, so an object with x 1, y 2 and z 3 read as Vector2 gives
        // (1, 2).
        return objectType == typeof(Vector2) ? new Vector2(x, y) : new Vector3(x, y, o["z"]!.Value<float>());
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        writer.WriteStartObject();
        switch (value)
        {
            case Vector2 v:
                Write(writer, "x", v.X);
                Write(writer, "y", v.Y);
                break;
            case Vector3 v:
                Write(writer, "x", v.X);
                Write(writer, "y", v.Y);
                Write(writer, "z", v.Z);
                break;
        }
        writer.WriteEndObject();
    }

    private static void Write(JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.WriteValue(value);
    }
}
