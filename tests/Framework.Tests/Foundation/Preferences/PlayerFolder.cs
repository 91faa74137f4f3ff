using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Framework.Tests.Foundation.Preferences;

/// <summary>A fresh folder with its own preferences store, reopened from its file to stand for a restart.</summary>
public sealed class PlayerFolder : IDisposable
{
    public PlayerFolder()
    {
        Path = Directory.CreateTempSubdirectory("brindle-prefs-").FullName;
        Prefs = new TypedPreferences(PreferencesStore.Open(Path));
    }

    public string Path { get; }

    public TypedPreferences Prefs { get; private set; }

    /// <summary>Flushes the store and reads it back from its file, as the next run would.</summary>
    public TypedPreferences Restart()
    {
        Prefs.Save();
        Prefs = new TypedPreferences(PreferencesStore.Open(Path));
        return Prefs;
    }

    /// <summary>Points the process's own store at a folder of its own, once for the whole test run.</summary>
    public static void UseSharedStore()
    {
        if (string.IsNullOrEmpty(Application.DataFolder))
            Application.DataFolder = Directory.CreateTempSubdirectory("brindle-player-").FullName;
    }

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

/// <summary>Runs code under another current culture and puts the old one back.</summary>
public sealed class CultureScope : IDisposable
{
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = new CultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
