namespace BrindleHollow.Native.Mediation;

/// <summary>The results of loads, shows and closes, numbered as the callers number them.</summary>
public enum AdResult
{
    Error = 0,
    Success = 1,
    Skip = 2,
    NoInternet = 3,
    NotAvailable = 4,
}
