using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Placements;

/// <summary>
/// A placement ready to be evaluated: its rules in ascending priority, run until the first refusal, and then its checker.
/// A placement built on a base copies the base's rules and checker as they are at that moment.
/// </summary>
public sealed class AdPlacementSpec
{
    public AdPlacementSpec(AdModule module, string name, IEnumerable<AdAvailabilityParameter> parameters, Func<string, bool>? checker)
    {
        PlacementModule = module;
        PlacementName = name;
        AdAvailabilityParameters = Sorted(parameters);
        PlacementAvailabilityChecker = checker;
    }

    public AdPlacementSpec(string name, AdPlacementSpec basePlacement, IEnumerable<AdAvailabilityParameter> parameters, Func<string, bool>? checker)
    {
        PlacementModule = basePlacement.PlacementModule;
        PlacementName = name;
        AdAvailabilityParameters = Sorted(parameters.Concat(basePlacement.AdAvailabilityParameters));
        var baseChecker = basePlacement.PlacementAvailabilityChecker;
        PlacementAvailabilityChecker = baseChecker is null
            ? checker ?? (_ => true)
            : placement =>
            {
                // Both are asked every time: a checker may have effects of its own.
                var own = checker?.Invoke(placement) ?? true;
                var inherited = baseChecker(placement);
                return own & inherited;
            };
    }

    public AdModule PlacementModule { get; }

    public string PlacementName { get; }

    public IReadOnlyList<AdAvailabilityParameter> AdAvailabilityParameters { get; }

    public Func<string, bool>? PlacementAvailabilityChecker { get; }

    public bool IsAvailable()
    {
        // Indexed, since some placements are asked every frame and an enumerator over the list would be made each time.
        var parameters = AdAvailabilityParameters;
        for (var i = 0; i < parameters.Count; i++)
        {
            if (!parameters[i].IsAvailable(PlacementName))
                return false;
        }

        return PlacementAvailabilityChecker?.Invoke(PlacementName) ?? true;
    }

    // OrderBy is stable, so rules of equal priority keep the order in which they were listed.
    private static AdAvailabilityParameter[] Sorted(IEnumerable<AdAvailabilityParameter> parameters) =>
        [.. parameters.OrderBy(p => p.Priority)];
}
