using BrindleHollow.Demos.Common;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Telemetry.Attribution;

namespace BrindleHollow.Demos.Ads;

/// <summary>The attribution service's test panel: its ids, a start, a test event and a test purchase.</summary>
internal static class TestOrvessaScene
{
    public const string Name = "TestOrvessa";

    public static void Build(Scene scene)
    {
        DemoUi.SkyCamera(scene, new VerticalGradient(Color.FromHex("#5B7FB8"), Color.FromHex("#2E3A5C")));
        scene.Create("Test Orvessa").Add<TestOrvessa>();
    }
}
