/*
 * Drives the fade overlay through its registered service and uses taps on a button below it to
 * show when input gets through. The constructor builds the screen, the button and the overlay,
 * then registers the service; callbacks add to one shared list, which therefore starts with
 * "registered". Tests start a fade, run the loop for a time taken from the controller's settings,
 * and compare the list, the two alphas and the click count. The order of the list's entries is
 * what proves which callback came first.
 */
using System.Numerics;
using BrindleHollow.Content.Scenes;
using BrindleHollow.Content.Theme;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Input;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;
using BrindleHollow.Framework.Foundation.Ioc;
using BrindleHollow.Game.Services.CrossFade;
using BrindleHollow.Tests.Harness;

namespace BrindleHollow.Game.Tests.Services;

/// <summary>The game's fade overlay over a screen with one button, driven through the registered service.</summary>
[Collection(SharedEngineState.Name)]
public sealed class CrossFadeTests : IDisposable
{
    /// <summary>
    /// Assigned in the constructor and not here, because the assets folder has to be set before the
    /// loop is made.
    /// </summary>
    private readonly TestLoop test;
    private readonly ICrossFadeService fade;
    private readonly CrossFadeController controller;
    private readonly List<string> calls = [];
    private int clicks;

    public CrossFadeTests()
    {
        // The overlay's fade times are the shipped figures.
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        test = new TestLoop();
        var screen = ScreenCanvas.Create(test.Scene, "Screen");
        var button = screen.Child("Button").Add<Image>().Owner.Add<Button>();
        button.Clicked += () => clicks++;
        var service = CrossFadeOverlay.Create(test.Scene);
        var container = new ServiceContainer();
        service.Register(container, () => calls.Add("registered"), (_, _) => calls.Add("error"));
        fade = (ICrossFadeService)container.GetService(typeof(ICrossFadeService))!;
        controller = service.Controller!;
        test.Frames();
    }

    private CanvasGroup Cover => controller.ImageRoot!;

    private CanvasGroup Loader => controller.LoaderRoot!;

    /// <summary>
    /// True only when the image, the camera and both objects are on. False means at least one is
    /// off, not that they all are, so the test of the starting state checks the two objects on
    /// their own as well.
    /// </summary>
    private bool IsUp => controller.TargetImage!.CatchesInput && controller.TargetCamera!.Enabled && Cover.Owner.ActiveSelf && Loader.Owner.ActiveSelf;

    /// <summary>
    /// Read from the controller, so the run times in the tests follow the configured durations
    /// without a copy of the numbers.
    /// </summary>
    private float InSeconds => controller.FadeInSettings.Duration;

    private float OutSeconds => controller.FadeOutSettings.Duration;

    public void Dispose()
    {
        // Persistent objects are not among the test scene's roots and need a pass of their own.
        // Both passes come before the loop is disposed.
        foreach (var root in test.Loop.Scenes.Persistent.Roots.ToArray())
            root.DestroyNow();
        foreach (var root in test.Scene.Roots.ToArray())
            root.DestroyNow();
        test.Dispose();
    }

    [Fact]
    public void Registering_binds_the_service_and_starts_uncovered()
    {
        Assert.Equal(["registered"], calls);
        Assert.False(IsUp);
        Assert.False(Cover.Owner.ActiveSelf || Loader.Owner.ActiveSelf);
        Assert.Equal(0, Cover.Alpha);
        Assert.Equal(CrossFadeOverlay.CoverColor, controller.TargetCamera!.Background);
        Assert.Equal((-1000, 68753401), (fade.Order, fade.ServiceId));
    }

