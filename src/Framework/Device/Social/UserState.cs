namespace BrindleHollow.Framework.Device.Social;

/// <summary>Whether a player of the social platform is online.</summary>
public enum UserState
{
    Online = 0,
    OnlineAndAway = 1,
    OnlineAndBusy = 2,
    Offline = 3,
    Playing = 4,
}
