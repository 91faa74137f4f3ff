using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Storage;

namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>
/// The player's files that start-up cannot go on without: the saved preferences, which must be readable and
/// saveable, and the player's own settings files, which must be readable. A damaged text is not their concern: it is
/// set aside where it is read, and the defaults stand.
/// </summary>
public static class PlayerFilesCheck
{
    /// <summary>The full paths of the files in <paramref name="dataFolder"/> that stand in the way, in a stable order.</summary>
    public static IReadOnlyList<string> Unusable(string dataFolder, PreferencesStore preferences)
    {
        var found = new List<string>(preferences.File.Unusable);
        var settings = Path.Combine(dataFolder, SettingsLoader.Folder);
        if (!Directory.Exists(settings))
            return found;
        try
        {
            foreach (var path in Directory.EnumerateFileSystemEntries(settings, "*.json").Order(StringComparer.Ordinal))
            {
                if (!CanRead(path))
                    found.Add(path);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            found.Add(settings);
        }
        return found;
    }

    private static bool CanRead(string path)
    {
        if (Directory.Exists(path))
            return false;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
