/*
 * Supplies the game id and start-up facts of the engine's ad network, which Initialize includes
 * when a selected module is among its three ad kinds.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Mediation.Adapters;

/// <summary>The engine maker's own ad network and the game id it issued; the game id may also be set.</summary>
public sealed class EngineAdsVostrelAdapter : VostrelAdapter
{
    public string gameId = "";

    public string GameId
    {
        get => Key(k => k.engineAdsVostrelAdapterGameId, gameId);
        // Only the local fallback changes: with "A" set here and a non-empty remote "B" applied,
        // the getter still returns "B".
        set => gameId = value;
    }

    public override Dictionary<string, object> AdapterDictionaryInfo => new() { ["gameId"] = GameId };

    public override AdModule AdapterModule => AdModule.RewardedVideo | AdModule.Interstitial | AdModule.Banner;

    public override VostrelAdapterPlatform GetAdapterPlatform() => VostrelAdapterPlatform.Ios | VostrelAdapterPlatform.Android;

    public override string GetAdapterConfigurationClassName() =>
        ByPlatform("com.vostrel.mobileads.EngineAdsAdapterConfiguration", "EngineAdsAdapterConfiguration");

    public override VostrelAdapterType GetAdapterType() => VostrelAdapterType.EngineAds;
}
