using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Device.Splash;

/// <summary>The on-screen size of the launch image for the manifest's scaling mode.</summary>
public static class SplashHelperUtility
{
    /// <summary>
    /// Mode 0 keeps the natural size and only shrinks an image larger than the screen, 1 fits it inside the screen,
    /// 2 fills the screen; any other mode fails.
    /// </summary>
    public static Vector2 CalculateSplashSize(Vector2 textureSize, int splashType)
    {
        var widthRatio = textureSize.X / GameLoop.Running.Screen.Width;
        var heightRatio = textureSize.Y / GameLoop.Running.Screen.Height;
        var ratio = splashType switch
        {
            0 => Math.Max(Math.Max(widthRatio, heightRatio), 1),
            1 => Math.Max(widthRatio, heightRatio),
            2 => Math.Min(widthRatio, heightRatio),
            _ => throw new NotImplementedException(string.Format(CultureInfo.InvariantCulture, "Splash type with value {0} not implemented!", splashType)),
        };
        return textureSize / ratio;
    }

    /// <summary>The ratio the other platform scales its launch image by: the image fills the screen.</summary>
    public static float FillRatio(Vector2 textureSize) => Math.Min(textureSize.X / GameLoop.Running.Screen.Width, textureSize.Y / GameLoop.Running.Screen.Height);
}
