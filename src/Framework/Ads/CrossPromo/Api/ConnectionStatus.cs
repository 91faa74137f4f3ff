namespace BrindleHollow.Framework.Ads.CrossPromo.Api;

/// <summary>Where a server client stands with its connection.</summary>
public enum ConnectionStatus
{
    Disconnected = 0,
    Connecting = 1,
    Connected = 2,
    Disconnecting = 3,
}
