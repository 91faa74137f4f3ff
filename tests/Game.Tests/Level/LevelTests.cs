/*
 * Plays whole levels on the Car_Tutorial stage through LevelWorld and judges them by the events
 * that world logs in Heard. One test follows a single level step by step through both sub-stages;
 * the other repeats fifty levels and compares counts of objects, listeners and cached images from
 * before and after. Each body is a private static method started by name through Isolated.Run,
 * since services, dev overrides and the touch event are static. In both, a level goes through
 * Create, Start, FindAll, a wait for the finish delay, and a request for the next sub-stage.
 */
using System.Reflection;
using BrindleHollow.Engine.Assets;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Scoring;
using BrindleHollow.Game.Level.Stage;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Services.Touch;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>A combometer level on a shipped stage, played only by taps through both of its sub-stages.</summary>
public sealed class LevelTests
{
    [Fact]
    public void A_level_plays_through_both_sub_stages_and_ignores_a_request_after_the_last() =>
        Isolated.Run(typeof(LevelTests), nameof(PlayThrough));

    private static void PlayThrough()
    {
        using var world = new LevelWorld();
        world.Create(SituationType.Car_Tutorial);
        Assert.Null(world.Level.commonLevelContentController!.LoadError);
        Assert.Equal("Combometer_Level_Car_Tutorial", world.Level.Id);
        Assert.Equal([5, 5], world.Items.SubStages.Select(s => s.subStageItems.Count));
        // Copied into a new list, because finding an item takes it out of the sub-stage's current
        // items while the names are still needed for the expected log.
        var first = world.Items.SubStages[0].subStageItems.ToList();
        Assert.Empty(first.Intersect(world.Items.SubStages[1].subStageItems));

        world.Start();
        world.Heard.Clear();
        world.FindAll();
        Assert.Equal([.. first.SelectMany(i => new[] { "clicked " + i.Name, "collected " + i.Name }), "set finished 0"], world.Heard);

        world.Heard.Clear();
        // The delay is bracketed: 0.1 s before its end nothing is heard, 0.1 s after it the
        // completion is there, and a further second shows that it is not repeated.
        world.Run(StageController.FinishDelay - 0.1);
        Assert.Empty(world.Heard);
        world.Run(0.2);
        Assert.Equal(["completed 0"], world.Heard);
        world.Run(1);
        Assert.Equal(["completed 0"], world.Heard);

        world.Events.RequestNextSubStage();
        Assert.Equal(1, world.Level.CurrentSubStageIndex);
        world.FindAll();
        world.Heard.Clear();
        world.Run(StageController.FinishDelay + 0.1);
        Assert.Equal(["completed 1", "won"], world.Heard);

        world.Heard.Clear();
        world.Events.RequestNextSubStage();
        // The request itself is still logged, but no sub-stage, completion or second win may
        // follow it.
        Assert.Equal(["request"], world.Heard);
        world.Level.Deinitialize();
    }

    [Fact]
    public void Fifty_levels_with_both_score_systems_and_each_booster_leave_nothing_behind() =>
        Isolated.Run(typeof(LevelTests), nameof(FiftyLevels));

    private static void FiftyLevels()
    {
        using var world = new LevelWorld();
        (int Objects, int Listeners, int Updatables, int Textures, int Images) Count() => (
            world.Test.Scene.Roots.Sum(Descendants),
            Listeners(world.Events) + (TouchListeners() ?? 0),
            ((Array)typeof(BrindleHollow.Game.Services.Updater.UpdaterService).GetField("onUpdate", BindingFlags.NonPublic | BindingFlags.Instance)!.GetValue(world.Updater)!).Length,
            Texture.LiveCount,
            ImageLoader.CachedCount);
        // Taken once the services stand but before the first level, so whatever the levels add
        // must be gone again by the end. The tuple compares by value, so one differing count fails
        // the test.
        var before = Count();
        BoosterType[] boosters = [BoosterType.Hint, BoosterType.SlowTime, BoosterType.DoubleScore];
        for (var i = 0; i < 50; i++)
        {
            // Alternating two systems against three boosters gives six pairings, and fifty rounds
            // cover each at least eight times. Round 4, for example, is Combometer with SlowTime.
            var system = i % 2 == 0 ? ScoreSystemType.Combometer : ScoreSystemType.Timer;
            OverrideDevContentProperties.ScoreSystemType = system;
            var booster = boosters[i % 3];
            var config = new LevelConfig
            {
                combometerConfig = new() { collectItemScore = 0.1f, scoreReductionSpeed = 0.01f },
                timerConfig = new() { startScore = 1, collectItemScore = 0.1f, scoreReductionSpeed = 0.01f },
            };
            world.Create(SituationType.Car_Tutorial, config);
            Assert.True(Texture.LiveCount > before.Textures);
            Assert.Equal($"{system}_Level_Car_Tutorial", world.Level.Id);
            Assert.IsType(system == ScoreSystemType.Timer ? typeof(TimerSystem) : typeof(CombometerSystem), world.Level.ScoreSystem);
            // Slow time and double score are switched on once, before play starts. A hint is used
            // inside the loop instead, once for each sub-stage after it has been requested.
            if (booster != BoosterType.Hint)
                world.Level.UseBooster(booster);
            world.Heard.Clear();
            world.Start();
            for (var subStage = 0; subStage < 2; subStage++)
            {
                if (booster == BoosterType.Hint)
                    world.Level.UseBooster(BoosterType.Hint);
                world.FindAll();
                world.Run(StageController.FinishDelay + 0.1);
                // In the second pass this request comes after the win, where the level has to
                // ignore it.
                world.Events.RequestNextSubStage();
            }
            Assert.Equal("won", world.Heard.Last(h => h is "won" or "lost"));
            Assert.True(world.Level.ScoreSystem!.CurrentScore > 0);
            world.Level.DeactivateAllBoosters();
            world.Level.Deinitialize();
            world.Frames(2);
        }
        Assert.Equal(before, Count());
    }

    private static int Descendants(SceneObject root) => 1 + root.Children.Sum(Descendants);

    /// <summary>
    /// Counts subscribers by reading the hub's private delegate fields, which is where field-like
    /// events keep them. An event without subscribers holds null and counts as zero.
    /// </summary>
    private static int Listeners(object hub) =>
        hub.GetType().GetFields(BindingFlags.NonPublic | BindingFlags.Instance)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
            .Sum(f => (f.GetValue(hub) as Delegate)?.GetInvocationList().Length ?? 0);

    /// <summary>
    /// The touch event is static, so its backing field is read without an instance. The result is
    /// null when nobody listens, which the caller turns into zero.
    /// </summary>
    private static int? TouchListeners() =>
        (typeof(TouchService).GetField(nameof(TouchService.OnTouchBegan), BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null) as Delegate)?.GetInvocationList().Length;
}
