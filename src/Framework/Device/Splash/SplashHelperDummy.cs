using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Splash;

/// <summary>A splash helper for platforms without a launch image: every member fails.</summary>
public sealed class SplashHelperDummy : ISplashHelper
{
    public Vector2 SplashSize => throw new NotImplementedException();

    public Texture? LoadSplash() => throw new NotImplementedException();

    public void UnloadSplash(Texture? texture) => throw new NotImplementedException();
}
