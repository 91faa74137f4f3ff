namespace BrindleHollow.Framework.Foundation.Storage;

/// <summary>A back end of the local text store.</summary>
public interface IStorage
{
    void Initialize();

    string Load(string key);

    void Save(string key, string value);

    void Remove(string key);
}
