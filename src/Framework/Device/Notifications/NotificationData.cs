namespace BrindleHollow.Framework.Device.Notifications;

/// <summary>One local notification the game wants shown while it is away, on one or more consecutive days.</summary>
public sealed class NotificationData
{
    /// <summary>The game's key of the notification; one registration per key.</summary>
    public string notificationId;

    /// <summary>None or empty shows the application's name.</summary>
    public string? notificationTitle;

    public string notificationText;

    /// <summary>The first fire time, local; moved into the allowed hours on registration.</summary>
    public DateTime fireDate;

    /// <summary>The number of consecutive days it fires on, from <see cref="fireDate"/>'s day.</summary>
    public int notificationShowCount;

    public NotificationData(string notificationId, string notificationText, DateTime fireDate, int notificationShowCount, string? notificationTitle)
    {
        this.notificationId = notificationId;
        this.notificationText = notificationText;
        this.fireDate = fireDate;
        this.notificationShowCount = notificationShowCount;
        this.notificationTitle = notificationTitle;
    }
}
