using System.Numerics;

namespace BrindleHollow.Engine.Tweens;

/// <summary>A UI element placed by an offset from its anchors.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
}
