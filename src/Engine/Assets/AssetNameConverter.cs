using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using Newtonsoft.Json;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Reads members that hold assets (templates, textures, sprites, materials, meshes) from the asset's name,
/// resolved through <see cref="Resources"/>; a missing asset or one of another type is a mistake of the member.
/// </summary>
public sealed class AssetNameConverter : JsonConverter
{
    private static readonly Type[] AssetTypes = [typeof(SceneObject), typeof(Texture), typeof(Sprite), typeof(Material), typeof(Mesh)];

    public override bool CanConvert(Type objectType) => Array.Exists(AssetTypes, t => t.IsAssignableFrom(objectType));

    public override object? ReadJson(JsonReader reader, Type objectType, object? existingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.String)
            throw Mistake(reader, $"a {objectType.Name} is given by its asset name, not by {reader.TokenType}");
        var name = (string)reader.Value!;
        // An image file loads as a texture unless a sprite is asked for, so a sprite member asks for one.
        object? asset;
        AssetLookup lookup;
        if (objectType == typeof(Sprite))
        {
            lookup = Resources.TryLoad<Sprite>(name, out var sprite);
            asset = sprite;
        }
        else
        {
            lookup = Resources.TryLoad(name, out asset);
        }
        return lookup switch
        {
            AssetLookup.Found when objectType.IsInstanceOfType(asset) => asset,
            AssetLookup.Found => throw Mistake(reader, $"asset '{name}' is a {asset!.GetType().Name}, not a {objectType.Name}"),
            AssetLookup.Missing => throw Mistake(reader, $"no asset is named '{name}'"),
            _ => throw Mistake(reader, $"asset '{name}' does not load"),
        };
    }

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
    {
        var name = value switch
        {
            SceneObject o => o.Name,
            Texture t => t.Name,
            Sprite s => s.Name,
            Material m => m.Name,
            Mesh m => m.Name,
            _ => null,
        };
        writer.WriteValue(name);
    }

    private static JsonSerializationException Mistake(JsonReader reader, string message)
    {
        var line = reader as IJsonLineInfo;
        return new JsonSerializationException(message, reader.Path, line?.LineNumber ?? 0, line?.LinePosition ?? 0, null);
    }
}
