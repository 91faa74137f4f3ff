using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.CrossPromo.Service;

namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>
/// Promotions in priority order, handed out one a call in rotation; a promoted game that is already installed is
/// passed over.
/// </summary>
public sealed class AdImpressionWaterfall<T> : IAdImpressionQueue<T> where T : class, ICrossPromoAdData
{
    private T[]? items;
    private int position = -1;

    public AdImpressionWaterfall(IEnumerable<T>? items = null) => this.items = items == null ? null : [.. items];

    /// <summary>Tells whether a deep link's game is installed; by default the platform is asked.</summary>
    public Func<string, bool> IsInstalled { get; set; } = CrossPromoUtils.IsApplicationInstalled;

    public int Count => items?.Length ?? 0;

    public T[]? Queue => items;

    public int Position => position;

    public T? GetNextItem()
    {
        if (items == null || items.Length == 0)
            return null;
        for (var tried = 0; tried < items.Length; tried++)
        {
            position = (position + 1) % items.Length;
            var item = items[position];
            if (string.IsNullOrEmpty(item.DeepLink) || !IsInstalled(item.DeepLink))
                return item;
        }
        position = -1;
        return null;
    }

    public void RefreshQueue(IAdImpressionQueue<T> other)
    {
        ArgumentNullException.ThrowIfNull(other);
        items = other.Queue == null ? null : [.. other.Queue];
        position = Count == 0 ? -1 : position % Count;
    }
}
