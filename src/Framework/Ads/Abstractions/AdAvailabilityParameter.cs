namespace BrindleHollow.Framework.Ads.Abstractions;

/// <summary>One named availability rule of an ad module: a check of a placement name, with a priority.</summary>
public sealed class AdAvailabilityParameter
{
    private readonly Func<string, bool> check;

    public AdAvailabilityParameter(AdModule module, string name, Func<string, bool> check)
        : this(module, name, check, 0)
    {
    }

    public AdAvailabilityParameter(AdModule module, string name, Func<string, bool> check, int priority)
    {
        ParameterModule = module;
        ParameterName = name;
        this.check = check;
        Priority = priority;
    }

    public AdModule ParameterModule { get; }

    public string ParameterName { get; }

    public int Priority { get; }

    public bool IsAvailable(string placement) => check(placement);
}
