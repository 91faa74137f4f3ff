namespace BrindleHollow.Game.Level.Scoring;

/// <summary>Where the combometer's stars sit, as ascending positions between 0 and 1.</summary>
public sealed class CombometerStarsGlobalConfig
{
    public List<float> starsPositions = [];
}
