using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Kit.Flow;

namespace BrindleHollow.Kit.Rewards.Screens.Roulette;

/// <summary>
/// The roulette's period, kept across runs: when the current one started, whether its free spin is left, and
/// whether the wheel is due to be drawn anew.
/// </summary>
public static class RouletteService
{
    public const int DaysToUpdateRouletteTimer = 7;
    public const string RouletteTime = "roulette_time";
    public const string RouletteFreeSpinAvailability = "roulette_free_spin";
    public const string RouletteShouldUpdateRewards = "should_update_rewards";

    /// <summary>The start of the current period; setting it starts a period with a free spin and a fresh wheel.</summary>
    public static DateTime RouletteStartTime
    {
        get => CustomPlayerPrefs.GetDateTime(RouletteTime);
        set
        {
            CustomPlayerPrefs.SetDateTime(RouletteTime, value);
            ShouldUpdateRewards = true;
            IsFreeSpinAvailable = true;
        }
    }

    public static bool ShouldUpdateRewards
    {
        get => CustomPlayerPrefs.GetBool(RouletteShouldUpdateRewards, false);
        set => CustomPlayerPrefs.SetBool(RouletteShouldUpdateRewards, value);
    }

    public static bool IsFreeSpinAvailable
    {
        get => CustomPlayerPrefs.GetBool(RouletteFreeSpinAvailability, false);
        set => CustomPlayerPrefs.SetBool(RouletteFreeSpinAvailability, value);
    }

    public static TimeSpan TimeLeft(TimeSpan interval) => interval - ((GameLoop.Current?.Clock ?? WallClock.System).Now - RouletteStartTime);

    /// <summary>Moves the start on by the whole periods that have passed, or to now after a week or more away.</summary>
    public static void UpdateTimerStartTime(TimeSpan interval)
    {
        var elapsed = (GameLoop.Current?.Clock ?? WallClock.System).Now - RouletteStartTime;
        if (elapsed.Days >= DaysToUpdateRouletteTimer)
        {
            RouletteStartTime = (GameLoop.Current?.Clock ?? WallClock.System).Now;
            return;
        }
        var periods = Math.Floor(elapsed.TotalSeconds / interval.TotalSeconds);
        if (periods > 0)
            RouletteStartTime += TimeSpan.FromSeconds(periods * interval.TotalSeconds);
    }

    public static bool IsRouletteAvailable(TimeSpan interval) => TimeLeft(interval) <= TimeSpan.Zero;

    public static bool IsRouletteAvailable(IScreenSettings? settings) =>
        settings is IRouletteSettings roulette && IsRouletteAvailable(roulette.RouletteUpdateInterval);
}
