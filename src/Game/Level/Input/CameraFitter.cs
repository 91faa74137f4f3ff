using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Game.Cheats;

namespace BrindleHollow.Game.Level.Input;

/// <summary>
/// Keeps a 9:16 screen's width in view on taller screens by showing them more height, also after the window changes
/// shape. A zoom chosen in the developer menu is the size the operator asked for, so the fitter leaves it alone.
/// </summary>
public sealed class CameraFitter : Component
{
    public const float ReferenceAspect = 0.5625f;

    public Camera? camera;
    public float baseSize = 12.75f;

    // The screen's shape the size was last fitted to; a window made narrower mid-level would otherwise cut off the
    // items at the sides, out of reach.
    [NotCopied]
    private int fittedVersion = -1;

    /// <summary>The orthographic size that shows the reference width at this aspect.</summary>
    public static float SizeFor(float aspect, float baseSize) => aspect > ReferenceAspect ? baseSize : baseSize * ReferenceAspect / aspect;

    protected override void OnStarted() => Fit();

    protected override void OnFrame()
    {
        if (fittedVersion != Screen.Version)
            Fit();
    }

    private void Fit()
    {
        fittedVersion = Screen.Version;
        if (camera != null && OverrideDevContentProperties.CameraZoom == null)
            camera.OrthographicSize = SizeFor(camera.Aspect, baseSize);
    }
}
