namespace BrindleHollow.Native.Notifications;

/// <summary>The schedule file: the channels, the notifications still to show, and the next identifier to give.</summary>
public sealed class NotificationSchedule
{
    public const string FileName = "notifications.json";

    public int NextId { get; set; } = 1;

    public List<ScheduledChannel> Channels { get; set; } = [];

    public List<ScheduledNotification> Pending { get; set; } = [];
}

/// <summary>A registered channel as the schedule file keeps it.</summary>
public sealed class ScheduledChannel
{
    public string Id { get; set; } = "";

    public string Name { get; set; } = "";

    public string Description { get; set; } = "";
}

/// <summary>One notification waiting for its time.</summary>
public sealed class ScheduledNotification
{
    public int Id { get; set; }

    public string ChannelId { get; set; } = "";

    /// <summary>The group it is cancelled with, if any.</summary>
    public string? Group { get; set; }

    public string Title { get; set; } = "";

    public string Text { get; set; } = "";

    public string? Icon { get; set; }

    /// <summary>When it is due, in universal time, so that a change of the machine's time zone keeps the moment.</summary>
    public DateTime FireTimeUtc { get; set; }

    /// <summary>Days until it comes again after being shown; 0 shows it once.</summary>
    public int RepeatDays { get; set; }
}
