/*
 * Supplies the arithmetic that ValueTween takes as its TMath type parameter, one struct per value
 * type, used without creating an instance. Lerp gives the value at each step. Subtract, Scale and
 * Add shift the range of incremental loops, and Add and Subtract also serve relative and additive
 * tweens. Adding the difference of two values to the second must give back the first, or additive
 * steps would drift.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tweens;

/// <summary>The arithmetic a tween needs of the values it drives; static, so that stepping allocates nothing.</summary>
internal interface IValueMath<T>
{
    /// <summary>
    /// The neutral value for Add, from which an additive tween starts counting its own change.
    /// </summary>
    static abstract T Zero { get; }

    static abstract T Lerp(T a, T b, float t);

    /// <summary>
    /// Order matters for rotations: a is the current value and b the change put on top of it.
    /// </summary>
    static abstract T Add(T a, T b);

    static abstract T Subtract(T a, T b);

    /// <summary>
    /// ValueTween passes the loop index as k: from 10 to 15, loop 2 shifts by 10 and runs from 20
    /// to 25.
    /// </summary>
    static abstract T Scale(T a, float k);
}

internal readonly struct FloatMath : IValueMath<float>
{
    public static float Zero => 0;

    /// <summary>
    /// Progress is not clamped, so 10 to 20 at 1.1 gives 21.
    /// </summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * t;

    public static float Add(float a, float b) => a + b;

    public static float Subtract(float a, float b) => a - b;

    public static float Scale(float a, float k) => a * k;
}

internal readonly struct Vector2Math : IValueMath<Vector2>
{
    public static Vector2 Zero => Vector2.Zero;

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    public static Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public static Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public static Vector2 Scale(Vector2 a, float k) => a * k;
}

internal readonly struct Vector3Math : IValueMath<Vector3>
{
    public static Vector3 Zero => Vector3.Zero;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;

    public static Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public static Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    public static Vector3 Scale(Vector3 a, float k) => a * k;
}

internal readonly struct Vector4Math : IValueMath<Vector4>
{
    public static Vector4 Zero => Vector4.Zero;

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;

    public static Vector4 Add(Vector4 a, Vector4 b) => a + b;

    public static Vector4 Subtract(Vector4 a, Vector4 b) => a - b;

    public static Vector4 Scale(Vector4 a, float k) => a * k;
}

internal readonly struct ColorMath : IValueMath<Color>
{
    public static Color Zero => Color.Clear;

    /// <summary>
    /// Unclamped like the other types, so progress beyond 1 carries on past b.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => Color.LerpUnclamped(a, b, t);

    public static Color Add(Color a, Color b) => a + b;

    public static Color Subtract(Color a, Color b) => a - b;

    public static Color Scale(Color a, float k) => a * k;
}

/// <summary>Rotations compose by multiplication: the change from a to b is b times a's inverse, applied on the left.</summary>
internal readonly struct QuaternionMath : IValueMath<Quaternion>
{
    public static Quaternion Zero => Quaternion.Identity;

    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);

    /// <summary>
    /// The right-hand factor turns first, so this is a followed by b. Normalizing stops rounding
    /// errors from building up when additive steps feed each result into the next.
    /// </summary>
    public static Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(b * a);

    public static Quaternion Subtract(Quaternion a, Quaternion b) => Quaternion.Normalize(a * Quaternion.Inverse(b));

    /// <summary>
    /// Scales a rotation by multiplying its angle about the same axis: a quarter turn with k = 2
    /// becomes a half turn.
    /// </summary>
    public static Quaternion Scale(Quaternion a, float k)
    {
        var q = Quaternion.Normalize(a);
        // Rounding can leave W just outside -1 to 1, where Acos returns NaN.
        var w = Math.Clamp(q.W, -1f, 1f);
        var angle = 2 * MathF.Acos(w);
        var s = MathF.Sqrt(1 - w * w);
        // s is the sine of half the angle. Near zero there is no usable axis to divide out, so the
        // result is no rotation.
        if (s < 1e-6f)
            return Quaternion.Identity;
        var axis = new Vector3(q.X, q.Y, q.Z) / s;
        return Quaternion.CreateFromAxisAngle(axis, angle * k);
    }
}
