using Newtonsoft.Json;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The server's answer: the promotions grouped by the kind of ad they are for.</summary>
public sealed class AdSourcesConfigurationModel
{
    [JsonProperty("xPromo_Cord")]
    public List<PromotionModel?>? Cord { get; set; }

    [JsonProperty("xPromo_Inter")]
    public List<PromotionModel?>? Interstitial { get; set; }

    [JsonProperty("xPromo_Window")]
    public List<PromotionModel?>? InGameVideo { get; set; }
}
