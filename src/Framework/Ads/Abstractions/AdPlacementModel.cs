namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>One placement: its module, its name, the rules it is built from, and an extra check of its own.</summary>
public sealed class AdPlacementModel
{
    public AdPlacementModel(AdModule module, string name, string[] availabilityParametersKeys, Func<string, bool> placementAvailabilityChecker)
        : this(module, name, "", availabilityParametersKeys, placementAvailabilityChecker)
    {
    }

    public AdPlacementModel(AdModule module, string name, string existedPlacementName, string[] availabilityParametersKeys, Func<string, bool> placementAvailabilityChecker)
    {
        PlacementModule = module;
        PlacementName = name;
        ExistedPlacementName = existedPlacementName;
        AvailabilityParametersKeys = availabilityParametersKeys;
        PlacementAvailabilityChecker = placementAvailabilityChecker;
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    /// <summary>Empty for a new placement; otherwise the existing placement of the same module that this one extends.</summary>
    public string ExistedPlacementName { get; }

    /// <summary>The names of the availability rules that this placement checks.</summary>
    public string[] AvailabilityParametersKeys { get; }

    public Func<string, bool> PlacementAvailabilityChecker { get; }
}
