namespace BrindleHollow.Framework.Device.Splash;

/// <summary>Names the plugin's utilities class, which reads the application manifest's meta-data.</summary>
public sealed class Utilities
{
    public const string METHOD_GET_META_DATA_INT = "UtilitiesGetMetaDataInt";

    private Utilities()
    {
    }
}
