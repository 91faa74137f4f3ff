using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Animation;

/// <summary>A component that shows one sprite, which clips may swap.</summary>
public interface ISpriteTarget
{
    Sprite? Sprite { get; set; }
}
