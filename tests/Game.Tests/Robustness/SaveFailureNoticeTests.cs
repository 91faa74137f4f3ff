using BrindleHollow.Engine.Runtime;
using BrindleHollow.Game.Flow;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Native.Overlay;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Robustness;

// Preferences that stop being saveable while the game runs: the player is told once, and play goes on.
public sealed class SaveFailureNoticeTests
{
    [Fact]
    public void A_player_whose_progress_cannot_be_saved_is_told_once_a_run_and_plays_on() =>
        Isolated.Run(typeof(SaveFailureNoticeTests), nameof(PlayWithoutSaving));

    private static void PlayWithoutSaving()
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 3 });
        game.WaitForState("main_menu");
        game.Run(3);
        var overlay = game.Native.Overlay;
        Assert.NotEqual(ApplicationManager.SaveFailedMessage, overlay.Toast?.Text);

        // A folder where each save writes its temporary file: no write gets past it, the superuser's neither.
        Directory.CreateDirectory(Path.Combine(game.DataFolder, "preferences.json.tmp"));
        var told = new HashSet<ToastView>();
        game.Test.Loop.FrameStarting += () =>
        {
            if (overlay.Toast is { Text: ApplicationManager.SaveFailedMessage } toast)
                told.Add(toast);
        };
        var prefs = CachedServices.PlayerPrefs!;
        game.PlayUntil(() => game.State == "main_menu" && prefs.Common.CurrentLevelNumber == 5, "two levels played without saving");

        Assert.Single(told);
        Assert.Contains(game.Test.Logged, e => e.Level == LogLevel.Error && e.Message.StartsWith("Saving preferences", StringComparison.Ordinal));
        Assert.Empty(game.Test.Exceptions);
    }
}
