using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Storage;
using BrindleHollow.Native.Storage;

namespace BrindleHollow.Native.Notifications;

/// <summary>
/// Local notifications on the desktop. What is scheduled is kept in the schedule file of the player's folder, so
/// it survives a restart; while the game runs, a notification that falls due is shown through the desktop's
/// notifier and leaves the schedule (or moves on by its repeat). Nothing is shown once the game has exited, and
/// what fell due meanwhile is dropped at the next start.
/// </summary>
public sealed class LocalNotificationCenter : ILocalNotifications, IDisposable
{
    private static readonly TimeSpan CheckEvery = TimeSpan.FromSeconds(1);

    private readonly Lock gate = new();
    // Taken when made, on the loop's thread: calls also arrive on the plugin thread and timers, where no loop is current.
    private readonly WallClock clock = GameLoop.Current?.Clock ?? WallClock.System;
    private readonly SafeJsonFile<NotificationSchedule> file;
    private readonly IDesktopNotifier notifier;
    private readonly string iconFolder;
    private readonly NotificationSchedule schedule;
    private readonly Timer? timer;
    private readonly Action deliverDue;

    /// <param name="checkByTimer">Whether a timer looks for due notifications every second; tests call <see cref="DeliverDue"/>.</param>
    public LocalNotificationCenter(string dataFolder, IDesktopNotifier notifier, string iconFolder = "", bool checkByTimer = true, IFileOperations? files = null)
    {
        file = new SafeJsonFile<NotificationSchedule>(Path.Combine(dataFolder, NotificationSchedule.FileName), files);
        this.notifier = notifier;
        this.iconFolder = iconFolder;
        schedule = file.Load();
        DropMissed();
        // Made once: the check runs every second for the whole game, and each second with nothing due must cost
        // nothing to collect.
        deliverDue = DeliverDue;
        if (checkByTimer)
            timer = new Timer(static center => PluginThread.Post(((LocalNotificationCenter)center!).deliverDue), this, CheckEvery, CheckEvery);
    }

    public string SchedulePath => file.Path;

    /// <summary>The notifications waiting, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Pending
    {
        get
        {
            lock (gate)
                return [.. schedule.Pending.OrderBy(n => n.FireTimeUtc)];
        }
    }

    public IReadOnlyList<NotificationChannel> Channels
    {
        get
        {
            lock (gate)
                return [.. schedule.Channels.Select(c => new NotificationChannel(c.Id, c.Name, c.Description))];
        }
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        lock (gate)
        {
            schedule.Channels.RemoveAll(c => c.Id == channel.Id);
            schedule.Channels.Add(new ScheduledChannel { Id = channel.Id, Name = channel.Name, Description = channel.Description });
            Save();
        }
    }

    public int Send(LocalNotification notification) => Schedule(notification, group: null, repeatDays: 0);

    /// <summary>Schedules a notification in a group, repeating every <paramref name="repeatDays"/> days when above 0.</summary>
    public int Schedule(LocalNotification notification, string? group, int repeatDays)
    {
        lock (gate)
        {
            if (!schedule.Channels.Exists(c => c.Id == notification.ChannelId))
                throw new InvalidOperationException($"Notification channel '{notification.ChannelId}' is not registered.");
            var id = schedule.NextId;
            schedule.NextId = id == int.MaxValue ? 1 : id + 1;
            schedule.Pending.Add(new ScheduledNotification
            {
                Id = id,
                ChannelId = notification.ChannelId,
                Group = group,
                Title = notification.Title,
                Text = notification.Text,
                Icon = notification.LargeIcon ?? notification.SmallIcon,
                FireTimeUtc = ToUtc(notification.FireTime),
                RepeatDays = Math.Max(0, repeatDays),
            });
            Save();
            return id;
        }
    }

    public void Cancel(int identifier) => Remove(n => n.Id == identifier);

    public void CancelAll() => Remove(static _ => true);

    public void CancelGroup(string? group) => Remove(n => n.Group == group);

    /// <summary>Shows every notification whose time has come, then drops it or moves it to its next day.</summary>
    public void DeliverDue()
    {
        List<ScheduledNotification> due;
        lock (gate)
        {
            var now = clock.UtcNow;
            if (!AnyDue(now))
                return;
            due = DueAt(now);
            foreach (var item in due)
            {
                if (item.RepeatDays <= 0)
                {
                    schedule.Pending.Remove(item);
                    continue;
                }
                while (item.FireTimeUtc <= now)
                    item.FireTimeUtc = item.FireTimeUtc.AddDays(item.RepeatDays);
            }
            Save();
        }
        foreach (var item in due)
        {
            if (!notifier.Show(item.Title, item.Text, IconPath(item.Icon)))
                Log.Info($"Notification (this desktop has no notifier): {item.Title}: {item.Text}");
        }
    }

    private bool AnyDue(DateTime now)
    {
        foreach (var item in schedule.Pending)
        {
            if (item.FireTimeUtc <= now)
                return true;
        }
        return false;
    }

    private List<ScheduledNotification> DueAt(DateTime now) => schedule.Pending.FindAll(n => n.FireTimeUtc <= now);

    private void Remove(Predicate<ScheduledNotification> match)
    {
        lock (gate)
        {
            if (schedule.Pending.RemoveAll(match) > 0)
                Save();
        }
    }

    // Notifications never reach the player while the game is closed: those due before this start are gone.
    private void DropMissed()
    {
        var now = clock.UtcNow;
        var missed = 0;
        foreach (var item in schedule.Pending.ToList())
        {
            if (item.FireTimeUtc > now)
                continue;
            if (item.RepeatDays <= 0)
            {
                schedule.Pending.Remove(item);
                missed++;
                continue;
            }
            while (item.FireTimeUtc <= now)
                item.FireTimeUtc = item.FireTimeUtc.AddDays(item.RepeatDays);
        }
        if (missed > 0)
        {
            Log.Info($"{missed} notification(s) fell due while the game was closed and were dropped.");
            Save();
        }
    }

    private string? IconPath(string? icon)
    {
        if (string.IsNullOrEmpty(icon) || iconFolder.Length == 0 || icon.IndexOfAny(['/', '\\']) >= 0 || icon.Contains("..", StringComparison.Ordinal))
            return null;
        var path = Path.Combine(iconFolder, icon + ".png");
        return File.Exists(path) ? path : null;
    }

    private DateTime ToUtc(DateTime time) => time.Kind switch
    {
        DateTimeKind.Utc => time,
        DateTimeKind.Local => time.ToUniversalTime(),
        // An unspecified time is the wall clock's local time, as the game's own clock gives it.
        _ => new DateTimeOffset(time, clock.Provider.LocalTimeZone.GetUtcOffset(time)).UtcDateTime,
    };

    private void Save()
    {
        try
        {
            file.Save(schedule);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The notification schedule could not be saved: {e.Message}");
        }
    }

    public void Dispose() => timer?.Dispose();
}
