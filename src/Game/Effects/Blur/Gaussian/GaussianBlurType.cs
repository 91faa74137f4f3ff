namespace BrindleHollow.Game.Effects.Blur.Gaussian;

/// <summary>The kernel of the Gaussian blur, by its number of taps; <see cref="None"/> stands for the effect's default.</summary>
public enum GaussianBlurType
{
    None = 0,
    Tap7 = 1,
    Tap9 = 2,

    /// <summary>Five filtered reads that weigh nine texels.</summary>
    Tap5Linear = 3,
    Tap15 = 4,
    Tap5 = 5,
    Tap3 = 6,
}
