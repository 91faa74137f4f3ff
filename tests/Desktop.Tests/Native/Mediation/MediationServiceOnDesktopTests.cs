/*
 * Takes one rewarded ad from start-up to close through the advertising service and the desktop
 * plugin behind it. The test method only hands RoundBody to Isolated.Run. RoundBody prepares
 * folders and settings, starts the service, then moves time and frames by hand, draining the
 * fixture between steps so that work on the plugin thread has finished before it is checked.
 * Handlers on the video module write each notice with the thread it came on into one list, and the
 * order and content of that list are the main check.
 */
using BrindleHollow.Desktop.Tests.Device;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Framework.Ads.Mediation;
using BrindleHollow.Framework.Ads.Mediation.Settings;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Native.Mediation;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Native.Mediation;

// The bridge, the settings and the modules' subscriptions last for the process, so each case runs over fresh assemblies.
public sealed class MediationServiceOnDesktopTests
{
    [Fact]
    public void The_game_service_starts_on_the_shipped_settings_with_the_players_ids_and_its_notices_keep_their_threads() =>
        Isolated.Run(typeof(MediationServiceOnDesktopTests), nameof(RoundBody));

    private static void RoundBody()
    {
        using var device = new DeviceFixture();
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        Application.DataFolder = device.Native.Folder;
        Directory.CreateDirectory(Path.Combine(device.Native.Folder, "settings"));
        // The player's file names only the module ids and is written before the body first touches
        // the settings. The banner values asserted below are absent from it, so they show that a
        // partial file leaves the other settings filled.
        File.WriteAllText(Path.Combine(device.Native.Folder, "settings", "ZkVostrelSettings.json"),
            """{"moduleInfos":[{"module":"RewardedVideo","moduleId":"secret-video-unit"},{"module":"Interstitial","moduleId":"secret-inter-unit"}]}""");
        // Only rewarded video gets an ad to serve, which is why the interstitial is still
        // unavailable after the same wait.
        device.Native.Plugin.Mediation.SetFill([AdKind.RewardedVideo]);
        Assert.Equal(VostrelBannerPosition.Bottom, ZkVostrelSettings.BannerSettings.position);
        Assert.Equal(320, ZkVostrelSettings.BannerSettings.customBannerSize.X);

        var service = new VostrelAdvertisingServiceImplementor(new VostrelAbTestKeysData());
        var seen = new List<string>();
        void Add(string text)
        {
            // Notices arrive on both the plugin thread and the main thread, so adding to the list
            // needs the lock.
            lock (seen)
                seen.Add($"{text} {(MainThread.IsCurrent ? "main" : "plugin")}");
        }
        var started = new List<InitializationStatus>();
        service.OnServiceInitialized += (_, status) => started.Add(status);
        var video = (IRewardedVideo)service.SupportedAdsModules[0];
        // The handlers are attached before Initialize so that the first request cannot be missed.
        video.OnAdRequested += (_, _, id) => Add("requested " + id);
        video.OnAdRespond += (_, _, _, result, _, id) => Add($"respond {result} {id}");
        video.OnAdShow += (_, _, result, _, _, _) => Add($"show {result}");
        video.OnImpressionDataReceive += (_, _, _, _, revenue) => Add($"impression {revenue}");
        video.OnAdHide += (_, _, result, _, _) => Add($"hide {result}");

        service.SetUserConsent(true);
        service.Initialize();
        DeviceFixture.Drain();
        Assert.Equal([InitializationStatus.Success], started);
        device.Loop.Run(1.2);
        DeviceFixture.Drain();
        device.Loop.Frames();
        Assert.True(video.IsVideoAvailable);
        Assert.False(((IInterstitial)service.SupportedAdsModules[1]).IsInterstitialAvailable);

        video.ShowVideo("SingleChestReward");
        device.Loop.Frames();
        DeviceFixture.Drain();
        var card = device.Native.Plugin.Mediation.Overlay.Card!;
        card.Layout();
        // Press and release are given a frame each, so the loop sees them as two steps. Closing
        // the card with this button is what yields the Skip result.
        GameLoop.Running.Input.PointerDown(1, card.Button.Area.Center);
        device.Loop.Frames();
        GameLoop.Running.Input.PointerUp(1);
        device.Loop.Frames();
        DeviceFixture.Drain();
        device.Loop.Frames();

        // The close reaches the main thread a frame after the plugin has begun to load the next ad.
        Assert.Equal(["requested secret-video-unit plugin", "respond Success secret-video-unit main", "show Success plugin", "impression 0 plugin",
            "requested secret-video-unit plugin", "hide Skip main"], seen);
        // Both ids contain the word secret, so this one search catches either of them in the log.
        Assert.DoesNotContain(device.Loop.Logged, e => e.Message.Contains("secret", StringComparison.Ordinal));
        Assert.Empty(device.Loop.Exceptions);
    }
}
