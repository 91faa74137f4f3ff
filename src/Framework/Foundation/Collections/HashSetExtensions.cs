/*
 * Helpers for hash sets: null-tolerant emptiness, bulk adding, and access by position, which walks
 * the set because it has no index.
 */
namespace BrindleHollow.Framework.Foundation.Collections;

/// <summary>Set operations.</summary>
public static class HashSetExtensions
{
    public static bool IsNullOrEmpty<T>(this HashSet<T>? set) => set == null || set.Count == 0;

    public static void AddIfNotContains<T>(this HashSet<T> set, T item)
    {
        if (!set.Contains(item))
            set.Add(item);
    }

    public static void AddRange<T>(this HashSet<T> set, IEnumerable<T> range)
    {
        foreach (var item in range)
            set.Add(item);
    }

    public static void AddRangeIfNotContains<T>(this HashSet<T> set, IEnumerable<T> range)
    {
        foreach (var item in range)
            set.AddIfNotContains(item);
    }

    /// <summary>The element at <paramref name="index"/> of the set's enumeration order, or the default.</summary>
    public static T? ItemAtIndexLinear<T>(this HashSet<T>? set, int index)
    {
        // Settles null, empty and out-of-range cases here, so the walk below is sure to reach the
        // index.
        if (set.IsNullOrEmpty() || index < 0 || index >= set!.Count)
            return default;
        var counter = 0;
        var found = default(T);
        set.ForEach(item =>
        {
            // The counter is compared before it goes up: for index 2 the items numbered 0 and 1
            // answer false, and the third is kept and stops the walk. The position holds only
            // while the set is unchanged.
            if (counter++ != index)
                return false;
            found = item;
            return true;
        });
        return found;
    }
}
