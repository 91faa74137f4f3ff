
namespace BrindleHollow.Engine.Graphics;

/// <summary>A component that shows one sprite, which clips may swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
