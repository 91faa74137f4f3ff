/*
 * Checks that the double-score and slow-time marks can be shown together on the score plate
 * without covering one another. The test activates both boosters, plays a level under the in-game
 * screen, and compares the world-space bounds of two icons.
 */
using System.Numerics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level.Ui;

// Runs over fresh copies of the game's assemblies: the HUD world holds the game's services.
public sealed class HudBoosterMarksTests
{
    [Fact]
    public void Both_boosters_show_their_own_marks_on_the_score_plate_and_neither_hides_the_other() =>
        Isolated.Run(typeof(HudBoosterMarksTests), nameof(Marks));

    private static void Marks()
    {
        using var hud = new HudWorld();
        var panel = hud.Screen.scoreBarPanel!;
        var doubled = panel.x2BoosterVisuals;
        var slowed = panel.slowdownBoosterVisuals;
        // Both boosters are activated before Play, so the screen is initialized with them already
        // on.
        hud.World.Prefs.Boosters.ActivateBooster(BoosterType.DoubleScore);
        hud.World.Prefs.Boosters.ActivateBooster(BoosterType.SlowTime);
        hud.Play();
        hud.World.Frames();

        Assert.All(doubled.boostedCurrencyIcons.Concat(slowed.boostedCurrencyIcons), icon => Assert.True(icon.ActiveSelf, icon.Name));
        Assert.All(doubled.defaultCurrencyIcons, icon => Assert.False(icon.ActiveSelf, icon.Name));
        // The plate's own mark comes after the two golden counters.
        var x2 = doubled.boostedCurrencyIcons[^1];
        var (x2Min, x2Max) = Bounds(x2.Get<UiRect>()!);
        var (clockMin, clockMax) = Bounds(slowed.boostedCurrencyIcons[0].Get<UiRect>()!);
        // Two boxes are apart if one ends where the other begins, or earlier, on at least one
        // axis. Touching edges pass: spans 0 to 10 and 10 to 20 count as apart.
        var apart = x2Max.X <= clockMin.X || clockMax.X <= x2Min.X || x2Max.Y <= clockMin.Y || clockMax.Y <= x2Min.Y;
        Assert.True(apart, $"double mark {x2Min}..{x2Max} overlaps the slow-time clock {clockMin}..{clockMax}");
        hud.Hide();
    }

    /// <summary>
    /// Gives the axis-aligned box around a rect's four world corners, with depth dropped. Taking
    /// the minimum and maximum over the four makes the result independent of corner order and valid
    /// for a rotated rect.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(UiRect rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        // Starting from the opposite extremes lets the first corner replace both values.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            min = Vector2.Min(min, new Vector2(corner.X, corner.Y));
            max = Vector2.Max(max, new Vector2(corner.X, corner.Y));
        }
        return (min, max);
    }
}
