using BrindleHollow.Game.Screens;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Flow;

// Each game runs in a fresh copy of the libraries: its services are process-wide.
public sealed class GameRoadTests
{
    [Fact]
    public void The_first_launch_plays_the_first_level_without_the_menu() =>
        Isolated.Run(typeof(GameRoadTests), nameof(FirstLaunch));

    private static void FirstLaunch()
    {
        using var game = HeadlessGame.Start();
        game.WaitForState("gameplay");
        game.RunUntil(() => game.Screen == CustomUiScreenType.InGameCombometer, "the in-game screen");
        Assert.Equal(["debug_panel", "dev_content_init", "create_level_on_launch", "hide_loader", "disable_blur_on_first_launch", "first_launch_fadeout", "gameplay"], game.Entered.Skip(1).Take(7));
        Assert.False(CachedServices.CameraEvents!.IsBlurEnabled);

        game.FindAllItems();
        game.WaitForState("common_result");
        Assert.Empty(game.Test.Exceptions);
    }
}
