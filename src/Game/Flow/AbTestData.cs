using BrindleHollow.Framework.Foundation.Creation;
using BrindleHollow.Framework.Telemetry.AbTests;

namespace BrindleHollow.Game.Flow;

/// <summary>The game's own values that an A/B test may overwrite by name.</summary>
public sealed class AbTestData : Singleton<AbTestData>, IAbTestData
{
    /// <summary>The first level number at which the rate-us popup may be offered.</summary>
    public int rateUsFirstLevel = 2;
}
