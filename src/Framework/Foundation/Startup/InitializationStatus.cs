namespace BrindleHollow.Framework.Foundation.Startup;

/// <summary>How the start of a service or sub-service ended.</summary>
public enum InitializationStatus
{
    None = 0,
    Success = 1,
    Failed = 2,
    Warning = 3,
}
