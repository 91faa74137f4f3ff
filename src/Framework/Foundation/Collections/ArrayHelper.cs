/*
 * Replaces the caller's array variable with a longer or shorter new array, so other references to
 * the old array do not see the change.
 */
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Foundation.Collections;

/// <summary>Growing and shrinking arrays held by reference.</summary>
public static class ArrayHelper
{
    public static T AddArrayElement<T>(ref T[]? array) where T : new() => AddArrayElement(ref array, new T());

    public static T AddArrayElement<T>(ref T[]? array, T elToAdd)
    {
        // A null array counts as empty and becomes a one-element array.
        array = array == null ? [elToAdd] : [.. array, elToAdd];
        return elToAdd;
    }

    public static void DeleteArrayElement<T>(ref T[] array, int index)
    {
        // A bad index is logged and leaves the caller's array as it was.
        if (index < 0 || index >= array.Length)
        {
            CustomDebug.LogWarning("invalid index in DeleteArrayElement: " + index);
            return;
        }
        array = array.RemoveAt(index);
    }
}
