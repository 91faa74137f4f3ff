namespace BrindleHollow.Engine.Assets;

/// <summary>Raised when an asset exists under the name but is not of the type asked for.</summary>
public sealed class AssetTypeException : Exception
{
    public AssetTypeException(string name, Type wanted, Type actual)
        : base($"Asset '{name}' is a {actual.Name}, not a {wanted.Name}.")
    {
        AssetName = name;
        Wanted = wanted;
        Actual = actual;
    }

    public string AssetName { get; }

    public Type Wanted { get; }

    public Type Actual { get; }
}
