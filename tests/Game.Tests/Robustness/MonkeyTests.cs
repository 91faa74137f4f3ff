using System.Globalization;
using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Native.Mediation;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Robustness;

/// <summary>
/// A seeded monkey mixed with real play: between the steps a player takes to get on, it taps, drags and double taps
/// at random, presses Escape, minimizes and resizes the window, makes the ads unavailable to load or to show, skips
/// them or watches them, turns offers down, and quits or drops the game to start it again over the same folder.
/// BRINDLE_MONKEY_LEVELS sets how many levels it plays (a short run by default) and BRINDLE_MONKEY_SEED plays
/// another run than the default one, or replays the run a failure names.
/// </summary>
public sealed class MonkeyTests
{
    private const int ShortRunLevels = 12;

    // The same run every time unless BRINDLE_MONKEY_SEED asks for another one.
    private const int DefaultSeed = 19387;

    // Portrait at several densities, and a few other shapes: square, landscape and taller than the design.
    private static readonly (int Width, int Height)[] Sizes = [(540, 960), (720, 1280), (360, 640), (1080, 1920), (800, 800), (1280, 720), (480, 1040)];

    // Every answer a show can get: on screen (then watched or skipped), or refused with each kind of failure.
    private static readonly AdResult[] ShowResults = [AdResult.Success, AdResult.Success, AdResult.Error, AdResult.NotAvailable, AdResult.NoInternet, AdResult.Skip];

    // What a player taps to turn an offer down rather than take it.
    private static readonly string[] Declines = ["No, thanks", "Later", "Close"];

    [Fact]
    public void A_seeded_monkey_mixed_with_real_play_gets_through_the_levels_without_a_fault()
    {
        var levels = Setting("BRINDLE_MONKEY_LEVELS") ?? ShortRunLevels;
        var seed = Setting("BRINDLE_MONKEY_SEED") ?? DefaultSeed;
        string? folder = null;
        var now = default(DateTimeOffset);
        var run = 0;
        try
        {
            for (var reached = 1; reached <= levels; run++)
            {
                if (run > levels * 4)
                    throw new InvalidOperationException($"{run} runs got only to level {reached}.");
                (folder, now, reached) = Isolated.Run<(string, DateTimeOffset, int)>(typeof(MonkeyTests), nameof(Stretch), folder, now, seed * 1000 + run, levels + 1);
            }
            Directory.Delete(folder!, recursive: true);
        }
        catch (Exception e)
        {
            throw new Xunit.Sdk.XunitException($"The monkey of seed {seed} (BRINDLE_MONKEY_SEED={seed}) failed in run {run} over {folder}: {e}");
        }
    }

    private static int? Setting(string name) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : null;

    // One run of the game, a new player's without a folder, from its start to a quit, a drop or the target level;
    // gives the folder, the clock and the level reached.
    private static (string, DateTimeOffset, int) Stretch(string? folder, DateTimeOffset now, int seed, int target)
    {
        var random = new RandomSource(seed);
        using var game = folder == null ? HeadlessGame.Start() : HeadlessGame.Restart(folder, now);
        var prefs = () => CachedServices.PlayerPrefs;
        game.RunUntil(() => prefs() != null && (game.State is "main_menu" or "gameplay"), "the start");
        var levelAtStart = Level();
        // Each run plays at least a level's worth of steps before it may end.
        var steps = random.Range(40, 160);
        var done = new List<string>();
        for (var step = 0; ; step++)
        {
            if (Level() >= target && game.State == "main_menu")
                break;
            if (Application.QuitRequested)
            {
                game.Quit();
                break;
            }
            if (step >= steps && Level() > levelAtStart)
            {
                if (random.Range(0, 3) > 0)
                    game.Quit();
                break;
            }
            try
            {
                if (random.NextDouble() < 0.3)
                    done.Add(Prank(game, random));
                else
                    done.Add(PlayOn(game, random));
                Check(game);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"After {string.Join(", ", done.TakeLast(20))}: {e.Message}", e);
            }
        }
        Check(game);
        return (game.DataFolder, game.Now, Level());

