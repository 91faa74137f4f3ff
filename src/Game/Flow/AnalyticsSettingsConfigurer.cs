using BrindleHollow.Framework.Telemetry.Analytics;
using BrindleHollow.Framework.Telemetry.Attribution;

namespace BrindleHollow.Game.Flow;

/// <summary>Builds, once a run, the analytics manager's settings: the attribution back end alone.</summary>
public static class AnalyticsSettingsConfigurer
{
    private static AnalyticsManagerSettings? analyticsManagerSettings;

    public static AnalyticsManagerSettings AnalyticsManagerSettings => analyticsManagerSettings ??= CreateSettings();

    // No debug value is given, so the attribution settings' own debug flag applies.
    public static AnalyticsManagerSettings CreateSettings() =>
        new([new OrvessaAnalyticsServiceImplementor(ZkOrvessaSettings.GetOrvessaSettings())]);
}
