/*
 * Checks which local notifications NotificationManager accepts and when it hands them to the
 * platform. Registering records a notification and claims its times; the device's pending list
 * stays empty until the game goes to the background and is emptied again on return. The bodies get
 * a fixture from Start, work on the static NotificationManager.Instance and change state through
 * Background. They assume an instance with no earlier registrations, so they go through
 * Isolated.Run, which takes them by type and method name.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Device.Notifications;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Device;

[Collection(SharedEngineState.Name)]
public sealed class NotificationManagerTests
{
    /// <summary>
    /// A time outside the window gets hour ten but keeps its minutes: 08:30 becomes 10:30 the same
    /// day, and 23:45 becomes 10:45 the next. The upper bound is exclusive, so 21:59 stays and
    /// 22:00 moves on.
    /// </summary>
    [Theory]
    [InlineData("08:30", 0, "10:30")]
    [InlineData("00:05", 0, "10:05")]
    [InlineData("21:59", 0, "21:59")]
    [InlineData("22:00", 1, "10:00")]
    [InlineData("23:45", 1, "10:45")]
    public void Times_are_moved_into_the_hours_from_ten_to_twenty_two(string time, int days, string expected)
    {
        var day = new DateTime(2026, 3, 9);
        var moved = NotificationManager.VerifyDate(day + TimeSpan.Parse(time, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(day.AddDays(days) + TimeSpan.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), moved);
    }

    [Fact]
    public void A_notification_needs_a_new_key_a_date_within_the_year_and_an_hour_to_every_other() =>
        Isolated.Run(typeof(NotificationManagerTests), nameof(RulesBody));

    private static void RulesBody()
    {
        using var device = Start();
        var manager = NotificationManager.Instance;
        // Noon tomorrow lies inside the allowed hours, so no date below is shifted before the
        // spacing is compared.
        var noon = device.Loop.Loop.Clock.Now.Date.AddDays(1).AddHours(12);
        Assert.True(manager.RegisterLocalNotification(new("a", "text", noon, 1, null)));
        // The gap must be a full hour: 59 minutes after "a" is refused, while exactly 60 minutes,
        // as for "c", is enough.
        Assert.False(manager.RegisterLocalNotification(new("b", "text", noon.AddMinutes(59), 1, null)));
        Assert.True(manager.RegisterLocalNotification(new("c", "text", noon.AddHours(1), 1, null)));
        // Five hours away from "a" the time is free, so only the repeated key can cause this
        // refusal.
        Assert.False(manager.RegisterLocalNotification(new("a", "text", noon.AddHours(5), 1, null)));
        Assert.False(manager.RegisterLocalNotification(new("d", "text", noon.AddDays(366), 1, null)));
        // The fourth argument is the number of days to repeat, and zero is refused.
        Assert.False(manager.RegisterLocalNotification(new("e", "text", noon.AddHours(5), 0, null)));

        // A week at noon from the day before: its second day is taken by "a", the other six are registered.
        Assert.True(manager.RegisterLocalNotification(new("week", "text", noon.AddDays(-1).AddMinutes(20), 7, null)));
        // The week fires at 12:20 on this day too, 20 minutes from "f", so later days of a repeat
        // block their hour as the first does.
        Assert.False(manager.RegisterLocalNotification(new("f", "text", noon.AddDays(3), 1, null)));
        Assert.Equal(["a", "c", "week"], manager.RegisteredNotificationsIdentifiers.Keys.Order());
    }

    [Fact]
    public void Removing_a_repeating_notification_frees_every_day_it_took() =>
        Isolated.Run(typeof(NotificationManagerTests), nameof(UnregisterBody));

    private static void UnregisterBody()
    {
        using var device = Start();
        var manager = NotificationManager.Instance;
        var noon = device.Loop.Loop.Clock.Now.Date.AddDays(1).AddHours(12);
        Assert.True(manager.RegisterLocalNotification(new("week", "text", noon, 7, null)));
        manager.UnregisterLocalNotification("week");
        // One leftover day of the week would refuse the single notification registered at the same
        // noon.
        for (var day = 0; day < 7; day++)
            Assert.True(manager.RegisterLocalNotification(new("day" + day, "text", noon.AddDays(day), 1, null)), $"day {day} is free again");

        // Also once the days were scheduled in the background and the registration is removed after.
        Background(device, true);
        Assert.Equal(7, device.Native.Plugin.Notifications.Pending.Count);
        // Removal while in the background must also withdraw what the platform already holds, and
        // free the time for "again".
        manager.UnregisterLocalNotification("day3");
        Assert.Equal(6, device.Native.Plugin.Notifications.Pending.Count);
        Assert.True(manager.RegisterLocalNotification(new("again", "text", noon.AddDays(3), 1, null)));
    }

    [Fact]
    public void The_platform_holds_the_notifications_only_while_the_game_is_in_the_background() =>
        Isolated.Run(typeof(NotificationManagerTests), nameof(BackgroundBody));

    private static void BackgroundBody()
    {
        using var device = Start();
        var manager = NotificationManager.Instance;
        var noon = device.Loop.Loop.Clock.Now.Date.AddDays(1).AddHours(12);
        // An empty title is replaced by the game's name when scheduled, as the expected list below
        // shows.
        manager.RegisterLocalNotification(new("reminder", "Your town misses you", noon, 2, ""));
        manager.RegisterLocalNotification(new("titled", "Come and play", noon.AddHours(3), 1, "Stars"));
        var pending = () => device.Native.Plugin.Notifications.Pending;
        Assert.Empty(pending());

        Background(device, true);
        // A repeat is expanded into one entry per day, and the entries are ordered by firing time:
        // "titled" at 15:00 falls between the two noons.
        Assert.Equal(
            [("Brindle Hollow", "Your town misses you", noon), ("Stars", "Come and play", noon.AddHours(3)), ("Brindle Hollow", "Your town misses you", noon.AddDays(1))],
            pending().Select(n => (n.Title, n.Text, n.FireTimeUtc)));
        Assert.Equal(2, manager.RegisteredNotificationsIdentifiers["reminder"].Count);
        Assert.Contains(device.Native.Plugin.Notifications.Channels, c => c.Id == DeviceNotificationSettings.ChannelId);

        Background(device, false);
        Assert.Empty(pending());
        Background(device, true);
        Assert.Equal(3, pending().Count);
        Background(device, false);

        manager.AreNotificationsEnabled = false;
        // The default passed here is true, so reading false proves that the setting was stored.
        Assert.False(CustomPlayerPrefs.GetBool(NotificationManager.AreNotificationsEnabledKey, true));
        Background(device, true);
        Assert.Empty(pending());
    }

    /// <summary>
    /// Points the data folder at the fixture's own before Initialize runs. The caller owns the
    /// returned device and disposes it.
    /// </summary>
    private static DeviceFixture Start()
    {
        var device = new DeviceFixture();
        Application.DataFolder = device.Native.Folder;
        NotificationManager.Instance.Initialize();
        return device;
    }

    /// <summary>
    /// Reports focus first and pause second in both directions, then drains and runs frames, so
    /// that callers can assert on the pending list straight away.
    /// </summary>
    private static void Background(DeviceFixture device, bool background)
    {
        device.Loop.Loop.NotifyFocus(!background);
        device.Loop.Loop.NotifyPaused(background);
        DeviceFixture.Drain();
        device.Loop.Frames();
    }
}
