using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;
using BrindleHollow.Engine.Ui;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// Films a small stage that lives inside a screen (skeletons, sprites, particles) with a camera of its own and
/// shows the picture in the screen's view. The camera rides with the stage and frames the same area of it at any
/// canvas scale, seeing only the stage's layer.
/// </summary>
public sealed class StageFilm : Component
{
    public const int StageLayer = 6;

    public RawImage? view;
    public Camera? lens;

    /// <summary>The part of the stage filmed, in the stage's own units, around the camera.</summary>
    public Vector2 area = new(9, 10.5f);

    /// <summary>The picture's size in pixels.</summary>
    public Vector2 resolution = new(900, 1050);

    [NotCopied]
    private RenderTexture? target;

    protected override void OnCreated()
    {
        target = new RenderTexture((int)resolution.X, (int)resolution.Y, depth: false, "StageFilm");
        if (lens != null)
        {
            lens.TargetTexture = target;
            lens.CullingMask = 1 << StageLayer;
        }
        if (view != null)
            view.Texture = target;
    }

    protected override void OnLateFrame()
    {
        if (lens == null)
            return;
        // The camera ignores scale, so the area is given to it in world units.
        lens.OrthographicSize = area.Y / 2 * MathF.Abs(Owner.LossyScale.Y);
    }

    protected override void OnDestroyed() => target?.Release();
}
