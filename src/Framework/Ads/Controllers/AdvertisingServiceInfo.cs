using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Modules;

namespace BrindleHollow.Framework.Ads.Controllers;

/// <summary>One started back end as a controller sees it: the back end, its module of the controller's kind, and its last loaded ad.</summary>
public sealed class AdvertisingServiceInfo<T>(IAdvertisingService advertisingService, T controlledElement, string unitId)
    where T : EventAdsImplementor
{
    public IAdvertisingService advertisingService = advertisingService;
    public T controlledElement = controlledElement;

    /// <summary>The ad identifier of the back end's last successful load; empty before one.</summary>
    public string unitId = unitId;
}
