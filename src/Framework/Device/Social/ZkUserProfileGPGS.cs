using BrindleHollow.Engine.Graphics;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>A player of the player services, from the plugin's profile record.</summary>
public class ZkUserProfileGPGS : IUserProfile
{
    public ZkUserProfileGPGS()
    {
    }

    public ZkUserProfileGPGS(ZkNativeUserProfile profile) => CopyFields(profile);

    public string id { get; protected set; } = "";

    public string userName { get; protected set; } = "";

    public bool isFriend => false;

    public UserState state => UserState.Online;

    public Texture? image => null;

    /// <summary>Takes the id and the display name of <paramref name="profile"/>.</summary>
    public void CopyFields(ZkNativeUserProfile profile)
    {
        id = profile.id ?? "";
        userName = profile.displayName ?? "";
    }
}
