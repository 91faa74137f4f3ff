/*
 * Edits, converts and measures colours in an 8-bit and a float form. The two classes lean on each
 * other: 8-bit brightness, hue and saturation cast to the float colour and use its formulas, while
 * the float hex text casts down to 8 bits. Set and shift methods return a new colour, so callers
 * must use the result.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Extensions;

namespace BrindleHollow.Framework.Foundation.Maths;

/// <summary>Operations on 8-bit colours; the packed form is 0xAARRGGBB.</summary>
public static class Color32Extension
{
    public static Color32 RandomColor => new((byte)GameLoop.Running.Random.Range(0, 256), (byte)GameLoop.Running.Random.Range(0, 256), (byte)GameLoop.Running.Random.Range(0, 256), 255);

    public static Color32 Set(this Color32 c, byte r, byte g, byte b, byte a) => new(r, g, b, a);

    public static Color32 SetR(this Color32 c, byte r) => c with { R = r };

    public static Color32 SetG(this Color32 c, byte g) => c with { G = g };

    public static Color32 SetB(this Color32 c, byte b) => c with { B = b };

    public static Color32 SetA(this Color32 c, byte a) => c with { A = a };

    /// <summary>
    /// Each byte is widened to uint before its shift, so a high alpha never lands in an int's sign
    /// bit. R 255, G 128, B 0, A 255 gives 0xFFFF8000.
    /// </summary>
    public static uint ToUInt(this Color32 color) => (uint)color.A << 24 | (uint)color.R << 16 | (uint)color.G << 8 | color.B;

    /// <summary>
    /// Keeps the bit pattern, so an alpha of 128 or more comes out negative: opaque white is -1.
    /// </summary>
    public static int ToInt(this Color32 color) => unchecked((int)color.ToUInt());

    public static Color32 ToColor32(this uint color) => new((byte)(color >> 16), (byte)(color >> 8), (byte)color, (byte)(color >> 24));

    public static Color32 ToColor32(this int color) => unchecked((uint)color).ToColor32();

    public static float GetBrightness(this Color32 color) => ((Color)color).GetBrightness();

    public static float GetHue(this Color32 color) => ((Color)color).GetHue();

    public static float GetSaturation(this Color32 color) => ((Color)color).GetSaturation();

    /// <summary>
    /// The sums are ints, so they can pass 255 before the clamp: 250 + 10 is cut to 255 instead of
    /// wrapping to 4. Alpha is left alone.
    /// </summary>
    public static Color32 Shift(this Color32 c, byte shift) => new(
        (byte)(c.R + shift).Clamp(0, 255),
        (byte)(c.G + shift).Clamp(0, 255),
        (byte)(c.B + shift).Clamp(0, 255),
        c.A);

    /// <summary>
    /// Alpha comes last here, unlike in the packed form: opaque red is "#FF0000FF", but ToUInt
    /// gives 0xFFFF0000.
    /// </summary>
    public static string ToHex(this Color32 c) => string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}{3:X2}", c.R, c.G, c.B, c.A);
}

/// <summary>Operations on float colours.</summary>
public static class ColorExtension
{
    public static Color RandomColor => new(GameLoop.Running.Random.Value, GameLoop.Running.Random.Value, GameLoop.Running.Random.Value, 1);

    public static Color Set(this Color c, float r, float g, float b, float a) => new(r, g, b, a);

    public static Color SetR(this Color c, float r) => c with { R = r };

    public static Color SetG(this Color c, float g) => c with { G = g };

    public static Color SetB(this Color c, float b) => c with { B = b };

    public static Color SetA(this Color c, float a) => c with { A = a };

    /// <summary>
    /// The mean of the largest and smallest channels; the middle one has no effect.
    /// </summary>
    public static float GetBrightness(this Color color) =>
        (MathF.Max(color.R, MathF.Max(color.G, color.B)) + MathF.Min(color.R, MathF.Min(color.G, color.B))) / 2;

    public static float GetSaturation(this Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        // Greys leave here, which also keeps black and white from dividing zero by zero below.
        if (Approximately(max, min))
            return 0;
        // The divisor depends on which side of half brightness the colour lies. For (1, 0.5, 0.5)
        // brightness is 0.75, so the result is 0.5 / (2 - 1.5) = 1.
        return (max + min) / 2 <= 0.5f ? (max - min) / (max + min) : (max - min) / (2 - max - min);
    }

    /// <summary>The hue in degrees, 0 to 360; 0 for a grey.</summary>
    public static float GetHue(this Color color)
    {
        if (Approximately(color.R, color.G) && Approximately(color.G, color.B))
            return 0;
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var d = max - MathF.Min(color.R, MathF.Min(color.G, color.B));
        float h;
        // The largest channel picks the sector, counted in steps of 60 degrees from red at 0,
        // green at 2 and blue at 4.
        if (Approximately(color.R, max))
            h = (color.G - color.B) / d;
        else if (Approximately(color.G, max))
            h = (color.B - color.R) / d + 2;
        else if (Approximately(color.B, max))
            h = (color.R - color.G) / d + 4;
        else
            h = 0;
        h *= 60;
        // Red with more blue than green falls below zero: (1, 0, 0.5) gives -30, which becomes
        // 330.
        return h < 0 ? h + 360 : h;
    }

    public static Color Shift(this Color c, float shift) => new(
        (c.R + shift).Clamp(0f, 1f),
        (c.G + shift).Clamp(0f, 1f),
        (c.B + shift).Clamp(0f, 1f),
        c.A);

    public static string ToHex(this Color c) => ((Color32)c).ToHex();

    /// <summary>Equal within a small tolerance relative to the larger magnitude.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8);
}
