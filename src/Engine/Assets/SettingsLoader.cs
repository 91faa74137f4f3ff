using BrindleHollow.Engine.Runtime;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace BrindleHollow.Engine.Assets;

/// <summary>
/// Reads settings objects: <c>settings/&lt;TypeName&gt;.json</c> of the assets folder, then the same file of the
/// player's folder, whose members replace the shipped ones. Lists, dictionaries, enumerations by name, curves,
/// asset references and assets by name are read as members. A mistake in the shipped file throws
/// <see cref="SettingsException"/>; one in the player's file is logged and the shipped values stand.
/// </summary>
public static class SettingsLoader
{
    public const string Folder = "settings";

    /// <summary>The serializer of every settings file; it reads no type names from the data.</summary>
    public static JsonSerializer Serializer { get; } = JsonSerializer.Create(new JsonSerializerSettings
    {
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Error,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        Converters = [new StringEnumConverter { AllowIntegerValues = false }, new AssetNameConverter()],
    });

    public static string FileName(Type type) => type.Name + ".json";

    public static string ShippedPath(Type type) => Path.Combine(Application.AssetsFolder, Folder, FileName(type));

    public static string PlayerPath(Type type) => Path.Combine(Application.DataFolder, Folder, FileName(type));

    /// <summary>Whether the shipped file of <paramref name="type"/> exists.</summary>
    public static bool HasShipped(Type type) => File.Exists(ShippedPath(type));

    /// <summary>Reads a new <typeparamref name="T"/>; with no shipped file it keeps its declared defaults, with a warning.</summary>
    public static T Load<T>() where T : class, new()
    {
        var type = typeof(T);
        var shipped = ShippedPath(type);
        var hasShipped = File.Exists(shipped);
        var settings = Read<T>(hasShipped ? shipped : null);
        if (!hasShipped)
            Log.Warning("No instance of " + type.Name + " found, using default values");

        var player = PlayerPath(type);
        if (File.Exists(player))
        {
            try
            {
                Populate(settings, player);
            }
            catch (SettingsException e)
            {
                Log.Error(e.Message);
                settings = Read<T>(hasShipped ? shipped : null);
            }
        }
        if (settings is IAfterLoad notice)
            notice.OnAfterLoad();
        return settings;
    }

    private static T Read<T>(string? file) where T : class, new()
    {
        var settings = new T();
        if (file != null)
            Populate(settings, file);
        return settings;
    }

    /// <summary>Reads the members of <paramref name="file"/> into <paramref name="target"/>.</summary>
    public static void Populate(object target, string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SettingsException(file, "", e.Message, e);
        }
        var pictures = PrefetchPictures(text);
        using var reader = new JsonTextReader(new StringReader(text));
        try
        {
            if (!reader.Read() || reader.TokenType != JsonToken.StartObject)
                throw new SettingsException(file, "", "a settings file holds one JSON object");
            Serializer.Populate(reader, target);
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    throw new SettingsException(file, "", "text follows the object");
            }
        }
        catch (JsonException e)
        {
            var member = e switch
            {
                JsonSerializationException s => s.Path ?? reader.Path,
                JsonReaderException r => r.Path ?? reader.Path,
                _ => reader.Path,
            };
            throw new SettingsException(file, member, Reason(e), e);
        }
        finally
        {
            foreach (var picture in pictures)
                ImageLoader.DropPrefetched(picture, ImageLoader.PixelScale());
        }
    }

    // The image files the text names, started on pool threads at once: the members that hold them load them one by
    // one as they are read, and each then finds its picture made or being made. A mistake in the text stops the
    // search, and reading the text reports it.
    private static List<string> PrefetchPictures(string text)
    {
        var pictures = new List<string>();
        using var reader = new JsonTextReader(new StringReader(text));
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.String || reader.Value is not string name || !ImageDecoder.IsImagePath(name))
                    continue;
                if (Resources.FindRegistered(name) != null || Resources.FindFile(name) is not { } picture)
                    continue;
                ImageLoader.Prefetch(picture, ImageLoader.PixelScale());
                pictures.Add(picture);
            }
        }
        catch (JsonReaderException)
        {
        }
        return pictures;
    }

    // The reader's own text repeats the path and position; the exception tells those apart.
    private static string Reason(JsonException e)
    {
        var message = e.Message;
        var cut = message.IndexOf(" Path '", StringComparison.Ordinal);
        if (cut < 0)
            cut = message.IndexOf(" Path ", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).TrimEnd('.', ',', ' ');
    }
}
