using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Trophies;
using BrindleHollow.Kit.Builder.Service;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

// Level 6 is the first bonus level; its hammers pay for the first building of the town.
public sealed class BuilderRoadTests
{
    [Fact]
    public void A_won_bonus_level_builds_the_first_building_and_the_menu_then_opens_the_town_for_a_free_look() =>
        Isolated.Run(typeof(BuilderRoadTests), nameof(UnlockThenVisit));

    private static void UnlockThenVisit()
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 6 });
        game.WaitForState("main_menu");
        Assert.False(game.IsTappable("Town"));
        game.PlayUntil(() => game.State == "builder_building_unlock" && game.IsTappable("Build"), "the building's unlock");
        var prefs = CachedServices.PlayerPrefs!;
        var hammers = prefs.BuilderCurrency.CurrencyCount;
        var unlock = Builder.UnlockService;
        var next = unlock.FindNextItemDataToUnlock()!;
        Assert.Equal("meadow_cottage", next.Id);
        Assert.True(hammers >= next.Price);

        game.Tap("Build");
        game.RunUntil(() => unlock.GetUnlockedVariantId(next.Id) != null, "the building to be built");
        game.Tap("Continue", within: "Continue");
        game.WaitForState("single_chest");
        Assert.Equal(hammers - next.Price, prefs.BuilderCurrency.CurrencyCount);
        Assert.True(prefs.Common.WasBuilderShown);
        game.PlayUntil(() => game.State == "main_menu", "the menu");

        // The town is open from the menu now: a free look, a swipe across it, and back. The menu's level is torn
        // down under the cover with its blur off, and the next level made has it on again.
        var cameraEvents = CachedServices.CameraEvents!;
        Assert.True(cameraEvents.IsBlurEnabled);
        game.Tap("Town");
        game.WaitForState("pre_builder_free_look");
        Assert.False(cameraEvents.IsBlurEnabled);
        game.WaitForState("builder_free_look");
        game.RunUntil(() => game.Screen == "Builder" && game.IsTappable("Close"), "the town's screen");
        var camera = BuilderCamera();
        var before = camera.Position;
        game.Drag(new Vector2(GameLoop.Running.Screen.Width * 0.7f, GameLoop.Running.Screen.Height * 0.5f), new Vector2(GameLoop.Running.Screen.Width * 0.3f, GameLoop.Running.Screen.Height * 0.5f));
        game.Run(1);
        Assert.NotEqual(before, camera.Position);
        game.Tap("Close");
        game.WaitForState("main_menu");
        Assert.True(cameraEvents.IsBlurEnabled);

        Assert.Equal(["main_menu", "pre_builder_free_look", "builder_free_look", "looped_level_creation", "main_menu"], game.Entered.TakeLast(5));
        Assert.Equal(7, prefs.Common.CurrentLevelNumber);
        Assert.NotEqual(next.Id, unlock.FindNextItemDataToUnlock()?.Id);
        Assert.Empty(game.Test.Exceptions);
    }

    [Fact]
    public void Hammers_that_a_won_level_leaves_unspent_are_kept_for_the_levels_after_it() =>
        Isolated.Run(typeof(BuilderRoadTests), nameof(HammersKept));

    // The meadow is built and the harbour's first building costs 5. A level cut to one item, as the developer
    // menu can, pays 4: nothing is bought on the way, which would make the hammers spendable, so only the win
    // itself can keep them.
    private static void HammersKept()
    {
        OverrideDevContentProperties.SubStagesCount = 1;
        OverrideDevContentProperties.ItemsPerSubStage = 1;
        var saved = new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 6 };
        foreach (var built in (string[])["meadow_cottage", "meadow_bakery", "meadow_inn", "meadow_townhall"])
            saved[$"builder_item_unlocked_{built}_classic"] = 1;
        using var game = HeadlessGame.Start(saved);
        game.WaitForState("main_menu");
        var prefs = CachedServices.PlayerPrefs!;
        var price = Builder.UnlockService.FindNextItemDataToUnlock()!.Price;
        game.PlayUntil(() => game.IsTappable("No, thanks"), "the bonus result's offer");
        game.Tap("No, thanks");
        game.PlayUntil(() => game.State == "main_menu" && prefs.Common.CurrentLevelNumber == 7, "level 7");
        var earned = prefs.BuilderCurrency.CurrencyCount;
        Assert.InRange(earned, 1, price - 1);

        // The next level starts, and whatever was earned but not yet kept is let go then.
        game.PlayUntil(() => game.State == "gameplay", "the next level");
        game.Run(0.5);
        Assert.Equal(earned, prefs.BuilderCurrency.CurrencyCount);
        Assert.Empty(game.Test.Exceptions);
    }

    private static CustomBuilderService Builder => (CustomBuilderService)BuilderService.Service!;

    /// <summary>The camera that shows the town: the active one below the rest of the world.</summary>
    private static SceneObject BuilderCamera()
    {
        var cameras = new List<Camera>();
        foreach (var root in GameLoop.Current!.Scenes.AllRoots())
            root.FindAllInChildren(cameras);
        return cameras.First(c => c.Owner.ActiveInHierarchy && c.Owner.Position.Y < CustomBuilderService.BuilderWorldPositionOffset.Y / 2).Owner;
    }
}
