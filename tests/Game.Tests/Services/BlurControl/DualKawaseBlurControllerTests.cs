/*
 * Checks that the blur on a camera follows the flag in CameraEventsService, by fades or at once,
 * and that the developer sliders reach the effect. Start builds the loop, the flag and a camera
 * with effect and controller, and its callers own the returned loop and dispose it. Follows is one
 * long sequence in which each stage begins from the strength the previous one left, so its steps
 * cannot be reordered freely.
 */
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats.Tabs;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Services.BlurControl;
using BrindleHollow.Game.Services.CameraEvents;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Services.BlurControl;

// Each body runs over fresh copies of the game's assemblies with its own blur flag; fades take half a second.
[Collection(SharedEngineState.Name)]
public sealed class DualKawaseBlurControllerTests
{
    [Fact]
    public void A_controller_made_while_the_flag_is_on_shows_the_full_blur_at_once() =>
        Isolated.Run(typeof(DualKawaseBlurControllerTests), nameof(StartsShown));

    [Fact]
    public void Fades_follow_the_flag_from_the_current_strength_and_a_forced_change_switches_at_once() =>
        Isolated.Run(typeof(DualKawaseBlurControllerTests), nameof(Follows));

    [Fact]
    public void The_developer_sliders_tune_the_blur_while_their_listeners_live()
    {
        using var test = new TestLoop();
        var camera = test.Scene.Create("Camera");
        var blur = camera.Add<DualKawaseBlurPostEffect>();
        camera.Add<BlurCheatListener>();
        camera.Add<DualKawaseBlurCheatListener>();
        test.Frames();

        DevTab.RaiseBlurDownscaleChanged(2.5f);
        // The slider gives a fraction but the pass count is whole, and it is cut rather than
        // rounded: 2.7 becomes 2.
        DevTab.RaiseDualKawaseDownsamplePassesCountChanged(2.7f);
        DevTab.RaiseDualKawaseOffsetChanged(1.25f);
        Assert.Equal((2.5f, 2, 1.25f), (blur.Downscale, blur.DownsamplePassesCount, blur.Offset));

        // Once the camera and its listeners are destroyed, the value 1 must not arrive, so
        // Downscale stays at 2.5.
        camera.DestroyNow();
        DevTab.RaiseBlurDownscaleChanged(1);
        Assert.Equal(2.5f, blur.Downscale);
    }

    /// <summary>
    /// The flag is set before the controller exists, so the controller meets it as its starting
    /// state. The camera joins the scene only after both durations are set to 0.5 s.
    /// </summary>
    private static (TestLoop Test, DualKawaseBlurPostEffect Blur, CameraEventsService Flag) Start(bool flag)
    {
        var test = new TestLoop();
        var events = new CameraEventsService();
        events.Register(Facade.Container, () => { }, (_, _) => { });
        events.SetIsBlurEnabled(flag, true);
        var camera = new SceneObject("Camera");
        var blur = camera.Add<DualKawaseBlurPostEffect>();
        var controller = camera.Add<DualKawaseBlurController>();
        controller.showSettings.duration = 0.5f;
        controller.hideSettings.duration = 0.5f;
        test.Scene.Add(camera);
        return (test, blur, events);
    }

    private static void StartsShown()
    {
        var (test, blur, _) = Start(flag: true);
        using (test)
        {
            test.Frames();
            Assert.Equal((true, 1f, true), (blur.IsActive, blur.Affect, blur.IsAffectEnabled));
        }
    }

    private static void Follows()
    {
        var (test, blur, flag) = Start(flag: false);
        using (test)
        {
            test.Frames();
            Assert.Equal((false, 0f), (blur.IsActive, blur.Affect));

            flag.SetIsBlurEnabled(true, false);
            test.Run(0.25);
            Assert.True(blur.IsActive && blur.IsAffectEnabled);
            // Half of the 0.5 s fade has passed, so the strength should be near the middle. The
            // wide range leaves room for easing and frame steps.
            Assert.InRange(blur.Affect, 0.3f, 0.7f);
            // Together 0.25 + 0.4 = 0.65 s outlasts the fade, so the strength is exactly 1 and
            // IsAffectEnabled has gone off again.
            test.Run(0.4);
            Assert.Equal((1f, false), (blur.Affect, blur.IsAffectEnabled));

            flag.SetIsBlurEnabled(false, false);
            test.Run(0.25);
            // The hide is turned round halfway. One frame later the strength must still be within
            // 0.05 of this value, as a fade restarting from 0 or 1 would show as a visible jump.
            var midway = blur.Affect;
            flag.SetIsBlurEnabled(true, false);
            test.Frames();
            Assert.True(blur.IsActive);
            Assert.InRange(blur.Affect, midway - 0.05f, midway + 0.05f);
            test.Run(0.1);
            Assert.True(blur.Affect > midway);
            test.Run(0.6);
            Assert.Equal((true, 1f), (blur.IsActive, blur.Affect));

            flag.SetIsBlurEnabled(false, false);
            test.Run(0.1);
            // Two forced changes follow each other with no frame between, so the result is checked
            // straight after the calls. The 0.6 s run then shows that the fade begun earlier does
            // not carry on and bring the blur back.
            flag.SetIsBlurEnabled(true, true);
            flag.SetIsBlurEnabled(false, true);
            Assert.Equal((false, 0f), (blur.IsActive, blur.Affect));
            test.Run(0.6);
            Assert.False(blur.IsActive);

            // After the forced hide the next fade begins at zero: one frame in, the strength is at
            // most 0.1.
            flag.SetIsBlurEnabled(true, false);
            test.Frames();
            Assert.InRange(blur.Affect, 0f, 0.1f);
        }
    }
}
