namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>One answer of the server, split by ad source; a source whose kind is not affected has no configuration.</summary>
public interface IAdSourcesConfigurationContext
{
    AdType[] AffectedAdTypes { get; }

    IInterstitialAdSourceConfiguration? Interstitial { get; }

    IInGameVideoAdSourceConfiguration? InGameVideo { get; }
}
