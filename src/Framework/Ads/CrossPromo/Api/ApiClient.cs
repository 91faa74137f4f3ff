/*
 * Builds and sends the request for promotions, and turns its answer into a configuration.
 * BaseApiClient calls GetAdSourcesConfigurationAsync from its retry loop, so a null result or an
 * exception there means another try after a wait. The two source delegates are asked again on
 * every call, so a later try can carry a campaign name or identifier that was not known before.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.CrossPromo.Service;
using BrindleHollow.Framework.Device.Identity;
using BrindleHollow.Framework.Device.Net;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The promotions server's current client: one GET of the grouped promotions for this install and screen.</summary>
public sealed class ApiClient(string endpoint, string appId, string secretKey) : BaseApiClient(endpoint, appId, secretKey)
{
    private const string Tag = CrossPromoDebug.ApiClientTag;

    /// <summary>The campaign of this install; by default the service's tracker's.</summary>
    public Func<string?> CampaignNameSource { get; set; } = static () => CrossPromoService.Instance.Tracker?.CampaignName;

    /// <summary>The advertising identifier; by default the device's.</summary>
    public Func<Task<string?>> AdvertisingIdSource { get; set; } =
        static () => AdvertisingIdProvider.Instance.GetAdvertisingIdentifierAsync(250);

    public override async Task<IAdSourcesConfigurationContext?> GetAdSourcesConfigurationAsync(CancellationToken cancellationToken)
    {
        var request = HttpClient.Get("/promotions/v2/grouped");
        request.SetParameter("countryCode", GetCountryCode());
        request.SetParameter("width", GameLoop.Running.Screen.Width.ToString(CultureInfo.InvariantCulture));
        request.SetParameter("height", GameLoop.Running.Screen.Height.ToString(CultureInfo.InvariantCulture));
        var campaignName = CampaignNameSource();
        CrossPromoDebug.Log(Tag, "Campaign Name: " + campaignName);
        // An empty name is passed as null, the same as an unknown one; the advertising identifier
        // below is treated alike.
        request.SetParameter("uaCampaignName", string.IsNullOrEmpty(campaignName) ? null : campaignName);
        CrossPromoDebug.Log(Tag, "IDFV: ");
        request.SetParameter("idfv", "");
        const string idKey = "advertising_id";
        CrossPromoDebug.Log(Tag, "Id key: " + idKey);
        request.SetParameter("idKey", idKey);
        var advertisingId = await AdvertisingIdSource();
        CrossPromoDebug.Log(Tag, "Advertising id: " + advertisingId);
        request.SetParameter("idValue", string.IsNullOrEmpty(advertisingId) ? null : advertisingId);

        var response = await request.SendAsync(cancellationToken);
        CrossPromoDebug.Log(Tag, string.Format(CultureInfo.InvariantCulture, "GetAdSourcesConfigurationAsync: rc = {0}; body = {1}",
            response.ResponseCode, response.Body));
        // Only 200 yields a configuration. A 200 with an unreadable body still gives a non-null
        // one with no affected sources, so the retry loop ends there and the client becomes
        // connected.
        return response.ResponseCode == 200 ? new AdSourcesConfiguration(response.Body) : null;
    }
}
