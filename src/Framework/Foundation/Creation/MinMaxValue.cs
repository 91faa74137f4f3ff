/*
 * A generic pair of bounds with closed subclasses for common number and vector types, which add
 * nothing but a non-generic name.
 */
using System.Numerics;

namespace BrindleHollow.Framework.Foundation.Creation;

/// <summary>A pair of bounds, set together at construction; nothing makes the first the smaller.</summary>
public class MinMaxValue<T>
{
    /// <summary>
    /// Both fields are public and writable, so bounds can change after construction; the read-only
    /// properties below show the current values.
    /// </summary>
    public T minValue;
    public T maxValue;

    public MinMaxValue(T min, T max)
    {
        minValue = min;
        maxValue = max;
    }

    public T MinValue => minValue;

    public T MaxValue => maxValue;
}

public sealed class MinMaxFloat(float min, float max) : MinMaxValue<float>(min, max);

public sealed class MinMaxInt(int min, int max) : MinMaxValue<int>(min, max);

public sealed class MinMaxVector2(Vector2 min, Vector2 max) : MinMaxValue<Vector2>(min, max);

public sealed class MinMaxVector3(Vector3 min, Vector3 max) : MinMaxValue<Vector3>(min, max);
