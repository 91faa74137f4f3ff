/*
 * Checks the score systems by their numbers: gains, decay, misses, boosters, bounds, ads and
 * missing services. Most tests call Started, which creates a level with the wanted score system
 * and booster and begins play, then tap or let time pass in LevelWorld and read CurrentScore.
 * Rewards and part of Floor build the systems directly from ScoreContext. The bodies run by name
 * through Isolated.Run, because the service container and the dev overrides that choose the system
 * and star positions are static.
 */
using BrindleHollow.Framework.Ads.Abstractions;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>
/// The combo scores played by taps on a real stage: a combo window of 2 s with factor 1.5, finds worth 0.1, misses
/// costing 0.1, slow time at 0.5 and double score at 2, stars at 0.3, 0.6 and 0.9.
/// </summary>
public sealed class ScoreSystemTests
{
    /// <summary>
    /// The gains belong to finds after waits of 0.5, 1.0 and 2.1 s. The second falls within 2 s of
    /// the first and earns 0.1 × 1.5 = 0.15; the third comes too late for the window and earns 0.1
    /// again. Double score makes them 0.2, 0.3 and 0.2.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 0.1, 0.15, 0.1 })]
    [InlineData(true, new[] { 0.2, 0.3, 0.2 })]
    public void A_find_within_the_combo_window_earns_more_and_double_score_doubles_every_gain(bool doubled, double[] gains) =>
        Isolated.Run(typeof(ScoreSystemTests), nameof(Combo), doubled, gains);

    [Fact]
    public void Rewards_follow_the_score_within_their_bounds() => Isolated.Run(typeof(ScoreSystemTests), nameof(Rewards));

    [Fact]
    public void The_combometer_never_falls_below_the_last_star_reached() => Isolated.Run(typeof(ScoreSystemTests), nameof(Floor));

    [Fact]
    public void The_timer_score_fails_the_level_once_when_it_runs_out_and_stands_still_between_sub_stages() =>
        Isolated.Run(typeof(ScoreSystemTests), nameof(TimerFails));

    [Fact]
    public void A_miss_costs_its_penalty_and_slow_time_halves_both_the_decay_and_the_miss_penalty() => Isolated.Run(typeof(ScoreSystemTests), nameof(SlowTime));

    [Fact]
    public void An_ad_on_screen_holds_the_decay_until_a_moment_after_it_closes_and_a_banner_holds_nothing() =>
        Isolated.Run(typeof(ScoreSystemTests), nameof(AdsHold));

    [Fact]
    public void Boosters_other_than_slow_time_and_double_score_are_refused() => Isolated.Run(typeof(ScoreSystemTests), nameof(Refused));

    /// <summary>
    /// Each case leaves out the one service it names and registers the other four, so the error can
    /// only be about that one.
    /// </summary>
    [Theory]
    [InlineData("IGameService")]
    [InlineData("ILevelManager")]
    [InlineData("IPlayerPrefsService")]
    [InlineData("ICommonLevelEvents")]
    [InlineData("IUpdaterService")]
    public void A_combo_level_without_a_service_its_score_needs_refuses_to_start_naming_it(string missing) =>
        Isolated.Run(typeof(ScoreSystemTests), nameof(Missing), missing);

    // Without the game's figures the factors were zero and every find scored nothing, silently.
    private static void Missing(string missing)
    {
        // Builds the services by hand, since LevelWorld registers the full set and could not leave
        // one out.
        using var test = new TestLoop();
        Engine.Runtime.Application.DataFolder = Directory.CreateTempSubdirectory("brindle-score-").FullName;
        var container = Facade.Container;
        var services = test.Scene.Create("Services");
        new Framework.Foundation.Statistics.StatisticsManager().Register(container, () => { }, (_, _) => { });
        if (missing != "IPlayerPrefsService")
            new Game.Services.Preferences.PlayerPrefsService().Register(container, () => { }, (_, _) => { });
        if (missing != "IUpdaterService")
            new Game.Services.Updater.UpdaterService().Register(container, () => { }, (_, _) => { });
        if (missing != "ICommonLevelEvents")
            new Game.Level.Events.CommonLevelEvents().Register(container, () => { }, (_, _) => { });
        if (missing != "IGameService")
            services.Add<Game.Services.Gameplay.GameService>().Register(container, () => { }, (_, _) => { });
        if (missing != "ILevelManager")
            Facade.CreateServiceSingleton<Game.Services.Levels.ILevelManager, LevelWorld.Levels>(new LevelWorld.Levels());
        OverrideDevContentProperties.ScoreSystemType = ScoreSystemType.Combometer;
        var level = test.Scene.Create("Level").Add<Game.Level.Stage.CombometerLevel>();

        var error = Assert.Throws<InvalidOperationException>(() => level.Initialize(new LevelConfig()));

        // The message gives the type with its namespace, so the pattern allows any dotted prefix
        // before the interface name.
        Assert.Matches($@"^There is no service of type '[\w.]*\.{missing}'\.$", error.Message);
    }

