/*
 * Connects four buttons to the shared NotificationManager. The button fields are filled from
 * outside, and the click handlers are attached while the component is enabled and removed when it
 * is disabled. Three handlers go through Register, which builds the reminder, and the fourth
 * clears them all.
 */
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Device.Notifications;

namespace BrindleHollow.Demos.Scenes;

/// <summary>The notification module's sample: four buttons that register test reminders or clear them all.</summary>
internal sealed class DemoNotificationController : Component
{
    private const string Text = "Test notification text";

    public Button? sendMinuteNotificationButton;
    public Button? sendHourNotificationButton;
    public Button? sendRepeatableMinuteNotificationButton;
    public Button? clearNotificationsButton;

    protected override void OnStarted() => NotificationManager.Instance.Initialize();

    /// <summary>
    /// A button left null is skipped, so a screen may offer only some of the four.
    /// </summary>
    protected override void OnEnabled()
    {
        if (sendMinuteNotificationButton != null)
            sendMinuteNotificationButton.Clicked += SendMinute;
        if (sendHourNotificationButton != null)
            sendHourNotificationButton.Clicked += SendHour;
        if (sendRepeatableMinuteNotificationButton != null)
            sendRepeatableMinuteNotificationButton.Clicked += SendRepeatable;
        if (clearNotificationsButton != null)
            clearNotificationsButton.Clicked += Clear;
    }

    /// <summary>
    /// Mirrors OnEnabled. Named methods are used so that removal finds the same handler; a button
    /// field must not change in between, or the old button keeps its handler.
    /// </summary>
    protected override void OnDisabled()
    {
        if (sendMinuteNotificationButton != null)
            sendMinuteNotificationButton.Clicked -= SendMinute;
        if (sendHourNotificationButton != null)
            sendHourNotificationButton.Clicked -= SendHour;
        if (sendRepeatableMinuteNotificationButton != null)
            sendRepeatableMinuteNotificationButton.Clicked -= SendRepeatable;
        if (clearNotificationsButton != null)
            clearNotificationsButton.Clicked -= Clear;
    }

    private static void SendMinute() => Register("testId0", TimeSpan.FromMinutes(1), 1);

    private static void SendHour() => Register("testId1", TimeSpan.FromHours(1), 1);

    /// <summary>
    /// Same delay as SendMinute, but with its own id and a show count of 7.
    /// </summary>
    private static void SendRepeatable() => Register("testId2", TimeSpan.FromMinutes(1), 7);

    private static void Clear() => NotificationManager.Instance.ClearAllNotifications();

    /// <summary>
    /// The due time is the running game loop's clock plus the delay: a click at 10:00 with one hour
    /// gives 11:00.
    /// </summary>
    private static void Register(string id, TimeSpan ahead, int showCount) =>
        NotificationManager.Instance.RegisterLocalNotification(new NotificationData(id, Text, GameLoop.Running.Clock.Now + ahead, showCount, null));
}
