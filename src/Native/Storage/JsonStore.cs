using BrindleHollow.Engine.Runtime;
using Newtonsoft.Json;

namespace BrindleHollow.Native.Storage;

/// <summary>A record of type <typeparamref name="T"/> kept as JSON in a <see cref="SafeFile"/>.</summary>
public static class JsonStore<T>
    where T : class, new()
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
    };

    /// <summary>The stored record, or a new one when there is none or neither the file nor its backup reads.</summary>
    public static T Load(SafeFile file)
    {
        T? loaded = null;
        file.Read(text =>
        {
            try
            {
                loaded = JsonConvert.DeserializeObject<T>(text, Settings);
                return loaded != null;
            }
            catch (JsonException)
            {
                return false;
            }
        });
        return loaded ?? new T();
    }

    public static void Save(SafeFile file, T record)
    {
        try
        {
            file.Write(JsonConvert.SerializeObject(record, Settings));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{file.Path} could not be written: {e.Message}");
        }
    }
}
