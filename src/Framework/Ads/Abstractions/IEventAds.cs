namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The notices of one kind of ad of one back end, and the operations that raise them.</summary>
public interface IEventAds
{
    event Action<IAdvertisingService, AdModule, string, string, float> OnImpressionDataReceive;

    event Action<IAdvertisingService, AdModule, string> OnAdRequested;

    /// <summary>(service, module, delay, result, error description, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string> OnAdRespond;

    /// <summary>(service, module, result, delay, error description, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string> OnAdShow;

    /// <summary>(service, module, result, error description, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, AdActionResultType, string, string> OnAdHide;

    event Action<IAdvertisingService, AdModule, string> OnAdClick;

    /// <summary>(service, module, delay, ad identifier).</summary>
    event Action<IAdvertisingService, AdModule, int, string> OnAdExpire;

    void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue);

    void Invoke_OnAdRequested(string adIdentifier);

    void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier);

    void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier);

    void Invoke_OnAdHide(AdActionResultType responseResultType, string errorDescription, string adIdentifier);

    void Invoke_OnAdClick(string adIdentifier);

    void Invoke_OnAdExpire(int delay, string adIdentifier);
}
