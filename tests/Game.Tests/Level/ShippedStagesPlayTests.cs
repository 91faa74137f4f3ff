using System.Numerics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Tutorials;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>
/// The whole game played through every stage of its endless list with the running event's counter over the level,
/// each stage asked for all of its items (as the developer menu's sub-stage rows can ask), every item tapped by a
/// finger through the in-game screen: each tap must be one find and no miss.
/// </summary>
public sealed class ShippedStagesPlayTests
{
    // The endless list begins after the three tutorial levels; the first event is taken up at the menu of level 6.
    private const int FirstLevel = 4;

    [Fact]
    public void Every_item_of_every_stage_is_found_by_one_tap_under_the_hud_and_the_event_counter() =>
        Isolated.Run(typeof(ShippedStagesPlayTests), nameof(Play));

    private static void Play()
    {
        var stages = StandardStages();
        AskForEveryItem(stages[0]);
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = FirstLevel });
        var faults = new List<string>();
        var found = new List<InteractableItem>();
        var misses = 0;
        var open = false;
        CommonLevelEvents? hub = null;
        // The two standard stages played before the event began are played again with it.
        for (var i = 0; i < stages.Count + 2; i++)
        {
            var number = FirstLevel + i;
            game.PlayUntil(() => game.IsInLevel && CachedServices.PlayerPrefs!.Common.CurrentLevelNumber == number, $"level {number}");
            if (hub == null)
            {
                hub = (CommonLevelEvents)LevelEventServices.CommonEvents!;
                hub.OnItemCollected += (item, _) => found.Add(item);
                hub.OnMissClicked += _ => misses++;
                // Items can be taken from a sub-stage's start until its last item is found.
                hub.OnSubStageCreated += _ => open = true;
                hub.OnItemSetFinished += _ => open = false;
            }
            var stage = stages[i % stages.Count];
            var withEvent = number >= 6;
            faults.AddRange(TapEveryItem(game, withEvent, found, () => misses, () => open).Select(f => $"{stage} (level {number}): {f}"));
            // A stage left half played would send the next one's taps astray.
            Assert.True(faults.Count == 0, string.Join('\n', faults));
            // The event is kept running through every stage: its count starts again before the win stores this level's item.
            CachedServices.PlayerPrefs!.SpecialEvents.CollectedEventItemsCount = 0;
            AskForEveryItem(stages[(i + 1) % stages.Count]);
        }
        Assert.Empty(game.Test.Exceptions);
    }

    /// <summary>Taps each asked-for item, the event item just before the last, and reports each tap that was not one find.</summary>
    private static IEnumerable<string> TapEveryItem(HeadlessGame game, bool withEvent, List<InteractableItem> found, Func<int> misses, Func<bool> open)
    {
        var level = CachedServices.LevelManager!.CurrentLevel!;
        var items = level.StageItemsContainer!;
        var camera = HeadlessGame.LevelCamera(level.Owner);
        var screen = CachedServices.UiManager!.ScreenManager.GetActiveScreen<InGameScreen>()!;
        InteractableItem? eventItem = withEvent ? items.CurrentEventItem : null;
        if (withEvent && eventItem == null)
            yield return "no event item is hidden in the level";
        var eventFound = false;
        while (items.SubStages.Count > 0)
        {
            game.RunUntil(() => items.SubStages.Count == 0 || (items.CurrentSubStageItems.Count > 0 && open()), "the next sub-stage");
            if (items.SubStages.Count == 0)
                break;
            if (withEvent && screen.CounterLoader?.SpecialEventCounter is not { IsHidden: false } && eventItem != null && !eventFound)
                yield return "the event counter is not shown while its item is still to find";
            var last = items.SubStages.Count == 1 && items.CurrentSubStageItems.Count == 1;
            var eventFirst = level.StageController!.TutorialController?.CurrentTutorialType == TutorialType.EventStrict;
            var target = eventItem != null && !eventFound && (last || eventFirst) ? eventItem : items.CurrentSubStageItems[0];
            eventFound |= target == eventItem;
            var missed = misses();
            found.Clear();
            var point = camera.WorldToScreenPoint(LevelWorld.OwnSpot(target, items.GetAllItems()));
            Press(game, new Vector2(point.X, point.Y));
            if (found.Count != 1 || found[0] != target || misses() != missed)
            {
                yield return $"a tap on {target.Name} gave {found.Count} finds ({string.Join(", ", found.Select(f => f.Name))}) and {misses() - missed} misses";
                yield break;
            }
        }
    }

    private static void Press(HeadlessGame game, Vector2 at)
    {
        GameLoop.Running.Input.PointerDown(0, at);
        game.Run(TestLoop.FrameSeconds);
        GameLoop.Running.Input.PointerUp(0);
        game.Run(2 * TestLoop.FrameSeconds);
    }

    /// <summary>Asks the next level for every item of the stage: one sub-stage after another of equal size.</summary>
    private static void AskForEveryItem(string stage)
    {
        var data = Game.Level.Stage.StageData.Parse(File.ReadAllText(Path.Combine(LevelWorld.FindAssets(), "stages", stage + ".json")), stage);
        var count = data.items.Count;
        var perSubStage = count % 5 == 0 ? 5 : count % 4 == 0 ? 4 : count % 7 == 0 ? 7 : 1;
        OverrideDevContentProperties.ItemsPerSubStage = perSubStage;
        OverrideDevContentProperties.SubStagesCount = count / perSubStage;
    }

    private static List<string> StandardStages()
    {
        var storage = Newtonsoft.Json.Linq.JObject.Parse(File.ReadAllText(Path.Combine(LevelWorld.FindAssets(), "settings", "AssetsStorage.json")));
        return [.. storage["levelConfigStorageByType"]!["CommonBonus"]!["levelConfigs"]!.Select(c => (string)c["situationType"]!)];
    }
}
