using System.Net.NetworkInformation;
using BrindleHollow.Engine.Interop;
using BrindleHollow.Engine.Runtime;

namespace BrindleHollow.Native.Network;

/// <summary>
/// Keeps the engine's internet-reachability flag as the desktop settings say: a fixed Wi-Fi, mobile or offline
/// network, or, with "auto", what the machine's own network interfaces show, followed as they change.
/// </summary>
public sealed class NetworkMonitor : IDisposable
{
    private readonly NetworkSetting setting;

    public NetworkMonitor(NetworkSetting setting)
    {
        this.setting = setting;
        if (setting == NetworkSetting.Auto)
        {
            NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
            NetworkChange.NetworkAddressChanged += OnAddressChanged;
        }
        Refresh();
    }

    /// <summary>Sets the flag from the setting, or from the interfaces as they are now.</summary>
    public void Refresh()
    {
        var value = setting switch
        {
            NetworkSetting.Wifi => Reachability.ViaLocalNetwork,
            NetworkSetting.Mobile => Reachability.ViaCarrierData,
            NetworkSetting.Offline => Reachability.NotReachable,
            _ => FromInterfaces(),
        };
        InternetReachability.Set(value);
    }

    /// <summary>What the machine's interfaces offer: a local network wins over a carrier's; loopback counts for nothing.</summary>
    public static Reachability FromInterfaces()
    {
        NetworkInterface[] interfaces;
        try
        {
            interfaces = NetworkInterface.GetAllNetworkInterfaces();
        }
        catch (NetworkInformationException e)
        {
            Log.Warning("The network interfaces cannot be read: " + e.Message);
            return Reachability.NotReachable;
        }
        var best = Reachability.NotReachable;
        foreach (var item in interfaces)
        {
            if (item.OperationalStatus != OperationalStatus.Up)
                continue;
            switch (item.NetworkInterfaceType)
            {
                case NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel or NetworkInterfaceType.Unknown:
                    continue;
                case NetworkInterfaceType.Wwanpp or NetworkInterfaceType.Wwanpp2 or NetworkInterfaceType.Ppp:
                    if (HasGateway(item) && best == Reachability.NotReachable)
                        best = Reachability.ViaCarrierData;
                    break;
                default:
                    if (HasGateway(item))
                        return Reachability.ViaLocalNetwork;
                    break;
            }
        }
        return best;
    }

    private static bool HasGateway(NetworkInterface item)
    {
        try
        {
            return item.GetIPProperties().GatewayAddresses.Count > 0;
        }
        catch (NetworkInformationException)
        {
            return false;
        }
    }

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs e) => Refresh();

    private void OnAddressChanged(object? sender, EventArgs e) => Refresh();

    public void Dispose()
    {
        NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;
        NetworkChange.NetworkAddressChanged -= OnAddressChanged;
    }
}
