/*
 * Tests the preferences service over an emptied player's store: defaults, currencies, keys,
 * boosters, special events and timers. Values are set through the service's groups and then
 * checked in two ways, by reading the raw key from CustomPlayerPrefs and by calling Relaunch,
 * which builds a new service over the same store as the next run would. What was held only in
 * memory is gone after a relaunch. PlayerState supplies the store, the service and a fake clock
 * that tests can move.
 */
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Preferences;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Preferences;
using BrindleHollow.Game.Services.SpecialEvent;
using BrindleHollow.Game.Services.Timers;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services.Preferences;

[Collection(SharedEngineState.Name)]
public sealed class PlayerPrefsServiceTests : IDisposable
{
    private readonly PlayerState state = new();

    /// <summary>
    /// Read afresh on each use, because Relaunch replaces the service in the state. After a
    /// relaunch this is the new service, while a group kept in a local variable still belongs to
    /// the old one.
    /// </summary>
    private PlayerPrefsService Prefs => state.Prefs;

    public void Dispose() => state.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        var common = Prefs.Common;
        Assert.True(common.IsFirstLaunch);
        Assert.Equal((LevelType.Common, 1, "", false), (common.CurrentLevelType, common.CurrentLevelNumber, common.LastAchievedPrizeId, common.WasBuilderShown));
        Assert.Equal(DateTime.MinValue, common.LastLevelCompletedDay);
        // The last completed day defaults to the minimum date, which is not today, so this holds
        // from the start.
        Assert.True(common.IsFirstLevelAttemptTodayPassed);
        Assert.Equal((0, 0, 0), (Prefs.SoftCurrency.CurrencyCount, Prefs.BuilderCurrency.CurrencyCount, Prefs.Keys.KeysCount));

        var events = Prefs.SpecialEvents;
        Assert.Equal([SpecialEventType.Clover, SpecialEventType.Cup, SpecialEventType.Star], events.SpecialEventsOrder);
        Assert.Empty(events.CompletedEvents);
        Assert.Equal(SpecialEventState.NotAvailable, events.CurrentEventState);
        Assert.Equal((0, 0, 0), (events.LastEventLevelNumber, events.CollectedEventItemsCount, events.LastCollectedEventItemLevel));