    /// <summary>
    /// Passing a world in plays a further level in it, which shows what carries over from the last
    /// one; otherwise a new world is made, and the caller disposes it.
    /// </summary>
    private static LevelWorld Started(ScoreSystemType type, ScoreSystemConfig config, BoosterType booster = BoosterType.None, LevelWorld? into = null)
    {
        var world = into ?? new LevelWorld();
        OverrideDevContentProperties.ScoreSystemType = type;
        // The same figures go to both configs, so a test need not care which one the chosen system
        // reads.
        world.Create(SituationType.Toilet_Tutorial, new LevelConfig { combometerConfig = config, timerConfig = config });
        if (booster != BoosterType.None)
            world.Level.UseBooster(booster);
        world.Start();
        return world;
    }

    private static void Combo(bool doubled, double[] gains)
    {
        using var world = Started(ScoreSystemType.Combometer, new() { collectItemScore = 0.1f }, doubled ? BoosterType.DoubleScore : BoosterType.None);
        var currency = new List<float>();
        world.Events.OnCurrencyAdded += currency.Add;
        var score = world.Level.ScoreSystem!;
        var found = new List<double>();
        foreach (var wait in new[] { 0.5, 1.0, 2.1 })
        {
            world.Run(wait);
            // Read after the wait and just before the tap, so that the difference is the gain of
            // this find alone.
            var before = score.CurrentScore;
            world.Tap(world.Items.CurrentSubStageItems[0]);
            found.Add(Math.Round(score.CurrentScore - before, 4));
        }
        Assert.Equal(gains, found);
        // Each gain also pays currency at 200 for a full score, so 0.15 pays 30. Rounding removes
        // the float noise from both sides.
        Assert.Equal(gains.Select(g => Math.Round(g * 200, 2)), currency.Select(c => Math.Round((double)c, 2)));

        // Once the level's boosters are switched off, the next level scores plainly.
        world.Level.DeactivateAllBoosters();
        world.Level.Deinitialize();
        Started(ScoreSystemType.Combometer, new() { collectItemScore = 0.1f }, into: world);
        var next = world.Level.ScoreSystem!;
        // Play goes on in the same world, so a doubling left over from the last level would show
        // here as 0.2.
        world.Run(2.1);
        var start = next.CurrentScore;
        world.Tap(world.Items.CurrentSubStageItems[0]);
        Assert.Equal(0.1, Math.Round(next.CurrentScore - start, 4));
    }

    private static void Rewards()
    {
        // No stage is needed, because the systems take their services from ScoreContext.
        using var world = new LevelWorld(withStage: false);
        (float Score, int Soft, int Builder)[] cases = [(0, 0, 3), (0.333f, 66, 3), (0.375f, 75, 4), (0.5f, 100, 4), (0.75f, 150, 5), (1, 200, 5), (1.5f, 200, 5)];
        foreach (var (start, soft, builder) in cases)
        {
            using var system = new TimerSystem(new() { startScore = start }, world.ScoreContext);
            // The soft reward is 200 times the score without its fraction: 0.333 gives 66.6 and
            // pays 66. The builder reward runs from 3 to 5, with 4 reached at 0.375 and 5 at 0.75.
            // A start of 1.5 is capped at 1.
            Assert.Equal((Math.Min(start, 1), soft, builder), (system.CurrentScore, system.CurrentSoftCurrencyReward, system.CurrentBuilderCurrencyReward));
        }
        var fixedScore = new CommonScoreSystem();
        // This system has no config and stands at a full score, so it pays the top rewards.
        Assert.Equal((1f, 200, 5), (fixedScore.CurrentScore, fixedScore.CurrentSoftCurrencyReward, fixedScore.CurrentBuilderCurrencyReward));
    }

    private static void Floor()
    {
        using var world = new LevelWorld();
        // A star counts as reached from its own position on.
        foreach (var (start, floor) in (ValueTuple<float, float>[])[(0.35f, 0.3f), (0.3f, 0.3f), (0.6f, 0.6f), (0.29f, 0)])
        {
            using var system = new CombometerSystem(new() { startScore = start }, world.ScoreContext);
            // The start value is on both sides only so that a failure shows which case it was.
            Assert.Equal((start, floor), (start, system.MinimumScore));
        }
        // The override takes the place of the configured 0.3. A start of 0.25 would otherwise lie
        // below the first star and have a floor of 0.
        OverrideDevContentProperties.StarsPositions[0] = 0.1f;
        using (var system = new CombometerSystem(new() { startScore = 0.25f }, world.ScoreContext))
            Assert.Equal(0.1f, system.MinimumScore);

        Started(ScoreSystemType.Combometer, new() { startScore = 0.6f, collectItemScore = 0.05f, scoreReductionSpeed = 0.1f }, into: world);
        var score = world.Level.ScoreSystem!;
        world.Tap(world.Items.CurrentSubStageItems[0]);
        Assert.Equal(0.65f, score.CurrentScore, 4);
        // Three misses at 0.1 and 3 s of decay at 0.1 would bring 0.65 down to about 0.05, so
        // ending at 0.6 shows the second star's floor holding.
        for (var i = 0; i < 3; i++)
            world.TapAt(world.EmptySpot());
        world.Run(3);
        Assert.Equal(0.6f, score.CurrentScore, 4);
    }

