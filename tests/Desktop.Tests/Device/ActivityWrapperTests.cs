/*
 * Exercises the wrappers over the native activity: visibility notices, popups, toasts, simple
 * flags and memory warnings. Each fact passes the name of a private static body to Isolated.Run,
 * because the wrappers keep process-wide state that one body would otherwise leave to the next. A
 * body that needs the native side builds a DeviceFixture first, then drains the plugin thread to
 * see what arrived there and runs frames to see what reaches the main thread. Where the raw
 * arguments matter, a recording class takes the place of the activity; otherwise the result is
 * read from the plugin itself.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Activity;
using BrindleHollow.Framework.Device.State;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Device;

public sealed class ActivityWrapperTests
{
    /// <summary>
    /// The recording class has to carry exactly this name, or the wrapper's calls would go on to
    /// the real activity and none would be recorded.
    /// </summary>
    private const string Activity = "com.zklibset.ZkActivity.ZkActivity";

    [Fact]
    public void Minimizing_reaches_the_listeners_on_the_plugin_thread_at_once_and_restoring_on_the_main_thread_a_pass_later() =>
        Isolated.Run(typeof(ActivityWrapperTests), nameof(VisibilityBody));

    private static void VisibilityBody()
    {
        using var device = new DeviceFixture();
        var loop = device.Loop.Loop;
        var notices = new List<(bool Background, bool OnPlugin, bool OnMain)>();
        Action<bool> first = background =>
        {
            // The lock is needed because the background notice comes in on the plugin thread while
            // the test thread reads the same list.
            lock (notices)
                notices.Add((background, PluginThread.IsCurrent, MainThread.IsCurrent));
        };
        Action<bool>? once = null;
        var onceCalls = 0;
        once = _ =>
        {
            // Removing itself in the middle of a notice must not keep the other listener from
            // being called; the count has to stay at 1 through the later restore.
            onceCalls++;
            ZkApplicationStateRegister.OnApplicationEnteredBackground -= once!;
        };
        ZkApplicationStateRegister.OnApplicationEnteredBackground += first;
        ZkApplicationStateRegister.OnApplicationEnteredBackground += once;

        // Losing and regaining focus without a pause is no move to the background, so even after a
        // drain and two frames nobody has been told.
        loop.NotifyFocus(false);
        loop.NotifyFocus(true);
        DeviceFixture.Drain();
        device.Loop.Frames(2);
        Assert.Empty(notices);

        // Focus lost together with a pause does count. No frame runs before the check, so the
        // notice can only have come on the plugin thread.
        loop.NotifyFocus(false);
        loop.NotifyPaused(true);
        DeviceFixture.Drain();
        Assert.Equal([(true, true, false)], notices);
        Assert.Equal(1, onceCalls);

        loop.NotifyFocus(true);
        loop.NotifyPaused(false);
        // Draining alone brings no second notice, since the restoring one is queued for the main
        // thread and needs the next frame.
        DeviceFixture.Drain();
        Assert.Single(notices);
        device.Loop.Frames();
        Assert.Equal((false, false, true), notices[1]);
        Assert.Equal(1, onceCalls);
    }

    [Fact]
    public void The_plugin_is_handed_one_visibility_callback_per_empty_list_and_a_late_visible_notice_finds_nobody() =>
        Isolated.Run(typeof(ActivityWrapperTests), nameof(RegistrationBody));

    private static void RegistrationBody()
    {
        using var device = new DeviceFixture();
        var activity = DeviceFixture.Record(Activity, (ZkActivity.METHOD_CALLBACK_CHANGE_VISIBLE_STATE, 1));
        var calls = 0;
        Action<bool> a = _ => calls++;
        Action<bool> b = _ => calls++;
        ZkActivity.OnChangeVisibleState += a;
        ZkActivity.OnChangeVisibleState += b;
        // Two listeners but one native call: the callback is handed over only when the list goes
        // from empty to its first listener.
        Assert.Single(activity.Calls);
        var proxy = activity.Calls[0].Args.Callback(0)!;

        // The notice is already queued for the main thread when both listeners leave, so the frame
        // finds an empty list and must neither call nor throw.
        PluginThread.Invoke(proxy, true);
        DeviceFixture.Drain();
        ZkActivity.OnChangeVisibleState -= a;
        ZkActivity.OnChangeVisibleState -= b;
        device.Loop.Frames();
        Assert.Equal(0, calls);
        Assert.Empty(device.Loop.Exceptions);

        // The list was emptied above, so this first listener hands over a callback again and the
        // count goes from 1 to 2.
        ZkActivity.OnChangeVisibleState += a;
        Assert.Equal(2, activity.Calls.Count);

        // The register subscribes to the activity once for the whole process.
        ZkApplicationStateRegister.OnApplicationEnteredBackground += _ => { };
        ZkApplicationStateRegister.OnApplicationEnteredBackground += _ => { };
        // The listener added above is still on the activity's list, so the register's own
        // subscription finds it filled and adds no native call.
        Assert.Equal(2, activity.Calls.Count);
    }

    [Fact]
    public void Popup_buttons_take_the_slots_of_their_index_and_a_null_list_sends_empty_slots() =>
        Isolated.Run(typeof(ActivityWrapperTests), nameof(PopupSlotsBody));

    private static void PopupSlotsBody()
    {
        using var device = new DeviceFixture();
        // Of the eight arguments, 0 and 1 are the texts, 2 and 7 the flags, 3 the array of
        // captions and 4 to 6 the callbacks, one for each caption slot.
        var activity = DeviceFixture.Record(Activity, (ZkActivity.METHOD_SHOW_POPUP, 8));
        var clicked = new List<string>();
        // The order of the list doesn't matter: "Yes" goes to slot 0 and "No" to slot 1 by their
        // index. Index 7 has no slot, so "Odd" is dropped and slot 2 stays null.
        ZkActivity.ShowPopup("Title", "Message", true,
        [
            new("No", () => clicked.Add("no"), ButtonIndex.Negative),
            new("Yes", () => clicked.Add("yes"), ButtonIndex.Positive),
            new("Odd", () => clicked.Add("odd"), (ButtonIndex)7),
        ], true);
        ZkActivity.ShowPopup(null, "", false, null, false);

        var args = activity.Calls[0].Args;
        Assert.Equal(("Title", "Message", true, true), (args.String(0), args.String(1), args.Bool(2), args.Bool(7)));
        Assert.Equal(new string?[] { "Yes", "No", null }, args.StringArray(3)!.AsEnumerable());
        Assert.Null(args.Callback(6));
        // Calling argument 5 before 4 has to give "no" and then "yes", which shows that each
        // callback sits in the slot of its own caption.
        args.Callback(5)!.OnCallback(NativeArgs.Empty);
        args.Callback(4)!.OnCallback(NativeArgs.Empty);
        Assert.Equal(["no", "yes"], clicked);

        var empty = activity.Calls[1].Args;
        // A null list still sends an array of three, all null, and a none value for each callback,
        // so the number of arguments never changes.
        Assert.Equal(new string?[3], empty.StringArray(3)!.AsEnumerable());
        Assert.True(empty[4].IsNone && empty[5].IsNone && empty[6].IsNone);
    }

    [Fact]
    public void The_popup_service_shows_on_the_native_overlay_after_registering_and_refuses_before() =>
        Isolated.Run(typeof(ActivityWrapperTests), nameof(PopupServiceBody));

    private static void PopupServiceBody()
    {
        using var device = new DeviceFixture();
        // This has to run before the service is registered, while the manager still has nothing to
        // show a popup with.
        Assert.Equal(ZkSystemPopupManager.NoLocalizationManagerText,
            Assert.Throws<InvalidOperationException>(() => ZkSystemPopupManager.ShowPopUp("t", "m", "OK", null)).Message);

        var container = new ServiceContainer(null);
        var service = new SystemPopupService();
        service.Register(container, null!, null!);
        Assert.Same(service, container.GetService<ISystemPopupService>());

        // The null title reaches the overlay as an empty string. The second popup is asked for
        // while this one is up, and after the frame the overlay still holds only the first.
        service.ShowPopupWithoutButtons(null!, "Please wait");
        service.ShowPopUpWithTwoButtons("a", "b", "c", "d", null, null, true);
        ZkActivity.ShowToast("Press Back to exit");
        device.Loop.Frames();
        var popup = Assert.Single(device.Native.Plugin.Overlay.Popups);
        Assert.Equal(("", "Please wait", false, false), (popup.Request.Title, popup.Request.Message, popup.Request.IsCancelable, popup.Request.BoldMainButton));
        Assert.Empty(popup.Buttons);
        Assert.Equal("Press Back to exit", device.Native.Plugin.Overlay.Toast?.Text);

        ZkActivity.SetDebugEnable(true);
        Assert.True(device.Native.Plugin.Activity.DebugEnabled);
        Assert.False(ZkActivity.IsNeedUpdate);
        Assert.False(ZkActivity.IsReferrerInfoValid);
        Assert.Equal("", ZkActivity.ReferrerString);
    }

    [Fact]
    public void Memory_warning_listeners_are_called_only_through_the_native_entry() =>
        Isolated.Run(typeof(ActivityWrapperTests), nameof(MemoryBody));

    private static void MemoryBody()
    {
        var calls = 0;
        Action listener = () => calls++;
        // Registering is also what initializes the manager. The second native call comes after the
        // listener has left, so the count stays at 1.
        ZkMemoryWarningManager.RegisterMemoryWarning(listener);
        Assert.True(ZkMemoryWarningManager.IsInitialized);
        ZkMemoryWarningManager.MemoryWarningCallback();
        ZkMemoryWarningManager.UnregisterMemoryWarning(listener);
        ZkMemoryWarningManager.MemoryWarningCallback();
        Assert.Equal(1, calls);
    }
}
