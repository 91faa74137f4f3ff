namespace BrindleHollow.Engine.Assets;

/// <summary>What looking an asset up by name found.</summary>
public enum AssetLookup
{
    Found,
    Missing,
    WrongType,

    /// <summary>A file of that name exists but does not decode.</summary>
    Unreadable,
}