    private static void TimerFails()
    {
        using var world = Started(ScoreSystemType.Timer, new() { startScore = 0.5f, collectItemScore = 0.1f, scoreReductionSpeed = 0.25f });
        var score = world.Level.ScoreSystem!;
        world.FindAll();
        var held = score.CurrentScore;
        // At 0.25 a second, 3 s would cost 0.75, so an unchanged score means the decay is held
        // once the sub-stage's items are found.
        world.Run(3);
        Assert.Equal(held, score.CurrentScore);
        Assert.DoesNotContain("lost", world.Heard);

        world.Events.RequestNextSubStage();
        // The held score lasts held / 0.25 seconds, for example 3.2 s for 0.8, and one second is
        // added to be past zero. The 2 s after that give a second "lost" time to appear.
        world.Run(held / 0.25 + 1);
        world.Run(2);
        Assert.Equal(0, score.CurrentScore);
        Assert.Single(world.Heard, "lost");
    }

    private static void SlowTime()
    {
        using var world = new LevelWorld();
        (double Decay, double Miss) Lost(BoosterType booster)
        {
            // Both measurements use one world, so the booster must be switched off at the end of
            // each for the next to start plain.
            Started(ScoreSystemType.Timer, new() { startScore = 1, scoreReductionSpeed = 0.1f }, booster, world);
            var score = world.Level.ScoreSystem!;
            world.Run(1);
            var decayed = score.CurrentScore;
            world.TapAt(world.EmptySpot());
            // The decay is what 1 s took from the full score, and the miss is what the tap took
            // after it. Without a booster both are 0.1; slow time at 0.5 makes both 0.05.
            var lost = (Math.Round(1 - decayed, 3), Math.Round(decayed - score.CurrentScore, 3));
            world.Level.DeactivateAllBoosters();
            world.Level.Deinitialize();
            return lost;
        }

        Assert.Equal((0.1, 0.1), Lost(BoosterType.None));
        Assert.Equal((0.05, 0.05), Lost(BoosterType.SlowTime));
    }

    private static void AdsHold()
    {
        var ads = new AdsOnScreen();
        // Registered before the level is created, so that it is there when the score system is set
        // up.
        Facade.CreateServiceSingleton<IAdvertisingManager, AdsOnScreen>(ads);
        using var world = Started(ScoreSystemType.Timer, new() { startScore = 1, scoreReductionSpeed = 0.1f });
        var score = world.Level.ScoreSystem!;
        ads.Show(AdModule.Banner);
        world.Run(1);
        Assert.Equal(0.9f, score.CurrentScore, 2);

        // An ad that reports an error was not shown, so the decay goes on and takes another 0.1.
        ads.Show(AdModule.Interstitial, AdActionResultType.Error);
        world.Run(1);
        Assert.Equal(0.8f, score.CurrentScore, 2);
        ads.Show(AdModule.RewardedVideo);
        world.Run(3);
        ads.Hide(AdModule.RewardedVideo, AdActionResultType.Skip);
        world.Run(0.9);
        Assert.Equal(0.8f, score.CurrentScore, 2);
        // The close is now 2 s back. The first second was still held and the other one decayed,
        // which takes 0.8 to 0.7.
        world.Run(1.1);
        Assert.Equal(0.7f, score.CurrentScore, 2);

        // A full-screen ad holds it as the rewarded video does.
        ads.Show(AdModule.Interstitial);
        world.Run(3);
        ads.Hide(AdModule.Interstitial);
        world.Run(0.9);
        Assert.Equal(0.7f, score.CurrentScore, 2);
    }

    private static void Refused()
    {
        using var world = Started(ScoreSystemType.Combometer, new());
        // LevelTests passes Hint to the level, which accepts it; the score system itself takes
        // only the boosters that change scoring.
        Assert.Throws<WrongTypeOfScoreSystemException>(() => world.Level.ScoreSystem!.UseBooster(BoosterType.Hint));
        Assert.Throws<WrongTypeOfScoreSystemException>(() => world.Level.ScoreSystem!.UseBooster(BoosterType.None));
        var error = Assert.Throws<WrongTypeOfScoreSystemException>(() => new CommonScoreSystem().UseBooster(BoosterType.SlowTime));
        Assert.Equal("Wrong type of ScoreSystem.", error.Message);
    }
}
