namespace BrindleHollow.Engine.Interop;

/// <summary>A channel that local notifications are sent on.</summary>
public sealed record NotificationChannel(string Id, string Name, string Description);

/// <summary>One notification to show at a time of the wall clock.</summary>
public sealed record LocalNotification
{
    public required string ChannelId { get; init; }

    public string Title { get; init; } = "";

    public string Text { get; init; } = "";

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>When it is due, in local time.</summary>
    public required DateTime FireTime { get; init; }
}

/// <summary>The platform's local notifications: channels, sending for later, cancelling.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Schedules a notification and answers its identifier. An unknown channel throws.</summary>
    int Send(LocalNotification notification);

    /// <summary>Cancels one notification, scheduled or shown; an unknown identifier does nothing.</summary>
    void Cancel(int identifier);

    /// <summary>Cancels every notification, scheduled and shown.</summary>
    void CancelAll();
}
