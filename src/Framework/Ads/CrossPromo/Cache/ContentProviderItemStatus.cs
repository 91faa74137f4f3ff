namespace BrindleHollow.Framework.Ads.CrossPromo.Cache;

/// <summary>Where a cached creative stands.</summary>
public enum ContentProviderItemStatus
{
    Empty = 0,
    Downloading = 1,
    Ready = 2,
    Expired = 3,
}
