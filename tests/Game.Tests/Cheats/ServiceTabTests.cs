/*
 * Checks that the cheat tab's rewarded video callback sends its analytics event for a successful
 * result alone. The test runs RewardBody through Isolated, where a recorder takes the place of the
 * analytics service and collects event names in order.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Tests.Harness;
using FacadeServices = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Cheats;

// The reward event goes through the process's analytics manager, so the case runs over fresh assemblies.
public sealed class ServiceTabTests
{
    [Fact]
    public void The_debug_video_reports_a_reward_only_when_it_was_watched() =>
        Isolated.Run(typeof(ServiceTabTests), nameof(RewardBody));

    private static void RewardBody()
    {
        var recorder = new Recorder();
        FacadeServices.CreateServiceSingleton<IAnalyticsManager, Recorder>(recorder);
        foreach (var result in new[] { AdActionResultType.Skip, AdActionResultType.NotAvailable, AdActionResultType.Error, AdActionResultType.Success })
            ServiceTab.OnRewardedVideo(result);
        // Four results go in and one name comes out, so comparing the whole list also catches an
        // event sent for Skip, NotAvailable or Error.
        Assert.Equal(["af_vostrel_video_reward"], recorder.Events);
    }

    private sealed class Recorder : IAnalyticsManager
    {
        public List<string> Events { get; } = [];

        public void SendEvent(string eventName, Dictionary<string, string>? parameters) => Events.Add(eventName);

        public void SendEvent(Type type, string eventName, Dictionary<string, string>? parameters) => Events.Add(eventName);
    }
}
