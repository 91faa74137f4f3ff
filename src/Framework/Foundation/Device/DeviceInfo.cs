using BrindleHollow.Engine.Runtime;
using BrindleHollow.Framework.Foundation.Storage;

namespace BrindleHollow.Framework.Foundation.Device;

/// <summary>
/// The device's identifier, its system version, and a stable anonymous device id: the salted SHA-1 of the
/// advertising identifier, derived once and then kept in local storage.
/// </summary>
public static class DeviceInfo
{
    public const string DeviceIdKey = "deviceIdKey";

    /// <summary>Fixed for the application: changing it would make newly derived ids stop matching stored ones.</summary>
    public const string DeviceIdHashSalt = "k3v9q2m7x1b8r4t6w0z5n2c8h7j1p4d9";

    private static string deviceId = "";

    /// <summary>The install's own identifier.</summary>
    public static string UUID => Application.DeviceId;

    /// <summary>The version of the operating system, read on every call.</summary>
    public static string OperationSystemVersion => Environment.OSVersion.Version.ToString();

    /// <summary>
    /// Hands the device id to <paramref name="callback"/>: at once when it is known or stored, otherwise on a later
    /// frame, once derived from the advertising identifier and saved. With no identifier, nothing is derived and
    /// the callback is not called.
    /// </summary>
    public static void RequestDeviceId(Action<string>? callback)
    {
        if (deviceId.Length == 0)
            deviceId = StorageUtility.Instance.Load(DeviceIdKey);
        if (deviceId.Length != 0)
        {
            callback?.Invoke(deviceId);
            return;
        }
        RequestAdvertisingIdentifier(identifier =>
        {
            if (identifier == null)
                return;
            deviceId = HashUtilities.Sha1Hash(identifier, DeviceIdHashSalt);
            StorageUtility.Instance.Save(DeviceIdKey, deviceId);
            callback?.Invoke(deviceId);
        });
    }

    // The desktop's advertising identifier is the install's own identifier; none is set before the host fills it in.
    private static void RequestAdvertisingIdentifier(Action<string?> answer)
    {
        var identifier = Application.DeviceId;
        MainThread.Post(() => answer(identifier.Length == 0 ? null : identifier));
    }
}
