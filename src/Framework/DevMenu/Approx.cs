using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu;

/// <summary>
/// The menu's loose comparisons: a value the operator typed or dragged, or one read back from a view, counts as no
/// change when it is this close to the stored one.
/// </summary>
internal static class Approx
{
    public static bool Equal(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);

    /// <summary>Vectors closer than 1e-5 count as the same.</summary>
    public static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    /// <inheritdoc cref="Same(Vector2, Vector2)"/>
    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    /// <summary>Colours count as the same when their four components, taken as a vector, are closer than 1e-5.</summary>
    public static bool Same(Color a, Color b)
    {
        float dr = a.R - b.R, dg = a.G - b.G, db = a.B - b.B, da = a.A - b.A;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }
}
