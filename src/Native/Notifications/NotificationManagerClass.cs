using System.Globalization;
using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Native.Notifications;

/// <summary>
/// The native notification class of the older interface: notifications grouped under a key that is cancelled as
/// a whole, scheduled on the same desktop notifications as the rest. The view's textures and colours have no
/// place on a desktop notification; the notification icon is shown when it is one of the shipped icons.
/// </summary>
public sealed class NotificationManagerClass : NativeClass
{
    public const string Word = "ZkNotificationManager";
    public const string ChannelId = "plugin_notifications";

    public NotificationManagerClass(LocalNotificationCenter center)
        : base(NativeBridge.ClassNameOf(Word))
    {
        Define("ZkNotificationInit", 0, _ => EnsureChannel(center));
        Define("ZkNotificationScheduleLocalNotification", 12, args =>
        {
            var key = args.String(0);
            var id = args.String(1);
            var icon = args.String(2);
            _ = args.String(3);
            _ = args.String(4);
            var title = args.String(5) ?? "";
            _ = args.Int(6);
            var description = args.String(7) ?? "";
            _ = args.Int(8);
            var fireDate = ParseDate(args.String(9), id);
            var daysRepeat = args.Int(10);
            _ = args.String(11);
            EnsureChannel(center);
            center.Schedule(
                new LocalNotification { ChannelId = ChannelId, Title = title, Text = description, SmallIcon = icon, FireTime = fireDate },
                key,
                daysRepeat);
        });
        Define("ZkNotificationCancelAllLocalNotificationWithKey", 1, args => center.CancelGroup(args.String(0)));
    }

    private static void EnsureChannel(LocalNotificationCenter center)
    {
        if (!center.Channels.Any(c => c.Id == ChannelId))
            center.RegisterChannel(new NotificationChannel(ChannelId, "Notifications", "Notifications of the game"));
    }

    // The date comes as the general date and long time text of the caller's culture.
    private static DateTime ParseDate(string? text, string? id)
    {
        if (text != null
            && (DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var date)
                || DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out date)))
            return DateTime.SpecifyKind(date, DateTimeKind.Unspecified);
        throw new FormatException($"Notification {id}: '{text}' is not a date.");
    }
}
