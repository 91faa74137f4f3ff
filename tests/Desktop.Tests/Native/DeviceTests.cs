/*
 * Covers the device services of the native plugin: network reachability, manifest values, the
 * advertising id, opening links and haptics. Some are reached by name through NativeBridge, others
 * through the Platform entry points, and both must agree with the state held by the fixture's
 * plugin. Answers come on different threads, so the tests drain the plugin thread for native
 * callbacks and run frames for answers due on the main thread.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Native;
using BrindleHollow.Native.Device;

namespace BrindleHollow.Desktop.Tests.Native;

[Collection(SharedEngineState.Name)]
public sealed class DeviceTests
{
    private const string Reachability = "com.zklibset.ZkNetworkReachability.ZkNetworkReachability";

    [Theory]
    [InlineData(NetworkSetting.Wifi, 2)]
    [InlineData(NetworkSetting.Mobile, 1)]
    [InlineData(NetworkSetting.Offline, 0)]
    public void Both_reachability_sources_follow_the_network_setting(NetworkSetting setting, int status)
    {
        using var native = new NativeFixture(setting);
        Assert.Equal(status, NativeBridge.CallStatic<int>(Reachability, "ZkNetworkReachabilityNetworkStatus"));
        Assert.Equal(status, (int)InternetReachability.Current);
    }

    [Fact]
    public void Automatic_reachability_reads_the_machines_interfaces_and_changes_reach_the_callback_on_the_plugin_thread()
    {
        using var native = new NativeFixture(NetworkSetting.Auto);
        // The result depends on the machine running the test, so it is compared with a direct
        // reading of the interfaces instead of a fixed number.
        Assert.Equal((int)NetworkMonitorFromInterfaces(), NativeBridge.CallStatic<int>(Reachability, "ZkNetworkReachabilityNetworkStatus"));

        var changes = new RecordingCallback();
        NativeBridge.CallStatic(Reachability, "ZkNetworkReachabilityInit", changes);
        InternetReachability.Set(Engine.Interop.Reachability.ViaCarrierData);
        // Setting the same value again must not send a notice: three calls lead to just the two
        // changes 1 and 0.
        InternetReachability.Set(Engine.Interop.Reachability.ViaCarrierData);
        InternetReachability.Set(Engine.Interop.Reachability.NotReachable);
        NativeFixture.DrainPluginThread();
        Assert.Equal([1, 0], changes.Calls.Select(c => c.Values.Int(0)));
        Assert.All(changes.Calls, c => Assert.True(c.OnPluginThread));
        // Once a value has been set, the query follows it and no longer the machine's interfaces.
        Assert.Equal(0, NativeBridge.CallStatic<int>(Reachability, "ZkNetworkReachabilityNetworkStatus"));
    }

    private static Reachability NetworkMonitorFromInterfaces() => BrindleHollow.Native.Network.NetworkMonitor.FromInterfaces();

    [Fact]
    public void The_manifest_gives_the_splash_mode_and_zero_for_an_unknown_key()
    {
        using var native = new NativeFixture();
        const string Utilities = "com.zklibset.Utilities.Utilities";
        Assert.Equal(2, NativeBridge.CallStatic<int>(Utilities, "UtilitiesGetMetaDataInt", UtilitiesClass.SplashScaleModeKey));
        Assert.Equal(0, NativeBridge.CallStatic<int>(Utilities, "UtilitiesGetMetaDataInt", "no.such.key"));
    }

    [Fact]
    public void The_advertising_id_answers_every_request_on_the_main_thread_and_belongs_to_the_install()
    {
        string first;
        // The fixture is gone before the last two checks, so the id can be found again from the
        // install id alone.
        using (var native = new NativeFixture(installId: "install-a"))
        {
            var answers = new List<(string Id, bool Tracking, string? Error, bool OnMain)>();
            for (var i = 0; i < 3; i++)
                Platform.AdvertisingId.Request((id, tracking, error) => answers.Add((id, tracking, error, MainThread.IsCurrent)));
            // No answer may come inside Request itself; all three wait for the next frame, which
            // delivers them on the main thread.
            Assert.Empty(answers);
            native.Loop.Frames();
            Assert.Equal(3, answers.Count);
            Assert.All(answers, a => Assert.True(a.OnMain && a.Tracking && a.Error == null));
            Assert.Single(answers.Select(a => a.Id).Distinct());
            first = answers[0].Id;
            Assert.True(Guid.TryParse(first, out _));
            Assert.DoesNotContain("install-a", first);
        }
        Assert.Equal(first, new AdvertisingIdSource("install-a").Identifier);
        Assert.NotEqual(first, new AdvertisingIdSource("install-b").Identifier);
    }

    /// <summary>
    /// A null argument means that the address is refused. "$assets" is replaced inside the test,
    /// because the fixture's folder is not known when the attributes are compiled.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy?lang=en", "https://example.org/privacy?lang=en")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    [InlineData("docs/terms.html", "$assets/docs/terms.html")]
    [InlineData("file://$assets/docs/terms.html", "$assets/docs/terms.html")]
    [InlineData("docs/../../outside.html", null)]
    [InlineData("/etc/passwd", null)]
    [InlineData("docs/missing.html", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.org/file", null)]
    [InlineData("https://example.org/x; rm -rf ~", "https://example.org/x;%20rm%20-rf%20~")]
    public void Only_web_pages_and_shipped_documents_open_with_the_address_as_one_argument(string address, string? argument)
    {
        using var native = new NativeFixture();
        Directory.CreateDirectory(Path.Combine(native.Assets, "docs"));
        File.WriteAllText(Path.Combine(native.Assets, "docs", "terms.html"), "<p>terms</p>");
        // Written outside the assets folder, for the row that climbs out of docs with "../..".
        File.WriteAllText(Path.Combine(native.Folder, "outside.html"), "<p>outside</p>");
        var opener = new SystemOpener(native.Loop.Loop, native.Plugin.Overlay, native.Assets, info =>
        {
            native.Started.Add(info);
            return true;
        });

        // Target only works out the address and starts nothing. Spaces are percent-encoded, so "x;
        // rm -rf ~" stays one address instead of splitting into words.
        var target = opener.Target(address.Replace("$assets", native.Assets, StringComparison.Ordinal));

        Assert.Equal(argument?.Replace("$assets", native.Assets, StringComparison.Ordinal), target);
    }

    [Fact]
    public void Opening_hands_one_argument_to_the_opener_without_a_shell_and_every_open_ends_with_focus_gained()
    {
        using var native = new NativeFixture();
        var focus = new List<bool>();
        native.Loop.Loop.FocusChanged += focus.Add;

        Platform.Opener.Open("https://example.org/privacy");
        native.Loop.Frames();
        // False then true: the game loses focus when a page opens and gets it back by the next
        // frame.
        Assert.Equal([false, true], focus);
        var started = Assert.Single(native.Started);
        Assert.Equal("opener", started.FileName);
        Assert.False(started.UseShellExecute);
        // The address is a separate entry of ArgumentList and no shell is used, so nothing in it
        // is read as a command.
        Assert.Equal(["https://example.org/privacy"], started.ArgumentList);

        Platform.Opener.Open("market://details?id=com.example.game");
        Platform.Opener.Open("javascript:alert(1)");
        native.Loop.Frames();
        // Three opens give three pairs of lost and gained focus, even though the store link and
        // the script address start no program. Code that waits for focus to return is thus never
        // left hanging.
        Assert.Equal([false, true, false, true, false, true], focus);
        Assert.Single(native.Started);
        Assert.Equal(SystemOpener.StoreToast, native.Plugin.Overlay.Toast?.Text);
    }

    [Fact]
    public void Haptics_are_kept_as_calls_at_the_loops_time_whichever_thread_plays_them()
    {
        using var native = new NativeFixture();
        Platform.Haptics.Initialize();
        Platform.Haptics.Play(HapticPreset.Success, false);
        var other = new Thread(() => Platform.Haptics.Play(HapticPreset.LightImpact, true));
        other.Start();
        // Joining fixes the order, so the second call is recorded after the first.
        other.Join();
        Assert.True(native.Plugin.Haptics.IsInitialized);
        Assert.Equal([(HapticPreset.Success, false), (HapticPreset.LightImpact, true)], native.Plugin.Haptics.Calls.Select(c => (c.Preset, c.FallBackToVibration)));
        // The time is the loop's own clock, not the system's. No frame runs in between, so both
        // calls carry the same moment.
        var now = native.Loop.Clock.GetLocalNow().DateTime;
        Assert.All(native.Plugin.Haptics.Calls, c => Assert.Equal(now, c.Time));
    }
}