        int Level() => prefs()?.Common.CurrentLevelNumber ?? 0;
    }

    private static void Check(HeadlessGame game)
    {
        Assert.Empty(game.Test.Exceptions);
        if (CachedServices.PlayerPrefs is not { } prefs)
            return;
        var balances = new[] { ("coins", prefs.SoftCurrency.CurrencyCount), ("stars", prefs.BuilderCurrency.CurrencyCount), ("keys", prefs.Keys.KeysCount) };
        foreach (var (name, value) in balances)
            Assert.True(value >= 0, $"The {name} went down to {value}.");
    }

    // What a player who wants to get on does next: watch or skip the ad, turn an offer down, close the popups,
    // find the level's items, or tap on; with nothing of that shown for a while, the back key.
    private static string PlayOn(HeadlessGame game, RandomSource random)
    {
        bool Shown() => game.IsAdShown || game.IsPopupUp || game.IsInLevel || game.IsAnyTappable(HeadlessGame.Onwards);
        for (var wait = 0; wait < 20 && !Shown(); wait++)
        {
            game.Run(0.5);
            if (wait % 10 == 9)
                game.Back();
        }
        game.RunUntil(Shown, "something to go on with", maxSeconds: 10);
        var decline = random.Range(0, 4) == 0 ? Declines.FirstOrDefault(game.IsTappable) : null;
        string what;
        if (game.IsAdShown)
            what = CloseAd(game, random);
        else if (decline != null)
        {
            game.TapFirst([decline]);
            what = "declined";
        }
        else if (game.IsPopupUp)
        {
            game.ClosePopups();
            what = "popups closed";
        }
        else if (game.IsInLevel)
        {
            game.FindAllItems();
            what = "level played";
        }
        else
        {
            game.TapFirst(HeadlessGame.Onwards);
            what = "tapped on";
        }
        game.Run(0.2);
        return $"{what} in '{game.State}'";
    }

    private static string CloseAd(HeadlessGame game, RandomSource random)
    {
        var overlay = game.Native.Mediation.Overlay;
        if (random.Range(0, 3) > 0 || overlay.Card is not { IsRewarded: true } card)
        {
            game.WatchAd();
            return "ad watched";
        }
        // Skipped before the countdown is over.
        card.Layout();
        Tap(game, card.Button.Area.Center);
        game.Run(0.3);
        game.RunUntil(() => overlay.Card == null, "the skipped ad to close");
        return "ad skipped";
    }

    private static string Prank(HeadlessGame game, RandomSource random)
    {
        var mediation = game.Native.Mediation;
        var prank = random.Range(0, 10);
        switch (prank)
        {
            case 0:
                Tap(game, Anywhere(random));
                game.Run(0.1);
                break;
            case 1:
                var at = Anywhere(random);
                Tap(game, at);
                Tap(game, at);
                game.Run(0.1);
                break;
            case 2:
                game.Drag(Anywhere(random), Anywhere(random));
                break;
            case 3:
                game.Back();
                game.Run(random.NextDouble());
                break;
            case 4:
                // Minimized and brought back, a while later on the wall clock.
                game.Test.Loop.NotifyFocus(false);
                game.Test.Loop.NotifyPaused(true);
                game.Pass(TimeSpan.FromSeconds(random.Range(1, 600)));
                game.Test.Loop.NotifyPaused(false);
                game.Test.Loop.NotifyFocus(true);
                game.Run(0.2);
                break;
            case 5:
                var (width, height) = Sizes[random.Range(0, Sizes.Length)];
                GameLoop.Running.Screen.Resize(width, height, Math.Min(width, height) / 540f);
                game.Run(0.2);
                break;
            case 6:
            case 7:
                foreach (var kind in (AdKind[])[AdKind.RewardedVideo, AdKind.Interstitial, AdKind.Banner])
                    mediation.SetLoadResult(kind, random.Range(0, 3) == 0 ? AdResult.NotAvailable : AdResult.Success);
                break;
            case 8:
                var show = ShowResults[random.Range(0, ShowResults.Length)];
                mediation.SetShowResult(show);
                return $"shows answer {show} in '{game.State}'";
            default:
                game.Run(random.NextDouble() * 3);
                break;
        }
        return $"{Pranks[prank]} in '{game.State}'";
    }

    private static readonly string[] Pranks = ["tap", "double tap", "drag", "Escape", "minimize", "resize", "ad load results", "ad load results", "ad show results", "wait"];

    private static Vector2 Anywhere(RandomSource random) => new(random.Value * GameLoop.Running.Screen.Width, random.Value * GameLoop.Running.Screen.Height);

    private static void Tap(HeadlessGame game, Vector2 at)
    {
        GameLoop.Running.Input.PointerDown(0, at);
        game.Run(TestLoop.FrameSeconds);
        GameLoop.Running.Input.PointerUp(0);
        game.Run(TestLoop.FrameSeconds);
    }
}
