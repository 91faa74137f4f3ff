using System.Globalization;
using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Placements;

/// <summary>The availability rules by module and name; one rule per module and name, a later one replacing the earlier.</summary>
public sealed class AdAvailabilityParametersLib
{
    private readonly Dictionary<AdModule, Dictionary<string, AdAvailabilityParameter>> parameters = [];

    public void Add(AdAvailabilityParameter parameter)
    {
        if (!parameters.TryGetValue(parameter.ParameterModule, out var byName))
        {
            parameters[parameter.ParameterModule] = new Dictionary<string, AdAvailabilityParameter> { [parameter.ParameterName] = parameter };
            return;
        }

        if (byName.ContainsKey(parameter.ParameterName))
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "Update {0} ", parameter.ParameterModule) + "placement " + parameter.ParameterName + " availability");
        byName[parameter.ParameterName] = parameter;
    }

    public void Add(AdAvailabilityParameter[] adAvailabilityParameters)
    {
        foreach (var parameter in adAvailabilityParameters)
            Add(parameter);
    }

    /// <summary>The rule of <paramref name="module"/> named <paramref name="name"/>; fails with <see cref="KeyNotFoundException"/> when there is none.</summary>
    public AdAvailabilityParameter GetAdAvailabilityParameter(AdModule module, string name) => parameters[module][name];
}
