using System.Globalization;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Placements;

/// <summary>Turns the settings' description of a placement into a placement over the rule library and the existing placements.</summary>
public sealed class AdPlacementBuilder(AdAvailabilityParametersLib parametersLib, AdPlacementsController placementsController)
{
    /// <summary>
    /// Builds the placement of <paramref name="model"/>; a rule name unknown for its module fails with
    /// <see cref="KeyNotFoundException"/>, a missing base placement with <see cref="ArgumentException"/>.
    /// </summary>
    public AdPlacementSpec CreatePlacementSpec(AdPlacementModel model)
    {
        var keys = model.AvailabilityParametersKeys ?? [];
        var parameters = new AdAvailabilityParameter[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            parameters[i] = parametersLib.GetAdAvailabilityParameter(model.PlacementModule, keys[i]);

        if (string.IsNullOrEmpty(model.ExistedPlacementName))
            return new AdPlacementSpec(model.PlacementModule, model.PlacementName, parameters, model.PlacementAvailabilityChecker);

        var basePlacement = placementsController.GetPlacement(model.PlacementModule, model.ExistedPlacementName)
            ?? throw new ArgumentException(string.Format(CultureInfo.InvariantCulture, "{0} placement with name ", model.PlacementModule) + model.PlacementName + " doesn't exist");
        return new AdPlacementSpec(model.PlacementName, basePlacement, parameters, model.PlacementAvailabilityChecker);
    }
}
