namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>
/// Which platform's class names the adapters give. The game always runs against the native side that stands in
/// for the phone, so it is the Android build's.
/// </summary>
public static class AdapterPlatformInfo
{
    public static bool IsAndroid => true;
}
