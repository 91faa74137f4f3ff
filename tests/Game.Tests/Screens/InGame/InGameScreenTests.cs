/*
 * Checks the in-game screen in three scenarios, each a private static method that a fact passes by
 * name to Isolated.Run. Intro drives an AppearSequence by itself in a LevelWorld without a stage,
 * while HiddenEarly and Reuse play levels through a HudWorld. Those two assert on the Heard list,
 * where entries such as "request" and "completed 0" tell what has happened so far. Between hiding
 * one level and playing the next they call Level.Deinitialize, and Reuse also clears Heard there
 * so that old entries don't count for the second level.
 */
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Level;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Services.Assets;
using BrindleHollow.Game.Tests.Level;
using BrindleHollow.Game.Tests.Level.Ui;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Screens.InGame;

/// <summary>The intro's steps and its end, the debug switch of the UI, and the screen reused from level to level.</summary>
public sealed class InGameScreenTests
{
    [Fact]
    public void The_intro_reveals_only_the_steps_that_take_part_and_then_asks_for_play() =>
        Isolated.Run(typeof(InGameScreenTests), nameof(Intro));

    [Fact]
    public void Hiding_before_the_intro_ends_stops_it_and_the_ui_switch_acts_only_while_shown() =>
        Isolated.Run(typeof(InGameScreenTests), nameof(HiddenEarly));

    [Fact]
    public void A_reused_screen_keeps_nothing_of_the_level_before() => Isolated.Run(typeof(InGameScreenTests), nameof(Reuse));

    private static void Intro()
    {
        using var world = new LevelWorld(withStage: false);
        // B takes part only in a bonus level and the level here is common, so its 1 second must
        // not count either: A shows at 0, C at 0.5 and the request follows at 0.7.
        var steps = new[] { ("A", AppearConditionType.None, 0.5f), ("B", AppearConditionType.IsBonusLevel, 1f), ("C", AppearConditionType.None, 0.2f) };
        var intro = world.Test.Scene.Create("Intro").Add<AppearSequence>();
        intro.appearStepsConfig = [.. steps.Select(s => new AppearStep { sceneObject = world.Test.Scene.Create(s.Item1), delayToNextStep = s.Item3, appearConditionType = s.Item2 })];
        var seen = new List<(string, double)>();
        var elapsed = 0.0;
        world.Events.OnNextSubStageRequested += () => seen.Add(("request", elapsed));

        intro.Initialize(new AppearSequenceSettings { PlayerPrefsService = world.Prefs, CurrentLevelType = LevelType.Common });
        Assert.All(intro.appearStepsConfig, s => Assert.False(s.sceneObject!.ActiveSelf));
        intro.OnShow();
        // If B's delay were counted, the request would come at 1.7, after this loop has ended, and
        // the list below would lack it.
        for (; elapsed < 1.5; elapsed += 1.0 / 60)
        {
            foreach (var step in intro.appearStepsConfig)
            {
                // The name check keeps only the first sighting of a step, so the time stored is
                // when it appeared.
                if (step.sceneObject!.ActiveSelf && !seen.Exists(s => s.Item1 == step.sceneObject.Name))
                    seen.Add((step.sceneObject.Name, elapsed));
            }
            world.Frames();
        }
        Assert.Equal(["A", "C", "request"], seen.Select(s => s.Item1));
        // Both sides are rounded to one decimal, which leaves room for a frame or two of lag.
        Assert.Equal(0.5, seen[1].Item2 - seen[0].Item2, 1);
        Assert.Equal(0.2, seen[2].Item2 - seen[1].Item2, 1);
        Assert.False(intro.appearStepsConfig[1].sceneObject!.ActiveSelf);

        world.Prefs.Boosters.IsDoubleScoreBoosterActivated = false;
        var booster = new AppearStep { appearConditionType = AppearConditionType.IsDoubleScoreBoosterActivated };
        var settings = new AppearSequenceSettings { PlayerPrefsService = world.Prefs, CurrentLevelType = LevelType.Bonus };
        Assert.Equal((false, true), (booster.IsAvailable(settings), new AppearStep { appearConditionType = AppearConditionType.IsBonusLevel }.IsAvailable(settings)));
        Assert.True(new AppearStep { appearConditionType = (AppearConditionType)9 }.IsAvailable(settings));
    }

    private static void HiddenEarly()
    {
        using var hud = new HudWorld();
        hud.Play();
        hud.World.Frames(5);
        hud.Hide();
        // The wait gives a sequence that was not stopped the time to raise its request.
        hud.World.Run(2);
        Assert.DoesNotContain("request", hud.World.Heard);
        Assert.Empty(hud.Cells.ItemCells);
        var group = hud.Screen.CanvasGroup!;
        // The screen is hidden, so the switch must leave the alpha at 1; the same call after the
        // next Play takes it to 0.
        UaTab.RaiseChangeUiVisibility(false);
        Assert.Equal(1, group.Alpha);

        hud.World.Level.Deinitialize();
        hud.Play();
        UaTab.RaiseChangeUiVisibility(false);
        // The group was taken before the second Play, so this holds only if the same screen object
        // is shown again.
        Assert.Equal(0, group.Alpha);
        UaTab.RaiseChangeUiVisibility(true);
        Assert.Equal(1, group.Alpha);
        hud.Hide();
    }

    private static void Reuse()
    {
        using var hud = new HudWorld();
        hud.Play();
        hud.World.Run(1);
        hud.World.FindAll();
        hud.World.Test.RunUntil(() => hud.World.Heard.Contains("completed 0"), 5);
        hud.World.Run(0.2);
        // Hides after sub-stage 0 is completed but before sub-stage 1 starts; the run that follows
        // would let a leftover flight or step show itself.
        hud.Hide();
        hud.World.Run(1);
        var flights = hud.Screen.flyingItemSenderController!;
        Assert.Equal(0, flights.ActiveSendersCount);
        Assert.Empty(hud.Cells.Owner.Children);
        Assert.DoesNotContain("sub-stage 1", hud.World.Heard);

        hud.World.Level.Deinitialize();
        hud.World.Heard.Clear();
        hud.Play(SituationType.Toilet_Tutorial);
        hud.World.Run(1);
        Assert.Equal(["sub-stage 0"], hud.World.Heard.Where(h => h.StartsWith("sub-stage", StringComparison.Ordinal)));
        // Cells left over from the first level would push this above five.
        Assert.Equal(5, hud.Cells.Owner.Children.Count);
        Assert.Equal(hud.World.Items.CurrentSubStageItems.Select(i => i.uiIcon), hud.Cells.ItemCells.Select(c => c.image!.Sprite));
        Assert.Single(hud.Screen.scoreBarPanel!.scoreBarRoot!.Children, c => c.Get<Game.Level.Ui.Scores.IScoreBarContainer>() != null);

        // Counts from the requests already heard, so finding everything must add exactly one; a
        // listener left from the first level could add another.
        var requests = hud.World.Heard.Count(h => h == "request");
        hud.World.FindAll();
        hud.World.Test.RunUntil(() => hud.World.Heard.Contains("completed 0"), 5);
        hud.World.Run(1);
        Assert.Equal(requests + 1, hud.World.Heard.Count(h => h == "request"));
        Assert.Empty(hud.World.Test.Exceptions);
        hud.Hide();
    }
}
