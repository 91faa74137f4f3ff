using BrindleHollow.Framework.Foundation.Facade;
using Facade = BrindleHollow.Framework.Foundation.Facade.Services;

namespace BrindleHollow.Game.Services.Preferences;

/// <summary>The statistics manager as the groups find it, through the services facade at each access.</summary>
internal static class Statistics
{
    public static IStatisticsManager Manager =>
        Facade.StatisticsManager ?? throw new InvalidOperationException("The statistics manager is not registered yet.");
}
