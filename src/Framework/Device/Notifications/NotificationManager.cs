using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.State;
using BrindleHollow.Framework.Foundation.Logging;
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Framework.Device.Notifications;

/// <summary>
/// The local notifications the game wants shown while it is away. They are handed to the platform only when the
/// application goes to the background, and all cancelled when it comes back. A notification is moved into the
/// hours from 10:00 to 22:00, must be less than a year ahead, and at least an hour away from every other one.
/// </summary>
public sealed class NotificationManager
{
    public const string AreNotificationsEnabledKey = "are_notifications_enabled";
    public const int MinNotificationHour = 10;
    public const int MaxNotificationHour = 22;
    public const int HoursInDay = 24;

    private static NotificationManager? instance;

    private readonly int minHoursBetweenNotifications = 1;
    private readonly List<NotificationData> registeredNotifications = [];
    private readonly Dictionary<string, List<string>> registeredNotificationsIdentifiers = new(StringComparer.Ordinal);

    // The fire times taken, each with the key that took it, so that a removed notification frees all of its days.
    private readonly List<(DateTime Date, string Id)> notificationDates = [];

    // Registration and clearing come from the main thread, scheduling from the plugin's thread.
    private readonly Lock gate = new();
    private bool areNotificationsEnabled = true;

    public static NotificationManager Instance => instance ??= new NotificationManager();

    /// <summary>Whether notifications are scheduled at all; a change is stored in the preferences without saving them.</summary>
    public bool AreNotificationsEnabled
    {
        get => areNotificationsEnabled;
        set
        {
            if (areNotificationsEnabled == value)
                return;
            areNotificationsEnabled = value;
            CustomPlayerPrefs.SetBool(AreNotificationsEnabledKey, value);
        }
    }

    /// <summary>The platform identifiers scheduled for each registered key.</summary>
    public IReadOnlyDictionary<string, List<string>> RegisteredNotificationsIdentifiers => registeredNotificationsIdentifiers;

    /// <summary>Listens to the background notice (one more listener on every call) and reads the enabled flag.</summary>
    public void Initialize()
    {
        ZkApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
        areNotificationsEnabled = CustomPlayerPrefs.GetBool(AreNotificationsEnabledKey, true);
        if (!areNotificationsEnabled)
            return;
        DeviceNotificationManager.Initialize();
        ClearAllNotifications();
    }

    /// <summary>Accepts a notification when its key is new and at least one of its days is free; moves its time into the allowed hours.</summary>
    public bool RegisterLocalNotification(NotificationData data)
    {
        lock (gate)
        {
            data.fireDate = VerifyDate(data.fireDate);
            if (registeredNotificationsIdentifiers.ContainsKey(data.notificationId))
            {
                CustomDebug.LogError("Notification id already exists, notification " + data.notificationId + " won't be set!");
                return false;
            }
            if (data.notificationShowCount <= 0)
                return false;
            var accepted = false;
            for (var day = 0; day < data.notificationShowCount; day++)
            {
                var date = data.fireDate.AddDays(day);
                if (!CanRegisterNotificationForDate(date, data.notificationId))
                    continue;
                notificationDates.Add((date, data.notificationId));
                accepted = true;
            }
            if (!accepted)
                return false;
            registeredNotificationsIdentifiers.Add(data.notificationId, []);
            registeredNotifications.Add(data);
            return true;
        }
    }

    /// <summary>Cancels what was scheduled for the key, forgets its registrations and frees every time they took.</summary>
    public void UnregisterLocalNotification(string notificationId)
    {
        lock (gate)
        {
            if (registeredNotificationsIdentifiers.Remove(notificationId, out var identifiers))
            {
                foreach (var identifier in identifiers)
                    DeviceNotificationManager.ClearNotification(identifier);
            }
            registeredNotifications.RemoveAll(n => n.notificationId == notificationId);
            notificationDates.RemoveAll(d => d.Id == notificationId);
        }
    }

    public void ClearAllNotifications()
    {
        lock (gate)
        {
            notificationDates.Clear();
            registeredNotifications.Clear();
            registeredNotificationsIdentifiers.Clear();
            DeviceNotificationManager.ClearAllNotifications();
        }
    }

    /// <summary>Moves a time before 10:00 or from 22:00 on to 10:00 of that day or the next, keeping the minutes.</summary>
    public static DateTime VerifyDate(DateTime date)
    {
        if (date.Hour < MinNotificationHour)
            return date.AddHours(MinNotificationHour - date.Hour);
        if (date.Hour >= MaxNotificationHour)
            return date.AddHours(HoursInDay + MinNotificationHour - date.Hour);
        return date;
    }

    // On the plugin's thread when going to the background, on the main thread when coming back.
    private void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        lock (gate)
        {
            DeviceNotificationManager.ClearAllNotifications();
            notificationDates.Clear();
            if (isEnteredBackground && areNotificationsEnabled)
                ScheduleAllLocalNotifications();
        }
    }

    private void ScheduleAllLocalNotifications()
    {
        foreach (var data in registeredNotifications)
            ScheduleLocalNotification(data);
    }

    private void ScheduleLocalNotification(NotificationData data)
    {
        var title = string.IsNullOrEmpty(data.notificationTitle) ? Application.ProductName : data.notificationTitle;
        for (var day = 0; day < data.notificationShowCount; day++)
        {
            var date = data.fireDate.AddDays(day);
            if (!CanRegisterNotificationForDate(date, data.notificationId))
                continue;
            var identifier = DeviceNotificationManager.ScheduleLocalNotification(title, data.notificationText, date);
            registeredNotificationsIdentifiers[data.notificationId].Add(identifier);
            notificationDates.Add((date, data.notificationId));
        }
    }

    private bool CanRegisterNotificationForDate(DateTime date, string notificationId)
    {
        if (date >= (GameLoop.Current?.Clock ?? WallClock.System).Now.AddYears(1))
        {
            CustomDebug.LogError("Notification date is to big, notification " + notificationId + " won't be set!");
            return false;
        }
        foreach (var taken in notificationDates)
        {
            if (Math.Abs((taken.Date - date).TotalHours) < minHoursBetweenNotifications)
            {
                CustomDebug.LogError("Time between notifications less, then minimal, notification " + notificationId + " won't be set!");
                return false;
            }
        }
        return true;
    }
}
