using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation.Settings;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>
/// One ad network of the mediation SDK with the keys the network issued to the game. Once the A/B-test keys are
/// applied, each key is the remote one unless that is empty; the configuration is built afresh at every read, so
/// keys filled in later are used.
/// </summary>
public abstract class VostrelAdapter
{
    /// <summary>The remote keys, none until they are applied.</summary>
    public VostrelAbTestKeysData? AbTestKeysData;

    /// <summary>The network's configuration as the SDK receives it: text keys to text values.</summary>
    public abstract Dictionary<string, object> AdapterDictionaryInfo { get; }

    /// <summary>The kinds of ad the network serves.</summary>
    public abstract AdModule AdapterModule { get; }

    public abstract VostrelAdapterPlatform GetAdapterPlatform();

    /// <summary>The SDK's configuration class of this network.</summary>
    public abstract string GetAdapterConfigurationClassName();

    public abstract VostrelAdapterType GetAdapterType();

    /// <summary><paramref name="remoteKey"/> unless it is null or empty, else <paramref name="defaultKey"/>.</summary>
    public string GetValidKey(string? remoteKey, string defaultKey) => string.IsNullOrEmpty(remoteKey) ? defaultKey : remoteKey;

    public bool IsAdapterSupported(AdModule module, VostrelAdapterPlatform platform) =>
        (module & AdapterModule) != 0 && (platform & GetAdapterPlatform()) != 0;

    /// <summary>The remote key when a keys record is present and its key is not empty, else the asset's.</summary>
    protected string Key(Func<VostrelAbTestKeysData, string?> remote, string asset) =>
        AbTestKeysData is { } keys ? GetValidKey(remote(keys), asset) : asset;

    /// <summary>The Android class name while the game runs against the phone's native side, as it always does.</summary>
    protected static string ByPlatform(string android, string other) => AdapterPlatformInfo.IsAndroid ? android : other;
}
