namespace BrindleHollow.Engine.Assets;

/// <summary>Raised when a configs storage holds nothing for a key.</summary>
public sealed class ConfigNotFoundException(string configsStorageName)
    : Exception("Config from storage of type " + configsStorageName + " not found!");
