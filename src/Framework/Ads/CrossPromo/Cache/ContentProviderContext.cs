namespace BrindleHollow.Framework.Ads.CrossPromo.Cache;

/// <summary>The cache index, kept as "context.json": the items by URL and the replaced files still to delete.</summary>
public sealed class ContentProviderContext
{
    public int Version { get; set; } = 1;

    public Dictionary<string, ContentProviderItem> CachedItems { get; set; } = new(StringComparer.Ordinal);

    public List<string> JunkFiles { get; set; } = [];
}
