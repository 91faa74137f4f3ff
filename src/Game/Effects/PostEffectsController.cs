using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Effects;

/// <summary>
/// Sends its camera's frames through a chain of post effects: before the camera draws, it points it at an off-screen
/// texture; afterwards it runs the image through the effects in order, ping-ponging between two work textures, clears
/// the screen as configured and copies the result there. Outside debug mode the three textures come from the pool
/// and go back to it in the same frame; in debug mode the three debug textures are drawn into instead, and keep
/// their contents for inspection. An empty chain leaves the camera drawing straight to the screen.
/// </summary>
public sealed class PostEffectsController : Component
{
    /// <summary>The depth bits the camera's off-screen target asks for; render targets here have a depth buffer of the device's own size, or none.</summary>
    public const int DefaultRenderTextureDepth = 24;

    private readonly Action<Camera> beforeRender;
    private readonly Action<Camera> afterRender;
    private RenderTexture? targetTexture;
    private Camera? subscribed;
    private bool debugTexturesCleared;

    public PostEffectsController()
    {
        beforeRender = BeforeCameraRender;
        afterRender = AfterCameraRender;
    }

    /// <summary>The camera whose frames are processed; the one on this object unless set before it goes live.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The chain, in processing order.</summary>
    public PostEffect[] PostEffects { get; set; } = [];

    public bool UseCustomCopyMaterial { get; set; }

    /// <summary>The material of the final copy to the screen, when <see cref="UseCustomCopyMaterial"/> is set.</summary>
    public Material? CopyTextureMaterial { get; set; }

    public PostEffectClearFlag ClearFlag { get; set; }

    public Color ClearColor { get; set; } = Color.Clear;

    public bool IsDebugRenderTextures { get; set; }

    public RenderTexture? DebugCameraTarget { get; set; }

    public RenderTexture? DebugRt1 { get; set; }

    public RenderTexture? DebugRt2 { get; set; }

    protected override void OnCreated() => TargetCamera ??= Owner.Get<Camera>();

    protected override void OnEnabled()
    {
        if (TargetCamera is not { } camera)
            return;
        camera.BeforeRender += beforeRender;
        camera.AfterRender += afterRender;
        subscribed = camera;
    }

    protected override void OnDisabled()
    {
        if (subscribed == null)
            return;
        subscribed.BeforeRender -= beforeRender;
        subscribed.AfterRender -= afterRender;
        subscribed = null;
    }

    private void BeforeCameraRender(Camera camera)
    {
        if (PostEffects.Length == 0)
            return;
        if (IsDebugRenderTextures)
            ClearDebugTexturesOnce();
        targetTexture = IsDebugRenderTextures
            ? Required(DebugCameraTarget, nameof(DebugCameraTarget))
            : RenderTexturePool.Get(Screen.Width, Screen.Height, depth: DefaultRenderTextureDepth > 0);
        camera.TargetTexture = targetTexture;
    }

    private void AfterCameraRender(Camera camera)
    {
        if (PostEffects.Length == 0 || targetTexture is not { } frame)
            return;
        var debug = IsDebugRenderTextures;
        var a = debug ? Required(DebugRt1, nameof(DebugRt1)) : RenderTexturePool.Get(frame.Width, frame.Height, frame.HasDepth);
        var b = debug ? Required(DebugRt2, nameof(DebugRt2)) : RenderTexturePool.Get(frame.Width, frame.Height, frame.HasDepth);
        try
        {
            var effects = PostEffects;
            RunEffect(effects[0], frame, a);
            for (var k = 1; k < effects.Length; k++)
            {
                if (k % 2 == 1)
                    RunEffect(effects[k], a, b);
                else
                    RunEffect(effects[k], b, a);
            }
            var result = effects.Length % 2 == 1 ? a : b;
            switch (ClearFlag)
            {
                case PostEffectClearFlag.DepthOnly:
                    Blitter.Clear(null, null, true);
                    break;
                case PostEffectClearFlag.DepthAndColor:
                    Blitter.Clear(null, ClearColor, true);
                    break;
            }
            Blitter.Blit(result, null, UseCustomCopyMaterial ? CopyTextureMaterial : null);
        }
        finally
        {
            if (!debug)
            {
                RenderTexturePool.Release(a);
                RenderTexturePool.Release(b);
                RenderTexturePool.Release(frame);
            }
            camera.TargetTexture = null;
            targetTexture = null;
        }
    }

    // Every destination starts cleared, so that no effect depends on what a texture held before.
    private static void RunEffect(PostEffect effect, RenderTexture source, RenderTexture destination)
    {
        Blitter.Clear(destination, Color.Clear, true);
        effect.Process(source, destination);
    }

    // Clearing needs a frame being drawn, so the debug textures are cleared as the first frame begins.
    private void ClearDebugTexturesOnce()
    {
        if (debugTexturesCleared)
            return;
        debugTexturesCleared = true;
        foreach (var texture in (ReadOnlySpan<RenderTexture?>)[DebugCameraTarget, DebugRt1, DebugRt2])
        {
            if (texture != null)
                Blitter.Clear(texture, Color.Clear, true);
        }
    }

    private static RenderTexture Required(RenderTexture? texture, string name) =>
        texture ?? throw new PostEffectException($"{nameof(PostEffectsController)}.{name} is missing, and debug render textures are on.");
}
