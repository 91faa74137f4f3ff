namespace BrindleHollow.Engine.Interop;

/// <summary>The platform's advertising identifier.</summary>
public interface IAdvertisingIdSource
{
    /// <summary>
    /// Asks for the identifier. <paramref name="answer"/> is called exactly once, on the main thread, with the
    /// identifier (empty when there is none), whether tracking is allowed, and an error text or none.
    /// </summary>
    void Request(Action<string, bool, string?> answer);
}
