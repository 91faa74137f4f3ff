using BrindleHollow.Engine.Interop;

namespace BrindleHollow.Native.PlayerServices;

/// <summary>
/// The native local-user class of the player services: signs the machine's one player in, says whether they are
/// signed in, and gives their profile. Signing in grants the profile and the games scope; the saved-games folder
/// is granted on request.
/// </summary>
public sealed class LocalUserClass : NativeClass
{
    public const string ClassName = "com.zklibset." + SocialClass.Word + ".ZkLocalUserGPGS";

    /// <summary>The permissions as the callers number them.</summary>
    public const int ProfilePermission = 0;
    public const int GamesLitePermission = 2;

    public LocalUserClass(PlayerServicesStore store)
        : base(ClassName)
    {
        Define("ZkLocalUserGPGSAuthenticate", 1, args =>
        {
            store.Change(static data =>
            {
                data.SignedIn = true;
                foreach (var permission in (ReadOnlySpan<int>)[ProfilePermission, GamesLitePermission])
                {
                    if (!data.Permissions.Contains(permission))
                        data.Permissions.Add(permission);
                }
            });
            PluginThread.Invoke(args.Callback(0), true);
        });
        Define("ZkLocalUserGPGSIsAuthenticated", 0, _ => store.Read(static d => d.SignedIn));
        Define("ZkLocalUserGPGSIsUnderage", 0, _ => false);
        Define("ZkLocalUserGPGSGetCurrentPlayerJSON", 0, _ =>
            store.Read(static d => d.SignedIn ? PlayerServicesJson.Profile(d.Player) : ""));
    }

    /// <summary>Grants a permission to a signed-in player; answers whether it is granted.</summary>
    public static bool RequestPermission(PlayerServicesStore store, int permission)
    {
        if (!store.Read(static d => d.SignedIn))
            return false;
        store.Change(data =>
        {
            if (!data.Permissions.Contains(permission))
                data.Permissions.Add(permission);
        });
        return true;
    }

    public static bool HasPermission(PlayerServicesStore store, int permission) =>
        store.Read(d => d.SignedIn && d.Permissions.Contains(permission));
}
