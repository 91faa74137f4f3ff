/*
 * Lets a plain list serve as a queue with its front at index 0, and adds null-tolerant helpers for
 * lists and linked lists.
 */
namespace BrindleHollow.Framework.Foundation.Collections;

/// <summary>A list used as a queue.</summary>
public static class ListExtensions
{
    public static void Enqueue<T>(this List<T> list, T obj) => list.Add(obj);

    public static T Dequeue<T>(this List<T> list)
    {
        // An empty list throws here, so check the count first. Removing the front shifts every
        // later element, which is slow on long lists.
        var item = list[0];
        list.RemoveAt(0);
        return item;
    }

    public static T Peek<T>(this List<T> list) => list[0];

    /// <summary>
    /// Answers the default for a null or empty list, unlike Peek, which throws.
    /// </summary>
    public static T? First<T>(this List<T>? list) => list == null || list.Count == 0 ? default : list[0];

    public static T? Last<T>(this List<T>? list) => list == null || list.Count == 0 ? default : list[^1];

    public static bool IsNullOrEmpty<T>(this List<T>? list) => list == null || list.Count == 0;
}

/// <summary>Linked-list operations.</summary>
public static class LinkedListExtensions
{
    public static bool IsNullOrEmpty<T>(this LinkedList<T>? list) => list == null || list.Count == 0;

    public static void AddRangeAsLast<T>(this LinkedList<T> list, IEnumerable<T> range)
    {
        foreach (var item in range)
            list.AddLast(item);
    }
}
