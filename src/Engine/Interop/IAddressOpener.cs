namespace BrindleHollow.Engine.Interop;

/// <summary>Opens an address outside the game: a web page in the browser, a store page, a shipped document.</summary>
public interface IAddressOpener
{
    /// <summary>
    /// Opens <paramref name="address"/> and then always raises a focus-gained notice on the main thread, as the
    /// player's return from the opened page would, also when nothing could be opened.
    /// </summary>
    void Open(string address);
}
