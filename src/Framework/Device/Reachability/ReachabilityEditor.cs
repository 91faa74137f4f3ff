/*
 * Translates the engine's flag into NetworkStatus, both when asked and when its handler reports a
 * change, which then goes on to the base class's setter.
 */
using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Framework.Device.Reachability;

/// <summary>The network status from the engine's internet-reachability flag, polled once a second.</summary>
public sealed class ReachabilityEditor : Reachability
{
    /// <summary>
    /// Both readers index this map, so an engine value without an entry throws
    /// KeyNotFoundException.
    /// </summary>
    public static readonly IReadOnlyDictionary<Engine.Interop.Reachability, NetworkStatus> NetworkStatusByType =
        new Dictionary<Engine.Interop.Reachability, NetworkStatus>
        {
            [Engine.Interop.Reachability.NotReachable] = NetworkStatus.NotReachable,
            [Engine.Interop.Reachability.ViaCarrierData] = NetworkStatus.ReachableViaWwan,
            [Engine.Interop.Reachability.ViaLocalNetwork] = NetworkStatus.ReachableViaWiFi,
        };

    public ReachabilityEditor(Action<NetworkStatus> setter)
        : base(setter)
    {
        Handler = new ReachabilityEditorHandler();
        // Initialize stores the current flag before polling starts, so the starting state is not
        // reported as a change.
        Handler.Initialize(this);
    }

    public ReachabilityEditorHandler Handler { get; }

    public override NetworkStatus GetNetworkStatus() => NetworkStatusByType[InternetReachability.Current];

    /// <summary>
    /// Called by the handler's property setter, which after the first pause runs on a pool thread.
    /// </summary>
    public void InternetReachabilityChanged(Engine.Interop.Reachability value) => NetworkStatusSetter?.Invoke(NetworkStatusByType[value]);
}
