using BrindleHollow.Engine.Audio;
using Newtonsoft.Json;

namespace BrindleHollow.Kit.Ui.Sound;

/// <summary>Reads an audio clip member from the name of a registered clip; an unknown name is a mistake of the member.</summary>
public sealed class AudioClipNameConverter : JsonConverter<AudioClip?>
{
    public override AudioClip? ReadJson(JsonReader reader, Type objectType, AudioClip? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (reader.TokenType == JsonToken.Null)
            return null;
        if (reader.TokenType != JsonToken.String)
            throw new JsonSerializationException($"an audio clip is given by its name, not by {reader.TokenType}");
        var name = (string)reader.Value!;
        return AudioClips.Get(name) ?? throw new JsonSerializationException($"no sound is named '{name}'");
    }

    public override void WriteJson(JsonWriter writer, AudioClip? value, JsonSerializer serializer) => writer.WriteValue(value?.Name);
}
