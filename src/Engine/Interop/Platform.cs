namespace BrindleHollow.Engine.Interop;

/// <summary>
/// The platform's services that are called as objects rather than by name. The platform layer sets them at
/// start-up, before the first scene; reading one that was never set throws.
/// </summary>
public static class Platform
{
    private static IAdvertisingIdSource? advertisingId;
    private static ILocalNotifications? notifications;
    private static IHaptics? haptics;
    private static IAddressOpener? opener;

    public static IAdvertisingIdSource AdvertisingId
    {
        get => advertisingId ?? throw Missing(nameof(AdvertisingId));
        set => advertisingId = value;
    }

    public static ILocalNotifications Notifications
    {
        get => notifications ?? throw Missing(nameof(Notifications));
        set => notifications = value;
    }

    public static IHaptics Haptics
    {
        get => haptics ?? throw Missing(nameof(Haptics));
        set => haptics = value;
    }

    public static IAddressOpener Opener
    {
        get => opener ?? throw Missing(nameof(Opener));
        set => opener = value;
    }

    private static InvalidOperationException Missing(string service) =>
        new($"The platform's {service} service was not installed.");
}
