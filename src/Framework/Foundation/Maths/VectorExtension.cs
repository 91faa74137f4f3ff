/*
 * Mixes 2D and 3D vectors, changes or flips single axes, compares and clamps, and scales
 * rectangles about a point. A 2D operand leaves the z of a 3D receiver as it was, and a 3D
 * operand's z is ignored when the receiver is 2D. Vectors are structs passed by value, so a call
 * whose result is dropped has no effect.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Foundation.Maths;

/// <summary>Single-axis and mixed 2D/3D vector operations; each returns a new value.</summary>
public static class VectorExtension
{
    public static Vector2 ToVector2(this Vector3 vec3) => new(vec3.X, vec3.Y);

    /// <summary>
    /// Z is set to 0, so going through ToVector2 and back loses depth: (1, 2, 3) returns as (1, 2,
    /// 0).
    /// </summary>
    public static Vector3 ToVector3(this Vector2 vec2) => new(vec2.X, vec2.Y, 0);

    public static Vector3 Add(this Vector3 thisVector, Vector2 vec2) => new(thisVector.X + vec2.X, thisVector.Y + vec2.Y, thisVector.Z);

    public static Vector2 Add(this Vector2 thisVector, Vector3 vec3) => new(thisVector.X + vec3.X, thisVector.Y + vec3.Y);

    public static Vector3 Sub(this Vector3 thisVector, Vector2 vec2) => new(thisVector.X - vec2.X, thisVector.Y - vec2.Y, thisVector.Z);

    public static Vector2 Sub(this Vector2 thisVector, Vector3 vec3) => new(thisVector.X - vec3.X, thisVector.Y - vec3.Y);

    public static Vector3 Translate(this Vector3 vector, float deltaX, float deltaY, float deltaZ) => vector + new Vector3(deltaX, deltaY, deltaZ);

    public static Vector3 Translate(this Vector3 vector, Vector3 offset) => vector + offset;

    /// <summary>
    /// System.Numerics has no operator that adds a Vector2 to a Vector3, so this goes through Add,
    /// which keeps z.
    /// </summary>
    public static Vector3 Translate(this Vector3 vector, Vector2 offset) => vector.Add(offset);

    public static Vector2 Translate(this Vector2 vector, float deltaX, float deltaY) => vector + new Vector2(deltaX, deltaY);

    public static Vector2 Translate(this Vector2 vector, Vector2 offset) => vector + offset;

    /// <summary>
    /// The receiver has no z, so deltaZ becomes the z of the result.
    /// </summary>
    public static Vector3 Translate(this Vector2 vector, float deltaX, float deltaY, float deltaZ) => new(vector.X + deltaX, vector.Y + deltaY, deltaZ);

    public static Vector3 SetX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 SetY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 SetZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 SetX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 SetY(this Vector2 v, float y) => v with { Y = y };

    public static Vector3 FlipX(this Vector3 v) => v with { X = -v.X };

    public static Vector3 FlipY(this Vector3 v) => v with { Y = -v.Y };

    public static Vector3 FlipZ(this Vector3 v) => v with { Z = -v.Z };

    public static Vector2 FlipX(this Vector2 v) => v with { X = -v.X };

    public static Vector2 FlipY(this Vector2 v) => v with { Y = -v.Y };

    /// <summary>True when every component differs by less than <paramref name="epsilon"/>; the default asks for equality.</summary>
    public static bool CompareTo(this Vector3 a, Vector3 b, float epsilon = float.Epsilon) =>
        MathF.Abs(a.X - b.X) < epsilon && MathF.Abs(a.Y - b.Y) < epsilon && MathF.Abs(a.Z - b.Z) < epsilon;

    /// <summary>
    /// The comparison is strict, so an epsilon of 0 makes even equal vectors fail. The default is
    /// the smallest positive float, which only a difference of zero stays below. Not-a-number in a
    /// component gives false.
    /// </summary>
    public static bool CompareTo(this Vector2 a, Vector2 b, float epsilon = float.Epsilon) =>
        MathF.Abs(a.X - b.X) < epsilon && MathF.Abs(a.Y - b.Y) < epsilon;

    /// <summary>
    /// One range serves all three axes; Math.Clamp throws when a is greater than b.
    /// </summary>
    public static Vector3 Clamp(this Vector3 v, float a, float b) => new(Math.Clamp(v.X, a, b), Math.Clamp(v.Y, a, b), Math.Clamp(v.Z, a, b));

    public static Vector2 Clamp(this Vector2 v, float a, float b) => new(Math.Clamp(v.X, a, b), Math.Clamp(v.Y, a, b));
}

/// <summary>Scaling rectangles about a pivot.</summary>
public static class RectExtension
{
    public static Rect ScaleSizeBy(this Rect rect, float scale, Vector2 pivotPoint)
    {
        // Each edge keeps its distance from the pivot times the scale, so the pivot itself stays
        // put. Edges 2 and 6 about pivot 4 at scale 0.5 move to 3 and 5.
        var xMin = (rect.XMin - pivotPoint.X) * scale + pivotPoint.X;
        var xMax = (rect.XMax - pivotPoint.X) * scale + pivotPoint.X;
        var yMin = (rect.YMin - pivotPoint.Y) * scale + pivotPoint.Y;
        var yMax = (rect.YMax - pivotPoint.Y) * scale + pivotPoint.Y;
        // The last two arguments are a size, not the far corner, hence the differences; a negative
        // scale flips their sign.
        return new Rect(xMin, yMin, xMax - xMin, yMax - yMin);
    }

    public static Rect ScaleSizeBy(this Rect rect, float scale) => rect.ScaleSizeBy(scale, rect.Center);
}
