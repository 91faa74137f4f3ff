using System.Globalization;
using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Notifications;

/// <summary>The platform's local notifications on the one channel of <see cref="DeviceNotificationSettings"/>.</summary>
public static class DeviceNotificationManager
{
    private static DeviceNotificationSettings? settings;

    private static DeviceNotificationSettings Settings => settings ??= DeviceNotificationSettings.Instance;

    /// <summary>Reads the settings and registers the channel.</summary>
    public static void Initialize()
    {
        settings = DeviceNotificationSettings.Instance;
        Platform.Notifications.RegisterChannel(new NotificationChannel(
            DeviceNotificationSettings.ChannelId, DeviceNotificationSettings.ChannelName, DeviceNotificationSettings.ChannelDescription));
    }

    /// <summary>Sends one notification for <paramref name="fireDate"/> and answers the platform's identifier as text.</summary>
    public static string ScheduleLocalNotification(string title, string text, DateTime fireDate)
    {
        var identifier = Platform.Notifications.Send(new LocalNotification
        {
            ChannelId = DeviceNotificationSettings.ChannelId,
            Title = title,
            Text = text,
            SmallIcon = Settings.SmallIconName,
            LargeIcon = Settings.LargeIconName,
            FireTime = fireDate,
        });
        return identifier.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Cancels the notification of that identifier; a text that is not a number reads as 0.</summary>
    public static void ClearNotification(string identifier)
    {
        _ = int.TryParse(identifier, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id);
        Platform.Notifications.Cancel(id);
    }

    public static void ClearAllNotifications() => Platform.Notifications.CancelAll();

    /// <summary>This platform asks no permission for local notifications.</summary>
    public static void SendAuthorizationRequest()
    {
    }
}
