namespace BrindleHollow.Framework.Ads.Mediation;

/// <summary>The mediation SDK's consent states, as the plugin numbers them.</summary>
public enum VostrelConsentStatus
{
    StatusUnknown = 0,
    StatusDenied = 1,
    StatusDoNotTrack = 2,
    StatusPotentialWhitelist = 3,
    StatusConsented = 4,
}
