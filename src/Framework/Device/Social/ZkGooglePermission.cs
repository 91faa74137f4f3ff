namespace BrindleHollow.Framework.Device.Social;

/// <summary>A permission of the player services, numbered as the plugin takes it.</summary>
public enum ZkGooglePermission
{
    Profile = 0,
    DriveAppFolder = 1,
    GamesLite = 2,
}
