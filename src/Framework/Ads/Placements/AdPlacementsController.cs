using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Placements;

/// <summary>
/// The placements by module and name, and the answer to whether a placement lets an ad through now. An unknown
/// placement is built on its module's "Default" placement and kept for later requests.
/// </summary>
public sealed class AdPlacementsController
{
    private readonly Dictionary<AdModule, Dictionary<string, AdPlacementSpec>> placements = [];

    /// <summary>Adds <paramref name="placement"/>, replacing one of the same module and name.</summary>
    public void AddPlacement(AdPlacementSpec placement)
    {
        if (!placements.TryGetValue(placement.PlacementModule, out var byName))
            placements[placement.PlacementModule] = byName = [];
        byName[placement.PlacementName] = placement;
    }

    public AdPlacementSpec? GetPlacement(AdModule module, string name) =>
        placements.TryGetValue(module, out var byName) && byName.TryGetValue(name, out var placement) ? placement : null;

    public bool IsAdModuleByPlacementAvailable(AdModule module, string placementName)
    {
        if (!placements.TryGetValue(module, out var byName))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Can't find {0} placement for {1}", module, placementName));
            return false;
        }

        if (byName.TryGetValue(placementName, out var placement))
            return placement.IsAvailable();

        if (module == AdModule.Interstitial)
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Can't find {0} placement for {1}. ", module, placementName) + "Default placements configuration will be used");

        if (!byName.TryGetValue(AdPlacementType.DefaultPlacement, out var defaultPlacement))
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Can't find {0} placement for {1}", module, AdPlacementType.DefaultPlacement));
            return false;
        }

        var derived = new AdPlacementSpec(placementName, defaultPlacement, [], null);
        byName[placementName] = derived;
        return derived.IsAvailable();
    }
}
