/*
 * Extension methods over arrays, lists and sequences. The random ones draw from the running game
 * loop's source unless a factory is passed, so those defaults need a running loop. The filling
 * families each funnel into one overload that takes a function of the index, and the exclusive
 * insertions rest on a linear Contains check, which makes bulk use on long lists slow.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Extensions;

namespace BrindleHollow.Framework.Foundation.Collections;

/// <summary>Random choice, shuffling, exclusive insertion, filling and comparison of arrays and lists.</summary>
public static class ArrayExtension
{
    /// <summary>
    /// Looks up the running loop on each call instead of capturing its random source once, so the
    /// static field does not tie itself to one loop.
    /// </summary>
    private static readonly Func<int, int, int> EngineRandom = (min, max) => GameLoop.Running.Random.Range(min, max);

    public static T? RandomObject<T>(this IList<T> list) => list.RandomObject(EngineRandom);

    /// <summary>
    /// The factory gets an inclusive lower and an exclusive upper bound; one that could answer
    /// list.Count would index past the end.
    /// </summary>
    public static T? RandomObject<T>(this IList<T> list, Func<int, int, int> randomFactory) =>
        list.Count == 0 ? default : list[randomFactory(0, list.Count)];

    /// <summary>Up to <paramref name="elementsCount"/> distinct elements in random order (at least one when any exist).</summary>
    public static List<T> RandomObjects<T>(this IList<T> list, int elementsCount)
    {
        if (list.Count == 0)
            return [];
        // With 5 elements, a request for 10 gives 5, and a request for 0 or less gives 1.
        var n = elementsCount.Clamp(1, list.Count);
        // Pairs each element with a random key, sorts by key and takes the first n. Picks are
        // distinct by position, so equal values in the list can both be chosen.
        return [.. list.Select(item => (Key: RandomGuid(), Item: item)).OrderBy(p => p.Key).Take(n).Select(p => p.Item)];
    }

    private static Guid RandomGuid()
    {
        Span<byte> bytes = stackalloc byte[16];
        GameLoop.Running.Random.NextBytes(bytes);
        return new Guid(bytes);
    }

    public static T? FirstObject<T>(this IList<T> list) => list.Count == 0 ? default : list[0];

    public static T? LastObject<T>(this IList<T> list) => list.Count == 0 ? default : list[^1];

    /// <summary>The elements of each side that the other lacks: the first's, then the second's; duplicates stay.</summary>
    public static List<T> Diff<T>(this IList<T> array1, IList<T> array2) =>
        [.. array1.Where(x => !array2.Contains(x)), .. array2.Where(x => !array1.Contains(x))];

    /// <summary>True when both have the same count and every live object of the first equals its counterpart.</summary>
    public static bool ArrayEqual<T>(this IList<T>? array1, IList<T>? array2) where T : class
    {
        // Two null lists do not count as equal.
        if (array1 == null || array2 == null || array1.Count != array2.Count)
            return false;
        for (var i = 0; i < array1.Count; i++)
        {
            // The test is one-sided: a null in the first list matches anything, so [null, b]
            // equals [a, b], but [a, b] does not equal [null, b].
            if (!array1[i].IsNull() && !Equals(array1[i], array2[i]))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Reuses the array when its length fits, with its contents untouched; otherwise the new array
    /// is empty and nothing is copied over. With ensureAtLeast, a length of 8 satisfies a desired
    /// 5.
    /// </summary>
    public static T[] EnsureLength<T>(this T[]? array, int desiredLength, bool ensureAtLeast = false)
    {
        if (array != null && (ensureAtLeast ? array.Length >= desiredLength : array.Length == desiredLength))
            return array;
        return new T[desiredLength];
    }

    public static bool ArrayContains<T>(this IList<T>? array, T? value) where T : class
    {
        // A null value is never found, even when the array holds nulls.
        if (array == null || value.IsNull())
            return false;
        foreach (var item in array)
        {
            if (!item.IsNull() && Equals(item, value))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The same value goes into every slot, so for a reference type all entries share one object;
    /// the factory overloads can make one per slot.
    /// </summary>
    public static IList<T> InitWith<T>(this IList<T> list, T with, int count) => list.InitWith(_ => with, count);

    public static IList<T> InitWith<T>(this IList<T> list, Func<T> with, int count) => list.InitWith(_ => with(), count);

    public static IList<T> InitWith<T>(this IList<T> list, Func<int, T> with, int count)
    {
        // Old contents are dropped first, so a count of zero or less leaves the list empty. A
        // fixed-size list such as an array cannot be passed, as it refuses Clear.
        list.Clear();
        for (var i = 0; i < count; i++)
            list.Add(with(i));
        return list;
    }

    public static T[] FillWith<T>(this T[] array, T with) => array.FillWith(_ => with);

    public static T[] FillWith<T>(this T[] array, Func<T> with) => array.FillWith(_ => with());

    public static T[] FillWith<T>(this T[] array, Func<int, T> with)
    {
        for (var i = 0; i < array.Length; i++)
            array[i] = with(i);
        return array;
    }

    public static T[,] FillWith<T>(this T[,] grid, T with) => grid.FillWith((_, _) => with);

    public static T[,] FillWith<T>(this T[,] grid, Func<T> with) => grid.FillWith((_, _) => with());

    public static T[,] FillWith<T>(this T[,] grid, Func<int, int, T> with)
    {
        // The first index runs fastest: (0,0), (1,0), ... then (0,1). This order matters to a
        // factory that keeps state.
        for (var j = 0; j < grid.GetLength(1); j++)
        {
            for (var i = 0; i < grid.GetLength(0); i++)
                grid[i, j] = with(i, j);
        }
        return grid;
    }

    /// <summary>Shuffles in place (unlike the query operator of the same name, which makes a new sequence).</summary>
    public static void Shuffle<T>(this IList<T> list) => list.Shuffle(EngineRandom);

    public static void Shuffle<T>(this IList<T> list, Func<int, int, int> randomFactory)
    {
        // Fisher–Yates from the end: each pass fixes slot n - 1 with a pick from slots 0 to n - 1.
        // For 4 elements the factory is asked for (0,4), (0,3) and (0,2). The pick may be the slot
        // itself, which an even shuffle needs.
        for (var n = list.Count; n > 1; n--)
        {
            var k = randomFactory(0, n);
            var a = list[k];
            var b = list[n - 1];
            list[k] = b;
            list[n - 1] = a;
        }
    }

    public static bool AddExclusive<T>(this IList<T> list, T element)
    {
        if (list.Contains(element))
            return false;
        list.Add(element);
        return true;
    }

    public static void AddRangeExclusive<T>(this IList<T> list, IEnumerable<T> elements)
    {
        // Each element is checked against the list as it grows, so a duplicate within the added
        // elements goes in once.
        foreach (var element in elements)
            list.AddExclusive(element);
    }

    public static bool InsertExclusive<T>(this IList<T> list, int index, T element)
    {
        if (list.Contains(element))
            return false;
        // An index out of range is moved to the nearest end: -3 inserts at the front, 99 appends.
        list.Insert(Math.Clamp(index, 0, list.Count), element);
        return true;
    }

    /// <summary>Calls <paramref name="breakFunc"/> with each element until it answers true.</summary>
    public static void ForEach<T>(this IEnumerable<T> list, Func<T, bool>? breakFunc)
    {
        if (breakFunc == null)
            return;
        foreach (var item in list)
        {
            if (breakFunc(item))
                return;
        }
    }

    public static T[] RemoveAt<T>(this T[] source, int index)
    {
        // A bad index gives back the same array, while a good one gives a new array: removing
        // index 1 of [a, b, c] joins [a] and [c]. Callers should not count on getting a copy.
        if (index < 0 || index >= source.Length)
            return source;
        return [.. source[..index], .. source[(index + 1)..]];
    }
}
