using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Splash;

/// <summary>The splash facade the loader screen holds; it makes the platform's implementation on first use.</summary>
public sealed class SplashHelper : ISplashHelper
{
    private ISplashHelper? implementor;

    private ISplashHelper Implementor => implementor ??= new SplashHelperAndroid();

    public Vector2 SplashSize => Implementor.SplashSize;

    public Texture? LoadSplash() => Implementor.LoadSplash();

    public void UnloadSplash(Texture? texture) => Implementor.UnloadSplash(texture);
}
