namespace BrindleHollow.Kit.Ui.Animations;

/// <summary>What a <see cref="TweenSettings"/> entry drives.</summary>
public enum TweenType
{
    Move = 0,
    LocalMove = 1,
    AnchoredMove = 2,
    Rotate = 3,
    LocalRotate = 4,
    Scale = 5,
    Fade = 6,
    Color = 7,
}
