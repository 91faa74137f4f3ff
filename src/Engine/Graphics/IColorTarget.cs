namespace BrindleHollow.Engine.Graphics;

/// <summary>Something drawn in one colour that clips and tweens may drive: an image, a sprite, a label.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
