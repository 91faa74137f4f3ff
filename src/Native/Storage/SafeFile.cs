using System.Text;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Native.Storage;

/// <summary>
/// A small text file of the player's folder written so that a crash or a full disk never leaves it half written:
/// the new text goes to a temporary file that is flushed to the disk and then replaces the old file, which is kept
/// as "name.bak". Reading falls back to the backup when the file is missing or unreadable.
/// </summary>
public sealed class SafeFile(string path)
{
    public string Path { get; } = path;

    public string BackupPath => Path + ".bak";

    private string TemporaryPath => Path + ".tmp";

    public void Write(string text)
    {
        var folder = System.IO.Path.GetDirectoryName(Path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        var bytes = Encoding.UTF8.GetBytes(text);
        using (var stream = new FileStream(TemporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(Path))
            File.Replace(TemporaryPath, Path, BackupPath, ignoreMetadataErrors: true);
        else
            File.Move(TemporaryPath, Path);
    }

    /// <summary>
    /// The text of the file, or of its backup when <paramref name="accept"/> refuses the file's text or the file
    /// cannot be read; none when neither serves.
    /// </summary>
    public string? Read(Func<string, bool> accept)
    {
        foreach (var candidate in new[] { Path, BackupPath })
        {
            string text;
            try
            {
                if (!File.Exists(candidate))
                    continue;
                text = File.ReadAllText(candidate, Encoding.UTF8);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"{candidate} cannot be read: {e.Message}");
                continue;
            }
            if (accept(text))
            {
                if (candidate == BackupPath)
                    Log.Warning($"{Path} was damaged; its backup was read instead.");
                return text;
            }
            Log.Warning($"{candidate} is damaged and was not read.");
        }
        return null;
    }
}
