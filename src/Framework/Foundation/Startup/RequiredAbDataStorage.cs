using BrindleHollow.Engine.Assets;
namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>The settings asset that lists the A/B-test data records the start-up services need, by type name.</summary>
public sealed class RequiredAbDataStorage
{
    public List<string> requiredAbDataClasses = [];

    public static RequiredAbDataStorage Instance => Settings<RequiredAbDataStorage>.Instance;

    public void AddTestData(Type? type)
    {
        var name = type?.AssemblyQualifiedName;
        if (name != null && !requiredAbDataClasses.Contains(name))
            requiredAbDataClasses.Add(name);
    }

    public void RemoveTestData(Type? type)
    {
        if (type?.AssemblyQualifiedName is { } name)
            requiredAbDataClasses.Remove(name);
    }

    /// <summary>The listed names resolved to types, in list order; a name that resolves to nothing gives an empty entry.</summary>
    public List<Type?> GetAllTestDataTypes() => requiredAbDataClasses.ConvertAll(TypeByName.Find);
}
