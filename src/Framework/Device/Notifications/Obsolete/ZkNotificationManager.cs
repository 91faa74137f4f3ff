/*
 * Passes notifications to the plugin as static calls by method name. Init copies the icon names
 * and colours from the settings into static fields, and both public scheduling overloads end in
 * Schedule, which joins those shared fields with the values of the one notification. Cancelling
 * needs only the key and uses none of the cached look.
 */
using System.Globalization;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Framework.Device.Bridge;

namespace BrindleHollow.Framework.Device.Notifications.Obsolete;

/// <summary>
/// The older notification interface, through the plugin's notification class: notifications with a custom view,
/// grouped under a key. <see cref="Init"/> must run before scheduling.
/// </summary>
public sealed class ZkNotificationManager
{
    public const string MethodInit = "ZkNotificationInit";
    public const string MethodScheduleLocalNotification = "ZkNotificationScheduleLocalNotification";
    public const string MethodCancelAllLocalNotificationWithKey = "ZkNotificationCancelAllLocalNotificationWithKey";

    /// <summary>
    /// Filled by Init only: until then the three names are null and both colours are 0, and
    /// Schedule would send them like that.
    /// </summary>
    private static string? notificationIconTextureName;
    private static string? viewIconTextureName;
    private static string? viewBackgroundTextureName;
    private static int titleColor;
    private static int descriptionColor;

    /// <summary>
    /// No instance is made; the class stays non-static because a static class cannot be the type
    /// argument of ZkAndroidJavaSingletone.
    /// </summary>
    private ZkNotificationManager()
    {
    }

    /// <summary>Reads the settings and starts the plugin's notifications.</summary>
    public static void Init()
    {
        // The values are copied here, so a later change to the settings reaches new notifications
        // only after another Init.
        var settings = ZkNotificationSettings.Instance;
        notificationIconTextureName = settings.NotificationIconTexture;
        viewIconTextureName = settings.ViewIconTexture;
        viewBackgroundTextureName = settings.ViewBackgroundTexture;
        // Alpha lands in the top byte, so opaque black (0, 0, 0, 255) becomes 0xFF000000, which as
        // a signed int is -16777216.
        titleColor = ToInt(settings.TitleColor);
        descriptionColor = ToInt(settings.DescriptionColor);
        ZkAndroidJavaSingletone<ZkNotificationManager>.CallStatic(MethodInit);
    }

    /// <summary>
    /// The null at the end means no custom view class is named.
    /// </summary>
    public static void ScheduleLocalNotification(string? notificationKey, string? notificationId, string? title, string? description, DateTime fireDate, int daysRepeat) =>
        Schedule(notificationKey, notificationId, title, description, fireDate, daysRepeat, null);

    /// <summary>
    /// Sends the values as they are, without the null checks of NotificationDataBuilder.Build.
    /// </summary>
    public static void ScheduleLocalNotification(ObsoleteNotificationData data) =>
        Schedule(data.Key, data.Id, data.Title, data.Description, data.FireDate, data.DaysRepeat, data.CustomViewFactoryClassName);

    public static void CancelAllLocalNotification(string? notificationKey) =>
        ZkAndroidJavaSingletone<ZkNotificationManager>.CallStatic(MethodCancelAllLocalNotificationWithKey, notificationKey);

    /// <summary>A colour as 0xAARRGGBB.</summary>
    public static int ToInt(Color32 color) => (color.A << 24) | (color.R << 16) | (color.G << 8) | color.B;

    /// <summary>
    /// The arguments are positional, so their order and types are part of the contract with the
    /// plugin method. The date travels as text, in the short date and long time form of the current
    /// culture.
    /// </summary>
    private static void Schedule(string? key, string? id, string? title, string? description, DateTime fireDate, int daysRepeat, string? factory) =>
        ZkAndroidJavaSingletone<ZkNotificationManager>.CallStatic(
            MethodScheduleLocalNotification,
            key,
            id,
            notificationIconTextureName,
            viewIconTextureName,
            viewBackgroundTextureName,
            title,
            titleColor,
            description,
            descriptionColor,
            fireDate.ToString("G", CultureInfo.CurrentCulture),
            daysRepeat,
            factory);
}
