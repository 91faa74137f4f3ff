namespace BrindleHollow.Framework.Foundation.Creation;

/// <summary>Sorting of part of an array.</summary>
public static class CommonUtills
{
    /// <summary>Sorts the <paramref name="lenght"/> elements from <paramref name="fromIndex"/> on; equal elements may change places.</summary>
    public static void SortArray<T>(T[] array, int fromIndex, int lenght, Comparison<T> comperer)
    {
        var slice = new List<T>(lenght);
        for (var i = 0; i < lenght; i++)
            slice.Add(array[fromIndex + i]);
        slice.Sort(comperer);
        for (var i = 0; i < lenght; i++)
            array[fromIndex + i] = slice[i];
    }
}
