namespace BrindleHollow.Engine.Tweens;

/// <summary>Something whose opacity, 0 to 1, a tween can drive: a group of UI elements fading together.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
