/*
 * Groups the reminders by kind for the service that schedules them.
 */
namespace BrindleHollow.Game.Services.Notifications;

/// <summary>The reminders on offer by kind.</summary>
public sealed class NotificationsStorage
{
    public Dictionary<NotificationType, List<NotificationInfo>> notificationInfos = [];

    /// <summary>
    /// On false the list is null despite its type, so check the result first.
    /// </summary>
    public bool TryGetNotificationInfosByType(NotificationType type, out List<NotificationInfo> infos) =>
        notificationInfos.TryGetValue(type, out infos!);
}
