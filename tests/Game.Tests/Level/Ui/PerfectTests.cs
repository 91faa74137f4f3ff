/*
 * Checks the praise text in its two settings, the level and the main screen. A presenter made from
 * the text template is given to a controller, which is initialized with settings and then shown.
 * The in-game controller reacts to events raised directly on the world's hub, so no stage is
 * needed; the main-screen controller reacts to boosters. The label's text and colours and the
 * animator's state are then read back, and OnHidden must stop further reactions.
 */
using System.Numerics;
using BrindleHollow.Content.Level;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Game.Level.Boosters;
using BrindleHollow.Game.Level.Events;
using BrindleHollow.Game.Level.Items;
using BrindleHollow.Game.Level.Perfects;
using BrindleHollow.Game.Level.Ui.Perfects;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Level.Ui;

/// <summary>The praise words of the level and of the main screen: what they say, in which colours, and for how long.</summary>
public sealed class PerfectTests
{
    [Fact]
    public void The_level_names_its_sub_stages_praises_each_find_and_keeps_quiet_on_misses_when_told() =>
        Isolated.Run(typeof(PerfectTests), nameof(InGame));

    [Fact]
    public void Main_screen_texts_name_the_active_boosters_in_the_main_screen_colours() =>
        Isolated.Run(typeof(PerfectTests), nameof(MainScreen));

    private static void InGame()
    {
        using var world = new LevelWorld(withStage: false);
        world.Prefs.Common.CurrentLevelNumber = 12;
        var (presenter, text) = Presenter(world);
        var controller = presenter.Owner.Parent!.Add<InGameScreenPerfectController>();
        controller.perfectPresenter = presenter;
        // The false turns praise on misses off, which the miss click further down relies on.
        controller.Initialize(new HudWorld.PerfectSettings(world.Events, world.Prefs, false));
        Assert.False(presenter.perfect!.Owner.ActiveSelf);
        controller.OnShow();

        // Sub-stages are counted from 0 but shown from 1, so index 0 of level 12 reads "12-1".
        world.Events.CreateSubStage(0);
        Assert.Equal("Level 12-1", text.Text);
        Assert.True(presenter.perfect.Owner.ActiveSelf);
        world.Events.CreateSubStage(1);
        Assert.Equal("Level 12-2", text.Text);

        var item = world.Test.Scene.Create("Item").Add<InteractableItem>();
        var click = new ClickData(Vector3.Zero, Vector2.Zero);
        world.Events.CollectItem(item, click);
        var praise = PerfectHelper.Perfects[PerfectType.CorrectClick];
        Assert.Contains(text.Text, praise);
        // The configured colours go through Color32 and back to Color, so that both sides of the
        // comparison carry the same 8-bit rounding.
        var colours = PerfectHelper.AllPerfectColors.Select(t => (Color32)PerfectHelper.GetPerfectColorConfigByType(t).faceCorrectClickColor);
        Assert.Contains(text.Style.FaceColor, colours.Select(c => (Color)c));
        // The second find comes 0.8 after the first and restarts the display time. At 0.8 after
        // it, 1.6 after the first, the text is still up; at 1.2 it is hiding.
        world.Run(0.8);
        world.Events.CollectItem(item, click);
        world.Run(0.8);
        Assert.False(Hiding(presenter));
        world.Run(0.4);
        Assert.True(Hiding(presenter));

        var said = text.Text;
        // A miss leaves the last praise in place instead of clearing it.
        world.Events.MissClick(click);
        Assert.Equal(said, text.Text);
        controller.OnHidden();
        // Raised after OnHidden; a controller still listening would change the text to a level
        // name.
        world.Events.CreateSubStage(0);
        Assert.Equal(said, text.Text);
    }

    private static void MainScreen()
    {
        using var world = new LevelWorld(withStage: false);
        world.Prefs.Boosters.ActivateBooster(BoosterType.SlowTime);
        world.Prefs.Boosters.ActivateBooster(BoosterType.DoubleScore);
        var (presenter, text) = Presenter(world);
        var controller = presenter.Owner.Parent!.Add<MainScreenPerfectController>();
        controller.perfectPresenter = presenter;
        // No level events are passed, as this controller is driven by the boosters in the
        // preferences.
        controller.Initialize(new HudWorld.PerfectSettings(null, world.Prefs, false));
        controller.OnShow();
        // Both boosters are active here, and the words must come from the double-score list.
        Assert.Contains(text.Text, PerfectHelper.Perfects[PerfectType.DoubleScore]);
        var main = PerfectHelper.GetPerfectColorConfigByType(PerfectColorConfigType.PerfectColor_MainScreen);
        Assert.Equal((Color)(Color32)main.faceCorrectClickColor, text.Style.FaceColor);
        Assert.Equal((Color)(Color32)main.outlineCorrectClickColor, text.Style.OutlineColor);

        controller.OnHidden();
        (world.Prefs.Boosters.IsSlowdownBoosterActivated, world.Prefs.Boosters.IsDoubleScoreBoosterActivated) = (false, false);
        controller.OnShow();
        // Activated while the controller is shown with no booster on, so the text has to change in
        // response to the activation itself and not to OnShow.
        world.Prefs.Boosters.ActivateBooster(BoosterType.SlowTime);
        Assert.Contains(text.Text, PerfectHelper.Perfects[PerfectType.SlowTime]);
        controller.OnHidden();
    }

    private static (PerfectPresenter Presenter, Label Text) Presenter(LevelWorld world)
    {
        var canvas = world.Test.Scene.Create("Canvas");
        canvas.Add<UiRect>();
        canvas.Add<Canvas>();
        var presenter = PerfectTextTemplate.Create(canvas);
        return (presenter, presenter.perfect!.perfectText!);
    }

    /// <summary>
    /// Accepts both state names, since the animator may have moved from one to the other by the
    /// time of the check. With no current state the answer is false.
    /// </summary>
    private static bool Hiding(PerfectPresenter presenter) => presenter.perfect!.animator!.CurrentState?.Name is "Hide" or "Hidden";
}
