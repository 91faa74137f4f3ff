using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Framework.Foundation.Storage;

/// <summary>The back end meant for tools; it keeps the texts in the preferences store like the game's.</summary>
public sealed class EditorStorage : IStorage
{
    public void Initialize()
    {
    }

    public string Load(string key) => CustomPlayerPrefs.GetString(key);

    public void Save(string key, string value) => CustomPlayerPrefs.SetString(key, value);

    /// <summary>Deletes the key and flushes the store.</summary>
    public void Remove(string key) => CustomPlayerPrefs.DeleteKey(key);
}
