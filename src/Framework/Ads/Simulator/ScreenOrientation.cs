using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>
/// The orientation of the device that the simulator imitates. A desktop window is never turned over, so unless
/// one is set it follows the window's shape: portrait when it is at least as tall as it is wide, else landscape left.
/// </summary>
public static class ScreenOrientation
{
    private static DeviceOrientation? chosen;

    public static DeviceOrientation Current
    {
        get => chosen ?? (GameLoop.Running.Screen.Height >= GameLoop.Running.Screen.Width ? DeviceOrientation.Portrait : DeviceOrientation.LandscapeLeft);
        set => chosen = value;
    }

    /// <summary>Goes back to following the window's shape.</summary>
    public static void FollowWindow() => chosen = null;
}
