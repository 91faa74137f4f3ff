using BrindleHollow.Engine.Storage;
using BrindleHollow.Framework.Foundation.DataState;
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Kit.Tests;

/// <summary>A preferences store of its own in a fresh folder, reopened from its file to stand for the next run.</summary>
public sealed class TempPrefs : IDisposable
{
    public TempPrefs()
    {
        Folder = Directory.CreateTempSubdirectory("brindle-kit-").FullName;
        Prefs = new TypedPreferences(PreferencesStore.Open(Folder));
        DataState = new DataStateService(Prefs);
    }

    public string Folder { get; }

    public TypedPreferences Prefs { get; private set; }

    public DataStateService DataState { get; private set; }

    /// <summary>Flushes the store and opens it again from its file, with a new data state over it.</summary>
    public void Restart()
    {
        Prefs.Save();
        Prefs = new TypedPreferences(PreferencesStore.Open(Folder));
        DataState = new DataStateService(Prefs);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}
