namespace BrindleHollow.Engine.Graphics;

/// <summary>Textures the renderer makes for itself: plain white for untextured triangles, and a soft round shadow.</summary>
public static class BuiltInTextures
{
    /// <summary>One white pixel; what triangles without a texture sample.</summary>
    public static Texture White { get; } = new("White", 1, 1, [255, 255, 255, 255]);

    /// <summary>A dark disc whose edge fades smoothly to nothing, drawn under objects as their contact shadow.</summary>
    public static Texture SoftDisc { get; } = MakeSoftDisc(64);

    private static Texture MakeSoftDisc(int size)
    {
        var pixels = new byte[size * size * 4];
        var half = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f - half) / half;
                var dy = (y + 0.5f - half) / half;
                var r = MathF.Sqrt(dx * dx + dy * dy);
                // Full in the middle third, then a smooth fall to the rim, so that it reads as blurred.
                var t = Math.Clamp((1f - r) / 0.65f, 0f, 1f);
                var alpha = t * t * (3 - 2 * t);
                var i = (y * size + x) * 4;
                pixels[i + 3] = (byte)MathF.Round(alpha * 255);
            }
        }
        return new Texture("SoftDisc", size, size, pixels) { Filter = TextureFilter.Bilinear };
    }
}
