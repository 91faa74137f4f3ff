using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Desktop.Tests.Demos;

/// <summary>The template-flow demo played by input, level after level, until every reward screen has had its turn.</summary>
public sealed class TemplateFlowTests
{
    [Fact]
    public void A_player_goes_round_the_template_flow_and_through_each_reward_screen() =>
        Isolated.Run(typeof(TemplateFlowTests), nameof(RoundTheFlow));

    private static void RoundTheFlow()
    {
        using var game = new TemplateFlowGame();
        // A first run goes from the loader and the run counter straight to play.
        game.WaitForState("gameplay");
        Assert.Equal(["loader", "rc", "gameplay"], game.States);

        WinLevel(game);
        game.WaitForState("win");
        game.Tap("+100");
        game.FinishAd(watch: true);
        game.Tap("No, thanks");
        game.WaitForState("rate_us");
        game.Tap("Later");
        game.WaitForState("single_chest");
        game.Tap("Open");
        game.Tap("Claim");
        game.WaitForState("main");
        Assert.Equal(["loader", "rc", "gameplay", "win", "rate_us", "builder_unlock", "single_chest", "main"], game.States);

        // Later levels: the result and the rewards whose plan offers a video at the level reached, then the menu.
        string[] rewards = ["single_chest", "nine_chest", "powermeter", "item_store", "roulette"];
        for (var level = 2; !rewards.All(game.States.Contains); level++)
        {
            Assert.True(level < 14, "Some reward screens never came: " + string.Join(" ", game.States));
            game.Tap("Play");
            game.WaitForState("gameplay");
            WinLevel(game);
            game.WaitForState("win");
            game.Tap("Claim");
            for (var steps = 0; game.State != "main"; steps++)
            {
                Assert.True(steps < 40, $"Stuck in '{game.State}': {game.Describe()}");
                GoOn(game);
            }
        }

        // One prize for each chest opened, the shop's one purchase, the meter's one hit and the wheel's one spin; none twice.
        var expected = new Dictionary<string, int> { ["single_chest"] = 1, ["nine_chest"] = 3, ["item_store"] = 1, ["powermeter"] = 1, ["roulette"] = 1 };
        foreach (var (state, grants) in game.Visits().Where(v => expected.ContainsKey(v.State)))
            Assert.True(grants == expected[state], $"{grants} prizes in a visit of '{state}': {game.Describe()}");
    }

    /// <summary>Takes the next step on the screen of the current state, watching any video that comes up.</summary>
    private static void GoOn(TemplateFlowGame game)
    {
        var state = game.State!;
        string[] onwards = state switch
        {
            "win" => ["No, thanks", "Build!"],
            "builder_unlock" => ["Build", "Continue"],
            "single_chest" => ["Open", "Claim"],
            "nine_chest" => ["No, thanks", TemplateFlowGame.Blank("Chest Item")],
            // One hit, the free one, and its prize taken before leaving.
            "powermeter" => game.Visits()[^1].Grants == 0 ? ["Continue", "HIT!"] : ["Continue", "No, thanks", "Close"],
            "item_store" => ["Continue", "100", "Close"],
            // One spin, the free one.
            "roulette" => game.Visits()[^1].Grants == 0 ? ["Continue", "SPIN!"] : ["Continue", "Close"],
            _ => throw new InvalidOperationException($"Nothing to do in '{state}'."),
        };
        game.RunUntil(() => game.State != state || game.IsAdShown || onwards.Any(game.IsTappable), $"something to tap in '{state}'");
        if (game.State != state)
            return;
        if (game.IsAdShown)
        {
            game.FinishAd(watch: true);
            return;
        }
        game.Tap(onwards.First(game.IsTappable));
        game.Run(0.5);
    }

    /// <summary>Picks the first gift until the key is in it.</summary>
    private static void WinLevel(TemplateFlowGame game)
    {
        var found = game.Count("the key was found");
        for (var tries = 0; game.Count("the key was found") == found; tries++)
        {
            Assert.True(tries < 30, "The key was never found.");
            game.Tap("Gift 1");
            game.Run(1.2);
        }
    }
}
