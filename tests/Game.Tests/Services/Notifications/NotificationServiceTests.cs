/*
 * Runs the notification service against a recording platform and checks which reminders stand once
 * the game has gone to the background. The constructor swaps in the recorder, fills the service's
 * storage with known ids and registers it. A test then sets the level through
 * CachedServices.PlayerPrefs and calls LeaveAndLook, which announces the loss of focus and the
 * background and returns the recorded reminders as hours from the loop's clock. Platform and
 * application state are static, so Dispose puts them back for the next test.
 */
using BrindleHollow.Engine.Interop;
using BrindleHollow.Framework.Device.State;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Services.Notifications;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services.Notifications;

/// <summary>
/// Reminders scheduled when the game loses focus, read back from the platform once the game is in the background.
/// The loop's clock stands at 10:00, inside the hours in which reminders may fire.
/// </summary>
[Collection(SharedEngineState.Name)]
public sealed class NotificationServiceTests : IDisposable
{
    /// <summary>
    /// Needed for what its constructor does: it empties the player's store and registers the
    /// statistics and preferences services if the process has none yet.
    /// </summary>
    private readonly PlayerState player = new();
    private readonly TestLoop test = new();
    private readonly SentNotifications sent = new();
    /// <summary>
    /// A field initializer runs before the constructor body, so this still sees the platform that
    /// was there before the recorder replaces it. Null means there was none to put back.
    /// </summary>
    private readonly ILocalNotifications? previous = TryNotifications();

    public NotificationServiceTests()
    {
        // The registration outlives a test while xUnit makes a new instance of this class for each
        // one, so only the first instance registers the activity.
        if (!NativeBridge.IsRegistered(QuietActivity.ClassName))
            NativeBridge.Register(new QuietActivity());
        Platform.Notifications = sent;
        test.Scene.Create("Application").Add<ApplicationManager>();
        var service = test.Scene.Create("Notifications").Add<NotificationService>();
        service.notificationsStorage.notificationInfos[NotificationType.Newbie] = [Info("can_help_newbie")];
        // Four entries, one for each of the four days that a common level is expected to fill.
        service.notificationsStorage.notificationInfos[NotificationType.Standard] =
            [Info("have_fun_standard"), Info("play_now_standard"), Info("enjoy_it_standard"), Info("unknown_standard")];
        service.notificationsStorage.notificationInfos[NotificationType.Bonus] = [Info("get_coins_standard")];
        var container = new ServiceContainer();
        service.Register(container, () => { }, (_, _) => Assert.Fail("no error"));
        Assert.Same(service, container.GetService(typeof(NotificationService)));
        test.Frames();
    }

    public void Dispose()
    {
        // LeaveAndLook leaves the static state in the background, and it would carry over into the
        // next test.
        ZkApplicationStateRegister.ApplicationChangedState(true);
        // Iterates over a copy, because destroying a root changes the collection it comes from.
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        if (previous != null)
            Platform.Notifications = previous;
        test.Dispose();
        player.Dispose();
    }

    private static NotificationInfo Info(string id) => new() { notificationId = id, title = "Brindle Hollow" };

    private static ILocalNotifications? TryNotifications()
    {
        try
        {
            return Platform.Notifications;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private List<(double Hours, string Text)> LeaveAndLook()
    {
        test.Loop.NotifyFocus(false);
        ZkApplicationStateRegister.ApplicationChangedState(false);
        var now = test.Clock.GetLocalNow().DateTime;
        // The platform's list has no promised order, so it is sorted by delay. A reminder due at
        // 11:00 comes out as 1 when the clock stands at 10:00.
        return [.. sent.Scheduled.Select(n => ((n.FireTime - now).TotalHours, n.Text)).OrderBy(n => n.Item1)];
    }

    [Fact]
    public void A_newcomer_on_a_common_level_gets_the_hour_reminder_and_one_standard_reminder_a_day()
    {
        CachedServices.PlayerPrefs!.Common.CurrentLevelNumber = 3;
        CachedServices.PlayerPrefs.Common.CurrentLevelType = LevelType.Common;
        var reminders = LeaveAndLook();

        // The 1 is the newcomer's reminder; the other four are a day apart.
        Assert.Equal([1, 24, 48, 72, 96], reminders.Select(r => r.Hours));
        Assert.Equal("\U0001F440We need to find missing items!", reminders[0].Text);
        var texts = reminders.Skip(1).Select(r => r.Text).ToList();
        // Four different texts over four days means that none repeats. Which day gets which text
        // is left open.
        Assert.Equal(4, texts.Distinct().Count());
        Assert.Contains("\U0001F60ELet`s play! Now!", texts);
        Assert.Contains("", texts);
        Assert.DoesNotContain("\U0001F4B0Get extra coins for bonus level!", texts);
    }

    [Fact]
    public void On_a_bonus_level_the_first_day_is_the_bonus_reminder_and_no_newbie_one_after_level_three()
    {
        // One past the last level that still gets the newcomer's reminder, so the entry at hour 1
        // is gone.
        CachedServices.PlayerPrefs!.Common.CurrentLevelNumber = 4;
        CachedServices.PlayerPrefs.Common.CurrentLevelType = LevelType.Bonus;
        var reminders = LeaveAndLook();

        Assert.Equal([24, 48, 72, 96], reminders.Select(r => r.Hours));
        Assert.Equal("\U0001F4B0Get extra coins for bonus level!", reminders[0].Text);
        // The bonus text takes the first day only; the later days go back to standard ones.
        Assert.Single(reminders, r => r.Text.StartsWith("\U0001F4B0", StringComparison.Ordinal));
    }

    [Fact]
    public void Regaining_focus_changes_nothing_and_the_next_loss_replaces_everything()
    {
        CachedServices.PlayerPrefs!.Common.CurrentLevelNumber = 1;
        test.Loop.NotifyFocus(false);
        test.Loop.NotifyFocus(true);
        var reminders = LeaveAndLook();
        // Focus is lost twice, and five reminders are one newcomer's and four daily ones. Without
        // a cancel before the second scheduling there would be ten.
        Assert.Equal(5, reminders.Count);
    }

    // The activity's visibility callback is handed over and never called: the tests announce the background themselves.
    private sealed class QuietActivity : NativeClass
    {
        public const string ClassName = "com.zklibset.ZkActivity.ZkActivity";

        public QuietActivity()
            : base(ClassName) => Define("ZkActivitySetCallbackChangeVisibleState", 1, _ => { });
    }

    private sealed class SentNotifications : ILocalNotifications
    {
        private int next;

        public List<LocalNotification> Scheduled { get; } = [];

        public void RegisterChannel(NotificationChannel channel) { }

        public int Send(LocalNotification notification)
        {
            Scheduled.Add(notification);
            // Identifiers start at 1 and differ for each reminder sent.
            return ++next;
        }

        public void Cancel(int identifier) { }

        /// <summary>
        /// The only call that removes anything from the record, so the service has to clear through
        /// it for old reminders to disappear.
        /// </summary>
        public void CancelAll() => Scheduled.Clear();
    }
}
