using BrindleHollow.Engine.Input;
using BrindleHollow.Framework.Ads.Abstractions;

namespace BrindleHollow.Framework.Ads.Simulator;

/// <summary>How one simulated kind of ad loads and which keys close it: the delays of its first load and of each reload after a close.</summary>
public abstract class AdModuleSettings
{
    /// <summary>Seconds from the start of the simulator to the first loaded ad.</summary>
    public int firstLoadDelay = 1;

    /// <summary>Seconds from a close to the next loaded ad.</summary>
    public int reloadDelay = 2;

    /// <summary>Keys that close the ad while it is shown, each with the result it reports.</summary>
    public List<AdCloseStatusHotKey> hotKeys = [new() { hotkey = Key.Escape, closeResultType = AdActionResultType.Success }];

    public abstract AdModule ModuleType { get; }

    /// <summary>A key that closes a shown ad with a given result.</summary>
    public sealed class AdCloseStatusHotKey
    {
        public Key hotkey;
        public AdActionResultType closeResultType;
    }
}
