using System.Numerics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Screens.InGame;
using BrindleHollow.Game.Services.Cached;
using BrindleHollow.Game.Tests.Flow;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level;

/// <summary>
/// A finger on the level's HUD, through the whole game: the tray, the score plate and the score bar take it, so that
/// a tap on them is no miss on the stage beneath, while a tap on the bare stage still is.
/// </summary>
public sealed class HudTapTests
{
    [Fact]
    public void A_tap_on_the_tray_the_score_plate_or_the_bar_is_no_miss_and_one_on_the_bare_stage_is() =>
        Isolated.Run(typeof(HudTapTests), nameof(TapTheHud));

    private static void TapTheHud()
    {
        using var game = HeadlessGame.Start(new Dictionary<string, int> { ["is_first_launch"] = 0, ["current_level_number"] = 4 });
        game.PlayUntil(() => game.IsInLevel, "a level");
        var hub = (CommonLevelEvents)LevelEventServices.CommonEvents!;
        var level = CachedServices.LevelManager!.CurrentLevel!;
        var items = level.StageItemsContainer!;
        game.RunUntil(() => items.CurrentSubStageItems.Count > 0, "the first items to find");
        game.Run(2);
        var misses = new List<string>();
        var screen = CachedServices.UiManager!.ScreenManager.GetActiveScreen<InGameScreen>()!.Owner;
        Span<Vector3> corners = stackalloc Vector3[4];

        // Points clear of the cells, the counters and the stars: the tray's bottom margin, the plate's lower right
        // corner, the bar's middle.
        foreach (var (part, x, y) in new[] { ("Tray", 0.5f, 0.06f), ("Reward", 0.92f, 0.12f), ("Combometer Bar", 0.5f, 0.5f) })
        {
            var rect = screen.FindDeep(part)?.Get<UiRect>() ?? throw new InvalidOperationException($"The HUD has no '{part}'.");
            rect.GetWorldCorners(corners);
            var at = new Vector2(float.Lerp(corners[0].X, corners[2].X, x), float.Lerp(corners[0].Y, corners[2].Y, y));
            void Missed(ClickData _) => misses.Add(part);
            hub.OnMissClicked += Missed;
            game.Press(at);
            hub.OnMissClicked -= Missed;
        }
        Assert.Empty(misses);

        var stageMisses = 0;
        hub.OnMissClicked += _ => stageMisses++;
        var bare = HeadlessGame.LevelCamera(level.Owner).WorldToScreenPoint(BareSpot(items.GetAllItems()));
        game.Press(new Vector2(bare.X, bare.Y));
        Assert.Equal(1, stageMisses);
        Assert.Empty(game.Test.Exceptions);
    }

    // A point near the middle of the stage that no shown item covers.
    private static Vector3 BareSpot(IEnumerable<InteractableItem> all)
    {
        var shown = all.Where(o => o.Owner.ActiveInHierarchy && o.collider2D is { Enabled: true }).ToList();
        for (var y = 0f; y <= 6; y += 0.5f)
        {
            for (var x = -4f; x <= 4; x += 0.5f)
            {
                if (shown.All(o => !o.collider2D!.OverlapPoint(new Vector2(x, y))))
                    return new Vector3(x, y, 0);
            }
        }
        throw new InvalidOperationException("The stage has no bare spot.");
    }
}
