using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tweens;

/// <summary>Something drawn in one colour, such as a UI image or a label.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
