using BrindleHollow.Engine.Animation;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.DevMenu.Legacy;

/// <summary>Turns colour gradients into textures for showing them in the menu.</summary>
public static class ShaderUtils
{
    /// <summary>
    /// A <paramref name="width"/> by <paramref name="height"/> texture whose column i holds the gradient at
    /// i / width, clamped at its edges and sampled bilinearly.
    /// </summary>
    public static Texture GenerateTextureFromGradient(Gradient gradient, int width, int height)
    {
        var pixels = new byte[width * height * 4];
        for (var x = 0; x < width; x++)
        {
            Color32 c = gradient.Evaluate((float)x / width);
            for (var y = 0; y < height; y++)
            {
                var at = (y * width + x) * 4;
                pixels[at] = c.R;
                pixels[at + 1] = c.G;
                pixels[at + 2] = c.B;
                pixels[at + 3] = c.A;
            }
        }
        return new Texture("Gradient", width, height, pixels) { Filter = TextureFilter.Bilinear, Repeat = false };
    }
}
