using BrindleHollow.Engine.Assets;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The module's settings asset: the debug flag and the application's credentials on the promotions server.</summary>
public sealed class CrossPromoSettings : ICrossPromoSettings
{
    public string version = "";
    public bool isDebug;
    public Credentials androidSettings = new();
    public Credentials iosSettings = new();

    /// <summary>The server address; by default the shipped <see cref="InternalSettings"/>.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public Func<string>? EndpointSource { get; set; }

    public bool IsDebug => isDebug;

    public string AppId => androidSettings.AppId;

    public string SecretKey => androidSettings.SecretKey;

    /// <exception cref="NullReferenceException">The endpoint or a credential is empty.</exception>
    public IApiClient CreateApiClient()
    {
        var endpoint = EndpointSource != null ? EndpointSource() : Settings<InternalSettings>.Instance.endpoint;
        if (string.IsNullOrEmpty(endpoint))
            throw new NullReferenceException("Endpoint is null or empty.");
        if (string.IsNullOrEmpty(AppId))
            throw new NullReferenceException("AppId is null or empty.");
        if (string.IsNullOrEmpty(SecretKey))
            throw new NullReferenceException("SecretKey is null or empty.");
        return new ApiClient(endpoint, AppId, SecretKey);
    }

    /// <summary>The credentials of one platform.</summary>
    public sealed class Credentials
    {
        public string AppId = "";
        public string SecretKey = "";
    }
}
