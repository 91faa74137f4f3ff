namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>Which end of a tween is asked for: the configured start or the object's own home value (swapped when inverted).</summary>
public enum AnimationTargetValueType
{
    None = 0,
    Target = 1,
    Start = 2,
}
