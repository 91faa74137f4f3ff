namespace BrindleHollow.Game.Effects;

/// <summary>What is cleared on the screen before a post-effect chain copies its frame there.</summary>
public enum PostEffectClearFlag
{
    ClearOff = 0,

    DepthOnly = 1,

    /// <summary>Depth, and colour to the controller's clear colour.</summary>
    DepthAndColor = 2,
}
