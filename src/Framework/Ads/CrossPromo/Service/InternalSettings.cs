namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>Where the cross-promotion server's client API lives; a deployment setting.</summary>
public sealed class InternalSettings
{
    /// <summary>The base address of the client API, ending in "/api".</summary>
    public string endpoint = "";

    public string testCampaignName = "CommonxPromo";
}
