using System.Numerics;
using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Engine.Tweens;

/// <summary>Something whose opacity, 0 to 1, a tween can drive: a group of UI elements fading together.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}

/// <summary>Something filled from 0 (empty) to 1 (full): a bar or a radial meter.</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}

/// <summary>A UI element placed by an offset from its anchors.</summary>
public interface IAnchoredTarget
{
    Vector2 AnchoredPosition { get; set; }
}

/// <summary>Something drawn in one colour, such as a UI image or a label.</summary>
public interface IColorTarget
{
    Color Color { get; set; }
}
