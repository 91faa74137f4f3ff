using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Demos.Scenes;

/// <summary>
/// While enabled, its camera draws into a texture that is then blurred onto the screen in two passes; the UI, drawn
/// after every camera, stays sharp above it.
/// </summary>
internal sealed class BlurredBackdrop : Component
{
    private readonly Material blur = new("blur");
    private Camera? camera;

    protected override void OnCreated()
    {
        blur.EnableKeyword("GAUSSIAN_BLUR_15_TAP");
        blur.SetFloat("_Spread", 2.2f);
        camera = Owner.Get<Camera>();
    }

    protected override void OnEnabled()
    {
        if (camera == null)
            return;
        camera.BeforeRender += Redirect;
        camera.AfterRender += Blur;
    }

    protected override void OnDisabled()
    {
        if (camera == null)
            return;
        camera.BeforeRender -= Redirect;
        camera.AfterRender -= Blur;
    }

    private static void Redirect(Camera camera) => camera.TargetTexture = RenderTexturePool.Get(camera.Screen.Width, camera.Screen.Height);

    private void Blur(Camera camera)
    {
        var frame = camera.TargetTexture!;
        var across = RenderTexturePool.Get(frame.Width, frame.Height, depth: false);
        var both = RenderTexturePool.Get(frame.Width, frame.Height, depth: false);
        Blitter.Blit(frame, across, blur, 0);
        Blitter.Blit(across, both, blur, 1);
        Blitter.Blit(both, null);
        RenderTexturePool.Release(across);
        RenderTexturePool.Release(both);
        RenderTexturePool.Release(frame);
        camera.TargetTexture = null;
    }
}
