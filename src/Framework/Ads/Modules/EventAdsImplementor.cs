/*
 * Relays an ad back end's events to subscribers. An Invoke_ method puts the owning service and the
 * subclass's AdModule in front of the values it was given, then calls the delegate in the matching
 * private field, which the public event's accessors fill. Subscribers run synchronously on the
 * raising thread, in the order they subscribed, and a notice without subscribers does nothing.
 * Subclasses override an Invoke_ method to update their own state around a notice.
 */
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Modules;

/// <summary>
/// The notices of one kind of ad of one back end: each raising operation calls its subscribers with the owning back end,
/// this implementor's <see cref="AdModule"/> and the given values. Each notice reads its list once, so one raised on the
/// plugin's thread while a subscriber comes or goes on another sees a whole list.
/// </summary>
public abstract class EventAdsImplementor(IAdvertisingService advertisingService) : IEventAds
{
    /// <summary>
    /// Inside the members this name means the field, so the constructor parameter only initialises
    /// it and is not captured a second time.
    /// </summary>
    protected readonly IAdvertisingService advertisingService = advertisingService;

    /// <summary>
    /// Null until the first subscriber and again after the last one leaves, hence the
    /// null-conditional call in each raising method.
    /// </summary>
    private Action<IAdvertisingService, AdModule, string, string, float>? impressionDataReceive;
    private Action<IAdvertisingService, AdModule, string>? adRequested;
    private Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string>? adRespond;
    private Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string>? adShow;
    private Action<IAdvertisingService, AdModule, AdActionResultType, string, string>? adHide;
    private Action<IAdvertisingService, AdModule, string>? adClick;
    private Action<IAdvertisingService, AdModule, int, string>? adExpire;

    /// <summary>
    /// An override of this or another event here has to reach the base accessors: the raising
    /// methods call the private delegates, so handlers stored elsewhere would not hear them.
    /// </summary>
    public virtual event Action<IAdvertisingService, AdModule, string, string, float> OnImpressionDataReceive
    {
        add => impressionDataReceive += value;
        remove => impressionDataReceive -= value;
    }

    public virtual event Action<IAdvertisingService, AdModule, string> OnAdRequested
    {
        add => adRequested += value;
        remove => adRequested -= value;
    }

    public virtual event Action<IAdvertisingService, AdModule, int, AdActionResultType, string, string> OnAdRespond
    {
        add => adRespond += value;
        remove => adRespond -= value;
    }

    public virtual event Action<IAdvertisingService, AdModule, AdActionResultType, int, string, string> OnAdShow
    {
        add => adShow += value;
        remove => adShow -= value;
    }

    public virtual event Action<IAdvertisingService, AdModule, AdActionResultType, string, string> OnAdHide
    {
        add => adHide += value;
        remove => adHide -= value;
    }

    public virtual event Action<IAdvertisingService, AdModule, string> OnAdClick
    {
        add => adClick += value;
        remove => adClick -= value;
    }

    public virtual event Action<IAdvertisingService, AdModule, int, string> OnAdExpire
    {
        add => adExpire += value;
        remove => adExpire -= value;
    }

    /// <summary>
    /// Read afresh at each raise that has subscribers, so a subclass should return a constant
    /// value.
    /// </summary>
    public abstract AdModule AdModule { get; }

    /// <summary>
    /// An exception from one subscriber skips the later ones and comes back to the caller of this
    /// method.
    /// </summary>
    public virtual void Invoke_OnImpressionDataReceive(string impressionJsonData, string adIdentifier, float revenue) =>
        impressionDataReceive?.Invoke(advertisingService, AdModule, impressionJsonData, adIdentifier, revenue);

    public virtual void Invoke_OnAdRequested(string adIdentifier) => adRequested?.Invoke(advertisingService, AdModule, adIdentifier);

    public virtual void Invoke_OnAdClick(string adIdentifier) => adClick?.Invoke(advertisingService, AdModule, adIdentifier);

    public virtual void Invoke_OnAdExpire(int delay, string adIdentifier) => adExpire?.Invoke(advertisingService, AdModule, delay, adIdentifier);

    /// <summary>
    /// Here the delay comes before the result, while Invoke_OnAdShow takes the result first; a
    /// method group handed over as a callback has to match that order.
    /// </summary>
    public virtual void Invoke_OnAdRespond(int delay, AdActionResultType responseResultType, string errorDescription, string adIdentifier) =>
        adRespond?.Invoke(advertisingService, AdModule, delay, responseResultType, errorDescription, adIdentifier);

    public virtual void Invoke_OnAdShow(AdActionResultType responseResultType, int delay, string errorDescription, string adIdentifier) =>
        adShow?.Invoke(advertisingService, AdModule, responseResultType, delay, errorDescription, adIdentifier);

    public virtual void Invoke_OnAdHide(AdActionResultType responseResultType, string errorDescription, string adIdentifier) =>
        adHide?.Invoke(advertisingService, AdModule, responseResultType, errorDescription, adIdentifier);
}
