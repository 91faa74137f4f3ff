namespace BrindleHollow.Engine.Tweens;

/// <summary>How a looping tween begins each new loop.</summary>
public enum LoopType
{
    /// <summary>Every loop starts again from the start value.</summary>
    Restart,

    /// <summary>Loops go there and back in turn.</summary>
    Yoyo,

    /// <summary>Every loop goes on from where the last one ended, adding the same change again.</summary>
    Incremental,
}
