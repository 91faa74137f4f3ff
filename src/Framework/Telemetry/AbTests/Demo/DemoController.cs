using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Logging;

namespace BrindleHollow.Framework.Telemetry.AbTests.Demo;

/// <summary>A scene component that starts the service's own instance on one example record and logs what it received.</summary>
public sealed class DemoController : Component
{
    private readonly GameTestData data = new();

    protected override void OnCreated()
    {
        var settings = new AbTestServiceSettings { ProjectName = "test", eventLogger = new AnalyticsService() };
        settings.testsData.Clear();
        settings.TestData = [data];
        AbTestService.Instance.Initialize(settings, OnLaunchGame);
    }

    private void OnLaunchGame() => CustomDebug.Log(data.ToString());
}
