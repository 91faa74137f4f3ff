/*
 * Checks how the plugin decides whether the player is in the EEA, and when it has to ask. Install
 * registers a lookup with a chosen setting and system region, and Request and Ask then reach it by
 * class name through the bridge. A forced setting wins, then the system's region, then an answer
 * stored in the player's folder; only when all are missing does a popup ask. Results reach
 * callbacks on the plugin thread, so the tests drain it before reading them.
 */
using System.Globalization;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Region;

namespace BrindleHollow.Desktop.Tests.Native.Region;

[Collection(SharedEngineState.Name)]
public sealed class RegionLookupTests : IDisposable
{
    private static readonly string ClassName = NativeBridge.ClassNameOf(EeaLocationClass.Word);

    // Offline throughout: the lookup never needs the network.
    private readonly NativeFixture native = new(NetworkSetting.Offline);

    public void Dispose() => native.Dispose();

    /// <summary>
    /// The fixture has already registered a lookup under this name, so registering again puts this
    /// one in its place. Using the same folder is what lets a second Install find an earlier
    /// answer.
    /// </summary>
    private EeaLocationClass Install(RegionSetting setting, string? systemRegion)
    {
        var region = new EeaLocationClass(setting, systemRegion, native.Plugin.Overlay, native.Folder);
        NativeBridge.Register(region);
        return region;
    }

    private static RecordingCallback Request()
    {
        var callback = new RecordingCallback();
        NativeBridge.CallStatic(ClassName, "ZkEEALocationManagerRequestLocation", "pub-0000000000000000", 2f, callback);
        return callback;
    }

    private static bool Ask(string method) => NativeBridge.CallStatic<bool>(ClassName, method);

    /// <summary>
    /// The words are written out because a formatted C# bool gives "True", which is not valid JSON.
    /// </summary>
    private void WriteAnswer(bool inEea) =>
        File.WriteAllText(Path.Combine(native.Folder, EeaLocationClass.AnswerFileName), $"{{\"InEea\": {(inEea ? "true" : "false")}}}");

    /// <summary>
    /// The rows fix the precedence: Eea beats "US" and Other beats "DE"; with Auto, "US" beats a
    /// stored true, and the stored false counts only when the region is null. "NO" is inside
    /// although Norway is not in the EU, and "GB" is outside.
    /// </summary>
    [Theory]
    [InlineData(RegionSetting.Eea, "US", null, true)]
    [InlineData(RegionSetting.Other, "DE", null, false)]
    [InlineData(RegionSetting.Auto, "AT", null, true)]
    [InlineData(RegionSetting.Auto, "NO", null, true)]
    [InlineData(RegionSetting.Auto, "GB", null, false)]
    [InlineData(RegionSetting.Auto, "US", true, false)]
    [InlineData(RegionSetting.Auto, null, false, false)]
    public void A_known_region_answers_every_request_at_once_without_asking(RegionSetting setting, string? systemRegion, bool? stored, bool inEea)
    {
        if (stored is { } answer)
            WriteAnswer(answer);
        Install(setting, systemRegion);
        Assert.False(Ask("ZkEEALocationManagerIsLocationReceived"));
        // Until a request has been answered the region counts as inside, even in rows that end in
        // false, so callers start from the stricter case.
        Assert.True(Ask("ZkEEALocationManagerIsLocationInEEAOrUknown"));

        var first = Request();
        var second = Request();
        NativeFixture.DrainPluginThread();
        native.Loop.Frames();

        foreach (var callback in new[] { first, second })
        {
            var call = Assert.Single(callback.Calls);
            Assert.True(call.OnPluginThread);
            Assert.Equal(inEea, call.Values.Bool(0));
        }
        Assert.Empty(native.Plugin.Overlay.Popups);
        Assert.True(Ask("ZkEEALocationManagerIsLocationReceived"));
        Assert.Equal(inEea, Ask("ZkEEALocationManagerIsLocationInEEAOrUknown"));
    }

    [Fact]
    public void An_unknown_region_is_asked_once_and_the_answer_kept_for_later_runs()
    {
        Assert.True(NativeBridge.IsRegistered(ClassName));
        Install(RegionSetting.Auto, null);
        // Two requests made before a frame runs must share one popup, and both must wait for its
        // answer.
        var first = Request();
        var second = Request();
        native.Loop.Frames();

        var popup = Assert.Single(native.Plugin.Overlay.Popups);
        Assert.Equal((EeaLocationClass.QuestionTitle, EeaLocationClass.QuestionMessage, false), (popup.Request.Title, popup.Request.Message, popup.Request.IsCancelable));
        Assert.Equal(["Yes", "No"], popup.Request.Buttons.Select(b => b.Label));
        NativeFixture.DrainPluginThread();
        Assert.Empty(first.Calls);

        // Layout gives the buttons their areas, so it has to come before the pointer is aimed.
        // Index 1 is "No", which is why both callbacks receive false.
        popup.Layout();
        GameLoop.Running.Input.PointerDown(1, popup.Buttons[1].Area.Center);
        native.Loop.Frames();
        GameLoop.Running.Input.PointerUp(1);
        native.Loop.Frames();
        NativeFixture.DrainPluginThread();

        Assert.Empty(native.Plugin.Overlay.Popups);
        Assert.All(new[] { first, second }, c => Assert.False(Assert.Single(c.Calls).Values.Bool(0)));

        // The next run finds the answer.
        Assert.True(File.Exists(Path.Combine(native.Folder, EeaLocationClass.AnswerFileName)));
        // A fresh lookup with nothing in memory stands for the next run; only the file can tell it
        // the answer.
        Install(RegionSetting.Auto, null);
        var later = Request();
        NativeFixture.DrainPluginThread();
        native.Loop.Frames();
        Assert.False(Assert.Single(later.Calls).Values.Bool(0));
        Assert.Empty(native.Plugin.Overlay.Popups);
    }

    /// <summary>
    /// The region part decides, not the language: "de-AT" gives AT. A culture without a region,
    /// such as "en" or the invariant one, gives null, which Auto treats as unknown.
    /// </summary>
    [Theory]
    [InlineData("de-AT", "AT")]
    [InlineData("fr-BE", "BE")]
    [InlineData("en-US", "US")]
    [InlineData("en", null)]
    [InlineData("", null)]
    public void The_systems_region_comes_from_its_regional_format(string culture, string? region) =>
        Assert.Equal(region, SystemRegion.Of(culture.Length == 0 ? CultureInfo.InvariantCulture : new CultureInfo(culture)));
}
