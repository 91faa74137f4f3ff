namespace BrindleHollow.Framework.Foundation.Extensions;

/// <summary>Number operations.</summary>
public static class NumericExtension
{
    /// <summary>The lower bound is tested first, so with <paramref name="min"/> above <paramref name="max"/> it wins below it.</summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
            return min;
        return value.CompareTo(max) <= 0 ? value : max;
    }

    /// <summary>Truncates toward zero to <paramref name="tail"/> decimal places (negative: to tens, hundreds…).</summary>
    public static float Cut(this float value, int tail)
    {
        var f = MathF.Pow(10f, tail);
        return MathF.Truncate(f * value) / f;
    }

    public static bool IsEven(this int value) => (value & 1) == 0;

    public static bool IsOdd(this int value) => (value & 1) == 1;
}
