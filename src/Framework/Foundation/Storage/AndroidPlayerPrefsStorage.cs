using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Framework.Foundation.Storage;

/// <summary>The game's back end: the texts live in the preferences store, flushed with it at pause and quit.</summary>
public sealed class AndroidPlayerPrefsStorage : IStorage
{
    public void Initialize()
    {
    }

    public string Load(string key) => CustomPlayerPrefs.GetString(key);

    public void Save(string key, string value) => CustomPlayerPrefs.SetString(key, value);

    /// <summary>Deletes the key and flushes the store.</summary>
    public void Remove(string key) => CustomPlayerPrefs.DeleteKey(key);
}
