using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Simulator;
using BrindleHollow.Native;
using BrindleHollow.Native.Mediation;

namespace BrindleHollow.Demos.Ads;

/// <summary>The mediation SDK's test panel over the desktop's SDK, every kind of ad filling; its notices go to the log.</summary>
internal static class TestVostrelScene
{
    public const string Name = "TestVostrel";

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene, new VerticalGradient(Color.FromHex("#5B7FB8"), Color.FromHex("#2E3A5C")));
        NativePlugin.Current?.Mediation.SetFill([AdKind.RewardedVideo, AdKind.Interstitial, AdKind.Banner]);
        scene.Create("Test Vostrel").Add<TestVostrel>();
    }
}
