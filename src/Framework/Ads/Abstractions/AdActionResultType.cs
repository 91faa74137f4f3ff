namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>The answer to every ad request; for a rewarded video <see cref="Success"/> means watched to the end and <see cref="Skip"/> closed early.</summary>
public enum AdActionResultType
{
    Error = 0,
    Success = 1,
    Skip = 2,
    NoInternet = 3,
    NotAvailable = 4,
}
