/*
 * Puts the level's background blur on a camera inside a TestLoop and checks that it follows the
 * flag set through CameraEventsService. The flag goes on before the camera is activated, so after
 * one frame the effect must be at full strength; then it goes off and the effect must end inactive
 * with no strength left. The run is isolated because the service container and the assets folder
 * are static state.
 */
using BrindleHollow.Content.Scenes;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Game.Effects;
using BrindleHollow.Game.Effects.Blur.DualKawase;
using BrindleHollow.Game.Services.CameraEvents;
using BrindleHollow.Tests.Harness;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Tests.Level;

// Runs over fresh copies of the game's assemblies, so that its blur flag is its own.
public sealed class LevelCameraBlurTests
{
    [Fact]
    public void The_level_camera_blurs_the_level_while_the_flag_is_on_and_shows_it_sharp_in_play() =>
        Isolated.Run(typeof(LevelCameraBlurTests), nameof(FollowsTheFlag));

    private static void FollowsTheFlag()
    {
        using var test = new TestLoop();
        // The blur's show and hide times are the shipped figures.
        Application.AssetsFolder = Path.Combine(AppContext.BaseDirectory, "assets");
        var events = new CameraEventsService();
        events.Register(Facade.Container, () => { }, (_, _) => { });
        events.SetIsBlurEnabled(true, true);
        var camera = test.Scene.Create("Level Camera");
        // The camera stays inactive until the blur is attached, so its parts first become active
        // on an object that is complete.
        camera.SetActive(false);
        camera.Add<Camera>();
        LevelScenes.BackgroundBlur(camera);
        camera.SetActive(true);
        test.Frames();

        var chain = camera.Get<PostEffectsController>()!;
        Assert.Same(camera.Get<Camera>(), chain.TargetCamera);
        var blur = Assert.IsType<DualKawaseBlurPostEffect>(Assert.Single(chain.PostEffects));
        Assert.NotNull(blur.BlurMaterial);
        Assert.NotNull(blur.MixerMaterial);
        Assert.Equal((true, 1f), (blur.IsActive, blur.Affect));

        events.SetIsBlurEnabled(false, false);
        // One second of clock time gives the hide time room to pass.
        test.Run(1);
        Assert.Equal((false, 0f), (blur.IsActive, blur.Affect));
    }
}
