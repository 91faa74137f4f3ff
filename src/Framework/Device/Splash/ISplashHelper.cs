using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Splash;

/// <summary>The launch image, for the loader screen to show at the size the platform showed it.</summary>
public interface ISplashHelper
{
    /// <summary>Width and height in screen pixels; (0, 0) until a splash was loaded.</summary>
    Vector2 SplashSize { get; }

    /// <summary>The launch image, or none when it cannot be read.</summary>
    Texture? LoadSplash();

    void UnloadSplash(Texture? texture);
}
