using BrindleHollow.Framework.Ads.CrossPromo.Api;

namespace BrindleHollow.Framework.Ads.CrossPromo.Sources;

/// <summary>Orders promotions by ascending priority.</summary>
public sealed class PrioritizedAdDataComparer : IComparer<IPrioritizedAdData?>
{
    public static PrioritizedAdDataComparer Instance { get; } = new();

    public int Compare(IPrioritizedAdData? x, IPrioritizedAdData? y)
    {
        var first = x?.Priority ?? 0;
        var second = y?.Priority ?? 0;
        return first > second ? 1 : first < second ? -1 : 0;
    }

    /// <summary>A stable sort: promotions of equal priority keep their order.</summary>
    public static List<T> Sort<T>(IEnumerable<T> items) =>
        [.. items.OrderBy(item => item as IPrioritizedAdData, Instance)];
}
