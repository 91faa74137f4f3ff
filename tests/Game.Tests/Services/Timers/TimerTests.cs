/*
 * Checks a timer that keeps its record as text in CustomPlayerPrefs, under "timer_" followed by
 * its id. PlayerState supplies a clock that starts at a fixed time and moves only when a test
 * advances it, so remaining times can be compared exactly. To prove that a change was saved and
 * not merely held in memory, a test makes a second Timer with the same id and reads the result
 * from that one.
 */
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Services.Timers;
using Timer = BrindleHollow.Game.Services.Timers.Timer;

namespace BrindleHollow.Game.Tests.Services.Timers;

[Collection(SharedEngineState.Name)]
public sealed class TimerTests : IDisposable
{
    private readonly PlayerState state = new(new DateTime(2026, 3, 14, 12, 0, 0));

    public void Dispose() => state.Dispose();

    [Fact]
    public void A_new_timer_saves_a_not_started_record_at_once()
    {
        // Empty text under the key is no record: the timer starts afresh instead of holding none.
        CustomPlayerPrefs.SetString("timer_clover", "");
        var timer = new Timer("clover", isInfinite: false);

        // Compared as exact text: renaming or reordering a field, or writing dates in another
        // form, fails here. Both times stay at DateTime.MinValue until Start.
        Assert.Equal("""{"startTime":"0001-01-01T00:00:00","finishTime":"0001-01-01T00:00:00","isStarted":false,"isInfinite":false}""",
            CustomPlayerPrefs.GetString("timer_clover"));
        Assert.True(timer.IsValid);
        // Zero time remains, yet the timer is not expired, so callers cannot tell expiry from
        // RemainingTime alone.
        Assert.False(timer.IsTimeExpired);
        Assert.Equal(TimeSpan.Zero, timer.RemainingTime);
    }

    [Fact]
    public void A_running_timer_counts_down_on_the_local_clock_and_survives_a_restart()
    {
        var timer = new Timer("cup", isInfinite: false);
        // Start counts in minutes: 10 minutes less the 5 advanced below leaves a share of 0.5.
        timer.Start(10);
        Assert.Equal(1f, timer.RemainingTimePercentage);
        state.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(0.5f, timer.RemainingTimePercentage, 3);

        var reopened = new Timer("cup", isInfinite: false);
        Assert.Equal((TimeSpan.FromMinutes(5), TimeSpan.FromMinutes(10)), (reopened.RemainingTime, reopened.FullRemainingTime));

        state.Time.Advance(TimeSpan.FromMinutes(5));
        Assert.True(reopened.IsTimeExpired);
        Assert.Equal((TimeSpan.Zero, 0f), (reopened.RemainingTime, reopened.RemainingTimePercentage));

        // An expired timer can be started again; its new finish replaces the saved one.
        reopened.Start(1);
        Assert.False(reopened.IsTimeExpired);
        Assert.Equal(TimeSpan.FromMinutes(1), new Timer("cup", false).RemainingTime);
    }

    [Fact]
    public void Forced_completion_moves_only_the_finish()
    {
        var running = new Timer("star", isInfinite: false);
        running.Start(30);
        // CompleteForced counts in seconds, unlike Start, so this cuts 30 minutes down to 5
        // seconds and saves it.
        running.CompleteForced(5);
        Assert.Equal(TimeSpan.FromSeconds(5), new Timer("star", false).RemainingTime);
        // Zero seconds puts the finish at the present moment, which already counts as expired.
        running.CompleteForced(0);
        Assert.True(running.IsTimeExpired);

        // Never started: the finish moves, but the timer is not expired.
        var idle = new Timer("idle", isInfinite: false);
        idle.CompleteForced(0);
        Assert.Equal(state.Time.GetLocalNow().DateTime, idle.Data!.finishTime);
        Assert.False(idle.IsTimeExpired);
    }

    [Fact]
    public void A_stored_infinite_record_wins_over_the_flag_until_restarted()
    {
        var forever = new Timer("season", isInfinite: true);
        forever.Start(1);
        state.Time.Advance(TimeSpan.FromHours(5));

        var timer = new Timer("season", isInfinite: false);
        Assert.True(timer.IsInfinite);
        Assert.False(timer.IsTimeExpired);
        Assert.Equal(TimeSpan.MaxValue, timer.RemainingTime);

        // Start goes back to the flag given to this instance's constructor, so the stored infinite
        // record stops ruling here.
        timer.Start(1);
        Assert.False(timer.IsInfinite);
    }

    [Fact]
    public void Clearing_deletes_the_record_and_the_next_timer_of_that_id_starts_afresh()
    {
        var timer = new Timer("cup", isInfinite: false);
        timer.Start(10);
        var cleared = 0;
        timer.OnDataCleared += () => cleared++;
        timer.Clear();

        Assert.Equal(1, cleared);
        Assert.False(CustomPlayerPrefs.HasKey("timer_cup"));
        Assert.False(timer.IsValid);
        // A cleared instance keeps no data: reading the time or forcing completion throws, and
        // only a new Timer makes a record again.
        Assert.Throws<TimerException>(() => timer.RemainingTime);
        Assert.Equal("The data you are trying to save is null", Assert.Throws<TimerException>(() => timer.CompleteForced(1)).Message);

        var fresh = new Timer("cup", isInfinite: false);
        Assert.False(fresh.Data!.isStarted);
        Assert.Equal(DateTime.MinValue, fresh.Data.finishTime);
    }
}
