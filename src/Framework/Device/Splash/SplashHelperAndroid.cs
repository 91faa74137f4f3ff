using System.Numerics;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Foundation.Storage;

namespace BrindleHollow.Framework.Device.Splash;

/// <summary>
/// The launch image read from the application's package, sized by the scaling mode the build recorded in the
/// manifest. The load is synchronous and runs once, while nothing else is on screen.
/// </summary>
public sealed class SplashHelperAndroid : ISplashHelper
{
    /// <summary>The launch image's file among the package's drawables.</summary>
    public const string SplashFileName = "launch_splash.png";

    /// <summary>The manifest entry of the launch image's scaling mode.</summary>
    public const string SplashScaleModeKey = "splash_scale_mode";

    public Vector2 SplashSize { get; private set; }

    /// <summary>The path of the launch image: the package's root, then its drawables.</summary>
    public static string SplashPath => PathUtils.RemoveLastPathComponent(Application.StreamingFolder) + "/res/drawable/" + SplashFileName;

    public Texture? LoadSplash()
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(SplashPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        DecodedImage image;
        try
        {
            image = ImageDecoder.Decode(data, SplashFileName);
        }
        catch (InvalidDataException)
        {
            return null;
        }
        var texture = new Texture(SplashFileName, image.Width, image.Height, image.Rgba) { Repeat = false };
        var mode = ZkAndroidJavaSingletone<Utilities>.CallStatic<int>(Utilities.METHOD_GET_META_DATA_INT, SplashScaleModeKey);
        SplashSize = SplashHelperUtility.CalculateSplashSize(new Vector2(texture.Width, texture.Height), mode);
        return texture;
    }

    /// <summary>The launch image stays loaded on this platform.</summary>
    public void UnloadSplash(Texture? texture)
    {
    }
}
