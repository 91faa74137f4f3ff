namespace BrindleHollow.Framework.Foundation.Storage;

/// <summary>The process's local text store by key, over the game's back end.</summary>
public sealed class StorageUtility
{
    private static StorageUtility? instance;

    private readonly IStorage concreteStorage;

    private StorageUtility()
    {
        concreteStorage = new AndroidPlayerPrefsStorage();
        concreteStorage.Initialize();
    }

    public static StorageUtility Instance => instance ??= new StorageUtility();

    /// <summary>The text of <paramref name="key"/>, or the empty text.</summary>
    public string Load(string key) => concreteStorage.Load(key);

    public void Save(string key, string value) => concreteStorage.Save(key, value);

    public void Remove(string key) => concreteStorage.Remove(key);
}
