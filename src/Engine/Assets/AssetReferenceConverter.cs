/*
 * Converts asset references to and from JSON, writing the shorter of two forms that keeps both the
 * GUID and the sub-object name; a load the reference holds is not written.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace BrindleHollow.Engine.Assets;

/// <summary>Reads an asset reference from a GUID text or from <c>{"guid": "…", "subObject": "…"}</c>.</summary>
public sealed class AssetReferenceConverter : JsonConverter<AssetReference>
{
    public override AssetReference? ReadJson(JsonReader reader, Type objectType, AssetReference? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        switch (reader.TokenType)
        {
            case JsonToken.Null:
                return null;
            case JsonToken.String:
                return new AssetReference((string)reader.Value!);
            case JsonToken.StartObject:
                // Loading the whole object moves the reader to its closing brace, where the
                // serializer goes on; members other than the two read below are ignored.
                var item = JObject.Load(reader);
                // A missing or null guid throws, while an empty one gives a reference whose
                // IsValid is false.
                var guid = item.Value<string>("guid") ?? throw new JsonSerializationException("An asset reference needs a \"guid\".");
                return new AssetReference(guid, item.Value<string>("subObject"));
            default:
                throw new JsonSerializationException($"An asset reference is a GUID text or an object, not {reader.TokenType}.");
        }
    }

    public override void WriteJson(JsonWriter writer, AssetReference? value, JsonSerializer serializer)
    {
        if (value == null)
        {
            writer.WriteNull();
            return;
        }
        // Without a sub-object the GUID goes out as plain text, which the String case reads back
        // with an empty SubObjectName.
        if (value.SubObjectName.Length == 0)
        {
            writer.WriteValue(value.Guid);
            return;
        }
        writer.WriteStartObject();
        writer.WritePropertyName("guid");
        writer.WriteValue(value.Guid);
        writer.WritePropertyName("subObject");
        writer.WriteValue(value.SubObjectName);
        writer.WriteEndObject();
    }
}
