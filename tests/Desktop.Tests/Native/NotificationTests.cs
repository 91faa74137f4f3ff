/*
 * Checks how local notifications are scheduled, stored, delivered and cancelled, both through the
 * notification center and through the plugin class called by name. The fixture turns the periodic
 * check off, so a notification is shown only when a test calls DeliverDue, and time moves only
 * when a test advances the loop's clock. Restart installs the native side again on the same
 * folder, which is how the tests see what reached the disk. After a restart the center has to be
 * fetched again from the plugin.
 */
using System.Globalization;
using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Desktop.Tests.Native;

/// <summary>
/// The native side and Platform are reached through statics, so these tests share a collection,
/// whose tests xUnit does not run in parallel.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class NotificationTests : IDisposable
{
    private static readonly NotificationChannel Channel = new("default_channel", "Application Notifications", "All application notifications");
    private readonly NativeFixture native = new();

    public void Dispose() => native.Dispose();

    /// <summary>
    /// The fire time is counted from the loop's clock, not the system's, so advancing that clock by
    /// the same number of hours makes the notification exactly due.
    /// </summary>
    private LocalNotification At(double hours, string text) =>
        new() { ChannelId = Channel.Id, Title = "Brindle Hollow", Text = text, FireTime = native.Loop.Clock.GetLocalNow().DateTime.AddHours(hours) };

    [Fact]
    public void The_schedule_survives_a_restart_and_due_notifications_are_shown_once()
    {
        var center = Platform.Notifications;
        center.RegisterChannel(Channel);
        var soon = center.Send(At(1, "Come back soon"));
        var later = center.Send(At(25, "Tomorrow too"));
        Assert.NotEqual(soon, later);

        // Nothing is handed over by the test, so the pending items and the channel seen below must
        // come from the folder.
        native.Restart();
        var restarted = native.Plugin.Notifications;
        Assert.Equal(["Come back soon", "Tomorrow too"], restarted.Pending.Select(n => n.Text));
        Assert.Contains(restarted.Channels, c => c.Id == Channel.Id);

        restarted.DeliverDue();
        Assert.Empty(native.Notifier.Shown);
        // One hour brings the clock exactly to the first fire time, so a time equal to now counts
        // as due. The second DeliverDue shows that a delivered item is not shown again.
        native.Loop.Clock.Advance(TimeSpan.FromHours(1));
        restarted.DeliverDue();
        restarted.DeliverDue();
        Assert.Equal([("Brindle Hollow", "Come back soon")], native.Notifier.Shown);
        Assert.Equal(["Tomorrow too"], restarted.Pending.Select(n => n.Text));
        // New ids must not collide with ids given out before the restart, even when one of those
        // has already been delivered; otherwise a kept id could cancel the wrong notification.
        var third = restarted.Send(At(2, "New one"));
        Assert.DoesNotContain(third, new[] { soon, later });
    }

    [Fact]
    public void The_timer_thread_finds_what_is_due_on_the_loops_clock()
    {
        Platform.Notifications.RegisterChannel(Channel);
        Platform.Notifications.Send(At(1, "In an hour"));
        var center = native.Plugin.Notifications;
        void DeliverOnAnotherThread()
        {
            // Join makes the delivery finish before the assertions read the notifier, while the
            // work still runs off the test's thread.
            var timer = new Thread(center.DeliverDue);
            timer.Start();
            timer.Join();
        }

        DeliverOnAnotherThread();
        Assert.Empty(native.Notifier.Shown);
        native.Loop.Clock.Advance(TimeSpan.FromHours(1));
        DeliverOnAnotherThread();
        Assert.Equal([("Brindle Hollow", "In an hour")], native.Notifier.Shown);
    }

    [Fact]
    public void What_fell_due_while_the_game_was_closed_is_dropped_at_the_next_start()
    {
        Platform.Notifications.RegisterChannel(Channel);
        Platform.Notifications.Send(At(1, "Missed"));
        Platform.Notifications.Send(At(30, "Still ahead"));
        // The clock passes the first fire time without a DeliverDue, as if the game were closed.
        // The restart then drops the item due at 1 hour and keeps the one due at 30.
        native.Loop.Clock.Advance(TimeSpan.FromHours(2));

        native.Restart();
        native.Plugin.Notifications.DeliverDue();

        Assert.Empty(native.Notifier.Shown);
        Assert.Equal(["Still ahead"], native.Plugin.Notifications.Pending.Select(n => n.Text));
    }

    [Fact]
    public void Cancelling_one_all_or_an_unknown_one_and_sending_on_an_unknown_channel()
    {
        var center = Platform.Notifications;
        Assert.Throws<InvalidOperationException>(() => center.Send(At(1, "No channel")));
        center.RegisterChannel(Channel);
        var first = center.Send(At(1, "First"));
        center.Send(At(2, "Second"));
        center.Cancel(first);
        // An id that was never given out is ignored and leaves the second notification pending.
        center.Cancel(9999);
        Assert.Equal(["Second"], native.Plugin.Notifications.Pending.Select(n => n.Text));
        center.CancelAll();
        // The restart proves that the cancellation was saved and not just applied in memory.
        native.Restart();
        Assert.Empty(native.Plugin.Notifications.Pending);
    }

    [Fact]
    public void The_plugin_class_schedules_by_key_repeats_by_days_and_cancels_a_whole_key()
    {
        const string Manager = "com.zklibset.ZkNotificationManager.ZkNotificationManager";
        // The plugin class takes the date as text and the test writes it in the current culture.
        // The "G" format drops fractions of a second, and the later advance of 3.5 hours leaves
        // room beyond the 3 hours set here.
        var date = native.Loop.Clock.GetLocalNow().DateTime.AddHours(3).ToString("G", CultureInfo.CurrentCulture);
        NativeBridge.CallStatic(Manager, "ZkNotificationInit");
        // The plugin reads these by position: the date is at index 9 and the repeat interval in
        // days at index 10, where 0 means shown once.
        NativeValue[] Schedule(string key, string id, int days) =>
            [key, id, "icon", NativeValue.None, NativeValue.None, "Title " + id, -16777216, "Text " + id, -16777216, date, days, NativeValue.None];
        NativeBridge.CallStatic(Manager, "ZkNotificationScheduleLocalNotification", Schedule("daily", "a", 1));
        NativeBridge.CallStatic(Manager, "ZkNotificationScheduleLocalNotification", Schedule("daily", "b", 0));
        NativeBridge.CallStatic(Manager, "ZkNotificationScheduleLocalNotification", Schedule("other", "c", 0));

        native.Loop.Clock.Advance(TimeSpan.FromHours(3.5));
        native.Plugin.Notifications.DeliverDue();
        // All three share one fire time, so the texts are sorted and the test does not depend on
        // delivery order. Only "a", with a 1-day repeat, stays pending.
        Assert.Equal(["Text a", "Text b", "Text c"], native.Notifier.Shown.Select(s => s.Text).Order());
        Assert.Equal(["Text a"], native.Plugin.Notifications.Pending.Select(n => n.Text));

        NativeBridge.CallStatic(Manager, "ZkNotificationCancelAllLocalNotificationWithKey", "daily");
        Assert.Empty(native.Plugin.Notifications.Pending);
        var bad = Schedule("k", "d", 0);
        // Index 9 is the date; a bad one throws straight to the caller of CallStatic.
        bad[9] = "not a date";
        Assert.Throws<FormatException>(() => NativeBridge.CallStatic(Manager, "ZkNotificationScheduleLocalNotification", bad));
    }

    [Fact]
    public void A_damaged_schedule_file_is_set_aside_and_its_backup_is_read()
    {
        var center = Platform.Notifications;
        center.RegisterChannel(Channel);
        center.Send(At(5, "Kept in the backup"));
        // This second send leaves the backup one save behind: it holds the first notification
        // only, which is what the restart recovers.
        center.Send(At(6, "Lost with the damaged file"));
        var path = native.Plugin.Notifications.SchedulePath;
        File.WriteAllText(path, "{\"pending\": [ {\"id\": 1, ");

        native.Restart();

        Assert.Equal(["Kept in the backup"], native.Plugin.Notifications.Pending.Select(n => n.Text));
        Assert.True(File.Exists(path + ".unreadable"));
    }

    [Fact]
    public void Looking_for_due_notifications_with_none_due_allocates_nothing()
    {
        var center = native.Plugin.Notifications;
        center.RegisterChannel(Channel);
        center.Send(At(5, "Not yet"));
        // One call before measuring keeps first-use costs, such as compiling the method, out of
        // the count.
        center.DeliverDue();

        // The counter covers the current thread only, so DeliverDue has to run on this thread for
        // the result to mean anything.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
            center.DeliverDue();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["Not yet"], center.Pending.Select(n => n.Text));
        // Delivering at the end shows that the measured calls were looking at a live item and not
        // at an empty schedule.
        native.Loop.Clock.Advance(TimeSpan.FromHours(5));
        center.DeliverDue();
        Assert.Equal([("Brindle Hollow", "Not yet")], native.Notifier.Shown);
    }
}
