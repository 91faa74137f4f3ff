using System.Globalization;
using System.Text;
using BrindleHollow.Engine.Runtime;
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

    private readonly IFileOperations files;

    public SafeJsonFile(string path, IFileOperations? files = null)
    {
        this.files = files ?? DiskFiles.Instance;
        Path = path;
        BackupPath = path + ".bak";
        TempPath = path + ".tmp";
    }

    public string Path { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    /// <summary>The stored record, from the file or else its backup; a new record when neither reads.</summary>
    public T Load()
    {
        foreach (var path in (ReadOnlySpan<string>)[Path, BackupPath])
        {
            if (!files.Exists(path))
                continue;
            try
            {
                var record = JsonConvert.DeserializeObject<T>(Encoding.UTF8.GetString(files.ReadAll(path)), Settings)
                    ?? throw new JsonSerializationException("the file holds no record");
                if (path == BackupPath)
                    Log.Warning($"'{Path}' read from its backup '{path}'.");
                return record;
            }
            catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
            {
                SetAside(path, e.Message);
            }
        }
        return new T();
    }

    /// <summary>Writes <paramref name="record"/> in place of the file; an I/O failure goes to the caller.</summary>
    public void Save(T record)
    {
        files.Write(TempPath, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(record, Settings) + "\n"));
        files.Sync(TempPath);
        if (files.Exists(Path))
            files.Move(Path, BackupPath);
        files.Move(TempPath, Path);
    }

    private void SetAside(string path, string reason)
    {
        var aside = path + ".unreadable";
        for (var n = 2; files.Exists(aside); n++)
            aside = path + ".unreadable-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            files.Move(path, aside);
            Log.Error($"'{path}' is unreadable ({reason}); it was kept as '{aside}'.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"'{path}' is unreadable ({reason}) and could not be set aside: {e.Message}");
        }
    }
}
