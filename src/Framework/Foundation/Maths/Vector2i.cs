/*
 * Holds an immutable pair of integers with addition, equality and a text form. Both Equals methods
 * and the != operator go through ==, so a change to equality belongs there and must be matched in
 * GetHashCode. The string cast reads what ToString writes.
 */
using System.Numerics;
using BrindleHollow.Framework.Foundation.Extensions;

namespace BrindleHollow.Framework.Foundation.Maths;

/// <summary>A pair of whole numbers; its text form is "x  y" and reads back from text.</summary>
public readonly struct Vector2i : IEquatable<Vector2i>
{
    public readonly int x;
    public readonly int y;

    public Vector2i(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2i zero => new(0, 0);
    public static Vector2i one => new(1, 1);
    public static Vector2i left => new(-1, 0);
    public static Vector2i right => new(1, 0);
    public static Vector2i up => new(0, 1);
    public static Vector2i down => new(0, -1);

    public Vector3 ConvertToV3() => new(x, y, 0);

    /// <summary>The sum of the absolute differences of the components.</summary>
    public static int Distance(Vector2i a, Vector2i b) => Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y);

    public static bool operator ==(Vector2i a, Vector2i b) => a.x == b.x && a.y == b.y;

    public static bool operator !=(Vector2i a, Vector2i b) => !(a == b);

    public static Vector2i operator +(Vector2i a, Vector2i b) => new(a.x + b.x, a.y + b.y);

    public bool Equals(Vector2i other) => this == other;

    public override bool Equals(object? obj) => obj is Vector2i other && this == other;

    /// <summary>
    /// Swapped pairs share a hash, as (1, 2) and (2, 1) both give 3; Equals tells them apart.
    /// </summary>
    public override int GetHashCode() => x ^ y;

    public override string ToString() => FormattableString.Invariant($"{x}  {y}");

    public static explicit operator Vector2i(string? text)
    {
        // Null, empty text and text without exactly two parts give zero instead of an exception.
        if (string.IsNullOrEmpty(text))
            return zero;
        // Dropping empty entries lets the double space act as one separator, so "3  -4" yields "3"
        // and "-4".
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return parts.Length == 2 ? new Vector2i(parts[0].ParseInt(0), parts[1].ParseInt(0)) : zero;
    }
}
