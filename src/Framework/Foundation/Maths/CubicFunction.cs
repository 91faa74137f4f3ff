namespace BrindleHollow.Framework.Foundation.Maths;

/// <summary>The real roots of a cubic polynomial.</summary>
public static class CubicFunction
{
    /// <summary>The real roots of a·x³ + b·x² + c·x + d = 0 (1, 2 or 3 of them); <paramref name="a"/> must not be 0.</summary>
    public static List<float> Solutions(float a, float b, float c, float d)
    {
        var bb = b / a;
        var cc = c / a;
        var dd = d / a;
        var q = (bb * bb - 3 * cc) / 9;
        var r = (2 * bb * bb * bb - 9 * bb * cc + 27 * dd) / 54;
        if (r * r < q * q * q)
        {
            var theta = MathF.Acos(r / MathF.Sqrt(q * q * q));
            var m = -2 * MathF.Sqrt(q);
            return
            [
                m * MathF.Cos(theta / 3) - bb / 3,
                m * MathF.Cos(theta / 3 + 2.0943952f) - bb / 3,
                m * MathF.Cos(theta / 3 - 2.0943952f) - bb / 3,
            ];
        }
        var s = r >= 0 ? 1f : -1f;
        var big = s * MathF.Pow(MathF.Abs(r) + MathF.Sqrt(r * r - q * q * q), 0.33333334f);
        var aa = -big;
        var e = aa == 0 ? 0 : q / aa;
        var roots = new List<float> { aa + e - bb / 3 };
        // Equal parts mean a double root, on whichever side of zero they lie.
        if (aa != 0 && e == aa)
            roots.Add(-aa - bb / 3);
        return roots;
    }
}
