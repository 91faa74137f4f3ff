/*
 * Checks the settings and counters that StatisticsManager keeps in the preferences store: their
 * defaults, their keys, when a write happens and how the manager registers itself. xUnit makes a
 * new instance of the class for each test, so each has its own PlayerFolder, released in Dispose.
 * Restart yields new preferences over what was stored, as a later run would see it.
 */
using BrindleHollow.Framework.Foundation.Facade;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Framework.Foundation.Statistics;
using BrindleHollow.Framework.Tests.Foundation.Preferences;

namespace BrindleHollow.Framework.Tests.Foundation.Statistics;

[Collection(SharedEngineState.Name)]
public sealed class StatisticsManagerTests : IDisposable
{
    private readonly PlayerFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_fresh_install_reads_the_defaults()
    {
        var stats = new StatisticsManager(folder.Prefs);
        Assert.True(stats.IsVibrationEnabled && stats.IsMusicEnabled && stats.IsSoundEnabled);
        Assert.Equal((1, 0, 0, 0), (stats.CurrentLevelNumber, stats.CurrentKeysCount, stats.CurrentStarsCount, stats.SoftCurrency));
        Assert.Equal("", stats.CountryCode);
        Assert.False(stats.IsLocatedInChina);
    }

    [Fact]
    public void Values_are_kept_in_the_store_under_their_keys_across_a_restart()
    {
        var stats = new StatisticsManager(folder.Prefs);
        stats.IsMusicEnabled = false;
        stats.CurrentLevelNumber = 7;
        stats.SoftCurrency = 120;
        stats.CountryCode = "ch";
        var prefs = folder.Restart();
        // The fallback of -1 tells a stored 0, music off, from a key that was never written.
        Assert.Equal((0, 7, 120), (prefs.GetInt("settings_music_state", -1), prefs.GetInt("current_level_number"), prefs.GetInt("soft_currency")));
        var next = new StatisticsManager(prefs);
        Assert.False(next.IsMusicEnabled);
        Assert.True(next.IsLocatedInChina);
        // The country match is case-sensitive: "ch" gave true above, "CH" gives false.
        next.CountryCode = "CH";
        Assert.False(next.IsLocatedInChina);
    }

    [Fact]
    public void Counters_and_the_level_are_written_only_when_they_change()
    {
        var stats = new StatisticsManager(folder.Prefs);
        var levels = new List<int>();
        stats.OnCurrentLevelChanged += levels.Add;
        // These are the values a fresh store already reads, 1, 0 and 0, so they must neither dirty
        // the store nor raise the event.
        stats.CurrentLevelNumber = 1;
        stats.SoftCurrency = 0;
        stats.CurrentKeysCount = 0;
        Assert.False(folder.Prefs.Store.HasUnsavedChanges);
        Assert.Empty(levels);

        stats.CurrentLevelNumber = 2;
        stats.CurrentLevelNumber = 2;
        Assert.Equal([2], levels);

        folder.Prefs.Save();
        // A switch differs from the counters: sound already reads as on, yet setting it to true
        // still writes the key.
        stats.IsSoundEnabled = true;
        Assert.True(folder.Prefs.HasKey("settings_sound_state"));
    }

    [Fact]
    public void Registering_binds_the_manager_to_its_interface()
    {
        var container = new ServiceContainer(null);
        var stats = new StatisticsManager(folder.Prefs);
        var completed = false;
        stats.Register(container, () => completed = true, (_, _) => Assert.Fail("no error is reported"));
        Assert.True(completed);
        Assert.Same(stats, container.GetService(typeof(IStatisticsManager)));
        Assert.Equal((-10, 20), (stats.Order, stats.ServiceId));
    }
}
