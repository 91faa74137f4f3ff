/*
 * Calls the native activity class through NativeBridge by its string name and checks what comes of
 * it: visibility notices, toasts, popups and the fixed answers of the store queries. Calls that
 * put something on screen take effect when the loop runs a frame, and callbacks arrive on a
 * separate plugin thread. The tests therefore call, run frames, drain the plugin thread, and only
 * then look at the overlay, the input claimant or the recorded calls.
 */
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Native.Overlay;

namespace BrindleHollow.Desktop.Tests.Native;

/// <summary>
/// The tests work on process-wide state such as GameLoop.Running and the NativeBridge
/// registrations. Sharing one xUnit collection keeps these classes from running in parallel with
/// each other and changing that state under a running test.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class ActivityTests : IDisposable
{
    private const string Activity = "com.zklibset.ZkActivity.ZkActivity";
    private const string LongText =
        "We keep your progress, your town and your settings on this computer only. Nothing you do in the game leaves " +
        "it unless you agree. You can change your mind at any time in the settings, and you can ask us to remove " +
        "everything that we hold about you. Read the whole policy for the details of each of these points.";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one gets its own
    /// fixture. Field initialisers run before the constructor body, which is why the constructor
    /// can already resize the running loop's screen.
    /// </summary>
    private readonly NativeFixture native = new();

    public ActivityTests() => GameLoop.Running.Screen.Resize(540, 960, 1);

    public void Dispose() => native.Dispose();

    [Fact]
    public void Minimizing_and_restoring_are_the_visibility_notices_and_focus_alone_is_neither()
    {
        var order = new List<string>();
        // Only ever and-ed with the current check, so a single notice on a wrong thread leaves it
        // false to the end.
        var onPluginThread = true;
        native.Loop.Loop.FocusChanged += focused =>
        {
            // The focus handler and the visibility callback write to the same list from different
            // threads, hence the lock in both.
            lock (order)
                order.Add(focused ? "focus" : "no focus");
        };
        var visibility = new NativeCallback(values =>
        {
            lock (order)
            {
                order.Add(values.Bool(0) ? "visible" : "not visible");
                onPluginThread &= PluginThread.IsCurrent;
            }
        });
        NativeBridge.CallStatic(Activity, "ZkActivitySetCallbackChangeVisibleState", NativeValue.Of(visibility));

        native.Loop.Loop.NotifyFocus(false);
        native.Loop.Loop.NotifyFocus(true);
        // Draining first gives a wrongly sent visibility notice time to land in the list, so its
        // absence means something.
        NativeFixture.DrainPluginThread();
        Assert.Equal(["no focus", "focus"], order);

        // The host takes focus before it pauses, so the game's work on losing focus is done before the notice.
        native.Loop.Loop.NotifyFocus(false);
        native.Loop.Loop.NotifyPaused(true);
        // Drained between pausing and resuming, so "not visible" is in the list before the next
        // notice can be sent.
        NativeFixture.DrainPluginThread();
        native.Loop.Loop.NotifyPaused(false);
        NativeFixture.DrainPluginThread();
        Assert.Equal(["no focus", "focus", "no focus", "not visible", "visible"], order);
        Assert.True(onPluginThread);
    }

    [Fact]
    public void A_toast_shows_from_another_thread_on_the_next_frame_and_leaves_after_two_seconds()
    {
        var call = new Thread(() => NativeBridge.CallStatic(Activity, "ZkActivityShowToast", "Press Back to exit"));
        call.Start();
        // The test thread is blocked here and runs no frame, so the call has to return without
        // waiting for the main loop.
        call.Join();
        native.Loop.Frames();

        var toast = native.Plugin.Overlay.Toast;
        Assert.NotNull(toast);
        Assert.Equal("Press Back to exit", toast.Text);
        // The two runs bracket the two seconds: the toast still stands after 1.9 and is gone after
        // 1.9 + 0.2 = 2.1.
        native.Loop.Run(1.9);
        Assert.NotNull(native.Plugin.Overlay.Toast);
        native.Loop.Run(0.2);
        Assert.Null(native.Plugin.Overlay.Toast);
    }

    [Fact]
    public void Three_buttons_with_long_text_fit_the_screen_and_a_tap_calls_its_own_button_on_the_plugin_thread()
    {
        var positive = new RecordingCallback();
        var negative = new RecordingCallback();
        var neutral = new RecordingCallback();
        // Labels and callbacks pair up by position: "Agree" with positive, "Not now" with
        // negative, "Read the policy" with neutral.
        NativeBridge.CallStatic(Activity, "ZkActivityShowPopup", "Your privacy", LongText, false,
            new string?[] { "Agree", "Not now", "Read the policy" }, positive, negative, neutral, true);
        native.Loop.Frames();

        var popup = Assert.Single(native.Plugin.Overlay.Popups);
        Assert.Same(native.Plugin.Overlay, GameLoop.Running.Input.Claimant);
        popup.Layout();
        Assert.True(popup.Panel.X >= 0 && popup.Panel.Y >= 0 && popup.Panel.XMax <= GameLoop.Running.Screen.Width && popup.Panel.YMax <= GameLoop.Running.Screen.Height);
        Assert.True(popup.Message.Box.Height > 4 * OverlayTheme.MessageSize, "the message wraps onto many lines");
        var areas = popup.Buttons.Select(b => b.Area).ToList();
        Assert.Equal(3, areas.Count);
        Assert.All(areas, a => Assert.True(popup.Panel.Contains(a.Min) && popup.Panel.Contains(a.Max)));
        // Compares each pair once: 0 with 1, 0 with 2, then 1 with 2.
        for (var i = 0; i < 3; i++)
        {
            for (var j = i + 1; j < 3; j++)
                Assert.False(areas[i].Overlaps(areas[j]), $"buttons {i} and {j} overlap");
        }
        // Y grows upwards here, so the message's lower edge must lie at or over the highest button
        // top.
        Assert.True(popup.Message.Box.Y >= areas.Max(a => a.YMax), "the message stands above the buttons");

        // Index 1 is "Not now", so negative is the one callback expected to run, once and with no
        // arguments.
        Tap(areas[1].Center);
        NativeFixture.DrainPluginThread();
        Assert.Empty(native.Plugin.Overlay.Popups);
        // The overlay's claim on input is checked after one more frame, once the popup has left
        // the list.
        native.Loop.Frames();
        Assert.Null(GameLoop.Running.Input.Claimant);
        Assert.Single(negative.Calls);
        Assert.True(negative.Calls[0].OnPluginThread);
        Assert.Equal(0, negative.Calls[0].Values.Count);
        Assert.Empty(positive.Calls);
        Assert.Empty(neutral.Calls);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Only_a_cancelable_popup_closes_by_the_back_key_or_a_tap_beside_it(bool cancelable, int left)
    {
        var ok = new RecordingCallback();
        NativeBridge.CallStatic(Activity, "ZkActivityShowPopup", "Title", "Message", cancelable,
            new string?[] { "OK", null, null }, ok, NativeValue.None, NativeValue.None, false);
        native.Loop.Frames();

        GameLoop.Running.Input.KeyDown(Key.Escape);
        native.Loop.Frames();
        GameLoop.Running.Input.KeyUp(Key.Escape);
        native.Loop.Frames();
        Tap(new Vector2(5, 5));

        Assert.Equal(left, native.Plugin.Overlay.Popups.Count);
        // Dismissing a popup does not count as an answer: even when it closes, the OK callback
        // stays silent.
        NativeFixture.DrainPluginThread();
        Assert.Empty(ok.Calls);
    }

    [Fact]
    public void A_popup_without_buttons_takes_no_taps_and_the_newest_popup_is_on_top()
    {
        // Passing None in place of the label array gives a popup with no buttons, which stays up
        // until something else removes it.
        NativeBridge.CallStatic(Activity, "ZkActivityShowPopup", "", "Please wait", false,
            NativeValue.None, NativeValue.None, NativeValue.None, NativeValue.None, false);
        var second = new RecordingCallback();
        // A null label makes no button but keeps its place in the pairing. "Close" is therefore
        // Buttons[0] on screen, yet it still runs the second callback.
        NativeBridge.CallStatic(Activity, "ZkActivityShowPopup", "Second", "On top", false,
            new string?[] { null, "Close", null }, NativeValue.None, second, NativeValue.None, false);
        native.Loop.Frames();

        var popups = native.Plugin.Overlay.Popups;
        // The list runs from oldest to newest, so the popup on top is the last one.
        Assert.Equal(["Please wait", "On top"], popups.Select(p => p.Request.Message));
        Assert.Empty(popups[0].Buttons);
        popups[1].Layout();
        Tap(popups[1].Buttons[0].Area.Center);
        NativeFixture.DrainPluginThread();
        Assert.Single(second.Calls);
        Assert.Equal("Please wait", Assert.Single(native.Plugin.Overlay.Popups).Request.Message);
    }

    [Fact]
    public void A_popup_draws_its_shapes_and_text_in_screen_space_above_every_layer()
    {
        NativeBridge.CallStatic(Activity, "ZkActivityShowPopup", "Title", LongText, true,
            new string?[] { "Yes", "No", "Later" }, NativeValue.None, NativeValue.None, NativeValue.None, true);
        NativeBridge.CallStatic(Activity, "ZkActivityShowToast", "Saved");
        native.Loop.Frames(20);

        var overlay = native.Plugin.Overlay;
        Assert.True(overlay.IsScreenSpace && overlay.IsVisible);
        Assert.Contains(overlay, GameLoop.Running.Drawables.Drawables);
        // The layer is registered only now, after the overlay exists, and must still not sort
        // above it.
        Assert.True(overlay.SortingLayer >= SortingLayers.Register("AnythingLater"));
        var context = new CountingContext();
        overlay.Draw(context);
        Assert.True(context.Shapes > 100);
        Assert.True(context.Glyphs > 100, "title, message, labels and toast are drawn as glyphs");
    }

    [Fact]
    public void The_store_and_update_queries_answer_that_there_is_none_and_a_wrong_label_array_is_refused()
    {
        Assert.False(NativeBridge.CallStatic<bool>(Activity, "ZkActivityIsNeedToUpdate"));
        NativeBridge.CallStatic(Activity, "ZkActivityProcessReferrer");
        Assert.False(NativeBridge.CallStatic<bool>(Activity, "ZkActivityGetIsReferrerInfoValid"));
        foreach (var method in new[] { "ZkActivityGetReferrerScheme", "ZkActivityGetReferrerInfo", "ZkActivityGetReferrerString" })
            Assert.Equal("", NativeBridge.CallStatic<string>(Activity, method));
        NativeBridge.CallStatic(Activity, "ZkActivitySetDebugEnable", true);
        Assert.True(native.Plugin.Activity.DebugEnabled);
        // The other calls pass three label slots, with null for an unused one, or None. An array
        // of one is refused with an exception at the call itself.
        Assert.Throws<NativeBridgeException>(() => NativeBridge.CallStatic(Activity, "ZkActivityShowPopup", "t", "m", true,
            new string?[] { "OK" }, NativeValue.None, NativeValue.None, NativeValue.None, false));
    }

    /// <summary>
    /// Press and release fall in separate frames, so the overlay sees the pointer down before it
    /// sees it lift.
    /// </summary>
    private void Tap(Vector2 point)
    {
        GameLoop.Running.Input.PointerDown(1, point);
        native.Loop.Frames();
        GameLoop.Running.Input.PointerUp(1);
        native.Loop.Frames();
    }
}