        Assert.Equal((ScoreSystemType.None, LevelConfigStorageType.None, SpecialEventConfigStorageType.None),
            (Prefs.Cheats.ScoreSystemType, Prefs.Cheats.LevelConfigStorageType, Prefs.Cheats.SpecialEventConfigStorageType));
        Assert.False(Prefs.Boosters.IsBoosterActivated(BoosterType.SlowTime) || Prefs.Boosters.HasFreeHint);
    }

    [Fact]
    public void Registering_binds_the_service_and_makes_every_group()
    {
        // A container of its own keeps this registration away from the one the process shares.
        var container = new ServiceContainer(null);
        var service = new PlayerPrefsService();
        var completed = false;
        service.Register(container, () => completed = true, (_, _) => Assert.Fail("no error is reported"));
        Assert.True(completed);
        Assert.Same(service, container.GetService(typeof(IPlayerPrefsService)));
        // Pins the order and id the service reports, so changing either has to be deliberate.
        Assert.Equal((-1000, 2357), (service.Order, service.ServiceId));
        Assert.All((object[])[service.Common, service.SoftCurrency, service.BuilderCurrency, service.Keys, service.Boosters, service.SpecialEvents, service.Timer, service.Cheats], Assert.NotNull);
    }

    /// <summary>
    /// Both currencies follow the same rules and differ only in the key they are stored under.
    /// </summary>
    [Theory]
    [InlineData("soft", "soft_currency")]
    [InlineData("builder", "current_stars_count")]
    public void Rewards_of_a_level_are_kept_only_once_validated(string group, string key)
    {
        var currency = group == "soft" ? Prefs.SoftCurrency : Prefs.BuilderCurrency;
        var changes = 0;
        currency.OnCurrencyCountChanged += () => changes++;

        currency.AddCurrency(10, false);
        Assert.Equal(10, currency.CurrencyCount);
        currency.InvalidateCurrency();
        // The unvalidated 10 never reached the store. The add and the invalidation each raised a
        // notice, which makes 2.
        Assert.Equal((0, 0, 2), (currency.CurrencyCount, CustomPlayerPrefs.GetInt(key), changes));

        currency.AddCurrency(10, false);
        currency.ValidateCurrency();
        // Adding nothing is allowed and still announced: the add, the validation and this call
        // take the count of notices from 2 to 5.
        currency.AddCurrency(0, false);
        Assert.Equal((10, 10, 5), (currency.CurrencyCount, CustomPlayerPrefs.GetInt(key), changes));

        currency.AddCurrency(7, true);
        // A validated add goes straight to the store, 10 + 7 = 17, with a single notice.
        Assert.Equal((17, 6), (CustomPlayerPrefs.GetInt(key), changes));

        // The part not validated is lost at the next launch.
        currency.AddCurrency(5, false);
        var next = state.Relaunch();
        Assert.Equal(17, (group == "soft" ? next.SoftCurrency : next.BuilderCurrency).CurrencyCount);
    }

    [Fact]
    public void Spending_counts_only_what_was_validated_and_a_refusal_changes_nothing()
    {
        var coins = Prefs.SoftCurrency;
        coins.AddCurrency(5, true);
        coins.AddCurrency(10, false);
        // Subscribed after the setup, so only the calls under test are counted.
        var changes = 0;
        coins.OnCurrencyCountChanged += () => changes++;

        // With 5 validated and 10 pending, 12 is too much for the validated part alone, but the
        // flag lets the pending part count and 15 covers it.
        Assert.False(coins.IsEnoughCurrency(12, false));
        Assert.True(coins.IsEnoughCurrency(12, true));
        // ArgumentException appends the parameter name in brackets to its message, so only the
        // text before it is compared.
        Assert.Equal("Not enough currency.", Assert.Throws<ArgumentException>(() => coins.TakeCurrency(12)).Message.Split(" (")[0]);
        foreach (var act in (Action[])[() => coins.TakeCurrency(-1), () => coins.AddCurrency(-1, true)])
            Assert.StartsWith("Argument cannot be less than zero.", Assert.Throws<ArgumentException>(act).Message, StringComparison.Ordinal);
        Assert.Equal((15, 0), (coins.CurrencyCount, changes));

        coins.TakeCurrency(5);
        // Taking 5 uses up the validated part exactly: the store falls to 0 and the 10 pending
        // remain, with one notice.
        Assert.Equal((0, 10, 1), (CustomPlayerPrefs.GetInt("soft_currency"), coins.CurrencyCount, changes));
    }

    /// <summary>
    /// Covers a large add cut down to three (0 + 5), one cut by a single key (2 + 2), an add to a
    /// full set (3 + 1) and one that fits (1 + 1 = 2).
    /// </summary>
    [Theory]
    [InlineData(0, 5, 3)]
    [InlineData(2, 2, 3)]
    [InlineData(3, 1, 3)]
    [InlineData(1, 1, 2)]
    public void Keys_never_pass_three_and_every_add_is_announced(int held, int added, int expected)
    {
        // The keys live in the statistics manager. Setting them there, before the subscription,
        // prepares the case without adding to the notices.
        Facade.StatisticsManager!.CurrentKeysCount = held;
        var notices = 0;
        Prefs.Keys.OnKeysCountChanged += () => notices++;
        Prefs.Keys.AddKeys(added);
        // One notice is expected even for 3 + 1, where the count does not change.
        Assert.Equal((expected, 1), (Prefs.Keys.KeysCount, notices));
        Assert.Equal(expected < 3, Prefs.Keys.IsKeysAddingAvailable);

        Prefs.Keys.ResetKeys();
        // The default of -1 tells a stored zero from a key that was never written. The reset
        // raises the second notice.
        Assert.Equal((0, 2), (CustomPlayerPrefs.GetInt("current_keys_count", -1), notices));
    }

    /// <summary>
    /// The hint is on offer at all three levels, slow time from level 2 and double score from level
    /// 3; None is never on offer.
    /// </summary>
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(3, true, true)]
    public void Slow_time_and_double_score_are_offered_from_their_levels(int level, bool slowTime, bool doubleScore)
    {
        Prefs.Common.CurrentLevelNumber = level;
        var boosters = Prefs.Boosters;
        Assert.Equal((true, slowTime, doubleScore, false),
            (boosters.IsBoosterAvailable(BoosterType.Hint), boosters.IsBoosterAvailable(BoosterType.SlowTime),
             boosters.IsBoosterAvailable(BoosterType.DoubleScore), boosters.IsBoosterAvailable(BoosterType.None)));
    }

    [Fact]
    public void Activated_boosters_outlive_a_restart_except_the_hint()
    {
        var activated = new List<BoosterType>();
        Prefs.Boosters.OnBoosterActivated += activated.Add;
        foreach (var booster in (BoosterType[])[BoosterType.Hint, BoosterType.SlowTime, BoosterType.DoubleScore])
            Prefs.Boosters.ActivateBooster(booster);
        var wrong = Assert.Throws<ArgumentOutOfRangeException>(() => Prefs.Boosters.ActivateBooster(BoosterType.None));
        Assert.Equal("boosterType", wrong.ParamName);
        // Checked after the refused None, so it also shows that the refusal raised no event.
        Assert.Equal([BoosterType.Hint, BoosterType.SlowTime, BoosterType.DoubleScore], activated);
        // Once activated, the hint is no longer on offer.
        Assert.False(Prefs.Boosters.IsBoosterAvailable(BoosterType.Hint));
        Assert.Equal(1, CustomPlayerPrefs.GetInt("is_double_score_booster_activated"));

        // The new service knows only what was stored, so the hint's activation, held in memory, is
        // lost while the other two come back.
        var boosters = state.Relaunch().Boosters;
        Assert.Equal((false, true, true), (boosters.IsBoosterActivated(BoosterType.Hint), boosters.IsBoosterActivated(BoosterType.SlowTime), boosters.IsBoosterActivated(BoosterType.DoubleScore)));
    }

    [Fact]
    public void Values_are_kept_in_their_stored_forms_under_their_keys()
    {
        Prefs.Common.CurrentLevelType = LevelType.Bonus;
        Prefs.Common.IsFirstLaunch = false;
        // The queues are assigned whole. The test does not rely on a change made inside a queue
        // being saved.
        Prefs.SpecialEvents.SpecialEventsOrder = new Queue<SpecialEventType>([SpecialEventType.Cup, SpecialEventType.Star]);
        Prefs.SpecialEvents.CompletedEvents = new Queue<SpecialEventType>([SpecialEventType.Clover]);
        Prefs.SpecialEvents.CurrentEventState = SpecialEventState.InProgress;
        Prefs.Cheats.ScoreSystemType = ScoreSystemType.Timer;
        Prefs.Cheats.SpecialEventConfigStorageType = SpecialEventConfigStorageType.Late;

        Assert.Equal("Bonus", CustomPlayerPrefs.GetString("current_level_type"));
        // With -1 as the default, a result of 0 proves that false was written.
        Assert.Equal(0, CustomPlayerPrefs.GetInt("is_first_launch", -1));
        // Events are stored as a JSON array of their numbers in queue order, Cup as 2 and Star as
        // 3, while single enum values are stored by name. Renumbering the events would change what
        // saved data means.
        Assert.Equal("[2,3]", CustomPlayerPrefs.GetString("special_event_order"));
        Assert.Equal("[1]", CustomPlayerPrefs.GetString("completed_events"));
        Assert.Equal("InProgress", CustomPlayerPrefs.GetString("current_events_state"));
        Assert.Equal("Timer", CustomPlayerPrefs.GetString("override_dev_content__score_system_type"));
        Assert.Equal("Late", CustomPlayerPrefs.GetString("override_dev_content__special_event_config_storage_type"));

        Assert.Equal([SpecialEventType.Cup, SpecialEventType.Star], state.Relaunch().SpecialEvents.SpecialEventsOrder);
        // An unrelated instance returns the same object, so the full list is shared and must not
        // be altered by a caller.
        Assert.Same(Prefs.SpecialEvents.AllSpecialEvents, new SpecialEventsPrefs().AllSpecialEvents);
    }

    [Fact]
    public void A_level_finished_late_in_the_day_lets_the_first_attempt_pass_again_at_midnight()
    {
        state.Time.SetUtcNow(new DateTimeOffset(2026, 3, 14, 23, 59, 0, TimeSpan.Zero));
        Prefs.Common.LastLevelCompletedDay = new DateTime(2026, 3, 14);
        // Today is the completed day, so the property is false at 23:59.
        Assert.False(Prefs.Common.IsFirstLevelAttemptTodayPassed);
        // This also replaces the service behind Prefs, so the check after midnight runs on the
        // reloaded date.
        Assert.Equal(new DateTime(2026, 3, 14), state.Relaunch().Common.LastLevelCompletedDay);

        state.Time.Advance(TimeSpan.FromMinutes(1));
        // Nothing was written in between: one minute moves the clock to 15 March, and the property
        // is worked out from the clock when read.
        Assert.True(Prefs.Common.IsFirstLevelAttemptTodayPassed);
    }

    [Fact]
    public void A_timer_record_is_found_only_where_one_was_saved()
    {
        var timers = Prefs.Timer;
        Assert.False(timers.TryGetTimerById("timer_never", out var none));
        Assert.Null(none);

        var start = new DateTime(2026, 3, 14, 9, 30, 0);
        timers.SaveTimer("timer_cup", new TimerData { startTime = start, finishTime = start.AddHours(2), isStarted = true });
        Assert.True(timers.TryGetTimerById("timer_cup", out var saved));
        // isInfinite was not set when saving, so its default of false has to survive the round
        // trip as well.
        Assert.Equal((start, start.AddHours(2), true, false), (saved!.startTime, saved.finishTime, saved.isStarted, saved.isInfinite));

        // A key that holds empty text holds no record.
        CustomPlayerPrefs.SetString("timer_blank", "");
        Assert.False(timers.TryGetTimerById("timer_blank", out var blank));
        Assert.Null(blank);
    }
}
