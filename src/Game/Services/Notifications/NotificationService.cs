/*
 * Schedules local reminders whenever the application loses focus and does nothing when it regains
 * it. Registration initializes the notification manager, clears what was pending and subscribes to
 * focus changes; from then on each loss of focus runs the whole scheduling again. The reminders
 * come from the storage by kind, are picked at random, and get their text from the text table by
 * id.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.Notifications;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Ioc.Descriptors;
using BrindleHollow.Framework.Foundation.Startup;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Cached;

namespace BrindleHollow.Game.Services.Notifications;

/// <summary>
/// Decides which reminders wait for the player while the game is away. Each loss of focus cancels everything and
/// schedules anew: a newbie reminder an hour ahead on the first three levels, and one reminder a day for the next
/// days, the first of them the bonus one when the level in play is a bonus level.
/// </summary>
public sealed class NotificationService : Component, IRegisterable
{
    public NotificationsStorage notificationsStorage = new();

    private bool subscribed;

    public int Order => 100;

    public int ServiceId => 100;

    public void Register(IServiceContainer container, Action onCompleteCallback, Action<IRegisterable, InitializationStatus> onErrorCallback)
    {
        container.CreateService(this).BindTo<NotificationService>().AsSingleton();
        NotificationManager.Instance.Initialize();
        NotificationManager.Instance.ClearAllNotifications();
        ApplicationManager.OnApplicationFocusChanged += OnApplicationFocusChanged;
        // Remembered so that destruction unsubscribes only a service that was registered.
        subscribed = true;
        onCompleteCallback?.Invoke();
    }

    protected override void OnDestroyed()
    {
        if (subscribed)
            ApplicationManager.OnApplicationFocusChanged -= OnApplicationFocusChanged;
    }

    private void OnApplicationFocusChanged(bool hasFocus)
    {
        if (hasFocus)
            return;
        // Clearing comes first; otherwise each loss of focus would add another set on top of the
        // last one.
        NotificationManager.Instance.ClearAllNotifications();
        ScheduleNewbie();
        ScheduleStandard();
    }

    private void ScheduleNewbie()
    {
        // Without preferences the level counts as 0, so the newbie reminder is still scheduled.
        if ((CachedServices.PlayerPrefs?.Common.CurrentLevelNumber ?? 0) > 3)
            return;
        if (!notificationsStorage.TryGetNotificationInfosByType(NotificationType.Newbie, out var newbies))
            return;
        Schedule(Pick(newbies), Clock.Now.AddHours(1));
    }

    private void ScheduleStandard()
    {
        // Both kinds must be present: without a bonus entry no daily reminder is scheduled, even
        // on a level that is not a bonus one.
        if (!notificationsStorage.TryGetNotificationInfosByType(NotificationType.Standard, out var standards)
            || !notificationsStorage.TryGetNotificationInfosByType(NotificationType.Bonus, out var bonuses))
            return;
        var bonus = Pick(bonuses);
        var bonusUsed = false;
        // Drawing from a copy leaves the storage intact while each standard reminder is used at
        // most once.
        var left = new List<NotificationInfo>(standards);
        var now = Clock.Now;
        for (var i = 0; i < standards.Count; i++)
        {
            var standard = left[Random.Range(0, left.Count)];
            left.Remove(standard);
            var isBonusLevel = CachedServices.PlayerPrefs?.Common.CurrentLevelType == LevelType.Bonus;
            // On a bonus level the bonus takes day 1 and the standard one drawn for that day is
            // dropped. With 3 standard reminders, day 1 shows the bonus and days 2 and 3 show two
            // of the three.
            Schedule(isBonusLevel && !bonusUsed ? bonus : standard, now.AddDays(i + 1));
            if (isBonusLevel)
                bonusUsed = true;
        }
    }

    /// <summary>
    /// The list must hold at least one entry, since an empty one has nothing to index.
    /// </summary>
    private NotificationInfo Pick(List<NotificationInfo> infos) => infos[Random.Range(0, infos.Count)];

    /// <summary>
    /// An id without a text still schedules a reminder, with its title and an empty body.
    /// </summary>
    private static void Schedule(NotificationInfo info, DateTime fireDate) =>
        NotificationManager.Instance.RegisterLocalNotification(
            new NotificationData(info.NotificationId, NotificationTextStorage.GetTextById(info.NotificationId) ?? "", fireDate, 1, info.Title));
}
