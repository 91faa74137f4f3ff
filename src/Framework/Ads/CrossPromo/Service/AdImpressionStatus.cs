namespace BrindleHollow.Framework.Ads.CrossPromo.Service;

/// <summary>How a show request of a cross-promotion ad ended.</summary>
public enum AdImpressionStatus
{
    None = 0,
    NotAvailable = 1,
    NotSupported = 2,
    Busy = 3,
    Ok = 4,
}
