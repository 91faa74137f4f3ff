using BrindleHollow.Engine.Storage;
using Newtonsoft.Json;

namespace BrindleHollow.Native.Storage;

/// <summary>
/// A record kept as JSON in a file of the player's folder, saved the way the preferences are: the new text goes to
/// a temporary file that is synced to the disk, the current file becomes the backup "name.bak", and the temporary
/// file is renamed into place. Loading falls back to the backup; an unreadable file is set aside, never overwritten.
/// </summary>
public sealed class SafeJsonFile<T>
    where T : class, new()
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Formatting = Formatting.Indented,
        NullValueHandling = NullValueHandling.Ignore,
        DateTimeZoneHandling = DateTimeZoneHandling.Utc,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    private readonly SafeFile file;

    public SafeJsonFile(string path, IFileOperations? files = null) => file = new SafeFile(path, "File", files);

    public string Path => file.Path;

    public string BackupPath => file.BackupPath;

    public string TempPath => file.TempPath;

    /// <summary>The stored record, from the file or else its backup; a new record when neither reads.</summary>
    public T Load() => file.TryLoad(Parse, out var record) ? record : new T();

    /// <summary>Writes <paramref name="record"/> in place of the file; an I/O failure goes to the caller.</summary>
    public void Save(T record) => file.Save(JsonConvert.SerializeObject(record, Settings) + "\n");

    private static T Parse(string text) =>
        JsonConvert.DeserializeObject<T>(text, Settings) ?? throw new JsonSerializationException("the file holds no record");
}
