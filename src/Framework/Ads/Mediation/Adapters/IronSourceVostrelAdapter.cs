/*
 * Describes the ironSource network by one application key, which the base class picks from the
 * remote or local value whenever the configuration is read.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The ironSource network and its application key.</summary>
public sealed class IronSourceVostrelAdapter : VostrelAdapter
{
    public string applicationKey = "";

    public string ApplicationKey => Key(k => k.ironSourceVostrelAdapterApplicationKey, applicationKey);

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["applicationKey"] = ApplicationKey };

    /// <summary>
    /// With no Banner flag, a game whose only module is the banner starts the SDK without an
    /// ironSource entry, because Initialize requires a shared flag.
    /// </summary>
    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.IronSourceAdapterConfiguration", "IronSourceAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.IronSource;
}
