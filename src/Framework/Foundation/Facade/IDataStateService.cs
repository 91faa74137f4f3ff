namespace BrindleHollow.Framework.Foundation.Facade;

/// <summary>Values kept under dotted paths in memory, mirrored into the preferences store on request.</summary>
public interface IDataStateService
{
    T Get<T>(string path, T defaultValue);

    bool TryGet<T>(string path, out T value);

    void Set<T>(string path, T value, bool writeToPrefs);

    void Remove(string path);

    /// <summary>Tells <paramref name="callback"/> the old and the new value whenever <paramref name="path"/> is set.</summary>
    void AddListener(string path, Action<object?, object?> callback);

    void RemoveListener(string path);
}
