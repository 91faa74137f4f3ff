using System.Globalization;
using System.Text;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Engine.Storage;

/// <summary>
/// A text file of the player's folder kept with a backup, "name.bak", the last good one. A save writes a temporary
/// file, syncs it, keeps the current file as the backup and renames the temporary file into place, so that a save
/// stopped at any point leaves the whole old or the whole new text readable. Loading falls back to the backup; an
/// unreadable file is renamed aside, never overwritten, and logged.
/// </summary>
public sealed class SafeFile
{
    private readonly IFileOperations files;

    /// <param name="description">How the log names the file, such as "Preferences file".</param>
    public SafeFile(string path, string description, IFileOperations? files = null)
    {
        this.files = files ?? DiskFiles.Instance;
        Path = path;
        Description = description;
        BackupPath = path + ".bak";
        TempPath = path + ".tmp";
    }

    public string Path { get; }

    public string Description { get; }

    public string BackupPath { get; }

    public string TempPath { get; }

    public IFileOperations Files => files;

    /// <summary>
    /// Found by the last <see cref="TryLoad"/>: the paths of this file, its backup or its temporary file that hold
    /// something no load or save gets past (a folder, or an unreadable file that could not be set aside).
    /// </summary>
    public IReadOnlyList<string> Unusable { get; private set; } = [];

    /// <summary>
    /// The parsed text of the file, or of the backup when the file is missing or unreadable; none when neither
    /// reads. <paramref name="parse"/> throws to say a text is unreadable.
    /// </summary>
    public bool TryLoad<T>(Func<string, T> parse, out T value)
    {
        var unusable = new List<string>();
        foreach (var path in (ReadOnlySpan<string>)[Path, BackupPath, TempPath])
        {
            if (!Directory.Exists(path))
                continue;
            unusable.Add(path);
            Log.Error($"{Description} '{path}' is a folder, not a file: it was left as it is, and the file cannot be saved.");
        }
        Unusable = unusable;
        foreach (var path in (ReadOnlySpan<string>)[Path, BackupPath])
        {
            if (!files.Exists(path))
                continue;
            try
            {
                value = parse(Encoding.UTF8.GetString(files.ReadAll(path)));
                if (path == BackupPath)
                    Log.Warning($"{Description} '{Path}' read from its backup '{path}'.");
                return true;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                if (!SetAside(path, e.Message))
                    unusable.Add(path);
            }
        }
        value = default!;
        return false;
    }

    /// <summary>Writes <paramref name="text"/> in place of the file; an I/O failure goes to the caller.</summary>
    /// <param name="dropBackup">Empties the backup too, as a full delete asks.</param>
    public void Save(string text, bool dropBackup = false)
    {
        files.Write(TempPath, Encoding.UTF8.GetBytes(text));
        files.Sync(TempPath);
        if (!dropBackup && files.Exists(Path))
            files.Move(Path, BackupPath);
        files.Move(TempPath, Path);
        if (dropBackup && files.Exists(BackupPath))
            files.Delete(BackupPath);
    }

    private bool SetAside(string path, string reason)
    {
        var aside = path + ".unreadable";
        for (var n = 2; files.Exists(aside); n++)
            aside = path + ".unreadable-" + n.ToString(CultureInfo.InvariantCulture);
        try
        {
            files.Move(path, aside);
            Log.Error($"{Description} '{path}' is unreadable ({reason}); it was kept as '{aside}'.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Description} '{path}' is unreadable ({reason}) and could not be set aside: {e.Message}");
            return false;
        }
    }
}
