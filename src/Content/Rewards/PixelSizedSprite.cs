using System.Numerics;
using BrindleHollow.Engine.Graphics;
using BrindleHollow.Engine.Scenes;

namespace BrindleHollow.Content.Rewards;

/// <summary>
/// Draws whatever sprite its renderer is given at one unit per hundred of the sprite's pixels, however the sprite
/// itself counts its pixels, so that a scale worked out from the pixel size gives the same size for every picture.
/// </summary>
public sealed class PixelSizedSprite : Component
{
    public const float PixelsPerUnit = 100;

    public SpriteRenderer? target;

    protected override void OnLateFrame()
    {
        if (target?.Sprite is not { } sprite)
            return;
        target.DrawMode = SpriteDrawMode.Sliced;
        target.Size = new Vector2(sprite.Area.Width, sprite.Area.Height) / PixelsPerUnit;
    }
}
