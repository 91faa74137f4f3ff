using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Native.Network;

/// <summary>
/// The native reachability class: answers the current status (0 not reachable, 1 carrier data, 2 local network)
/// and tells the callback given at start every change, on the plugin thread. It reads the engine's
/// internet-reachability flag, so both always agree.
/// </summary>
public sealed class ReachabilityClass : NativeClass
{
    public const string Word = "ZkNetworkReachability";

    private INativeCallback? listener;

    public ReachabilityClass()
        : base(NativeBridge.ClassNameOf(Word))
    {
        Define("ZkNetworkReachabilityInit", 1, args => Volatile.Write(ref listener, args.Callback(0)));
        Define("ZkNetworkReachabilityNetworkStatus", 0, _ => (int)InternetReachability.Current);
        InternetReachability.Changed += OnChanged;
    }

    private void OnChanged(Reachability value) => PluginThread.Invoke(Volatile.Read(ref listener), (int)value);

    /// <summary>Stops telling the listener; the class stays callable.</summary>
    public void Detach() => InternetReachability.Changed -= OnChanged;
}
