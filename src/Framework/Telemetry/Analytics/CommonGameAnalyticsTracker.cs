/*
 * Derives retention and session events from the stored first-launch date and the loop's running
 * time. The analytics processor calls Initialize after its back ends have started; from then on,
 * application background changes end one session and start the next. The sent flags and the
 * first-launch date live in the preferences, so they outlast the process.
 */
using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Device.State;
using BrindleHollow.Framework.Foundation.Preferences;

namespace BrindleHollow.Framework.Telemetry.Analytics;

/// <summary>Sends the retention events of the first days after the first launch, and the start and end of every session.</summary>
public static class CommonGameAnalyticsTracker
{
    public const string FirstLaunchKey = "first_launch";
    public const string RetentionKeyFormat = "retention_{0}";
    private const double MinimumHoursSinceFirstLaunch = 4;

    public static readonly IReadOnlyList<long> RetentionsDays = [1, 2];

    /// <summary>The real time since the process started at which the current session began.</summary>
    private static float sessionStartTimeInSeconds;

    /// <summary>Runs once the analytics back ends have started: retention, then the first session.</summary>
    public static void Initialize()
    {
        TrySendRetentionEvent();
        CommonEvents.SendSessionStart();
        // Detaching before attaching keeps a repeated call from handling each change twice.
        ZkApplicationStateRegister.OnApplicationEnteredBackground -= OnApplicationEnteredBackground;
        ZkApplicationStateRegister.OnApplicationEnteredBackground += OnApplicationEnteredBackground;
    }

    private static void TrySendRetentionEvent()
    {
        var firstLaunch = CustomPlayerPrefs.GetDateTime(FirstLaunchKey);
        var now = (GameLoop.Current?.Clock ?? WallClock.System).Now;
        var isFirstLaunchUnset = firstLaunch == CustomPlayerPrefs.DEFAULT_DATE_TIME;
        var day = isFirstLaunchUnset ? null : RetentionDay(firstLaunch, now);
        if (day != null)
        {
            var eventName = string.Format(CultureInfo.InvariantCulture, RetentionKeyFormat, day.Value);
            if (!CustomPlayerPrefs.GetBool(eventName))
            {
                AnalyticsManager.Instance?.SendEvent(eventName, null);
                // The flag is stored under the event's own name, so each retention day is reported
                // once.
                CustomPlayerPrefs.SetBool(eventName, true);
                return;
            }
        }
        // Written only while unset, because every later day count is measured from it.
        if (isFirstLaunchUnset)
            CustomPlayerPrefs.SetDateTime(FirstLaunchKey, now, true);
    }

    private static long? RetentionDay(DateTime firstLaunch, DateTime now)
    {
        // Launching at 23:00 and returning at 01:00 is the next calendar day but only two hours
        // later, so it does not count.
        if ((now - firstLaunch).TotalHours < MinimumHoursSinceFirstLaunch)
            return null;
        // Counted from midnight of the first day: a launch at 20:00 and a return at 09:00 next
        // morning is 33 hours, so day 1.
        var day = (long)(now - firstLaunch.Date).TotalDays;
        return RetentionsDays.Contains(day) ? day : null;
    }

    private static void OnApplicationEnteredBackground(bool isEnteredBackground)
    {
        if (isEnteredBackground)
        {
            // The first session counts from process start, as the start time is still zero;
            // fractions of a second are cut off.
            CommonEvents.SendSessionFinish((int)((float)(GameLoop.Current?.Time.RealSinceStart ?? 0) - sessionStartTimeInSeconds));
            return;
        }
        sessionStartTimeInSeconds = (float)(GameLoop.Current?.Time.RealSinceStart ?? 0);
        CommonEvents.SendSessionStart();
    }
}
