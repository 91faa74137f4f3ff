namespace BrindleHollow.Engine.Animation;

/// <summary>What a curve gives before its first key or after its last one.</summary>
public enum WrapMode
{
    /// <summary>The value of the nearest end key.</summary>
    Clamp,

    /// <summary>The keyed span repeats.</summary>
    Loop,

    /// <summary>The keyed span repeats, every other pass backwards.</summary>
    PingPong,
}
