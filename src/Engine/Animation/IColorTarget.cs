using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Animation;

/// <summary>A component whose colour clips may key: an image, a sprite, a text label.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
