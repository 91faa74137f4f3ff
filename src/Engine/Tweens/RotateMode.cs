namespace BrindleHollow.Engine.Tweens;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation; whole turns in the end angles are lost.</summary>
    Shortest,

    /// <summary>Each Euler angle moves by exactly the difference asked for, so 720 degrees is two whole turns.</summary>
    Beyond360,
}
