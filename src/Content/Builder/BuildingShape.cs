namespace BrindleHollow.Content.Builder;

/// <summary>The forms a building can take; the three looks of one building are always three different forms.</summary>
internal enum BuildingShape
{
    Gable,
    Tower,
    Barn,
    Windmill,
    Shop,
    Lighthouse,
    Chapel,
    Dome,
    Manor,
}
