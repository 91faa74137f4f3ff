/*
 * Signs the player in through static calls to the plugin's Java class and keeps the resulting
 * profile in one shared instance. Authenticate hands over a proxy; when it answers with success,
 * the player's JSON is fetched, parsed by Read and copied into this object before the caller's
 * callback runs. The authenticated and underage properties ask the plugin on each read.
 */
using BrindleHollow.Framework.Device.Bridge;
using BrindleHollow.Framework.Foundation.Json;

namespace BrindleHollow.Framework.Device.Social;

/// <summary>The player signed in to the player services on this device, through the plugin's local-user class.</summary>
public sealed class ZkLocalUserGPGS : ZkUserProfileGPGS, ILocalUser
{
    /// <summary>
    /// Resolves to com.zklibset.ZkSocialGPGS.ZkLocalUserGPGS, so renaming either C# class changes
    /// the Java class that is looked up.
    /// </summary>
    public const string ClassName = "com.zklibset." + nameof(ZkSocialGPGS) + "." + nameof(ZkLocalUserGPGS);

    private static ZkLocalUserGPGS? instance;

    private ZkLocalUserGPGS()
    {
    }

    public static ZkLocalUserGPGS Instance => instance ??= new ZkLocalUserGPGS();

    internal static ZkJavaClass NativeClass { get; } = new(ClassName);

    public bool authenticated => NativeClass.CallStatic<bool>("ZkLocalUserGPGSIsAuthenticated");

    public bool underage => NativeClass.CallStatic<bool>("ZkLocalUserGPGSIsUnderage");

    public IUserProfile[] friends => throw new NotImplementedException();

    /// <summary>Signs the player in; on success the profile is read. The callback runs on the plugin's thread.</summary>
    public void Authenticate(Action<bool>? callback)
    {
        var proxy = ZkAndroidJavaCallback.ProxyCallback(new Action<bool>(success =>
        {
            if (success)
            {
                var json = NativeClass.CallStatic<string>("ZkLocalUserGPGSGetCurrentPlayerJSON");
                // An empty or unreadable profile leaves the old fields as they are, and the
                // callback still gets true because the sign-in itself succeeded.
                if (!string.IsNullOrEmpty(json) && Read(json) is { } profile)
                    CopyFields(profile);
            }
            callback?.Invoke(success);
        }), -1);
        NativeClass.CallStatic("ZkLocalUserGPGSAuthenticate", proxy);
    }

    public void Authenticate(Action<bool, string>? callback) => throw new NotImplementedException();

    public void LoadFriends(Action<bool>? callback) => throw new NotImplementedException();

    private static ZkNativeUserProfile? Read(string json)
    {
        try
        {
            return Json.Deserialize<ZkNativeUserProfile>(json);
        }
        catch (Exception e) when (e is FormatException or OverflowException or InvalidCastException or ArgumentException)
        {
            // Returning null instead of throwing lets Authenticate go on to its callback.
            return null;
        }
    }
}
