namespace BrindleHollow.Framework.Foundation.Device.Build;

/// <summary>The manifest element under which an entry goes.</summary>
public enum AndroidManifestParent
{
    Manifest = 0,
    Application = 1,
    MainActivity = 2,
}
