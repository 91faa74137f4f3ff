namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>The module's settings: the debug flag, the credentials and the making of the server client.</summary>
public interface ICrossPromoSettings
{
    bool IsDebug { get; }

    string AppId { get; }

    string SecretKey { get; }

    IApiClient CreateApiClient();
}
