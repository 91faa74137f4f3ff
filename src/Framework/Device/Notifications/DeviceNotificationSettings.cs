/*
 * Supplies DeviceNotificationManager with the channel's identity, fixed in constants and read
 * through static properties, and with the icon names, which belong to the singleton instance.
 */
using BrindleHollow.Framework.Foundation.Singletons;

namespace BrindleHollow.Framework.Device.Notifications;

/// <summary>The icons of local notifications and the one channel they are sent on.</summary>
public sealed class DeviceNotificationSettings : ScriptableSingleton<DeviceNotificationSettings>
{
    /// <summary>
    /// Initialize registers the channel under this id and ScheduleLocalNotification sends on it, so
    /// both must keep reading the same value.
    /// </summary>
    public const string NotificationChannelId = "default_channel";
    public const string NotificationChannelName = "Application Notifications";
    public const string NotificationChannelDescription = "All application android notifications";

    /// <summary>
    /// Read through SmallIconName at each send, not when the channel is registered.
    /// </summary>
    public string smallIconName = "app_icon_small";
    public string largeIconName = "app_icon_large";
    public bool showInForeground = true;

    public static string ChannelId => NotificationChannelId;

    public static string ChannelName => NotificationChannelName;

    public static string ChannelDescription => NotificationChannelDescription;

    public string SmallIconName => smallIconName;

    public string LargeIconName => largeIconName;

    public bool ShowInForeground => showInForeground;
}
