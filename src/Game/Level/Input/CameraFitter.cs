using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Game.Level.Input;

/// <summary>Keeps a 9:16 screen's width in view on taller screens by showing them more height.</summary>
public sealed class CameraFitter : Component
{
    public const float ReferenceAspect = 0.5625f;

    public Camera? camera;
    public float baseSize = 12.75f;

    /// <summary>The orthographic size that shows the reference width at this aspect.</summary>
    public static float SizeFor(float aspect, float baseSize) => aspect > ReferenceAspect ? baseSize : baseSize * ReferenceAspect / aspect;

    protected override void OnStarted()
    {
        if (camera != null)
            camera.OrthographicSize = SizeFor(camera.Aspect, baseSize);
    }
}
