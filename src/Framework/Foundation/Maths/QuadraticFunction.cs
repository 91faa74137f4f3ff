namespace BrindleHollow.Framework.Foundation.Maths;

/// <summary>The roots of a quartic polynomial with leading coefficient 1.</summary>
public static class QuadraticFunction
{
    /// <summary>
    /// Four values for x⁴ + b·x³ + c·x² + d·x + e = 0 (<paramref name="a"/> is not read); not-a-number stands for a
    /// complex root.
    /// </summary>
    public static float[] Solutions(float a, float b, float c, float d, float e)
    {
        var q = b * b * b / 8 - b * c / 2 + d;
        if (q == 0)
        {
            // With x = y - b/4 the quartic becomes y⁴ + p·y² + r = 0, a quadratic in y².
            var p = c - 3 * b * b / 8;
            var s = e - b * d / 4 + b * b * c / 16 - 3 * b * b * b * b / 256;
            var root = MathF.Sqrt(p * p - 4 * s);
            var shift = b / 4;
            var outer = MathF.Sqrt((-p + root) / 2);
            var inner = MathF.Sqrt((-p - root) / 2);
            return [outer - shift, -outer - shift, inner - shift, -inner - shift];
        }
        var y = CubicFunction.Solutions(1, -c, b * d - 4 * e, -(b * b * e - 4 * c * e + d * d))[0];
        var w = b * b / 4 - c + y;
        var rr = MathF.Sqrt(w);
        var k = b * b / 2 - c - y;
        var d1 = MathF.Sqrt(k - 2 * q / rr);
        var d2 = MathF.Sqrt(k + 2 * q / rr);
        return [(-b / 2 + rr + d1) / 2, (-b / 2 + rr - d1) / 2, (-b / 2 - rr + d2) / 2, (-b / 2 - rr - d2) / 2];
    }
}
