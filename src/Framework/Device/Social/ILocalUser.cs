/*
 * Extends IUserProfile with sign-in and friend loading, both of which return nothing and give
 * their outcome through an optional callback.
 */
namespace BrindleHollow.Framework.Device.Social;

/// <summary>The player signed in on this device.</summary>
public interface ILocalUser : IUserProfile
{
    bool authenticated { get; }

    bool underage { get; }

    IUserProfile[] friends { get; }

    void Authenticate(Action<bool>? callback);

    void Authenticate(Action<bool, string>? callback);

    void LoadFriends(Action<bool>? callback);
}