    [Fact]
    public void A_cover_blocks_the_ui_beneath_until_it_is_taken_down()
    {
        Tap();
        Assert.Equal(1, clicks);

        fade.FadeIn(null, () => calls.Add("covered"));
        // Half the duration lands in mid-fade. The range is wide because frames come in steps and
        // the fade need not be linear.
        test.Run(InSeconds / 2);
        Assert.InRange(Cover.Alpha, 0.05f, 0.95f);
        // This tap falls in mid-fade and the next one under the full cover. The click count
        // checked after both shows that neither reached the button.
        Tap();
        // With the half already run this makes one and a half durations, so the fade has ended
        // whatever the frame steps.
        test.Run(InSeconds);
        Assert.Equal(["registered", "covered"], calls);
        Assert.Equal(1, Cover.Alpha);
        // No settings mean the loader comes with the cover.
        Assert.Equal(1, Loader.Alpha);
        Tap();
        Assert.Equal(1, clicks);

        // The string is built when the callback runs, so "uncovered False" proves the overlay was
        // already down by then.
        fade.FadeOut(() => calls.Add($"uncovered {IsUp}"));
        test.Run(OutSeconds / 2);
        Assert.True(IsUp);
        test.Run(OutSeconds);
        Assert.Equal(["registered", "covered", "uncovered False"], calls);
        Assert.Equal(0, Loader.Alpha);
        Tap();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_new_cover_finishes_the_running_one_first()
    {
        fade.FadeIn(LoaderSettings.Default, () => calls.Add("first"));
        test.Frames(2);
        fade.FadeIn(LoaderSettings.Default, () => calls.Add("second"));
        // No frame runs between the second call and this check, so the first callback must have
        // come from inside that call, with the cover driven to full alpha.
        Assert.Equal(["registered", "first"], calls);
        Assert.Equal(1, Cover.Alpha);

        test.Run(InSeconds + 0.1);
        Assert.Equal(["registered", "first", "second"], calls);
        // Default settings leave the loader hidden, unlike the null settings in the test above.
        Assert.Equal(0, Loader.Alpha);
    }

    [Fact]
    public void Covering_during_an_uncover_finishes_the_uncover_once_and_keeps_the_new_cover_up()
    {
        // A forced cover gives the uncover something to take down without waiting for a fade.
        fade.FadeInForced(LoaderSettings.Default);
        fade.FadeOut(() => calls.Add("uncovered"));
        test.Frames(3);
        fade.FadeInForced(LoaderSettings.Default);
        Assert.Equal(["registered", "uncovered"], calls);

        fade.FadeOut(() => calls.Add("uncovered again"));
        test.Frames(2);
        fade.FadeIn(LoaderSettings.Default, () => calls.Add("covered"));
        // Long enough for an uncover and a cover one after the other. Had the interrupted uncover
        // gone on running, it would have switched the overlay off by now.
        test.Run(OutSeconds + InSeconds);
        Assert.Equal(["registered", "uncovered", "uncovered again", "covered"], calls);
        Assert.True(IsUp);
        Assert.Equal(1, Cover.Alpha);
    }

    [Fact]
    public void A_forced_cover_shows_at_once_and_its_loader_after_the_delay()
    {
        fade.FadeInForced(LoaderSettings.Fade);
        Assert.True(IsUp);
        Assert.Equal(1, Cover.Alpha);
        // The times add up: at 0.08 s the loader is still held back, at 0.15 s it is partly in,
        // and at 0.25 s it is fully shown.
        test.Run(0.08);
        Assert.Equal(0, Loader.Alpha);
        test.Run(0.07);
        Assert.InRange(Loader.Alpha, 0.1f, 0.9f);
        test.Run(0.1);
        Assert.Equal(1, Loader.Alpha);

        fade.FadeOutForced();
        Assert.False(IsUp);
        Assert.Equal((0f, 0f), (Cover.Alpha, Loader.Alpha));
        fade.FadeInForced(LoaderSettings.Default);
        // Twice the 0.25 s that the other settings needed, so a loader still at zero is hidden and
        // not merely late.
        test.Run(0.5);
        Assert.Equal(0, Loader.Alpha);
    }

    [Fact]
    public void A_cover_after_a_forced_uncover_is_visible_again()
    {
        fade.FadeInForced(LoaderSettings.Default);
        fade.FadeOutForced();
        // The image colour has an alpha apart from the canvas group's. A later fade has to restore
        // it, or the cover would stay invisible with its group at 1.
        Assert.Equal(0, controller.TargetImage!.Color.A);

        fade.FadeIn(LoaderSettings.Default, null);
        test.Run(InSeconds + 0.1);
        Assert.Equal(1, controller.TargetImage.Color.A);
    }

    [Fact]
    public void Cover_and_uncover_in_one_call_with_a_callback_between()
    {
        fade.FadeInOut(LoaderSettings.Default, () => calls.Add($"in {IsUp} {Cover.Alpha}"), () => calls.Add($"out {IsUp}"));
        // The margin lets the cover finish while the uncover is still running, so only the first
        // callback is in the list.
        test.Run(InSeconds + 0.05);
        Assert.Equal(["registered", "in True 1"], calls);
        test.Run(OutSeconds + 0.05);
        Assert.Equal(["registered", "in True 1", "out False"], calls);
    }

    /// <summary>
    /// Press and release get a frame each, so the loop sees them as two separate states. A tap
    /// counts as a click only when the button receives it.
    /// </summary>
    private void Tap()
    {
        var centre = new Vector2(GameLoop.Running.Screen.Width / 2f, GameLoop.Running.Screen.Height / 2f);
        GameLoop.Running.Input.PointerDown(0, centre);
        test.Frames();
        GameLoop.Running.Input.PointerUp(0);
        test.Frames();
    }
}
